using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Presents;

/// <summary>
/// Gives the friend <paramref name="UserId"/> one of the caller's goods. <paramref name="PayHp"/> (1) pays HP to
/// give before the wait between presents is over.
/// </summary>
public sealed record PresentSendRequest(
    [property: JsonPropertyName("tuid")] int UserId,
    [property: JsonPropertyName("id")] int ItemId,
    [property: JsonPropertyName("kind")] int ItemKind,
    [property: JsonPropertyName("f")] int? PayHp = null);

/// <summary>The marriage points that giving earned, and the friendship that the present raised.</summary>
public sealed record PresentSendAnswer : SocialGainsAnswer;

/// <summary>Asks for the gift box: the presents that wait to be taken, with everyone who sent them.</summary>
public sealed record GiftBoxRequest;

public sealed record GiftBoxAnswer : CallAnswer
{
    /// <summary>The first of those waiting, the oldest first; left out, the box holds what it held.</summary>
    [JsonPropertyName("list")]
    public IReadOnlyList<WaitingPresent>? Presents { get; init; }

    /// <summary>Whether more wait than the list holds.</summary>
    public bool More { get; init; }

    /// <summary>The senders, as rows of the friend list.</summary>
    public IReadOnlyList<FriendRow>? Friends { get; init; }
}

/// <summary>Takes the waiting presents <paramref name="Ids"/>, written as "2,1", into the warehouse.</summary>
public sealed record PresentReceiveRequest([property: JsonPropertyName("idx")] string Ids);

public sealed record PresentReceiptAnswer : ReceiptAnswer
{
    /// <summary>A step of the tutorial that taking a present has achieved.</summary>
    public QuestDescription? Quest { get; init; }
}

/// <summary>Asks for the latest presents that the caller received.</summary>
public sealed record ReceivedPresentsRequest;

public sealed record ReceivedPresentsAnswer : CallAnswer
{
    [JsonPropertyName("list")]
    public IReadOnlyList<ReceivedPresent> Presents { get; set; } = [];

    /// <summary>The senders, by their ids as texts.</summary>
    public IReadOnlyDictionary<string, UserSummary> Users { get; set; } = new Dictionary<string, UserSummary>();
}

/// <summary>Asks for the latest presents that the caller gave.</summary>
public sealed record SentPresentsRequest;

public sealed record SentPresentsAnswer : CallAnswer
{
    [JsonPropertyName("list")]
    public IReadOnlyList<SentPresent> Presents { get; set; } = [];

    /// <summary>The recipients, by their ids as texts.</summary>
    public IReadOnlyDictionary<string, UserSummary> Users { get; set; } = new Dictionary<string, UserSummary>();
}

/// <summary>A present and what it held.</summary>
/// <remarks>The other player stands second and the moment last, as the lists have always written them.</remarks>
public abstract record PresentRow
{
    protected const int OtherPlayer = 1, Afterwards = 5;

    [JsonPropertyName("idx")]
    public long Id { get; init; }

    [JsonPropertyOrder(OtherPlayer + 1)]
    public int ItemKind { get; init; }

    [JsonPropertyOrder(OtherPlayer + 2)]
    public int ItemId { get; init; }

    [JsonPropertyOrder(OtherPlayer + 3)]
    public int ItemNum { get; init; }
}

/// <summary>A present received.</summary>
public sealed record ReceivedPresent : PresentRow
{
    /// <summary>-1 for a present that no player gave.</summary>
    [JsonPropertyName("sender_user_id")]
    [JsonPropertyOrder(OtherPlayer)]
    public int SenderId { get; set; } = -1;

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("receive_dttm")]
    [JsonPropertyOrder(Afterwards)]
    public string? ReceivedAt { get; init; }
}

/// <summary>A present that waits in the gift box.</summary>
public sealed record WaitingPresent : PresentRow
{
    /// <summary>-1 for a present that no player gave.</summary>
    [JsonPropertyName("sender_user_id")]
    [JsonPropertyOrder(OtherPlayer)]
    public int SenderId { get; set; } = -1;

    /// <summary>The words that came with it.</summary>
    [JsonPropertyOrder(Afterwards)]
    public string Text { get; set; } = "";

    /// <summary>Until when it can be taken, as a local date and time.</summary>
    [JsonPropertyName("expiry_dttm")]
    [JsonPropertyOrder(Afterwards + 1)]
    public string? Expiry { get; init; }
}

/// <summary>A present given.</summary>
public sealed record SentPresent : PresentRow
{
    [JsonPropertyName("user_id")]
    [JsonPropertyOrder(OtherPlayer)]
    public int RecipientId { get; set; } = -1;

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("create_dttm")]
    [JsonPropertyOrder(Afterwards)]
    public string? SentAt { get; init; }
}

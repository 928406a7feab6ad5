using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;

namespace Wendra.Protocol.Notices;

/// <summary>Asks for the notices, with the player's history of friendships and marriage.</summary>
public sealed record NoticeListRequest;

public sealed record NoticeListAnswer : CallAnswer
{
    /// <summary>The latest first.</summary>
    [JsonPropertyName("notice")]
    public IReadOnlyList<NoticeHeading> Notices { get; set; } = [];

    /// <summary>The latest first.</summary>
    [JsonPropertyName("user_history")]
    public IReadOnlyList<HistoryEntry> History { get; set; } = [];

    /// <summary>The other players of the history.</summary>
    public IReadOnlyList<UserSummary> Users { get; set; } = [];
}

/// <summary>A line of the list of notices.</summary>
public sealed record NoticeHeading
{
    public int Id { get; init; }

    public string Title { get; set; } = "";

    /// <summary>Its icon.</summary>
    public int Kind { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("st_dttm")]
    public string? Start { get; init; }

    /// <summary>1 when the player has read it; a line without it is not to be trusted.</summary>
    [JsonPropertyName("checked")]
    public int? Read { get; init; }
}

/// <summary>Something another player did that concerns the caller.</summary>
public sealed record HistoryEntry
{
    [JsonPropertyName("send_user_id")]
    public int UserId { get; set; } = -1;

    public string Text { get; set; } = "";

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("dttm")]
    public string? At { get; init; }
}

/// <summary>
/// Asks for a whole notice, which marks it as read. <paramref name="WithList"/> is sent where the list of notices
/// is known to the client.
/// </summary>
public sealed record NoticeTextRequest(
    int Id,
    [property: JsonPropertyName("list")] int? WithList = null);

public sealed record NoticeTextAnswer : CallAnswer
{
    public NoticeText? Notice { get; init; }

    /// <summary>The next notice that opens by itself, if any.</summary>
    public int? Next { get; init; }

    /// <summary>The next notice not yet read, if any.</summary>
    [JsonPropertyName("yet")]
    public int? Unread { get; init; }

    /// <summary>The presents that wait in the gift box, which the farm announces after the notice.</summary>
    public GiftBoxTally? Present { get; init; }
}

/// <summary>A notice with its text and where it leads.</summary>
public sealed record NoticeText
{
    public int Id { get; init; }

    public string Title { get; set; } = "";

    /// <summary>The body, as HTML.</summary>
    public string Text { get; set; } = "";

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("st_dttm")]
    public string? Start { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("ed_dttm")]
    public string? End { get; init; }

    public int Link { get; init; }

    /// <summary>
    /// What the link opens: a number, or a text such as a list of gachas or a page's address; empty when it takes none.
    /// </summary>
    public string LinkParam { get; set; } = "";

    /// <summary>Above 0 when the notice asks for a review of the game in the store; the server never asks.</summary>
    public int? Review { get; init; }
}

/// <summary>Asks for the notices that open by themselves, and marks them as read.</summary>
public sealed record NoticePopupsRequest(int? Popup = null);

public sealed record NoticePopupsAnswer : CallAnswer
{
    /// <summary>In the order in which they appeared.</summary>
    public IReadOnlyList<NoticeText> Notices { get; set; } = [];

    /// <summary>The presents that wait in the gift box, which the farm announces after the notice.</summary>
    public GiftBoxTally? Present { get; init; }
}

/// <summary>Asks for the birthday's greeting, whose id is the year.</summary>
public sealed record GreetingRequest(int Id);

public sealed record GreetingAnswer : CallAnswer
{
    public NoticeText? Notice { get; init; }

    /// <summary>The presents that wait in the gift box, which the farm announces after the notice.</summary>
    public GiftBoxTally? Present { get; init; }
}

/// <summary>Asks for the player's latest spendings of diamonds and tickets.</summary>
public sealed record SpendingsRequest;

public sealed record SpendingsAnswer : CallAnswer
{
    /// <summary>The latest first.</summary>
    [JsonPropertyName("consum_log")]
    public IReadOnlyList<SpendingRow> Spendings { get; set; } = [];
}

/// <summary>One spending, with what it bought.</summary>
public sealed record SpendingRow
{
    [JsonPropertyName("idx")]
    public long Id { get; init; }

    public int UserId { get; set; } = -1;

    public int ItemKind { get; init; }

    public int ItemId { get; init; }

    /// <summary>What it was spent on.</summary>
    [JsonPropertyName("type")]
    public int Purpose { get; init; }

    public long Amount { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("create_dttm")]
    public string? PaidAt { get; init; }

    /// <summary>The shop's product or the gacha that was bought, if any; anything but an object is none.</summary>
    [JsonPropertyName("info"), JsonConverter(typeof(ObjectOrNoneConverter<Purchase>))]
    public Purchase? Bought { get; init; }
}

/// <summary>A product of the shop, by <see cref="Id"/>, or a gacha, by <see cref="GachaId"/>, with its name.</summary>
public sealed record Purchase
{
    public int? Id { get; init; }

    public int? GachaId { get; init; }

    public string? Name { get; init; }
}

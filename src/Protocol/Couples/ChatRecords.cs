using Wendra.Protocol.Common;

namespace Wendra.Protocol.Couples;

/// <summary>
/// The couple's one call of the chat: with none of <paramref name="Good"/> and <paramref name="Delete"/>, it reads
/// the newest page, or the page before <paramref name="Before"/>, after writing <paramref name="Message"/> if given.
/// </summary>
/// <param name="OwnerId">Another couple's member, whose room a visitor looks into.</param>
/// <param name="Log">1 asks for the page; the server answers with it whatever is sent.</param>
/// <param name="Good">A message of the spouse to give a good.</param>
/// <param name="Delete">A message of the caller's own to take down.</param>
public sealed record ChatRequest(
    [property: JsonPropertyName("ouid")] int? OwnerId = null,
    int? Log = null,
    [property: JsonPropertyName("first")] int? Before = null,
    string? Message = null,
    int? Good = null,
    int? Delete = null);

/// <summary>A page of the chat, and what the caller gained; a good or a removal has no page.</summary>
public sealed record ChatAnswer : SocialGainsAnswer
{
    /// <summary>The newest first.</summary>
    public IReadOnlyList<ChatLine>? Log { get; init; }

    /// <summary>Whether older messages wait beyond the page.</summary>
    public bool? More { get; init; }

    /// <summary>How many messages the couple has written in all.</summary>
    [JsonPropertyName("log_sum")]
    public long? Count { get; init; }

    public IReadOnlyList<CoupleMember>? Users { get; init; }

    /// <summary>When the couple's room last changed, so that a changed room is loaded again.</summary>
    public string? InteriorUpdated { get; init; }

    /// <summary>Whether the caller may send the spouse a present now.</summary>
    [JsonPropertyName("present_status"), JsonConverter(typeof(NonZeroFlagConverter))]
    public bool? MaySendPresent { get; init; }

    /// <summary>When the caller last sent the spouse a present, as a local date and time.</summary>
    [JsonPropertyName("present_dttm")]
    public string? PresentSentAt { get; init; }

    /// <summary>Why a message was refused: empty, too long, or with a word that no message may hold.</summary>
    public int? TextError { get; init; }
}

/// <summary>One message of the chat; one taken down keeps its words to itself.</summary>
public sealed record ChatLine
{
    public int Idx { get; init; }

    public int UserId { get; init; }

    /// <summary>Shown, or who took it down.</summary>
    public int Status { get; init; }

    public string Text { get; set; } = "";

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("create_dttm")]
    public string? WrittenAt { get; init; }

    /// <summary>The goods given, by the spouse alone.</summary>
    public int Good { get; init; }
}

/// <summary>Whether the couple chat has something unread, added to the farm's answers and to the friend list.</summary>
public sealed record ChatNews : CallAnswer
{
    public bool NewChat { get; init; }
}

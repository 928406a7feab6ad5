using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;
using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Couples;

/// <summary>Asks for the caller's couple, for a photo of the two.</summary>
public sealed record PhotoRequest;

public sealed record PhotoAnswer : CallAnswer
{
    /// <summary>The husband first, then the wife.</summary>
    public IReadOnlyList<CoupleMember> Users { get; set; } = [];
}

/// <summary>A partner as the couple's room shows them.</summary>
public sealed record CoupleMember : NamedUser
{
    public int Sex { get; init; }

    /// <summary>Husband or wife, or -1 for neither, as when it is left out.</summary>
    public int Part { get; set; } = -1;

    /// <summary>When the partner was last in the room, as a local date and time; absent when not of late.</summary>
    [JsonPropertyName("stay_dttm")]
    public string? StayedAt { get; init; }

    /// <summary>The partner's last sign-in, as a local date and time.</summary>
    [JsonPropertyName("update_dttm")]
    public string? SignedInAt { get; init; }

    public WornSet? Avatar { get; init; }
}

/// <summary>A page of what the couple did, the newest first.</summary>
public sealed record HistoryRequest([property: JsonPropertyName("p")] int Page = 0);

public sealed record HistoryAnswer : PageAnswer
{
    public IReadOnlyList<HistoryLine> History { get; set; } = [];

    /// <summary>Which of the couple the caller is.</summary>
    public int OwnPart { get; init; }

    public IReadOnlyList<UserSummary> Users { get; set; } = [];

    /// <summary>The couple's level and experience as they stand at this answer.</summary>
    public OwnerCouple? Couple { get; init; }
}

/// <summary>One line of the couple's history, with the face of the one it tells of.</summary>
public sealed record HistoryLine
{
    public int UserId { get; init; }

    public string Text { get; set; } = "";

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("dttm")]
    public string? At { get; init; }
}

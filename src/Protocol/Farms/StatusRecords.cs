using Wendra.Protocol.Common;

namespace Wendra.Protocol.Farms;

/// <summary>Asks for any farm: the couple's, the resort or someone else's.</summary>
public sealed record FarmStatusRequest(int Farm, int? OwnerId = null) : FarmRequest(Farm, OwnerId);

/// <summary>
/// A farm on show, with its owners. Features add what they have to show there: the yell contest on someone else's
/// farm, the couple's quest, the news of the couple chat.
/// </summary>
public sealed record FarmStatusAnswer : CallAnswer
{
    /// <summary>Only on the player's own couple farm.</summary>
    public CoupleShare? Couple { get; init; }

    public FarmSection? Farm { get; init; }

    /// <summary>Today first: 0 sunny, 1 cloudy, 2 rain, 3 snow, 4 typhoon.</summary>
    public IReadOnlyList<int> Weather { get; set; } = [];

    /// <summary>The owner's figures that the farm's work depends on.</summary>
    public FarmerFigures? User { get; init; }

    /// <summary>The caller, on a farm that they own with someone; without it the farm reads as the caller's.</summary>
    public int? OwnerId { get; init; }

    /// <summary>The owner's spouse, if any.</summary>
    [JsonPropertyName("pertner_id")]
    public int? PartnerId { get; init; }

    [JsonPropertyName("owner_user")]
    public IReadOnlyList<UserSummary> Owners { get; set; } = [];

    /// <summary>The couple that owns a couple farm.</summary>
    public OwnerCouple? OwnerCouple { get; init; }

    public bool IsFriend { get; init; }

    public bool IsSpouse { get; init; }

    /// <summary>The yell contest that a visitor may take part in here.</summary>
    public YellContest? Contest { get; init; }

    /// <summary>The couple's quest that waits, as the quests describe it.</summary>
    public JsonObject? Quest { get; init; }

    /// <summary>A farm level that the caller reached meanwhile; it moves the figures and plays no show.</summary>
    [JsonPropertyName("levelup")]
    public FarmLevelUp? LevelUp { get; init; }

    /// <summary>Whether the couple chat has something unread.</summary>
    public bool? NewChat { get; init; }
}

/// <summary>
/// Tells that the own couple farm shows one of what the spouse's work brought: the window of the takings or the show of
/// a level that they raised, which the farm's answer then leaves out.
/// </summary>
public sealed record CheckSpouseHarvestRequest(int Show)
{
    public const int Takings = 0, FarmLevel = 1, CoupleLevel = 2;
}

/// <summary>The figures of a farm's owner that decide what may be done there.</summary>
public record FarmerFigures
{
    public int Str { get; init; }

    public int Int { get; init; }

    /// <summary>How many fields may be plowed.</summary>
    public int FieldMax { get; init; }

    [JsonPropertyName("farm_pt")]
    public int FarmPoints { get; init; }
}

/// <summary>A couple's level and its experience, which stand first.</summary>
public abstract record CoupleLevel
{
    [JsonPropertyOrder(-1)]
    public int Level { get; init; }

    [JsonPropertyName("exp_now"), JsonPropertyOrder(-1)]
    public long Exp { get; init; }

    [JsonPropertyOrder(-1)]
    public long ExpNext { get; init; }
}

/// <summary>The couple of the own couple farm, and what the spouse's work has saved up for the caller.</summary>
public sealed record CoupleShare : CoupleLevel
{
    [JsonPropertyName("farm_pt")]
    public int FarmPoints { get; init; }

    public int FieldMax { get; init; }

    /// <summary>Who has applied for a divorce, if anyone has.</summary>
    [JsonPropertyName("divorce_user_id")]
    public int? DivorceApplicant { get; init; }

    /// <summary>When a divorce applied for takes effect, as a local date and time; empty for none.</summary>
    [JsonPropertyName("divorce_dttm")]
    public string? DivorceAt { get; init; }

    public long SavingsExp { get; init; }

    public long SavingsMoney { get; init; }

    /// <summary>The farm level that the savings raised the caller to.</summary>
    [JsonPropertyName("levelup")]
    public FarmLevelUp? LevelUp { get; init; }

    /// <summary>The couple level that the spouse's work has reached since the caller's last visit.</summary>
    [JsonPropertyName("couple_levelup")]
    public CoupleLevelUp? CoupleLevelUp { get; init; }
}

/// <summary>The couple that owns the couple farm on show.</summary>
public sealed record OwnerCouple : CoupleLevel
{
    [JsonPropertyOrder(-2)]
    public int CoupleIdx { get; init; }
}

/// <summary>A yell contest for farms, as a visitor stands in it.</summary>
public sealed record YellContest : YellTickets
{
    /// <summary>The yells of a day.</summary>
    [JsonPropertyName("day_ticket")]
    public int DayTickets { get; set; } = 10;

    /// <summary>The farm's score in the contest.</summary>
    public int Score { get; init; }
}

/// <summary>The yell contest that a visitor of someone else's farm may take part in.</summary>
public sealed record FarmContestNews : CallAnswer
{
    public YellContest? Contest { get; init; }
}

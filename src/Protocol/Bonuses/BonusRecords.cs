using Wendra.Protocol.Common;

namespace Wendra.Protocol.Bonuses;

/// <summary>Asks how the login bonuses of one type stand for the caller; without a type, those of all.</summary>
public sealed record LoginBonusRequest(int? Type = null)
{
    public const int Total = 1, Series = 2, Calendar = 3;
}

/// <summary>
/// Tells that the window of one of the day's login bonuses has been shown, so that the farm's page leaves it out for
/// the rest of the day.
/// </summary>
public sealed record CheckLoginBonusRequest(int Type);

/// <summary>Tells that the window of the day's daily-pack delivery has been shown.</summary>
public sealed record CheckDailyPackRequest;

public sealed record LoginBonusAnswer : CallAnswer
{
    /// <summary>Absent from an answer that tells of no bonus.</summary>
    [JsonPropertyName("login_bonus_info")]
    public IReadOnlyList<LoginBonusRow>? Bonuses { get; init; }
}

/// <summary>A login bonus as it stands for a player: the steps reached and the rewards on the way.</summary>
public sealed record LoginBonusRow
{
    /// <summary>1 for the days in all, 2 for the days in a row, 3 for the days of the month.</summary>
    public int Type { get; init; }

    public string Name { get; set; } = "";

    /// <summary>The text of its window, with places for what it gives now and next.</summary>
    public string Text { get; set; } = "";

    /// <summary>The days counted so far.</summary>
    public int Step { get; init; }

    /// <summary>The first moment of a monthly bonus's month, as a local date and time.</summary>
    [JsonPropertyName("st_dttm")]
    public string? StartsAt { get; init; }

    /// <summary>The last moment of a monthly bonus's month.</summary>
    [JsonPropertyName("ed_dttm")]
    public string? EndsAt { get; init; }

    /// <summary>The reward of the step reached, if any.</summary>
    public IReadOnlyList<RewardRow> ThisItems { get; set; } = [];

    /// <summary>The next reward on the way.</summary>
    public IReadOnlyList<RewardRow> NextItems { get; set; } = [];

    /// <summary>The table of rewards that its window shows.</summary>
    [JsonPropertyName("list")]
    public IReadOnlyList<RewardRow> Rewards { get; set; } = [];
}

/// <summary>A reward of a login bonus, given at the step <see cref="Cond"/>.</summary>
public sealed record RewardRow : ItemRow
{
    [JsonPropertyOrder(-1)]
    public int Cond { get; init; }
}

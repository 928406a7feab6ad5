using Wendra.Protocol.Bonuses;

namespace Wendra.Game.Data.Bonuses;

/// <summary>A login bonus and the player's progress in it.</summary>
public sealed class LoginBonusInfo
{
    /// <summary>The types: the days in all, the days in a row, and the days of the month.</summary>
    public const int Total = 1, Series = 2, Calendar = 3;

    public int Type { get; set; }
    public string Name { get; set; } = "";
    public string Text { get; set; } = "";
    public string StDttm { get; set; } = "";
    public string EdDttm { get; set; } = "";
    public List<RewardRow> ThisItems { get; set; } = [];
    public List<RewardRow> NextItems { get; set; } = [];

    /// <summary>The whole table of rewards.</summary>
    public List<RewardRow> Lists { get; set; } = [];

    public int Step { get; set; }

    public static LoginBonusInfo From(LoginBonusRow row) => new()
    {
        Type = row.Type,
        Name = row.Name,
        Text = row.Text,
        StDttm = row.StartsAt ?? "",
        EdDttm = row.EndsAt ?? "",
        ThisItems = [.. row.ThisItems],
        NextItems = [.. row.NextItems],
        Lists = [.. row.Rewards],
        Step = row.Step,
    };
}

using Wendra.Protocol.Bonuses;

namespace Wendra.Game.Data.Bonuses;

/// <summary>A login bonus and the player's progress in it.</summary>
public sealed class LoginBonusInfo
{
    /// <summary>The types: the days in all, the days in a row, and the days of the month.</summary>
    public const int Total = 1, Series = 2, Calendar = 3;

    public int Type;
    public string Name = "";
    public string Text = "";
    public string StDttm = "";
    public string EdDttm = "";
    public List<ItemInfo> ThisItems = [];
    public List<ItemInfo> NextItems = [];

    /// <summary>The whole table of rewards.</summary>
    public List<LoginBonusItemInfo> Lists = [];

    public int Step;

    public static LoginBonusInfo From(LoginBonusRow row) => new()
    {
        Type = row.Type,
        Name = row.Name,
        Text = row.Text,
        StDttm = row.StartsAt ?? "",
        EdDttm = row.EndsAt ?? "",
        ThisItems = [.. row.ThisItems.Select(ItemInfo.From)],
        NextItems = [.. row.NextItems.Select(ItemInfo.From)],
        Lists = [.. row.Rewards.Select(LoginBonusItemInfo.From)],
        Step = row.Step,
    };
}

using Wendra.Protocol.Bonuses;

namespace Wendra.LocalServer.Bonuses;

/// <summary>What a login bonus gives on its day number <paramref name="Cond"/>.</summary>
public sealed record BonusReward(int Cond, ItemKind ItemKind, int ItemId, int ItemNum);

/// <summary>A login bonus and its rewards, by ascending day.</summary>
public sealed record LoginBonus(LoginBonusType Type, string Name, string Text, BonusReward[] Rewards)
{
    /// <summary>Every reward of the series is seeds or money, so that nobody is left with nothing to sow.</summary>
    public static IReadOnlyList<LoginBonus> All { get; } = Bundled.Json<LoginBonus[]>("Bonuses/login_bonuses.json");

    /// <summary>The reward of the day last counted, if it has one. A series repeats its last.</summary>
    public BonusReward? RewardDue(Attendance attendance)
    {
        var step = Step(attendance, attendance.LastDay);
        return Type == LoginBonusType.Series ? Reached(step) : Array.Find(Rewards, reward => reward.Cond == step);
    }

    /// <summary>The bonus as it stands for a player.</summary>
    public LoginBonusRow Describe(World world, Attendance attendance)
    {
        var today = world.Today;
        var step = Step(attendance, today);
        var month = world.ThisMonth;
        var isMonthly = Type == LoginBonusType.Calendar;
        var rewards = isMonthly ? Rewards.Take(DateTime.DaysInMonth(today.Year, today.Month)) : Rewards;
        // A day's present is today's only once today has been counted: until the farm has come, it is the next.
        var countedToday = Type == LoginBonusType.Total || attendance.LastDay == today;
        var reached = rewards.Where(reward => countedToday && reward == Reached(step));
        var next = rewards.Where(reward => reward.Cond > step).Take(1).ToArray();
        if (next is [] && Type == LoginBonusType.Series)
            next = [Rewards[^1]];
        return new()
        {
            Type = (int)Type,
            Name = Name,
            Text = Text,
            Step = step,
            StartsAt = isMonthly ? Wire.Moment(month.Start, world.Zone) : null,
            EndsAt = isMonthly ? Wire.Moment(month.LastSecond, world.Zone) : null,
            ThisItems = [.. reached.Select(Row)],
            NextItems = [.. next.Select(Row)],
            Rewards = [.. (Type == LoginBonusType.Total ? reached.Concat(next) : rewards).Select(Row)],
        };
    }

    private static RewardRow Row(BonusReward reward) => new()
    {
        Cond = reward.Cond,
        ItemKind = (int)reward.ItemKind,
        ItemId = reward.ItemId,
        ItemNum = reward.ItemNum,
    };

    private BonusReward? Reached(int step) => Array.FindLast(Rewards, reward => reward.Cond <= step);

    private int Step(Attendance attendance, DateOnly today) => Type switch
    {
        LoginBonusType.Total => attendance.DaysInAll,
        LoginBonusType.Series => attendance.DaysInARow,
        _ => attendance.DaysInMonthOf(today),
    };
}

namespace Wendra.LocalServer.Calendar;

/// <summary>What an operator would announce, here on a fixed week that runs on the server's clock.</summary>
public static class Schedule
{
    /// <summary>The return time: every evening, when players come home, the status bar points to its notice.</summary>
    internal static readonly Daily ReturnTime = new(new TimeOnly(19, 0), new TimeOnly(21, 0));

    internal const int ReturnTimeNotice = 8;

    /// <summary>The diamond sale, each weekend. A pack bought then brings a share more diamonds.</summary>
    internal static readonly Weekly Sale = new(DayOfWeek.Saturday, Days: 2);

    internal const int SaleGroup = 1;

    internal const int SaleBonusPercent = 10;

    /// <summary>The week of the weekly rankings and of the fashion contests, Monday to Sunday.</summary>
    internal static readonly Weekly RankingWeek = new(DayOfWeek.Monday, Days: 7);

    /// <summary>The farm festival's ranking, Thursday to Sunday; its prizes wait until the next one begins.</summary>
    internal static readonly Weekly FarmFestival = new(DayOfWeek.Thursday, Days: 4);

    /// <summary>The campaigns, each on a day of the week. Their figures are percentages of the usual.</summary>
    internal static readonly Campaign[] Campaigns =
    [
        new(1, CampaignKind.FarmActionHp, new Weekly(DayOfWeek.Friday, Days: 1), Percent: 50),
        new(2, CampaignKind.PresentFriendship, new Weekly(DayOfWeek.Sunday, Days: 1), Percent: 200),
    ];
}

/// <summary>The diamonds that the sale adds to a pack.</summary>
public static class SaleBonus
{
    public static int On(World world, int diamonds) => At(world, world.Now, diamonds);

    public static int At(World world, DateTimeOffset moment, int diamonds) =>
        Schedule.Sale.Current(world, moment).Holds(moment) ? diamonds * Schedule.SaleBonusPercent / 100 : 0;
}

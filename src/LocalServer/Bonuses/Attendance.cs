namespace Wendra.LocalServer.Bonuses;

/// <summary>The days on which a player has come to their farm.</summary>
[Table("attendances")]
public sealed class Attendance
{
    [Key]
    public int PlayerId { get; init; }

    public DateOnly LastDay { get; set; }

    public int DaysInAll { get; set; }

    public int DaysInARow { get; set; }

    public int DaysThisMonth { get; set; }

    public static Attendance Of(Db db, Player player) =>
        db.FindOrAdd(new Attendance { PlayerId = player.Id });

    /// <summary>Counts a day. False for one that has been counted, as after the clock was set back.</summary>
    public bool Count(DateOnly day)
    {
        if (day <= LastDay)
            return false;
        DaysInAll++;
        DaysInARow = day.DayNumber == LastDay.DayNumber + 1 ? DaysInARow + 1 : 1;
        DaysThisMonth = DaysInMonthOf(day) + 1;
        LastDay = day;
        return true;
    }

    public int DaysInMonthOf(DateOnly day) =>
        (day.Year, day.Month) == (LastDay.Year, LastDay.Month) ? DaysThisMonth : 0;
}

using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Bonuses;

/// <summary>
/// A player's last return after a long absence. Its bonus is given at the day's first arrival, and its notice is told
/// at every arrival of that day until it has been read, so that a game closed before it shows tells it again.
/// </summary>
[Table("comebacks")]
public sealed class Comeback
{
    /// <summary>So many days without a visit make the next one a return.</summary>
    public const int DaysAway = 7;

    /// <summary>The diamonds that welcome a returning player.</summary>
    public const int Diamonds = 10;

    /// <summary>Each return has a notice of its own, numbered by its day, above the ids of all others.</summary>
    private const int FirstNoticeId = 1_000_000;

    [Key]
    public int PlayerId { get; init; }

    public DateOnly Day { get; set; }

    public int DaysAbsent { get; set; }

    public int NoticeId => FirstNoticeId + Day.DayNumber;

    /// <summary>The return of today, if the player's visit today is one.</summary>
    public static Comeback? Today(World world, Player player) =>
        world.Db.Find<Comeback>(player.Id) is { } comeback && comeback.Day == world.Today ? comeback : null;

    /// <summary>Counts today's visit as a return when the last one lies far enough back, and gives its bonus.</summary>
    public static void Arrive(World world, Inventory inventory, Player player, DateOnly lastDay)
    {
        var absent = world.Today.DayNumber - lastDay.DayNumber;
        if (lastDay == default || absent < DaysAway)
            return;
        var comeback = world.Db.FindOrAdd(new Comeback { PlayerId = player.Id });
        (comeback.Day, comeback.DaysAbsent) = (world.Today, absent);
        inventory.Give(ItemKind.Gold, 0, Diamonds);
    }

    public ComebackBonus Describe() =>
        new() { Id = 1, Name = "カムバックボーナス", NoticeId = NoticeId, DistanceDate = DaysAbsent };
}

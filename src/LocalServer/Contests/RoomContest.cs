using Wendra.LocalServer.Rankings;
using Wendra.Protocol.Common;
using Wendra.Protocol.Interior;

namespace Wendra.LocalServer.Contests;

/// <summary>
/// The interior contest: from the first to the fourteenth of each month, visitors yell for rooms. Each month's
/// contest is a special ranking of the yells that rooms received in it, tallied and paid as the others are.
/// </summary>
public static class RoomContest
{
    private const string Name = "インテリアコンテスト";
    private const int LastDay = 14;

    public static bool IsRunning(World world) => world.Today.Day <= LastDay;

    /// <summary>The serious yell on offer while the contest runs; null while none does.</summary>
    public static SeriousYellOffer? SeriousYell(World world) =>
        IsRunning(world) ? new() { Score = Yells.SeriousYells, Price = Yells.SeriousYellPrice } : null;

    /// <summary>The contest as the visitor of a room sees it; null while none runs.</summary>
    public static RoomContestEntry? For(Call call, int ownerId) => IsRunning(call.World)
        ? new RoomContestEntry
        {
            Id = (int)Contest.Rooms,
            Tickets = Ballot.Today(call.World, Contest.Rooms, call.Player).Left,
            TicketPrice = Ballot.RefillPrice,
            TicketsPerDay = Ballot.YellsPerDay,
            Score = call.Db.Find<RankingResult>(Running(call.World).Id, ownerId)?.Score ?? 0,
        }
        : null;

    /// <summary>Counts yells for a room in this month's contest.</summary>
    public static void Count(World world, Player owner, int yells) =>
        Ranking.Score(world, Running(world), owner, yells);

    /// <summary>Makes this month's contest while it runs; the tally closes it with the rankings' own.</summary>
    public static void Prepare(World world)
    {
        if (IsRunning(world))
            Running(world);
    }

    private static Ranking Running(World world) => Of(world, world.FirstOfMonth);

    private static Ranking Of(World world, DateOnly first) =>
        Ranking.OverDays(world, RankingSeries.InteriorContest, Name, first, LastDay);
}

namespace Wendra.LocalServer.Contests;

/// <summary>The interior contest: from the first to the fourteenth of each month, visitors yell for rooms.</summary>
public static class RoomContest
{
    private const int LastDay = 14;
    private const int RefillPrice = 1;

    /// <summary>A serious yell for a room counts as so many, for so many diamonds.</summary>
    public const int SeriousYells = 10, SeriousYellPrice = 3;

    public static bool IsRunning(World world) => world.Today.Day <= LastDay;

    /// <summary>The serious yell on offer while the contest runs; null while none does.</summary>
    public static object? SeriousYell(World world) =>
        IsRunning(world) ? new { score = SeriousYells, price = SeriousYellPrice } : null;

    /// <summary>The contest as the visitor of a room sees it; null while none runs.</summary>
    public static object? For(Call call, int ownerId) => IsRunning(call.World)
        ? new
        {
            id = Contest.Rooms,
            ticket = Ballot.Today(call.World, Contest.Rooms, call.Player).Left,
            ticket_price = RefillPrice,
            day_ticket = Ballot.YellsPerDay,
            score = ContestScore.Of(call.Db, Contest.Rooms, ownerId).Score,
        }
        : null;
}

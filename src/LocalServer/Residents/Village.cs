using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Contests;
using Wendra.LocalServer.Farms;

namespace Wendra.LocalServer.Residents;

/// <summary>The residents live here before any player, some befriend each newcomer, and all tend their farms.</summary>
internal static class Village
{
    private const int SecondsPerRound = 3600;

    public static List<Player> Residents(World world) => world.Db.Where<Player>($"is_resident = 1 ORDER BY id");

    public static List<Player> Players(World world) => Players(world, $"TRUE");

    /// <summary>
    /// Those of <see cref="Players(World)"/> who also meet the condition, in the same order: a move that concerns a
    /// few of them reads only those, where every player read would stay in the transaction that the move shares with a
    /// call.
    /// </summary>
    public static List<Player> Players(World world, FormattableString condition) => world.Db.Where<Player>(
        Conditions.Then(Conditions.All([$"is_resident = 0 AND in_tutorial = 0", condition]), $"ORDER BY id"));

    /// <summary>Whether <see cref="Players(World)"/> holds anyone, told without reading them.</summary>
    public static bool AnyPlayers(World world) => world.Db.Number(
        $"SELECT EXISTS (SELECT 1 FROM players WHERE is_resident = 0 AND in_tutorial = 0)") != 0;

    /// <summary>The ids of <see cref="Players(World)"/>, in the same order, without reading them.</summary>
    public static List<int> PlayerIds(World world) => [.. world.Db
        .Numbers($"SELECT id, 0 FROM players WHERE is_resident = 0 AND in_tutorial = 0").Keys
        .Select(id => (int)id).Order()];

    [Hook]
    private static void MoveIn(World world, ServerStarted _)
    {
        var newcomers = Resident.All.Where(resident => world.FindPlayer(resident.Id) is null).ToList();
        foreach (var resident in newcomers)
        {
            world.Db.Add(new Player
            {
                Id = resident.Id,
                Name = resident.Name,
                Sex = resident.Sex,
                Birthday = resident.Birthday,
                BirthPublic = resident.BirthPublic,
                Comment = resident.Comment,
                IsResident = true,
                InTutorial = false,
                Level = resident.Level,
                MarriageLevel = resident.MarriageLevel,
                RegisteredAt = world.Now,
            });
            ContestScore.Of(world.Db, Contest.SingleFarms, resident.Id).Score = resident.Farm.Yells;
        }

        foreach (var resident in newcomers)
        {
            if (resident is not { WifeId: { } wife, CoupleFarm: { } plan })
                continue;
            var couple = Couple.Marry(world, world.Player(resident.Id), world.Player(wife));
            couple.Level = resident.Level;
            ContestScore.Of(world.Db, Contest.CoupleFarms, couple.Idx).Score = plan.Yells;
        }

        foreach (var resident in Resident.All)
        {
            var player = world.Player(resident.Id);
            player.Wear = resident.Wear;
            if (newcomers.Contains(resident))
                player.LastLoginAt = world.Now.AddMinutes(-resident.Id * resident.Id);
        }

        VillageClock.Of(world);
    }

    [Hook]
    private static void Welcome(World world, PlayerRegistered registered)
    {
        foreach (var resident in Resident.All.Where(resident => resident.Welcomes))
            Friendship.Begin(world, registered.Player, world.Player(resident.Id));
    }

    [Hook]
    private static void Tend(World world, FarmOpened opened)
    {
        var farm = opened.Farm;
        var resident = Resident.All.FirstOrDefault(each => each.Id == farm.Owners[0].Id);
        var plan = farm.Kind == FarmKind.Couple ? resident?.CoupleFarm : resident?.Farm;
        if (plan is null || farm.Kind == FarmKind.Resort || !farm.Owners.All(owner => owner.IsResident))
            return;
        if (opened.LastOpened is not { } lastOpened)
            plan.LayOut(farm);
        else if (Round(lastOpened) == Round(world.Now))
            return;
        plan.Tend(farm, Round(world.Now));
    }

    private static int Round(DateTimeOffset moment) => (int)(moment.ToUnixTimeSeconds() / SecondsPerRound);
}

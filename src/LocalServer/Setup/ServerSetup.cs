using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Setup;

/// <summary>
/// Arranges the server's state directly. A method that takes no player acts on the one who registered last.
/// </summary>
public sealed partial class ServerSetup
{
    private static readonly DateOnly AnyBirthday = new(1990, 4, 1);

    private readonly Database _database;
    private readonly Outages _outages;

    internal ServerSetup(Database database, Outages outages)
    {
        this._database = database;
        this._outages = outages;
    }

    public int PlayerId => Run(world => Subject(world, null).Id);

    /// <summary>How many calls wait now for the writer's turn, such as those sent while a setup holds it.</summary>
    public int CallsWaitingForTheWriter => _database.CallsWaiting;

    /// <summary>How many kinds of call the database has learnt where to make, each by the call's name.</summary>
    public int KindsOfCallsKnown => _database.KindsKnown;

    /// <summary>
    /// Does anything else, in one transaction. The residents' moves that are due come first, as they would before a
    /// call, so that what is arranged now is not met by moves of the past.
    /// </summary>
    public void Run(Action<World> work) => Run(world =>
    {
        work(world);
        return true;
    });

    public T Run<T>(Func<World, T> work) => _database.Transact(world =>
    {
        Schedule.MakeDue(world);
        return work(world);
    });

    /// <summary>Registers a player and returns the user id with which an installation signs in as them.</summary>
    public string CreatePlayer(string name = "テスト", Sex sex = Sex.Man, bool skipTutorial = true)
    {
        var uuid = Run(world => Account.Issue(world.Db, Registration.Register(world, name, sex, AnyBirthday).Id));
        if (!skipTutorial)
            return uuid;
        SkipTutorial();
        WithholdLoginBonuses();
        WithholdPopupNotices();
        return uuid;
    }

    /// <summary>A copy of the player as they stand now.</summary>
    public Player Player(int? playerId = null) => Run(world => Subject(world, playerId));

    /// <summary>Sets level, HP, money, skills and so on: <c>Edit(player => player.Hp = 3)</c>.</summary>
    public void Edit(Action<Player> edit, int? playerId = null) => Run(world => edit(Subject(world, playerId)));

    public void SkipTutorial(int? playerId = null) => Edit(player => player.InTutorial = false, playerId);

    public void Give(ItemKind kind, int id, int count, int? playerId = null) =>
        Run(world => world.InventoryOf(Subject(world, playerId)).Give(kind, id, count));

    public int Count(ItemKind kind, int id, int? playerId = null) =>
        Run(world => world.InventoryOf(Subject(world, playerId)).Count(kind, id));

    public void Befriend(int friendId, int? playerId = null) =>
        Run(world => Friendship.Begin(world, Subject(world, playerId), world.Player(friendId)));

    /// <summary>Makes the player a friend of every resident of the village.</summary>
    public void BefriendResidents(int? playerId = null) => Run(world =>
    {
        var player = Subject(world, playerId);
        foreach (var resident in Resident.All)
            Friendship.Begin(world, player, world.Player(resident.Id));
    });

    /// <summary>Marries the player, by default to a single resident, and returns the spouse's id.</summary>
    public int Marry(int? spouseId = null, int? playerId = null) => Run(world =>
    {
        var player = Subject(world, playerId);
        var spouse = spouseId is { } id
            ? world.Player(id)
            : world.Db.All<Player>().First(
                other => other.IsResident && other.Sex != player.Sex && Couple.Of(world, other) is null);
        Couple.Marry(world, player, spouse);
        return spouse.Id;
    });

    /// <summary>Makes clients fetch a table ("crop"), the constant data ("const") or an archive again.</summary>
    public void RaiseVersion(string name) =>
        Run(world => (world.Db.Find<ContentVersion>(name) ?? throw new KeyNotFoundException(name)).Raise(world.Db));

    /// <summary>Refuses the next call of that name, or of any name where it is empty.</summary>
    public void RefuseNext(string api, int code) => _outages.NextRefusals[api] = code;

    public void BeginMaintenance(string text, DateTimeOffset end) => _outages.Maintenance = new(text, end);

    private static Player Subject(World world, int? playerId) => world.Player(playerId ?? (int)world.Db.Number(
        $"SELECT player_id FROM accounts WHERE player_id IS NOT NULL ORDER BY rowid DESC LIMIT 1"));
}

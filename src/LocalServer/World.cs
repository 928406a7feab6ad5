using Wendra.LocalServer.Calendar;
using Wendra.LocalServer.Residents;
using Wendra.Protocol;

namespace Wendra.LocalServer;

/// <summary>The game's state for the length of one transaction, at one moment.</summary>
public sealed class World
{
    /// <summary>Each player's inventory made in the transaction, with the mark of the rows held when it was made.
    /// </summary>
    private readonly Dictionary<int, MadeInventory> _inventories;

    internal World(Db db, TimeProvider clock, QuietStretch quietStretch, MoveFaults moveFaults)
    {
        Db = db;
        QuietStretch = quietStretch;
        MoveFaults = moveFaults;
        _inventories = [];
        Zone = VillageTime.Zone;
        // Whole seconds, as the client counts them, so that the server is never less ripe than the client.
        Now = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(clock.GetUtcNow().ToUnixTimeSeconds()), Zone);
    }

    private World(World present, DateTimeOffset moment)
    {
        Db = present.Db;
        QuietStretch = present.QuietStretch;
        MoveFaults = present.MoveFaults;
        Zone = present.Zone;
        Now = TimeZoneInfo.ConvertTime(moment, Zone);
        _inventories = present._inventories;
    }

    public Db Db { get; }

    /// <summary>What the residents' schedule keeps of its calendar from one call to the next.</summary>
    internal QuietStretch QuietStretch { get; }

    /// <summary>The residents' moves that failed while the saved game was open.</summary>
    internal MoveFaults MoveFaults { get; }

    public TimeZoneInfo Zone { get; }

    public DateTimeOffset Now { get; }

    public DateOnly Today => DayOf(Now);

    /// <summary>The first day of today's month.</summary>
    public DateOnly FirstOfMonth => new(Today.Year, Today.Month, 1);

    /// <summary>Today's month, from the midnight of its first day to the midnight of the next month's.</summary>
    public Period ThisMonth => new(StartOf(FirstOfMonth), StartOf(FirstOfMonth.AddMonths(1)));

    public DateOnly DayOf(DateTimeOffset moment) => DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(moment, Zone).Date);

    public DateTimeOffset StartOf(DateOnly day)
    {
        var midnight = day.ToDateTime(TimeOnly.MinValue);
        return new DateTimeOffset(midnight, Zone.GetUtcOffset(midnight));
    }

    /// <summary>The player with HP counted up to now, or null for an unknown id.</summary>
    public Player? FindPlayer(int id)
    {
        var player = Db.Find<Player>(id);
        player?.RegainHp(Now);
        return player;
    }

    public Player Player(int id) => FindPlayer(id) ?? throw Unknown(id);

    /// <summary>
    /// Another player as a list shows them, or null for an unknown id. Their HP is left as it was counted: the lists
    /// do not show it, and counting it would write the row of every player whose HP has grown since, with a disk sync
    /// in a call that only reads. <see cref="FindPlayer"/> counts it for those whose HP matters.
    /// </summary>
    public Player? FindListed(int id) => Db.Find<Player>(id);

    /// <summary>Another player as a list shows them, as <see cref="FindListed"/> finds them.</summary>
    public Player Listed(int id) => FindListed(id) ?? throw Unknown(id);

    /// <summary>
    /// The players with these ids in their order, read in one go, as a list of hundreds asks, as
    /// <see cref="Listed"/> reads each.
    /// </summary>
    public List<Player> Players(IReadOnlyCollection<int> ids)
    {
        _ = Db.Where<Player>($"id IN (SELECT value FROM json_each({ids}))");
        return [.. ids.Select(Listed)];
    }

    public Inventory InventoryOf(Player player)
    {
        if (!_inventories.TryGetValue(player.Id, out var made))
            _inventories[player.Id] = made = new MadeInventory(Mark, new Inventory(this, player));
        return made.Inventory;
    }

    /// <summary>A mark of the rows that the transaction holds so far, for <see cref="LetGoSince"/>.</summary>
    internal long Mark => Db.Held;

    /// <summary>
    /// Lets go of the rows read or added since the mark, once what changed in them is saved, but the players and
    /// their possessions: the moves keep their players in lists, and the world the inventories it has made.
    /// </summary>
    internal void LetGoSince(long mark) => Db.LetGo(mark, typeof(Player), typeof(Possession));

    /// <summary>
    /// Lets go of the rows read or added since the mark, players too, once what changed in them is saved, and of the
    /// inventories made since: a residents' move is done with all of them once it is made, and every later question
    /// of the players' table would otherwise go through each player that an earlier move read. Possessions stay, as an
    /// inventory made before the mark holds on to those that it has added since.
    /// </summary>
    internal void LetGoOfAllSince(long mark)
    {
        Db.LetGo(mark, typeof(Possession));
        foreach (var (playerId, _) in _inventories.Where(made => made.Value.Mark >= mark).ToList())
            _inventories.Remove(playerId);
    }

    private static KeyNotFoundException Unknown(int id) => new($"No player has the id {id}.");

    /// <summary>
    /// Runs <paramref name="work"/> so that, should it throw, the transaction keeps nothing of it, as
    /// <see cref="Storage.Db.Undoable"/> tells, and the failure goes on to the caller.
    /// </summary>
    internal void Undoable(Action work)
    {
        try
        {
            Db.Undoable(work);
        }
        catch
        {
            // An inventory made or changed by the work holds rows that are no longer held.
            _inventories.Clear();
            throw;
        }
    }

    /// <summary>The same transaction as it would have been at an earlier moment, for what is done belatedly.</summary>
    internal World At(DateTimeOffset moment) => new(this, moment);

    /// <summary>Tells every <see cref="HookAttribute"/> method that takes this kind of event.</summary>
    public void Raise(object happening) => Hooks.Run(this, happening);

    /// <summary>A player's inventory, and the mark of the rows that the transaction held when it was made.</summary>
    private sealed record MadeInventory(long Mark, Inventory Inventory);
}

/// <summary>Raised in the first transaction after each start, before any call is answered.</summary>
public sealed record ServerStarted;

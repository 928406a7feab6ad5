using System.Text.Json;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Billing;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Bonuses;
using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Notices;
using Wendra.LocalServer.Quests;
using Wendra.LocalServer.Rankings;
using Wendra.LocalServer.Residents;
using Wendra.LocalServer.Weather;

namespace Wendra.LocalServer.Setup;

/// <summary>
/// Arranges the server's state directly. A method that takes no player acts on the one who registered last.
/// </summary>
public sealed class ServerSetup
{
    /// <summary>
    /// Enough players to a transaction to spare most commits, few enough to keep it small: a transaction goes through
    /// the rows it holds before each question, so that its cost grows with the square of its players.
    /// </summary>
    private const int PlayersPerTransaction = 200;

    private static readonly DateOnly AnyBirthday = new(1990, 4, 1);

    private readonly Database _database;
    private readonly Outages _outages;

    internal ServerSetup(Database database, Outages outages)
    {
        _database = database;
        _outages = outages;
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

    // Login bonuses and daily packs.
    /// <summary>Counts every day to come as seen, so that no bonus gets in the way of what is being tried.</summary>
    public void WithholdLoginBonuses(int? playerId = null) =>
        Run(world => Attendance.Of(world.Db, Subject(world, playerId)).LastDay = DateOnly.MaxValue);

    /// <summary>Makes today's bonuses due, for a player who has come on so many days up to yesterday.</summary>
    public void OfferLoginBonuses(int daysBefore = 0, int? playerId = null) => Run(world =>
    {
        var attendance = Attendance.Of(world.Db, Subject(world, playerId));
        attendance.LastDay = default;
        for (var daysAgo = daysBefore; daysAgo > 0; daysAgo--)
            attendance.Count(world.Today.AddDays(-daysAgo));
    });

    /// <summary>
    /// Gives a pack with the picture of the store's daily pack, bought so many days ago: by default yesterday, so that
    /// today's arrival delivers its first day.
    /// </summary>
    public void GiveDailyPack(string name, int gold, int days, int? playerId = null, int boughtDaysAgo = 1)
    {
        var sold = Array.Find(BillingItem.All, item => item.IsDailyPack)!;
        Run(world => world.Db.Add(new DailyPack
        {
            PlayerId = Subject(world, playerId).Id, Name = name, Gold = gold, Days = days,
            LastDay = world.Today.AddDays(-boughtDaysAgo), ImagePath = sold.PackImagePath, ImageVersion = sold.ImgVer,
        }));
    }

    // Whether notices open by themselves on the farm.
    /// <summary>Counts those notices as read, so that none gets in the way of what is being tried.</summary>
    public void WithholdPopupNotices(int? playerId = null) => Run(world =>
    {
        foreach (var notice in Notice.All.Where(notice => notice.Popup))
            Notices.ReadMark.Set(world, Subject(world, playerId), notice.Id);
    });

    public void ForgetReadNotices(int? playerId = null) => Run(world =>
    {
        var player = Subject(world, playerId).Id;
        world.Db.Execute($"DELETE FROM notice_reads WHERE player_id = {player}");
        world.Db.Execute($"DELETE FROM notice_handouts WHERE player_id = {player}");
    });

    // Quests and the tutorial.
    /// <summary>
    /// Counts every quest that leads up to this one as finished, without its rewards. A player whose tutorial was
    /// only skipped is offered no quests at all.
    /// </summary>
    public void OpenQuest(int questId, int? playerId = null) => Run(world =>
    {
        var log = new QuestLog(world, Subject(world, playerId));
        for (var quest = Before(Quest.Find(questId)); quest is not null; quest = Before(quest))
        {
            var run = log.RunOf(quest) ?? log.Start(quest);
            run.Advance((task, _) => task.Count);
            run.FinishedAt ??= world.Now;
        }

        static Quest? Before(Quest? quest) => quest?.After is { } id ? Quest.Find(id) : null;
    });

    // The farms and the weather.
    public void EditFarm(Action<Farm> edit, FarmKind kind = FarmKind.Own, int? playerId = null) =>
        Run(world => edit(Open(world, kind, playerId)));

    public T ReadFarm<T>(Func<Farm, T> read, FarmKind kind = FarmKind.Own, int? playerId = null) =>
        Run(world => read(Open(world, kind, playerId)));

    /// <summary>
    /// Plows and sows the cells without worms, and without birds unless asked, and lets the crops ripen at once if
    /// asked.
    /// </summary>
    public void Plant(
        int cropId, int[] cells, bool ripe = false, FarmKind kind = FarmKind.Own, bool bird = false) => EditFarm(
        farm =>
        {
            foreach (var cell in cells)
            {
                var crop = farm.Sow(cell, cropId);
                crop.WormAt = null;
                crop.BirdDue = bird;
                if (ripe)
                    crop.Ripen();
            }
        },
        kind);

    /// <summary>Sets up an object (<see cref="ItemKind.Object"/>) or a pen (<see cref="ItemKind.Cage"/>).</summary>
    public void Place(ItemKind itemKind, int itemId, int cell, FarmKind kind = FarmKind.Own) => Run(world =>
    {
        var farm = Open(world, kind, null);
        farm.Add(farm.NewFixture(itemKind, itemId, cell, Subject(world, null)));
    });

    /// <summary>Puts an animal on a cell inside a pen: hungry, or fed and with its growth done.</summary>
    public void Graze(int animalId, int cell, bool ready = false, FarmKind kind = FarmKind.Own) => Run(world =>
    {
        var animal = Open(world, kind, null).Graze(cell, animalId, Subject(world, null));
        if (!ready)
            return;
        animal.Feed(CropRank.A);
        animal.Boost(animal.Growth);
    });

    /// <summary>Fixes the weather of today and the days after it.</summary>
    public void SetWeather(params Sky[] days) => Run(world =>
    {
        foreach (var (ahead, sky) in days.Index())
            Forecast.Fix(world, world.Today.AddDays(ahead), sky);
    });

    // The weekly rankings.
    /// <summary>
    /// Adds to a player's score in a weekly ranking, this week's or one before, as if they had played for it; in the
    /// couples' ranking to both partners.
    /// </summary>
    public void AddWeeklyScore(
        long points, RankingSeries series = RankingSeries.WeeklySales, int weeksAgo = 0, int? playerId = null) =>
        Run(world =>
        {
            Ranking.PrepareAll(world);
            var monday = WeeklySales.Monday(world.Today).AddDays(-WeeklySales.DaysPerWeek * weeksAgo);
            var week = Ranking.Find(world, series, monday)
                ?? throw new InvalidOperationException($"No ranking of {series} begins on that Monday.");
            var player = Subject(world, playerId);
            var members = Board.IsForCouples(week) && Couple.Of(world, player) is { } couple
                ? couple.Members(world)
                : [player];
            foreach (var member in members)
                Ranking.Score(world, week, member, points);
            if (week.Tallied)
                Ranking.Tally(world, week);
        });

    // A village full of players, and their threads.
    /// <summary>
    /// Registers <paramref name="count"/> players past the tutorial, each as registration makes one, named by their
    /// number from 1 up, of either sex in turn and at levels up to 40. Returns their ids and the user ids they sign
    /// in with.
    /// </summary>
    public IReadOnlyList<RegisteredPlayer> RegisterPlayers(int count, Func<int, string> name)
    {
        var players = new List<RegisteredPlayer>(count);
        for (var first = 1; first <= count; first += PlayersPerTransaction)
        {
            var last = Math.Min(count, first + PlayersPerTransaction - 1);
            players.AddRange(Run(world => Enumerable.Range(first, last - first + 1).Select(number =>
            {
                var player = Registration.Register(world, name(number), (Sex)(number % 2), AnyBirthday);
                (player.InTutorial, player.Level) = (false, 1 + number % 40);
                return new RegisteredPlayer(player.Id, Account.Issue(world.Db, player.Id));
            }).ToList()));
        }

        return players;
    }

    /// <summary>
    /// Opens <paramref name="count"/> threads a minute apart, the latest a minute more than <paramref name="age"/>
    /// ago, in every genre, each written by one of <paramref name="writers"/> in turn: on the common board, or else on
    /// the board of the writer's own farm. They go into the table in one statement, as a thread of each would be
    /// kept: posted one by one, a big village would take longer to fill than to measure.
    /// </summary>
    public void OpenThreads(
        int count, IReadOnlyList<int> writers, bool onOwnBoards = false, TimeSpan age = default) => Run(world =>
    {
        var latest = world.Now - age;
        var genres = onOwnBoards ? 1 : Posting.Genres.Count;
        var ownBoards = onOwnBoards ? 1 : 0;
        // The writers are numbered in a table of their own, so that each thread finds its writer by the index.
        world.Db.Execute($"CREATE TEMP TABLE thread_writers (k INTEGER PRIMARY KEY, id INTEGER NOT NULL)");
        world.Db.Execute($"""
            INSERT INTO thread_writers (k, id) SELECT key, value FROM json_each({JsonSerializer.Serialize(writers)})
            """);
        world.Db.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {count})
            INSERT INTO board_topics (id, owner_id, writer_id, genre, text, folded, status, created_at, replied_at)
            SELECT (SELECT COALESCE(MAX(id), 0) FROM board_topics) + i,
              CASE WHEN {ownBoards} = 1 THEN writer.id ELSE {Topic.CommonBoard} END, writer.id,
              i % {genres}, i || '番めのスレッド', fold(i || '番めのスレッド'), 0, {latest} - 60 * i,
              {latest} - 60 * i
            FROM n JOIN thread_writers AS writer ON writer.k = (i - 1) % {writers.Count}
            """);
        world.Db.Execute($"DROP TABLE thread_writers");
    });

    private static Farm Open(World world, FarmKind kind, int? playerId) =>
        Farm.Find(world, Subject(world, playerId), kind)
        ?? throw new InvalidOperationException($"The player has no farm of the kind {kind}.");

    private static Player Subject(World world, int? playerId) => world.Player(playerId ?? (int)world.Db.Number(
        $"SELECT player_id FROM accounts WHERE player_id IS NOT NULL ORDER BY rowid DESC LIMIT 1"));
}

/// <summary>A player registered for a village, with the user id they sign in with.</summary>
public sealed record RegisteredPlayer(int Id, string Uuid);

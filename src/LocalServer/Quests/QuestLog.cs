using Wendra.LocalServer.Farms;

namespace Wendra.LocalServer.Quests;

/// <summary>Where one player stands with every quest.</summary>
public sealed class QuestLog(World world, Player player)
{
    /// <summary>With less money than this, and nothing to sow or to harvest, a player needs a hand.</summary>
    private const int LeastMoney = 64;

    /// <summary>
    /// The runs that tell where the player stands, which every farm work and every look at the home page reads: a
    /// daily quest's runs of past days, three a day for as long as the player plays, are left out where they tell
    /// nothing (<see cref="Quest.PastDaysForgotten"/>). Each half goes straight to its runs by the key, so that a
    /// player of a year reads no more of them than a newcomer.
    /// </summary>
    private readonly List<QuestRun> _runs = world.Db.Where<QuestRun>($"""
        rowid IN (
          SELECT rowid FROM quest_runs
          WHERE player_id = {player.Id} AND quest_id IN (SELECT value FROM json_each({Quest.PastDaysKept}))
          UNION ALL
          SELECT rowid FROM quest_runs
          WHERE player_id = {player.Id} AND quest_id IN (SELECT value FROM json_each({Quest.PastDaysForgotten}))
            AND day = {world.Today})
        ORDER BY quest_id, day
        """);

    /// <summary>The quests that can be started, worked on or finished now.</summary>
    public IEnumerable<Quest> Open => Quest.All.Where(IsOpen);

    /// <summary>
    /// The latest finished runs but the tutorial's, those of past days too, the latest first: only as many as are
    /// listed are read, of the thousand that a year of daily quests leaves.
    /// </summary>
    public static List<QuestRun> History(World world, Player player, int longest) => world.Db.Where<QuestRun>($"""
        player_id = {player.Id} AND finished_at IS NOT NULL
        AND quest_id NOT IN (SELECT value FROM json_each({Quest.TutorialSteps}))
        ORDER BY finished_at DESC, quest_id, day LIMIT {longest}
        """);

    private IEnumerable<QuestRun> Running => _runs.Where(run => run.FinishedAt is null && IsCurrent(run));

    private Farm OwnFarm => field ??= Farm.Own(world, player);

    private bool IsStranded =>
        player.Money < LeastMoney
        && !world.InventoryOf(player).Shelf(ItemKind.Crop).Any(slot => slot.Kind == ItemKind.Crop)
        && OwnFarm.Crops.Count == 0;

    /// <summary>The player's log, with the tasks that look at how things stand brought up to date.</summary>
    public static QuestLog Of(Call call)
    {
        var log = new QuestLog(call.World, call.Player);
        log.ReopenRescue();
        foreach (var run in log.Running)
            run.Advance((task, _) => log.Measure(task.Goal));
        return log;
    }

    /// <summary>The run of a quest, finished or not; null before its start. A daily quest's is today's.</summary>
    public QuestRun? RunOf(Quest quest) => _runs.Find(run => run.QuestId == quest.Id && IsCurrent(run));

    public bool IsOpen(Quest quest)
    {
        if (player.InTutorial != quest.Tutorial.HasValue
            || (quest.Type == QuestType.Couple && player.CoupleIdx == Player.NoCouple))
        {
            return false;
        }

        return RunOf(quest) is { } run
            ? run.FinishedAt is null
            : (quest.After is null || _runs.Exists(done => done.QuestId == quest.After && done.FinishedAt is not null))
                && (!quest.Rescue || IsStranded);
    }

    /// <summary>
    /// What a farm brings up by itself: a reward first, then a new quest. Never one that is under way, since the
    /// farm reloads after showing it.
    /// </summary>
    public Quest? Waiting(QuestType type)
    {
        List<Quest> open = [.. Open.Where(quest => quest.Type == type)];
        return open.Find(quest => RunOf(quest) is { IsAchieved: true })
            ?? open.Find(quest => !quest.Optional && RunOf(quest) is null);
    }

    public QuestRun Start(Quest quest)
    {
        var run = world.Db.Add(new QuestRun
        {
            PlayerId = player.Id,
            QuestId = quest.Id,
            Day = world.Today,
            Progress = new int[quest.Tasks.Length],
        });
        _runs.Add(run);
        run.Advance((task, _) => Measure(task.Goal));
        return run;
    }

    /// <summary>Counts a deed for every task that asks for it. Couple quests count only their farm's work.</summary>
    public void Record(Deed deed, int count = 1, bool onCoupleFarm = false)
    {
        foreach (var run in Running.Where(run => onCoupleFarm || run.Quest.Type == QuestType.Own))
            run.Advance((task, done) => task.Counts(deed) ? done + count : done);
    }

    /// <summary>Whoever is stranded a second time need not wait for tomorrow.</summary>
    private void ReopenRescue()
    {
        var today = _runs.Find(run => run.Quest.Rescue && IsCurrent(run));
        if (today is null or { IsAchieved: true, FinishedAt: null } || !IsStranded)
            return;
        _runs.Remove(today);
        world.Db.Remove(today);
    }

    private bool IsCurrent(QuestRun run) => !run.Quest.Daily || run.Day == world.Today;

    private int Measure(Goal goal) => goal switch
    {
        Goal.Level => player.Level,
        Goal.Fields => OwnFarm.PlowedCount,
        Goal.Skill => player.BaseStr + player.BaseInt,
        Goal.Pens => OwnFarm.Fixtures.Count(fixture => fixture.IsPen),
        Goal.Animals => OwnFarm.Animals.Count,
        _ => 0,
    };
}

using Wendra.LocalServer.Quests;

namespace Wendra.LocalServer.Setup;

// Quests and the tutorial.
public sealed partial class ServerSetup
{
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
}

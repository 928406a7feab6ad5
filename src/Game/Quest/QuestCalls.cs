using Wendra.Game.Data.Quests;
using Wendra.Game.Gui.Shows;

namespace Wendra.Game.Quest;

/// <summary>What came of a quest's next step. The answer is empty when nothing had to be sent.</summary>
public sealed record QuestOutcome(JsonObject Answer)
{
    public LevelUps LevelUps => LevelUps.In(Answer);
}

/// <summary>Starts and finishes quests, for the quest list and the farm alike.</summary>
public static class QuestCalls
{
    private const int LiftsTutorial = 1;

    /// <summary>Starts a new quest or finishes a cleared one. One that is under way needs no request.</summary>
    /// <param name="withList">Whether the answer is to list all open quests, rather than name the next one.</param>
    public static void Advance(QuestInfo quest, bool withList, Action<QuestOutcome> onDone, Action afterError)
    {
        if (quest.IsUnderWay)
        {
            onDone(new QuestOutcome([]));
            return;
        }

        var api = quest.IsCleared ? "quest.finish" : "quest.start";
        Api.Call(api, new() { ["qid"] = quest.Id, ["list"] = withList }, OnAnswer,
            onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: afterError);

        void OnAnswer(JsonObject answer)
        {
            Shell.LoadAndServerObjActive(false);
            GameData.ReadTutorialTasks(answer);
            if (quest.IsCleared)
                GetRequestQuestFinish(quest, answer);
            onDone(new QuestOutcome(answer));
        }
    }

    private static void GetRequestQuestFinish(QuestInfo quest, JsonObject answer)
    {
        if ((quest.Lift & LiftsTutorial) != 0)
            Shell.AppFlyerManager.TutorialCompletion();
        LevelUps.Read(answer);
    }
}

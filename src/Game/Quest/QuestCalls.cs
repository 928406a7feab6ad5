using Wendra.Game.Data.Quests;
using Wendra.Game.Gui.Shows;
using Wendra.Protocol;
using Wendra.Protocol.Quests;

namespace Wendra.Game.Quest;

/// <summary>What came of a quest's next step. The answer is empty when nothing had to be sent.</summary>
public sealed record QuestOutcome(QuestStepAnswer Answer)
{
    public LevelUps LevelUps => new(Answer.LevelUp is not null, Answer.CoupleLevelUp is not null);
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
            onDone(new QuestOutcome(new QuestStepAnswer()));
            return;
        }

        if (quest.IsCleared)
            Api.Call(Calls.QuestFinish, new(quest.Id, withList), OnAnswer, NotLoading, afterError);
        else
            Api.Call(Calls.QuestStart, new(quest.Id, withList), OnAnswer, NotLoading, afterError);

        void OnAnswer(QuestStepAnswer answer)
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            GameData.Tutorial.ReadTutorialTasks(answer.Lessons);
            if (quest.IsCleared)
                OnQuestStep(quest, answer);
            onDone(new QuestOutcome(answer));
        }
    }

    private static void NotLoading(int code) => SceneChanges.LoadScreenIndicator(false);

    private static void OnQuestStep(QuestInfo quest, QuestStepAnswer answer)
    {
        if ((quest.Lift & LiftsTutorial) != 0)
            Shell.Attribution.TutorialCompletion();
        if (answer.LevelUp is { } levelUp)
            UserData.Answers.SetUserLevelUp(levelUp);
        if (answer.CoupleLevelUp is { } coupleLevelUp)
            UserData.Answers.SetFarmCoupleLevelUp(UserData.FarmCouple, coupleLevelUp);
    }
}

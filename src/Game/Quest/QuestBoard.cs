using Wendra.Game.Data.Quests;

namespace Wendra.Game.Quest;

/// <summary>The player's open and finished quests, sorted into the four tabs. The tutorial's are in none.</summary>
public sealed class QuestBoard
{
    /// <summary>A date further ahead than these ten years, in seconds, is no limit.</summary>
    public const int LongestLimit = 315_360_000;

    private const int listMax = 100;

    private static readonly QuestKind[] PriorityOrder = [QuestKind.Event, QuestKind.Couple, QuestKind.Own];

    private readonly List<QuestInfo> questList = [];
    private List<QuestInfo> finishQuestList = [];

    public List<QuestInfo> In(QuestKind tab) => tab switch
    {
        QuestKind.Own => questList.FindAll(quest => quest is { type: QuestKind.Own, dttm: "" }),
        QuestKind.Couple => questList.FindAll(quest => quest.type == QuestKind.Couple),
        QuestKind.Event => questList.FindAll(quest => CommonFunc.checkRangeQuestExpiDttm(quest.dttm, LongestLimit)),
        _ => finishQuestList,
    };

    public QuestInfo? getPriorityQuest(int qid) =>
        PriorityOrder.SelectMany(In).FirstOrDefault(quest => quest.id == qid);

    /// <summary>Replaces the open quests. The one just finished stays out, whatever the answer says.</summary>
    public void ReadOpen(JsonObject answer, int finishId = -1)
    {
        questList.Clear();
        GameData.setQuestInfo(questList, answer["quests"], finishId);
        questList.RemoveAll(quest => quest.IsTutorial);
    }

    public void ReadHistory(JsonObject answer)
    {
        List<QuestInfo> finished = [];
        GameData.setFinishQuestInfo(finished, answer["finish_quests"]);
        finishQuestList =
        [
            .. finished.Where(quest => !quest.IsTutorial && WasAchieved(quest))
                .OrderByDescending(quest => DateText.Parse(quest.dttm))
                .Take(listMax),
        ];
    }

    /// <summary>A quest also ends by running out; those are no part of the history.</summary>
    private static bool WasAchieved(QuestInfo quest) =>
        quest.questTaskList.Count(task => task.progress >= task.reqNum)
        >= (quest.finishRequiredConditions == 0 ? 1 : quest.finishRequiredConditions);
}

using Wendra.Game.Data.Quests;
using Wendra.Protocol.Common;

namespace Wendra.Game.Quest;

/// <summary>The player's open and finished quests, sorted into the four tabs. The tutorial's are in none.</summary>
public sealed class QuestBoard
{
    /// <summary>A date further ahead than these ten years, in seconds, is no limit.</summary>
    public const int LongestLimit = 315_360_000;

    private const int ListMax = 100;

    private static readonly QuestKind[] PriorityOrder = [QuestKind.Event, QuestKind.Couple, QuestKind.Own];

    private readonly List<QuestInfo> _questList = [];
    private List<QuestInfo> _finishQuestList = [];

    public List<QuestInfo> In(QuestKind tab) => tab switch
    {
        QuestKind.Own => _questList.FindAll(quest => quest is { Type: QuestKind.Own, Time: "" }),
        QuestKind.Couple => _questList.FindAll(quest => quest.Type == QuestKind.Couple),
        QuestKind.Event => _questList.FindAll(quest => DateTexts.EndsWithin(quest.Time, LongestLimit)),
        _ => _finishQuestList,
    };

    public QuestInfo? GetPriorityQuest(int qid) =>
        PriorityOrder.SelectMany(In).FirstOrDefault(quest => quest.Id == qid);

    /// <summary>Replaces the open quests. The one just finished stays out, whatever the answer says.</summary>
    public void ReadOpen(IEnumerable<QuestDescription> quests, int finishId = -1)
    {
        _questList.Clear();
        GameData.Quests.SetQuestInfo(_questList, quests, finishId);
        _questList.RemoveAll(quest => quest.IsTutorial);
    }

    public void ReadHistory(IEnumerable<QuestDescription> quests)
    {
        List<QuestInfo> finished = [];
        GameData.Quests.SetFinishQuestInfo(finished, quests);
        _finishQuestList =
        [
            .. finished.Where(quest => !quest.IsTutorial && WasAchieved(quest))
                .OrderByDescending(quest => DateText.Parse(quest.Time))
                .Take(ListMax),
        ];
    }

    /// <summary>A quest also ends by running out; those are no part of the history.</summary>
    private static bool WasAchieved(QuestInfo quest) =>
        quest.QuestTaskList.Count(task => task.Progress >= task.Required)
        >= (quest.FinishRequiredConditions == 0 ? 1 : quest.FinishRequiredConditions);
}

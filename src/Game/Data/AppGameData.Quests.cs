using Wendra.Game.Data.Quests;

namespace Wendra.Game.Data;

// Parsers of quests.
public sealed partial class AppGameData
{
    /// <summary>Appends the open quests but the one just finished, and puts the whole list in order of id.</summary>
    public void SetQuestInfo(List<QuestInfo> target, JsonNode? rows, int finishId)
    {
        foreach (var row in rows.Rows().Where(row => !row.Has("id") || row.Int("id") != finishId))
            target.Add(row.As<QuestInfo>());
        target.Sort((first, second) => first.Id.CompareTo(second.Id));
    }

    public void SetQuestInfo(QuestInfo target, JsonObject row) => target.ReadCurrent(row);

    public void SetFinishQuestInfo(List<QuestInfo> target, JsonNode? rows) => target.AddRows(rows, QuestInfo.Finished);

    /// <summary>Takes the social tutorials that are still open from an answer of the farm or of a quest.</summary>
    public void ReadTutorialTasks(JsonObject answer) =>
        ReadTutorialTasks(answer["task"].Values().Select(task => task.ToInt()));

    /// <summary>The lessons with friends that the tutorial still asks for; none outside the tutorial.</summary>
    public void ReadTutorialTasks(IEnumerable<int> tasks)
    {
        TutoKinds.Clear();
        TutoKinds.Add(TutorialKind.Tuto_None);
        TutoKinds.AddRange(tasks
            .Select(task => (TutorialKind)task)
            .Where(kind => kind is >= TutorialKind.Tuto_Friend_Entry and <= TutorialKind.Tuto_Present));
    }
}

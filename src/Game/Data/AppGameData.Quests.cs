using Wendra.Game.Data.Quests;

namespace Wendra.Game.Data;

// Parsers of quests.
public sealed partial class AppGameData
{
    /// <summary>Appends the open quests but the one just finished, and puts the whole list in order of id.</summary>
    public void setQuestInfo(List<QuestInfo> target, JsonNode? rows, int finishId)
    {
        foreach (var row in rows.Rows().Where(row => !row.Has("id") || row.Int("id") != finishId))
            target.Add(row.As<QuestInfo>());
        target.Sort((first, second) => first.id.CompareTo(second.id));
    }

    public void setQuestInfo(QuestInfo target, JsonObject row) => target.ReadCurrent(row);

    public void setFinishQuestInfo(List<QuestInfo> target, JsonNode? rows) => target.AddRows(rows, QuestInfo.Finished);

    /// <summary>Takes the social tutorials that are still open from an answer of the farm or of a quest.</summary>
    public void ReadTutorialTasks(JsonObject answer)
    {
        m_tutoKinds.Clear();
        m_tutoKinds.Add(TutorialKind.Tuto_None);
        m_tutoKinds.AddRange(answer["task"].Values()
            .Select(task => (TutorialKind)task.ToInt())
            .Where(kind => kind is >= TutorialKind.Tuto_Friend_Entry and <= TutorialKind.Tuto_Present));
    }
}

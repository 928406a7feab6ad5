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

    public void setQuestTask(List<QuestTask> target, JsonNode? rows) => target.AddRecords(rows);
}

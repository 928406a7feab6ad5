using System.Text.Json;
using Wendra.Game.Data.Quests;
using Wendra.Protocol;
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Stores;

/// <summary>Readers of the quests in answers.</summary>
public sealed class QuestReaders
{
    /// <summary>Appends the open quests but the one just finished, and puts the whole list in order of id.</summary>
    public void SetQuestInfo(List<QuestInfo> target, IEnumerable<QuestDescription> rows, int finishId)
    {
        target.AddRange(rows.Where(row => row.Id != finishId).Select(QuestInfo.From));
        target.Sort((first, second) => first.Id.CompareTo(second.Id));
    }

    public void SetQuestInfo(QuestInfo target, QuestDescription row) => target.TakeCurrent(row);

    /// <summary>Takes the current quest from the section of a farm's answer.</summary>
    /// <exception cref="JsonException">A value is of the wrong form.</exception>
    public void SetQuestInfo(QuestInfo target, JsonObject row) =>
        target.TakeCurrent(row.Deserialize(WireContext.Wire.QuestDescription)!);

    public void SetFinishQuestInfo(List<QuestInfo> target, IEnumerable<QuestDescription> rows) =>
        target.AddRange(rows.Select(QuestInfo.Finished));
}

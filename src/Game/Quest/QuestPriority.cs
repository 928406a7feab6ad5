using Wendra.Game.Data.Settings;

namespace Wendra.Game.Quest;

/// <summary>The one quest that the player has pinned. It is kept in a file, which is read once in a run.</summary>
public sealed class QuestPriority
{
    public const int NotPriorityId = -1;

    public QuestPriority()
    {
        if (Saved.Id < NotPriorityId)
            LoadData();
        Id = Saved.Id;
    }

    /// <summary>The pinned quest. A change lasts only once it is saved.</summary>
    public int Id { get; set; }

    private static QuestPriorityData Saved => Shell.QuestPriority;

    public void SaveData()
    {
        if (Id == Saved.Id)
            return;
        Saved.Id = Id;
        ConfigFileSetting.Save(QuestPriorityData.FileName, Saved);
    }

    private static void LoadData()
    {
        var stored = ConfigFileSetting.LoadOrCreate(
            QuestPriorityData.FileName, new QuestPriorityData { Id = NotPriorityId });
        Saved.Id = Math.Max(stored.Id, NotPriorityId);
    }
}

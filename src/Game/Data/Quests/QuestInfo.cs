using Wendra.Game.Data.Notices;

namespace Wendra.Game.Data.Quests;

/// <summary>A quest and the player's progress in it.</summary>
public sealed class QuestInfo : LinkedInfo, IAnswerRecord
{
    // The values of the status besides 0.
    public const int InProgress = 1;
    public const int Achieved = 2;

    public int Id;
    public QuestKind Type;
    public string Title = "";
    public string StartText = "";
    public string FinishText = "";
    public string ItemText = "";

    public int Status;

    /// <summary>When an open quest expires, or when a finished one was finished.</summary>
    public string Dttm = "";

    public int Started;
    public List<QuestTask> QuestTaskList = [];
    public QuestReviewKind Review;
    public int StartPopup;

    /// <summary>How many tasks a finished quest needed.</summary>
    public int FinishRequiredConditions;

    public int Lift;

    /// <summary>A <see cref="TutorialQuestKind"/> value, -1 for an ordinary quest.</summary>
    public int Tutorial;

    public List<string> TutorialGuides = [];

    public bool IsUnderWay => Started != 0 && Status == InProgress;

    /// <summary>Whether the quest is ready to be finished.</summary>
    public bool IsCleared => Started != 0 && Status == Achieved;

    public bool IsTutorial => Tutorial != -1;

    public QuestInfo Copy() => (QuestInfo)MemberwiseClone();

    public void Read(JsonObject row)
    {
        Id = row.Int("id", -1);
        Type = row.Enum<QuestKind>("type");
        Title = row.Text("title");
        StartText = row.Text("start_text");
        FinishText = row.Text("finish_text");
        ItemText = row.Text("item_text");
        Status = row.Int("status");
        Dttm = row.Text("expiry_dttm");
        Started = row.Int("started");
        QuestTaskList = row.Records<QuestTask>("task");
        Review = row.Enum<QuestReviewKind>("review");
        StartPopup = 1;
        Lift = row.Int("lift");
        Tutorial = row.Int("tutorial", -1);
        ReadLink(row);
    }

    internal static QuestInfo Finished(JsonObject row)
    {
        var quest = row.As<QuestInfo>();
        quest.Dttm = row.Text("finish_dttm");
        quest.FinishRequiredConditions = row.Int("finish_required_conditions");
        return quest;
    }

    /// <summary>Reads the farm's current quest, the only one that comes with its pop-up and guide pages.</summary>
    internal void ReadCurrent(JsonObject row)
    {
        Read(row);
        StartPopup = row.Int("start_popup", 1);
        var guides = (row["guide_texts"] as JsonArray).Rows();
        TutorialGuides = [.. guides.Where(guide => guide.Has("text")).Select(guide => guide.Text("text"))];
    }
}

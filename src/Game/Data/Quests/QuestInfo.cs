using Wendra.Game.Data.Notices;

namespace Wendra.Game.Data.Quests;

/// <summary>A quest and the player's progress in it.</summary>
public sealed class QuestInfo : LinkedInfo, IAnswerRecord
{
    // The values of the status besides 0.
    public const int InProgress = 1;
    public const int Achieved = 2;

    public int id;
    public QuestKind type;
    public string title = "";
    public string startText = "";
    public string finishText = "";
    public string itemText = "";

    public int status;

    /// <summary>When an open quest expires, or when a finished one was finished.</summary>
    public string dttm = "";

    public int started;
    public List<QuestTask> questTaskList = [];
    public QuestReviewKind review;
    public int start_popup;

    /// <summary>How many tasks a finished quest needed.</summary>
    public int finishRequiredConditions;

    public int lift;

    /// <summary>A <see cref="TutorialQuestKind"/> value, -1 for an ordinary quest.</summary>
    public int tutorial;

    public List<string> tutorial_guides = [];

    public bool IsUnderWay => started != 0 && status == InProgress;

    /// <summary>Whether the quest is ready to be finished.</summary>
    public bool IsCleared => started != 0 && status == Achieved;

    public bool IsTutorial => tutorial != -1;

    public QuestInfo Copy() => (QuestInfo)MemberwiseClone();

    public void Read(JsonObject row)
    {
        id = row.Int("id", -1);
        type = row.Enum<QuestKind>("type");
        title = row.Text("title");
        startText = row.Text("start_text");
        finishText = row.Text("finish_text");
        itemText = row.Text("item_text");
        status = row.Int("status");
        dttm = row.Text("expiry_dttm");
        started = row.Int("started");
        questTaskList = row.Records<QuestTask>("task");
        review = row.Enum<QuestReviewKind>("review");
        start_popup = 1;
        lift = row.Int("lift");
        tutorial = row.Int("tutorial", -1);
        ReadLink(row);
    }

    internal static QuestInfo Finished(JsonObject row)
    {
        var quest = row.As<QuestInfo>();
        quest.dttm = row.Text("finish_dttm");
        quest.finishRequiredConditions = row.Int("finish_required_conditions");
        return quest;
    }

    /// <summary>Reads the farm's current quest, the only one that comes with its pop-up and guide pages.</summary>
    internal void ReadCurrent(JsonObject row)
    {
        Read(row);
        start_popup = row.Int("start_popup", 1);
        var guides = (row["guide_texts"] as JsonArray).Rows();
        tutorial_guides = [.. guides.Where(guide => guide.Has("text")).Select(guide => guide.Text("text"))];
    }
}

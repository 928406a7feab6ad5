using Wendra.Game.Data.Notices;
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Quests;

/// <summary>A quest and the player's progress in it.</summary>
public sealed class QuestInfo : LinkedInfo
{
    // The values of the status besides 0.
    public const int InProgress = 1;
    public const int Achieved = 2;

    public int Id { get; set; }
    public QuestKind Type { get; set; }
    public string Title { get; set; } = "";
    public string StartText { get; set; } = "";
    public string FinishText { get; set; } = "";
    public string ItemText { get; set; } = "";

    public int Status { get; set; }

    /// <summary>When an open quest expires, or when a finished one was finished.</summary>
    public string Time { get; set; } = "";

    public int Started { get; set; }
    public List<QuestTaskRow> QuestTaskList { get; set; } = [];
    public QuestReviewKind Review { get; set; }
    public int StartPopup { get; set; }

    /// <summary>How many tasks a finished quest needed.</summary>
    public int FinishRequiredConditions { get; set; }

    public int Lift { get; set; }

    /// <summary>A <see cref="TutorialQuestKind"/> value, -1 for an ordinary quest.</summary>
    public int Tutorial { get; set; }

    public List<string> TutorialGuides { get; set; } = [];

    public bool IsUnderWay => Started != 0 && Status == InProgress;

    /// <summary>Whether the quest is ready to be finished.</summary>
    public bool IsCleared => Started != 0 && Status == Achieved;

    public bool IsTutorial => Tutorial != -1;

    public QuestInfo Copy() => (QuestInfo)MemberwiseClone();

    public static QuestInfo From(QuestDescription row)
    {
        var quest = new QuestInfo();
        quest.Take(row);
        return quest;
    }

    internal static QuestInfo Finished(QuestDescription row)
    {
        var quest = From(row);
        quest.Time = row.FinishedAt ?? "";
        quest.FinishRequiredConditions = row.FinishRequiredConditions;
        return quest;
    }

    /// <summary>Takes the farm's current quest, the only one that comes with its guide pages.</summary>
    internal void TakeCurrent(QuestDescription row)
    {
        Take(row);
        StartPopup = row.StartPopup ?? 1;
        TutorialGuides = [.. (row.GuideTexts ?? []).Select(guide => guide.Text).OfType<string>()];
    }

    private void Take(QuestDescription row)
    {
        Id = row.Id;
        Type = (QuestKind)row.Type;
        Title = row.Title;
        StartText = row.StartText;
        FinishText = row.FinishText;
        ItemText = row.ItemText;
        Status = row.Status;
        Time = row.Expiry ?? "";
        Started = row.Started;
        QuestTaskList = [.. row.Tasks];
        Review = (QuestReviewKind)(row.Review ?? 0);
        StartPopup = 1;
        Lift = row.Lift;
        Tutorial = row.Tutorial;
        SetLink((LinkKind)row.Link, row.LinkParam ?? "");
    }
}

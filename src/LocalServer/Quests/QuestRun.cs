namespace Wendra.LocalServer.Quests;

/// <summary>A quest that a player has started.</summary>
[Table("quest_runs")]
public sealed class QuestRun
{
    [Key]
    public int PlayerId { get; init; }

    [Key]
    public int QuestId { get; init; }

    /// <summary>The day of the start, which tells the runs of a daily quest apart.</summary>
    [Key]
    public DateOnly Day { get; init; }

    /// <summary>How far each task has come. It never goes back.</summary>
    public int[] Progress { get; set; } = [];

    public DateTimeOffset? FinishedAt { get; set; }

    /// <summary>
    /// For a step of the tutorial, how much of each gift has come back since the step first handed its gifts over;
    /// empty before that.
    /// </summary>
    public int[] HandedBack { get; set; } = [];

    public Quest Quest => Quest.Find(QuestId) ?? throw new KeyNotFoundException($"No quest has the id {QuestId}.");

    public bool IsAchieved => Quest.Tasks.Zip(Progress).All(task => task.Second >= task.First.Count);

    public void Advance(Func<QuestTask, int, int> progress) => Progress =
        [.. Quest.Tasks.Zip(Progress, (task, done) => Math.Clamp(progress(task, done), done, task.Count))];
}

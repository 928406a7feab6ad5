namespace Wendra.Game.Data.Stores;

/// <summary>Where the player stands in the farm tutorial and in the social lessons that follow it.</summary>
public sealed class TutorialState
{
    /// <summary>The farm tutorial is running, so changes of data versions are ignored.</summary>
    public bool IsRunning { get; set; }

    /// <summary>The open social tutorials, always led by <see cref="TutorialKind.None"/>.</summary>
    public List<TutorialKind> TutorialKinds { get; } = [TutorialKind.None];

    public TutorialQuestKind TutorialKindId { get; set; } = TutorialQuestKind.None;
    public AppGameData.TutorialTapProgress CurrentTutorialTapProgress { get; set; }

    /// <summary>Takes the social tutorials that are still open, as the farm or a quest tells them.</summary>
    public void ReadTutorialTasks(IEnumerable<int> lessons)
    {
        TutorialKinds.Clear();
        TutorialKinds.Add(TutorialKind.None);
        TutorialKinds.AddRange(lessons
            .Select(task => (TutorialKind)task)
            .Where(kind => kind is >= TutorialKind.FriendEntry and <= TutorialKind.Present));
    }
}

using Wendra.Game.Data.Contests;

namespace Wendra.Game.Gui.Yells;

/// <summary>
/// Holds the interior contest's yell pop-ups of the present scene, and the contest as the visitor of a room sees it,
/// for the screens that yell for a room: the user card and a personal board's thread.
/// </summary>
public sealed class RankingYellManager : SceneSingleton<RankingYellManager>
{
    private YellPopups? popups;

    public YellConfirm? interiorYellConfirm => popups?.Confirm;
    public YellResult? interiorYellResult => popups?.Result;
    public YellRecover? interiorYellRecover => popups?.Recover;
    public ContestVoteEffect? contestVoteEffect => popups?.Effect;

    /// <summary>Whose yells a thread showed last, for the whole run.</summary>
    public YellMemory LastShown { get; } = new();

    /// <summary>The running interior contest; its id is -1 while none is known for the shown player.</summary>
    public InteriorContestInfo interiorContestInfo { get; } = new() { contestId = -1 };

    /// <summary>
    /// Makes the scene's pop-ups under its root, unless they are there already. With a status bar, they take its
    /// buttons away while they are shown.
    /// </summary>
    public void Setup(SceneObject root, IStatusBar? statusBar, MarriageLevelUpPop levelUpPop)
    {
        var host = new YellHost(levelUpPop) { Depth = -10, HidesStatusButtons = statusBar is not null };
        if (popups is not { IsAlive: true } || popups.Host != host)
            popups = new YellPopups(root, host);
        interiorContestInfo.contestId = -1;
    }

    /// <summary>Puts the pop-ups away at the scene's end.</summary>
    public void Destroy()
    {
        popups?.Close();
        popups = null;
        interiorContestInfo.contestId = -1;
    }
}

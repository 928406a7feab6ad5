using Wendra.Game.Data.Contests;

namespace Wendra.Game.Gui.Yells;

/// <summary>
/// Holds the interior contest's yell pop-ups of the present scene, and the contest as the visitor of a room sees it,
/// for the screens that yell for a room: the user card and a personal board's thread.
/// </summary>
public sealed class RankingYellManager : SceneSingleton<RankingYellManager>
{
    private YellPopups? _popups;

    public YellConfirm? InteriorYellConfirm => _popups?.Confirm;
    public YellResult? InteriorYellResult => _popups?.Result;
    public YellRecover? InteriorYellRecover => _popups?.Recover;
    public ContestVoteEffect? ContestVoteEffect => _popups?.Effect;

    /// <summary>Whose yells a thread showed last, for the whole run.</summary>
    public YellMemory LastShown { get; } = new();

    /// <summary>The running interior contest; its id is -1 while none is known for the shown player.</summary>
    public InteriorContestInfo InteriorContestInfo { get; } = new() { ContestId = -1 };

    /// <summary>
    /// Makes the scene's pop-ups under its root, unless they are there already. With a status bar, they take its
    /// buttons away while they are shown.
    /// </summary>
    public void Setup(SceneObject root, IStatusBar? statusBar, MarriageLevelUpPopup levelUpPopup)
    {
        var host = new YellHost(levelUpPopup) { Depth = -10, HidesStatusButtons = statusBar is not null };
        if (_popups is not { IsAlive: true } || _popups.Host != host)
            _popups = new YellPopups(root, host);
        InteriorContestInfo.ContestId = -1;
    }

    /// <summary>Puts the pop-ups away at the scene's end.</summary>
    public void Destroy()
    {
        _popups?.Close();
        _popups = null;
        InteriorContestInfo.ContestId = -1;
    }
}

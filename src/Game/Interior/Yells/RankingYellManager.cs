using Wendra.Game.Data.Contests;
using Wendra.Game.Farm.Yells;

namespace Wendra.Game.Interior.Yells;

/// <summary>
/// Holds the interior contest's yell pop-ups of the present scene, the contest as the visitor sees it, and what the
/// pop-ups report through: the status bar and the marriage level-up pop-up.
/// </summary>
public sealed class RankingYellManager : SceneSingleton<RankingYellManager>
{
    public InteriorYellConfirm? interiorYellConfirm { get; private set; }
    public FarmYellResult? interiorYellResult { get; private set; }
    public InteriorYellRecover? interiorYellRecover { get; private set; }
    public ContestVoteEffect? contestVoteEffect { get; private set; }
    public MarriageLevelUpPop? marriageLevelUpPop { get; private set; }
    public IStatusBar? shortMenu { get; private set; }

    /// <summary>The running interior contest; its id is -1 while none runs.</summary>
    public InteriorContestInfo interiorContestInfo { get; private set; } = new() { contestId = -1 };

    /// <summary>Makes the scene's pop-ups under its root, unless they are there already.</summary>
    public void Setup(SceneObject root, IStatusBar? statusBar, MarriageLevelUpPop levelUpPop)
    {
        if (!interiorYellConfirm.Exists())
        {
            interiorYellConfirm = GuiScreen.Instantiate(root, new InteriorYellConfirm(this));
            interiorYellResult = GuiScreen.Instantiate(root, new FarmYellResult());
            interiorYellRecover = GuiScreen.Instantiate(root, new InteriorYellRecover(this));
            contestVoteEffect = GuiScreen.Instantiate(root, new ContestVoteEffect());
        }

        interiorContestInfo.contestId = -1;
        (shortMenu, marriageLevelUpPop) = (statusBar, levelUpPop);
    }

    /// <summary>Puts the pop-ups away at the scene's end.</summary>
    public void Destroy()
    {
        interiorYellConfirm?.setActive(false);
        interiorYellResult?.setActive(false);
        interiorYellRecover?.setActive(false);
        contestVoteEffect?.setActive(false);
        (interiorYellConfirm, interiorYellResult, interiorYellRecover, contestVoteEffect) = (null, null, null, null);
        interiorContestInfo.contestId = -1;
    }
}

using Wendra.Game.Friend;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Ranking;

/// <summary>
/// The root of the ranking scene: the list of rankings, the four screens of one ranking, the contest voting, and the
/// user card with the pop-ups that it opens here. It makes them all hidden, and on its first frame opens the one
/// that the way here asked for; after that the screens hand the player on among themselves through it.
/// </summary>
public sealed partial class RankingBase : FriendHostScene
{
    public enum Phase { Update = 0, Wait = 1 }

    private Phase _phase;

    public RankingList RankList => field ??= GuiScreen.Instantiate(Gui, new RankingList(this));

    public RankingRank RankRank => field ??= GuiScreen.Instantiate(Gui, new RankingRank(this));

    public RankingRule RankRule => field ??= GuiScreen.Instantiate(Gui, new RankingRule(this));

    public RankingPrize RankPrize => field ??= GuiScreen.Instantiate(Gui, new RankingPrize(this));

    public RankingResult RankResult => field ??= GuiScreen.Instantiate(Gui, new RankingResult(this));

    public ContestVoteEffect ContestVoteEffect => field ??= GuiScreen.Instantiate(Gui, new ContestVoteEffect());

    public void ChangePhase(Phase next)
    {
        DebugLog.Info($"-------- RankingBase phase : {next}");
        _phase = next;
    }

    /// <summary>Shows a screen of one ranking in place of whatever was shown, and starts its loading.</summary>
    public void Open(RankingDetail screen)
    {
        screen.SetActive(true);
        screen.ChangeRankingPhase();
    }

    /// <summary>Shows the list of rankings, loaded afresh.</summary>
    public void OpenList()
    {
        RankList.SetActive(true);
        RankList.ChangeRankingPhase();
    }

    /// <summary>Loads the scene again on the list, as after any refused request of its screens.</summary>
    public static void Reload()
    {
        GameData.Navigation.RankingKind = RankingKind.List;
        SceneChanges.ChangeScene(SceneName.Ranking);
    }

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("RankingBase Start");
        ChangePhase(Phase.Update);

        // Every screen stands, hidden, before the first opens, so that any of them may reach any other at once.
        _ = (RankList, RankRank, RankRule, RankPrize, RankResult, ContestVoteEffect);
        MakeContestScreens();
        MakeFriendScreens();
        RankingYellManager.Instance.Setup(Owner, null, MarriageLevelUpPopup);
    }

    // The screen is chosen on the first frame, once every screen of the scene stands.
    protected override void OnUpdate()
    {
        if (_phase != Phase.Update)
            return;
        switch (GameData.Navigation.RankingKind)
        {
            case RankingKind.List:
                OpenList();
                break;
            case RankingKind.Vote:
                OpenVote();
                break;
            case var kind when Detail(kind) is { } screen:
                Open(screen);
                break;
        }

        ChangePhase(Phase.Wait);
    }

    /// <summary>The screen of one ranking that a kind names, if it names one.</summary>
    private RankingDetail? Detail(RankingKind kind) => kind switch
    {
        RankingKind.Rank => RankRank,
        RankingKind.Rule => RankRule,
        RankingKind.Prize => RankPrize,
        RankingKind.Result => RankResult,
        _ => null,
    };

    protected override void OnDestroy() => RunScope.Find<RankingYellManager>()?.Destroy();
}

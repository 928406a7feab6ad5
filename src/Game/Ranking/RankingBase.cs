using Wendra.Game.Gui.Yells;
using Wendra.Game.Menu;

namespace Wendra.Game.Ranking;

/// <summary>
/// The root of the ranking scene: the list of rankings, the four screens of one ranking, the contest voting, and the
/// user card with the pop-ups that it opens here. It makes them all hidden, and on its first frame opens the one
/// that the way here asked for; after that the screens hand the player on among themselves through it.
/// </summary>
public sealed partial class RankingBase : MenuScene
{
    public enum Phase { Update = 0, Wait = 1 }

    private Phase m_phase;

    public RankingList rankList => field ??= GuiScreen.Instantiate(GUI, new RankingList(this));

    public RankingRank rankRank => field ??= GuiScreen.Instantiate(GUI, new RankingRank(this));

    public RankingRule rankRule => field ??= GuiScreen.Instantiate(GUI, new RankingRule(this));

    public RankingPrize rankPrize => field ??= GuiScreen.Instantiate(GUI, new RankingPrize(this));

    public RankingResult rankResult => field ??= GuiScreen.Instantiate(GUI, new RankingResult(this));

    public ContestVoteEffect contestVoteEffect => field ??= GuiScreen.Instantiate(GUI, new ContestVoteEffect());

    public void _changePhase(Phase next)
    {
        DebugLog.Info($"-------- RankingBase phase : {next}");
        m_phase = next;
    }

    /// <summary>Shows a screen of one ranking in place of whatever was shown, and starts its loading.</summary>
    public void Open(RankingDetail screen)
    {
        screen.setActive(true);
        screen.ChangeRankingPhase();
    }

    /// <summary>Shows the list of rankings, loaded afresh.</summary>
    public void OpenList()
    {
        rankList.setActive(true);
        rankList.ChangeRankingPhase();
    }

    /// <summary>Loads the scene again on the list, as after any refused request of its screens.</summary>
    public static void Reload()
    {
        GameData.setRankingKind(RankingKind.List);
        CommonFunc.changeScene(SceneName.Ranking);
    }

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("RankingBase Start");
        _changePhase(Phase.Update);

        // Every screen stands, hidden, before the first opens, so that any of them may reach any other at once.
        _ = (rankList, rankRank, rankRule, rankPrize, rankResult, contestVoteEffect);
        MakeContestScreens();
        MakeFriendScreens();
        RankingYellManager.Instance.Setup(Owner, null, marriageLevelUpPop);
    }

    // The screen is chosen on the first frame, once every screen of the scene stands.
    protected override void OnUpdate()
    {
        if (m_phase != Phase.Update)
            return;
        switch (GameData.m_rankingKind)
        {
            case RankingKind.List:
                OpenList();
                break;
            case RankingKind.Rank:
                Open(rankRank);
                break;
            case RankingKind.Rule:
                Open(rankRule);
                break;
            case RankingKind.Prize:
                Open(rankPrize);
                break;
            case RankingKind.Result:
                Open(rankResult);
                break;
            case RankingKind.Vote:
                OpenVote();
                break;
        }

        _changePhase(Phase.Wait);
    }

    protected override void OnDestroy() => RunScope.Find<RankingYellManager>()?.Destroy();
}

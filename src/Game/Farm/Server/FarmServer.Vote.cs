namespace Wendra.Game.Farm.Server;

// The yell that a visitor gives a farm during a contest.
public sealed partial class FarmServer
{
    /// <summary>Votes for a farm's owner or couple. The flourish plays where the yell button is.</summary>
    public void setVoteUser(int contestId, int targetIdx, Vector3 yellEffectPos) => Call(
        "contest.vote",
        new() { ["id"] = contestId, ["tid"] = targetIdx },
        answer => getRequestVoteUser(answer, yellEffectPos),
        () => parentBase.SetGUIActive(false),
        parentBase.ChangeBasePhase);

    private void getRequestVoteUser(JsonObject answer, Vector3 yellEffectPos)
    {
        Shell.loadAndServerObjActive(false);
        parentBase.contestVoteEffect.Disp(yellEffectPos, LayerName.GUI);
        GameData.ReadSocialGains(answer);
        var contest = parentBase.Page.farmContestInfo;
        contest.ticket = answer.Int("ticket", contest.ticket);
        if (answer.Has("score"))
            contest.score = Math.Max(contest.score, 0) + answer.Int("score");
        parentBase.downGUI.setInfo();

        parentBase.SetTouchEnable(false);
        if (!parentBase.marriageLevelUpPop.ReportGains(parentBase.ChangeBasePhase))
            parentBase.ChangePhase(MainFarmBase.Phase.UpdateMsk);
    }
}

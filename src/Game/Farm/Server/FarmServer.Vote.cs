namespace Wendra.Game.Farm.Server;

// The yell that a visitor gives a farm during a contest.
public sealed partial class FarmServer
{
    /// <summary>Votes for a farm's owner or couple. The flourish plays where the yell button is.</summary>
    public void SetVoteUser(int contestId, int targetIdx, Vector3 yellEffectPos) => Call(
        "contest.vote",
        new() { ["id"] = contestId, ["tid"] = targetIdx },
        answer => GetRequestVoteUser(answer, yellEffectPos),
        () => parentBase.SetGUIActive(false),
        parentBase.ChangeBasePhase);

    private void GetRequestVoteUser(JsonObject answer, Vector3 yellEffectPos)
    {
        Shell.LoadAndServerObjActive(false);
        parentBase.ContestVoteEffect.Disp(yellEffectPos, LayerName.GUI);
        GameData.ReadSocialGains(answer);
        var contest = parentBase.Page.FarmContestInfo;
        contest.Ticket = answer.Int("ticket", contest.Ticket);
        if (answer.Has("score"))
            contest.Score = Math.Max(contest.Score, 0) + answer.Int("score");
        parentBase.DownGUI.SetInfo();

        parentBase.SetTouchEnable(false);
        if (!parentBase.MarriageLevelUpPop.ReportGains(parentBase.ChangeBasePhase))
            parentBase.ChangePhase(FarmPhase.UpdateMsk);
    }
}

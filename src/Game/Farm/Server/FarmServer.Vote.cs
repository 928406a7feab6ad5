using Wendra.Protocol;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Farm.Server;

// The yell that a visitor gives a farm during a contest.
public sealed partial class FarmServer
{
    /// <summary>Votes for a farm's owner or couple. The flourish plays where the yell button is.</summary>
    public void SetVoteUser(int contestId, int targetIndex, Vector3 yellEffectPosition) => Call(
        Calls.ContestVote,
        new(contestId, targetIndex),
        answer => OnVoted(answer, yellEffectPosition),
        () => parentBase.SetGuiActive(false),
        parentBase.ChangeBasePhase);

    private void OnVoted(VoteAnswer answer, Vector3 yellEffectPosition)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        parentBase.ContestVoteEffect.Show(yellEffectPosition, LayerName.Gui);
        GameData.Gains.ReadSocialGains(answer);
        var contest = parentBase.Page.FarmContestInfo;
        contest.Ticket = answer.Tickets ?? contest.Ticket;
        if (answer.Score is { } score)
            contest.Score = Math.Max(contest.Score, 0) + score;
        parentBase.DownGui.RefreshInfo();

        parentBase.SetTouchEnable(false);
        if (!parentBase.MarriageLevelUpPopup.ReportGains(parentBase.ChangeBasePhase))
            parentBase.ChangePhase(FarmPhase.UpdateMsk);
    }
}

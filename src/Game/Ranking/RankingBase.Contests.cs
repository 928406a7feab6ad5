using Wendra.Game.Ranking.Contest;

namespace Wendra.Game.Ranking;

// The contest voting and its pop-ups, which hang here beside the rankings.
public sealed partial class RankingBase : IContestHost
{
    /// <summary>Whether the present screen was opened from the voting's user card, and goes back there.</summary>
    private bool presentFromVote;

    public RankingVote rankVote => field ??= GuiScreen.Instantiate(GUI, new RankingVote(this));

    /// <summary>Shows the voting of the contest that the kept contest id names, on all entrants.</summary>
    public void OpenVote()
    {
        rankVote.setActive(true);
        rankVote.voteFilterKind = VoteFilterKind.All;
        rankVote.ChangeRankingPhase();
    }

    public void OpenRankingList() => OpenList();

    public void OpenStandings() => Open(rankRank);

    /// <summary>Makes the voting screen and its pop-ups, hidden.</summary>
    private void MakeContestScreens() => _ = (rankVote, rankVote.rankVoteEntry, rankVote.rankVoteSearchUser);

    /// <summary>The screen that the user card lay over, loaded afresh: the voting, or else the list.</summary>
    private void ReopenUnderCard()
    {
        if (rankVote.IsOpen || presentFromVote)
        {
            presentFromVote = false;
            OpenVote();
            return;
        }

        OpenList();
    }
}

using Wendra.Game.Ranking.Contest;

namespace Wendra.Game.Ranking;

// The contest voting and its pop-ups, which hang here beside the rankings.
public sealed partial class RankingBase : IContestHost
{
    /// <summary>Whether the present screen was opened from the voting's user card, and goes back there.</summary>
    private bool _presentFromVote;

    public RankingVote RankVote => field ??= GuiScreen.Instantiate(Gui, new RankingVote(this));

    /// <summary>Shows the voting of the contest that the kept contest id names, on all entrants.</summary>
    public void OpenVote()
    {
        RankVote.SetActive(true);
        RankVote.Entrants.Filter = VoteFilterKind.All;
        RankVote.ChangeRankingPhase();
    }

    public void OpenRankingList() => OpenList();

    public void OpenStandings() => Open(RankRank);

    /// <summary>Makes the voting screen and its pop-ups, hidden.</summary>
    private void MakeContestScreens() => _ = (RankVote, RankVote.RankVoteEntry, RankVote.RankVoteSearchUser);

    /// <summary>The screen that the user card lay over, loaded afresh: the voting, or else the list.</summary>
    private void ReopenUnderCard()
    {
        if (RankVote.IsOpen || _presentFromVote)
        {
            _presentFromVote = false;
            OpenVote();
            return;
        }

        OpenList();
    }
}

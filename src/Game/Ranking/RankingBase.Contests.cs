namespace Wendra.Game.Ranking;

// The contest voting and its pop-ups, which hang here beside the rankings.
public sealed partial class RankingBase
{
    /// <summary>Makes the voting screen and its pop-ups, hidden.</summary>
    private static void MakeContestScreens()
    {
    }

    /// <summary>Shows the voting of the contest that the kept contest id names, on all entrants.</summary>
    public void OpenVote()
    {
        NotYet.Show();
        OpenList();
    }
}

using Wendra.Game.Data.Contests;

namespace Wendra.Game.Ranking.Contest;

// The shared yell pop-ups that the screen opens: the beginner's notice and the refill.
public sealed partial class RankingVote
{
    private void OpenBeginnerNotice(AvaconEntryUserInfo? user, AvaconEntryCoupleInfo? couple) => NotYet.Show();

    private void OpenRefill() => NotYet.Show();
}

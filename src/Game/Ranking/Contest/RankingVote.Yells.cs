using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Ranking.Contest;

// The shared yell pop-ups that the screen opens: the beginner's notice, the refill and the flourish.
public sealed partial class RankingVote
{
    /// <summary>The scene's yell pop-ups; a refused refill goes back to the list of rankings.</summary>
    public YellPopups Yells => field ??= new YellPopups(parentBase.Owner, new YellHost(parentBase.MarriageLevelUpPop)
    {
        HidesStatusButtons = true,
        AfterRefusal = LeaveForList,
    });

    /// <summary>Shows a beginner whom they tried to cheer, and from which level yells can be sent.</summary>
    private void OpenBeginnerNotice(AvaconEntryUserInfo? user, AvaconEntryCoupleInfo? couple)
    {
        IReadOnlyList<UserListItem> shown = couple is null
            ? user is null ? [] : [user]
            : [.. new[] { CoupleRole.Husband, CoupleRole.Wife }.Select(part => Entrants.Member(couple.CoupleIdx, part))
                .OfType<AvaconEntryUserInfo>()];
        Yells.LevelNotice.Disp(shown, couple: couple is not null);
    }

    /// <summary>Refills the day's yells for diamonds; with yells again, the yell buttons come back.</summary>
    private void OpenRefill()
    {
        var contest = new FarmContestInfo
        {
            ContestId = Entrants.AvaconInfo.Id,
            Ticket = Entrants.TicketNum,
            TicketPrice = Entrants.TicketPrice,
        };
        Yells.Recover.Disp(contest, () =>
        {
            if (contest.Ticket == Entrants.TicketNum)
                return;
            Entrants.TicketNum = contest.Ticket;
            Shell.LoadMaskActive(false);
            SetVoteTicketNumText();
            if (Entrants.TicketNum >= 1)
                SetVoteRecoverActive(true);
        }, Entrants.AvaconInfo.Name, noTapSound: "back");
    }
}

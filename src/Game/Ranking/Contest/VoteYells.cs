using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;
using Wendra.Protocol;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Ranking.Contest;

/// <summary>
/// The yells of the voting screen: for an entrant or a couple, plain or serious for diamonds after a question, the
/// beginner's notice below the level that yells, the refill of the day's yells, and the count and heart that answer.
/// </summary>
public sealed class VoteYells(
    ContestEntrants entrants, VoteStrip strip, VoteFrame frame, IContestHost host, SceneObject screen,
    Action reload, Action leave)
{
    /// <summary>The index in the list of the entrant or couple tapped.</summary>
    private int _selectListIndex;

    /// <summary>Where the yell's effect plays: the button tapped.</summary>
    private Vector3 _effectPosition;

    /// <summary>When the last yell was sent.</summary>
    private readonly RepeatedTap _lastYell = new();

    /// <summary>The scene's yell pop-ups; a refused refill goes back to the list of rankings.</summary>
    public YellPopups Popups => field ??= new YellPopups(host.Owner, new YellHost(host.MarriageLevelUpPopup)
    {
        HidesStatusButtons = true,
        AfterRefusal = leave,
    });

    public SeriousYellConfirm SeriousYellConfirm => field ??= GuiScreen.Instantiate(screen, new SeriousYellConfirm());

    public void OnVote(int index) =>
        Yell(index, entrants.Entrants.ElementAtOrDefault(index) is { } user
            ? (user.UserId, () => OpenBeginnerNotice(user, null))
            : null);

    public void OnVoteCouple(int index) =>
        Yell(index, entrants.EntryCoupleInfoList.ElementAtOrDefault(index) is { } couple
            ? (couple.CoupleIndex, () => OpenBeginnerNotice(null, couple))
            : null);

    /// <summary>Paid in diamonds, after a question, and counted as several yells.</summary>
    public void OnSeriousVote(int index)
    {
        Choose(index);
        var couple = entrants.IsCoupleList ? entrants.EntryCoupleInfoList.ElementAtOrDefault(index) : null;
        var user = entrants.IsCoupleList ? null : entrants.Entrants.ElementAtOrDefault(index);
        if (couple is null && user is null)
            return;
        if (!YellPopups.MayYell)
        {
            OpenBeginnerNotice(user, couple);
            return;
        }

        if (strip.ChooseSeriousRow(index) is not { } at)
            return;
        _effectPosition = at;
        var target = couple?.CoupleIndex ?? user!.UserId;
        SeriousYellConfirm.Ask(entrants.SeriousYell, () =>
        {
            frame.SettleTaps();
            RequestVote(target, serious: true);
        });
    }

    public void OnYellRecover()
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        OpenRefill();
    }

    /// <summary>
    /// Yells for the entrant of a row: a beginner is told when yells open instead. A yell given a moment ago stands
    /// for this one: its answer can come before the second tap of a double tap, which would spend a second yell.
    /// </summary>
    private void Yell(int index, (int Id, Action TellBeginner)? target)
    {
        if (_lastYell.IsRepeat)
            return;
        Choose(index);
        if (target is not { } aim)
            return;
        if (!YellPopups.MayYell)
        {
            aim.TellBeginner();
            return;
        }

        if (strip.ChooseYellRow(index) is not { } at)
            return;
        _effectPosition = at;
        _lastYell.Acted();
        RequestVote(aim.Id, serious: false);
    }

    private void Choose(int index)
    {
        SoundPlayer.PlaySE("tap");
        _selectListIndex = index;
    }

    /// <summary>Shows a beginner whom they tried to cheer, and from which level yells can be sent.</summary>
    private void OpenBeginnerNotice(AvatarContestEntryUserInfo? user, AvatarContestEntryCoupleInfo? couple)
    {
        IReadOnlyList<OtherUser> shown = couple is null
            ? user is null ? [] : [user]
            : [.. new[] { CoupleRole.Husband, CoupleRole.Wife }.Select(part =>
                entrants.Member(couple.CoupleIndex, part))
                .OfType<AvatarContestEntryUserInfo>()];
        Popups.LevelNotice.Show(shown, couple: couple is not null);
    }

    /// <summary>Refills the day's yells for diamonds; with yells again, the yell buttons come back.</summary>
    private void OpenRefill()
    {
        var contest = new FarmContestInfo
        {
            ContestId = entrants.Contest.Id,
            Ticket = entrants.TicketCount,
            TicketPrice = entrants.TicketPrice,
        };
        Popups.Recover.Show(contest, () =>
        {
            if (contest.Ticket == entrants.TicketCount)
                return;
            entrants.TicketCount = contest.Ticket;
            frame.SettleTaps();
            Shell.Loading.LoadMaskActive(false);
            frame.ShowVoteTicketCount();
            if (entrants.TicketCount >= 1)
                strip.SetVoteRecoverActive(true);
        }, entrants.Contest.Name, noTapSound: "back");
    }

    /// <summary>Sends a yell for an entrant's user id or a couple's index.</summary>
    private void RequestVote(int target, bool serious)
    {
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info($"vote target : {target}");
        var request = serious && entrants.OffersSeriousYell
            ? new VoteRequest(GameData.Navigation.AvatarContestId, target, Serious: 1,
                Yells: entrants.SeriousYell.Score)
            : new VoteRequest(GameData.Navigation.AvatarContestId, target);
        var refusal = 0;
        Api.Call(Calls.ContestVote, request, OnVoted, onRefused: code => refusal = code, afterError: () =>
        {
            const int firstKeptCode = 2, lastKeptCode = 8;
            if (refusal is >= firstKeptCode and <= lastKeptCode)
                reload();
            else
                leave();
        }, accepts: code => serious && code == SeriousYellConfirm.RefusedShortOfDiamonds);
    }

    private void OnVoted(VoteAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        if (answer.ResultCode == SeriousYellConfirm.RefusedShortOfDiamonds)
        {
            Shell.Loading.LoadMaskActive(false);
            SceneChanges.LoadScreenIndicator(false);
            SeriousYellConfirm.TellShortOfDiamonds();
            return;
        }

        Popups.Effect.Show(_effectPosition, LayerName.IgnoreRaycast);
        if (answer.Tickets is { } tickets)
            entrants.TicketCount = tickets;
        var added = answer.Score ?? 0;
        int? score = entrants.IsCoupleList
            ? entrants.EntryCoupleInfoList.ElementAtOrDefault(_selectListIndex) is { } couple
                ? couple.Score += added
                : null
            : entrants.Entrants.ElementAtOrDefault(_selectListIndex) is { } user
                ? user.Score += added
                : null;
        if (score is { } counted)
            strip.ShowScore(counted);

        GameData.Gains.ReadSocialGains(answer);
        if (GameData.Gains.KlevelInfo.Klevel >= 1)
            SoundPlayer.PlaySE("present");
        host.MarriageLevelUpPopup.ReportGains(() => { });
        frame.ShowVoteTicketCount();
        Shell.Loading.LoadMaskActive(false);
        SceneChanges.LoadScreenIndicator(false);
        if (entrants.TicketCount <= 0)
            strip.SetVoteRecoverActive(false);
    }
}

/*
 * Handles the taps on the voting screen: leaving for other lists, filtering, sorting, paging,
 * previews, contact cards and yells. The list handlers set the filter, page or order on Entrants
 * and GameData first, then reload from the server or rebuild from what is already held. A plain
 * yell goes through Yell and a serious one through OnSeriousVote; both end in GetServerVoteUser,
 * whose answer GetRequestVoteUser applies. That path hands over its state in fields, so the tapped
 * index, row, effect position and target id must be set before the request goes out.
 */
using Wendra.Game.App.Effects;
using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Gui.Yells;
using Wendra.Protocol;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Ranking.Contest;

// What the buttons, the strip's cards and the yells do.
public sealed partial class RankingVote
{
    /// <summary>The kinds of the screen's buttons, which their pictures follow.</summary>
    public enum ButtonKind
    {
        None = -1,
        Back = 0,
        Rank = 1,
        Search = 2,
        Update = 3,
        SortLogin = 4,
        SortFriendship = 5,
        Entry = 6,
        FilterAll = 7,
        FillterUpper = 8,
        FilterFriend = 9,
        FilterVoted = 10,
        FilterVoter = 11,
        Vote = 12,
        SeriousYell = 13,
        RecoverYell = 14,
        PagePrev = 15,
        PageNext = 16,
    }

    /// <summary>The index in the list of the entrant or couple tapped, and its row on the page.</summary>
    private int _selectListIdx, _listIdx = -1;

    /// <summary>What a yell names: an entrant's user id, or a couple's index.</summary>
    private int _voteTargetId;

    /// <summary>
    /// Taken from the tapped button before the request, because the effect plays only once the
    /// answer is in.
    /// </summary>
    private Vector3 _effectPos;

    /// <summary>
    /// Each kind of preview is held here so that the next look can destroy the one before it.
    /// </summary>
    private PopupContestSingle? _singlePreview;
    private PopupContestCouple? _coupleAvaPrev;

    private void OnList()
    {
        SceneChanges.LoadScreenIndicator(true);
        SetActive(false);
        parentBase.OpenRankingList();
    }

    /// <summary>
    /// The tab is chosen before the standings open, so that they come up on the player's own.
    /// </summary>
    private void OnRank()
    {
        SceneChanges.LoadScreenIndicator(true);
        SetActive(false);
        GameData.Navigation.RankingRankTabKind = RankingRankTabKind.Own;
        parentBase.OpenStandings();
    }

    private void OnRefresh()
    {
        SceneChanges.LoadScreenIndicator(true);
        ChangeRankingPhase();
    }

    private void OnSearch()
    {
        SceneChanges.LoadScreenIndicator(true);
        RankVoteSearchUser.Open();
    }

    /// <summary>
    /// A page number of the old filter may not exist in the new one, so paging restarts at 0; both
    /// values must be set before the reload.
    /// </summary>
    private void OnEntryList(VoteFilterKind filter)
    {
        SceneChanges.LoadScreenIndicator(true);
        Entrants.Page = 0;
        Entrants.Filter = filter;
        ChangeRankingPhase();
    }

    private void OnSort()
    {
        SceneChanges.LoadScreenIndicator(true);
        // A two-way switch: Login becomes Friendship, and any other value becomes Login.
        GameData.Friends.SortVoteList = GameData.Friends.SortVoteList == SortKind.Login
            ? SortKind.Friendship : SortKind.Login;
        Entrants.Page = 0;
        // The voters arrive from the server a page at a time, so a new order needs a new request;
        // the other lists are sorted on the spot.
        if (Entrants.Filter == VoteFilterKind.Voter)
        {
            ListStandbyFlg = false;
            GetServerVoter();
            return;
        }

        Entrants.Sort();
        CheckPictures();
    }

    private void OnVoteEntry()
    {
        SceneChanges.LoadScreenIndicator(true);
        var item = GameData.Masters.GetMasterAvatarData(Entrants.AvaconInfo.EntryItemId);
        var contest = Entrants.AvaconInfo;
        // An item id of -1 counts as no item, and the entry pop-up then gets null for its name.
        RankVoteEntry.Disp(contest.Id, contest.Name, contest.EntryAtr, item.Id == -1 ? null : item.Name);
    }

    private void OnYellRecover()
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        OpenRefill();
    }

    /// <summary>The unfiltered list is one strip; the voters are paged by the server, the rest here.</summary>
    private void OnPageBtn(int step)
    {
        DebugLog.Info($"OnPageBtn : {(step < 0 ? 0 : 1)}");
        if (Entrants.Filter == VoteFilterKind.All)
            return;
        // Pages count from 0, so stepping back needs page 1 or later: from page 1 a step of -1
        // gives 0, while on page 0 it is refused.
        var allowed = step > 0 ? Entrants.NextPageExists() : Entrants.Page >= 1;
        if (!allowed)
            return;
        Entrants.Page += step;
        ListStandbyFlg = false;
        if (Entrants.Filter == VoteFilterKind.Voter)
            GetServerVoter();
        else
            CheckPictures();
    }

    private void OnAvatarPreview(AvaconEntryUserInfo user)
    {
        DebugLog.Info($"OnAvatarPreview : {user.UserId}");
        SoundPlayer.PlaySE("tap");
        // Every look starts from a fresh preview.
        _singlePreview?.Destroy();
        _singlePreview = new PopupContestSingle();
        _singlePreview.SetInfo(new UserStatus { Id = user.UserId, Sex = user.Sex }, user.WearAvatar);
        _singlePreview.SetActiveState(true);
    }

    /// <summary>
    /// Takes the couple's own index, not a position in the list.
    /// </summary>
    private void OnCoupleAvatarPreview(int coupleIdx)
    {
        DebugLog.Info($"OnCoupleAvatarPreview : {coupleIdx}");
        SoundPlayer.PlaySE("tap");
        if (!Entrants.EntryCoupleInfoList.Exists(couple => couple.CoupleIdx == coupleIdx))
            return;
        var members = Entrants.AvaconEntryUserInfoList.Where(user => user.CoupleIdx == coupleIdx).ToList();
        // The last match wins on both sides, and a member whose part is anything but Husband is
        // taken as the wife.
        var husband = members.LastOrDefault(user => user.Part == CoupleRole.Husband);
        var wife = members.LastOrDefault(user => user.Part != CoupleRole.Husband);
        // Both partners are needed; giving up here, before the Destroy below, leaves an earlier
        // preview untouched.
        if (husband is null || wife is null)
            return;
        _coupleAvaPrev?.Destroy();
        _coupleAvaPrev = new PopupContestCouple();
        _coupleAvaPrev.SetInfo(new UserStatus { Id = husband.UserId, Sex = husband.Sex }, husband.WearAvatar,
            new UserStatus { Id = wife.UserId, Sex = wife.Sex }, wife.WearAvatar);
        _coupleAvaPrev.SetActiveState(true);
    }

    private void OnContactPopUp(int userId)
    {
        SoundPlayer.PlaySE("tap");
        if (!Entrants.AvaconEntryUserInfoList.Exists(user => user.UserId == userId))
            return;
        SceneChanges.LoadScreenIndicator(true);
        // A friend's record is already held, so the card gets it ahead of the answer; for anyone
        // else the card waits for the request.
        if (BaseFriendUserList.Find(friend => friend.UserId == userId) is { } friend)
            parentBase.FriendUserPopup.Foresee(friend, Friend.FriendUserPopup.State.Friend);
        Api.Call(Calls.UserContact, new(userId), answer => GetRequestUserGetContact(userId, answer),
            afterError: LeaveForList);
    }

    private void GetRequestUserGetContact(int userId, ContactAnswer answer)
    {
        DebugLog.Info("RequestUserGetContact");
        Shell.LoadAndServerObjActive(false);
        // Someone who is not a friend starts from a blank record with a couple index of -1, since
        // 0 would pass for a real couple in SetPopupUserInfo.
        var contact = BaseFriendUserList.Find(friend => friend.UserId == userId)?.Clone()
            ?? new FriendUser { CoupleIdx = -1 };
        var card = parentBase.FriendUserPopup;
        // The answer has to be read into the contact first, as SetPopupUserInfo goes by its user
        // id.
        UserData.Answers.SetApiGetContact(answer, contact, card.InteriorContestInfo);
        SetPopupUserInfo(contact);
    }

    private void SetPopupUserInfo(FriendUser user)
    {
        GameData.Navigation.SelectUserId = user.UserId;
        // Only a missing couple index is filled in from the entrants: a contact at -1 whose
        // entrant has 12 gets 12, while one already at 0 or above is kept.
        if (user.CoupleIdx < 0
            && Entrants.AvaconEntryUserInfoList.Find(entrant => entrant.UserId == user.UserId && entrant.CoupleIdx >= 0)
                is { } married)
            user.CoupleIdx = married.CoupleIdx;
        parentBase.FriendUserPopup.Disp(user, Friend.FriendUserPopup.State.Friend);
    }

    /// <summary>
    /// Pairs the target's id with the notice a beginner would see; an index outside the list gives
    /// null, and Yell then sends nothing.
    /// </summary>
    private void OnVote(int index) =>
        Yell(index, Entrants.AvaconEntryUserInfoList.ElementAtOrDefault(index) is { } user
            ? (user.UserId, () => OpenBeginnerNotice(user, null))
            : null);

    private void OnVoteCouple(int index) =>
        Yell(index, Entrants.EntryCoupleInfoList.ElementAtOrDefault(index) is { } couple
            ? (couple.CoupleIdx, () => OpenBeginnerNotice(null, couple))
            : null);

    /// <summary>Yells for the entrant of a row: a beginner is told when yells open instead.</summary>
    private void Yell(int index, (int Id, Action TellBeginner)? target)
    {
        // StartYell comes first, so the tap sounds and the index is stored even when there is no
        // target.
        if (!StartYell(index) || target is not { } aim)
            return;
        if (!MayYell)
        {
            aim.TellBeginner();
            return;
        }

        // Without a button for this index on the page there is no place for the effect, and no
        // yell is sent.
        if (!FindRow(_listVoteBtn, index))
            return;
        _voteTargetId = aim.Id;
        GetServerVoteUser(false);
    }

    /// <summary>Paid in diamonds, after a question, and counted as several yells.</summary>
    private void OnSeriousVote(int index)
    {
        if (!StartYell(index))
            return;
        // At most one of the two is found, depending on the kind of list; when neither is, the tap
        // ends here.
        var couple = Entrants.IsCoupleList ? Entrants.EntryCoupleInfoList.ElementAtOrDefault(index) : null;
        var user = Entrants.IsCoupleList ? null : Entrants.AvaconEntryUserInfoList.ElementAtOrDefault(index);
        if (couple is null && user is null)
            return;
        if (!MayYell)
        {
            OpenBeginnerNotice(user, couple);
            return;
        }

        // The row is the list index less that of the page's first row: index 23 on a page starting
        // at 20 is row 3.
        _listIdx = _selectListIdx - _listStartIdx;
        if (_listSeirousVoteBtn.ElementAtOrDefault(_listIdx) is not { } button)
            return;
        _effectPos = button.Position;
        _voteTargetId = couple?.CoupleIdx ?? user!.UserId;
        // The request leaves only from this callback, so the fields set above must still hold when
        // the player agrees.
        SeriousYellConfirm.Ask(Entrants.SeriousYell, () => GetServerVoteUser(true));
    }

    /// <summary>Whether the player's farm level allows yells; below it, a notice says from which level.</summary>
    private static bool MayYell => YellPopups.MayYell;

    /// <summary>
    /// The index stored here is the one GetRequestVoteUser later uses to find whose score to raise.
    /// </summary>
    private bool StartYell(int index)
    {
        SoundPlayer.PlaySE("tap");
        _selectListIdx = index;
        return true;
    }

    /// <summary>Finds the page's row of the tapped entrant, where the yell's effect plays.</summary>
    private bool FindRow(List<GUI3DTextureBase> buttons, int index)
    {
        // A button's Id holds the list index and its position in the list is the row: with Ids 20
        // to 29, index 23 gives row 3. No match leaves _listIdx at -1.
        _listIdx = buttons.FindIndex(button => button.Id == index);
        if (_listIdx < 0)
            return false;
        _effectPos = buttons[_listIdx].Position;
        return true;
    }

    public void GetServerVoteUser(bool serious)
    {
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info($"vote target : {_voteTargetId}");
        // A serious yell is sent as such only while the contest offers it; otherwise the plain
        // request goes out, even when serious is true.
        var request = serious && Entrants.OffersSeriousYell
            ? new VoteRequest(GameData.Navigation.AvaconId, _voteTargetId, Serious: 1,
                Yells: Entrants.SeriousYell.Score)
            : new VoteRequest(GameData.Navigation.AvaconId, _voteTargetId);
        // Carries the refusal code over to afterError; it stays 0 when the call fails without one.
        var refusal = 0;
        Api.Call(Calls.ContestVote, request, GetRequestVoteUser, onRefused: code => refusal = code, afterError: () =>
        {
            // Codes 2 to 8 keep the player here and reload the screen; any other, including 0,
            // leaves for the list of rankings.
            const int firstKeptCode = 2, lastKeptCode = 8;
            if (refusal is >= firstKeptCode and <= lastKeptCode)
                ChangeRankingPhase();
            else
                LeaveForList();
        });
    }

    private void GetRequestVoteUser(VoteAnswer answer)
    {
        Shell.LoadAndServerObjActive(false);
        Yells.Effect.Disp(_effectPos, LayerName.IgnoreRaycast);
        // An answer without a ticket count leaves the known one as it is.
        if (answer.Tickets is { } tickets)
            Entrants.TicketNum = tickets;
        var added = answer.Score ?? 0;
        // The addition raises the stored score and yields the new total: 40 with 3 added gives 43.
        // It is null when the index no longer finds an entry, and the row is then left alone.
        int? score = Entrants.IsCoupleList
            ? Entrants.EntryCoupleInfoList.ElementAtOrDefault(_selectListIdx) is { } couple
                ? couple.Score += added
                : null
            : Entrants.AvaconEntryUserInfoList.ElementAtOrDefault(_selectListIdx) is { } user
                ? user.Score += added
                : null;
        if (score is { } counted && _listIdx >= 0 && _listIdx < _listYellCountNum.Count)
        {
            // The limit applies to the number shown; the stored score keeps its full value.
            _listYellCountNum[_listIdx]
                .ChangeText($"{Math.Clamp(counted, 0, AppDefine.YellShowUpperLimitContest)}");
            // All the hearts are reset before the tapped row's heart starts to jump; one without a
            // Jump is passed over.
            foreach (var heart in _listYellHeart)
                heart.Owner.Get<Jump>()?.ResetY(stopJump: false);
            _listYellHeart.ElementAtOrDefault(_listIdx)?.Owner.Get<Jump>()?.StartJump();
        }

        // The gains must be read before the level check and the level pop-up below, which report
        // them.
        GameData.Gains.ReadSocialGains(answer);
        if (GameData.Gains.KlevelInfo.Klevel >= 1)
            SoundPlayer.PlaySE("present");
        parentBase.MarriageLevelUpPop.ReportGains(() => { });
        SetVoteTicketNumText();
        Shell.LoadMaskActive(false);
        SceneChanges.LoadScreenIndicator(false);
        // With the last ticket spent the yell buttons are switched over; OpenRefill switches them
        // back once there is at least one again.
        if (Entrants.TicketNum <= 0)
            SetVoteRecoverActive(false);
    }
}

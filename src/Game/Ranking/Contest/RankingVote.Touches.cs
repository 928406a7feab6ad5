using Wendra.Game.App.Effects;
using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Gui.Yells;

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
    private int selectListIdx, listIdx = -1;

    /// <summary>What a yell names: an entrant's user id, or a couple's index.</summary>
    private int voteTargetId;

    private Vector3 effectPos;

    private PopupContestSingle? singlePreview;
    private PopupContestCouple? coupleAvaPrev;

    private void OnList()
    {
        CommonFunc.loadScreenIndicator(true);
        setActive(false);
        parentBase.OpenRankingList();
    }

    private void OnRank()
    {
        CommonFunc.loadScreenIndicator(true);
        setActive(false);
        GameData.setRankingRankTabKind(RankingRankTabKind.Own);
        parentBase.OpenStandings();
    }

    private void OnRefresh()
    {
        CommonFunc.loadScreenIndicator(true);
        ChangeRankingPhase();
    }

    private void OnSearch()
    {
        CommonFunc.loadScreenIndicator(true);
        rankVoteSearchUser.Open();
    }

    private void OnEntryList(VoteFilterKind filter)
    {
        CommonFunc.loadScreenIndicator(true);
        page = 0;
        voteFilterKind = filter;
        ChangeRankingPhase();
    }

    private void OnSort()
    {
        CommonFunc.loadScreenIndicator(true);
        GameData.m_sortVoteList = GameData.m_sortVoteList == SortKind.Login ? SortKind.Friendship : SortKind.Login;
        page = 0;
        if (voteFilterKind == VoteFilterKind.Voter)
        {
            listStandbyFlg = false;
            getServerVoter();
            return;
        }

        Sort();
        CheckPictures();
    }

    private void OnVoteEntry()
    {
        CommonFunc.loadScreenIndicator(true);
        var item = GameData.getMasterAvatarData(avaconInfo.entryItemId);
        rankVoteEntry.Disp(avaconInfo.id, avaconInfo.name, avaconInfo.entryAtr, item.id == -1 ? null : item.name);
    }

    private void OnYellRecover()
    {
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        OpenRefill();
    }

    /// <summary>The unfiltered list is one strip; the voters are paged by the server, the rest here.</summary>
    private void OnPageBtn(int step)
    {
        DebugLog.Info($"OnPageBtn : {(step < 0 ? 0 : 1)}");
        if (voteFilterKind == VoteFilterKind.All)
            return;
        var unit = IsCoupleList ? CONTEST_COUPLE_LIST_MAX : CONTEST_USER_LIST_MAX;
        var records = IsCoupleList ? entryCoupleInfoList.Count : avaconEntryUserInfoList.Count;
        var allowed = step > 0 ? NextPageExists(unit, records) : page >= 1;
        if (!allowed)
            return;
        page += step;
        listStandbyFlg = false;
        if (voteFilterKind == VoteFilterKind.Voter)
            getServerVoter();
        else
            CheckPictures();
    }

    private void OnAvatarPreview(AvaconEntryUserInfo user)
    {
        DebugLog.Info($"OnAvatarPreview : {user.userId}");
        SoundPlayer.playSE("tap");
        // Every look starts from a fresh preview.
        singlePreview?.Destroy();
        singlePreview = new PopupContestSingle();
        singlePreview.setInfo(new UserStatus { id = user.userId, sex = user.sex }, user.wearAvatar);
        singlePreview.setActiveState(true);
    }

    private void OnCoupleAvatarPreview(int coupleIdx)
    {
        DebugLog.Info($"OnCoupleAvatarPreview : {coupleIdx}");
        SoundPlayer.playSE("tap");
        if (!entryCoupleInfoList.Exists(couple => couple.coupleIdx == coupleIdx))
            return;
        var members = avaconEntryUserInfoList.Where(user => user.coupleIdx == coupleIdx).ToList();
        var husband = members.LastOrDefault(user => user.part == PartEnum.Husband);
        var wife = members.LastOrDefault(user => user.part != PartEnum.Husband);
        if (husband is null || wife is null)
            return;
        coupleAvaPrev?.Destroy();
        coupleAvaPrev = new PopupContestCouple();
        coupleAvaPrev.setInfo(new UserStatus { id = husband.userId, sex = husband.sex }, husband.wearAvatar,
            new UserStatus { id = wife.userId, sex = wife.sex }, wife.wearAvatar);
        coupleAvaPrev.setActiveState(true);
    }

    private void OnContactPopUp(int userId)
    {
        SoundPlayer.playSE("tap");
        if (!avaconEntryUserInfoList.Exists(user => user.userId == userId))
            return;
        CommonFunc.loadScreenIndicator(true);
        if (baseFriendUserList.Find(friend => friend.user_id == userId) is { } friend)
            parentBase.friendUserPopup.Foresee(friend, Friend.FriendUserPopup.State.Friend);
        Api.Call("user.get_contact", new() { ["tuid"] = userId }, answer => getRequestUserGetContact(userId, answer),
            afterError: LeaveForList);
    }

    private void getRequestUserGetContact(int userId, JsonObject answer)
    {
        DebugLog.Info("RequestUserGetContact");
        Shell.loadAndServerObjActive(false);
        var contact = baseFriendUserList.Find(friend => friend.user_id == userId)?.clone()
            ?? new FriendUser { couple_idx = -1 };
        var card = parentBase.friendUserPopup;
        UserData.setApi_get_contact(answer.ToJsonString(), contact, card.interiorContestInfo);
        setPopupUserInfo(contact);
    }

    private void setPopupUserInfo(FriendUser user)
    {
        GameData.setSelectUserId(user.user_id);
        if (user.couple_idx < 0
            && avaconEntryUserInfoList.Find(entrant => entrant.userId == user.user_id && entrant.coupleIdx >= 0)
                is { } married)
            user.couple_idx = married.coupleIdx;
        parentBase.friendUserPopup.Disp(user, Friend.FriendUserPopup.State.Friend);
    }

    private void OnVote(int index) =>
        Yell(index, avaconEntryUserInfoList.ElementAtOrDefault(index) is { } user
            ? (user.userId, () => OpenBeginnerNotice(user, null))
            : null);

    private void OnVoteCouple(int index) =>
        Yell(index, entryCoupleInfoList.ElementAtOrDefault(index) is { } couple
            ? (couple.coupleIdx, () => OpenBeginnerNotice(null, couple))
            : null);

    /// <summary>Yells for the entrant of a row: a beginner is told when yells open instead.</summary>
    private void Yell(int index, (int Id, Action TellBeginner)? target)
    {
        if (!StartYell(index) || target is not { } aim)
            return;
        if (!MayYell)
        {
            aim.TellBeginner();
            return;
        }

        if (!FindRow(listVoteBtn, index))
            return;
        voteTargetId = aim.Id;
        getServerVoteUser(false);
    }

    /// <summary>Paid in diamonds, after a question, and counted as several yells.</summary>
    private void OnSeriousVote(int index)
    {
        if (!StartYell(index))
            return;
        var couple = IsCoupleList ? entryCoupleInfoList.ElementAtOrDefault(index) : null;
        var user = IsCoupleList ? null : avaconEntryUserInfoList.ElementAtOrDefault(index);
        if (couple is null && user is null)
            return;
        if (!MayYell)
        {
            OpenBeginnerNotice(user, couple);
            return;
        }

        listIdx = selectListIdx - listStartIdx;
        if (listSeirousVoteBtn.ElementAtOrDefault(listIdx) is not { } button)
            return;
        effectPos = button.Position;
        voteTargetId = couple?.coupleIdx ?? user!.userId;
        seriousYellConfirm.Ask(seriousYellInfo, () => getServerVoteUser(true));
    }

    /// <summary>Whether the player's farm level allows yells; below it, a notice says from which level.</summary>
    private static bool MayYell => YellPopups.MayYell;

    private bool StartYell(int index)
    {
        SoundPlayer.playSE("tap");
        selectListIdx = index;
        return true;
    }

    /// <summary>Finds the page's row of the tapped entrant, where the yell's effect plays.</summary>
    private bool FindRow(List<GUI3DTextureBase> buttons, int index)
    {
        listIdx = buttons.FindIndex(button => button.id == index);
        if (listIdx < 0)
            return false;
        effectPos = buttons[listIdx].Position;
        return true;
    }

    public void getServerVoteUser(bool serious)
    {
        CommonFunc.loadScreenIndicator(true);
        DebugLog.Info($"vote target : {voteTargetId}");
        var parameters = new Dictionary<string, object> { ["id"] = GameData.m_avaconId, ["tid"] = voteTargetId };
        if (serious && OffersSeriousYell)
        {
            parameters["serious"] = 1;
            parameters["num"] = seriousYellInfo.score;
        }

        Api.Call("contest.vote", parameters, getRequestVoteUser, afterRefusal: (code, _) =>
        {
            const int firstKeptCode = 2, lastKeptCode = 8;
            if (code is >= firstKeptCode and <= lastKeptCode)
                ChangeRankingPhase();
            else
                LeaveForList();
        });
    }

    private void getRequestVoteUser(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        yells.Effect.Disp(effectPos, LayerName.IgnoreRaycast);
        if (answer.ContainsKey("ticket"))
            ticketNum = answer.Int("ticket");
        var added = answer.Int("score");
        int? score = IsCoupleList
            ? entryCoupleInfoList.ElementAtOrDefault(selectListIdx) is { } couple ? couple.score += added : null
            : avaconEntryUserInfoList.ElementAtOrDefault(selectListIdx) is { } user ? user.score += added : null;
        if (score is { } counted && listIdx >= 0 && listIdx < listYellCountNum.Count)
        {
            listYellCountNum[listIdx].ChangeText($"{Math.Clamp(counted, 0, AppDefine.YELL_SHOW_UPPER_LIMIT_CONTEST)}");
            foreach (var heart in listYellHeart)
                heart.Owner.Get<Jump>()?.resetY(stopJump: false);
            listYellHeart.ElementAtOrDefault(listIdx)?.Owner.Get<Jump>()?.startJump();
        }

        GameData.ReadSocialGains(answer);
        if (GameData.m_klevelInfo.klevel >= 1)
            SoundPlayer.playSE("present");
        parentBase.marriageLevelUpPop.ReportGains(() => { });
        setVoteTicketNumText();
        Shell.loadMaskActive(false);
        CommonFunc.loadScreenIndicator(false);
        if (ticketNum <= 0)
            setVoteRecoverActive(false);
    }
}

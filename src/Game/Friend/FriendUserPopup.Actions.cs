using Wendra.Game.Friend.Present;

namespace Wendra.Game.Friend;

// What the card's buttons do: other scenes, the host's pop-ups, likes and the player's own greeting.
public sealed partial class FriendUserPopup
{
    private static ProfileKind ProfileKindFrom(FriendKind kind) => kind switch
    {
        FriendKind.FriendList => ProfileKind.Friend,
        FriendKind.Search => ProfileKind.Search,
        FriendKind.ApplyConfirm => ProfileKind.ApplyReply,
        FriendKind.ProposeList => ProfileKind.Propose,
        _ => ProfileKind.None,
    };

    private void OnNo() => Hide();

    private void Leave(Action destination)
    {
        CommonFunc.loadScreenIndicator(true);
        Hide();
        destination();
    }

    private void OnProfile() =>
        Leave(() => Destinations.Profile(userData.user_id, ProfileKindFrom(GameData.m_friendKind)));

    private void OnBBS() => Leave(() => Destinations.Board(userData.user_id, BBSKind.Normal));

    private void OnFarmHelp() => Leave(() => Destinations.Farm(FarmType.Friend, userData.user_id));

    /// <summary>The partner's card leads to the player's own couple farm, which the player owns too.</summary>
    private void OnCoupleFarm() => Leave(() =>
        Destinations.Farm(FarmType.Couple, Player.coupleIdx == userData.couple_idx ? Player.id : userData.user_id));

    private void OnClothes() => Leave(Destinations.Clothes);

    private void OnInterior() => Leave(Destinations.OwnRoom);

    /// <summary>Another pop-up takes the card's place: the status bar's buttons stay away for it.</summary>
    private void HandOver(Action open)
    {
        HandsOver = true;
        Leave(open);
    }

    private void OnPropose() => HandOver(() => host.Proposals.proposeInvite.Disp(userStatus));

    private void OnProposeConfirm() =>
        HandOver(() => host.Proposals.proposeInviteConfirm.Disp(userStatus, userData.send_proposal_expiry));

    private void OnProposeRequest() =>
        HandOver(() => host.Proposals.proposeRequest.Disp(userStatus, userData.recv_proposal_expiry));

    /// <summary>The present screen follows the card once it has gone; inside the interval HP may pay.</summary>
    private void OnPresent() => PresentInterval.Check(
        userData.presentStatus,
        userData.present_dttm,
        PresentInterval.UntilNext,
        host.Owner.FindChild(PresentIntervalSend.OBJECT_NAME)?.Get<PresentIntervalSend>(),
        () =>
        {
            present = true;
            Hide();
        });

    /// <summary>
    /// Asks first for the player's own friend counts, which only the friend list loads: from another scene's card,
    /// or after a friend came meanwhile, the counts held would be wrong.
    /// </summary>
    private void OnApply()
    {
        CommonFunc.loadScreenIndicator(true);
        Api.Call("friend.list", [], answer =>
        {
            Shell.HideLoading();
            var status = UserData.m_friendStatus;
            if (answer.Section("status") is { } counts)
                GameData.setFriendStatus(status, counts);
            if (status.friend_cap + status.friend_pow < status.friend_num + 1)
            {
                Shell.RiseMessagePop("自分の友達数が上限に達しています", is_red: true, is_error_se: true);
                return;
            }

            HandOver(() => host.Requests.friendApply.Disp(userStatus));
        });
    }

    private void OnApplyConfirm() => HandOver(() => host.Requests.friendApplyConfirm.Disp(userStatus));

    private void OnApplyRequest() => HandOver(() => host.Requests.friendApplyRequest.Disp(userStatus));

    private void OnAvatarGood()
    {
        CommonFunc.loadScreenIndicator(true);
        Api.Call("user.good", new() { ["tuid"] = userData.user_id }, getRequestAvatarGood,
            afterError: () => GameData.setSelectUserId(Player.id));
    }

    private void getRequestAvatarGood(JsonObject answer)
    {
        Shell.HideLoading();
        GameData.ReadSocialGains(answer);
        host.marriageLevelUpPop.ReportGains(() => { }, "アバターをグッドしました");

        userData.goodDttm = GameData.m_serverRequestDttm ?? DateText.None;
        userData.goodNum++;
        userData.goodStatus = 0;
        avatarGoodBtn?.Hidden();
        avatarGoodNumObj?.ChangeText($"{userData.goodNum}");
        userStatus = userData.getUserStatus();
    }

    private void OnCommentEdit() => keyBoard?.Open(userData.comment);

    /// <summary>Sends the greeting that the keyboard gave, without its line breaks.</summary>
    private void getServerBBWriteEdit(string text)
    {
        DebugLog.Info("keyboard text : " + text);
        if (KeyboardField.OneLine(text) is not { } comment)
            return;

        CommonFunc.loadScreenIndicator(true);
        Api.Call("user.set_comment", new() { ["comment"] = comment }, answer =>
        {
            Shell.HideLoading();
            var saved = answer.Text("comment");
            Player.comment = saved;
            userData.comment = saved;
            setComment(saved);
        }, afterError: Hide);
    }
}

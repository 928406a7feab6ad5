using Wendra.Game.Friend.Present;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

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
        SceneChanges.LoadScreenIndicator(true);
        Hide();
        destination();
    }

    private void OnProfile() =>
        Leave(() => Destinations.Profile(_userData.UserId, ProfileKindFrom(GameData.Navigation.FriendKind)));

    private void OnBBS() => Leave(() => Destinations.Board(_userData.UserId, BBSKind.Normal));

    private void OnFarmHelp() => Leave(() => Destinations.Farm(FarmType.Friend, _userData.UserId));

    /// <summary>The partner's card leads to the player's own couple farm, which the player owns too.</summary>
    private void OnCoupleFarm() => Leave(() =>
        Destinations.Farm(FarmType.Couple, Player.CoupleIdx == _userData.CoupleIdx ? Player.Id : _userData.UserId));

    private void OnClothes() => Leave(Destinations.Clothes);

    private void OnInterior() => Leave(Destinations.OwnRoom);

    /// <summary>Another pop-up takes the card's place: the status bar's buttons stay away for it.</summary>
    private void HandOver(Action open)
    {
        HandsOver = true;
        Leave(open);
    }

    private void OnPropose() => HandOver(() => host.Proposals.ProposeInvite.Disp(_userStatus));

    private void OnProposeConfirm() =>
        HandOver(() => host.Proposals.ProposeInviteConfirm.Disp(_userStatus, _userData.SendProposalExpiry));

    private void OnProposeRequest() =>
        HandOver(() => host.Proposals.ProposeRequest.Disp(_userStatus, _userData.RecvProposalExpiry));

    /// <summary>The present screen follows the card once it has gone; inside the interval HP may pay.</summary>
    private void OnPresent() => PresentInterval.Check(
        _userData.PresentStatus,
        _userData.PresentDttm,
        PresentInterval.UntilNext,
        host.Owner.FindChild(PresentIntervalSend.ObjectName)?.Get<PresentIntervalSend>(),
        () =>
        {
            _present = true;
            Hide();
        });

    /// <summary>
    /// Asks first for the player's own friend counts, which only the friend list loads: from another scene's card,
    /// or after a friend came meanwhile, the counts held would be wrong.
    /// </summary>
    private void OnApply()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.FriendList, new(), answer =>
        {
            Shell.HideLoading();
            var status = UserData.FriendStatus;
            if (answer.Status is { } counts)
                status.Read(counts);
            if (status.FriendCap + status.FriendPow < status.FriendNum + 1)
            {
                Shell.RiseMessagePop("自分の友達数が上限に達しています", isRed: true, isErrorSe: true);
                return;
            }

            HandOver(() => host.Requests.FriendApply.Disp(_userStatus));
        });
    }

    private void OnApplyConfirm() => HandOver(() => host.Requests.FriendApplyConfirm.Disp(_userStatus));

    private void OnApplyRequest() => HandOver(() => host.Requests.FriendApplyRequest.Disp(_userStatus));

    private void OnAvatarGood()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.UserGood, new(_userData.UserId), GetRequestAvatarGood,
            afterError: () => GameData.Navigation.SelectUserId = Player.Id);
    }

    private void GetRequestAvatarGood(GoodAnswer answer)
    {
        Shell.HideLoading();
        GameData.Gains.ReadSocialGains(answer);
        host.MarriageLevelUpPop.ReportGains(() => { }, "アバターをグッドしました");

        _userData.GoodDttm = GameData.Server.RequestDttm ?? DateText.None;
        _userData.GoodNum++;
        _userData.GoodStatus = 0;
        _avatarGoodBtn?.Hidden();
        _avatarGoodNumObj?.ChangeText($"{_userData.GoodNum}");
        _userStatus = _userData.GetUserStatus();
    }

    private void OnCommentEdit() => _keyBoard?.Open(_userData.Comment);

    /// <summary>Sends the greeting that the keyboard gave, without its line breaks.</summary>
    private void GetServerBBWriteEdit(string text)
    {
        DebugLog.Info("keyboard text : " + text);
        if (KeyboardField.OneLine(text) is not { } comment)
            return;

        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.UserSetComment, new(comment), answer =>
        {
            Shell.HideLoading();
            var saved = answer.Comment;
            Player.Comment = saved;
            _userData.Comment = saved;
            SetComment(saved);
        }, afterError: Hide);
    }
}

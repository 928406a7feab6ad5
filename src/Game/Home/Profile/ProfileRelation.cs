using Wendra.Game.Friend.Present;
using Wendra.Protocol;

namespace Wendra.Game.Home.Profile;

/// <summary>
/// The profile's row of buttons that the relation between the player and the shown user allows: the lists, the
/// farm, the board, the present, the friendship's requests, the proposal's steps and the divorce; and the screens
/// they hand over to. Which of them show is decided afresh at every fill of the page.
/// </summary>
public sealed class ProfileRelation(MyHomeProfile screen, MyHomeBase parentBase)
{
    public enum UiKind { Divorce = 0, DivorceConfirm = 1, DivorceCancel = 2 }

    /// <summary>The faces of the divorce button, by what stands of the player's divorce.</summary>
    private static readonly string[] DivorceFaces = ["button_299", "button_300", "button_301"];

    private readonly Dictionary<string, Gui3DTextureBase> _relationButtons = [];
    private Gui3DTextureBase[] _divorceButtons = [];
    private Gui3DTextureBase? _propIconClose;
    private AnimControl? _propButtonEffect;

    /// <summary>A proposal waiting for the player's answer is celebrated once a showing, not at each reload.</summary>
    private bool _proposalShown;

    private UserStatus UserStatus => screen.UserStatus;

    private bool IsOwn => screen.IsOwn;

    /// <summary>The face of the divorce button: none under way, the spouse's to answer, or the player's own.</summary>
    public static UiKind DivorceFace(UserStatus player) => string.IsNullOrEmpty(player.DivorcedAt) ? UiKind.Divorce
        : player.DivorceUserId == player.Id ? UiKind.DivorceCancel
        : UiKind.DivorceConfirm;

    /// <summary>
    /// The relation buttons of a showing, all hidden; the top row runs leftwards from the upper right.
    /// </summary>
    public void Add(GuiView row)
    {
        _proposalShown = false;
        _relationButtons.Clear();
        var list = AddButton(row, "button_295", (0.96, 0.99), Anchor.UpperRight, OnFriendList, "friendListBtn");
        AddOn(row, list, "button_289", OnPropList, "propListBtn");
        AddOn(row, list, "button_290", OnFriendReply, "friendReplyBtn");
        AddOn(row, list, "button_262", OnFriendSearch, "searchListBtn");
        var farm = AddLeftOf(row, list, "button_096", OnFarm, "farmBtn");
        AddOn(row, farm, "button_315", OnFarm, "farmHelpBtn");
        var board = AddLeftOf(row, farm, "button_314", OnBoard, "bbsBtn");
        AddOn(row, board, "button_316", OnBoard, "bbsOtherBtn");
        // The present and the proposal sound their tap only where they go on; a refusal has its own sound.
        var present = AddLeftOf(row, board, "button_223", OnPresent, "presentBtn", sound: null);
        var propose = AddLeftOf(row, present, "button_069", OnPropApply, "propApplyBtn", sound: null);
        AddLeftOf(row, present, "button_206", OnPropApplyConfirm, "propApplyConfirmBtn");
        AddLeftOf(row, present, "button_070", OnPropApplyRequest, "propApplyRequestBtn");
        var close = AddLeftOf(row, present, "button_206", OnPropApplyClose, "propApplyCloseBtn");

        AddButton(row, "button_317", (0.04, 0.99), Anchor.UpperLeft, OnFriendRemove, "removeBtn");
        AddButton(row, "button_320", (0.04, 0.99), Anchor.UpperLeft, OnFriendApply, "friendApplyBtn");
        AddButton(row, "button_318", (0.04, 0.99), Anchor.UpperLeft, OnFriendApplyConfirm, "friendApplyConfirnBtn");
        AddButton(row, "button_319", (0.04, 0.99), Anchor.UpperLeft, OnFriendApplyRequest, "friendApplyRequestBtn");
        _divorceButtons = [.. DivorceFaces.Select(face =>
            row.Button(face, (0.04, 0.987), null, OnDivorce, Anchor.UpperLeft).Scaled(0.905f).Hidden())];

        _propButtonEffect = AnimControl.InstantiateAnimation("Animation/kirakira/PrefabAnimation/propose_effe");
        row.Over(propose).Nearer().Put(_propButtonEffect.Owner, Place.Center).Scale *= 0.75f * ScreenLayout.GuiScale;
        _propButtonEffect.Owner.SetActive(false);
        var iconLooks = new[] { Pictures.Get("icon_031"), Pictures.Get("icon_032") };
        _propIconClose = row.Over(close).Nearer().Picture(iconLooks, (0.5, 0), Anchor.LowerCenter);
        _propIconClose.Scaled(1.1f * close.Width / _propIconClose.Width).Moved(0, -0.2f * close.Height).Hidden();
    }

    private Gui3DTextureBase AddButton(
        GuiView row, string name, Place at, Anchor anchor, Action tap, string field, string? sound = "tap")
    {
        var button = row.Button(name, at, sound, tap, anchor).Named(field).Hidden();
        _relationButtons[field] = button;
        return button;
    }

    private Gui3DTextureBase AddOn(GuiView row, Gui3DTextureBase first, string name, Action tap, string field) =>
        AddButton(row.Over(first), name, Place.Center, Anchor.MiddleCenter, tap, field);

    private Gui3DTextureBase AddLeftOf(
        GuiView row, Gui3DTextureBase right, string name, Action tap, string field, string? sound = "tap") =>
        AddButton(row.Over(right), name, (0, 1), Anchor.UpperRight, tap, field, sound);

    /// <summary>Which relation buttons show, decided afresh at every fill.</summary>
    public void Show()
    {
        foreach (var button in _relationButtons.Values.Concat(_divorceButtons))
            button.Hidden();
        _propButtonEffect?.Owner.SetActive(false);
        _propIconClose?.Hidden();
        foreach (var field in RelationButtons(UserStatus, Player, GameData.Navigation.ProfileKind, ProposalNeeds))
            _relationButtons[field].Shown = true;

        var spouse = !IsOwn && UserStatus.Friend == 1 && UserStatus.CoupleIndex != -1
            && UserStatus.CoupleIndex == Player.CoupleIndex;
        if (spouse)
            _divorceButtons[(int)DivorceFace(Player)].Shown = true;
        if (_relationButtons["propApplyCloseBtn"].Shown)
            _propIconClose?.ShownIf(true).ChangeTexture(UserStatus.SendProposeStatus == 4 ? 1 : 0);
        if (_relationButtons["propApplyBtn"].Shown || _relationButtons["propApplyRequestBtn"].Shown)
        {
            _propButtonEffect?.Owner.SetActive(true);
            _propButtonEffect?.Play();
        }

        if (_relationButtons["propApplyRequestBtn"].Shown && !_proposalShown)
        {
            _proposalShown = true;
            parentBase.Proposals.EngageShow.StartShow(null);
        }
    }

    private static long ProposalThreshold =>
        GameData.Events.GetEventInfoParam0(EventKind.ProposeFS, ServerRules.ProposeFriendshipNeed);

    /// <summary>The friendship and the player's marriage level that a proposal needs.</summary>
    private static ProposalNeed ProposalNeeds => new(ProposalThreshold, ServerRules.ProposeMarriageLevelNeed);

    /// <summary>The relation buttons that show for a user, by the rules of the relation, in no order.</summary>
    public static List<string> RelationButtons(
        UserStatus user, UserStatus player, ProfileKind from, ProposalNeed need)
    {
        if (user.Id == player.Id)
            return ["friendListBtn", "farmBtn", "bbsBtn"];
        List<string> shown = ["farmHelpBtn", "bbsOtherBtn"];
        if (user.Friend != 1)
        {
            shown.Add(from switch
            {
                ProfileKind.Search => "searchListBtn",
                ProfileKind.ApplyReply => "friendReplyBtn",
                _ => "friendListBtn",
            });
            if (user.Friend == 2)
                shown.Add("friendApplyConfirnBtn");
            else if (!player.InTutorial)
                shown.Add(user.Friend == 3 ? "friendApplyRequestBtn" : "friendApplyBtn");
            return shown;
        }

        shown.Add("presentBtn");
        shown.Add(from == ProfileKind.Propose ? "propListBtn" : "friendListBtn");
        var spouse = user.CoupleIndex != -1 && user.CoupleIndex == player.CoupleIndex;
        if (!spouse)
            shown.Add("removeBtn");
        if (user.CoupleIndex == -1 && player.CoupleIndex == -1 && ProposalButton(user, player, need) is { } button)
            shown.Add(button);
        return shown;
    }

    private static string? ProposalButton(UserStatus user, UserStatus player, ProposalNeed need) =>
        user switch
        {
            { SendProposeStatus: 3 or 4 } => "propApplyCloseBtn",
            { RecvProposeStatus: 1 } => "propApplyRequestBtn",
            { SendProposeStatus: 1 } => "propApplyConfirmBtn",
            _ when user.Friendship >= need.Friendship && player.MarriageLevel >= need.Level => "propApplyBtn",
            _ => null,
        };

    private static void Leave(Action go)
    {
        SceneChanges.LoadScreenIndicator(true);
        go();
    }

    private void OnFarm() => Leave(() =>
        Destinations.Farm(IsOwn ? FarmType.Single : FarmType.Friend, UserStatus.Id));

    private void OnBoard() => Leave(() => Destinations.Board(UserStatus.Id, BoardKind.Normal));

    private void OnFriendList() => Leave(() => FriendsOf(FriendKind.FriendList));

    private void OnFriendReply() => Leave(() => FriendsOf(FriendKind.ApplyConfirm));

    private void OnFriendSearch() => Leave(() => FriendsOf(FriendKind.Search));

    private void OnPropList() => Leave(() => Destinations.FriendsAt(FriendKind.ProposeList));

    private void FriendsOf(FriendKind kind)
    {
        GameData.Navigation.SelectUserId = UserStatus.Id;
        Destinations.FriendsAt(kind);
    }

    private void OnFriendApply() => HandOver(parentBase.Requests.FriendApply.Show);

    private void OnFriendApplyConfirm() => HandOver(parentBase.Requests.FriendApplyConfirm.Show);

    private void OnFriendApplyRequest() => HandOver(parentBase.Requests.FriendApplyRequest.Show);

    private void OnFriendRemove() => HandOver(parentBase.Requests.FriendRemove.Show);

    private void HandOver(Action<UserStatus> open)
    {
        SceneChanges.LoadScreenIndicator(true);
        GameData.Navigation.SelectUserId = UserStatus.Id;
        open(UserStatus);
    }

    private void OnPropApplyConfirm() => HandOver(user =>
        parentBase.Proposals.ProposeInviteConfirm.Show(user, user.SendProposeExpiry));

    private void OnPropApplyRequest() => HandOver(user =>
        parentBase.Proposals.ProposeRequest.Show(user, user.RecvProposeExpiry));

    private void OnPropApply()
    {
        var threshold = ProposalThreshold;
        if (Player.MarriageLevel < ServerRules.ProposeMarriageLevelNeed)
        {
            Shell.RiseMessagePopup(
                $"婚活レベルが足りません。プロポーズは婚活レベル{ServerRules.ProposeMarriageLevelNeed}からできます",
                isRed: true, isErrorSe: true);
            return;
        }

        if (UserStatus.Friendship < threshold)
        {
            Shell.RiseMessagePopup($"好感度が足りません。プロポーズは好感度{threshold}からできます", isRed: true,
                isErrorSe: true);
            return;
        }

        SoundPlayer.PlaySE("tap");
        HandOver(parentBase.Proposals.ProposeInvite.Show);
    }

    private void OnPropApplyClose()
    {
        SceneChanges.LoadScreenIndicator(true);
        var expired = UserStatus.SendProposeStatus == 4;
        Api.Call(Calls.CoupleCloseProposal, new(UserStatus.Id), _ =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            Shell.RiseMessagePopup(expired ? "プロポーズが期限切れになりました……" : "プロポーズが断られました……");
            screen.ChangeSetUserPhase();
        }, afterError: screen.ChangeSetUserPhase);
    }

    /// <summary>The present screen in place of the page; inside the interval HP may buy the wait off.</summary>
    private void OnPresent()
    {
        DebugLog.Info($"OnPresent ({UserStatus.LastPresentAt})");
        if (!PresentInterval.MustWait(UserStatus.PresentStatus, UserStatus.LastPresentAt))
            SoundPlayer.PlaySE("tap");
        PresentInterval.Check(UserStatus.PresentStatus, UserStatus.LastPresentAt, PresentInterval.OncePerInterval,
            parentBase.PresentIntervalSend, () => parentBase.OpenPresent(UserStatus));
    }

    /// <summary>The divorce's window for what stands: apply, withdraw one's own, or answer the spouse's.</summary>
    private void OnDivorce()
    {
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info($"OnDivorce : {(int)DivorceFace(Player)}");
        parentBase.Divorces.OnDivorce(ShowStatusButtons, () =>
        {
            // The spouse has withdrawn, accepted or applied meanwhile: the page shows where the couple stands now.
            ShowStatusButtons();
            screen.Reload();
        });
    }

    private static void ShowStatusButtons() => ShortMenuFunc.SetShortMenuActive(true);
}

/// <summary>What a proposal needs: the friendship with the other, and the player's marriage level.</summary>
public sealed record ProposalNeed(long Friendship, int Level);

using Wendra.Game.Friend.Marriage;
using Wendra.Protocol;

namespace Wendra.Game.Home.Profile;

/// <summary>
/// The page's own buttons and their calls: on the player's own page the divorce count, the marriage status and the
/// birthday's visibility; on another's the like of their clothes and the black list; on both the ranking history and
/// the user code that a long press copies. A refused call brings the player back to their own page.
/// </summary>
public sealed class ProfileButtons(MyHomeProfile screen, MyHomeBase parentBase)
{
    /// <summary>Drag notifications of a press on the user code before the code is copied.</summary>
    public const int ClipButtonActiveCount = 15;

    private int _activeCount;
    private bool _isDragged;
    private Gui3DTextureBase? _searchIdButton;

    private UserStatus UserStatus => screen.UserStatus;

    private bool IsOwn => screen.IsOwn;

    /// <param name="own">Whether the page was built for the player, whose own buttons act only there.</param>
    public void Add(GuiView page, bool own)
    {
        var user = UserStatus;
        var divorceLog = page.Button("button_379", (0.5664, 0.492), null, OwnOnly(own, OnDivorceLog));
        var status = page.Button("button_380", (0.73, 0.488), null, OwnOnly(own, OnMarriageStatus), scale: 1.25f);
        var hidden = page.Button("button_382", (0.625, 0.406), "tap", OwnOnly(own, OnBirth), scale: 1.25f);
        var shown = page.Button("button_381", (0.625, 0.406), "tap", OwnOnly(own, OnBirth), scale: 1.25f);
        var good = page.Button("button_383", (0.405, 0.406), "tap", own ? () => { } : OnAvatarGood, scale: 1.25f);
        page.Button("button_236", (0.2515, 0.158), "tap", OnRanking, scale: 1.1f);
        var list = page.Button("button_237", (0.095, 0.158), "tap", OnBlackList, scale: 1.1f);
        var add = page.Button("button_238", (0.095, 0.158), "tap", OnBlackListAdd, scale: 1.1f);
        var remove = page.Button("button_242", (0.095, 0.158), "tap", OnBlackListSub, scale: 1.1f);
        page.Bind(() =>
        {
            var mine = own && IsOwn;
            divorceLog.Shown = mine && user.DivorceCount > 0;
            status.Shown = mine;
            (hidden.Shown, shown.Shown) = (mine && user.BirthPublic == 0, mine && user.BirthPublic != 0);
            good.Shown = !IsOwn && user.Friend == 1 && !LikedToday(user);
            list.Shown = IsOwn;
            remove.Shown = !IsOwn && user.IsBlackListed;
            add.Shown = !IsOwn && !user.IsBlackListed;
        });

        _searchIdButton = page.Picture("null", (0.8507, 0.79)).Named("searchIdBtn");
        _searchIdButton.SetOnMouseFunc(new() { OnDown = _ => OnLongTapDown(), OnDrag = _ => OnLongTapDrag() });
    }

    /// <summary>Makes the code's long press cover the code as the page writes it.</summary>
    public void FitCodeTo(GuiElement code) => _searchIdButton?.Sized(code.Bounds.Size);

    /// <summary>Sends the decrease that the divorce-count window confirmed, and shows the lowered count.</summary>
    public void RequestLowerDivorces()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.LowerDivorces, new(), _ =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.Loading.HideLoading();
            parentBase.MyDivorceDecrease.Hide();
            screen.ChangeSetUserPhase();
        }, afterError: () =>
        {
            parentBase.MyDivorceDecrease.Hide();
            screen.BackToOwnPage();
        });
    }

    public void RequestCoupleState(MarriageStatus selectId)
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.CoupleSetState, new((int)selectId), _ =>
        {
            SceneChanges.LoadScreenIndicator(false);
            screen.Reload();
        }, afterError: screen.BackToOwnPage);
    }

    /// <summary>An own-page handler, or none at all on another's page, where the button stays hidden anyway.</summary>
    private static Action OwnOnly(bool own, Action handler) => own ? handler : () => { };

    /// <summary>Whether the player has liked this user's clothes on the server's present date.</summary>
    private static bool LikedToday(UserStatus user)
    {
        var liked = DateTexts.SplitDateTime(string.IsNullOrEmpty(user.AvatarGoodGivenAt)
            ? DateText.None : user.AvatarGoodGivenAt);
        var today = ServerClock.Now;
        return (liked[0], liked[1], liked[2]) == (today.Year, today.Month, today.Day);
    }

    private void OnLongTapDown()
    {
        _isDragged = false;
        _activeCount = ClipButtonActiveCount;
    }

    private void OnLongTapDrag()
    {
        if (_isDragged || --_activeCount > 0)
            return;
        (_activeCount, _isDragged) = (0, true);
        DeviceServices.SetClipBoard($"{UserStatus.Code}", showWindow: true);
    }

    private void OnBlackList()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.ProfileBlackListPopup.Show(0);
    }

    private void OnBlackListAdd()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.ProfileBlackListAdd.Show(UserStatus.Id, UserStatus.Name);
    }

    private void OnBlackListSub()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.ProfileBlackListSub.Show(UserStatus.Id, UserStatus.Name);
    }

    private void OnBirth()
    {
        SceneChanges.LoadScreenIndicator(true);
        var publish = UserStatus.BirthPublic == 0;
        Api.Call(Calls.BirthPublic, new(publish), _ =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.Loading.HideLoading();
            Player.BirthPublic = UserStatus.BirthPublic = publish ? 1 : 0;
            screen.Refresh();
        }, afterError: screen.BackToOwnPage);
    }

    private void OnAvatarGood()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.UserGood, new(UserStatus.Id), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.Loading.HideLoading();
            GameData.Gains.ReadSocialGains(answer);
            parentBase.MarriageLevelUpPopup.ReportGains(() => { }, "アバターをグッドしました");
            screen.ChangeSetUserPhase();
        }, afterError: screen.BackToOwnPage);
    }

    private void OnRanking()
    {
        SceneChanges.LoadScreenIndicator(true);
        var selected = GameData.Navigation.SelectUserId;
        Api.Call(Calls.RankingResultList, new(selected == Player.Id ? null : selected), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.Loading.LoadAndServerObjectActive(false);
            parentBase.ProfileRankingPopup.Show(answer.Regular, answer.Special);
        }, afterError: screen.BackToOwnPage);
    }

    /// <summary>The picker of the player's own status; a new choice is sent when it closes.</summary>
    private void OnMarriageStatus()
    {
        var picker = parentBase.MarriageStatusPopup;
        picker.Show(UserStatus.Kstate, MarriageStatusPopup.OwnStatus, () =>
        {
            if (picker.SelectId != UserStatus.Kstate)
                RequestCoupleState(picker.SelectId);
        });
    }

    private void OnDivorceLog() =>
        parentBase.MyDivorceDecrease.Show(ServerRules.DivorcePrice, UserStatus.DivorceCount);
}

namespace Wendra.Game.Home.Profile;

// The page's own buttons: the ones that only the player's own page offers, the like of another's clothes, the
// ranking history, the black list and the code that a long press copies.
public sealed partial class MyHomeProfile
{
    /// <summary>Drag notifications of a press on the user code before the code is copied.</summary>
    public const int ClipBtnActiveCnt = 15;

    private int _activeCnt;
    private bool _isDraged;

    private void AddPageButtons(GuiView page, bool own)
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
            divorceLog.Shown = mine && user.DivorceNum > 0;
            status.Shown = mine;
            (hidden.Shown, shown.Shown) = (mine && user.BirthPublic == 0, mine && user.BirthPublic != 0);
            good.Shown = !IsOwn && user.Friend == 1 && !LikedToday(user);
            list.Shown = IsOwn;
            remove.Shown = !IsOwn && user.BlackListFlag;
            add.Shown = !IsOwn && !user.BlackListFlag;
        });

        _searchIdBtn = page.Picture("null", (0.8507, 0.79)).Named("searchIdBtn");
        _searchIdBtn.SetOnMouseFunc(new() { OnDown = _ => OnLongTapDown(), OnDrag = _ => OnLongTapDrag() });
    }

    /// <summary>An own-page handler, or none at all on another's page, where the button stays hidden anyway.</summary>
    private static Action OwnOnly(bool own, Action handler) => own ? handler : () => { };

    /// <summary>Whether the player has liked this user's clothes on the server's present date.</summary>
    private static bool LikedToday(UserStatus user)
    {
        var liked = DateTexts.SplitDateTime(string.IsNullOrEmpty(user.AvatarGoodDttm)
            ? "1970-01-01 00:00:00" : user.AvatarGoodDttm);
        var today = DateTexts.GetServerRequestTime();
        return (liked[0], liked[1], liked[2]) == (today.Year, today.Month, today.Day);
    }

    private void OnLongTapDown()
    {
        _isDraged = false;
        _activeCnt = ClipBtnActiveCnt;
    }

    private void OnLongTapDrag()
    {
        if (_isDraged || --_activeCnt > 0)
            return;
        (_activeCnt, _isDraged) = (0, true);
        DeviceServices.SetClipBoard($"{UserStatus.Code}", showWnd: true);
    }

    private void OnAvatarTap() => parentBase.AvaPrevPopupProf.ShowAlone();

    // The own greeting is written there; another's, cut on the page, is read there whole.
    private void OnEdit()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.BbsGreeting.SetInfo(UserStatus.Id, UserStatus.Comment, this);
    }

    private void OnBlackList()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.ProfileBlackListPopup.Disp(0);
    }

    private void OnBlackListAdd()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.ProfileBlackListAdd.Disp(UserStatus.Id, UserStatus.Name);
    }

    private void OnBlackListSub()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.ProfileBlackListSub.Disp(UserStatus.Id, UserStatus.Name);
    }
}

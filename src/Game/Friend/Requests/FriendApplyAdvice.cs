using Wendra.Game.Download;
using Wendra.Protocol;

namespace Wendra.Game.Friend.Requests;

/// <summary>
/// Introduces a newcomer whom the server thinks a good match: a friend request in one tap, the profile, or close.
/// It waits below the screen until the newcomer's clothes are on the device.
/// </summary>
public sealed class FriendApplyAdvice(FriendBase parentBase) : SlidePopup
{
    private const int GreetingUnits = 85;
    private const float AvatarHeight = 0.58f;

    /// <summary>The status plates are narrowed to stay inside the window's frame.</summary>
    private const float PlateScale = 0.9f;

    private UserStatus _userStatus = new();
    private UserWearAvatar _wearAvatar = new() { ItemIds = [], SeriesIds = [] };

    protected override PopupShape Shape => new(0.75535f, 0.90291f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    /// <summary>
    /// Fetches what the newcomer wears, then has the window paint the view unseen, and rises: the figure, its frame
    /// and the plates waited to be painted in the frame that first showed them.
    /// </summary>
    public void SetInfo(UserStatus user, UserWearAvatar avatar)
    {
        (_userStatus, _wearAvatar) = (user, avatar);
        parentBase.After(DownloadGate.For(avatars: avatar.ItemIds), () => parentBase.After(Wait.For(PaintViewAhead()),
            () =>
            {
                Shell.Loading.LoadMaskActive(false);
                Shell.Loading.LoadAndServerObjectActive(false);
                Open(Closed);
            }));
    }

    protected override void InitView(GuiView view)
    {
        var u = _userStatus;
        view.Text("ー最近始めた相性の良さそうな人をご紹介しますー\n友達申請をしますか？", 48, (0.5, 0.9));
        AddAvatar(view);

        var name = view.Over(view.Picture("parts_a002", (0.7, 0.8), scale: PlateScale)).Nearer();
        name.Text(u.Name, 44, Place.At(0.0705, 0.5), Anchor.MiddleLeft).Plain().ShrunkToFit(0.45f * name.Width);
        name.Text($"{u.MarriageLevel}", 44, Place.At(0.6566, 0.5));
        name.Text($"{u.Level}", 44, Place.At(0.9066, 0.5));
        if (u.CoupleIndex != -1)
        {
            var ours = Player.Id == u.Id || Player.PartnerUserId == u.Id || Player.CoupleIndex == u.CoupleIndex;
            name.Nearer().Picture(ours ? "icon_010" : "icon_011", (0, 0.5));
        }

        var login = view.Over(view.Picture("parts_a003", (0.7, 0.71), scale: PlateScale)).Nearer();
        login.Text(DateTexts.GetLastLoginTimeText(u.LastLoginAt), 44, Place.At(0.7289, 0.5));
        var birth = view.Over(view.Picture("parts_a005", (0.7, 0.604), scale: PlateScale)).Nearer();
        var birthday = DateText.Parse(u.Birthday);
        var (year, month, day) = (birthday.Year, birthday.Month, birthday.Day);
        var shown = u.BirthPublic == 1 ? $"{year:0000}/{month:00}/{day:00}" : $"{month:00}/{day:00}";
        birth.Text(shown, 48, Place.At(0.7289, 0.758));
        var sign = DateTexts.GetConstellationKind(birthday);
        birth.Text(DateTexts.GetConstellationName(sign), 52, Place.At(0.7289, 0.2741));
        var good = view.Over(view.Picture("parts_a004", (0.7, 0.496))).Nearer();
        good.Text($"{u.GoodCount}", 52, Place.At(0.75, 0.5));

        var greeting = string.IsNullOrEmpty(u.Comment) ? CommonTexts.DefaultGreeting : u.Comment;
        if (greeting.Length > GreetingUnits)
            greeting = TextCutting.CutToUnits(greeting, GreetingUnits) + "…";
        var boxSize = ScreenLayout.ScreenSize * new Vector2(0.4f, 0.22f);
        var box = view.Frame("greetingCommentBG", boxSize, (0.7, 0.32));
        // The box's rim stands close by, so a stop at a line's end takes the word before it to the next line.
        view.Over(box).Nearer().Text(greeting, 40, Place.Center, align: TextAlignment.Left).Plain()
            .Wrapped(MathF.Floor(boxSize.X * 0.97f), stopsHang: false);

        view.Button("button_193", (0.2, 0.11), "ok", () =>
        {
            DebugLog.Info("OnNo : 0");
            Closed();
            Hide();
        });
        view.Button("button_b002", (0.5, 0.11), "ok", OnYes);
        view.Button("button_b004", (0.8, 0.11), "ok", OnApply);
    }

    private void AddAvatar(GuiView view)
    {
        var plate = view.Picture("ava_white", (0.23, 0.51));
        plate.Scaled(AvatarHeight * view.Height / plate.Height);
        view.AddFigure(plate, _userStatus.Id, _userStatus.Sex, _wearAvatar);
        var frameSize = new Vector2(plate.Width * 1.13f, plate.Height * 1.11f);
        view.Over(plate).Nearer(4).Picture("parts_155", Place.Center).Sized(frameSize);
    }

    /// <summary>Lets the friend list go on to its next news.</summary>
    private void Closed() => parentBase.FriendList.PopupHide = true;

    private void OnYes()
    {
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info("OnYes : 0");
        Destinations.Profile(_userStatus.Id);
    }

    private void OnApply() => Api.Call(Calls.FriendRequest, new(_userStatus.Id), _ =>
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestFriendUserRequest ok");
        Hide();
        parentBase.FriendList.SetActive(false);
        SceneChanges.LoadScreenIndicator(true);
        Shell.RiseMessagePopup(FriendApply.SentToast);
        GameData.Navigation.FriendKind = FriendKind.Search;
        parentBase.FriendSearch.Restart();
    }, afterError: () =>
    {
        Hide();
        SceneChanges.ChangeScene(SceneName.Friend);
    });
}

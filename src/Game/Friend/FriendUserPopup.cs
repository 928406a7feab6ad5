using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Friend.Present;
using Wendra.Game.Gui.Interior;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Friend;

/// <summary>
/// The card of one player: the avatar, levels, likes, greeting and room, the interior contest's yells, and a column
/// of the buttons that the relation to the player allows, and what they do. One card stands in each scene that lists
/// users.
/// </summary>
public sealed class FriendUserPopup : SlidePopup
{
    private const int FontSize = 38;
    private const float AvatarHeight = 0.755f;

    /// <summary>
    /// The room stands in a tenth of its own depth, its items up to a quarter unit in front of the card, so that a
    /// window that opens over the card, such as the level-up at a unit nearer, covers it whole.
    /// </summary>
    private const float RoomDepthShare = 0.1f;

    /// <summary>
    /// The share of the likes' plate that their count may take about its middle, at 0.65 of the plate: the like mark
    /// ends at 0.3 of it and the rim begins at 0.98.
    /// </summary>
    private const float GoodCountRoom = 0.6f;

    /// <summary>The room's window frame stands before its nearest items.</summary>
    private const int RoomFrameLift = 3000;

    /// <summary>How far the room's frame stands in front of the card; what plays over it stands nearer.</summary>
    public const float RoomFront = RoomFrameLift * GuiView.DepthStep;

    /// <summary>
    /// The share of the greeting's box that its lines take, stops included: the box's rim stands close by, so a stop
    /// at a line's end never hangs past it.
    /// </summary>
    public const float TextShare = 0.97f;

    /// <summary>
    /// The portrait's frame stands this far over the avatar's square, in front of the worn decorations; the married
    /// mark stands as far over the name plate, which lies a step over the square, so that it covers the frame's corner.
    /// </summary>
    public const int FrameLift = 4;

    private static readonly Vector2 CommentSize = new(0.38f, 0.3f);
    private static readonly Vector2 FrameGrowth = new(1.13f, 1.11f);

    /// <summary>
    /// The share of the room's window frame that its opening takes: the picture's rounded rim, 4 of its 320 by 180
    /// pixels wide, lies one pixel in from its edge. The room is cut to the opening, so that nothing hung from its
    /// ceiling shows past the frame's outer edge or in its rounded corners.
    /// </summary>
    private static readonly Vector2 RoomOpening = new(310f / 320, 170f / 180);

    private static readonly Dictionary<UiKind, string> SpritePrefixes = new()
    {
        [UiKind.BackButton] = "button_193_",
        [UiKind.ProfileButton] = "button_271_",
        [UiKind.BoardButton] = "button_268_",
        [UiKind.FarmButton] = "button_267_",
        [UiKind.ProposeButton] = "button_269_",
        [UiKind.PresentButton] = "button_270_",
        [UiKind.CoupleFarmButton] = "button_a004_",
        [UiKind.ClothButton] = "button_a003_",
        [UiKind.OtherFarmButton] = "button_a001_",
        [UiKind.InteriorButton] = "button_352_",
        [UiKind.FriendRequest] = "button_312_",
        [UiKind.FriendRequestCancel] = "button_292_",
        [UiKind.FriendRequestConfirm] = "button_291_",
        [UiKind.ProposeConfirm] = "button_293_",
        [UiKind.ProposeCancel] = "button_294_",
        [UiKind.Divorce] = "button_299_",
        [UiKind.AvatarGood] = "button_383_",
        [UiKind.YellRecover] = "button_216_",
        [UiKind.Yell] = "button_216_",
        [UiKind.SeriousYell] = "button_406_",
    };

    private readonly IFriendHost _host;
    private readonly UserCardColumn _column = new();
    private readonly UserCardYells _yells;
    private UserStatus _userStatus = new();
    private Gui3DTextBase? _commentObject;
    private Gui3DTextureBase? _avatarGoodButton;
    private Gui3DTextureBase? _profileButton;
    private Gui3DTextBase? _avatarGoodCountObject;
    private float _goodCountRoom;
    private KeyboardField? _keyBoard;
    private PopupContestSingle? _avatarPreview;

    /// <summary>Set by the present button, so that the end of the slide opens the host's present screen.</summary>
    private bool _present;

    public FriendUserPopup(IFriendHost host)
    {
        _host = host;
        _yells = new UserCardYells(this, host);
    }

    /// <summary>The kinds of the card's pictures, whose sprites are named by kind and variant.</summary>
    public enum UiKind
    {
        BackButton,
        ProfileButton,
        BoardButton,
        FarmButton,
        ProposeButton,
        PresentButton,
        CoupleFarmButton,
        ClothButton,
        OtherFarmButton,
        InteriorButton,
        FriendRequest,
        FriendRequestCancel,
        FriendRequestConfirm,
        ProposeConfirm,
        ProposeCancel,
        Divorce,
        AvatarGood,
        MarriageIcon,
        YellRecover,
        Yell,
        SeriousYell,
    }

    /// <summary>The user shown, as the opener gave them and as the card's actions have changed them since.</summary>
    public FriendUser User { get; private set; } = new();

    /// <summary>The interior contest of the shown user, filled by the opener with the contact.</summary>
    public InteriorContestInfo InteriorContestInfo { get; } = new() { ContestId = -1 };

    protected override PopupShape Shape => new(0.99f, 0.87291f) { Center = (0.5, 0.53), HidesStatusButtons = true };

    /// <summary>The sprite of a kind in a variant: 0 normal, 1 pressed, 2 greyed; empty for none.</summary>
    public static string GetUiSpriteName(UiKind uk, int no) => uk switch
    {
        UiKind.MarriageIcon => no switch { 0 => "icon_010", 1 => "icon_011", _ => "" },
        _ when SpritePrefixes.TryGetValue(uk, out var prefix) => prefix + no,
        _ => "",
    };

    /// <summary>Opens the card for a user whose contact has been fetched.</summary>
    public void Show(FriendUser tempData)
    {
        User = tempData;
        _userStatus = tempData.ToUserStatus();
        _present = false;
        Open(OnGone);
    }

    /// <summary>
    /// Has the window paint the card of a listed user while their contact is fetched, as the card opens in the frame
    /// of the answer: its frames, the avatar and the room's backdrop stand where they will.
    /// </summary>
    public void Foresee(FriendUser listed)
    {
        (User, _userStatus) = (listed, listed.ToUserStatus());
        ForeseeView();
    }

    protected override void InitView(GuiView view)
    {
        AddAvatar(view);
        AddStatus(view);
        AddComment(view);
        _column.Build(view, OnNo);
        _yells.Build(view, _profileButton!);
        _column.Show(User, ActionOf);
        _yells.Show();
    }

    /// <summary>What a button of the column does, by its kind.</summary>
    private Action ActionOf(UiKind kind) => kind switch
    {
        UiKind.BoardButton => OnBoard,
        UiKind.FarmButton or UiKind.OtherFarmButton => OnFarmHelp,
        UiKind.ClothButton => OnClothes,
        UiKind.InteriorButton => OnInterior,
        UiKind.CoupleFarmButton => OnCoupleFarm,
        UiKind.PresentButton => OnPresent,
        UiKind.FriendRequest => OnApply,
        UiKind.FriendRequestCancel => OnApplyConfirm,
        UiKind.FriendRequestConfirm => OnApplyRequest,
        UiKind.ProposeButton => OnPropose,
        UiKind.ProposeCancel => OnProposeConfirm,
        UiKind.ProposeConfirm => OnProposeRequest,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "The column has no such button."),
    };

    private void AddAvatar(GuiView view)
    {
        AddFigure(view, User).Named("CardAvatar").OnTap("tap", OnAvatarPreview);

        var goodPanel = view.Picture("parts_a004", (0.125, 0.05)).Scaled(0.75f, 0.8f);
        var onPanel = view.Over(goodPanel).Nearer();
        _avatarGoodCountObject = onPanel.Text("", 52, (0.65, 0.5));
        _goodCountRoom = GoodCountRoom * goodPanel.Width;
        ShowGoodCount();
        _avatarGoodButton = onPanel.Button("button_383", (0.187, 0.5), "tap", OnAvatarGood)
            .ShownIf(User.Friend == 1 && User.GoodStatus == 1);
        var profile = view.Over(goodPanel).Button("button_271", (1.5, 0.5), "tap", OnProfile).LeadsTo(Openings.Profile);
        _profileButton = profile.Moved(0.7f * profile.Width, 0);
    }

    /// <summary>The user's figure in its square on the card's left, and the frame round it, given back.</summary>
    public static Gui3DTextureBase AddFigure(GuiView view, FriendUser user)
    {
        var side = AvatarHeight * view.Height;
        var avatarBase = view.Picture("ava_white", (0.22, 0.54)).Sized(side, side);
        AvatarFigure.Add(view, avatarBase).Show(user.UserId, user.Sex, user.Avatar);
        return AddAvatarFrame(view, avatarBase);
    }

    /// <summary>The frame stands round the avatar's square, a little larger, and covers none of the figure.</summary>
    public static Gui3DTextureBase AddAvatarFrame(GuiView view, Gui3DTextureBase square, string frame = "parts_155") =>
        view.Over(square).Nearer(FrameLift).Picture(frame, Place.Center)
            .Sized(square.Width * FrameGrowth.X, square.Height * FrameGrowth.Y);

    private void AddStatus(GuiView view) => AddStatus(view, User, IsOwnCouple);

    /// <summary>The plate over the greeting with the user's name and levels, and the mark of a married one.</summary>
    /// <param name="ownCouple">Whether the married mark is the player's own couple's.</param>
    public static void AddStatus(GuiView view, FriendUser user, bool ownCouple)
    {
        var panel = view.Over(view.Picture("parts_a002", (0.62, 0.915))).Nearer();
        panel.Text(user.Name, 44, (0.0705, 0.5), Anchor.MiddleLeft).Plain().ShrunkToFit(0.45f * panel.Width);
        panel.Text($"{user.MarriageLevel}", 44, (0.6566, 0.5));
        panel.Text($"{user.Level}", 44, (0.9066, 0.5));
        if (user.CoupleIndex != -1)
            panel.Picture(ownCouple ? "icon_010" : "icon_011", (0, 0.5)).Nearer(FrameLift);
    }

    /// <summary>The player, the spouse, and anyone of the player's couple wear the player's married mark.</summary>
    private bool IsOwnCouple => User.UserId == Player.Id || User.UserId == Player.PartnerUserId
        || User.CoupleIndex == Player.CoupleIndex;

    private bool IsOwnCard => User.UserId == Player.Id;

    private void AddComment(GuiView view)
    {
        var size = CommentSize * ScreenLayout.ScreenSize;
        var box = view.Frame("greetingCommentBG_0", size, (0.62, 0.70));
        var inside = view.Over(box).Nearer();
        _commentObject = inside.Text("", FontSize, Place.Center, align: TextAlignment.Left).Plain();
        SetComment(User.Comment);
        if (IsOwnCard)
        {
            inside.Nearer().Fill("null").Named("CommentTapObj").OnTap("tap", OnCommentEdit);
            _keyBoard = KeyboardField.Create(view, RequestSetComment);
            _keyBoard.WhenCanceled = CanceledText.Taken;
        }

        AddRoom(view, User.Interior);
    }

    /// <summary>The room as its owner has furnished it, seen through a window under the greeting.</summary>
    public static void AddRoom(GuiView view, List<UserPutInterior>? interior)
    {
        var room = PreviewBase.CardRoom * PreviewBase.CardScale;
        var at = Place.At(0.62, 0.5).Plus(0, -0.157f * view.Height);
        var holder = view.Put(new SceneObject("interiorPreview"), at);
        var preview = PreviewBase.Instantiate(view.Layer, holder, PreviewBase.CardRoom.X, PreviewBase.CardRoom.Y,
            PreviewBase.CardScale, Vector3.Zero, RoomDepthShare);
        preview.Clip.Size = room * RoomOpening;
        preview.SetInteriorView(interior, InteriorCategory.None);
        view.Nearer(RoomFrameLift).Picture("parts_room", at).Sized(room);
    }

    /// <summary>Shows a greeting, or the default one for none; line breaks are the card's own.</summary>
    private void SetComment(string? comment)
    {
        var shown = (comment ?? "").Replace("\n", "");
        if (shown == "")
            shown = CommonTexts.DefaultGreeting;
        _commentObject?.ChangeText(shown);
        _commentObject?.Wrapped(CommentSize.X * ScreenLayout.ScreenSize.X * TextShare, stopsHang: false);
    }

    /// <summary>The avatar on the whole screen, with what it wears.</summary>
    private void OnAvatarPreview()
    {
        _avatarPreview ??= new PopupContestSingle();
        _avatarPreview.SetInfo(_userStatus, User.Avatar);
        _avatarPreview.SetActiveState(true);
    }

    protected override void OnDestroy()
    {
        _avatarPreview?.Destroy();
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _yells.Update();
    }

    private void OnGone()
    {
        if (!_present)
            return;
        _present = false;
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info("pop end");
        _host.OpenPresent(_userStatus);
    }

    private void OnNo() => Hide();

    private void Leave(Action destination)
    {
        SceneChanges.LoadScreenIndicator(true);
        Hide();
        destination();
    }

    private void OnProfile() =>
        Leave(() => Destinations.Profile(User.UserId, GameData.Navigation.FriendKind.Profile()));

    private void OnBoard() => Leave(() => Destinations.Board(User.UserId, BoardKind.Normal));

    private void OnFarmHelp() => Leave(() => Destinations.Farm(FarmType.Friend, User.UserId));

    /// <summary>The partner's card leads to the player's own couple farm, which the player owns too.</summary>
    private void OnCoupleFarm() => Leave(() =>
        Destinations.Farm(FarmType.Couple, Player.CoupleIndex == User.CoupleIndex ? Player.Id : User.UserId));

    private void OnClothes() => Leave(Destinations.Clothes);

    private void OnInterior() => Leave(Destinations.OwnRoom);

    /// <summary>Another pop-up takes the card's place: the status bar's buttons stay away for it.</summary>
    private void HandOver(Action open)
    {
        HandsOver = true;
        Leave(open);
    }

    private void OnPropose() => HandOver(() => _host.Proposals.ProposeInvite.Show(_userStatus));

    private void OnProposeConfirm() =>
        HandOver(() => _host.Proposals.ProposeInviteConfirm.Show(_userStatus, User.SendProposalExpiry));

    private void OnProposeRequest() =>
        HandOver(() => _host.Proposals.ProposeRequest.Show(_userStatus, User.RecvProposalExpiry));

    /// <summary>The present screen follows the card once it has gone; inside the interval HP may pay.</summary>
    private void OnPresent()
    {
        if (!PresentInterval.MustWait(User.PresentStatus, User.LastPresentAt))
            SoundPlayer.PlaySE("tap");
        PresentInterval.Check(
            User.PresentStatus,
            User.LastPresentAt,
            PresentInterval.UntilNext,
            _host.Owner.FindChild(PresentIntervalSend.ObjectName)?.Get<PresentIntervalSend>(),
            () =>
            {
                _present = true;
                Hide();
            });
    }

    /// <summary>
    /// Asks first for the player's own friend counts: from another scene's card, or after a friend came meanwhile,
    /// the counts held would be wrong. The list of requests sent brings them; the friend list would tell, and so use
    /// up, the newcomer that the village puts forward, whom only the friend list's own loading introduces.
    /// </summary>
    private void OnApply()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.FriendRequestList, new(RequestListRequest.Sent), answer =>
        {
            Shell.Loading.HideLoading();
            var status = UserData.FriendStatus;
            if (answer.Status is { } counts)
                status.Read(counts);
            if (status.FriendMax < status.FriendCount + 1)
            {
                Shell.RiseMessagePopup("自分の友達数が上限に達しています", isRed: true, isErrorSe: true);
                return;
            }

            SoundPlayer.PlaySE("tap");
            HandOver(() => _host.Requests.FriendApply.Show(_userStatus));
        });
    }

    private void OnApplyConfirm() => HandOver(() => _host.Requests.FriendApplyConfirm.Show(_userStatus));

    private void OnApplyRequest() => HandOver(() => _host.Requests.FriendApplyRequest.Show(_userStatus));

    private void OnAvatarGood()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.UserGood, new(User.UserId), OnGood,
            afterError: () => GameData.Navigation.SelectUserId = Player.Id);
    }

    private void OnGood(GoodAnswer answer)
    {
        Shell.Loading.HideLoading();
        GameData.Gains.ReadSocialGains(answer);
        _host.MarriageLevelUpPopup.ReportGains(() => { }, "アバターをグッドしました");

        User.GoodGivenAt = GameData.Server.RequestedAt ?? DateText.None;
        User.GoodCount++;
        User.GoodStatus = 0;
        _avatarGoodButton?.Hidden();
        ShowGoodCount();
        _userStatus = User.ToUserStatus();
    }

    /// <summary>The likes, which have no most, shrunk where they would pass the like mark or the plate's rim.</summary>
    private void ShowGoodCount()
    {
        _avatarGoodCountObject?.ChangeText($"{User.GoodCount}");
        _avatarGoodCountObject?.ShrunkToFit(_goodCountRoom);
    }

    private void OnCommentEdit() => _keyBoard?.Open(User.Comment);

    /// <summary>Sends the greeting that the keyboard gave, without its line breaks.</summary>
    private void RequestSetComment(string text)
    {
        DebugLog.Info("keyboard text : " + text);
        if (KeyboardField.OneLine(text) is not { } comment)
            return;

        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.UserSetComment, new(comment), answer =>
        {
            Shell.Loading.HideLoading();
            var saved = answer.Comment ?? comment;
            Player.Comment = saved;
            User.Comment = saved;
            SetComment(saved);
        }, afterError: Hide);
    }
}

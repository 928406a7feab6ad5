using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Friends;
using Wendra.Game.Gui.Interior;

namespace Wendra.Game.Friend;

/// <summary>
/// The card of one player: the avatar, levels, likes, greeting and room, the interior contest's yells, and a column
/// of the buttons that the relation to the player allows. One card stands in each scene that lists users.
/// </summary>
public sealed partial class FriendUserPopup(IFriendHost host) : SlidePopup
{
    private const int FontSize = 38;
    private const float PosxBase = 0.905f;
    private const float PosyBase = 0.805f;
    private const float ButtonScale = 0.85f;
    private const float ButtonPitch = 1.05f;
    private const float AvatarHeight = 0.755f;

    /// <summary>The room's items stand up to three units in front of it; its window frame stands before them.</summary>
    private const int RoomFrameLift = 30000;

    /// <summary>The share of the greeting's box that its lines take.</summary>
    public const float TextShare = 0.97f;

    /// <summary>The decorations worn behind and in front, against the square's own scale.</summary>
    public const float DecorationScale = 0.2471f;

    private static readonly Vector2 CommentSize = new(0.38f, 0.3f);
    private static readonly Vector2 FrameGrowth = new(1.13f, 1.11f);

    private FriendUser _userData = new();
    private UserStatus _userStatus = new();
    private GUI3DTextBase? _commentObj;
    private GUI3DTextureBase? _avatarGoodBtn;
    private GUI3DTextureBase? _profileBtn;
    private GUI3DTextBase? _avatarGoodNumObj;
    private GUI3DTextureBase[] _column = [];
    private GUI3DTextureBase? _bbsNewIcon;
    private GUI3DTextureBase? _bbsReplyIcon;
    private KeyboardField? _keyBoard;
    private PopupContestSingle? _avatarPreview;

    /// <summary>Set by the present button, so that the end of the slide opens the host's present screen.</summary>
    private bool _present;

    /// <summary>The kinds of screen that open a card. It is only kept: the buttons follow the relation.</summary>
    public enum State
    {
        Friend,
        Search,
        FriendApply,
        FriendRequest,
    }

    public State CurrentState { get; private set; }

    /// <summary>The interior contest of the shown user, filled by the opener with the contact.</summary>
    public InteriorContestInfo InteriorContestInfo { get; } = new() { ContestId = -1 };

    protected override PopupShape Shape => new(0.99f, 0.87291f) { Center = (0.5, 0.53), HidesStatusButtons = true };

    /// <summary>Opens the card for a user whose contact has been fetched.</summary>
    public void Disp(FriendUser tempData, State state)
    {
        _userData = tempData;
        _userStatus = tempData.GetUserStatus();
        this.CurrentState = state;
        _present = false;
        Open(OnGone);
    }

    /// <summary>
    /// Has the window paint the card of a listed user while their contact is fetched, as the card opens in the frame
    /// of the answer: its frames, the avatar and the room's backdrop stand where they will.
    /// </summary>
    public void Foresee(FriendUser listed, State state)
    {
        (_userData, _userStatus, this.CurrentState) = (listed, listed.GetUserStatus(), state);
        ForeseeView();
    }

    protected override void InitView(GuiView view)
    {
        AddAvatar(view);
        AddStatus(view);
        AddComment(view);
        AddButtons(view);
        AddYellArea(view);
        SetButton();
        UpdateYell();
    }

    private void AddAvatar(GuiView view)
    {
        var side = AvatarHeight * view.Height;
        var avatarBase = view.Picture("ava_white", (0.22, 0.54)).Sized(side, side);
        var k = side / (Pictures.Get("ava_white").Size.Y * ScreenLayout.ScaleGUI);
        AvatarFigure.Add(view, avatarBase, k * DecorationScale)
            .Show(_userData.UserId, (Gender)_userData.Sex, _userData.Avatar);
        AddAvatarFrame(view, avatarBase).Named("CardAvatar").OnTap("tap", OnAvatarPreview);

        var goodPanel = view.Picture("parts_a004", (0.125, 0.05)).Scaled(0.75f, 0.8f);
        var onPanel = view.Over(goodPanel).Nearer();
        _avatarGoodNumObj = onPanel.Text($"{_userData.GoodNum}", 52, (0.65, 0.5));
        _avatarGoodBtn = onPanel.Button("button_383", (0.187, 0.5), "tap", OnAvatarGood)
            .ShownIf(_userData.Friend == 1 && _userData.GoodStatus == 1);
        var profile = view.Over(goodPanel).Button("button_271", (1.5, 0.5), "tap", OnProfile).LeadsTo(Openings.Profile);
        _profileBtn = profile.Moved(0.7f * profile.Width, 0);
    }

    /// <summary>The frame stands round the avatar's square, a little larger, and covers none of the figure.</summary>
    public static GUI3DTextureBase AddAvatarFrame(GuiView view, GUI3DTextureBase square) =>
        view.Over(square).Nearer(4).Picture("parts_155", Place.Center)
            .Sized(square.Width * FrameGrowth.X, square.Height * FrameGrowth.Y);

    private void AddStatus(GuiView view)
    {
        var panel = view.Over(view.Picture("parts_a002", (0.62, 0.915))).Nearer();
        panel.Text(_userData.Name, 44, (0.0705, 0.5), Anchor.MiddleLeft).Plain().ShrunkToFit(0.45f * panel.Width);
        panel.Text($"{_userData.Klevel}", 44, (0.6566, 0.5));
        panel.Text($"{_userData.Level}", 44, (0.9066, 0.5));
        if (_userData.CoupleIdx != -1)
            panel.Picture(IsOwnCouple ? "icon_010" : "icon_011", (0, 0.5)).Nearer();
    }

    /// <summary>The player, the spouse, and anyone of the player's couple wear the player's married mark.</summary>
    private bool IsOwnCouple => _userData.UserId == Player.Id || _userData.UserId == Player.PartnerUserId
        || _userData.CoupleIdx == Player.CoupleIdx;

    private bool IsOwnCard => _userData.UserId == Player.Id;

    private void AddComment(GuiView view)
    {
        var size = CommentSize * ScreenLayout.ScreenSize;
        var box = view.Frame("greetingCommentBG_0", size, (0.62, 0.70));
        var inside = view.Over(box).Nearer();
        _commentObj = inside.Text("", FontSize, Place.Center, align: TextAlignment.Left).Plain();
        SetComment(_userData.Comment);
        if (IsOwnCard)
        {
            inside.Nearer().Fill("null").Named("CommentTapObj").OnTap("tap", OnCommentEdit);
            _keyBoard = KeyboardField.Create(view, GetServerBBWriteEdit);
            _keyBoard.WhenCanceled = CanceledText.Taken;
        }

        // The room as its owner has furnished it, seen through a window under the greeting.
        var room = PreviewBase.CardRoom * PreviewBase.CardScale;
        var at = Place.At(0.62, 0.5).Plus(0, -0.157f * view.Height);
        var holder = view.Put(new SceneObject("interiorPreview"), at);
        var preview = PreviewBase.Instantiate(view.Layer, holder, PreviewBase.CardRoom.X, PreviewBase.CardRoom.Y,
            PreviewBase.CardScale, Vector3.Zero);
        preview.SetInteriorView(_userData.Interior, InteriorCategory.None);
        view.Nearer(RoomFrameLift).Picture("parts_room", at).Sized(room);
    }

    private void AddButtons(GuiView view)
    {
        view.Button("button_193", (PosxBase, 0.95), "back", OnNo);
        var previous = view.Button("button_268", (PosxBase, PosyBase), null, () => { }).Scaled(ButtonScale);
        List<GUI3DTextureBase> buttons = [previous];
        for (var i = 1; i < 5; i++)
        {
            var next = view.Button("button_268", (PosxBase, PosyBase), null, () => { }).Scaled(ButtonScale);
            next.Moved(0, -ButtonPitch * i * next.Height);
            buttons.Add(next);
        }

        _column = [.. buttons];

        // A greyed proposal leaves the last place free: the reason stands there.
        _proposalWait = view.Over(_column[^1]).Text("", 30, Place.Center).Hidden();
        _column[1].LeadsTo(Openings.Board);
        var marks = view.Over(_column[1]).Nearer();
        _bbsNewIcon = marks.Picture("icon_015", (0, 1)).Hidden();
        _bbsReplyIcon = marks.Picture("icon_014", (1, 1)).Hidden();
    }

    /// <summary>Shows a greeting, or the default one for none; line breaks are the card's own.</summary>
    private void SetComment(string? comment)
    {
        var shown = (comment ?? "").Replace("\n", "");
        if (shown == "")
            shown = ListUI.DefaultComment;
        _commentObj?.ChangeText(shown);
        _commentObj?.Wrapped(CommentSize.X * ScreenLayout.ScreenSize.X * TextShare);
    }

    /// <summary>The avatar on the whole screen, with what it wears.</summary>
    private void OnAvatarPreview()
    {
        _avatarPreview ??= new PopupContestSingle();
        _avatarPreview.SetInfo(_userStatus, _userData.Avatar);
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
        _yellHeart?.UpdateJump();
    }

    private void OnGone()
    {
        if (!_present)
            return;
        _present = false;
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info("pop end");
        host.OpenPresent(_userStatus);
    }
}

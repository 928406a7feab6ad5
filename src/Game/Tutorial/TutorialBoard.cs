using Wendra.Game.Board;
using Wendra.Game.Board.Own;
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The board lesson's copy of a friend's board: one greeting post of theirs, and room for one of the player's,
/// which stays on the device. Its buttons stay locked but for the write button and, at the end, the friend button.
/// </summary>
public sealed class TutorialBoard(TutorialBase parentBase) : GuiScreen
{
    private const string Greeting = "こんにちは！";

    private readonly List<BoardTopicListInfo> _bbsInfoList = [];
    private readonly List<OtherUser> _bbListUser = [];
    private FriendUser _owner = new();
    private DragList? _list;
    private GuiView? _front;
    private Gui3DTextureBase? _writeButton, _friendButton;
    private KeyboardField? _keyBoard;
    private AnimControl? _tutorialCursor;
    private TutorialWriteComment.Phase _saveNextPhase = TutorialWriteComment.Phase.Scene000;

    private GuiView Front => _front ?? throw new InvalidOperationException("The board is shown first.");

    /// <summary>The posts as shown, newest on top.</summary>
    public IReadOnlyList<BoardTopicListInfo> Posts => _bbsInfoList;

    /// <summary>Fills the board of a friend with their greeting post.</summary>
    public void SetTutorialWriteComment030(FriendUser friend)
    {
        _owner = friend;
        _bbsInfoList.Clear();
        _bbListUser.Clear();
        _bbsInfoList.Add(Post(0, friend.UserId, friend.Name, Greeting, watch: 0));
        _bbListUser.Add(new OtherUser
        {
            UserId = friend.UserId, Name = friend.Name, Level = friend.Level, MarriageLevel = friend.MarriageLevel,
            Sex = friend.Sex, Friend = 1, CoupleIndex = -1, Avatar = friend.Avatar,
        });
        Refresh();
        _bbListUser.Add(new OtherUser
        {
            UserId = Player.Id, Name = Player.Name, Level = Player.Level, MarriageLevel = Player.MarriageLevel,
            Sex = Player.Sex, Friend = 1, CoupleIndex = -1, Avatar = UserData.WearAvatar,
        });
    }

    /// <summary>The write button wakes; the lesson goes on once a post stands on the board.</summary>
    public void SetTutorialWriteComment040(TutorialWriteComment.Phase next)
    {
        _saveNextPhase = next;
        _tutorialCursor = Guided.PointAt(Front, _writeButton!, 1 / 1.2f);
        _writeButton!.IsButton = true;
        _writeButton.OnTap("tap", OnWrite);
    }

    public void SetTutorialWriteComment050(TutorialWriteComment.Phase next)
    {
        if (_tutorialCursor.Exists())
            _tutorialCursor.Owner.Destroy();
        parentBase.TutorialWriteComment.ChangePhase(next);
    }

    /// <summary>The friend button, which on this board leads only back into the lesson.</summary>
    public void SetTutorialWriteComment070(TutorialWriteComment.Phase next) => Guided.Arm(Front, _friendButton!, "tap",
        () => parentBase.TutorialWriteComment.ChangePhase(next), 1 / 1.2f, mirrored: true);

    protected override void InitView(GuiView view)
    {
        var (shown, background, list) = OwnBoardMain.AddWindow(view, copied: false);
        (_front, _list) = (shown, list);
        AddOwnerArea(shown.Nearer(), background);
        AddButtons(shown.Nearer());
        _keyBoard = KeyboardField.Create(view, OnKeyboardText);
        // As on a real board, a keyboard closed unfinished opens again on the words that it held.
        _keyBoard.WhenCanceled = CanceledText.Reopened;
        view.Bind(SetList);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        ShortMenuFunc.SetShortMenuActive(false);
    }

    protected override void OnClosed() => ShortMenuFunc.SetShortMenuActive(false);

    private static BoardTopicListInfo Post(int index, int userId, string name, string text, int watch) => new()
    {
        Index = index, UserId = userId, Name = name, Text = text, Watch = watch, State = BoardStateKind.None,
        Time = DateText.ShownInYear(ServerClock.Now),
    };

    private void AddOwnerArea(GuiView view, Gui3DTextureBase background)
    {
        var frame = OwnBoardMain.AddOwnerPlate(view, background, () => _owner.Name);
        var figure = AvatarFigure.Add(view, frame, "ava_white");
        figure.Face.Named("ownerAvatar");
        view.Bind(() => figure.Show(_owner.UserId, _owner.Sex, _owner.Avatar));
        view.Text(SampleUsers.Welcome, OwnBoardMain.CommentFontSize, OwnBoardMain.GreetingCorner(background),
            Anchor.UpperLeft).Wrapped(0.2441f * background.Width);
    }

    private void AddButtons(GuiView buttons)
    {
        Gui3DTextureBase Inert(GuiView at, string name, Place place, Anchor anchor) =>
            at.Picture(Pictures.Looks(name), place, anchor).Named(name);

        _friendButton = Inert(buttons, "button_295", (1, 1), Anchor.UpperRight);
        var farmPlace = Inert(buttons.Over(_friendButton), "button_096", (0, 1), Anchor.UpperRight).Hidden();
        var profile = Inert(buttons, "button_091", (1, 1), Anchor.UpperRight)
            .Aligned(Anchor.UpperRight, farmPlace.Bounds.Max);

        // As on a friend's own board: the profile is wider than the farm's place, so the row goes on from its left.
        var left = profile.Bounds.Min.X;
        foreach (var name in new[] { "button_166", "button_056", "button_055" })
        {
            var button = Inert(buttons, name, (1, 1), Anchor.UpperRight)
                .Aligned(Anchor.UpperRight, new Vector2(left, profile.Bounds.Max.Y));
            left = button.Bounds.Min.X;
            if (name == "button_056")
                _writeButton = button;
        }
    }

    private void SetList()
    {
        if (_list is null)
            return;
        _list.Fill(_bbsInfoList.Count, PostCard.RowSize(_list.Rows.Width), 1, BuildRow, OnListReportTap);
    }

    /// <summary>A post answers its tap with a sound alone: on the lesson's board nothing opens.</summary>
    private static void OnListReportTap(int index)
    {
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnListReportTap : {index}");
    }

    private void BuildRow(GuiView row, int index)
    {
        var topic = _bbsInfoList[index];
        var card = PostCard.Add(row, Place.Center, topic, topic.UserId, _bbListUser.Writer(topic.UserId),
            PostCardLayout.Row);
        card.Nearer(3).Picture([.. BoardWatch.Looks(topic, "button_boardicon")], (0.6964, 0.7629)).Named("watch");
    }

    private void OnWrite()
    {
        if (_keyBoard is not { IsOpen: false } keyboard)
            return;
        DebugLog.Info("OnWrite : 0");
        _tutorialCursor?.Owner.SetActive(false);
        keyboard.Open("");
    }

    private void OnKeyboardText(string text)
    {
        if (KeyboardField.OneLine(text) is { } line)
            TutorialBoardWrite(line);
        else
            _tutorialCursor?.Owner.SetActive(true);
    }

    /// <summary>
    /// Puts the player's post on top, and the lesson moves on. The post is cut as every board's list cuts a post, so
    /// that a long one stays on its card.
    /// </summary>
    private void TutorialBoardWrite(string text)
    {
        var shown = TextCutting.CutToUnits(text, GameLimits.UserWriterChatTopicMax);
        _bbsInfoList.Insert(0, Post(_bbsInfoList.Count, Player.Id, Player.Name, shown, watch: 1));
        Refresh();
        _writeButton!.OnMouse = default;
        _writeButton.Touchable = false;
        parentBase.TutorialWriteComment.ChangePhase(_saveNextPhase);
    }
}

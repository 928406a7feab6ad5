/*
 * Runs the board lesson on a practice copy of a friend's board. setTutoWriteComment030 loads the
 * greeting and both writers, then setTutoWriteComment040 wakes the write button and stores the
 * phase to go to. A tap opens the keyboard, whose text comes back through OnKeyboardText; a usable
 * line becomes the top post and moves the lesson to the stored phase. setTutoWriteComment050
 * removes the arrow, and setTutoWriteComment070 arms the friend button as the way out. InitView
 * has to run before either button is armed, since it sets front and the buttons.
 */
using Wendra.Game.Board;
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The board lesson's copy of a friend's board: one greeting post of theirs, and room for one of the player's,
/// which stays on the device. Its buttons stay locked but for the write button and, at the end, the friend button.
/// </summary>
public sealed class TutoBBS(TutorialBase parentBase) : GuiScreen
{
    private const int CommentFontSize = 44;
    private const string Greeting = "こんにちは！";

    private readonly List<BoardTopicListInfo> BBSInfoList = [];
    /// <summary>
    /// BuildRow looks up a post's writer here by userId, so whoever has a post in BBSInfoList needs
    /// an entry.
    /// </summary>
    private readonly List<OtherUserData> bbListUser = [];
    private FriendUser owner = new();
    private DragList? list;
    private GuiView? front;
    private GUI3DTextureBase? writeBtn, friendBtn;
    private KeyboardField? keyBoard;
    /// <summary>
    /// Hidden while the keyboard is up, shown again if no usable line came of it, and destroyed
    /// only in setTutoWriteComment050.
    /// </summary>
    private AnimControl? tutoCursor;
    private TutorialWriteComment.Phase m_save_next_phase = TutorialWriteComment.Phase.Scene_000;

    private GuiView Front => front ?? throw new InvalidOperationException("The board is shown first.");

    /// <summary>The posts as shown, newest on top.</summary>
    public IReadOnlyList<BoardTopicListInfo> Posts => BBSInfoList;

    /// <summary>Fills the board of a friend with their greeting post.</summary>
    public void setTutoWriteComment030(FriendUser friend)
    {
        owner = friend;
        BBSInfoList.Clear();
        bbListUser.Clear();
        BBSInfoList.Add(Post(0, friend.user_id, friend.name, Greeting, watch: 0));
        bbListUser.Add(new OtherUserData
        {
            userId = friend.user_id, name = friend.name, level = friend.level, marriageLevel = friend.klevel,
            sex = (SexEnum)friend.sex, friend = 1, coupleIdx = -1, avatar = friend.avatar,
        });
        Refresh();
        // The player has no post yet, so the rows just refreshed do not need this entry; it has to
        // be here before tutoBBWrite adds theirs.
        bbListUser.Add(new OtherUserData
        {
            userId = Player.id, name = Player.name, level = Player.level, marriageLevel = Player.marriyLevel,
            sex = Player.sex, friend = 1, coupleIdx = -1, avatar = UserData.m_wearAvatar,
        });
    }

    /// <summary>The write button wakes; the lesson goes on once a post stands on the board.</summary>
    public void setTutoWriteComment040(TutorialWriteComment.Phase next)
    {
        // Stored and not run at the tap, because the tap only opens the keyboard; tutoBBWrite
        // makes the change once there is a post.
        m_save_next_phase = next;
        tutoCursor = Guided.PointAt(Front, writeBtn!, 1 / 1.2f);
        writeBtn!.IsButton = true;
        writeBtn.OnTap("tap", OnWrite);
    }

    public void setTutoWriteComment050(TutorialWriteComment.Phase next)
    {
        if (tutoCursor.Exists())
            tutoCursor.Owner.Destroy();
        parentBase.tutorialWriteComment.ChangePhase(next);
    }

    /// <summary>The friend button, which on this board leads only back into the lesson.</summary>
    public void setTutoWriteComment070(TutorialWriteComment.Phase next) => Guided.Arm(Front, friendBtn!, "tap",
        () => parentBase.tutorialWriteComment.ChangePhase(next), 1 / 1.2f, mirrored: true);

    protected override void InitView(GuiView view)
    {
        var screen = CommonFunc.ScreenSize;
        var area = view.Part(screen * new Vector2(0.6356f, 0.7363f), (0.3133, 0.1083), Anchor.LowerLeft);
        var shown = front = view.AtDepth(0);
        var background = shown.Picture(BoardAtlas.BoardWindow, Place.Center);
        list = DragList.Create(area.AtDepth(20), new()
        {
            Background = "parts_010_0",
            MarksOn = shown.Part(area.Size, (0.3133, 0.1083), Anchor.LowerLeft),
        });
        AddOwnerArea(shown.Nearer(), background);
        AddButtons(shown.Nearer());
        keyBoard = KeyboardField.Create(view, OnKeyboardText);
        view.Bind(setList);
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        ShortMenuFunc.setShortMenuActive(false);
    }

    protected override void OnClosed() => ShortMenuFunc.setShortMenuActive(false);

    /// <summary>
    /// The time is taken when the post is made. The invariant culture keeps "/" and ":" as written,
    /// where another culture could put its own separators in their place.
    /// </summary>
    private static BoardTopicListInfo Post(int idx, int userId, string name, string text, int watch) => new()
    {
        idx = idx, userId = userId, name = name, text = text, watch = watch, state = BBSStateKind.None,
        time = ServerClock.Now.ToString("MM/dd HH:mm", CultureInfo.InvariantCulture),
    };

    private void AddOwnerArea(GuiView view, GUI3DTextureBase background)
    {
        var (bW, bH) = (background.Width, background.Height);
        var plate = view.Picture(BoardAtlas.BoardPlate, (0, 1), Anchor.UpperLeft);
        view.Over(plate).Nearer().Text(() => $"{owner.name}の掲示板", 42, Place.At(0.47, 0.5)).Plain()
            .ShrunkToFit(0.85f * plate.Width);
        // The height follows from the width at 175 to 156: a background 1000 wide gives a frame
        // 247.1 wide and about 277.2 high.
        var frame = view.Picture("parts_014", Place.Center).Sized(new Vector2(0.2471f * bW, 0.2471f * bW * 175 / 156));
        frame.Aligned(Anchor.MiddleLeft, view.Point(Place.At(0.0521, 0.3791).Plus(0, 0.23275f * bH)));
        var face = view.Nearer().Over(frame).Fill("ava_white").Named("ownerAvatar");
        // setTutoWriteComment030 replaces owner, so colour and face are read from it inside the
        // binding and not once at build time.
        view.Bind(() =>
        {
            frame.Tinted(CommonFunc.getSexBGColor((SexEnum)owner.sex));
            face.setUserAvatarTexture(owner.user_id, owner.avatar.hash, TextureSizeKind.M, (SexEnum)owner.sex);
        });
        view.Text(SampleUsers.Welcome, CommentFontSize, Place.At(0.0551, 0.3625).Plus(0.005f * bW, -0.015f * bH),
            Anchor.UpperLeft).Wrapped(0.2441f * bW);
    }

    private void AddButtons(GuiView buttons)
    {
        GUI3DTextureBase Inert(GuiView at, string name, Place place, Anchor anchor) =>
            at.Picture(Pictures.Looks(name), place, anchor).Named(name);

        friendBtn = Inert(buttons, "button_295", (1, 1), Anchor.UpperRight);
        // Hidden, but its bounds still count: its upper right corner is where the profile button
        // goes.
        var farmPlace = Inert(buttons.Over(friendBtn), "button_096", (0, 1), Anchor.UpperRight).Hidden();
        var profile = Inert(buttons, "button_091", (1, 1), Anchor.UpperRight)
            .Aligned(Anchor.UpperRight, farmPlace.Bounds.Max);

        // As on a friend's own board: the profile is wider than the farm's place, so the row goes on from its left.
        var left = profile.Bounds.Min.X;
        // Runs from right to left, each button's right edge on the left edge of the one before.
        // With the profile's left edge at 600 and a button 100 wide, that button spans 500 to 600
        // and the next one ends at 500.
        foreach (var name in new[] { "button_166", "button_056", "button_055" })
        {
            var button = Inert(buttons, name, (1, 1), Anchor.UpperRight)
                .Aligned(Anchor.UpperRight, new Vector2(left, profile.Bounds.Max.Y));
            left = button.Bounds.Min.X;
            if (name == "button_056")
                writeBtn = button;
        }
    }

    private void setList()
    {
        if (list is null)
            return;
        var plate = Pictures.Get(PostCard.Plate).Size * CommonFunc.ScaleGUI;
        list.Fill(BBSInfoList.Count, plate with { X = list.Rows.Width }, 1, BuildRow, OnListReportTap);
    }

    /// <summary>A post answers its tap with a sound alone: on the lesson's board nothing opens.</summary>
    private static void OnListReportTap(int index)
    {
        SoundPlayer.playSE("tap");
        DebugLog.Info($"OnListReportTap : {index}");
    }

    private void BuildRow(GuiView row, int index)
    {
        var topic = BBSInfoList[index];
        var card = row.Part(Pictures.Get(PostCard.Plate).Size * CommonFunc.ScaleGUI, Place.Center);
        card.Fill(PostCard.Plate);
        PostCard.Write(card, topic, topic.userId, bbListUser.Writer(topic.userId), PostCardLayout.Row);
        card.Nearer(3).Picture([.. BoardWatch.Looks(topic, "button_boardicon")], (0.6964, 0.7629)).Named("watch");
    }

    private void OnWrite()
    {
        // Lets through only a keyboard that exists and is closed, so a second tap while typing
        // does not open it again with empty text.
        if (keyBoard is not { IsOpen: false } keyboard)
            return;
        DebugLog.Info("OnWrite : 0");
        tutoCursor?.Owner.SetActive(false);
        keyboard.Open("");
    }

    private void OnKeyboardText(string text)
    {
        // Without a usable line the write button is still live, so the arrow returns and the
        // player can try again.
        if (KeyboardField.OneLine(text) is { } line)
            tutoBBWrite(line);
        else
            tutoCursor?.Owner.SetActive(true);
    }

    /// <summary>Puts the player's post on top, and the lesson moves on.</summary>
    private void tutoBBWrite(string text)
    {
        // Count is read before the insert: with the greeting alone it is 1, so the new post gets
        // idx 1 and the board reads 1, 0 from the top.
        BBSInfoList.Insert(0, Post(BBSInfoList.Count, Player.id, Player.name, text, watch: 1));
        Refresh();
        // The button goes out of use before the phase changes, so a further tap cannot add a
        // second post or change the phase again.
        writeBtn!.onMouse = default;
        writeBtn.Touchable = false;
        parentBase.tutorialWriteComment.ChangePhase(m_save_next_phase);
    }
}

using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Friend;
using Wendra.Protocol;

namespace Wendra.Game.Board.Own;

// The owner's side of the board: name plate, face, greeting, the buttons that suit the board, and writing a topic.
public sealed partial class OwnBoardMain
{
    private Gui3DTextBase? _comment;
    private Gui3DTextBase? _commentContinue;
    private Gui3DTextureBase? _greetingButton;
    private KeyboardField? _keyBoard;
    private PopupProfile? _ownerPreview;

    /// <summary>
    /// The owner's name plate at the top of the board's window and the frame of their face under it, which the board
    /// lesson's copy lays out alike; returns the frame.
    /// </summary>
    public static Gui3DTextureBase AddOwnerPlate(GuiView front, Gui3DTextureBase background, Func<string> ownerName)
    {
        var (bW, bH) = (background.Width, background.Height);
        var plate = front.Picture(BoardAtlas.BoardPlate, (0, 1), Anchor.UpperLeft);
        front.Over(plate).Nearer().Text(() => $"{ownerName()}の掲示板", 42, Place.At(0.47, 0.5)).Plain()
            .ShrunkToFit(0.85f * plate.Width);
        var size = new Vector2(0.2471f * bW, 0.2471f * bW * 175 / 156);
        var frame = front.Picture("parts_owner_face", Place.Center).Sized(size)
            .Aligned(Anchor.MiddleLeft, front.Point(Place.At(0.0521, 0.3791).Plus(0, 0.23275f * bH)));
        // The rim lies over the figure, whose feet reach the foot of the frame.
        front.Over(frame).Nearer(FriendUserPopup.FrameLift).Picture("parts_owner_rim", Place.Center).Sized(size);
        return frame;
    }

    /// <summary>Where the owner's greeting starts, its upper left corner, under their face.</summary>
    public static Place GreetingCorner(Gui3DTextureBase background) =>
        Place.At(0.0551, 0.3625).Plus(0.005f * background.Width, -0.015f * background.Height);

    private void AddOwnerArea(GuiView front, Gui3DTextureBase background)
    {
        var bW = background.Width;
        var bH = background.Height;
        var frame = AddOwnerPlate(front, background, () => UserStatus.Name);
        frame.Named("ownerFrame").OnTap(null, OnOwnerAvatar);
        var figure = AvatarFigure.Add(front, frame, "ava_white");
        figure.Face.Named("ownerAvatar");
        front.Bind(() =>
        {
            if (UserStatus.Id != 0)
                figure.Show(UserStatus.Id, UserStatus.Sex, WearAvatar);
        });
        _comment = front.Text("", CommentFontSize, GreetingCorner(background), Anchor.UpperLeft).Plain();
        _commentContinue = front.Text("続きを見る", 40, Place.At(0.2981, 0.1083).Plus(-0.005f * bW, 0.005f * bH),
            Anchor.LowerRight).Hidden();
        // Stretching goes about the centre, so the area is set on its corner once it has its size.
        var greetingArea = front.Over(background).Nearer();
        Place greetingCorner = (0.0551, 0.1125);
        _greetingButton = greetingArea.Picture("null", greetingCorner, Anchor.LowerLeft)
            .Sized(new Vector2(0.2417f * bW, 0.2479f * bH))
            .Aligned(Anchor.LowerLeft, greetingArea.Point(greetingCorner))
            .Named("greetingBtn").OnTap("tap", OnGreeting);
        front.Bind(() => SetComment(ShownGreeting));
    }

    /// <summary>The owner on the whole screen, with what they wear.</summary>
    private void OnOwnerAvatar()
    {
        if (UserStatus.Id == 0)
            return;
        _ownerPreview ??= new PopupProfile();
        _ownerPreview.SetInfo(UserStatus, WearAvatar);
        _ownerPreview.ShowAlone();
    }

    void IGreetingHost.GreetingChanged(string comment)
    {
        UserStatus.Comment = comment;
        SetComment(comment);
    }

    /// <summary>Shows a greeting; a long one is cut with "続きを見る", and then a visitor may open it.</summary>
    public void SetComment(string target)
    {
        ShownGreeting = target;
        if (_comment is null || _commentContinue is null || _greetingButton is null)
            return;
        var text = (target ?? "").Replace("\n", "");
        if (text == "")
            text = CommonTexts.DefaultGreeting;
        var cut = text.Length > GreetingMax;
        _commentContinue.Shown = cut;
        _greetingButton.Shown = cut || IsOwnBoard;
        _comment.ChangeText(cut ? TextCutting.CutToUnits(text, GreetingMax) + "…" : text);
        // The greeting's lines end at the panel's edge, so a closing stop takes its character down with it.
        _comment.Wrapped(
            0.2441f * Pictures.Get(BoardAtlas.BoardWindow).Size.X * ScreenLayout.GuiScale, stopsHang: false);
    }

    private void AddButtons(GuiView buttons)
    {
        var friend = buttons.Button("button_295", (1, 1), "tap", Destinations.OwnFriends, Anchor.UpperRight);
        var farmPlace = buttons.Over(friend).Picture("button_096_0", (0, 1), Anchor.UpperRight).Hidden();
        var fixedButton = buttons.Button("button_166", (1, 1), "tap", OnFixedPhrase, Anchor.UpperRight)
            .LeadsTo(BoardDefineText.Opening);
        var write = buttons.Button("button_056", (1, 1), "tap", OnWrite, Anchor.UpperRight);
        var update = buttons.Button("button_055", (1, 1), "tap", () => ChangePhase(Phase.SetList), Anchor.UpperRight);
        var profile = buttons.Button("button_091", (1, 1), "tap", () => Destinations.Profile(OwnerId),
            Anchor.UpperRight);
        buttons.Bind(() =>
        {
            var mayWrite = IsOwnBoard || IsFriend;
            (friend.Shown, write.Shown, fixedButton.Shown) = (mayWrite, mayWrite, mayWrite);
            // The profile button is wider than the farm's place that it takes, so the row goes on from its left
            // edge. Each button keeps its place in the row when those to its right are hidden.
            profile.Aligned(Anchor.UpperRight, farmPlace.Bounds.Max);
            var left = profile.Bounds.Min.X;
            foreach (var button in new[] { fixedButton, write, update })
            {
                button.Aligned(Anchor.UpperRight, new Vector2(left, profile.Bounds.Max.Y));
                left = button.Bounds.Min.X;
            }

            if (!mayWrite)
                profile.Aligned(Anchor.UpperRight, friend.Bounds.Max);
        });
    }

    private void OnGreeting()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.OwnBoardGreeting.SetInfo(UserStatus.Id, UserStatus.Comment, this);
    }

    private void OnFixedPhrase() => parentBase.BoardDefineText.SetInfo(Owner, () => ChangePhase(Phase.SetList));

    private void AddKeyboard(GuiView view)
    {
        _keyBoard = KeyboardField.Create(view, OnKeyboardText);
        _keyBoard.WhenCanceled = CanceledText.Reopened;
        _keyBoard.Closed = () => ShortMenuFunc.SetShortMenuActive(true);
    }

    private void OnWrite()
    {
        if (_keyBoard is not { IsOpen: false } keyboard)
            return;
        ShortMenuFunc.SetShortMenuActive(false);
        keyboard.Open("");
    }

    private void OnKeyboardText(string typed)
    {
        if (KeyboardField.OneLine(typed) is not { } text)
            return;

        RequestPostTopic(text);
    }

    private void RequestPostTopic(string text)
    {
        SceneChanges.LoadScreenIndicator(true);
        if (GameData.Navigation.SelectUserId == 0 || GameData.Navigation.SelectUserId == Player.Id)
            GameData.Navigation.SelectUserId = Player.Id;
        Api.Call(Calls.BoardPostTopic, new(OwnerId: GameData.Navigation.SelectUserId, Text: text), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            ChangePhase(Phase.SetList);
            BoardReward.Report(answer, parentBase.MarriageLevelUpPopup);
        }, onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: () => ChangePhase(Phase.SetList));
    }
}

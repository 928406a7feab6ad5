/*
 * Builds the owner's panel and the row of buttons, and sends new topics. InitView calls the Add
 * methods; the actions they bind draw again on a refresh from userStatus, wearAvatar, OUserComment
 * and isFriendFlag, which the answer to the topic list fills. A typed topic passes from OnWrite
 * through the keyboard to OnKeyboardText and getServerBBWrite, which adds no row itself but sets
 * Phase.SetList, so that OnUpdate reads the list again. A greeting goes to the editor with this
 * screen as its host and comes back through GreetingChanged.
 */
using Wendra.Game.Avatar.AvatarPreview;

namespace Wendra.Game.Board.Own;

// The owner's side of the board: name plate, face, greeting, the buttons that suit the board, and writing a topic.
public sealed partial class BBSMain
{
    /// <summary>The owner's worn decorations, as a share of the GUI scale.</summary>
    private const float OwnerDecoration = 0.335f;

    private GUI3DTextBase? comment;
    private GUI3DTextBase? commentContinue;
    private GUI3DTextureBase? greetingBtn;
    private KeyboardField? keyBoard;
    private PopupProfile? ownerPreview;

    /// <summary>The text last written, which a refused topic keeps.</summary>
    public string tempComment { get; set; } = "";

    private void AddOwnerArea(GuiView front, GUI3DTextureBase background)
    {
        var bW = background.Width;
        var bH = background.Height;
        var plate = front.Picture(BoardAtlas.BoardPlate, (0, 1), Anchor.UpperLeft);
        front.Over(plate).Nearer().Text(() => $"{userStatus.name}の掲示板", 42, Place.At(0.47, 0.5)).Plain()
            .ShrunkToFit(0.85f * plate.Width);
        // The height follows from the width by the ratio 175:156, so a panel 1000 wide gives a
        // frame of about 247 by 277.
        var frame = front.Picture("parts_014", Place.Center).Sized(new Vector2(0.2471f * bW, 0.2471f * bW * 175 / 156));
        frame.Aligned(Anchor.MiddleLeft, front.Point(Place.At(0.0521, 0.3791).Plus(0, 0.23275f * bH)));
        frame.Named("ownerFrame").OnTap(null, OnOwnerAvatar);
        var figure = AvatarFigure.Add(front, frame, OwnerDecoration, "ava_white");
        figure.Face.Named("ownerAvatar");
        front.Bind(() =>
        {
            // An id of 0 means that no owner has been read yet, so no figure is drawn until an
            // answer brings one.
            if (userStatus.id != 0)
                figure.Show(userStatus.id, userStatus.sex, wearAvatar);
        });
        comment = front.Text("", commentFontSize, Place.At(0.0551, 0.3625).Plus(0.005f * bW, -0.015f * bH),
            Anchor.UpperLeft).Plain();
        commentContinue = front.Text("続きを見る", 40, Place.At(0.2981, 0.1083).Plus(-0.005f * bW, 0.005f * bH),
            Anchor.LowerRight).Hidden();
        // Stretching goes about the centre, so the area is set on its corner once it has its size.
        var greetingArea = front.Over(background).Nearer();
        Place greetingCorner = (0.0551, 0.1125);
        greetingBtn = greetingArea.Picture("null", greetingCorner, Anchor.LowerLeft)
            .Sized(new Vector2(0.2417f * bW, 0.2479f * bH))
            .Aligned(Anchor.LowerLeft, greetingArea.Point(greetingCorner))
            .Named("greetingBtn").OnTap("tap", OnGreeting);
        // A refresh writes OUserComment again, so a new greeting has to be stored there and not
        // only put in the text.
        front.Bind(() => setComment(OUserComment));
    }

    /// <summary>The owner on the whole screen, with what they wear.</summary>
    private void OnOwnerAvatar()
    {
        if (userStatus.id == 0)
            return;
        // Made on the first tap and kept for later ones; OnClosed destroys it and clears the
        // field, so a reopened screen makes a new one.
        ownerPreview ??= new PopupProfile();
        ownerPreview.setInfo(userStatus, wearAvatar);
        ownerPreview.ShowAlone();
    }

    void IGreetingHost.GreetingChanged(string comment)
    {
        // The parameter hides the text field of the same name. userStatus needs the new greeting
        // too, because OnGreeting hands userStatus.comment to the editor when it is opened again.
        userStatus.comment = comment;
        setComment(comment);
    }

    /// <summary>Shows a greeting; a long one is cut with "続きを見る", and then a visitor may open it.</summary>
    public void setComment(string target)
    {
        // The text is stored as it came, before the check for missing views, so a greeting set
        // before InitView is drawn later by the bound call. The default phrase and the cut text
        // are only displayed and do not get in here.
        OUserComment = tempComment = target;
        if (comment is null || commentContinue is null || greetingBtn is null)
            return;
        // Line breaks go before the length is measured, so they neither count towards the limit
        // nor leave a greeting of breaks alone looking filled: that one shows the default phrase.
        var text = (target ?? "").Replace("\n", "");
        if (text == "")
            text = AppDefine.DEFAULT_BBSALLTATION;
        // With the limit at 45, a greeting of 45 characters stands whole and one of 46 is cut and
        // gets the ellipsis.
        var cut = text.Length > GreetingMax;
        commentContinue.Shown = cut;
        // The owner can tap even a short greeting, since the same tap leads to editing it.
        greetingBtn.Shown = cut || IsOwnBoard;
        comment.ChangeText(cut ? CommonFunc.CutToUnits(text, GreetingMax) + "…" : text);
        // The greeting's lines end at the panel's edge, so a closing stop takes its character down with it.
        comment.Wrapped(0.2441f * Pictures.Get(BoardAtlas.BoardWindow).Size.X * CommonFunc.ScaleGUI, stopsHang: false);
    }

    private void AddButtons(GuiView buttons)
    {
        var friend = buttons.Button("button_295", (1, 1), "tap", Destinations.Friends, Anchor.UpperRight);
        // Stays hidden and serves only as a measure: its bounds mark the place to the left of the
        // friends button.
        var farmPlace = buttons.Over(friend).Picture("button_096_0", (0, 1), Anchor.UpperRight).Hidden();
        var fixedBtn = buttons.Button("button_166", (1, 1), "tap", OnFixedPhrase, Anchor.UpperRight)
            .LeadsTo(BBSDefineText.Opening);
        var write = buttons.Button("button_056", (1, 1), "tap", OnWrite, Anchor.UpperRight);
        var update = buttons.Button("button_055", (1, 1), "tap", () => ChangePhase(Phase.SetList), Anchor.UpperRight);
        var profile = buttons.Button("button_091", (1, 1), "tap", () => Destinations.Profile(OwnerId),
            Anchor.UpperRight);
        buttons.Bind(() =>
        {
            var mayWrite = IsOwnBoard || isFriendFlag;
            (friend.Shown, write.Shown, fixedBtn.Shown) = (mayWrite, mayWrite, mayWrite);
            // Without the right to write, the friends button is hidden and the profile button
            // takes its corner; otherwise it stands on the hidden place beside it.
            profile.Aligned(Anchor.UpperRight, (mayWrite ? farmPlace : friend).Bounds.Max);
            // The profile button is wider than the place it takes, so the row goes on from its left edge.
            var left = profile.Bounds.Min.X;
            // The row runs from right to left, each button setting the edge for the next, so the
            // order of this array is the order on screen. Hidden buttons take no room: a visitor
            // who is no friend sees the update button directly beside the profile button.
            foreach (var button in new[] { fixedBtn, write, update }.Where(button => button.Shown))
            {
                button.Aligned(Anchor.UpperRight, new Vector2(left, profile.Bounds.Max.Y));
                left = button.Bounds.Min.X;
            }
        });
    }

    private void OnGreeting()
    {
        CommonFunc.loadScreenIndicator(true);
        parentBase.bbsGreeting.setInfo(userStatus.id, userStatus.comment, this);
    }

    private void OnFixedPhrase() => parentBase.bbsDefineText.setInfo(Owner, () =>
    {
        tempComment = "";
        ChangePhase(Phase.SetList);
    });

    private void AddKeyboard(GuiView view)
    {
        keyBoard = KeyboardField.Create(view, OnKeyboardText);
        keyBoard.WhenCanceled = CanceledText.Reopened;
        // Brings back the short menu that OnWrite put away.
        keyBoard.Closed = () => ShortMenuFunc.setShortMenuActive(true);
    }

    private void OnWrite()
    {
        // The pattern turns away both a missing keyboard and one that is already open, so a second
        // tap cannot restart the typing.
        if (keyBoard is not { IsOpen: false } keyboard)
            return;
        ShortMenuFunc.setShortMenuActive(false);
        keyboard.Open("");
    }

    private void OnKeyboardText(string typed)
    {
        // Null from OneLine means there is nothing to post, and no call is made.
        if (KeyboardField.OneLine(typed) is not { } text)
            return;

        tempComment = text;
        getServerBBWrite(text);
    }

    private void getServerBBWrite(string text)
    {
        CommonFunc.loadScreenIndicator(true);
        // An owner id of 0 stands for the player. It is replaced by the real id first, because
        // this call sends ouid each time, whereas the topic list leaves it out when it is 0.
        if (GameData.m_selectUserId == 0 || GameData.m_selectUserId == Player.id)
            GameData.setSelectUserId(Player.id);
        // A refusal only takes the indicator away and leaves the list as it is, while an error
        // also has the list read again.
        Api.Call("board.post_topic", new() { ["ouid"] = GameData.m_selectUserId, ["text"] = text }, answer =>
        {
            CommonFunc.loadScreenIndicator(false);
            tempComment = "";
            ChangePhase(Phase.SetList);
            BoardReward.Report(answer, parentBase.marriageLevelUpPop);
        }, onRefused: _ => CommonFunc.loadScreenIndicator(false), afterError: () => ChangePhase(Phase.SetList));
    }
}

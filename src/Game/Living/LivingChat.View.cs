/*
 * Builds the chat screen for the shape the display has at that moment: the room behind, the list's
 * window, the keyboard field, and one of two sets of buttons. InitView leaves the list, its row
 * group, the empty-log text and the figure touches in fields, which SetList and SetAvatar fill
 * once a page of messages has been read. Buttons only start handlers, which change the phase, the
 * scene or the screen shown. A turn of the display ends in a new read, whose rows must go into the
 * group made here. OnClosed gives back the short menu that the chat may have hidden.
 */
using Wendra.Game.Board;
using Wendra.Game.Data.Couples;

namespace Wendra.Game.Living;

// The screen in each orientation: the buttons, the plate of the message count, the list and the input bar.
public sealed partial class LivingChat
{
    private const string PortraitPrompt = "メッセージを入力してね♪";

    /// <summary>The list's window, in fractions of the screen, in landscape and upright.</summary>
    private static readonly Vector2 LandscapeList = new(0.51408f, 0.73216f);
    private static readonly Vector2 PortraitList = new(0.95f, 0.86f);

    /// <summary>Each button's picture, by the button's kind, followed by 0 for normal and 1 for pressed.</summary>
    private static readonly Dictionary<ButtonKind, string> ButtonPictures = new()
    {
        [ButtonKind.Update] = "button_055_",
        [ButtonKind.Write] = "button_056_",
        [ButtonKind.MyFarm] = "button_096_",
        [ButtonKind.Friend] = "button_295_",
        [ButtonKind.BBS] = "button_115_",
        [ButtonKind.Fixed] = "button_166_",
        [ButtonKind.Interior] = "button_357_",
        [ButtonKind.Living] = "button_153_",
        [ButtonKind.CoupleFarm] = "button_137_",
        [ButtonKind.Present] = "button_chat_07_",
        [ButtonKind.AvatarPosSwap] = "button_391_",
        [ButtonKind.Photo] = "button_401_",
        [ButtonKind.ChangeOrientation] = "button_chat_01_",
        [ButtonKind.PortraitUpdate] = "button_chat_02_",
        [ButtonKind.PortraitWrite] = "button_chat_03_",
        [ButtonKind.PortraitCoupleFarm] = "button_chat_04_",
        [ButtonKind.PortraitPresent] = "button_chat_05_",
        [ButtonKind.PortraitClothes] = "button_chat_06_",
    };

    /// <summary>
    /// Null until InitView has run, so the handlers test it before they save the scroll place, and
    /// SetList returns without it.
    /// </summary>
    private DragList? _list;
    private KeyboardField? _keyboard;
    /// <summary>
    /// Set by OnWrite when it hides the short menu; UpdateList sees the keyboard closed, clears
    /// this and shows the menu again.
    /// </summary>
    private bool _wasKeyboardOpen;

    /// <summary>The present waits for the screen to lie on its side again.</summary>
    private bool _presentWaiting;

    /// <summary>
    /// The names also serve as the names of the screen elements, through ToString, so renaming a
    /// kind renames its button.
    /// </summary>
    public enum ButtonKind
    {
        Update,
        Write,
        MyFarm,
        Friend,
        BBS,
        Fixed,
        Interior,
        /// <summary>
        /// Has no entry in ButtonPictures, so GetButtonName gives an empty string; Button needs a
        /// kind with a picture, since it cuts two characters off that name.
        /// </summary>
        Topic,
        Living,
        CoupleFarm,
        Present,
        AvatarPosSwap,
        Photo,
        ChangeOrientation,
        PortraitUpdate,
        PortraitWrite,
        PortraitCoupleFarm,
        PortraitPresent,
        PortraitClothes,
    }

    protected override (int Layer, float Depth) Plane => (LayerName.GUI, 10);

    /// <summary>The picture of a button in a look, 0 normal and 1 pressed; empty for a kind without one.</summary>
    public static string GetButtonName(ButtonKind kind, int num) =>
        ButtonPictures.TryGetValue(kind, out var prefix) ? prefix + num.ToString(CultureInfo.InvariantCulture) : "";

    protected override void InitView(GuiView view)
    {
        // Read from the layout itself: WaitForTurn activates the screen only after the display has
        // taken its new shape.
        var isPortrait = ScreenLayout.IsPortrait();
        ShowRoom(isPortrait);
        // The room was just rebuilt, so the time kept from an earlier read no longer speaks for
        // it; the next full read compares against empty.
        _interiorUpdated = "";
        var window = view.Size * (isPortrait ? PortraitList : LandscapeList);
        // Upright the window is centred at 0.496 of the height and spans 0.066 to 0.926, between
        // the input bar and the top buttons. In landscape it stands on 0.1077 and ends near 0.84.
        var listArea = isPortrait
            ? view.Part(window, (0.5, 0.496))
            : view.Part(window, (0.5, 0.1077), Anchor.LowerCenter);
        _list = DragList.Create(listArea,
            new DragListShape(ListStart.Bottom) { HoldUpdates = DragListShape.CopyHoldUpdates });
        // A new group each time: SetList compares it with the one it last filled and, finding
        // another, lays out all held messages again.
        _rows = _list.Rows.Group("Rows");
        // The words for an empty log stand half a window below the screen's middle; their trailing breaks lift them.
        var middle = isPortrait ? 0.496f : 0.1077f + LandscapeList.Y / 2;
        _explain = listArea.Nearer().Text("", 56, Place.Center.Plus(0, (0.5f - middle) * view.Height - window.Y / 2));
        if (isPortrait)
            AddPortraitButtons(view);
        else
            AddLandscapeButtons(view);
        // Made hidden and without a place; SetAvatar sizes them over the figures and shows them.
        // Their order must match its figures, right then left, as the two are paired by index.
        _previewAreas = [.. Enumerable.Range(0, 2).Select(k => view.Picture("null", Place.Center)
            .Named($"avaPreviewCollider_{k}").OnTap(null, OnAvatarPreview).Hidden())];
        _keyboard = KeyboardField.Create(view, OnKeyboardText, MaxLength);
        _keyboard.WhenCanceled = CanceledText.Reopened;
        // Upright the whole bar is hidden; OnClosed brings it back.
        ShortMenuFunc.SetShortMenuActive(!isPortrait, ShortMenuFunc.WholeBar);
    }

    /// <summary>Builds the room behind the chat afresh; upright it grows to the screen's height.</summary>
    private void ShowRoom(bool isPortrait)
    {
        var room = parentBase.InteriorManager;
        room.SetActive(false);
        room.SetActive(true);
        // The room's own buttons belong to OnInterior, which turns them on while the chat is
        // hidden.
        room.SetBtn(false);
        if (room.View.GUI is { } roomView)
        {
            // With a landscape size of 1280 by 720, the room grows about 1.78 times, enough for a
            // height of 720 to reach 1280.
            var grown = isPortrait ? AppManager.LandscapeSize.X / AppManager.LandscapeSize.Y : 1;
            roomView.Scale = new Vector2(grown, grown);
        }
    }

    protected override void OnClosed()
    {
        _rowsFade.Reset();
        ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
        // The call above undoes the hiding of the whole bar; this one undoes OnWrite's, in case
        // the screen closes before UpdateList has seen the keyboard close.
        ShortMenuFunc.SetShortMenuActive(true);
    }

    /// <summary>
    /// The picture is passed without its look: "button_055_0" loses its last two characters and
    /// becomes "button_055".
    /// </summary>
    private GUI3DTextureBase Button(GuiView view, ButtonKind kind, Place at, Action action, Anchor anchor) =>
        view.Button(GetButtonName(kind, 0)[..^2], at, "tap", action, anchor).Named(kind.ToString());

    /// <summary>A button just left of another, their top edges level.</summary>
    private GUI3DTextureBase LeftOf(GuiView view, GUI3DTextureBase other, ButtonKind kind, Action action) =>
        Button(view, kind, Place.Center, action, Anchor.MiddleCenter)
            .Aligned(Anchor.UpperRight, new Vector2(other.Bounds.Min.X, other.Bounds.Max.Y));

    /// <summary>
    /// The top row runs from the right corner leftward, each button placed against the one before,
    /// so the order of creation is the order on screen. The partners' buttons come last, and hiding
    /// them leaves no gap for a visitor.
    /// </summary>
    private void AddLandscapeButtons(GuiView view)
    {
        var farm = Button(view, ButtonKind.CoupleFarm, (1, 1), OnFarm, Anchor.UpperRight);
        var update = LeftOf(view, farm, ButtonKind.Update, OnReload);
        var write = LeftOf(view, update, ButtonKind.Write, OnWrite);
        var fixedPhrase = LeftOf(view, write, ButtonKind.Fixed, OnFixedPhrase).LeadsTo(BBSDefineText.Opening);
        var present = LeftOf(view, fixedPhrase, ButtonKind.Present, OnPresent);
        var interior = LeftOf(view, present, ButtonKind.Interior, OnInterior);
        var swap = LeftOf(view, interior, ButtonKind.AvatarPosSwap, OnPositionSwap);

        // Only the couple writes, gives and rearranges; a visitor reads.
        GUI3DTextureBase[] partnersOnly = [write, fixedPhrase, present, interior, swap];
        view.Bind(() => Array.ForEach(partnersOnly, button => button.Shown = IsPartner));

        var plate = view.Picture("wnd_chat_014", (0, 0.104), Anchor.MiddleLeft);
        plate.Moved(0.03f * plate.Width, 0);
        // Given as a function, so the plate follows _logSum, the count from the server and not the
        // number of messages held; 1234 shows as "1,234".
        view.Over(plate).Nearer().Text(() => _logSum.ToString("#,0", CultureInfo.InvariantCulture), 34, (0.56, 0.5));
        var photo = Button(view, ButtonKind.Photo, Place.Center, OnPhoto, Anchor.MiddleCenter)
            .Aligned(Anchor.LowerCenter, new Vector2(plate.Bounds.Center.X, plate.Bounds.Max.Y));
        Button(view, ButtonKind.ChangeOrientation, Place.Center, OnChangeOrientation, Anchor.MiddleCenter)
            .Aligned(Anchor.LowerLeft, new Vector2(view.Point((0.005, 0)).X, photo.Bounds.Max.Y));
    }

    private void AddPortraitButtons(GuiView view)
    {
        var update = Button(view, ButtonKind.PortraitUpdate, (1, 1), OnReload, Anchor.UpperRight);
        var turn = Button(view, ButtonKind.ChangeOrientation, Place.Center, OnChangeOrientation, Anchor.MiddleCenter);
        turn.Aligned(Anchor.UpperRight, new Vector2(update.Bounds.Min.X - 0.2f * update.Width, update.Bounds.Max.Y));
        var farm = Step(turn, ButtonKind.PortraitCoupleFarm, OnFarm);
        var present = Step(farm, ButtonKind.PortraitPresent, OnPresent);
        var clothes = Step(present, ButtonKind.PortraitClothes, OnClothes);

        var strip = view.Picture("black_alpha", (0.5, 0), Anchor.LowerCenter);
        var bar = view.Nearer().Button("button_chat_03", (0.5, 0), "tap", OnWrite, Anchor.LowerCenter)
            .Named(ButtonKind.PortraitWrite.ToString());
        // Scaling comes first, because the lift and the strip are measured from the bar's final
        // height. A bar 100 high is raised by 15 and gets a strip of 130, which leaves 15 above it
        // too.
        bar.Scaled(0.98f * view.Width / bar.Width);
        bar.Moved(0, 0.15f * bar.Height);
        strip.Sized(view.Width, 1.3f * bar.Height);
        var prompt = view.Over(bar).Nearer().Text(PortraitPrompt, 56, (0.45, 0.5));

        // The same buttons as on the side: a visitor only reads.
        GUI3DTextureBase[] partnersOnly = [present, clothes, bar];
        view.Bind(() =>
        {
            Array.ForEach(partnersOnly, button => button.Shown = IsPartner);
            (prompt.Shown, strip.Shown) = (IsPartner, IsPartner);
        });

        // Like LeftOf, but with a gap of a fifth of the neighbour's width: 40 beside a button 200
        // wide.
        GUI3DTextureBase Step(GUI3DTextureBase from, ButtonKind kind, Action action) =>
            Button(view, kind, Place.Center, action, Anchor.MiddleCenter)
                .Aligned(Anchor.UpperRight, new Vector2(from.Bounds.Min.X - 0.2f * from.Width, from.Bounds.Max.Y));
    }

    /// <summary>The first user of the room other than the player, or an empty record.</summary>
    private CoupleChatUserData Spouse => CoupleUserList.Find(user => user.UserId != Player.Id) ?? new();
}

/*
 * Shows a friend list whose content and live buttons are dictated by three lessons: friend
 * requests, board comments and presents. A lesson first hands over rows, which SetRows draws and
 * counts, and then calls an arming method that lets one button or the first friend's card answer
 * and move the lesson's phase on. That order matters, because SetRows forgets an armed card tap
 * and rebuilds the cards that ArmFriend looks up. Row 0 is the player and row 1 the friend to be
 * tapped. InitView has to run before anything is armed, as it creates the buttons.
 */
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Users;
using Wendra.Game.Friend;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The lessons' copy of the friend list: the player's own card and, at some steps, the two made-up friends. It has
/// one page, sends nothing, and each of its buttons sleeps under a cover until a step wakes it for one tap.
/// </summary>
public sealed class TutorialFriendList(TutorialBase parentBase) : ListBase(parentBase.PlayerCells)
{
    private const float TopRowX = 0.965f;
    /// <summary>
    /// Appears only in the count text; nothing here stops a longer list.
    /// </summary>
    private const int MostFriends = 5;

    protected override int HintSize => 56;

    /// <summary>The rows shown; a lesson's own list when it hands one over, so that both see its changes.</summary>
    private List<FriendUser> _userList = [];

    /// <summary>
    /// The pictures that FriendCards.Build returns, added as the cards are built, so that index 1
    /// is the first friend's. ArmFriend points its arrow there.
    /// </summary>
    private readonly List<Gui3DTextureBase> _listBase = [];
    private GuiView? _front;
    private Covered? _backButton, _confirmButton, _searchButton;
    private Gui3DTextureBase? _confirmIcon;
    private Gui3DTextBase? _userCountText, _pageText;
    /// <summary>
    /// Null while no step waits for a card, and taps on cards then do nothing.
    /// </summary>
    private Action? _onCellTap;

    public void ShowOwnRowOnly() => SetRows(OwnRowOnly());

    public void SetTutorialFriendEntry005(TutorialFriendEntry.Phase next) =>
        Guided.Arm(Controls, _searchButton!, "tap", () => parentBase.TutorialFriendEntry.ChangePhase(next));

    public void SetTutorialFriendEntry120(TutorialFriendEntry.Phase next)
    {
        // The icon marks the confirm button only while this step waits; the tap hides it before
        // the phase changes.
        _confirmIcon?.Shown = true;
        Guided.Arm(Controls, _confirmButton!, "tap", () =>
        {
            _confirmIcon?.Shown = false;
            parentBase.TutorialFriendEntry.ChangePhase(next);
        });
    }

    /// <summary>The player and the users who became friends in the lesson.</summary>
    public void SetTutorialFriendEntry190(List<SimpleUserData> listData) =>
        SetRows([.. OwnRowOnly(), .. listData.Select(SampleUsers.Friend)]);

    public void SetTutorialFriendEntry200(TutorialFriendEntry.Phase next) =>
        ArmBack(() => parentBase.TutorialFriendEntry.ChangePhase(next));

    public void SetTutorialWriteComment000(List<FriendUser> listData) => SetRows(listData);

    public void SetTutorialWriteComment010(TutorialWriteComment.Phase next) =>
        ArmFriend(() => parentBase.TutorialWriteComment.ChangePhase(next));

    public void SetTutorialWriteComment080(TutorialWriteComment.Phase next, List<FriendUser> listData)
    {
        // SetRows leaves the back button alone, so the new rows and the armed button can be set up
        // in one step.
        SetRows(listData);
        ArmBack(() => parentBase.TutorialWriteComment.ChangePhase(next));
    }

    public void SetTutorialPresent000(List<FriendUser> listData) => SetRows(listData);

    public void SetTutorialPresent010(TutorialPresent.Phase next) =>
        ArmFriend(() => parentBase.TutorialPresent.ChangePhase(next));

    public void SetTutorialPresent060(List<FriendUser> listData) => SetRows(listData);

    public void SetTutorialPresent070(TutorialPresent.Phase next) =>
        ArmBack(() => parentBase.TutorialPresent.ChangePhase(next));

    protected override void InitView(GuiView view)
    {
        var shown = AddFramedList(view, "window_044");
        _front = shown;
        AddTopRow(shown);
        AddListHead(shown);
        // A rebuilt view has none of the former cards, so references to them and a tap armed for
        // them are dropped.
        _listBase.Clear();
        _onCellTap = null;
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        parentBase.ShortMenu.ShortMenuActive(false, false);
    }

    protected override void OnClosed() => parentBase.ShortMenu.ShortMenuActive(false, false);

    private void AddTopRow(GuiView view)
    {
        // The buttons stand in a row leftwards from the corner, each as wide as its own picture.
        var offset = 0f;
        // Returns the place for the current button and only then adds its width, so the order of
        // calls is the order on screen, right to left. With widths of 100 and 80 the first three
        // buttons stand at offsets 0, -100 and -180.
        Place Next(float width)
        {
            var at = Place.At(TopRowX, 1).Plus(-offset, 0);
            offset += width;
            return at;
        }

        // A covered button can be woken by a later step; an inert one is a mere picture that is
        // never armed.
        Covered Locked(string name) => Guided.Locked(view, name, Next(Width(name)), Anchor.UpperRight);
        Gui3DTextureBase Inert(string name) =>
            view.Picture(Pictures.Looks(name), Next(Width(name)), Anchor.UpperRight).Named(name);

        _backButton = Locked("button_096");
        Inert("button_cmd_009");
        Inert("button_cmd_017");
        _confirmButton = Locked("button_263");
        // Hidden, yet its width is still counted, so the search button keeps its distance from the
        // confirm button.
        Inert("button_114").Hidden();
        _searchButton = Locked("button_262");
        _confirmIcon = view.Over(_confirmButton.Button).Nearer(2).Picture("icon_015", (0, 1)).Hidden();
        _confirmIcon.Moved(0.25f * _confirmIcon.Width, -0.45f * _confirmIcon.Height);
    }

    /// <summary>
    /// Measures the picture with the suffix _0, so a name without such a picture can't be placed in
    /// the row.
    /// </summary>
    private static float Width(string name) => Pictures.Get($"{name}_0").Size.X * ScreenLayout.GuiScale;

    private void AddListHead(GuiView belt)
    {
        belt.Picture("parts_128_0", (0.5, 0.8145));
        var head = belt.Nearer();
        // Kept in a local only, so no step wakes it. Its label still follows the sort kinds held
        // in GameData.
        var sort = Guided.Locked(head, "button_258", (0.268, 0.81));
        head.Over(sort.Button).Nearer(2).Text(
            FriendRows.Label(GameData.Friends.FriendSortCateAKind, GameData.Friends.FriendSortCateBKind),
            38,
            Place.At(0.1, 0.5),
            Anchor.MiddleLeft).ShrunkToFit(0.72f * sort.Button.Width);
        head.Picture(Pictures.Looks("b_button_008"), (0.817, 0.815)).Scaled(0.95f, 0.9f);

        var pageFrame = head.Picture("parts_127_0", (0.9245, 0.81), scale: 0.7f);
        _pageText = head.Over(pageFrame).Nearer().Text("", 40, Place.At(0.5, 0.48));
        var title = head.Picture("parts_129_0", (0.5, 0.815));
        var titleView = head.Over(title).Nearer();
        _userCountText = titleView.Text("", 42, Place.At(0.63, 0.43), Anchor.MiddleLeft);
        var maxAdd = titleView.Picture("button_402_0", Place.At(0.63, 0.43), scale: 1.15f).Named("button_402");
        // Bound because the count text changes its width with the rows. Half the text's width
        // leads from its centre to its right edge, and a fifth of the picture's width is the gap:
        // for widths of 200 and 50 that is 100 + 10 = 110 from the centre.
        titleView.Bind(() => maxAdd.Aligned(Anchor.MiddleLeft,
            _userCountText.Bounds.Center + new Vector2(_userCountText.Width / 2 + 0.2f * maxAdd.Width, 0)));
    }

    /// <summary>
    /// Builds a new list on each call, so callers may add to it without touching rows shown
    /// earlier.
    /// </summary>
    private static List<FriendUser> OwnRowOnly()
    {
        var own = SampleUsers.Own();
        (own.Comment, own.Kstate) = (CommonTexts.DefaultGreeting, MarriageStatus.Friend);
        return [own];
    }

    /// <summary>
    /// Expects the player's own row first, as the count leaves one row out. Three rows give "(2 /
    /// 5人)" and "1 / 1"; the player alone gives "(0 / 5人)", "0 / 0" and the invitation as a hint.
    /// </summary>
    private void SetRows(List<FriendUser> rows)
    {
        _userList = rows;
        _onCellTap = null;
        // BuildCard appends, so without this index 1 would still mean a card of the former rows.
        _listBase.Clear();
        _userCountText?.ChangeText($"({rows.Count - 1} / {MostFriends}人)");
        _pageText?.ChangeText(rows.Count > 1 ? "1 / 1" : "0 / 0");
        // The handler is read at the moment of the tap, so a step can arm the card after the cells
        // are built. Only the first friend's row answers.
        ShowCells(rows, FriendCards.Plate, BuildCard, index =>
        {
            if (index == 1)
                _onCellTap?.Invoke();
        });
        ShowHint(rows.Count == 1 ? FriendList.Invitation : "");
        Refresh();
        Shell.Loading.LoadMaskActive(false);
    }

    private void BuildCard(GuiView cell, FriendUser row, int index) =>
        _listBase.Add(FriendCards.Build(PlayerCells, cell, row, onPresent: null, madeUp: true));

    private GuiView Controls => _front ?? throw new InvalidOperationException("The list is shown first.");

    private void ArmBack(Action next) => Guided.Arm(Controls, _backButton!, "tap", next, mirrored: true);

    /// <summary>The first made-up friend's card opens their user card, which the lesson then leads on.</summary>
    private void ArmFriend(Action next)
    {
        // Needs a friend's row that has already been built; with the player alone this index is
        // out of range.
        var cell = _listBase[1];
        var arrow = Guided.PointAtCell(Controls, cell);
        _onCellTap = () =>
        {
            // Cleared first, so that a second tap can't move the lesson on twice.
            _onCellTap = null;
            SoundPlayer.PlaySE("tap");
            SceneChanges.LoadScreenIndicator(false);
            arrow.Owner.Destroy();
            // Taken from the list that the lesson handed over, so the lesson sees the two values
            // set here as well.
            var friend = _userList[1];
            (friend.Friend, friend.GoodStatus) = (1, 1);
            // The phase changes before the card is shown.
            next();
            parentBase.TutorialFriendListPopup.Show(friend);
        };
    }
}

/*
 * Builds the popup on which the player ticks filters and picks one order for the friend list.
 * InitView creates the toggle buttons, then copies the stored choice from GameData.Friends into
 * two fields and paints it. Taps change only those fields and repaint through ShowChoice, with one
 * index shared by picture tables, button lists and ticks. OnDecide writes the fields back and
 * restarts the list, while the back button just hides the popup and leaves the stored choice
 * alone.
 */
namespace Wendra.Game.Friend;

/// <summary>
/// Chooses how the friend list is filtered (by sex and by marriage, at most one of each pair) and ordered. The choice
/// is a working copy until it is decided, and lasts the run of the game.
/// </summary>
public sealed class FriendSort(FriendBase parentBase) : SlidePopup
{
    /// <summary>
    /// Matches no button index, so no order is drawn as chosen; FriendRows.Arrange likewise applies
    /// none of its Orders for a negative value.
    /// </summary>
    private const int NoOrder = -1;
    private const float FrameWidth = 0.7662f;
    private const float UpperHeight = 0.15791f;
    private const float UnderHeight = 0.25791f;
    private const float ButtonScale = 0.8f;

    /// <summary>
    /// An entry's position is its index in the stored flags. Rivals must stay at 0 and 1, and at 2
    /// and 3, because a tap finds the rival by flipping the lowest bit.
    /// </summary>
    private static readonly (string Picture, double X)[] CategoryA =
        [("button_272", 0.143), ("button_273", 0.3725), ("button_274", 0.6274), ("button_275", 0.857)];

    private static readonly (string Picture, Place At)[] CategoryB =
    [
        ("button_282", (0.152, 0.43)), ("button_283", (0.423, 0.43)), ("button_284", (0.77, 0.43)),
        ("button_285", (0.19, 0.1)), ("button_286", (0.727, 0.1)),
    ];

    private readonly List<Gui3DTextureBase> _categoryASortButtons = [];
    private readonly List<Gui3DTextureBase> _sortButtons = [];
    private int[] _categoryATicks = [];
    private int _categoryBTicks = NoOrder;

    protected override PopupShape Shape => new(0.9f, 0.955f) { HidesStatusBar = true };

    protected override void InitView(GuiView view)
    {
        _categoryASortButtons.Clear();
        _sortButtons.Clear();
        var title = view.Picture("parts_139_1", (0.5, 1), scale: 0.7f);
        title.Moved(0, -0.2f * title.Height / 0.7f);

        var screen = ScreenLayout.ScreenSize;
        var upper = Frame(view, screen * new Vector2(FrameWidth, UpperHeight), 0.25f, "b_parts039");
        foreach (var (index, (picture, x)) in CategoryA.Index())
            _categoryASortButtons.Add(Toggle(upper, picture, (x, 0.5), () => OnCategoryASelect(index)));
        upper.Picture("b_parts029", (0.5, 0.5), scale: ButtonScale);

        var underSize = screen * new Vector2(FrameWidth, UnderHeight);
        Frame(view, underSize, -0.07f, "b_parts040");
        // This box has the frame's size but sits at the window's centre, 0.07 window heights above
        // the frame, so the heights in CategoryB count from the box.
        var box = view.Nearer(2).Part(underSize, Place.Center);
        foreach (var (index, (picture, at)) in CategoryB.Index())
            _sortButtons.Add(Toggle(box, picture, at, () => OnSortSelect(index)));

        view.Text("並び替え条件を選択し、並び替えボタンを押して下さい。", 46, (0.5, 0.225));
        view.Button("button_297", (0.3, 0.105), "back", Hide);
        view.Button("button_296", (0.7, 0.105), "ok", OnDecide);

        _categoryBTicks = GameData.Friends.FriendSortCateBKind;
        // Builds a new array, so taps leave the stored flags untouched; 0 and 1 serve both the XOR
        // and the texture number.
        _categoryATicks = [.. GameData.Friends.FriendSortCateAKind.Select(ticked => ticked ? 1 : 0)];
        ShowChoice();
    }

    /// <summary>A frame so many window heights above the window's centre, titled on its edge.</summary>
    private static GuiView Frame(GuiView window, Vector2 size, float rise, string heading)
    {
        var at = Place.Center.Plus(0, rise * window.Height);
        var frame = window.Nearer().Frame("b_parts001", size, at);
        var inside = window.Over(frame).Nearer();
        inside.Picture(heading, (0.1, 1), scale: ButtonScale);
        return inside;
    }

    private static Gui3DTextureBase Toggle(GuiView view, string picture, Place at, Action onTap) =>
        view.Picture(Pictures.Looks(picture), at, scale: ButtonScale).Named(picture).OnTap("tap", onTap);

    private void OnCategoryASelect(int index)
    {
        if (_categoryBTicks == NoOrder)
            return;
        _categoryATicks[index] ^= 1;
        // With 2 ticked, a tap on 3 sets 3 and clears 3 ^ 1 = 2; a second tap on 3 leaves both
        // off, which filters nothing.
        if (_categoryATicks[index] == 1)
            _categoryATicks[index ^ 1] = 0;
        ShowChoice();
    }

    private void OnSortSelect(int index)
    {
        _categoryBTicks = index;
        ShowChoice();
    }

    private void ShowChoice()
    {
        foreach (var (index, button) in _categoryASortButtons.Index())
            button.ChangeTexture(_categoryATicks.ElementAtOrDefault(index));
        foreach (var (index, button) in _sortButtons.Index())
            button.ChangeTexture(index == _categoryBTicks ? 1 : 0);
    }

    /// <summary>Keeps the choice and has the list rebuilt with it, from its first page.</summary>
    private void OnDecide()
    {
        Hide();
        var ticks = GameData.Friends.FriendSortCateAKind;
        foreach (var (index, flag) in _categoryATicks.Index())
            ticks[index] = flag != 0;
        // None of the calls on the list carries the choice, so both parts of it are stored before
        // them.
        GameData.Friends.FriendSortCateBKind = _categoryBTicks;
        var list = parentBase.FriendList;
        list.InitialPage();
        list.SetActive(false);
        list.SetActive(true);
        list.ChangePhase(FriendList.Phase.FilterSort);
    }
}

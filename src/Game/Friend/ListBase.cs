namespace Wendra.Game.Friend;

/// <summary>
/// The base of the screens that list other players as cells, two to a line, in a scrolling area behind the screen's
/// frame. The frame's hole lies over the area; the scroll marks lie on the frame.
/// </summary>
public abstract class ListBase(PlayerCells listUI) : GuiScreen
{
    public const float ScrollBackgroundWidth = 0.75182f;
    public const float ScrollBackgroundHeight = 0.66925f;
    public const int ColumnCount = 2;

    private const int FrameSteps = 10;

    private static readonly Place ScrollPlace = (0.5, 0.433);

    private DragList? _list;
    private Gui3DTextBase? _hint;

    protected PlayerCells PlayerCells { get; } = listUI;

    /// <summary>The size of the words for an empty list.</summary>
    protected virtual int HintSize => 52;

    /// <summary>How far below the area's middle those words stand, in screen heights.</summary>
    protected virtual float HintDrop => 0.14f;

    /// <summary>The scrolling area, empty until the first page is shown.</summary>
    protected DragList List => _list ?? throw new InvalidOperationException("The list is built with the view.");

    /// <summary>The view in front of the cells, where the frame goes.</summary>
    protected GuiView Front { get; private set; } = null!;

    /// <summary>
    /// Puts the frame with its hole over a new, empty scrolling area, and returns the view in front. The cells come
    /// with the list's answer, at the GUI's scale: the window paints their pictures while it is awaited.
    /// </summary>
    protected GuiView AddFramedList(GuiView screen, string frame, params string[] cells)
    {
        Pictures.Foresee(cells);
        var area = screen.Part(screen.Size * new Vector2(ScrollBackgroundWidth, ScrollBackgroundHeight), ScrollPlace);
        Front = screen.Nearer(FrameSteps);
        Front.Fill(frame);
        var marks = Front.Nearer().Part(area.Size, ScrollPlace);
        _list = DragList.Create(area, new DragListShape { Background = "parts_050", MarksOn = marks });
        _hint = marks.Text("", HintSize, Place.Center.Plus(0, -HintDrop * screen.Height));
        return Front.Nearer();
    }

    /// <summary>Replaces the cells. Each cell is begun in the scene's cell builder first.</summary>
    protected void ShowCells<T>(
        IReadOnlyList<T> rows, string picture, Action<GuiView, T, int> build, Action<int> onTap) =>
        List.Fill(rows.Count, CellSize(picture), ColumnCount, Begun(rows, build), onTap);

    /// <summary>
    /// Builds the cells of rows that are soon to be shown, hidden, so that the window paints them ahead; the next
    /// <see cref="ShowCells"/> builds them anew and lets these go.
    /// </summary>
    protected void ForeseeCells<T>(IReadOnlyList<T> rows, string picture, Action<GuiView, T, int> build) =>
        List.Foresee(rows.Count, CellSize(picture), ColumnCount, Begun(rows, build));

    /// <summary>
    /// Builds the cells of rows that the next <see cref="ShowCells"/> shows, hidden, at once, and waits until the
    /// window has painted them: a screen that waits for this behind its loading screen shows its cells painted.
    /// </summary>
    protected IEnumerator<Wait> PaintCellsAhead<T>(IReadOnlyList<T> rows, string picture,
        Action<GuiView, T, int> build) =>
        List.PaintAhead(rows.Count, CellSize(picture), ColumnCount, Begun(rows, build));

    private static Vector2 CellSize(string picture) => Pictures.Get(picture).Size * ScreenLayout.GuiScale;

    private Action<GuiView, int> Begun<T>(IReadOnlyList<T> rows, Action<GuiView, T, int> build) => (view, index) =>
    {
        PlayerCells.SetListData(index);
        build(view, rows[index], index);
    };

    /// <summary>
    /// The received and sent tabs over the list. The chosen one shows its first look, and a tap on it does nothing.
    /// </summary>
    protected static void AddTabs<T>(GuiView front, T received, T sent, Func<T> chosen, Action<T> onTab)
        where T : struct, Enum
    {
        var first = Tab(front, "tab_065", (0.3125, 0.815), Anchor.MiddleCenter, received);
        Tab(front.Over(first), "tab_066", (1, 0.5), Anchor.MiddleLeft, sent);

        Gui3DTextureBase Tab(GuiView view, string picture, Place at, Anchor anchor, T kind)
        {
            var tab = view.Picture(Pictures.Looks(picture), at, anchor).Named(picture);
            tab.OnTap(null, () => onTab(kind));
            view.Bind(() => tab.ChangeTexture(EqualityComparer<T>.Default.Equals(kind, chosen()) ? 0 : 1));
            return tab;
        }
    }

    /// <summary>The words in the middle of the area, for an empty list; empty words for none.</summary>
    protected void ShowHint(string text) => _hint?.ChangeText(text);
}

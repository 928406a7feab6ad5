namespace Wendra.Game.Farm.Menus;

/// <summary>A menu as wide as the screen that rises from its bottom edge: a row of buttons over a list panel.</summary>
public abstract class StockMenu : SlidePopup
{
    /// <summary>The height of the row of buttons, as a fraction of the frame.</summary>
    protected const double ButtonY = 0.9218;

    protected const int ExplainTextSize = 52;

    private const float IconShare = 0.74f;
    private const int CountTextSize = 42;

    private static readonly Color SpentPaper = Color.FromRgb(0xe4dccb);
    private static readonly Color SpentInk = Color.FromRgb(0xd8d0c4).WithAlpha(0.5f);

    private Action _onEnd = () => { };

    /// <summary>The size of one entry of a list of goods.</summary>
    protected static Vector2 CellSize => Pictures.Get("item_m").Size * ScreenLayout.GuiScale;

    protected virtual MenuLayout Layout => new();

    /// <summary>
    /// What every menu of goods shows as it rises that takes longest to paint: the panel's rim, stretched over the
    /// panel, whose size the menus of the farm's cells share.
    /// </summary>
    public static Opening Rises { get; } = new([], "menu_panel_rim", new MenuLayout().Panel);

    protected sealed override PopupShape Shape => new(1, Layout.Height, "window_000", LayerName.Gui)
    {
        Depth = -4,
        Center = (0.5, Layout.Height / 2),
        Curtain = PopupCurtain.None,
        Travel = Layout.Travel ?? Layout.Panel.Y,
    };

    /// <summary>The picture that the list panel has at present.</summary>
    protected virtual string PanelPicture => "parts_000_0";

    /// <summary>Opens the menu. Its end button hides it and runs the callback, which plays the sound.</summary>
    protected void Show(Action onBack)
    {
        _onEnd = onBack;
        Open();
    }

    protected sealed override void InitView(GuiView view)
    {
        var panel = view.Part(ScreenLayout.ScreenSize * Layout.Panel, (0.5, Layout.PanelY));
        var backing = panel.Fill(PanelPicture);
        view.Bind(() => backing.ChangeMaterialTexture(Pictures.Get(PanelPicture)));
        panel.Fill("menu_panel_rim");
        view.Button("button_011", (0.9559, Layout.EndY), null, HideThen(_onEnd));

        var shape = new DragListShape(ListStart.Left)
        {
            TapTolerance = Layout.TapTolerance,
            TapsAfterDrag = !Layout.Scrolls,
            BarScale = 2,
        };
        InitMenu(view, panel, DragList.Create(panel, shape));
    }

    /// <summary>Adds what is the menu's own to the frame, the panel and the list in it.</summary>
    protected abstract void InitMenu(GuiView view, GuiView panel, DragList list);

    protected static Gui3DTextureBase AddShopButton(GuiView view) =>
        view.Button("button_138", (0.82, ButtonY), null, Destinations.Shop);

    /// <summary>Adds an entry of goods and returns its area. Row 0 stands on the panel's centre line.</summary>
    protected GuiView AddCell(DragList list, int column, int row, Stock stock, Action onTap)
    {
        var corner = Place.At(0, 0.5).Plus(column * CellSize.X, -row * CellSize.Y);
        var cell = list.Rows.Part(CellSize, corner, Anchor.LowerLeft);
        var (paper, ink) = stock.Count > 0 ? (Color.White, Color.White) : (SpentPaper, SpentInk);
        list.Attach(cell.Fill("item_m").Tinted(paper), onTap).Named(ItemNames.GetItemName(stock.Kind, stock.Id));
        cell.Picture("null", (0.5, 0.53)).Sized(CellSize * IconShare).Tinted(ink).ShowItem(stock.Kind, stock.Id);

        var tag = cell.Picture("menu_count_tag", Layout.CountAt);
        cell.Text($"{stock.Count}", CountTextSize, Layout.CountAt).ShrunkToFit(tag.Width * 0.85f);
        return cell;
    }
}

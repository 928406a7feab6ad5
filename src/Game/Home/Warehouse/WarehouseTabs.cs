using Wendra.Game.Data.IndexList;
using Wendra.Game.Gui.Items;
using static Wendra.Game.Gui.Items.ItemLayout;

namespace Wendra.Game.Home.Warehouse;

/// <summary>
/// The strip of the ten kinds along the warehouse's top and the column of the kind's sub-categories down its left,
/// with the sub-category chosen on each kind. A tap on another kind, or on another sub-category, is handed on.
/// </summary>
/// <param name="kindChosen">Shows another kind, once the strip has stopped.</param>
/// <param name="categoryChosen">Shows the page of the sub-category now chosen.</param>
public sealed class WarehouseTabs(Action<WarehouseKind> kindChosen, Action categoryChosen)
{
    /// <summary>The ten tabs: the eight kinds of holdings, then the two boxes.</summary>
    private static readonly (WarehouseKind Kind, string Picture, string Name)[] MainTabs =
    [
        .. ItemTabs.All.Select(tab => (tab.Tab, tab.Picture, tab.Name)),
        (WarehouseKind.Gift, "tab_095", "プレゼント"),
        (WarehouseKind.Valuable, "tab_096", "貴重品"),
    ];

    private DragList? _strip;
    private DragList? _column;

    /// <summary>The sub-category chosen on each tab: all of them after every change of kind.</summary>
    private readonly Dictionary<WarehouseKind, int> _categories = [];

    /// <summary>The sub-category shown; all is -1, or 0 on the interior tab.</summary>
    public int Shown { get; private set; } = ItemIndexList.AllCategories;

    private static float StripWidth => 0.67f * ScreenLayout.ScreenSize.X;

    private static WarehouseKind Kind => GameData.Navigation.WarehouseKind;

    public void AddStrip(GuiView view) => _strip = ItemLayout.Strip(view, MainTabs[0].Picture, StripWidth);

    public void AddColumn(GuiView view) => _column = ItemLayout.Column(view);

    /// <summary>Lets go of the view's lists as it is torn down.</summary>
    public void Forget() => (_strip, _column) = (null, null);

    /// <summary>Every kind shows all of its sub-categories again, starting with the one on show.</summary>
    public void Reset()
    {
        if (ItemTabs.Of(Kind) is { } tab)
            Shown = tab.AllCategory;
        _categories.Clear();
    }

    /// <summary>Takes the sub-category chosen on the tab as the one shown, and returns it.</summary>
    public int Show(ItemTab tab) => Shown = CategoryOf(tab);

    /// <summary>A press on the column stops the list's glide.</summary>
    public void StopsOnPress(DragList list) => _column?.Pressed = list.Stop;

    /// <summary>Lays out the ten tabs, scrolled so that the chosen one shows whole.</summary>
    /// <param name="locked">The strip takes no touch, neither a tap nor a drag, as in the farm tutorial.</param>
    public void FillStrip(bool locked)
    {
        if (_strip is not { } strip)
            return;
        var size = TabSize(MainTabs[0].Picture);
        strip.TakesTouch = !locked;
        strip.Fill(MainTabs.Length, size, 1, (cell, index) => AddKind(cell, MainTabs[index]),
            locked ? null : index => OnKind(MainTabs[index].Kind));
        ShowChosenTab();
    }

    /// <summary>
    /// A chosen tab that stands past an end of the strip, such as a box's or the support items' that the shop opens, is
    /// scrolled in whole, with half a tab beyond it; one that stands whole stays under the finger that tapped it.
    /// </summary>
    private void ShowChosenTab()
    {
        if (_strip is not { } strip)
            return;
        var width = TabSize(MainTabs[0].Picture).X;
        var chosen = Array.FindIndex(MainTabs, tab => tab.Kind == Kind);
        if ((chosen + 1) * width > strip.Offset + StripWidth)
            strip.ScrollTo((chosen + 1.5f) * width - StripWidth);
        else if (chosen * width < strip.Offset)
            strip.ScrollTo((chosen - 0.5f) * width);
    }

    /// <summary>Lists the sub-categories of the current kind; the boxes and support items have none.</summary>
    public void FillColumn()
    {
        if (_column is not { } column)
            return;
        var subTabs = ItemTabs.Of(Kind)?.SubTabs ?? [];
        column.Owner.SetActive(subTabs.Count > 0 && Kind != WarehouseKind.Item);
        var size = subTabs.Count > 0 ? TabSize(subTabs[0].Picture) : Vector2.One;
        column.Fill(subTabs.Count, size with { X = column.Rows.Width }, 1,
            (cell, index) => AddCategory(cell, subTabs[index]), index => OnCategory(subTabs[index]));
    }

    private static void AddKind(GuiView cell, (WarehouseKind Kind, string Picture, string Name) tab)
    {
        var picture = cell.Picture(Pictures.Looks(tab.Picture), Place.Center).Named(tab.Name);
        cell.Bind(() => picture.ChangeTexture(tab.Kind == Kind ? 0 : 1));
        if (tab.Kind != WarehouseKind.Gift)
            return;
        var mark = cell.Over(picture).Nearer().Picture("icon_014", (0, 1), Anchor.UpperLeft, 0.75f);
        cell.Bind(() => mark.Shown = UserData.Gift.Count > 0);
    }

    private void AddCategory(GuiView cell, ItemSubTab sub)
    {
        var picture = cell.Picture(Pictures.Looks(sub.Picture), (1, 0.5), Anchor.MiddleRight);
        cell.Bind(() => picture.ChangeTexture(sub.Category == Shown ? 0 : 1));
    }

    /// <summary>The category that a kind shows; all of them until a sub-tab is chosen.</summary>
    private int CategoryOf(ItemTab tab) => _categories.GetValueOrDefault(tab.Tab, tab.AllCategory);

    private void OnKind(WarehouseKind kind)
    {
        if (kind == Kind)
            return;
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        _strip?.Stop();
        kindChosen(kind);
        ShowChosenTab();
    }

    private void OnCategory(ItemSubTab sub)
    {
        SoundPlayer.PlaySE("tap");
        if (ItemTabs.Of(Kind) is not { } tab || sub.Category == CategoryOf(tab))
            return;
        _column?.Stop();
        _categories[tab.Tab] = Shown = sub.Category;
        categoryChosen();
    }
}

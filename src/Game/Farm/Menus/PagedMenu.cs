namespace Wendra.Game.Farm.Menus;

/// <summary>A stock menu with a tab for each category, whose entries come a page at a time.</summary>
public abstract class PagedMenu<TCategory, TEntry> : StockMenu where TCategory : struct, Enum
{
    private const float PagerScale = 0.8f;

    private List<TEntry> _itemList = [];
    private Action? _drawPage;

    protected TCategory SelectTab { get; private set; }
    protected Pager Pager { get; } = new(1);

    /// <summary>The tabs on show, from the left.</summary>
    protected abstract IReadOnlyList<MenuTab<TCategory>> Tabs { get; }

    /// <summary>The selected tab; null for a category that is listed without one.</summary>
    protected MenuTab<TCategory>? Tab => Tabs.FirstOrDefault(tab => tab.Category.Equals(SelectTab));

    protected override string PanelPicture => Tab?.Panel ?? "parts_000_1";
    protected abstract string TitlePicture { get; }
    protected abstract int ListMax { get; }
    protected abstract string EmptyText { get; }
    protected List<TEntry> Page => [.. Pager.Of(_itemList)];

    /// <summary>Everything that the selected tab lists, in order.</summary>
    protected abstract IEnumerable<TEntry> ListEntries();

    protected abstract void AddEntry(DragList list, int slot, TEntry entry);

    /// <summary>Goes on once the page can be drawn.</summary>
    protected virtual void WhenPageIsReady(Action then) => then();

    /// <summary>Opens the menu on the first page of a category.</summary>
    protected void Show(TCategory category, Action onBack)
    {
        SelectTab = category;
        Relist();
        WhenPageIsReady(() => Show(onBack));
    }

    /// <summary>Lists the selected tab again and shows its first page.</summary>
    protected void FillList()
    {
        Relist();
        Refresh();
        TurnPage();
    }

    protected virtual void OnTabChanged() => FillList();

    protected override void InitMenu(GuiView view, GuiView panel, DragList list)
    {
        view.Picture(TitlePicture, (0.385, Layout.EndY));
        var tabs = panel.Group("Tabs");
        view.Bind(() => SetTab(tabs));

        var pageAt = Place.At(0.1255, Layout.PageY);
        var pageWindow = view.Picture("b_parts007", pageAt).Scaled(PagerScale, 1);
        view.Bind(() => pageWindow.Shown = Pager.Count > 0);
        Pager.AddControls(view, pageAt, 58, Layout.PageButtonOffset * view.Width, TurnPage, PagerScale);

        panel.Text(() => Pager.Count == 0 ? EmptyText : "", ExplainTextSize, Place.Center);
        _drawPage = () => Draw(list);
        _drawPage();
    }

    protected override void OnClosed()
    {
        _drawPage = null;
        base.OnClosed();
    }

    private void Relist()
    {
        _itemList = [.. ListEntries()];
        Pager.PageSize = ListMax;
        Pager.Reset(_itemList.Count);
    }

    private void TurnPage() => WhenPageIsReady(() => _drawPage?.Invoke());

    // A page is never wider than the panel, so the list has no length to scroll by.
    private void Draw(DragList list)
    {
        list.Rows.Clear();
        foreach (var (slot, entry) in Page.Index())
            AddEntry(list, slot, entry);
    }

    private void SetTab(GuiView row)
    {
        row.Clear();
        var left = 0f;
        foreach (var tab in Tabs)
        {
            var element = row.Picture(Pictures.Looks(tab.Picture), Place.At(0, 1).Plus(left, 0), Anchor.LowerLeft);
            left += element.Width;
            if (tab.Category.Equals(SelectTab))
                continue;
            element.ChangeTexture(Gui3DTextureBase.PressedLook);
            element.OnTap("tap", () => OnTab(tab.Category));
        }
    }

    private void OnTab(TCategory category)
    {
        SelectTab = category;
        OnTabChanged();
    }
}

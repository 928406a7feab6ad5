namespace Wendra.Game.Interior;

// The shown page of the item list: its tiles, their counts and marks, the page label and the tile taps.
public sealed partial class InteriorItemSelect
{
    // By its full path: the wardrobe's worn mark goes by the same short name.
    private const string PlacedMark = "Image/GUI/Icon/icon_025";

    private GuiView? _pageLabel;
    private Gui3DTextureBase? _prevButton;
    private Gui3DTextureBase? _nextButton;
    private Gui3DTextBase? _explainListText;

    private void AddPaging(GuiView view)
    {
        _pageLabel = view.Group("pageObj");
        var label = view.Part(Vector2.Zero, (0.1292, 0.9425));
        _prevButton = label.Button("button_141", Place.Center, "tap", () => OnPage(-1)).Named("prevBtn")
            .Moved(-0.07f * view.Width, 0).Hidden();
        _nextButton = label.Button("button_142", Place.Center, "tap", () => OnPage(1)).Named("nextBtn")
            .Moved(0.07f * view.Width, 0).Hidden();
        _explainListText = view.Nearer(3).Text("", ExplainSize, (0.5, ScrollCentreY));
    }

    private void OnPage(int step)
    {
        _pager.Turn(step);
        CurrentControllerStatus = ControllerStatus.ResourceCheck;
    }

    /// <summary>Builds the shown page, the last one when the list has become shorter.</summary>
    private void FillList()
    {
        if (_list is null || _window is null || _pageLabel is null)
            return;
        SceneChanges.LoadScreenIndicator(true);
        GetHaveInterior(parentBase.SelectTab);
        _pager.Reset(ItemList.Count, _pager.CurrentPage);

        _pageLabel.Clear();
        if (_pager.LastPage > 0)
            _pageLabel.Text(_pager.Label, PageSize, (0.1292, 0.9425)).Named("pageObj");
        _prevButton?.ShownIf(_pager.HasPrevious);
        _nextButton?.ShownIf(_pager.HasNext);

        var page = ShownPage.ToList();
        var tile = TileSize;
        // The list lays its cells out by columns; the page reads by rows of six.
        _list.Fill(2 * Math.Min(page.Count, MaxColumn), tile, lanes: 2, (cell, index) =>
        {
            if (PageIndex(index) < page.Count)
                BuildTile(cell, page[PageIndex(index)]);
        }, index =>
        {
            if (PageIndex(index) < page.Count)
                OnListTap(page[PageIndex(index)]);
        });
        var word = Tabs.First(tab => tab.Kind == parentBase.SelectTab).Word;
        _explainListText?.ChangeText(page.Count == 0 ? $"インテリアの{word}を所持していません。" : "");
        ChangeRemoveButtonActives();
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }

    private static Vector2 TileSize => Pictures.Get("item_m").Size * ScreenLayout.GuiScale;

    private static int PageIndex(int cell) => cell % 2 * MaxColumn + cell / 2;

    private static void BuildTile(GuiView cell, InteriorSelectListItem entry)
    {
        var name = entry.FieldId < 0 ? $"tile_{entry.ItemId}" : $"tile_{entry.ItemId}_{entry.FieldId}";
        var frame = cell.Picture("item_m", Place.Center).Named(name);
        var onFrame = cell.Over(frame).Nearer();
        onFrame.Fill("null").SetInteriorTexture(entry.ItemId, TextureSizeKind.S);
        // The count stands 0.8052 of a width from the left and 0.09 of a height above half a width below the middle.
        var countY = 0.5f - 0.5f * frame.Width / frame.Height + 0.09f;
        onFrame.Nearer().Text($"{entry.Count}", CountSize, (0.8052, countY)).Edged(Color.White).Named("numlist");
        if (entry.FieldId >= 0)
        {
            var mark = onFrame.Nearer().Picture(PlacedMark, Place.At(0, 0)).Named("placedMark");
            mark.Moved(0.7f * mark.Width, 0.65f * mark.Height);
        }
    }

    /// <summary>A stock entry is proposed on a free slot; a copy in the room is selected, to move or remove.</summary>
    private void OnListTap(InteriorSelectListItem entry)
    {
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnListTap : {entry.ItemId}");
        if (entry.FieldId < 0)
        {
            // By the item's own category rather than the chosen tab: a tile of the page before can still take a
            // quick tap while another tab's page is being made.
            (parentBase.SelectItemId, parentBase.SelectFieldId) = (entry.ItemId, -1);
            parentBase.SelectKind = InteriorSlots.CategoryOf(entry.ItemId);
            parentBase.InteriorGui.ItemSelectPossessionChoice();
            return;
        }

        parentBase.InteriorGui.ItemSelectInstallChoice(
            entry.ItemId, entry.FieldId, InteriorSlots.CategoryOf(entry.ItemId));
    }
}

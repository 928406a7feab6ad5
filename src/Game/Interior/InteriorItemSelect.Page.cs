namespace Wendra.Game.Interior;

// The shown page of the item list: its tiles, their counts and marks, the page label and the tile taps.
public sealed partial class InteriorItemSelect
{
    // By its full path: the wardrobe's worn mark goes by the same short name.
    private const string PlacedMark = "Image/GUI/Icon/icon_025";

    private GuiView? pageLabel;
    private GUI3DTextureBase? prevBtn;
    private GUI3DTextureBase? nextBtn;
    private GUI3DTextBase? explainListText;

    private void AddPaging(GuiView view)
    {
        pageLabel = view.Group("pageObj");
        var label = view.Part(Vector2.Zero, (0.1292, 0.9425));
        prevBtn = label.Button("button_141", Place.Center, "tap", () => OnPage(-1)).Named("prevBtn")
            .Moved(-0.07f * view.Width, 0).Hidden();
        nextBtn = label.Button("button_142", Place.Center, "tap", () => OnPage(1)).Named("nextBtn")
            .Moved(0.07f * view.Width, 0).Hidden();
        explainListText = view.Nearer(3).Text("", ExplainSize, (0.5, ScrollCentreY));
    }

    private void OnPage(int step)
    {
        pageNow = Math.Clamp(pageNow + step, 0, Math.Max(0, pageMax - 1));
        ctrl_status = CtrlStatus.ResourceCheck;
    }

    /// <summary>Builds the shown page, the last one when the list has become shorter.</summary>
    private void setList()
    {
        if (list is null || window is null || pageLabel is null)
            return;
        CommonFunc.loadScreenIndicator(true);
        getHaveInterior(parentBase.selectTab);
        pageMax = (itemList.Count + listMax - 1) / listMax;
        if (pageNow >= pageMax)
            pageNow = Math.Max(0, pageMax - 1);

        pageLabel.Clear();
        if (pageMax > 0)
            pageLabel.Text($"{pageNow + 1}/{pageMax}", PageSize, (0.1292, 0.9425)).Named("pageObj");
        prevBtn?.ShownIf(pageMax >= 2 && pageNow > 0);
        nextBtn?.ShownIf(pageMax >= 2 && pageNow < pageMax - 1);

        var page = ShownPage.ToList();
        var tile = TileSize;
        // The list lays its cells out by columns; the page reads by rows of six.
        list.Fill(2 * Math.Min(page.Count, maxColumn), tile, lanes: 2, (cell, index) =>
        {
            if (PageIndex(index) < page.Count)
                BuildTile(cell, page[PageIndex(index)]);
        }, index =>
        {
            if (PageIndex(index) < page.Count)
                OnListTap(page[PageIndex(index)]);
        });
        var word = Tabs.First(tab => tab.Kind == parentBase.selectTab).Word;
        explainListText?.ChangeText(page.Count == 0 ? $"インテリアの{word}を所持していません。" : "");
        changeRemoveButtonActives();
        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false);
    }

    private static Vector2 TileSize => Pictures.Get("item_m").Size * CommonFunc.ScaleGUI;

    private static int PageIndex(int cell) => cell % 2 * maxColumn + cell / 2;

    private static void BuildTile(GuiView cell, InteriorSelectListItem entry)
    {
        var name = entry.fieldId < 0 ? $"tile_{entry.itemId}" : $"tile_{entry.itemId}_{entry.fieldId}";
        var frame = cell.Picture("item_m", Place.Center).Named(name);
        var onFrame = cell.Over(frame).Nearer();
        onFrame.Fill("null").setInteriorTexture(entry.itemId, TextureSizeKind.S);
        // The count stands 0.8052 of a width from the left and 0.09 of a height above half a width below the middle.
        var countY = 0.5f - 0.5f * frame.Width / frame.Height + 0.09f;
        onFrame.Nearer().Text($"{entry.num}", CountSize, (0.8052, countY)).Named("numlist");
        if (entry.fieldId >= 0)
        {
            var mark = onFrame.Nearer().Picture(PlacedMark, Place.At(0, 0)).Named("placedMark");
            mark.Moved(0.7f * mark.Width, 0.65f * mark.Height);
        }
    }

    /// <summary>A stock entry is proposed on a free slot; a copy in the room is selected, to move or remove.</summary>
    private void OnListTap(InteriorSelectListItem entry)
    {
        SoundPlayer.playSE("tap");
        DebugLog.Info($"OnListTap : {entry.itemId}");
        if (entry.fieldId < 0)
        {
            (parentBase.m_selectItemId, parentBase.m_selectFieldId) = (entry.itemId, -1);
            parentBase.m_selectKind = parentBase.selectTab;
            parentBase.interiorGUI.itemSelectPossessionChoice();
            return;
        }

        parentBase.interiorGUI.itemSelectInstatllChoice(
            entry.itemId, entry.fieldId, InteriorSlots.CategoryOf(entry.itemId));
    }
}

/*
 * Lets the player pick one of the owned recovery items that can be used now. Show asks the server
 * for the items, and the answer is stored in UserData, filtered into _itemList and only then
 * shown, since InitView lays out whatever that list holds. The pager cuts the list into pages, and
 * SetList fills the drag list with the current one. A tap on a card opens the detail pop-up, which
 * is given this list's Close and so can shut both.
 */
using Wendra.Protocol;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Menu.Recovery;

/// <summary>The HP-recovery items that the player owns, as the server counts them now.</summary>
public sealed class ShortMenuApRecoveryItemList(ShortMenuMain parentBase) : SlidePopup
{
    private const int ListMax = 12;
    /// <summary>
    /// Cells stacked from top to bottom, as the cell height is the area's height divided by this. A
    /// full page of 12 items is therefore six cells long.
    /// </summary>
    private const int ColumnCount = 2;
    private const int SupportItemsOnly = 8;

    private static readonly Vector2 ListShare = new(0.98891f, 0.67175f);

    private readonly Pager _pager = new(ListMax);
    private List<UserItem> _itemList = [];

    protected override PopupShape Shape { get; } = new(1, 1, "window_000", LayerName.ShortMenu)
    {
        Depth = 5,
        Curtain = PopupCurtain.Clear,
    };

    /// <summary>
    /// Made at the first tap on an item and then kept for later ones.
    /// </summary>
    private ShortMenuApRecoveryItemDetail ShortMenuApRecoveryItemDetail =>
        field ??= Instantiate(parentBase.Owner, new ShortMenuApRecoveryItemDetail(Close));

    /// <summary>Asks for the items and rises with the answer.</summary>
    public void Show() =>
        Api.Call(Calls.Items, new(SupportItemsOnly), OnItems, afterError: LeaveForTitle);

    protected override void InitView(GuiView view)
    {
        view.Picture("ap_items_title", (0.5, 0.9218));
        view.Text("使うアイテムをえらんでください", 46, (0.5, 0.795)).ShownIf(_itemList.Count > 0);
        view.Button("button_011", (0.9559, 0.9218), "back", Close);
        var area = view.Part(view.Size * ListShare, (0.5, 0.4109));
        var list = DragList.Create(area, new(ListStart.Left) { Background = "parts_000_0" });
        area.Fill("menu_panel_rim");
        if (_itemList.Count == 0)
            area.Nearer(5).Text("回復アイテムは所持していません。", 56, Place.Center);

        // The pager must know the filtered count before its controls are added and the first page
        // is drawn. Turning a page later runs only SetList, not the whole layout.
        _pager.Reset(_itemList.Count);
        view.Picture("b_parts007", (0.1292, 0.9425)).Scaled(0.8f, 1).ShownIf(_itemList.Count > 0);
        _pager.AddControls(view, (0.1292, 0.9425), 58, 0.07f * view.Width, () => SetList(list, area.Height));
        SetList(list, area.Height);
    }

    private static bool IsUsable(UserItem item)
    {
        // The count is tested first, so an item that has run out is dropped without a look into
        // the master data.
        return item.Count > 0
            && GameData.Masters.GetMasterItemData(item.ItemId).Category == ItemCategory.ApRecover
            && GameData.Masters.IsItemUsableNow(item.ItemId);
    }

    private static void AddIcon(GuiView cell, UserItem item, bool isUpper)
    {
        // The two rows meet in the middle of the list.
        var card = cell.Over(
            cell.Picture("item_m", (0.5, isUpper ? 0 : 1), isUpper ? Anchor.LowerCenter : Anchor.UpperCenter));
        card.Picture("item_s", (0.5, 0.55)).ShowItem(ItemKind.Item, item.ItemId);
        card.Nearer().Text($"{item.Count}", 42, (0.7752, 0.1207));
    }

    private void OnItems(ItemsAnswer answer)
    {
        UserData.Answers.SetItems(answer);
        // Reads the store that the line above has just filled, so the two cannot change places. An
        // empty result still opens the window, which then shows a message instead of cards.
        _itemList = UserData.Item.FindAll(IsUsable);
        Shell.Loading.HideLoading();
        Open();
    }

    private void SetList(DragList list, float height)
    {
        var page = _pager.Of(_itemList).ToList();
        var cell = new Vector2(Pictures.Get("item_m").Width * ScreenLayout.GuiScale, height / ColumnCount);
        // Even indexes go to the upper row and odd ones to the lower: 0, 2 and 4 above, 1, 3 and 5
        // below. The tapped index counts within this page, so it must be looked up in page and not
        // in _itemList.
        list.Fill(page.Count, cell, ColumnCount, (view, i) => AddIcon(view, page[i], i % ColumnCount == 0), index =>
        {
            SoundPlayer.PlaySE("tap");
            ShortMenuApRecoveryItemDetail.Show(page[index].ItemId, page[index].Count);
        });
    }

    private void LeaveForTitle()
    {
        Close();
        Destinations.Title();
    }

    /// <summary>
    /// Shared by the back button, the detail pop-up and the failed request, so that the parent's
    /// recovery button is reset along with the hiding.
    /// </summary>
    private void Close()
    {
        Hide();
        parentBase.ApRecoverButtonActive(false);
    }
}

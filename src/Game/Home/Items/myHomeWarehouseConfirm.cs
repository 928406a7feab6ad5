/*
 * Shows one warehouse holding and passes it on to the pop-up that sells or uses it. Disp keeps the
 * holding's values and opens; InitView draws from them, with a price and a sell button, or for
 * support items a use button and no price. OnYes opens the matching pop-up with the same values
 * and then hides this one.
 */
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Items;

/// <summary>
/// One holding of the warehouse: its picture, its name with its rank, its explanation and its price tag, with the
/// way to its sale, or to its use for support items. It sends nothing.
/// </summary>
public sealed class myHomeWarehouseConfirm(WarehousePopups popups) : SlidePopup
{
    private int m_itemId, m_itemNum;
    private WarehouseKind m_wareKind;
    private bool m_lockFlg;
    private CropRankEnum m_cropRank;
    private ProductRankEnum m_product_runk;

    protected override PopupShape Shape => new(0.45375f, 0.93291f)
    {
        Center = (0.5, 0.52),
        Zooms = true,
        HidesStatusBar = true,
    };

    private ItemKind itemKind => ItemCell.Code(m_wareKind, m_cropRank, m_product_runk);

    public void Disp(
        int itemId, WarehouseKind wareKind, int itemNum, bool isLock, CropRankEnum cropRank,
        ProductRankEnum product_rank)
    {
        (m_itemId, m_wareKind, m_itemNum, m_lockFlg, m_cropRank, m_product_runk) =
            (itemId, wareKind, itemNum, isLock, cropRank, product_rank);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var screen = CommonFunc.ScreenSize;
        view.Text(SaleKinds.NameOf(itemKind, m_itemId), 58, (0.5, 0.95), Anchor.UpperCenter)
            .ShrunkToFit(0.9f * view.Width);
        view.Frame("b_parts000", 0.6f * screen * new Vector2(0.55f, 0.1f), (0.5, 0.85));
        view.Picture("item_s", (0.5, 0.68), scale: 1.1f).ShowItem(itemKind, m_itemId);
        if (m_wareKind != WarehouseKind.Item)
        {
            // The number owned takes no part: this is the value of one piece.
            var price = CommonFunc.getItemSaleVale(itemKind, m_itemId);
            view.Text($"売却価格：{price}マリー", 42, (0.5, 0.48), Anchor.UpperCenter);
        }

        var inner = screen * new Vector2(0.35f, 0.18f);
        var note = view.Over(view.Frame("b_parts001", inner, Place.At(0.5, 0.366).Plus(0, -0.07f * view.Height)));
        note.Nearer().Text(Explanation(), 42, Place.Center).Wrapped((int)(0.7f * view.Width))
            .ShrunkToFit(0.9f * inner.X, 0.9f * inner.Y);

        view.Button("button_193", (0.25, 0.13), "back", Hide);
        var use = m_wareKind == WarehouseKind.Item;
        view.Button(use ? "button_use" : "button_sell", (0.75, 0.13), "ok", OnYes);
    }

    /// <summary>
    /// For clothes, any ungivable value but 0 reads as not givable; other kinds show their goods'
    /// explanation, or nothing when no goods are found.
    /// </summary>
    private string Explanation() => m_wareKind == WarehouseKind.Avatar
        ? GameData.getMasterAvatarData(m_itemId).ungivable != 0 ? "プレゼント不可" : "プレゼント可"
        : Goods.Of(itemKind, m_itemId)?.Explanation ?? "";

    private void OnYes()
    {
        // Crops go on as unlocked whatever m_lockFlg says, so a lock does not stop their sale from
        // here; the other kinds sold pass the flag on.
        if (m_wareKind == WarehouseKind.Item)
            popups.myWareItem.Disp(m_itemId, m_itemNum);
        else
            popups.myWareSale.Disp(m_itemId, m_wareKind, m_itemNum, m_wareKind != WarehouseKind.Crop && m_lockFlg,
                m_cropRank, m_product_runk);
        // Set before Hide, so that it already holds as this pop-up goes down; the back button
        // hides without it.
        HandsOver = true;
        Hide();
    }
}

/*
 * Sells one warehouse holding through the server. Disp stores the holding and derives its item
 * code, sellable count, unit price and possible refusal, and InitView then draws from those fields
 * either the refusal with a back button or the counter with yes and no. Yes leads to request_sell,
 * directly or through a second question. Success and failure both close the windows and reload the
 * warehouse from page 0.
 */
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Items;

/// <summary>
/// Sells some or all pieces of one holding of any sellable kind: its price tag, a count from 1 to all that may go,
/// and the total; or, for what may not be sold, the reason in red. Valuable holdings are asked about twice.
/// </summary>
public sealed class myHomeWarehousePopupBase(WarehousePopups popups) : SlidePopup
{
    /// <summary>
    /// itemNum is the upper limit of the counter and saleNum the count chosen so far; both start
    /// out equal, so the window opens on selling everything.
    /// </summary>
    private int itemId, itemNum, saleNum;
    private WarehouseKind kind;
    private CropRankEnum crop_rank;
    private ProductRankEnum product_rank;
    private ItemKind itemKind;
    private long price;
    /// <summary>
    /// Null means that the holding may be sold; any text makes InitView leave out the counter and
    /// the yes button.
    /// </summary>
    private string? refusal;
    private SellFinalConfirm? finalConfirm;

    protected override PopupShape Shape => new(0.45375f, 0.9291f) { Center = (0.5, 0.52), HidesStatusBar = true };

    private IItemsHost Host => popups.Host;

    private SaleKind Sale => SaleKinds.Of(kind);

    /// <summary>Opens for a holding of the warehouse list: all its pieces, less the worn copy of clothes.</summary>
    public void Disp(
        int id, WarehouseKind kind, int num, bool isLockFlg, CropRankEnum cropRank, ProductRankEnum productRank)
    {
        (itemId, this.kind, crop_rank, product_rank) = (id, kind, cropRank, productRank);
        // Comes before the price and the refusal, since both look the item up by this code.
        itemKind = ItemCell.Code(kind, cropRank, productRank);
        var worn = kind == WarehouseKind.Avatar && UserData.m_wearAvatar.itemIds.Contains(id);
        // Three copies with one worn leave 2 to sell. A single worn copy leaves 0, but then the
        // refusal is set and no counter is drawn.
        itemNum = saleNum = worn ? num - 1 : num;
        price = CommonFunc.getItemSaleVale(itemKind, id);
        // An item without goods data counts as unsalable. Being worn outranks the item's own ban,
        // and the lock comes last: a locked item of class 2 names marriage to a married player and
        // the lock to an unmarried one.
        refusal = Refusal(worn && num == 1, isLockFlg);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var screen = CommonFunc.ScreenSize;
        var goods = Goods.Of(itemKind, itemId);
        view.Text(SaleKinds.NameOf(itemKind, itemId), 60, (0.5, 0.95), Anchor.UpperCenter)
            .ShrunkToFit(0.9f * view.Width);
        view.Frame("b_parts000", 0.6f * screen * new Vector2(0.55f, 0.1f), (0.5, 0.85));
        view.Picture("item_s", (0.25, 0.68)).ShowItem(itemKind, itemId);
        view.Text("売却価格", 42, (0.45, 0.83), Anchor.UpperLeft);
        view.Text(Money(price), 42, (0.65, 0.78), Anchor.UpperCenter);
        var inner = screen * new Vector2(0.19f, 0.16f);
        var note = view.Over(view.Frame("b_parts001", inner, (0.68, 0.65)));
        note.Nearer().Text(Explanation(goods), 42, Place.Center, align: TextAlignment.Left)
            .Wrapped(0.45f * view.Width).ShrunkToFit(0.9f * inner.X, 0.9f * inner.Y);

        if (refusal is { } reason)
        {
            view.Text(reason, 40, (0.5, 0.5), Anchor.UpperCenter, color: Color.Red).ShrunkToFit(0.95f * view.Width);
            view.Button("button_118", (0.5, 0.15), "back", Hide);
            return;
        }

        view.Text("売却個数を設定してください", 40, (0.5, 0.5), Anchor.UpperCenter);
        // Passed as a function, as is the total, so that the text follows saleNum when the arrows
        // change it. A price of 120 and a count of 3 give a total of 360.
        view.Text(() => $"{Money(price)} × {saleNum}", 40, (0.5, 0.4));
        view.Text(() => "合計 " + Money(price * saleNum), 42, (0.5, 0.35), Anchor.UpperCenter);
        view.Text("で売りますか？", 42, (0.5, 0.3), Anchor.UpperCenter);
        view.CountArrows((0.2, 0.4), () => saleNum, itemNum, count => saleNum = count);
        view.YesNo((0.25, 0.15), OnYes, Hide);
    }

    private static string Money(long amount) => amount.ToString(CultureInfo.InvariantCulture) + "マリー";

    /// <summary>What the explanation frame says: for clothes, whether they may be given.</summary>
    private string Explanation(Goods? goods) => kind == WarehouseKind.Avatar
        ? GameData.getMasterAvatarData(itemId).ungivable switch
        {
            0 => "プレゼント可",
            1 => "プレゼント不可",
            _ => "説明なし",
        }
        : goods?.Explanation ?? "";

    /// <summary>Why the holding may not go, the first rule that holds deciding; null when it may.</summary>
    private string? Refusal(bool wornSingle, bool locked) => (Goods.Of(itemKind, itemId)?.Unsalable ?? 1) switch
    {
        _ when wornSingle => "装備中のアイテムを売る事はできません",
        1 => "このアイテムは売る事ができません",
        2 when Player.IsMarried => "既婚時は売る事ができません",
        _ when locked => "売却するにはロックを解除してください。",
        _ => null,
    };

    private void OnYes()
    {
        CommonFunc.loadScreenIndicator(true);
        DebugLog.Info(kind is WarehouseKind.Object or WarehouseKind.Interior ? "OnYes : 0" : "PopUpBaseOnYes : 0");
        // Where no second question is needed, the sale is sent at once; otherwise only the
        // callback below sends it.
        if (!SellFinalConfirm.Check(itemId, kind, crop_rank))
        {
            request_sell();
            return;
        }

        // Kept in a field so that CloseAll can close the question together with this window.
        finalConfirm = SellFinalConfirm.Ask(Host.Owner, itemId, itemKind, saleNum, () =>
        {
            CommonFunc.loadScreenIndicator(true);
            request_sell();
        });
    }

    private void request_sell()
    {
        DebugLog.Info("OnYes_Sell");
        DebugLog.Info($"itemid:{itemId},salenum:{saleNum},kind:{kind}");
        // Only products send their product rank; other kinds pass the crop rank. Three pieces of
        // product 12 at rank 2 become the single entry (12, 2, 3).
        var rank = kind == WarehouseKind.Product ? (int)product_rank : (int)crop_rank;
        var list = SaleKinds.SaleList(Sale, [(itemId, rank, saleNum)]);
        Api.Call(Sale.Api, new() { [Sale.Parameter] = list }, _requestSuccessFunc, afterError: () =>
        {
            CloseAll();
            Host.ReloadWarehouse(GameData.m_warehouseKind, 0);
        });
    }

    private void _requestSuccessFunc(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        Shell.loadAndServerObjActive(false);
        SoundPlayer.playSE("sale");
        CloseAll();
        Host.ReloadWarehouse(kind, 0);
        // The sum told to the player is the server's, not price times saleNum; the sold count is
        // ignored here.
        var (sum, _) = SaleKinds.Result(answer);
        Shell.RiseMessagePop($"売却価格：{sum}マリーとなりました");
    }

    /// <summary>
    /// The second question may never have been asked, hence the null check. Clearing the field
    /// keeps a later call from closing the same question again.
    /// </summary>
    private void CloseAll()
    {
        finalConfirm?.Close();
        finalConfirm = null;
        Hide();
    }
}

/*
 * Sells pieces of one warehouse holding. Show fixes the price, the count that may go and any
 * refusal before it opens the pop-up, and InitView draws either the refusal or the count arrows
 * with Yes. Yes goes straight to the sale call, or first through SellFinalConfirm for the holdings
 * its Check picks out; both ways end in RequestSell. The server's answer or an error then closes
 * the pop-ups and reloads the warehouse.
 */
using Wendra.Protocol.Stock;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Items;

/// <summary>
/// Sells some or all pieces of one holding of any sellable kind: its price tag, a count from 1 to all that may go,
/// and the total; or, for what may not be sold, the reason in red. Valuable holdings are asked about twice.
/// </summary>
public sealed class MyHomeWarehouseSale(WarehousePopups popups) : SlidePopup
{
    /// <summary>
    /// _itemCount is the most that may go and _saleCount what is chosen now; the choice starts at
    /// the whole of it.
    /// </summary>
    private int _itemId, _itemCount, _saleCount;
    private WarehouseKind _kind;
    private CropRank _cropRank;
    private ProductRank _productRank;
    private ItemKind _itemKind;
    private long _price;
    private string? _refusal;
    private SellFinalConfirm? _finalConfirm;

    protected override PopupShape Shape => new(0.45375f, 0.9291f) { Center = (0.5, 0.52), HidesStatusBar = true };

    private IItemsHost Host => popups.Host;

    /// <summary>
    /// SaleKinds.Of throws for a kind outside its list, so a support item (WarehouseKind.Item) must
    /// not get as far as RequestSell, the one place that reads this.
    /// </summary>
    private SaleKind Sale => SaleKinds.Of(_kind);

    /// <summary>Opens for a holding of the warehouse list: all its pieces, less the worn copy of clothes.</summary>
    public void Show(
        int id, WarehouseKind kind, int count, bool isLocked, CropRank cropRank, ProductRank productRank)
    {
        (_itemId, _kind, _cropRank, _productRank) = (id, kind, cropRank, productRank);
        // Comes first, as the price and the refusal below are both looked up by this code.
        _itemKind = ItemCell.Code(kind, cropRank, productRank);
        var worn = kind == WarehouseKind.Avatar && UserData.WearAvatar.ItemIds.Contains(id);
        // The worn copy stays: 3 owned with one worn leave 2 to sell. A single worn one leaves 0,
        // which never reaches the arrows because the refusal below takes their place.
        _itemCount = _saleCount = worn ? count - 1 : count;
        _price = ItemValues.GetItemSaleValue(_itemKind, id);
        // The reasons are tried in order: the worn single, Unsalable 1 (also assumed when no goods
        // are found), Unsalable 2 for a married player, then the lock. A locked holding with
        // Unsalable 2 thus shows the marriage reason to a married player and the lock to others.
        _refusal = Refusal(worn && count == 1, isLocked);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var screen = ScreenLayout.ScreenSize;
        var goods = Goods.Of(_itemKind, _itemId);
        ItemLayout.NameHeading(view, SaleKinds.NameOf(_itemKind, _itemId));
        view.Picture("item_s", (0.25, 0.68)).ShowItem(_itemKind, _itemId);
        view.Text("売却価格", 42, (0.45, 0.83), Anchor.UpperLeft);
        view.Text(ItemNames.GetItemCount(ItemKind.Money, _price), 42, (0.65, 0.78), Anchor.UpperCenter);
        var inner = screen * new Vector2(0.19f, 0.16f);
        var note = view.Over(view.Frame("b_parts001", inner, (0.68, 0.65)));
        note.Nearer().Text(Explanation(goods), 42, Place.Center, align: TextAlignment.Left)
            .Wrapped(0.45f * view.Width).ShrunkToFit(0.9f * inner.X, 0.9f * inner.Y);

        if (_refusal is { } reason)
        {
            view.Text(reason, 40, (0.5, 0.5), Anchor.UpperCenter, color: Color.Red).ShrunkToFit(0.95f * view.Width);
            view.Button("button_118", (0.5, 0.15), "back", Hide);
            return;
        }

        view.Text("売却個数を設定してください", 40, (0.5, 0.5), Anchor.UpperCenter);
        view.Text(() => $"{ItemNames.GetItemCount(ItemKind.Money, _price)} × {_saleCount}", 40, (0.5, 0.4));
        view.Text(() => "合計 " + ItemNames.GetItemCount(ItemKind.Money, _price * _saleCount), 42, (0.5, 0.35),
            Anchor.UpperCenter);
        view.Text("で売りますか？", 42, (0.5, 0.3), Anchor.UpperCenter);
        view.CountArrows((0.2, 0.4), () => _saleCount, _itemCount, count => _saleCount = count);
        view.YesNo((0.25, 0.15), OnYes, Hide);
    }

    /// <summary>What the explanation frame says: for clothes, whether they may be given.</summary>
    private string Explanation(Goods? goods) => _kind == WarehouseKind.Avatar
        ? GameData.Masters.GetMasterAvatarData(_itemId).Ungivable switch
        {
            0 => "プレゼント可",
            1 => "プレゼント不可",
            _ => "説明なし",
        }
        : goods?.Explanation ?? "";

    /// <summary>Why the holding may not go, the first rule that holds deciding; null when it may.</summary>
    private string? Refusal(bool wornSingle, bool locked) => (Goods.Of(_itemKind, _itemId)?.Unsalable ?? 1) switch
    {
        _ when wornSingle => "装備中のアイテムを売る事はできません",
        1 => "このアイテムは売る事ができません",
        2 when Player.IsMarried => "既婚時は売る事ができません",
        _ when locked => "売却するにはロックを解除してください。",
        _ => null,
    };

    private void OnYes()
    {
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info(_kind is WarehouseKind.Object or WarehouseKind.Interior ? "OnYes : 0" : "PopUpBaseOnYes : 0");
        if (!SellFinalConfirm.Check(_itemId, _kind, _cropRank))
        {
            RequestSell();
            return;
        }

        _finalConfirm = SellFinalConfirm.Ask(Host.Owner, _itemId, _itemKind, _saleCount, () =>
        {
            SceneChanges.LoadScreenIndicator(true);
            RequestSell();
        });
    }

    private void RequestSell()
    {
        DebugLog.Info("OnYes_Sell");
        DebugLog.Info($"itemid:{_itemId},salenum:{_saleCount},kind:{_kind}");
        // Only ranked kinds send this: SaleKinds.Entries drops it for the others, so the crop rank
        // passed along for clothes goes nowhere.
        var rank = _kind == WarehouseKind.Product ? (int)_productRank : (int)_cropRank;
        Sale.Sell([new SaleEntry(_itemId, rank, _saleCount)], RequestSuccessFunc, afterError: () =>
        {
            // After an error the kind reloaded is the one GameData.Navigation holds, while a
            // success reloads the kind just sold.
            CloseAll();
            Host.ReloadWarehouse(GameData.Navigation.WarehouseKind, 0);
        });
    }

    private void RequestSuccessFunc(SoldAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadAndServerObjectActive(false);
        SoundPlayer.PlaySE("sale");
        CloseAll();
        Host.ReloadWarehouse(_kind, 0);
        var (sum, _) = SaleKinds.Result(answer);
        Shell.RiseMessagePopup($"売却価格：{ItemNames.GetItemCount(ItemKind.Money, sum)}となりました");
    }

    private void CloseAll()
    {
        // Close, unlike a plain Hide, also has the question bring the status bar back once it has
        // gone.
        _finalConfirm?.Close();
        _finalConfirm = null;
        Hide();
    }
}

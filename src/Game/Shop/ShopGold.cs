/*
 * Lists the store packs that bring diamonds and starts their purchase. Loading and the store
 * connection are left to PremiumShop, which this class steers through its overrides: OnList reads
 * the answer, Rows picks the packs, and FillList and BuildRow lay them out. A tap on a row leads
 * to ShopGoldBuyConfirm when the age band allows the price, and otherwise to the over-limit
 * message of ShopAgeConfirm.
 */
using Wendra.Game.App.Billing;
using Wendra.Protocol.Billing;

namespace Wendra.Game.Shop;

/// <summary>The diamond shop: the store's diamond packs in two columns, within the age band's monthly limit.</summary>
public sealed class ShopGold(ShopBase parentBase) : PremiumShop(parentBase)
{
    private const string RowPicture = "parts_081";
    private const int ColumnCount = 2;

    private static readonly StoreWords GoldWords = new(
        "現在、ダイヤを購入することができません。\nお問い合わせいただくことをお勧めします。",
        "ダイヤリストの取得ができませんでした",
        "現在、ダイヤを購入することができません",
        () => "ダイヤを購入することはできません",
        "ダイヤを購入することはできませんでした",
        () => "ダイヤを購入することはできませんでした",
        "購入中に\nエラーが発生しました\n\nダイヤが\n購入できていない場合は\nサポートから\nご連絡ください");

    /// <summary>
    /// Written by OnList and read through a lambda by the ticket button, so the button can follow
    /// an answer that arrives after the view was built.
    /// </summary>
    private bool _sellsTickets;

    protected override StoreWords Words => GoldWords;

    protected override PremiumBuyConfirm Confirm => Host.ShopGoldBuyConfirm;

    protected override string LogName => "ShopGold";

    protected override void InitView(GuiView view)
    {
        // Cleared with each new view, so that a former answer does not speak for the list still to
        // come.
        _sellsTickets = false;
        var frame = view.Over(view.Picture("window_026", Place.Center));
        frame.Text("ダイヤショップ", 56, (0.1379, 0.9484)).Wrapped(0.45f * frame.Width);
        AddList(frame.Part(view.Size * new Vector2(0.66379f, 0.7905f), (0.4878, 0.4953)));

        frame.Button("button_138", (1, 1), "tap", () => Leave(ShopKind.None), Anchor.UpperRight);
        SideColumn.Button(frame, "button_cmd_002", 0, ToGacha);
        SideColumn.Button(frame, "button_cmd_003", 1, () => Leave(ShopKind.NoCharge));
        SideColumn.Button(frame, "button_cmd_004", 2, () => Leave(ShopKind.Charge));
        SideColumn.TicketButton(frame, () => Leave(ShopKind.Ticket), () => _sellsTickets);
        AddLegalButtons(view, (0.015, 0.2), Anchor.LowerLeft);
    }

    protected override bool OnList(StoreItemsAnswer answer)
    {
        // A pack counts when it holds tickets and its Buyable is anything but 0: 5 tickets with
        // Buyable 0 do not count, with Buyable -1 they do.
        _sellsTickets = BillingItemList.Exists(item => item.Tickets > 0 && item.Buyable != 0);
        Refresh();
        return true;
    }

    /// <summary>
    /// Packs with even one ticket are left out, and so are those whose id is a key of DailyPacks.
    /// </summary>
    protected override IEnumerable<StoreRow> Rows() =>
        Sold(item => item.Tickets <= 0 && !DailyPacks.ContainsKey(item.Id));

    protected override void FillList() => SetList(RowPicture, ColumnCount, OnListTap);

    protected override void BuildRow(GuiView row, StoreItem item, InAppPurchase.ProductData product)
    {
        var cell = row.Over(row.Fill(RowPicture));
        cell.Picture("item_s", (0.197, 0.5)).Sized(cell.Size * new Vector2(0.3377f, 0.8932f))
            .SetShopTexture(item.ImagePath, ItemKind.Gold, 0, TextureSizeKind.S, 0, item.ImageVersion);
        cell.Text(item.Name, 38, (0.6728, 0.8806)).ShrunkToFit(0.58f * cell.Width);
        cell.Text(product.LocalizedPrice, 42, (0.8728, 0.6966), Anchor.MiddleRight);
        // The text starts at 0.3971 of the width and may take 0.5531, so it ends at 0.9502, just
        // inside the cell. It also shrinks to stay within 0.45 of the height.
        var room = 0.5531f * cell.Width;
        cell.Text(item.Text, 42, (0.3971, 0.5), Anchor.UpperLeft).Wrapped(room).ShrunkToFit(room, 0.45f * cell.Height);
    }

    private void OnListTap(int productIndex)
    {
        // The index counts StoreProducts, so the row order must match that list. ItemOf then finds
        // the pack behind the store's product: the pack has the number to hold against the limit,
        // the product has the price text to show.
        var product = StoreProducts[productIndex];
        var pack = ItemOf(product);
        SoundPlayer.PlaySE("tap");
        // With overLimit set, closing the message only hides it and leaves this shop open; on
        // entry it would lead back to the top screen.
        if (AllowsPrice(pack.Price))
            Host.ShopGoldBuyConfirm.SetInfo(pack, product);
        else
            Host.ShopAgeConfirm.Show(this, overLimit: true);
    }
}

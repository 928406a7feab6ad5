using Wendra.Game.App.Billing;
using Wendra.Protocol.Billing;
using Wendra.Protocol.Common;

namespace Wendra.Game.Shop;

/// <summary>
/// The shop for limited gacha tickets and daily packs, one to a row with a buy button. A daily pack is refused while
/// another one runs, and once every ticket is sold the shop leads to the gacha.
/// </summary>
public sealed class ShopTicket(ShopBase parentBase) : PremiumShop(parentBase)
{
    private const string RowPicture = "parts_gachaticket_win_01";

    /// <summary>The marks of a limited ticket, by its limit's period and the purchases left in it.</summary>
    private static readonly Dictionary<(BillingLimitType, int?), string> LimitMarks = new()
    {
        [(BillingLimitType.Day, 1)] = "parts_gachaticket_count_03",
        [(BillingLimitType.Month, 1)] = "parts_gachaticket_count_02",
        [(BillingLimitType.Month, 2)] = "parts_gachaticket_count_01",
    };

    private RunningDailyPack? _validDailyPack;

    /// <summary>
    /// Set after a completed purchase: while the shop stays shown, the first list found sold out leads straight to the
    /// gacha; a list with tickets still to buy leaves it set.
    /// </summary>
    public bool LeadsToGacha { get; set; }

    protected override StoreWords Words => new(
        "現在、限定ガチャチケットを購入することができません。\nお問い合わせいただくことをお勧めします。",
        "限定ガチャチケットリストの取得ができませんでした",
        "現在、限定ガチャチケットを購入することができません",
        () => IsPack ? "パックを購入することはできません" : "限定ガチャチケットを購入することはできません",
        "限定ガチャチケットを購入することはできませんでした",
        () => IsPack ? "パックを購入することはできませんでした" : "限定ガチャチケットを購入することはできませんでした",
        "購入中に\nエラーが発生しました\n\n限定ガチャチケットが\n購入できていない場合は\nサポートから\nご連絡ください");

    protected override PremiumBuyConfirm Confirm => Host.ShopTicketBuyConfirm;

    private bool IsPack => Host.ShopTicketBuyConfirm.IsDailyPack;

    protected override string LogName => "ShopTicket";

    protected override void InitView(GuiView view)
    {
        LeadsToGacha = false;
        view.Picture("window_gachaticket", Place.Center);
        var screen = view.Size;
        var area = view.Part(screen * new Vector2(0.8063f, 0.7354f), (0.0164, 0.1145), Anchor.LowerLeft);
        AddList(area);
        view.Picture("parts_gachaticket_title", (0, 1), Anchor.UpperLeft, 1.1f);
        view.Button("button_138", (1, 1), "tap", () => Leave(ShopKind.None), Anchor.UpperRight);
        SideColumn.Button(view, "button_cmd_002", 0, ToGacha);
        SideColumn.Button(view, "button_cmd_004", 1, () => Leave(ShopKind.Charge));
        SideColumn.Button(view, "button_cmd_005", 2, () => Leave(ShopKind.Gold));
        var algtBackground = view.Picture("parts_limit_frame", (SideColumn.X, 0.2734), scale: SideColumn.Scale);
        // The count stands in the plate's box right of the ticket, which a long one would run past.
        var plate = view.Over(algtBackground);
        var held = plate.Text("", 58, (0.671, 0.3921));
        view.Bind(() =>
        {
            held.ChangeText($"{UserData.Algt}");
            held.ShrunkToFit(0.52f * plate.Width);
        });
        AddLegalButtons(view, (0.697, 1), Anchor.UpperLeft, sideways: true);
    }

    protected override bool OnList(StoreItemsAnswer answer)
    {
        _validDailyPack = answer.RunningPack;
        Refresh();
        if (!AreTicketsSoldOut())
            return true;

        if (LeadsToGacha)
        {
            LeadsToGacha = false;
            Destinations.Gacha();
            return false;
        }

        FillList();
        Shell.Loading.HideLoading();
        Host.ShopTicketNonePopup.Open();
        return false;
    }

    protected override IEnumerable<StoreRow> Rows() =>
        Sold(item => item.Tickets > 0).Concat(Sold(item => item.Tickets <= 0 && DailyPacks.ContainsKey(item.Id)));

    protected override void FillList() => SetList(RowPicture, 1, onTap: null);

    protected override void BuildRow(GuiView row, StoreItem item, InAppPurchase.ProductData product)
    {
        var isTicket = item.Tickets > 0;
        var hasPicture = isTicket && item.ImageVersion > 0;
        var background = isTicket ? (hasPicture ? RowPicture : RowPicture + "_0") : "parts_dailypack_win_01";
        var cell = row.Over(row.Fill(background));
        var picture = hasPicture
            ? cell.Picture("parts_gachaticket_sale", (0.293, 0.752))
            : cell.Picture("parts_gachaticket_sale_01", (0.5, 1), Anchor.UpperCenter);
        if (!hasPicture)
        {
            // A band across the top, whose centre lies a little over half its height below the row's edge.
            picture.Sized(cell.Width, cell.Width / picture.Width * picture.Height);
            picture.Moved(0, -0.05f * picture.Height);
        }

        picture.SetShopTexture(item.ImagePath, ItemKind.Gold, 0, TextureSizeKind.S, 0, item.ImageVersion);
        cell.Text(product.LocalizedPrice, 54, (0.8842, hasPicture ? 0.7377 : 0.7777));
        var room = (int)(0.7322f * cell.Width);
        cell.Text(item.Text, 42, (0.013, 0.2888), Anchor.MiddleLeft).Wrapped(room)
            .ShrunkToFit(room, 0.5f * cell.Height);
        var index = StoreProducts.IndexOf(product);
        cell.Button("btn_buy_001", (0.8842, 0.305), "tap", () => OnBuyConfirm(index), scale: 1.4f);
        if (isTicket && LimitMarks.TryGetValue(((BillingLimitType)item.LimitType, item.Buyable), out var mark))
            cell.Picture(mark, (0.692, 0.785), scale: 1.1f);
    }

    /// <summary>Whether there are tickets and every one of them is bought up to its limit.</summary>
    private bool AreTicketsSoldOut()
    {
        var tickets = BillingItemList.FindAll(item => item.Tickets > 0);
        return tickets.Count > 0 && tickets.TrueForAll(item => item.Buyable == 0);
    }

    private void OnBuyConfirm(int productIndex)
    {
        var product = StoreProducts[productIndex];
        var item = ItemOf(product);
        DebugLog.Info($"OnBuyConfirm : {productIndex}");
        DebugLog.Info($"product : {product.Id}");
        DebugLog.Info($"{item.Id} : price({item.Price})");
        var allowed = AllowsPrice(item.Price);
        DebugLog.Info($"ageKind({AgeKind}) monthly_amount({MonthlyAmount}) "
            + $"BUY_MONTH({GameLimits.SecondAgeBandMonthlyYen}) flg({allowed})");
        if (!allowed)
        {
            Host.ShopAgeConfirm.Show(this, overLimit: true);
            return;
        }

        var pack = DailyPacks.GetValueOrDefault(item.Id);
        if (pack is not null && _validDailyPack is { } running)
        {
            Shell.ErrorWindow.Show($"有効期間中のパックが存在します。\n\n{running.Name}\n残り{running.Days - running.Delivered}日");
            return;
        }

        Host.ShopTicketBuyConfirm.SetInfo(item, product, pack);
    }
}

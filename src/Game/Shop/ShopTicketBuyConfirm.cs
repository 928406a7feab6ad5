/*
 * Takes a chosen ticket or pack from question to result within one popup. ShopTicket calls
 * SetInfo, which copies the item's terms and the player's holdings and then starts the
 * confirmation. InitView builds a group for the question and one for the result, and Completed
 * decides which of them shows. Both ways out ask ShopTicket for its list again, and the one after
 * a purchase also sets LeadsToGacha.
 */
using Wendra.Game.App.Billing;
using Wendra.Protocol.Billing;

namespace Wendra.Game.Shop;

/// <summary>Asks before limited gacha tickets or a daily pack are bought in the store, then tells what came.</summary>
public sealed class ShopTicketBuyConfirm(ShopBase parentBase) : PremiumBuyConfirm
{
    private const int TextSize = 52;

    private string _name = "";
    private string _price = "";
    /// <summary>
    /// Tickets held when SetInfo ran, not a live count; _goldCount is the same for diamonds.
    /// </summary>
    private int _ticketCount;
    private long _goldCount;
    private int _addTicket;
    private int _addGold;
    /// <summary>
    /// Diamonds a day and the number of days, both 0 for an item without pack terms, which makes
    /// IsDailyPack false.
    /// </summary>
    private int _dpGold;
    private int _dpCount;

    protected override PopupShape Shape => new(0.54902923f, 0.740201f, Layer: LayerName.Default)
    {
        Depth = 5,
        HidesStatusButtons = true,
    };

    /// <summary>Whether the item on show delivers diamonds day by day.</summary>
    public bool IsDailyPack => _dpGold >= 1 && _dpCount > 0;

    protected override PremiumShop Shop => parentBase.ShopTicket;

    protected override string OtherRefusal => "限定ガチャチケット購入エラーが発生しました";

    protected override bool ShowsLoadingWhileWaiting => false;

    /// <summary>
    /// Holdings are noted before the purchase, so the result can add the bought amount without
    /// counting it twice: 3 tickets held and 2 bought read "3 → 5" in the question and 5 in the
    /// result.
    /// </summary>
    public void SetInfo(StoreItem item, InAppPurchase.ProductData product, DailyPackTerms? pack)
    {
        (_name, _price, Id, ProductIdentifier) = (item.Name, product.LocalizedPrice, item.Id, product.Id);
        (_ticketCount, _goldCount, _addTicket, _addGold) = (UserData.Algt, Player.Gold, item.Tickets, item.Gold);
        (_dpGold, _dpCount) = (pack?.Gold ?? 0, pack?.Days ?? 0);
        Begin();
    }

    protected override void InitView(GuiView view)
    {
        var before = view.Group("GUIBf");
        before.Text(_name, 48, (0.5, 0.85), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        before.Text(_price, TextSize, (0.5, 0.7), Anchor.UpperCenter);
        before.Text(TicketText(), TextSize, (0.5, 0.55), Anchor.UpperCenter).ShrunkToFit(0.95f * view.Width);
        before.Text("購入しますか？", TextSize, (0.5, 0.32), Anchor.UpperCenter);
        before.YesNo((0.75, 0.15), OnYes, OnNo);

        var after = view.Group("GUIAf");
        after.Text("購入を完了しました", TextSize, (0.5, 0.85), Anchor.UpperCenter);
        after.Text(ResultText, TextSize, Place.Center).ShrunkToFit(0.95f * view.Width, 0.45f * view.Height);
        after.Button("button_118", (0.5, 0.15), "tap", OnGacha);
        view.Bind(() => (before.Shown, after.Shown) = (!Completed, Completed));
    }

    /// <summary>What the player will hold: tickets, diamonds and for a daily pack its days.</summary>
    private string TicketText()
    {
        List<string> lines = [];
        if (_addTicket >= 1)
            lines.Add($"限定ガチャチケット {_ticketCount} → {_ticketCount + _addTicket}");
        // A pack gets this line even if it gives no diamonds at once: with 100 held and 50 a day
        // for 30 days it reads 100 → 100, then the daily 50 and the 30 days.
        if (_addGold > 0 || IsDailyPack)
        {
            var gold = $"ダイヤ {_goldCount} → {_goldCount + _addGold}";
            // The note's size comes to 46, since 52 * 90 / 100 in whole numbers drops the rest of
            // 46.8.
            var note = $"<size=\"{TextSize * 90 / 100}\">※ダイヤ購入クエストは合計で加算</size>";
            lines.Add(IsDailyPack ? $"{gold} + 明日から毎日{_dpGold}（{_dpCount}日間）\n{note}" : gold);
        }

        return string.Join('\n', lines);
    }

    /// <summary>Composed from the figures of the confirmation, not from the answer.</summary>
    private string ResultText()
    {
        var text = _addTicket >= 1 ? $"限定ガチャチケットが{_ticketCount + _addTicket} になりました" : "";
        if (_addGold >= 1)
            text += (text == "" ? "" : "\n") + $"ダイヤが{_goldCount + _addGold}になりました";
        if (IsDailyPack)
            text += (text == "" ? "" : "\n\n") + $"パックが有効になりました\n明日から{_dpCount}日間{_dpGold}ダイヤが毎日付与されます";
        return text;
    }

    private void OnNo()
    {
        SceneChanges.LoadScreenIndicator(true);
        Hide();
        parentBase.ShopTicket.ChangeSetListPhase();
    }

    private void OnGacha()
    {
        SceneChanges.LoadScreenIndicator(true);
        Hide();
        // Must be set before the list is asked for, because ShopTicket.OnList reads it to choose
        // between the gacha and the sold-out popup.
        parentBase.ShopTicket.LeadsToGacha = true;
        parentBase.ShopTicket.ChangeSetListPhase();
    }
}

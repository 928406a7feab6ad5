using Wendra.Game.App.Billing;
using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>Asks before limited gacha tickets or a daily pack are bought in the store, then tells what came.</summary>
public sealed class ShopTicketBuyConfirm(ShopBase parentBase) : PremiumBuyConfirm
{
    private const int TextSize = 52;

    private string iname = "";
    private string iprice = "";
    private int m_ticketNum;
    private long m_GoldNum;
    private int m_addTicket;
    private int m_addGold;
    private int m_dpGold;
    private int m_dpNum;

    protected override PopupShape Shape => new(0.54902923f, 0.740201f, Layer: LayerName.Default)
    {
        Depth = 5,
        HidesStatusButtons = true,
    };

    /// <summary>Whether the item on show delivers diamonds day by day.</summary>
    public bool isDailyPack => m_dpGold >= 1 && m_dpNum > 0;

    protected override PremiumShop Shop => parentBase.shopTicket;

    protected override string OtherRefusal => "限定ガチャチケット購入エラーが発生しました";

    protected override bool ShowsLoadingWhileWaiting => false;

    public void setInfo(BillingItem item, InAppPurchase.ProductData product, DailyPack? pack)
    {
        (iname, iprice, m_id, productIdentifier) = (item.name, product.localizedPrice, item.id, product.id);
        (m_ticketNum, m_GoldNum, m_addTicket, m_addGold) = (UserData.m_algt, Player.gold, item.algt, item.gold);
        (m_dpGold, m_dpNum) = (pack?.gold ?? 0, pack?.num ?? 0);
        Begin();
    }

    protected override void InitView(GuiView view)
    {
        var before = view.Group("GUIBf");
        before.Text(iname, 48, (0.5, 0.85), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        before.Text(iprice, TextSize, (0.5, 0.7), Anchor.UpperCenter);
        before.Text(TicketText(), TextSize, (0.5, 0.55), Anchor.UpperCenter).ShrunkToFit(0.95f * view.Width);
        before.Text("購入しますか？", TextSize, (0.5, 0.32), Anchor.UpperCenter);
        before.YesNo((0.75, 0.15), OnYes, OnNo);

        var after = view.Group("GUIAf");
        after.Text("購入を完了しました", TextSize, (0.5, 0.85), Anchor.UpperCenter);
        after.Text(ResultText, TextSize, Place.Center).ShrunkToFit(0.95f * view.Width, 0.45f * view.Height);
        after.Button("button_118", (0.5, 0.15), "tap", OnGacha);
        view.Bind(() => (before.Shown, after.Shown) = (!completed, completed));
    }

    /// <summary>What the player will hold: tickets, diamonds and for a daily pack its days.</summary>
    private string TicketText()
    {
        List<string> lines = [];
        if (m_addTicket >= 1)
            lines.Add($"限定ガチャチケット {m_ticketNum} → {m_ticketNum + m_addTicket}");
        if (m_addGold > 0 || isDailyPack)
        {
            var gold = $"ダイヤ {m_GoldNum} → {m_GoldNum + m_addGold}";
            var note = $"<size=\"{TextSize * 90 / 100}\">※ダイヤ購入クエストは合計で加算</size>";
            lines.Add(isDailyPack ? $"{gold} + 明日から毎日{m_dpGold}（{m_dpNum}日間）\n{note}" : gold);
        }

        return string.Join('\n', lines);
    }

    /// <summary>Composed from the figures of the confirmation, not from the answer.</summary>
    private string ResultText()
    {
        var text = m_addTicket >= 1 ? $"限定ガチャチケットが{m_ticketNum + m_addTicket} になりました" : "";
        if (m_addGold >= 1)
            text += (text == "" ? "" : "\n") + $"ダイヤが{m_GoldNum + m_addGold}になりました";
        if (isDailyPack)
            text += (text == "" ? "" : "\n\n") + $"パックが有効になりました\n明日から{m_dpNum}日間{m_dpGold}ダイヤが毎日付与されます";
        return text;
    }

    private void OnNo()
    {
        CommonFunc.loadScreenIndicator(true);
        Hide();
        parentBase.shopTicket.ChangeSetListPhase();
    }

    private void OnGacha()
    {
        CommonFunc.loadScreenIndicator(true);
        Hide();
        parentBase.shopTicket.gachaMoveFlag = true;
        parentBase.shopTicket.ChangeSetListPhase();
    }
}

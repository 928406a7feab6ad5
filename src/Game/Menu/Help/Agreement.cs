using Wendra.Game.Gui.Web;

namespace Wendra.Game.Menu.Help;

/// <summary>Shows one of the game server's legal pages.</summary>
public sealed class Agreement : PagePopup
{
    public const int UserAgreement = 9;

    private static readonly (int[] Ids, string Title, string File)[] Pages =
    [
        ([UserAgreement], "利用規約", "userAgreement.html"),
        ([10, 1000], "資金決済法に基づく表示", "actOnSettlementOfFunds.html"),
        ([11], "サポート", "support.html"),
        ([12, 1001], "特定商取引法の表記", "actOnSpecifiedCommercialTransactions.html"),
    ];

    private string title = "";
    private string file = "";

    protected override PopupShape Shape => Tall(NarrowWidth, LayerName.ShortMenu);

    public void Disp(int id, Action? callback = null)
    {
        (_, title, file) = Pages.First(page => page.Ids.Contains(id));
        Open(callback);
    }

    protected override void InitView(GuiView view)
    {
        var stamp = DateText.Stamp(GameData.m_StartTime);
        AddNarrowPage(view, "parts_052", title, $"http{AppDefine.base_url}html/{file}?tm={stamp}", isAddress: true);
    }
}

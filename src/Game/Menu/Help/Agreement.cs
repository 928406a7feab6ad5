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

    /// <summary>The title of a window that names no page, which shows its frame and close button alone.</summary>
    private const string Placeholder = "タイトルですタイトルですタイトルですタイトルですタイトルですタイ";

    private string _title = "";
    private string? _file;

    protected override PopupShape Shape => Tall(NarrowWidth, LayerName.ShortMenu);

    public void Show(int id, Action? callback = null)
    {
        (_title, _file) = Pages.FirstOrDefault(page => page.Ids.Contains(id)) is { Title: { } named } page
            ? (named, page.File)
            : (Placeholder, null);
        Open(callback);
    }

    /// <summary>The page's address carries the start of the title, so that it is fetched anew once a start.</summary>
    protected override void InitView(GuiView view)
    {
        var stamp = DateText.Figures(GameData.Server.StartTime);
        var address = _file is null ? null : $"http{ServerEnvironment.BaseUrl}html/{_file}?tm={stamp}";
        AddNarrowPage(view, "parts_052", _title, address, isAddress: true);
    }
}

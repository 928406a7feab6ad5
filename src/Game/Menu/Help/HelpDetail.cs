using Wendra.Game.Gui.Web;

namespace Wendra.Game.Menu.Help;

/// <summary>One article of the help.</summary>
public sealed class HelpDetail : PagePopup
{
    private MasterHelp _article = new();

    /// <summary>Buttons that the opener had already put away must not come back when the article closes.</summary>
    protected override PopupShape Shape => Tall(NarrowWidth, LayerName.ShortMenu, depth: 1) with
    {
        HidesStatusButtons = true,
        ReturnsOnlyLiveStatusButtons = true,
    };

    public void Show(int helpId, Action? callback = null)
    {
        _article = GameData.Masters.GetMasterHelpData(helpId);
        Open(callback);
    }

    protected override void InitView(GuiView view) =>
        AddNarrowPage(view, "parts_050", _article.Title, Framed(_article.Text), isAddress: false);
}

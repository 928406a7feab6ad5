using Wendra.Game.Gui.Web;

namespace Wendra.Game.Menu.Help;

/// <summary>One article of the help.</summary>
public sealed class HelpDetail : PagePopup
{
    private AppMasterHelp article = new();

    /// <summary>Buttons that the opener had already put away must not come back when the article closes.</summary>
    private bool foundStatusButtons;

    protected override PopupShape Shape =>
        Tall(NarrowWidth, LayerName.ShortMenu, depth: 1) with { HidesStatusButtons = foundStatusButtons };

    public void Disp(int helpId, Action? callback = null)
    {
        article = GameData.getMasterHelpData(helpId);
        foundStatusButtons = ShortMenuFunc.isShortMenuActive();
        Open(callback);
    }

    protected override void InitView(GuiView view) =>
        AddNarrowPage(view, "parts_050", article.title, Framed(article.text), isAddress: false);
}

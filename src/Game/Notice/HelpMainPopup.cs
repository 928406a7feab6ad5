/*
 * Builds the help pop-up, from which the articles, the settings and the user agreement are
 * reached. The article and agreement windows come from the shared HelpWindows, which makes each on
 * first use. Disp must be given the callback before the close button is tapped, and the extra
 * exits are left out over the title.
 */
namespace Wendra.Game.Notice;

/// <summary>The list of help articles over any scene.</summary>
public sealed class HelpMainPopup(HelpWindows windows, Action openSettings, bool overTitle) : TitledPopup
{
    private Action? closed;

    /// <summary>The status bar has a curtain of its own.</summary>
    protected override PopupShape Shape =>
        Tall(0.737f, LayerName.ShortMenu) with { Curtain = overTitle ? PopupCurtain.Dark : PopupCurtain.None };

    /// <summary>The callback belongs to the close button alone.</summary>
    public void Disp(Action callback)
    {
        closed = callback;
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var list = DragList.Create(Panel(view, 0.71776f), new() { Background = "parts_050" });
        HelpContents.Fill(list, "b_parts046", Pictures.Get("b_parts047", "parts_072_1"), id => windows.helpDetail.Disp(id));
        AddTitle(view, "ヘルプ", size: 62);
        // The lambda reads the field at the tap, so the callback of the latest Disp runs, not the
        // one held when the view was built.
        view.CloseButton((0.5, ButtonY), HideThen(() => closed?.Invoke()), scale: 1.15f);

        var screen = view.Part(CommonFunc.ScreenSize, Place.Center);
        screen.Button("btn_menu_013", (0.935, 0.2), "tap", HideThen(openSettings));
        if (!overTitle)
            HelpContents.AddExits(screen);

        HelpContents.AddSupportAndAgreement(screen, () =>
        {
            list.ScrollTo(list.Offset);
            // The pop-up is only switched off, not closed, so the pending callback is kept until
            // the agreement switches it on again.
            Owner.SetActive(false);
            windows.agreement.Disp(Agreement.UserAgreement, () => Owner.SetActive(true));
        });
    }
}

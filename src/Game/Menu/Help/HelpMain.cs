/*
 * Builds the window of the help scene and lets HelpRows fill its list, whose rows open the scene's
 * shared HelpDetail.
 */
namespace Wendra.Game.Menu.Help;

/// <summary>The help scene's list of chapters and articles.</summary>
public sealed class HelpMain(HelpBase parentBase) : GuiScreen
{
    private const float ListDepth = 15;

    protected override void InitView(GuiView view)
    {
        var frame = view.Over(view.Picture("window_024", Place.Center));
        frame.Picture("parts_080", (0.5, 0.9558));

        var window = frame.Part(view.Size * new Vector2(0.71309f, 0.80091f), (0.4991, 0.5039));
        var list = DragList.Create(window.AtDepth(ListDepth), new() { Background = "parts_056", MarksOn = window });
        HelpRows.Fill(list, "parts_071", Pictures.Looks("parts_072"), parentBase.HelpDetail);
        frame.Shortcuts();
        frame.SupportButtons(() =>
        {
            // Scrolls to the offset the list already has, so the player's place in it is kept.
            list.ScrollTo(list.Offset);
            // The short menu is put away while the agreement is open; the callback passed to Show
            // brings it back.
            ShortMenuFunc.SetShortMenuActive(false);
            parentBase.Agreement.Show(Agreement.UserAgreement, () => ShortMenuFunc.SetShortMenuActive(true));
        });
    }
}

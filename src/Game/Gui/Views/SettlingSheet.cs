namespace Wendra.Game.Gui.Views;

/// <summary>
/// An unseen sheet that keeps taps from a view for a moment after it has opened. A question that opens under the
/// finger that asked for it, where a button of its own lies, would otherwise take the second tap of a double tap
/// and be answered before the player had seen it.
/// </summary>
public sealed class SettlingSheet : Component
{
    /// <summary>Longer than the pause between the two taps of a double tap.</summary>
    public const double Seconds = 0.6;

    /// <summary>Lays the sheet over all that the view holds; it goes by itself.</summary>
    public static void Over(GuiView view)
    {
        var sheet = view.Nearer(20).Curtain().Named("settling");
        sheet.Renderer.Visible = false;
        sheet.Owner.Add(new SettlingSheet());
    }

    /// <summary>
    /// Lays the sheet over the whole screen up to a layer, for a screen given back by a pop-up that has gone: it goes
    /// by itself, and takes its object with it.
    /// </summary>
    public static void OverScreen(SceneObject? parent, int layer)
    {
        var view = new GuiView(parent, layer, 0, "settling");
        Over(view);
        view.Root.Destroy((float)Seconds);
    }

    protected override void OnStart() => After(Wait.Seconds(Seconds), () => Owner.SetActive(false));
}

/*
 * Builds one static window whose text depends on the ErrorSceneName held in GameData.Navigation
 * when the view is built.
 */
namespace Wendra.Game.Friend.Marriage;

/// <summary>Says what is not open yet, and leads back to the farm.</summary>
public sealed class MarriageErrorMain : GuiScreen
{
    /// <summary>
    /// Opens with the particle は, so it only reads as a sentence after a scene name.
    /// </summary>
    private const string Message = "はまだプレイできません。\n\nチュートリアルを進めると\nプレイできるようになります！";

    protected override void InitView(GuiView view)
    {
        view.Picture("window_019", Place.Center);
        // Positions below are fractions of this frame, not of the screen.
        var window = view.Over(view.Frame("window_008", view.Size * new Vector2(0.65535f, 0.70291f), Place.Center));
        window.Text(GameData.Navigation.ErrorSceneName + Message, 56, (0.5, 0.8), Anchor.UpperCenter);
        window.Button("button_096", (0.5, 0.2), "tap", Destinations.OwnFarm);
    }
}

namespace Wendra.Game.Gui.Common;

/// <summary>The camera that shows the scene's own layers. Every scene starts with it at rest.</summary>
public static class MainCamera
{
    /// <summary>The camera size at which one world unit is one pixel: half the screen's height.</summary>
    public static float CameraSize => ScreenLayout.ScreenSize.Y / 2;

    public static Camera Current => Stage.Current.Camera;

    /// <summary>Returns to the origin and the resting size.</summary>
    public static void ResetCurrent() => Current.Reset();
}

namespace Wendra.Game.App;

// The screen is always exactly the design, upright or on its side; the window adds any margins.
public sealed partial class AppManager
{
    public static readonly Vector2 LandscapeSize = new(AppDefine.DisplayAspWidth, AppDefine.DisplayAspHeight);
    public static readonly Vector2 PortraitSize = new(LandscapeSize.Y, LandscapeSize.X);

    public enum DisplayOrientation { Landscape = 0, Portrait = 1 }

    /// <summary>The size of the design in the present orientation.</summary>
    public Vector2 DispAsp => Stage.ScreenSize;

    public bool IsPortrait => DispAsp.X < DispAsp.Y;

    /// <summary>Stores the screen's measures. In portrait, pictures either keep their size or shrink to fit.</summary>
    public void SetScreenDataScaleGUI(bool portraitScaleGUI)
    {
        var (width, height) = (DispAsp.X, DispAsp.Y);
        GameData.Screen.ScreenWidth = width;
        GameData.Screen.ScreenHeight = height;
        var across = IsPortrait && portraitScaleGUI ? height : width;
        GameData.Screen.ScaleGUI = across / AppDefine.DisplayResourceMaxWidth;
    }

    /// <summary>Turns the screen, and lays the shared overlays and windows out for it.</summary>
    public void ResetChangeOrientation(DisplayOrientation orientation, bool portraitScaleGUI)
    {
        DebugLog.Info(nameof(ResetChangeOrientation));
        Stage.ScreenSize = orientation == DisplayOrientation.Portrait ? PortraitSize : LandscapeSize;
        SetScreenDataScaleGUI(portraitScaleGUI);
        Stage.Camera.Reset();
        Overlay.Arrange();
        RebuildWindows();
    }
}

namespace Wendra.Game.App;

// The screen is always exactly the design, upright or on its side; the window adds any margins.
public sealed partial class AppManager
{
    public static readonly Vector2 LandscapeSize = new(DisplayLayout.DesignWidth, DisplayLayout.DesignHeight);
    public static readonly Vector2 PortraitSize = new(LandscapeSize.Y, LandscapeSize.X);

    public enum DisplayOrientation { Landscape = 0, Portrait = 1 }

    /// <summary>The size of the design in the present orientation.</summary>
    public Vector2 DisplayAspect => Stage.ScreenSize;

    public bool IsPortrait => DisplayAspect.X < DisplayAspect.Y;

    /// <summary>Stores the screen's measures. In portrait, pictures either keep their size or shrink to fit.</summary>
    public void SetScreenDataGuiScale(bool portraitGuiScale)
    {
        var (width, height) = (DisplayAspect.X, DisplayAspect.Y);
        GameData.Screen.ScreenWidth = width;
        GameData.Screen.ScreenHeight = height;
        var across = IsPortrait && portraitGuiScale ? height : width;
        GameData.Screen.GuiScale = across / DisplayLayout.GuiFullSizeWidth;
    }

    /// <summary>Turns the screen, and lays the shared overlays and windows out for it.</summary>
    public void ResetChangeOrientation(DisplayOrientation orientation, bool portraitGuiScale)
    {
        DebugLog.Info(nameof(ResetChangeOrientation));
        Stage.ScreenSize = orientation == DisplayOrientation.Portrait ? PortraitSize : LandscapeSize;
        SetScreenDataGuiScale(portraitGuiScale);
        Stage.Camera.Reset();
        Loading.Arrange();
        RebuildWindows();
    }
}

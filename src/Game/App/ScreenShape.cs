namespace Wendra.Game.App;

public enum DisplayOrientation { Landscape = 0, Portrait = 1 }

/// <summary>
/// The screen's shape: always exactly the design, upright or on its side; the window adds any margins. The shell owns
/// it, and it lays the shell's overlays and windows out for the shape.
/// </summary>
public sealed class ScreenShape(AppManager shell)
{
    public static readonly Vector2 LandscapeSize = new(DisplayLayout.DesignWidth, DisplayLayout.DesignHeight);
    public static readonly Vector2 PortraitSize = new(LandscapeSize.Y, LandscapeSize.X);

    /// <summary>The size of the design in the present orientation.</summary>
    public Vector2 DisplayAspect => shell.Stage.ScreenSize;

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
        shell.Stage.ScreenSize = orientation == DisplayOrientation.Portrait ? PortraitSize : LandscapeSize;
        SetScreenDataGuiScale(portraitGuiScale);
        shell.Stage.Camera.Reset();
        shell.Loading.Arrange();
        RunScope.Get<IShellWindows>().Rebuild();
    }
}

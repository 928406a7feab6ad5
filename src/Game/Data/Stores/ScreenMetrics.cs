namespace Wendra.Game.Data.Stores;

/// <summary>
/// The screen as the application object measured it. There is no notch and no margin, so every size is the design's.
/// </summary>
public sealed class ScreenMetrics
{
    private const int LandscapeLeft = 3;

    public float ScreenWidth { get; set; }
    public float ScreenHeight { get; set; }
    public float FullScreenWidth { get; set; }
    public float FullScreenHeight { get; set; }

    /// <summary>Design pixels for each pixel of a picture.</summary>
    public float ScaleGUI { get; set; }

    /// <summary>The design's place on the screen, in pixels.</summary>
    public Rect ScreenRect { get; set; }

    /// <summary>The design's place on the screen, in fractions of it.</summary>
    public Rect ScreenGUIRect { get; set; }

    /// <summary>The device's last landscape orientation, in the platform's numbering.</summary>
    public int LastLandscapeType { get; private set; } = LandscapeLeft;
}

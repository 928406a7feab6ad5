namespace Wendra.Game.Data.Stores;

/// <summary>
/// The screen as the application object measured it. There is no notch and no margin, so every size is the design's.
/// </summary>
public sealed class ScreenMetrics
{
    public float ScreenWidth { get; set; }
    public float ScreenHeight { get; set; }

    /// <summary>Design pixels for each pixel of a picture.</summary>
    public float GuiScale { get; set; }
}

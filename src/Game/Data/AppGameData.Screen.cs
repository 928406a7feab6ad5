namespace Wendra.Game.Data;

// The screen as the application object measured it. There is no notch and no margin, so every size is the design's.
public sealed partial class AppGameData
{
    private const int LandscapeLeft = 3;

    public float m_screen_width, m_screen_height;
    public float m_full_screen_width, m_full_screen_height;

    /// <summary>Design pixels for each pixel of a picture.</summary>
    public float m_ScaleGUI;

    /// <summary>The design's place on the screen, in pixels.</summary>
    public Rect m_screenRect { get; set; }

    /// <summary>The design's place on the screen, in fractions of it.</summary>
    public Rect m_screenGUIRect { get; set; }

    /// <summary>The device's last landscape orientation, in the platform's numbering.</summary>
    public int m_lastLandscapeType { get; private set; } = LandscapeLeft;

    public void setScreenRect(Rect rect) => m_screenRect = rect;

    public void setScreenGUIRect(Rect rect) => m_screenGUIRect = rect;

    public void setScaleGUI(float scale) => m_ScaleGUI = scale;
}

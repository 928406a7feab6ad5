namespace Wendra.Game.Gui.Common;

// The measures of the screen and of text.
public static class ScreenLayout
{
    /// <summary>The design area in pixels. The window scales it, so it is all that the game sees.</summary>
    public static Vector2 ScreenSize => Stage.Current.ScreenSize;

    /// <summary>Pixels of the design for each layout pixel of a picture.</summary>
    public static float GuiScale => GameData.Screen.GuiScale;

    public static bool IsPortrait => ScreenSize.X < ScreenSize.Y;

    /// <summary>The world point at fractions of the screen, counted from its lower left corner.</summary>
    public static Vector3 SetGui3DPosition(float x, float y, float z = 0) =>
        ((new Vector2(x, y) - new Vector2(0.5f)) * ScreenSize).WithZ(z);

    /// <summary>The size of a curtain that covers the screen; the farm's must, wherever its camera looks.</summary>
    public static Vector2 GetScreenCurtain(bool farm) =>
        ScreenSize * (farm ? DisplayLayout.CurtainFarmMagnification : DisplayLayout.CurtainMagnification);

    public static Vector2 GetFontBoundSize(string target, int fontSize) =>
        new TextLayout(target, Gui3DTextBase.StyleOf(fontSize)).Size;

    /// <summary>Inserts line breaks so that no line is wider than so many pixels. Tags take no width.</summary>
    public static string SetAutomaticCarrierReturn3D(string? target, int fontSize, float width) =>
        TextLayout.Wrap(target ?? "", Gui3DTextBase.StyleOf(fontSize), (int)width);
}

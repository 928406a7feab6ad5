using SkiaSharp;

namespace Wendra.Art.Avatars;

/// <summary>The one sheet on which every avatar picture is drawn, so that they fit when laid on each other.</summary>
public static class AvatarCanvas
{
    private const float PixelsPerUnit = 1.9f;

    /// <summary>Screens stand a figure on the edge of a frame or button, which its shoes must clear.</summary>
    private const float Clearance = 18;

    /// <summary>In the units of the drawings, whose origin lies between the feet.</summary>
    public static SKRect Board { get; } = SKRect.Create(-130, -315, 260, 320);

    /// <summary>The layout size of a picture.</summary>
    public static Vector2 Size { get; } = new Vector2(Board.Width, Board.Height) * PixelsPerUnit;

    /// <summary>How far the middle of a picture lies above the point that the figure stands on.</summary>
    public static float MiddleHeight { get; } = (Clearance - Board.MidY) * PixelsPerUnit;
}

namespace Wendra.Desktop.Rendering;

/// <summary>The game's screen fitted into a window: as large as its shape allows, centred, on whole pixels.</summary>
public readonly struct Letterbox
{
    /// <summary>The screen is a hair narrower than 16:9. A stretch that nobody sees beats two black lines.</summary>
    private const float ThinnestBars = 8;

    public Letterbox(Vector2 screen, Vector2 window)
    {
        var shown = Vector2.Max(Vector2.One, Vector2.Round(Fit(screen, window)));
        if (window.X - shown.X + window.Y - shown.Y <= ThinnestBars)
            shown = Vector2.Max(shown, window);
        var margin = Vector2.Truncate((window - shown) / 2);
        var scale = shown / screen;
        Scale = Math.Max(scale.X, scale.Y);
        Shown = new Xna.Rectangle((int)margin.X, (int)margin.Y, (int)shown.X, (int)shown.Y);
        ToWindow = new Matrix3x2(scale.X, 0, 0, -scale.Y, margin.X, margin.Y + shown.Y);
    }

    /// <summary>The window pixels that show the screen; the rest are bars beside it.</summary>
    public Xna.Rectangle Shown { get; }

    /// <summary>Window pixels for each screen pixel.</summary>
    public float Scale { get; }

    /// <summary>From screen pixels (y up) to window pixels (y down).</summary>
    public Matrix3x2 ToWindow { get; }

    /// <summary>The largest size of a shape that fits into a room.</summary>
    public static Vector2 Fit(Vector2 shape, Vector2 room) => shape * Math.Min(room.X / shape.X, room.Y / shape.Y);

    public Vector2 ToScreen(Vector2 windowPoint) =>
        (windowPoint - ToWindow.Translation) / new Vector2(ToWindow.M11, ToWindow.M22);

    /// <summary>The window pixels that an area of the screen covers.</summary>
    public Xna.Rectangle Pixels(Rect screenArea)
    {
        var area = screenArea.Transformed(ToWindow);
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        return new Xna.Rectangle((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}

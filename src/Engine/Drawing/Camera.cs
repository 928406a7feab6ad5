namespace Wendra.Engine.Drawing;

/// <summary>The view of the first pass. Screen points are pixels from the lower left corner.</summary>
public sealed class Camera
{
    private readonly Stage _stage;

    internal Camera(Stage stage)
    {
        this._stage = stage;
        Reset();
    }

    public Vector2 Position { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; }

    /// <summary>The part of the world that is in view.</summary>
    public Rect View => Rect.Around(Position, _stage.ScreenSize / Zoom);

    private float Zoom => _stage.ScreenSize.Y / 2 / Size;

    /// <summary>Returns to the origin, with one world unit for each screen pixel.</summary>
    public void Reset()
    {
        Position = Vector2.Zero;
        Size = _stage.ScreenSize.Y / 2;
    }

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - _stage.ScreenSize / 2) / Zoom + Position;

    public Vector2 WorldToScreen(Vector2 world) => (world - Position) * Zoom + _stage.ScreenSize / 2;

    /// <summary>The world point under a screen point, for things on a layer.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, int layer) =>
        Sees(layer) ? ScreenToWorld(screen) : screen - _stage.ScreenSize / 2;

    /// <summary>The screen point at which a world point of a layer appears.</summary>
    public Vector2 WorldToScreen(Vector2 world, int layer) =>
        Sees(layer) ? WorldToScreen(world) : world + _stage.ScreenSize / 2;

    internal bool Sees(int layer) => _stage.Layers.PassOf(layer) == 0;

    internal Matrix3x2 ToScreen(int layer) => ToScreen(Sees(layer));

    /// <summary>The transform of the first pass, or of the others, which the camera does not move.</summary>
    internal Matrix3x2 ToScreen(bool seen) => seen
        ? Matrix3x2.CreateScale(Zoom) with { Translation = WorldToScreen(Vector2.Zero) }
        : Matrix3x2.CreateTranslation(_stage.ScreenSize / 2);
}

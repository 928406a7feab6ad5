using Wendra.Engine.Touch;

namespace Wendra.Engine.Typing;

/// <summary>Shows a text entry along the foot of the screen, and shields everything else until it ends.</summary>
internal sealed class InputBar(TextEntry entry) : Component
{
    public static readonly Color Brown = Color.FromRgb(0x6B4226);
    public static readonly Color Orange = Color.FromRgb(0xF58A2E);

    private const float Height = 82;
    private const float Gap = 12;

    /// <summary>In front of any web view.</summary>
    private const float Depth = -100;

    private static readonly Color Paper = Color.FromRgb(0xFFFDF4);

    public static void Show(TextEntry entry) =>
        new SceneObject(nameof(InputBar)) { Layer = LayerOrder.Overlay, Position = new Vector3(0, 0, Depth) }
            .Add(new InputBar(entry));

    protected override void OnCreate()
    {
        var screen = Stage.ScreenSize;
        var y = (Height - screen.Y) / 2 + Gap / 2;
        Owner.Add(new Collider { Size = screen });

        var frame = new Vector2(screen.X - Gap, Height);
        Plate(Part("Frame", 0, y, 1), frame, Color.FromRgb(0xDDA868), Color.FromRgb(0xB67A45));

        var button = BarButton.Size;
        var okX = frame.X / 2 - Gap - button.X / 2;
        Part("OK", okX, y, 2).Add(
            new BarButton("OK", Color.FromRgb(0xFFC15A), Orange, Color.FromRgb(0xA8540F), entry.Confirm));
        Part("Cancel", okX - button.X - Gap / 2, y, 2).Add(new BarButton(
            "やめる",
            Color.FromRgb(0x9BD4F5),
            Color.FromRgb(0x4F9FD9),
            Color.FromRgb(0x2A6A9E),
            () => entry.End(TextEntryStatus.Canceled)));

        var well = new Vector2(frame.X - button.X * 2 - Gap * 3.5f, button.Y);
        var wellX = Gap + (well.X - frame.X) / 2;
        Plate(Part("Well", wellX, y, 2), well, Paper, Paper);
        var line = Part("Line", wellX, y, 3);
        var area = line.Add(new ClipArea { Size = well - new Vector2(Gap * 2, 0) });
        line.Add(new BarField(entry, area.Size));
    }

    protected override void OnUpdate()
    {
        if (!entry.IsEditing)
            Owner.Destroy();
    }

    protected override void OnDestroy() => entry.Close();

    private static void Plate(SceneObject part, Vector2 size, Color top, Color bottom)
    {
        var plate = new PlateTexture("input bar", size, radius: 18, top, bottom, Brown);
        part.Add(new QuadRenderer { Texture = plate, Size = size });
    }

    private SceneObject Part(string name, float x, float y, float nearer) =>
        new($"{nameof(InputBar)}{name}", Owner) { LocalPosition = new Vector3(x, y, -nearer) };
}

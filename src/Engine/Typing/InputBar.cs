/*
 * Builds the bar for one text entry out of child objects: a frame, two buttons, a well and the
 * field. The buttons act on the entry alone; the bar looks at the entry in each update and
 * destroys its own object once editing is over. If the object goes first, the entry is closed with
 * it.
 */
using Wendra.Engine.Touch;

namespace Wendra.Engine.Typing;

/// <summary>Shows a text entry along the foot of the screen, and shields everything else until it ends.</summary>
internal sealed class InputBar(TextEntry entry) : Component
{
    private const float Height = 82;
    private const float Gap = 12;

    /// <summary>In front of any web view.</summary>
    private const float Depth = -100;

    public static void Show(TextEntry entry) =>
        new SceneObject(nameof(InputBar)) { Layer = LayerOrder.Overlay, Position = new Vector3(0, 0, Depth) }
            .Add(new InputBar(entry));

    protected override void OnCreate()
    {
        var screen = Stage.ScreenSize;
        var y = (Height - screen.Y) / 2 + Gap / 2;
        // This object has no listener, so a touch that reaches the collider stops here. The parts
        // stand nearer, which lets their own colliders be reached first.
        Owner.Add(new Collider { Size = screen });

        var frame = new Vector2(screen.X - Gap, Height);
        var look = entry.Look;
        Plate(Part("Frame", 0, y, 1), frame, look.Frame);

        var button = BarButton.Size;
        var okX = frame.X / 2 - Gap - button.X / 2;
        Part("OK", okX, y, 2).Add(new BarButton(look.Confirm, look.ConfirmButton, entry.Confirm));
        Part("Cancel", okX - button.X - Gap / 2, y, 2)
            .Add(new BarButton(look.Cancel, look.CancelButton, () => entry.End(TextEntryStatus.Canceled)));

        // The 3.5 gaps are one left of the well, one between it and Cancel, half a one between the
        // buttons, and one right of OK.
        var well = new Vector2(frame.X - button.X * 2 - Gap * 3.5f, button.Y);
        var wellX = Gap + (well.X - frame.X) / 2;
        Plate(Part("Well", wellX, y, 2), well, new PlateTones(look.Paper, look.Paper, look.Ink));
        var line = Part("Line", wellX, y, 3);
        // Goes on before the field, because a clip area on the same object holds only the
        // colliders added after it.
        var area = line.Add(new ClipArea { Size = well - new Vector2(Gap * 2, 0) });
        line.Add(new BarField(entry, area.Size));
    }

    protected override void OnUpdate()
    {
        if (!entry.IsEditing)
            Owner.Destroy();
    }

    /// <summary>
    /// An entry ended by a button or a key keeps its status; one still being edited ends as
    /// LostFocus.
    /// </summary>
    protected override void OnDestroy() => entry.Close();

    private static void Plate(SceneObject part, Vector2 size, PlateTones tones)
    {
        var plate = new PlateTexture("input bar", size, radius: 18, tones.Light, tones.Deep, tones.Outline);
        part.Add(new QuadRenderer { Texture = plate, Size = size });
    }

    private SceneObject Part(string name, float x, float y, float nearer) =>
        new($"{nameof(InputBar)}{name}", Owner) { LocalPosition = new Vector3(x, y, -nearer) };
}

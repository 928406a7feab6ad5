/*
 * Draws a captioned plate and, through a collider it puts on its own object, turns a press into a
 * tint and a completed tap into a call of the given action.
 */
using Wendra.Engine.Text;
using Wendra.Engine.Touch;

namespace Wendra.Engine.Typing;

/// <summary>A button of the input bar, for players whose hand is on the mouse.</summary>
internal sealed class BarButton(string caption, PlateTones tones, Action tapped) : Renderer, ITouchListener
{
    public static readonly Vector2 Size = new(116, 54);

    private static readonly Color PressedTint = new(0.85f, 0.85f, 0.85f);

    private readonly PlateTexture _plate = new("input bar button", Size, 22, tones.Light, tones.Deep, tones.Outline);
    private readonly TextTexture _label = new(caption, new TextStyle(22) { Edge = tones.Outline });

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, Size);

    public void OnTouch(TouchEvent touch)
    {
        // A release on the button sends UpAsButton, Up and then Exit, so the tint clears after a
        // tap too. Sliding off clears it at once, and a tap then follows only if the finger is
        // back at its release.
        if (touch is TouchEvent.Down or TouchEvent.Exit)
            Color = touch == TouchEvent.Down ? PressedTint : Color.White;
        else if (touch == TouchEvent.UpAsButton)
            tapped();
    }

    protected internal override void Draw(DrawList list)
    {
        list.Add(_plate, LocalBounds, Rect.Unit, Color);
        list.Add(_label, Rect.Around(Vector2.Zero, _label.Size), Rect.Unit, Color);
    }

    protected override void OnCreate() => Owner.Add(new Collider { Size = Size });
}

using Wendra.Desktop.Input;
using Wendra.Desktop.Rendering;
using Wendra.Engine.Touch;
using Wendra.Tests.EngineRules;

namespace Wendra.Tests.Window;

public sealed class WindowPointerTests : StageTest
{
    /// <summary>
    /// A window twice the screen's size and one four times it, with bars above and below: the pixel under a pointer
    /// that stays still shows another point of the screen in each.
    /// </summary>
    private static readonly Vector2 Small = new(400, 200);
    private static readonly Vector2 Large = new(800, 600);

    /// <summary>
    /// The screens that follow a drag (the farm, the lists, a room's furniture) measure it from the points that the
    /// finger went through, so a leap of the finger as the window changed would move them by all of it.
    /// </summary>
    [Fact]
    public void A_drag_held_while_the_window_takes_another_size_goes_on_from_where_the_finger_was()
    {
        var pointer = new WindowPointer();
        var (small, large) = (new Letterbox(Stage.ScreenSize, Small), new Letterbox(Stage.ScreenSize, Large));
        var start = new Vector2(200, 120);
        var up = new Vector2(0, -20);
        var steps = new List<Vector2?>();

        Deliver(pointer, small, touch => touch.Press(pointer.Press(small, start)));
        Deliver(pointer, small, touch => touch.Move(pointer.Move(small, start + up)));
        steps.Add(Stage.Touch.Finger?.Delta);
        var held = Stage.Touch.Position;
        Deliver(pointer, large, _ => { });
        steps.Add(Stage.Touch.Finger?.Delta);
        Assert.Equal(held, Stage.Touch.Position);
        Deliver(pointer, large, touch => touch.Move(pointer.Move(large, start + up * 2)));
        steps.Add(Stage.Touch.Finger?.Delta);

        // Twenty window pixels up are ten screen pixels in the small window and five in the large one.
        Assert.Equal([new Vector2(0, 10), Vector2.Zero, new Vector2(0, 5)], steps);
        Assert.Equal(TouchPhase.Moved, Stage.Touch.Finger?.Phase);

        Deliver(pointer, large, touch => touch.Release(pointer.Release(large, start + up * 2)));
        Assert.Equal((TouchPhase.Ended, held + new Vector2(0, 5)), (Stage.Touch.Finger?.Phase, Stage.Touch.Position));

        // Let go, the pointer is again over the point that the window shows under it.
        Deliver(pointer, large, touch => touch.Move(pointer.Move(large, start + up * 2)));
        Assert.Equal((null, large.ToScreen(start + up * 2)), (Stage.Touch.Finger, Stage.Touch.Position));
    }

    [Fact]
    public void A_press_lands_under_the_pointer_even_when_the_last_one_was_never_let_go()
    {
        var pointer = new WindowPointer();
        var (small, large) = (new Letterbox(Stage.ScreenSize, Small), new Letterbox(Stage.ScreenSize, Large));
        pointer.Refit(small);
        pointer.Press(small, new Vector2(200, 120));
        pointer.Refit(large);
        Assert.NotEqual(large.ToScreen(new Vector2(200, 120)), pointer.Move(large, new Vector2(200, 120)));

        Assert.Equal(large.ToScreen(new Vector2(300, 300)), pointer.Press(large, new Vector2(300, 300)));
    }

    /// <summary>Hands the touch what the window heard in a frame, as the window does, and steps the frame.</summary>
    private void Deliver(WindowPointer pointer, Letterbox box, Action<TouchInput> heard)
    {
        pointer.Refit(box);
        heard(Stage.Touch);
        Step();
    }
}

using Wendra.Desktop.Input;
using Wendra.Engine.Touch;
using Wendra.Desktop.Rendering;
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

    [Fact]
    public void A_drag_held_while_the_window_takes_another_size_goes_on_from_the_point_under_the_mouse()
    {
        var pointer = new WindowPointer();
        var (small, large) = (new Letterbox(Stage.ScreenSize, Small), new Letterbox(Stage.ScreenSize, Large));
        var steps = new List<Vector2?>();
        var start = new Vector2(200, 120);

        Deliver(pointer, small, touch => touch.Press(small.ToScreen(pointer.Seen(start))));
        Deliver(pointer, small, touch => touch.Move(small.ToScreen(pointer.Seen(start - new Vector2(0, 20)))));
        steps.Add(Stage.Touch.Finger?.Delta);
        Deliver(pointer, large, _ => { });
        steps.Add(Stage.Touch.Finger?.Delta);
        Assert.Equal(large.ToScreen(start - new Vector2(0, 20)), Stage.Touch.Position);
        Deliver(pointer, large, touch => touch.Move(large.ToScreen(pointer.Seen(start - new Vector2(0, 40)))));
        steps.Add(Stage.Touch.Finger?.Delta);

        // Twenty window pixels up are ten screen pixels in the small window and five in the large one.
        Assert.Equal([new Vector2(0, 10), Vector2.Zero, new Vector2(0, 5)], steps);
        Assert.Equal(TouchPhase.Moved, Stage.Touch.Finger?.Phase);

        // The release is a tap's end where the pointer stands, and then the window may change without a finger.
        Deliver(pointer, large, touch => touch.Release(large.ToScreen(pointer.Seen(start - new Vector2(0, 40)))));
        Assert.Equal((TouchPhase.Ended, Vector2.Zero), (Stage.Touch.Finger?.Phase, Stage.Touch.Finger?.Delta));
        Deliver(pointer, small, _ => { });
        Assert.Equal((null, small.ToScreen(start - new Vector2(0, 40))), (Stage.Touch.Finger, Stage.Touch.Position));
    }

    /// <summary>Hands the touch what the window heard in a frame, as the window does, and steps the frame.</summary>
    private void Deliver(WindowPointer pointer, Letterbox box, Action<TouchInput> heard)
    {
        pointer.Refit(Stage.Touch, box);
        heard(Stage.Touch);
        Step();
    }
}

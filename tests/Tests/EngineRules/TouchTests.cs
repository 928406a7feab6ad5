/*
 * Feeds presses, moves, releases and cancels to Stage.Touch and checks what objects hear and which
 * colliders a point hits. Input given between frames is queued and played out by later Steps, so a
 * test often steps a few frames more than it seems to need. Listener notes event names and Counter
 * reacts to drags alone. The last tests query HitAt, HitsAt and Raycast directly.
 */
using System.Runtime.CompilerServices;
using Wendra.Engine.Touch;

namespace Wendra.Tests.EngineRules;

public sealed class TouchTests : StageTest
{
    /// <summary>
    /// The square reaches 10 pixels from its middle. A slip of 50 ends outside it, so Exit comes
    /// before Up and UpAsButton is not heard.
    /// </summary>
    [Theory]
    [InlineData(0, "Enter Down Drag UpAsButton Up Exit")]
    [InlineData(50, "Enter Down Drag Exit Drag Up")]
    public void A_click_within_one_frame_is_heard_whole(float slip, string expected)
    {
        Button();
        Stage.Touch.Move(Middle);
        Step();
        Assert.Equal("", Heard());

        Stage.Touch.Press(Middle);
        Stage.Touch.Release(Middle + new Vector2(slip, 0));
        Step(3);
        Assert.Equal(expected, Heard());
    }

    [Fact]
    public void A_drag_that_moves_and_ends_in_one_frame_is_followed_all_the_way()
    {
        var stretch = Vector2.Zero;
        Square("page").Add(new Counter(() => stretch += Stage.Touch.Finger!.Value.Delta));
        Stage.Touch.Press(Middle);
        Step();
        Stage.Touch.Move(Middle + new Vector2(0, 20));
        Stage.Touch.Release(Middle + new Vector2(0, 40));
        Step(3);
        // Positions are absolute, so the steps of 20 and 20 add up to 40. The drag is followed
        // although the finger leaves the square after 10 pixels, and no finger remains afterwards.
        Assert.Equal((new Vector2(0, 40), (TouchPhase?)null), (stretch, Stage.Touch.Finger?.Phase));
    }

    [Fact]
    public void A_held_button_is_dragged_every_frame_until_it_is_hidden()
    {
        var button = Button();
        Stage.Touch.Press(Middle);
        Step(3);
        // Drag is sent once a frame even while the finger rests, as the Stationary phase below
        // shows.
        Assert.Equal("Enter Down Drag Drag Drag", Heard());
        Assert.Equal(TouchPhase.Stationary, Stage.Touch.Finger?.Phase);

        button.SetActive(false);
        Stage.Touch.Release(Middle);
        Step(2);
        // Once hidden, the button hears neither the release nor an Exit.
        Assert.Equal("", Heard());
    }

    [Fact]
    public void A_press_taken_away_is_no_tap_its_late_release_is_passed_by_and_the_next_click_is_whole()
    {
        Button();
        Stage.Touch.Press(Middle);
        Step();
        Stage.Touch.Cancel();
        Step();
        Assert.Equal((TouchPhase.Canceled, false), (Stage.Touch.Finger?.Phase, Stage.Touch.IsHeld));
        // A cancel still sends Up and Exit, so a listener can reset itself, but no UpAsButton.
        Assert.Equal("Enter Down Drag Up Exit", Heard());

        // No press is open now, so neither call may leave a finger or an event behind.
        Stage.Touch.Release(Middle);
        Stage.Touch.Cancel();
        Step(2);
        Assert.Equal(("", null), (Heard(), Stage.Touch.Finger));

        Stage.Touch.Press(Middle);
        Stage.Touch.Release(Middle);
        Step(3);
        Assert.Equal("Enter Down Drag UpAsButton Up Exit", Heard());
    }

    [Fact]
    public void A_finger_held_over_a_stack_of_colliders_costs_its_frames_nothing_in_memory()
    {
        var drags = 0;
        Square("button", z: -1).Add(new Counter(() => drags++));
        for (var i = 0; i < 20; i++)
            Square($"under {i}", z: i);
        Stage.Touch.Press(Middle);
        // Warm-up frames: what is allocated once, on the first press, falls outside the
        // measurement.
        Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(10);
        // Three warm-up frames and ten measured ones make 13 drags, which shows that the button
        // was really being served.
        Assert.Equal((0L, 13), (GC.GetAllocatedBytesForCurrentThread() - before, drags));
    }

    [Fact]
    public void A_destroyed_button_and_the_screen_under_it_are_let_go_without_waiting_for_a_touch()
    {
        var screen = DestroyedScreen();
        // No touch is made, so colliders must be dropped by the frames alone.
        Step(2);

        Assert.False(Garbage.IsKept(screen));

        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference<SceneObject> DestroyedScreen()
        {
            var root = new SceneObject("screen");
            Square("button").SetParent(root);
            root.Destroy();
            return new WeakReference<SceneObject>(root);
        }
    }

    [Fact]
    public void The_top_pass_wins_and_then_the_nearest()
    {
        // Nearest of all, but on the layer that the stage was told is untouchable.
        Square("untouchable", layer: 2, z: -9);
        var near = Square("near", z: -0.00001f);
        Square("far");
        Assert.Same(near, Stage.Touch.HitAt(Middle)?.Owner);

        // Farther away than the rest, yet its layer belongs to a later pass, which counts before
        // depth. Hiding its renderer does not stop the hit.
        var shield = Square("shield", layer: 10, z: 99);
        shield.Get<Renderer>()?.Visible = false;
        Assert.Same(shield, Stage.Touch.HitAt(Middle)?.Owner);
        // Raycast leaves out the shield that HitAt has just returned.
        Assert.Equal(["near", "far"], Stage.Touch.Raycast(Middle).Select(hit => hit.Owner.Name));

        shield.Get<Collider>()?.Touchable = false;
        Assert.Same(near, Stage.Touch.HitAt(Middle)?.Owner);
    }

    /// <summary>
    /// The halved camera size doubles the cell on screen, to 40 and 20 pixels from its centre. A
    /// point is inside while x/40 + y/20 is at most 1: (18, 9) gives 0.9 and (22, 11) gives 1.1.
    /// </summary>
    [Theory]
    [InlineData(38, 0, true)]
    [InlineData(18, 9, true)]
    [InlineData(22, 11, false)]
    public void A_diamond_is_hit_through_the_camera(float x, float y, bool hit)
    {
        new SceneObject("cell") { Position = new(500, 0, 0), Scale = new(40, 20) }.Add<DiamondCollider>();
        Stage.Camera.Position = new Vector2(500, 0);
        Stage.Camera.Size /= 2;
        Assert.Equal(hit, Stage.Touch.HitAt(Middle + new Vector2(x, y)) is not null);
    }

    [Fact]
    public void A_clip_area_keeps_out_the_hits_beyond_it_on_what_lies_under_it()
    {
        var list = new SceneObject("list");
        var shield = list.Add(new Collider { Size = new Vector2(100) });
        // Order matters here: the shield, added before the clip area, is still hit 30 pixels out,
        // while the collider added after it and the child beyond are cut off.
        list.Add(new ClipArea { Size = new Vector2(20) });
        list.Add(new Collider { Center = new Vector2(30, 0), Size = new Vector2(20) });
        var inside = Square("inside");
        var beyond = Square("beyond");
        inside.SetParent(list);
        beyond.SetParent(list);
        beyond.Position = new Vector3(30, 0, 0);

        Assert.Equal<Collider?>([inside.Get<Collider>(), shield], Stage.Touch.HitsAt(Middle));
        Assert.Equal([shield], Stage.Touch.HitsAt(Middle + new Vector2(30, 0)));

        inside.Destroy();
        Step();
        Assert.Equal([shield], Stage.Touch.HitsAt(Middle));
    }

    private SceneObject Button() => Square("button").Add(new Listener(Note)).Owner;

    private sealed class Counter(Action onDrag) : Component, ITouchListener
    {
        public void OnTouch(TouchEvent touch)
        {
            if (touch == TouchEvent.Drag)
                onDrag();
        }
    }

    private sealed class Listener(Action<string> note) : Component, ITouchListener
    {
        public void OnTouch(TouchEvent touch)
        {
            // Over is dropped, so an empty record does not rule it out.
            if (touch != TouchEvent.Over)
                note(touch.ToString());
        }
    }
}

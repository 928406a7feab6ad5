/*
 * Drives pop-ups, buttons, drag lists, hold steppers, the keyboard field and the page counter
 * through simulated touches, wheel turns and key presses, one game frame at a time. Callbacks
 * write words into one shared list, so an assertion on it checks what was called and in which
 * order. Input takes effect as frames run, which is why a press, move or release is followed by a
 * step before anything is read. The two small pop-ups at the end supply the content for the pop-up
 * and button tests.
 */
using Wendra.Desktop.Rendering;
using Wendra.Engine.Text;

namespace Wendra.Tests.Gui;

/// <summary>The shapes that every screen is made of, worked by touch over a backdrop that counts stray taps.</summary>
public sealed class ShapeTests : IDisposable
{
    /// <summary>
    /// The list tests rely on this being the centre of a view placed at Place.Center: a window 300
    /// long reaches 150 to either side of it.
    /// </summary>
    private static readonly Vector2 Middle = new(568, 320);
    private static readonly Vector2 Corner = new(20, 20);

    private readonly TestGame _game = TestGame.Bare();
    private readonly GuiView _view = new(null, LayerName.Default, 10);
    /// <summary>
    /// Fresh for each test case, as xUnit builds a new instance of the class per case. The backdrop
    /// writes "behind" here too, so a tap that falls through a shape shows up beside the shape's
    /// own words.
    /// </summary>
    private readonly List<string> _heard = [];

    /// <summary>
    /// The backdrop lies one step behind the view, so it hears a tap only where nothing nearer
    /// takes it.
    /// </summary>
    public ShapeTests() => _view.Nearer(-1).Fill("null").OnTap(null, () => _heard.Add("behind"));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(PopupCurtain.Dark, 0)]
    [InlineData(PopupCurtain.Dark, 2)]
    [InlineData(PopupCurtain.Clear, 10)]
    public void A_pop_up_is_modal_until_it_is_hidden_at_any_point_of_its_rise(PopupCurtain curtain, int frames)
    {
        var popup = GuiScreen.Instantiate(null, new Question(curtain, _heard));
        popup.Open(() => _heard.Add("closed"));
        // Checked before a single frame has run: the curtain has to catch touches from the moment
        // of opening, not from the end of the rise.
        Assert.Equal("Curtain", _game.Stage.Touch.HitAt(Corner)?.Owner.Name);
        _game.Step(frames);
        popup.Hide();
        _game.Step(5);
        // "behind" proves that the curtain no longer catches touches five frames after hiding,
        // even when the rise was cut short after 0 or 2 frames. "closed" has to come first and
        // once.
        _game.TapAt(Corner);

        Assert.Equal(["closed", "behind"], _heard);
    }

    [Theory]
    [InlineData(ServerStage.Develop)]
    [InlineData(ServerStage.Product)]
    public void A_named_pop_up_logs_its_showing_phases_rise_hide_and_end_outside_production(ServerStage environment)
    {
        // Set before the pop-up is made, so that its whole life runs under the chosen stage.
        ServerEnvironment.Chosen.Stage = environment;
        List<string> lines = [];
        Log.Current.Written += (_, line) => lines.Add(line);
        var popup = GuiScreen.Instantiate(null, new Named());
        popup.Open();
        _game.Step(5);
        popup.Hide();
        _game.Step(5);

        // The rise and hide lines carry the full type name, with a plus sign before a nested
        // class, while the others carry LogName. Renaming or moving the nested class therefore
        // changes this text.
        string[] told =
        [
            "-------- > Named " + new string('-', 63),
            "-------- Named phase : Asking",
            "==== popup Rise : Wendra.Tests.Gui.ShapeTests+Named",
            "==== popup Hide : Wendra.Tests.Gui.ShapeTests+Named",
            "-------- Named end.",
        ];
        // Other lines may be logged meanwhile; those that start with two dashes or two equals
        // signs are compared, in order.
        var framed = lines.Where(line => line.StartsWith("--", StringComparison.Ordinal)
            || line.StartsWith("==", StringComparison.Ordinal));
        Assert.Equal(environment == ServerStage.Product ? [] : told, framed);
    }

    [Fact]
    public void A_button_that_is_slid_off_lets_go_and_does_nothing()
    {
        GuiScreen.Instantiate(null, new Question(PopupCurtain.Dark, _heard)).Open();
        var yes = _game.Locate("はい");
        _game.Stage.Touch.Press(yes);
        _game.Step();
        Assert.True(_game.ShowsPicture("button_022_1"));
        // The finger is still down here. The picture has to change back on leaving the button,
        // before the release.
        _game.Stage.Touch.Move(Corner);
        _game.Step();
        Assert.True(_game.ShowsPicture("button_022_0"));
        _game.Stage.Touch.Release(Corner);
        _game.Step();
        Assert.Empty(_heard);

        // A plain tap afterwards shows that the abandoned press left the button usable, and that
        // the empty list above was not due to a dead button.
        _game.TapAt(yes);
        Assert.Equal(["yes"], _heard);
    }

    /// <summary>
    /// A press slid back onto its button looks pressed again, as its release there acts; one that began elsewhere
    /// and slides on neither looks pressed nor acts.
    /// </summary>
    [Fact]
    public void A_button_looks_pressed_only_under_the_finger_that_pressed_it()
    {
        GuiScreen.Instantiate(null, new Question(PopupCurtain.Dark, _heard)).Open();
        var yes = _game.Locate("はい");
        // The press lands on the curtain, so the button stays unpressed at both points and the
        // release over it is not heard.
        Assert.Equal([false, false], Slide(Corner, yes));
        Assert.Empty(_heard);

        Assert.Equal([true, false, true], Slide(yes, Corner, yes));
        Assert.Equal(["yes"], _heard);
    }

    /// <summary>
    /// A button put away while it is pressed lets the press go: shown again, it looks as it did before, and a
    /// finger that pressed elsewhere and slides onto it neither makes it look pressed nor acts.
    /// </summary>
    [Fact]
    public void A_button_put_away_while_pressed_comes_back_unpressed()
    {
        GuiScreen.Instantiate(null, new Question(PopupCurtain.Dark, _heard)).Open();
        var yes = _game.Locate("はい");
        // Looked up by touch while the button is still showing, since the test needs the object
        // itself to hide it and bring it back.
        var button = _game.Stage.Touch.HitAt(yes)!.Owner;
        _game.Stage.Touch.Press(yes);
        _game.Step();
        button.SetActive(false);
        // The finger lifts while the button is inactive, so the button has to drop its pressed
        // look without seeing a release over itself.
        _game.Stage.Touch.Release(Corner);
        _game.Step();
        button.SetActive(true);
        _game.Step();

        Assert.False(_game.ShowsPicture("button_022_1"));
        Assert.Equal([false, false], Slide(Corner, yes));
        Assert.Empty(_heard);
    }

    /// <summary>Whether the question's button looks pressed at each point of a slide, before the finger lifts at the
    /// last.</summary>
    private bool[] Slide(params Vector2[] points)
    {
        // The first point is pressed and the rest are moved to, with a frame after each so that
        // the picture has caught up before it is read. The result has one entry per point; at
        // least one point is needed.
        _game.Stage.Touch.Press(points[0]);
        _game.Step();
        var pressed = new List<bool> { _game.ShowsPicture("button_022_1") };
        foreach (var point in points[1..])
        {
            _game.Stage.Touch.Move(point);
            _game.Step();
            pressed.Add(_game.ShowsPicture("button_022_1"));
        }

        // Lifting at the last point is what makes the button act, so callers can check the heard
        // words straight after the call.
        _game.Stage.Touch.Release(points[^1]);
        _game.Step();
        return [.. pressed];
    }

    [Theory]
    [InlineData(ListStart.Top, 0, 1)]
    [InlineData(ListStart.Bottom, 0, -1)]
    [InlineData(ListStart.Left, -1, 0)]
    public void A_list_follows_the_finger_glides_to_its_end_and_taps_only_without_a_drag(
        ListStart start, float x, float y)
    {
        // The window is 300 long and ten rows of 100 make 1000, so the offset runs from 0 to 700.
        // The vector "onward" is the way a finger moves to advance the list: up for Top, down for
        // Bottom, left for Left.
        var list = DragList.Create(_view.Part(new Vector2(300), Place.Center), new DragListShape(start));
        var cell = start == ListStart.Left ? new Vector2(100, 300) : new Vector2(300, 100);
        list.Fill(10, cell, lanes: 1, (_, _) => { }, row => _heard.Add($"row {row}"));
        var onward = new Vector2(x, y);

        // The finger travels 100 + 140 = 240, and the offset follows it one to one. The centre of
        // the window then lies at 240 + 150 = 390, inside row 3, which covers 300 to 400.
        _game.Drag(Middle - 100 * onward, Middle + 140 * onward);
        Assert.Equal(240, list.Offset, 0.01);
        _game.TapAt(Middle);

        // A row that has left the window is out of reach as well as out of sight.
        _game.TapAt(Middle + 200 * onward);
        Assert.Equal(["row 3", "behind"], _heard);

        // The flick adds 120 by hand, reaching 360, and the glide has to carry the list on to
        // exactly 700 without passing it.
        _game.Drag(Middle, Middle + 120 * onward, frames: 2, flick: true);
        _game.Play(2);
        Assert.Equal(700, list.Offset);
        // The wheel turns back towards the start, whose sign is reversed for a list that starts at
        // the bottom. The offset has to leave the end without jumping to 0.
        _game.Wheel(start == ListStart.Bottom ? -1 : 1);
        Assert.InRange(list.Offset, 1, 699);
        // Still the two entries from the taps: neither drag nor flick counted as a tap on a row.
        Assert.Equal(2, _heard.Count);
    }

    /// <summary>
    /// A list that asks for more at its end asks as the wheel brings it there, as a drag does, and not before.
    /// </summary>
    [Theory]
    [InlineData(ListStart.Top, -1)]
    [InlineData(ListStart.Bottom, 1)]
    public void A_list_rolled_to_its_end_by_the_wheel_asks_for_more(ListStart start, float notches)
    {
        var list = DragList.Create(_view.Part(new Vector2(300), Place.Center), new DragListShape(start));
        // Six rows of 100 in a window of 300 put the end at offset 300.
        list.Fill(6, new Vector2(300, 100), lanes: 1, (_, _) => { });
        var asked = 0;
        list.ReachedEnd = () => asked++;

        // One notch moves 80, short of the end, so nothing may be asked yet. Three more would make
        // 320, which has to be held at 300.
        _game.Wheel(notches);
        Assert.Equal((80f, 0), (list.Offset, asked));
        _game.Wheel(3 * notches);
        Assert.Equal(300, list.Offset);
        // Only that it asked is checked, not how often.
        Assert.True(asked > 0);
    }

    /// <summary>
    /// How far a finger may slide and still tap a row is counted in the game's pixels, whatever the size of the window
    /// that shows the game: in a window smaller than the screen and in one twice as large, the same slides tap.
    /// Slides that lift at once tap until they reach 10 pixels; slides that rest first, until a tenth of the screen.
    /// </summary>
    [Theory]
    [InlineData(600, 400)]
    [InlineData(2400, 1300)]
    public void A_list_s_taps_allow_the_same_slide_in_a_small_window_and_a_large_one(int width, int height)
    {
        // The finger is placed in window pixels and turned back into screen pixels on each touch,
        // as a real window would do; the slide's length is scaled by the letterbox to match.
        var box = new Letterbox(_game.Stage.ScreenSize, new Vector2(width, height));
        var list = DragList.Create(_view.Part(new Vector2(300), Place.Center), new DragListShape(ListStart.Top));
        list.Fill(10, new Vector2(300, 100), lanes: 1, (_, _) => { }, row => _heard.Add($"row {row}"));
        var pressedAt = Vector2.Transform(Middle, box.ToWindow);

        // The pairs bracket the two limits: 9 and 12 lie either side of 10, while 60 and 70 lie
        // either side of 64, a tenth of a screen 640 high.
        var slides = new (float Pixels, bool Rests)[] { (9, false), (12, false), (60, true), (70, true) };
        Assert.Equal([true, false, true, false], slides.Select(slide => Taps(slide.Pixels, slide.Rests)));

        // Counts heard words rather than naming the row, because earlier slides on the same list
        // may have moved it.
        bool Taps(float pixels, bool rests)
        {
            var heard = _heard.Count;
            var liftedAt = pressedAt - new Vector2(0, pixels * box.Scale);
            _game.Stage.Touch.Press(box.ToScreen(pressedAt));
            _game.Step();
            // Three equal moves, one frame apart, end exactly on the lifting point, since the last
            // fraction is 3 / 3.
            for (var step = 1; step <= 3; step++)
            {
                _game.Stage.Touch.Move(box.ToScreen(Vector2.Lerp(pressedAt, liftedAt, step / 3f)));
                _game.Step();
            }

            // A resting finger stays three more frames before lifting; otherwise this steps zero
            // frames and the release follows at once.
            _game.Step(rests ? 3 : 0);
            _game.Stage.Touch.Release(box.ToScreen(liftedAt));
            _game.Step(2);
            return _heard.Count > heard;
        }
    }

    /// <summary>
    /// The rows that lie within a window's length beyond the edge that the list last moved towards, and only they, are
    /// painted ahead; a list too short to scroll has nothing painted ahead.
    /// </summary>
    [Theory]
    [InlineData(ListStart.Top, 0, 1)]
    [InlineData(ListStart.Bottom, 0, -1)]
    [InlineData(ListStart.Left, -1, 0)]
    public void A_list_has_the_rows_beyond_the_edge_it_moves_towards_painted_ahead(ListStart start, float x, float y)
    {
        var list = DragList.Create(_view.Part(new Vector2(300), Place.Center), new DragListShape(start));
        var cell = start == ListStart.Left ? new Vector2(100, 300) : new Vector2(300, 100);
        // Each row's picture is named after its index, which is how Ahead can tell from the drawn
        // quads which rows were painted.
        list.Fill(10, cell, lanes: 1, (row, index) => row.Picture("icon_030_1", Place.Center).Named($"{index}"));
        var onward = new Vector2(x, y);
        // At offset 0 the window shows rows 0 to 2, and the next 300 hold rows 3 to 5.
        Assert.Equal(["3", "4", "5"], Ahead());

        _game.Drag(Middle - 100 * onward, Middle + 140 * onward);
        Assert.Equal(240, list.Offset, 0.01);
        // The window now covers 240 to 540, so row 5 is already partly in sight. The stretch from
        // 540 to 840 adds rows 6, 7 and 8; row 9 starts at 900.
        Assert.Equal(["6", "7", "8"], Ahead());

        _game.Drag(Middle + 50 * onward, Middle - 50 * onward);
        Assert.Equal(140, list.Offset, 0.01);
        // Moving back by 100 turns the direction round. The window covers 140 to 440, row 1 is
        // partly in sight, and row 0 alone lies before it.
        Assert.Equal(["0"], Ahead());

        // Two rows fill 200 of the 300, so there is nothing to scroll to.
        list.Fill(2, cell, lanes: 1, (row, index) => row.Picture("icon_030_1", Place.Center).Named($"{index}"));
        Assert.Empty(Ahead());

        // Sorted by name, as the order in which the quads are drawn does not matter here. Text
        // order equals number order while the indices have one digit.
        string[] Ahead() => [.. _game.Stage.Draw().NearQuads.ToArray().Select(quad => quad.Source.Owner.Name).Order()];
    }

    [Fact]
    public void A_stepper_steps_once_pauses_speeds_up_and_stops_when_the_finger_leaves()
    {
        List<int> steps = [];
        _view.Picture(Pictures.Looks("button_022"), Place.Center).OnHold(steps.Add);
        // Shorter than the pause after the first step, so exactly one step of 1 is expected.
        _game.HoldAt(Middle, seconds: 0.1);
        Assert.Equal([1], steps);

        _game.Stage.Touch.Press(Middle);
        _game.Step(DisplayLayout.HeldFastestFrame + 2);
        // Equal to its own sorted copy means that the step size never shrinks while held; the next
        // line makes sure that it grew.
        Assert.Equal(steps.Order(), steps);
        Assert.True(steps[^1] > 1);
        _game.Stage.Touch.Move(Corner);
        // This frame lets the stepper notice that the finger has left. Clearing the list after it
        // means that the ten frames below have to be silent, though the finger is still down.
        _game.Step();
        steps.Clear();
        _game.Step(10);
        Assert.Empty(steps);
    }

    [Fact]
    public void A_stepper_held_costs_its_frames_nothing_in_memory()
    {
        var steps = 0;
        // The handler adds to a number, because a growing list would allocate and spoil the
        // measurement.
        _view.Picture(Pictures.Looks("button_022"), Place.Center).OnHold(step => steps += step);
        _game.Stage.Touch.Press(Middle);
        // Runs to the fastest pace first, so that allocations made on starting a hold are over
        // before counting begins.
        _game.Step(DisplayLayout.HeldFastestFrame + 2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _game.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing because the hold never fired at all.
        Assert.True(steps > 0);
    }

    /// <summary>
    /// The limit of 4 counts UTF-16 units: the first three characters take 3 and the tomato 2 more,
    /// making 5. Cutting at 4 would split the tomato, so "あいう" is what gets taken. With Reopened
    /// the text comes back whole, as typed.
    /// </summary>
    [Theory]
    [InlineData(CanceledText.Dropped, EditKey.Enter, "あいう", "")]
    [InlineData(CanceledText.Dropped, EditKey.Escape, null, "")]
    [InlineData(CanceledText.Taken, EditKey.Escape, "あいう", "")]
    [InlineData(CanceledText.Reopened, EditKey.Escape, null, "あいう🍅え")]
    public void A_keyboard_cuts_between_characters_and_goes_with_its_view(
        CanceledText rule, EditKey end, string? taken, string reopened)
    {
        var field = KeyboardField.Create(_view, _heard.Add, maxLength: 4);
        field.WhenCanceled = rule;
        field.Open("");
        _game.Type("あいう🍅え", enter: false);
        _game.Press(end);
        // A null means that nothing was handed over, and SingleOrDefault throws if the text was
        // handed over twice.
        Assert.Equal(taken, _heard.SingleOrDefault());
        Assert.False(_game.ShowsPicture("black_alpha"));

        field.Open("");
        Assert.Equal(reopened, TextEntry.Current?.Text);
        // The field is open again at this point, so destroying its view has to end the text entry
        // as well.
        _view.Destroy();
        _game.Step();
        Assert.Null(TextEntry.Current);
    }

    /// <summary>
    /// With 20 entries a page, 45 make three pages, 40 make two and 20 make one. The label for
    /// turning back comes before the one for turning on. Wrapping over two pages leads to the same
    /// label both ways, which is listed once; a single page foresees nothing.
    /// </summary>
    [Theory]
    [InlineData(45, 0, false, "1/3", new[] { "2/3" })]
    [InlineData(45, 1, false, "2/3", new[] { "1/3", "3/3" })]
    [InlineData(45, 2, false, "3/3", new[] { "2/3" })]
    [InlineData(45, 0, true, "1/3", new[] { "3/3", "2/3" })]
    [InlineData(45, 2, true, "3/3", new[] { "2/3", "1/3" })]
    [InlineData(20, 0, true, "1/1", new string[0])]
    [InlineData(40, 1, true, "2/2", new[] { "1/2" })]
    public void A_page_counter_foresees_the_labels_that_a_turn_either_way_shows(
        int count, int page, bool wraps, string shown, string[] coming)
    {
        var pager = new Pager(20) { Wraps = wraps };
        pager.Reset(count, page);
        pager.AddControls(_view, Place.Center, 40, 100);
        // Single fails unless exactly one text shows the expected label, so this line checks the
        // shown page too.
        var label = _game.Stage.FindAll<TextRenderer>().Single(text => text.Text == shown);
        Assert.Equal(coming, label.Coming);
    }

    private sealed class Named : SlidePopup
    {
        private enum Phase { Asking }

        protected override PopupShape Shape => new(0.5f, 0.6f);

        /// <summary>
        /// Heads the framed log lines; the question pop-up below leaves it alone.
        /// </summary>
        protected override string LogName => "Named";

        protected override void InitView(GuiView view) => LogPhase(Phase.Asking);
    }

    /// <summary>
    /// The curtain and the list are passed in, so a test picks the curtain and shares its own list
    /// with the Yes button. No merely hides; Yes hides and then writes "yes".
    /// </summary>
    private sealed class Question(PopupCurtain curtain, List<string> heard) : SlidePopup
    {
        protected override PopupShape Shape => new(0.5f, 0.6f) { Curtain = curtain, SlideOut = PopupSlide.Steady };

        protected override void InitView(GuiView view) =>
            view.YesNo((0.75, 0.5), HideThen(() => heard.Add("yes")), Hide);
    }
}

/*
 * Builds small scenes and compares the draw list with what should be on it. Quads and Draw give
 * what is shown, while a list's ForeseenQuads, Foreseen and Forgone tell of pictures that may soon
 * be needed or are let go of. Some tests also ask whether a destroyed object can still be reached,
 * since the stage holds on to requests between frames. Tests that use Foresee or LetGo depend on
 * the order of request, Step and Draw.
 */
using System.Runtime.CompilerServices;
using Wendra.Engine.Text;

namespace Wendra.Tests.EngineRules;

/// <summary>
/// What a frame draws and in what order, and what it foresees of the pictures to come: passes, depth, masks, hidden,
/// veiled and unseen objects, and texts to come.
/// </summary>
public sealed class DrawingTests : StageTest
{
    [Fact]
    public void Order_is_by_pass_then_depth_then_age()
    {
        // Layer 10 is drawn before layer 5, so passes do not follow the layer numbers. Layer 7
        // belongs to no pass and is left out, while layer 2 shares the first pass with the default
        // layer, where "old" and "young" tie at depth 10 and go by age.
        Square("last pass", layer: 5, z: 50);
        Square("second pass", layer: 10, z: -50);
        Square("near", z: 9.99999f);
        Square("old", layer: 2, z: 10);
        Square("young", z: 10);
        Square("no pass", layer: 7);
        Assert.Equal(
            ["old", "young", "near", "second pass", "last pass"], Quads.Select(quad => quad.Source.Owner.Name));
    }

    [Fact]
    public void Depth_orders_far_to_near_across_zero_and_what_is_the_same_single_by_age()
    {
        // Negative zero equals zero, so these two must fall to age, whereas the smallest step
        // below zero still counts as nearer.
        Square("negative zero", z: -0f);
        Square("far", z: float.MaxValue);
        Square("near", z: -float.MaxValue);
        Square("zero", z: 0);
        Square("just before zero", z: -float.Epsilon);
        Square("thousand");
        // Its depth is 1000 + 0.00001, which a float rounds to 1000, as neighbouring floats there
        // lie about 0.00006 apart. It therefore ties with "thousand" and with its own parent, and
        // the three go by age. Keeping the local pose is what makes the two depths add up.
        var closer = Square("a hair closer than a thousand", z: 0.00001f);
        closer.SetParent(Square("thousand's parent", z: 1000), keepWorldPose: false);
        Stage.Roots.Single(root => root.Name == "thousand").Position = new Vector3(0, 0, 1000);
        Square("minus one", z: -1);
        Assert.Equal(
            [
                "far", "thousand", "a hair closer than a thousand", "thousand's parent", "negative zero", "zero",
                "just before zero", "minus one", "near",
            ],
            Quads.Select(quad => quad.Source.Owner.Name));
    }

    [Fact]
    public void Each_frame_is_in_order_whether_a_few_entries_moved_since_the_last_many_or_others_came()
    {
        // Frames in turn: a few swap places, one goes from the back to the front, all turn round, ties fall to age,
        // one hides and another comes.
        var squares = Enumerable.Range(0, 60).Select(i => Square($"{i}", z: i)).ToList();
        // A fixed seed gives the same depths on each run with the same runtime, so that a failure
        // can be repeated.
        var random = new Random(7);
        // Each change works on what the earlier ones left, so their order is part of the test.
        // Sixty squares on the five depths of Next(5) are bound to tie, and the last change moves
        // each by -1, 0 or 1.
        List<Action> changes =
        [
            () => { },
            () => (squares[10].Position, squares[11].Position) = (squares[11].Position, squares[10].Position),
            () => squares[59].Position = new Vector3(0, 0, -1),
            () => squares.ForEach(square => square.Position = new Vector3(0, 0, -square.Position.Z)),
            () => squares.ForEach(square => square.Position = new Vector3(0, 0, random.Next(5))),
            () => squares[3].SetActive(false),
            () => Square("60", z: 2),
            () => squares.ForEach(square => square.Position += new Vector3(0, 0, random.Next(3) - 1)),
        ];

        foreach (var change in changes)
        {
            change();
            // This query runs anew at each comparison below. Nothing moves between the two, so
            // both see the same order.
            var expected = Stage.Roots.Where(root => root.ActiveSelf)
                .OrderByDescending(root => root.Position.Z)
                .ThenBy(root => int.Parse(root.Name, CultureInfo.InvariantCulture))
                .Select(root => root.Name);
            Assert.Equal(expected, Quads.Select(quad => quad.Source.Owner.Name));
            Assert.Equal(expected, Stage.Look().Quads.ToArray().Select(quad => quad.Source.Owner.Name));
        }
    }

    [Fact]
    public void Only_the_first_pass_pans_and_zooms()
    {
        Square("field");
        Square("button", layer: 10);
        Stage.Camera.Position = new Vector2(10, 0);
        Stage.Camera.Size /= 2;
        // The button keeps its 20 pixels around the middle of the screen, (100, 50). Halving the
        // camera's size doubles the field to 40 pixels, and the camera's move by 10 shifts it 10 x
        // 2 = 20 to the left, so its middle is at 80 and its left edge at 60.
        Assert.Equal([new Rect(60, 30, 40, 40), new Rect(90, 40, 20, 20)], Quads.Select(quad => quad.Bounds));
    }

    [Fact]
    public void A_hidden_object_foreseen_tells_once_what_it_will_draw_and_draws_none_of_it()
    {
        var coming = Square("coming");
        coming.Position = new Vector3(30, 10, 0);
        foreach (var name in (string[])["inner", "hidden inner"])
        {
            new SceneObject(name, coming) { LocalPosition = new Vector3(0.5f, 0, 0), Scale = new Vector2(0.5f) }
                .Add(new QuadRenderer { Texture = SolidTexture.White });
        }

        // Children stand in order of creation, so index 1 is "hidden inner". It stays out of the
        // foreseen quads because it is hidden itself, while the hidden object that was asked for
        // is let through.
        coming.Children[1].SetActive(false);
        coming.SetActive(false);
        Stage.Foresee(coming);
        var list = Stage.Draw();
        Assert.Empty(list.Quads.ToArray());
        var foreseen = list.ForeseenQuads.ToArray();
        Assert.Equal(["coming", "inner"], foreseen.Select(quad => quad.Source.Owner.Name));

        coming.SetActive(true);
        Assert.Empty(Stage.Draw().ForeseenQuads.ToArray());
        // The places foretold must be exactly those drawn later, or the preparation would be for
        // another size or place.
        Assert.Equal(foreseen.Select(quad => quad.Transform), Quads.Select(quad => quad.Transform));
    }

    [Fact]
    public void A_screen_let_go_of_as_it_goes_tells_its_pictures_and_is_not_kept_by_the_telling()
    {
        var picture = new SolidTexture("red", new Vector2(4), Color.Red);
        // Gone returns just a weak reference, and the picture is held here, so it can be looked
        // for after the screen has been destroyed.
        var screen = Gone();
        Step(2);
        Assert.Contains(picture, Stage.Draw().Forgone);

        Assert.False(Garbage.IsKept(screen));

        // Without inlining, the local that holds the object ends with this call. Inlined, it could
        // live on in the test's own frame and make the object look kept.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference<SceneObject> Gone()
        {
            var coming = Square("coming");
            new SceneObject("inner", coming).Add(new QuadRenderer { Texture = picture });
            coming.SetActive(false);
            // The screen is let go of while it still stands, and destroyed after that, so its
            // pictures have to be noted without holding the object.
            Stage.LetGo(coming);
            coming.Destroy();
            return new WeakReference<SceneObject>(coming);
        }
    }

    [Fact]
    public void What_is_foreseen_waits_for_a_window_that_runs_late_but_not_for_one_that_never_draws()
    {
        Texture picture = new SolidTexture("red", new Vector2(4), Color.Red), forgone = SolidTexture.Transparent;
        // Before any draw the request still waits, so the object must be reachable here; the draw
        // four steps later then finds all three kinds of request.
        Assert.True(Garbage.IsKept(Foreseen(destroyed: false)));
        // A window that runs late makes a few updates between two draws.
        Step(4);
        var list = Stage.Draw();
        Assert.Equal(
            (picture, forgone, "coming"),
            (list.Foreseen.Single().Picture, list.Forgone.Single(), list.ForeseenQuads[0].Source.Owner.Name));

        var screen = Foreseen(destroyed: true);
        // Three seconds of steps without a draw must be enough for the stage to drop a request and
        // the destroyed object with it.
        Step(3 * Stage.FramesPerSecond);
        Assert.False(Garbage.IsKept(screen));
        // What is foreseen in the frame before a window begins to draw is still for it, whenever that comes.
        for (var late = 0; late < Stage.FramesPerSecond; late++)
        {
            Step(2 * Stage.FramesPerSecond + late);
            _ = Foreseen(destroyed: false);
            Step();
            list = Stage.Draw();
            Assert.Equal((1, 1, 1), (list.Foreseen.Count, list.Forgone.Count, list.ForeseenQuads.Length));
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference<SceneObject> Foreseen(bool destroyed)
        {
            var coming = Square("coming");
            coming.SetActive(false);
            Stage.Foresee(coming);
            Stage.Foresee(picture);
            Stage.LetGo(forgone);
            if (destroyed)
                coming.Destroy();
            return new WeakReference<SceneObject>(coming);
        }
    }

    [Fact]
    public void A_screen_captured_as_a_picture_is_not_kept_by_the_capture_once_it_has_gone()
    {
        var screen = Captured();
        Step(2);
        Assert.False(Garbage.IsKept(screen));

        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference<SceneObject> Captured()
        {
            var shown = Square("shown");
            // The captured picture is dropped at once; what matters is whether taking it leaves
            // the stage holding on to the object.
            _ = Stage.CapturePass(layer: 0);
            shown.Destroy();
            return new WeakReference<SceneObject>(shown);
        }
    }

    [Fact]
    public void A_veiled_object_is_foreseen_as_far_as_the_screen_shows_it_and_drawn_again_once_unveiled()
    {
        var veiled = Square("veiled");
        veiled.Position = new Vector3(30, 10, 0);
        var inner = new SceneObject("inner", veiled)
        {
            LocalPosition = new Vector3(0.5f, 0, 0),
            Scale = new Vector2(0.5f),
        };
        inner.Add(new QuadRenderer { Texture = SolidTexture.White });
        // A local X of 50 puts it off the screen, so it is missing from the foreseen quads
        // although it lies under the same veil.
        new SceneObject("beyond the screen", veiled) { LocalPosition = new Vector3(50, 0, 0) }
            .Add(new QuadRenderer { Texture = SolidTexture.White });
        Square("beside");

        // Veils within veils are foreseen once, with the rest.
        (veiled.Veiled, inner.Veiled) = (true, true);
        var list = Stage.Draw();
        Assert.Equal(["beside"], list.Quads.ToArray().Select(quad => quad.Source.Owner.Name));
        var foreseen = list.ForeseenQuads.ToArray();
        Assert.Equal(["veiled", "inner"], foreseen.Select(quad => quad.Source.Owner.Name));

        (veiled.Veiled, inner.Veiled) = (false, false);
        list = Stage.Draw();
        Assert.Empty(list.ForeseenQuads.ToArray());
        // "beside" was drawn all along and is left out, so that the rest can be matched one to one
        // with what was foreseen.
        Assert.Equal(
            foreseen.Select(quad => quad.Transform),
            list.Quads.ToArray().Where(quad => quad.Source.Owner.Name != "beside").Select(quad => quad.Transform));
    }

    [Fact]
    public void What_a_renderer_names_as_coming_is_foreseen_where_it_would_show_and_only_while_it_is_drawn()
    {
        var strip = new SceneObject("strip") { Position = new Vector3(30, 10, 0), Scale = new Vector2(2) };
        strip.Add(new Beside());

        var list = Stage.Draw();
        var drawn = Assert.Single(list.Quads.ToArray());
        var ahead = Assert.Single(list.ForeseenQuads.ToArray());
        Assert.Equal(("shown", "coming"), (drawn.Texture.Name, ahead.Texture.Name));
        // The strip's place and scale must reach the foreseen quad just as they reach the drawn
        // one.
        Assert.Equal(drawn.Transform, ahead.Transform);

        // Under a veil what would be drawn is foreseen instead, and what only might come is left for later.
        strip.Veiled = true;
        Assert.Equal(["shown"], Stage.Draw().ForeseenQuads.ToArray().Select(quad => quad.Texture.Name));
        strip.SetActive(false);
        Assert.Empty(Stage.Draw().ForeseenQuads.ToArray());
    }

    [Fact]
    public void An_unseen_object_is_neither_drawn_nor_foreseen_whatever_lies_under_it_or_foresees_it()
    {
        var unseen = Square("unseen");
        new SceneObject("veiled inner", unseen) { Veiled = true }
            .Add(new QuadRenderer { Texture = SolidTexture.White });
        Square("beside");

        unseen.Unseen = true;
        // Asking for it by name must not get round Unseen, nor may the veil on its child, which
        // would otherwise make that child foreseen.
        Stage.Foresee(unseen);
        var list = Stage.Draw();
        Assert.Equal(["beside"], list.Quads.ToArray().Select(quad => quad.Source.Owner.Name));
        Assert.Empty(list.ForeseenQuads.ToArray());

        unseen.Unseen = false;
        list = Stage.Draw();
        Assert.Equal(["unseen", "beside"], list.Quads.ToArray().Select(quad => quad.Source.Owner.Name));
        // Once the parent is seen again the child's own veil still holds, so it is foreseen rather
        // than drawn.
        Assert.Equal(["veiled inner"], list.ForeseenQuads.ToArray().Select(quad => quad.Source.Owner.Name));
    }

    /// <summary>
    /// The row covers 20 x 20 = 400 and the mask 10 x 10 = 100. On the row's layer, Inside leaves
    /// 100 and Outside 400 - 100 = 300. On another layer the mask does not reach the row: Inside
    /// then shows nothing and Outside all 400.
    /// </summary>
    [Theory]
    [InlineData(Masking.Inside, 10, 100)]
    [InlineData(Masking.Outside, 10, 300)]
    [InlineData(Masking.Inside, 5, 0)]
    [InlineData(Masking.Outside, 5, 400)]
    public void A_mask_acts_on_its_own_pass(Masking masking, int maskLayer, float shownArea)
    {
        Square("row", layer: 10).Get<Renderer>()?.Masking = masking;
        new SceneObject("mask") { Layer = maskLayer }.Add(new Mask { Size = new Vector2(10) });
        // What shows is the part of each quad within its clip, summed, as the area around a mask
        // may take several quads.
        Assert.Equal(shownArea, Quads.Select(quad => quad.Bounds.Intersect(quad.Clip)).Sum(a => a.Width * a.Height));
    }

    /// <summary>
    /// A full-width glyph is 44 x 0.5 = 22 wide, and half-width kana count the same here. The
    /// widest line decides, so three glyphs give 66. Size 88 doubles its glyph: 22 + 44 = 66. A tag
    /// that is not known stays as text, its two brackets adding 22 together.
    /// </summary>
    [Theory]
    [InlineData("牧場", 44)]
    [InlineData("ﾎﾞｸ", 66)]
    [InlineData("牧\n場です", 66)]
    [InlineData("<color=#ff0000>牧</color><size=\"88\">場</size>", 66)]
    [InlineData("<いう>", 66)]
    public void Text_is_measured_at_once_even_while_hidden(string text, float width)
    {
        var label = new SceneObject("label").Add(new TextRenderer(text, new TextStyle(44, 0.5f)));
        label.Owner.SetActive(false);
        label.Anchor = Anchor.UpperRight;
        // Anchored at the upper right, the text ends at X 0 and so begins at minus its width.
        Assert.Equal(-width, label.Bounds.X, 0.5f);
        Assert.Equal(0, label.Bounds.Top, 0.01f);
    }

    [Fact]
    public void Texts_coming_in_place_of_a_label_are_foreseen_where_and_as_large_as_they_will_be_drawn()
    {
        var label = new SceneObject("counter") { Position = new Vector3(30, 10, 0), Scale = new Vector2(1.5f) }
            .Add(new TextRenderer("9 / 10", new TextStyle(40, 0.5f)) { Anchor = Anchor.MiddleLeft });
        // The empty text and the one already shown need no new picture, so two of the four are
        // foreseen.
        label.Coming = ["8 / 10", "", "9 / 10", "10 / 10"];
        var foreseen = Stage.Draw().ForeseenQuads.ToArray();
        Assert.Equal(["8 / 10", "10 / 10"], foreseen.Select(quad => quad.Texture.Name));

        foreach (var coming in foreseen)
        {
            // A text picture's name is the text itself, so each foreseen picture can be put on the
            // label and compared with what is then drawn.
            label.Text = coming.Texture.Name;
            var drawn = Assert.Single(Quads);
            Assert.Equal((coming.Texture, coming.Transform), (drawn.Texture, drawn.Transform));
        }

        label.Coming = [];
        Assert.Empty(Stage.Draw().ForeseenQuads.ToArray());
    }

    /// <summary>Shows a square and names the same square in another picture as coming.</summary>
    private sealed class Beside : Renderer
    {
        /// <summary>
        /// The names are what the test tells the two pictures apart by.
        /// </summary>
        private static readonly Texture Shown = new SolidTexture("shown", new Vector2(4), Color.White);
        private static readonly Texture Coming = new SolidTexture("coming", new Vector2(4), Color.White);

        public override Rect LocalBounds => new(0, 0, 10, 10);

        protected override void Draw(DrawList list)
        {
            list.Add(Shown, LocalBounds, Rect.Unit, Color.White);
            // The same rectangle as the drawn square, so that both quads must get the same
            // transform.
            list.Foresee(Coming, LocalBounds);
        }
    }
}

using System.Diagnostics;
using SkiaSharp;
using Wendra.Desktop.Rendering;

namespace Wendra.Tests.Window;

/// <summary>
/// Pictures painted ahead of the frame that shows them: zooms, foreseen pictures and the painters at work.
/// </summary>
[Collection(RendererTest.Collection)]
public sealed class ForesightTests : RendererTest
{
    [DisplayFact]
    public void A_zoom_repaints_seldom_ends_sharp_and_leaves_one_raster()
    {
        var picture = new Halves();
        var quad = Put(picture, 0, 20);
        OnOwnRenderer(Zoom);

        void Zoom(FrameRenderer renderer)
        {
            for (var frame = 0; frame < 250; frame++)
            {
                quad.Size = new Vector2(20 + Math.Min(frame, 50));
                renderer.Draw(Stage.Draw());

                // Repaints run in the background.
                Thread.Sleep(5);
            }

            Assert.InRange(picture.PaintedWidths.Count, 3, 8);
            var sharp = picture.PaintedWidths.Single(width => Math.Abs(width - picture.PaintedWidths[0] * 3.5) <= 2);

            // The stand-ins go two seconds after the sharp raster is painted, which a busy machine may delay.
            for (var frame = 0; frame < 300 && renderer.CachedBytes != sharp * sharp * 4; frame++)
            {
                renderer.Draw(Stage.Draw());
                Thread.Sleep(5);
            }

            Assert.Equal(sharp * sharp * 4, renderer.CachedBytes);

            quad.Visible = false;
            renderer.Unload();
            renderer.Draw(Stage.Draw());
            quad.Visible = true;
            var paintings = picture.PaintedWidths.Count;
            renderer.Draw(Stage.Draw());
            Assert.Equal(paintings, picture.PaintedWidths.Count);
        }
    }

    [DisplayFact]
    public void A_zoom_that_repaints_many_pictures_puts_a_few_on_the_GPU_a_frame_and_ends_with_each_sharp()
    {
        var pictures = Enumerable.Range(0, 12).Select(_ => new Halves()).ToArray();
        var quads = pictures.Select((picture, i) => Put(picture, -90 + (i * 16), 10)).ToArray();
        OnOwnRenderer(Zoom);

        void Zoom(FrameRenderer renderer)
        {
            // The first frame waits for its pictures; the next four times their size wants them all painted anew.
            renderer.Draw(Stage.Draw());
            var sharp = pictures[0].PaintedWidths[0] * 4;
            foreach (var quad in quads)
                quad.Size = new Vector2(40);
            var uploads = new List<int>();
            for (var frame = 0; frame < 300 && renderer.CachedBytes != pictures.Length * sharp * sharp * 4; frame++)
            {
                renderer.Draw(Stage.Draw());
                uploads.Add(renderer.Uploads);
                Thread.Sleep(5);
            }

            Assert.All(pictures, picture => Assert.Contains(sharp, picture.PaintedWidths));
            Assert.Equal(pictures.Length * sharp * sharp * 4, renderer.CachedBytes);
            // A quarter of a million pixels a frame, and the first of a frame whatever its size.
            Assert.InRange(uploads.Max(), 1, Math.Max(1, (1 << 18) / (sharp * sharp)) + 1);
        }
    }

    [DisplayFact]
    public void The_sizes_that_a_zoom_left_behind_go_though_the_picture_is_hidden_soon_after()
    {
        // As a zoom ends and the view moves away: every size was last drawn within two seconds of the last one.
        var picture = new Halves();
        var quad = Put(picture, 0, 20);
        OnOwnRenderer(Zoom);

        void Zoom(FrameRenderer renderer)
        {
            // The first frame waits for its picture.
            renderer.Draw(Stage.Draw());
            var sharp = (int)Math.Round(picture.PaintedWidths[0] * 3.5);
            for (var frame = 1; frame <= 50; frame++)
            {
                quad.Size = new Vector2(20 + frame);
                renderer.Draw(Stage.Draw());
                Thread.Sleep(5);
            }

            // At rest a stand-in shows until the sharp raster is painted, which a busy machine may delay well after
            // its painting began, and the frame that first shows the sharp one puts it on the GPU.
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        renderer.Draw(Stage.Draw());
                        return picture.PaintedWidths.Contains(sharp) && renderer.Uploads > 0;
                    },
                    TimeSpan.FromSeconds(30)),
                "The sharp raster never showed.");
            Assert.True(renderer.CachedBytes > sharp * sharp * 4, "The zoom left no stand-ins.");

            quad.Visible = false;
            for (var frame = 0; frame < 100; frame++)
                renderer.Draw(Stage.Draw());
            Assert.Equal(sharp * sharp * 4, renderer.CachedBytes);
        }
    }

    [DisplayFact]
    public void A_foreseen_picture_is_painted_before_it_shows_and_not_again_at_that_scale()
    {
        var picture = new Halves();
        var quad = Put(picture, 0, 20);
        quad.Visible = false;
        OnOwnRenderer(ShowLater);

        void ShowLater(FrameRenderer renderer)
        {
            var window = new Vector2(renderer.Gpu.Viewport.Width, renderer.Gpu.Viewport.Height);
            var box = new Letterbox(Stage.ScreenSize, window);
            Stage.Foresee(picture, scale: 2);
            renderer.Draw(Stage.Draw());
            SpinWait.SpinUntil(() => picture.PaintedWidths.Count > 0, TimeSpan.FromSeconds(10));
            Assert.Equal([(int)MathF.Round(10 * 2 * box.Scale)], picture.PaintedWidths);

            quad.Visible = true;
            renderer.Draw(Stage.Draw());
            renderer.Draw(Stage.Draw());
            Assert.Single(picture.PaintedWidths);
        }
    }

    /// <summary>The frame that lifts a veil would otherwise put every picture foreseen under it on the GPU.</summary>
    [DisplayFact]
    public void A_foreseen_picture_goes_on_the_GPU_once_painted_and_shows_from_there()
    {
        var picture = new Halves();
        var quad = Put(picture, 0, 20);
        quad.Visible = false;
        // A page in use, with room.
        Put(new Sheet(new Vector2(4)), 60, 20);
        OnOwnRenderer(ShowLater);

        void ShowLater(FrameRenderer renderer)
        {
            // The one shown, and then the one foreseen once it is painted.
            var uploads = 0;
            Stage.Foresee(picture, scale: 2);
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    renderer.Capture(Stage.Draw(), 400, 400).Dispose();
                    return (uploads += renderer.Uploads) == 2;
                },
                TimeSpan.FromSeconds(10)));

            quad.Visible = true;
            using var image = renderer.Capture(Stage.Draw(), 400, 400);
            using var pixels = SKBitmap.FromImage(image);
            Assert.Equal((0, 1, 1), (renderer.Uploads, renderer.SharedPages, renderer.DrawCalls));
            Assert.Equal((SKColors.Red, SKColors.Blue), (pixels.GetPixel(200, 185), pixels.GetPixel(200, 215)));
            Assert.Single(picture.PaintedWidths);
        }
    }

    /// <summary>
    /// A size held from an earlier view, or just made for another size, would show stretched and be painted again
    /// as the picture shows, unless it is near enough; one in use serves any size foreseen, so that a zoom does not
    /// paint at each.
    /// </summary>
    [DisplayTheory]
    [InlineData("shown long ago", 4, 2)]
    [InlineData("shown long ago", 2.2f, 1)]
    [InlineData("foreseen in the frame before", 4, 1)]
    [InlineData("foreseen in the same frame", 4, 2)]
    public void A_foreseen_picture_is_painted_at_its_size_unless_one_held_stands_in(
        string held, float scale, int paints)
    {
        var picture = new Halves();
        var quad = Put(picture, 0, 20);
        quad.Visible = held == "shown long ago";
        OnOwnRenderer(Foresee);

        void Foresee(FrameRenderer renderer)
        {
            if (held != "shown long ago")
                Stage.Foresee(picture, scale: 2);
            if (held != "foreseen in the same frame")
                renderer.Draw(Stage.Draw());
            quad.Visible = false;
            if (held == "shown long ago")
            {
                renderer.Draw(Stage.Draw());
                renderer.Draw(Stage.Draw());
            }

            Stage.Foresee(picture, scale);
            renderer.Draw(Stage.Draw());
            SpinWait.SpinUntil(() => picture.PaintedWidths.Count >= paints, TimeSpan.FromSeconds(10));
            Thread.Sleep(100);
            Assert.Equal(paints, picture.PaintedWidths.Count);
        }
    }

    /// <summary>A loading picture is foreseen long before the scene change that clears out ahead of it.</summary>
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_foreseen_picture_outlasts_the_clear_out_before_it_shows(bool shownLongAgo)
    {
        var picture = new Halves();
        var quad = Put(picture, 0, 20);
        quad.Visible = shownLongAgo;
        // Screens shown since then hold more than a clear-out leaves.
        var screens = Enumerable.Range(0, 24).Select(i => new SceneObject($"screen {i}")
            .Add(new QuadRenderer { Texture = new Sheet(Stage.ScreenSize), Size = Stage.ScreenSize }).Owner)
            .ToList();
        screens.ForEach(screen => screen.SetActive(false));
        OnOwnRenderer(ShowAgain);

        void ShowAgain(FrameRenderer renderer)
        {
            if (!shownLongAgo)
                Stage.Foresee(picture, scale: 2);
            renderer.Draw(Stage.Draw());
            quad.Visible = false;
            screens.ForEach(screen => screen.SetActive(true));
            renderer.Draw(Stage.Draw());
            screens.ForEach(screen => screen.SetActive(false));

            if (shownLongAgo)
                Stage.Foresee(picture, scale: 2);
            renderer.Draw(Stage.Draw());
            renderer.Unload();
            renderer.Draw(Stage.Draw());

            quad.Visible = true;
            renderer.Draw(Stage.Draw());
            Assert.Single(picture.PaintedWidths);
        }
    }

    /// <summary>A screen that is not coming lets go of what was painted for it, unless it opens then.</summary>
    [DisplayTheory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_foreseen_picture_let_go_is_dropped_unless_it_shows_in_that_frame(bool showsThen, int paints)
    {
        var picture = new Halves();
        var quad = Put(picture, 0, 20);
        quad.Visible = false;
        OnOwnRenderer(LetGo);

        void LetGo(FrameRenderer renderer)
        {
            Stage.Foresee(picture, scale: 2);
            renderer.Draw(Stage.Draw());
            Assert.True(SpinWait.SpinUntil(() => picture.PaintedWidths.Count > 0, TimeSpan.FromSeconds(10)));

            Stage.LetGo(picture);
            quad.Visible = showsThen;
            renderer.Draw(Stage.Draw());
            quad.Visible = true;
            renderer.Draw(Stage.Draw());
            Assert.Equal(paints, picture.PaintedWidths.Count);
        }
    }

    [DisplayFact]
    public void Letting_go_of_the_hidden_pictures_keeps_those_of_the_last_frame()
    {
        var (shown, hidden) = (new Halves(), new Halves());
        Put(shown, -40, 20);
        var quad = Put(hidden, 40, 20);
        OnOwnRenderer(Show);

        void Show(FrameRenderer renderer)
        {
            renderer.Draw(Stage.Draw());
            var both = renderer.CachedBytes;
            quad.Visible = false;
            renderer.Draw(Stage.Draw());
            Assert.Equal(both, renderer.CachedBytes);

            renderer.LetGoOfHidden();
            Assert.Equal(both / 2, renderer.CachedBytes);
            quad.Visible = true;
            renderer.Draw(Stage.Draw());
            Assert.Equal(2, hidden.PaintedWidths.Count);
        }
    }

    [DisplayFact]
    public void A_foreseen_picture_that_is_wanted_before_its_turn_is_painted_at_once()
    {
        using var held = new ManualResetEventSlim();
        var picture = new Halves();
        var quad = Put(picture, 0, 20);
        quad.Visible = false;
        OnOwnRenderer(ShowWhileForeseeing);
        held.Set();

        void ShowWhileForeseeing(FrameRenderer renderer)
        {
            // Every worker that paints what is foreseen is held up, and more wait their turn.
            var before = Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Held(held)).ToArray();
            foreach (var foreseen in before)
                Stage.Foresee(foreseen);
            Stage.Foresee(picture, scale: 2);
            renderer.Draw(Stage.Draw());

            quad.Visible = true;
            renderer.Draw(Stage.Draw());
            Assert.True(before.All(foreseen => !foreseen.IsOver), "The frame waited for the pictures foreseen before.");
            Assert.Single(picture.PaintedWidths);
            held.Set();
        }
    }

    /// <summary>
    /// A screen held back until its pictures are painted is told so of each object it foresees, counting only what
    /// that object would show: a part of it that stays hidden does not hold it.
    /// </summary>
    [DisplayFact]
    public void An_object_painted_ahead_is_held_until_every_picture_it_would_show_is_painted()
    {
        using var slow = new ManualResetEventSlim();
        using var never = new ManualResetEventSlim();
        var coming = Put(new Halves(), 0, 20).Owner;
        Put(new Held(slow), 20, 20).Owner.SetParent(coming);
        var hiddenPart = Put(new Held(never), 40, 20).Owner;
        hiddenPart.SetParent(coming);
        hiddenPart.SetActive(false);
        var other = Put(new Halves(), -40, 20).Owner;
        coming.SetActive(false);
        other.SetActive(false);
        try
        {
            OnOwnRenderer(HoldBack);
        }
        finally
        {
            slow.Set();
            never.Set();
        }

        void HoldBack(FrameRenderer renderer)
        {
            var wait = TimeSpan.FromSeconds(10);
            Assert.True(SpinWait.SpinUntil(() => IsPaintedAhead(other), wait));

            // The routine goes on where a frame's updates run it, before the frame is drawn.
            var holding = Stage.PaintAhead([coming, other]);
            Assert.True(holding.MoveNext());
            Frame();
            Assert.True(Stage.IsPainting(coming));
            Assert.False(Stage.IsPainting(other));
            Assert.True(holding.MoveNext(), "Shown while a picture of it was still being painted.");

            slow.Set();
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < wait; Thread.Sleep(10))
            {
                Frame();
                if (!holding.MoveNext())
                    break;
            }

            Assert.False(Stage.IsPainting(coming), "Still held once the pictures that it shows were painted.");

            void Frame()
            {
                Stage.Step();
                renderer.Draw(Stage.Draw());
                // A look at what the frame shows leaves what the window told be.
                _ = Stage.Look();
            }

            bool IsPaintedAhead(SceneObject target)
            {
                Stage.Foresee(target);
                Frame();
                return !Stage.IsPainting(target);
            }
        }
    }

    /// <summary>
    /// What lies just beyond the screen's edge is painted ahead, and stands in where it first shows, so that the frame
    /// does not wait for its painting; it counts only at the very size at which it was painted, so that the picture
    /// at rest is the one that the frame would have painted without it.
    /// </summary>
    [DisplayTheory]
    [InlineData("dragged in", 1, 1)]
    [InlineData("zoomed in by less than half a pixel", 1.002f, 2)]
    [InlineData("zoomed in further", 1.2f, 2)]
    public void A_picture_beyond_the_edge_is_painted_ahead_and_counts_only_at_its_own_size(
        string move, float zoom, int paints)
    {
        using var gate = new ManualResetEventSlim();
        var picture = new PaintedOnceAtOnce(gate);
        Put(picture, 115, 20);
        Stage.Camera.Position = new Vector2(1, 0);
        try
        {
            OnOwnRenderer(Bring);
        }
        finally
        {
            gate.Set();
        }

        void Bring(FrameRenderer renderer)
        {
            // Begun is not done: it stands in once it is painted, and so on the GPU ahead of the frame that shows it.
            var uploads = 0;
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        renderer.Draw(Stage.Draw());
                        return (uploads += renderer.Uploads) > 0;
                    },
                    TimeSpan.FromSeconds(10)),
                move);
            Assert.Equal(1, picture.Paints);

            Stage.Camera.Position = new Vector2(31, 0);
            Stage.Camera.Size /= zoom;
            renderer.Draw(Stage.Draw());
            Assert.False(picture.IsHeldOver, $"{move}: the frame waited for the painting.");

            gate.Set();
            SpinWait.SpinUntil(() => picture.Paints >= paints, TimeSpan.FromSeconds(10));
            for (var frame = 0; frame < 8; frame++)
            {
                renderer.Draw(Stage.Draw());
                Thread.Sleep(5);
            }

            Assert.Equal(paints, picture.Paints);
        }
    }

    /// <summary>A large picture is painted in bands, which the frame paints too without waiting for a worker.</summary>
    [DisplayTheory]
    [InlineData(20)]
    [InlineData(600)]
    public void A_frame_paints_a_new_picture_itself_while_every_worker_is_busy(float size)
    {
        var picture = new Halves();
        Put(picture, 0, size);
        OnOwnRenderer(ShowWhileBusy);

        void ShowWhileBusy(FrameRenderer renderer)
        {
            // More work than there are workers is queued ahead of the picture, and holds them all for seconds. The pool
            // starts a thread at once for each piece of work up to its floor, and further ones only slowly.
            using var busy = new ManualResetEventSlim();
            var letGo = DateTime.UtcNow.AddSeconds(8);
            ThreadPool.GetMinThreads(out var floor, out _);
            var blockers = Enumerable.Range(0, Math.Max(ThreadPool.ThreadCount, floor) + 2 * Environment.ProcessorCount)
                .Select(_ => Task.Run(() => busy.Wait(Max(letGo - DateTime.UtcNow, TimeSpan.Zero))))
                .ToArray();
            try
            {
                renderer.Draw(Stage.Draw());
                Assert.Single(picture.PaintedWidths.Distinct());
                var itself = picture.PaintedOn == Environment.CurrentManagedThreadId;
                Assert.True(itself && DateTime.UtcNow < letGo, "The frame waited for a worker to paint it.");
            }
            finally
            {
                busy.Set();
                Task.WaitAll(blockers);
            }
        }

        static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
    }
}

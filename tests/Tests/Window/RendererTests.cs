using System.Diagnostics;
using SkiaSharp;
using Wendra.Desktop.Rendering;
using Wendra.Tests.EngineRules;

namespace Wendra.Tests.Window;

public sealed class RendererTests : StageTest
{
    [Fact]
    public void The_pointer_is_mapped_back_through_the_letterbox()
    {
        var box = new Letterbox(new Vector2(200, 100), new Vector2(400, 600));
        Assert.Equal(new Vector2(10, 95), box.ToScreen(new Vector2(20, 210)));
    }

    [DisplayFact]
    public void Tint_gray_tiling_and_clips_reach_the_pixels()
    {
        Put(new SolidTexture("red", Vector2.One, Color.Red), -80, 20).Style = QuadStyle.Gray;
        Put(SolidTexture.White, -40, 20).Color = Color.Blue.WithAlpha(0.5f);
        Put(new Halves(), 0, 20).Tile(new Vector2(1, 2));
        Put(SolidTexture.White, 40, 20).Owner.SetParent(new SceneObject("clip").Add(
            new ClipArea { Center = new Vector2(40, 5), Size = new Vector2(20, 10) }).Owner);

        var frame = Stage.Draw();
        using var image = Screenshots.Render(renderer => renderer.Capture(frame, 400, 400), Faults.Add);
        using var pixels = SKBitmap.FromImage(image);
        Assert.Equal(new SKColor(76, 76, 76), pixels.GetPixel(40, 200));
        Assert.InRange(pixels.GetPixel(120, 200).Blue, 126, 129);
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.Blue],
            ((int[])[185, 195, 205, 215]).Select(y => pixels.GetPixel(200, y)));
        Assert.Equal((SKColors.White, SKColors.Black), (pixels.GetPixel(280, 199), pixels.GetPixel(280, 200)));
    }

    [DisplayFact]
    public void A_picture_of_many_bands_of_rows_reaches_the_pixels_row_for_row()
    {
        // 200 pixels square: a band of its rows goes to the GPU at a time, three bands in all.
        Put(new Stripes(), 0, 100);

        var frame = Stage.Draw();
        using var image = Screenshots.Render(renderer => renderer.Capture(frame, 400, 400), Faults.Add);
        using var pixels = SKBitmap.FromImage(image);
        int[] rows = [110, 140, 160, 190, 210, 240, 260, 290];
        Assert.Equal(Stripes.Colors, rows.Select(y => pixels.GetPixel(200, y)));
    }

    [Fact]
    public void One_pass_becomes_a_picture_without_the_others()
    {
        Put(new SolidTexture("red", Vector2.One, Color.Red), -80, 20).Style = QuadStyle.Gray;
        Put(SolidTexture.White, -40, 20).Color = Color.Blue.WithAlpha(0.5f);
        Put(new Halves(), 0, 20).Tile(new Vector2(1, 2));
        Square("button", layer: 10).Scale = new Vector2(200);
        var live = new LiveTexture("feed", 1, 1);
        Put(live, 40, 20);

        // The picture stays as the pass looked, though a live picture in it goes on changing.
        var pass = Stage.CapturePass(layer: 0);
        ((byte[])[255, 0, 0, 255]).CopyTo(live.Writable);
        live.Changed();
        using var pixels = pass.Rasterize(density: 2);
        Assert.Equal(SKColors.White, pixels.GetPixel(280, 100));
        Assert.Equal(new SKColor(76, 76, 76), pixels.GetPixel(40, 100));
        Assert.Equal(new SKColor(0, 0, 255, 128), pixels.GetPixel(120, 100));
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.Blue, SKColors.Empty],
            ((int[])[85, 95, 105, 115, 125]).Select(y => pixels.GetPixel(200, y)));
    }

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

    [DisplayFact]
    public void The_bars_beside_the_screen_show_the_middle_of_the_wallpaper()
    {
        Put(SolidTexture.White, 0, 20);
        OnOwnRenderer(Frame, surround: new Halves());

        void Frame(FrameRenderer renderer)
        {
            using var image = renderer.Capture(Stage.Draw(), 400, 400);
            using var pixels = SKBitmap.FromImage(image);
            Assert.Equal(
                [SKColors.Red, SKColors.Black, SKColors.White, SKColors.Black, SKColors.Blue],
                ((int[])[50, 150, 200, 250, 350]).Select(y => pixels.GetPixel(200, y)));
        }
    }

    [DisplayFact]
    public void Neither_the_bars_beside_the_screen_nor_foresight_add_to_what_a_frame_at_rest_allocates()
    {
        var shown = Put(SolidTexture.White, 0, 20).Texture!;
        long[] allocated = [0, 0, 0];
        OnOwnRenderer(renderer => allocated[0] = AtRest(renderer, foresees: false));
        OnOwnRenderer(renderer => allocated[1] = AtRest(renderer, foresees: false), surround: new Halves());
        OnOwnRenderer(renderer => allocated[2] = AtRest(renderer, foresees: true));
        Assert.Equal([allocated[0], allocated[0]], allocated[1..]);

        // What the last of a few frames allocates, once its pictures are painted, in a square window.
        long AtRest(FrameRenderer renderer, bool foresees)
        {
            using var target = new Microsoft.Xna.Framework.Graphics.RenderTarget2D(renderer.Gpu, 400, 400);
            renderer.Gpu.SetRenderTarget(target);
            var bytes = 0L;
            for (var frame = 0; frame < 10; frame++)
            {
                if (foresees)
                    Stage.Foresee(shown);

                var list = Stage.Draw();
                var before = GC.GetAllocatedBytesForCurrentThread();
                renderer.Draw(list);
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                renderer.BetweenFrames();
            }

            renderer.Gpu.SetRenderTarget(null);
            return bytes;
        }
    }

    [DisplayFact]
    public void A_live_picture_shows_its_newest_pixels_on_one_texture_that_goes_once_hidden()
    {
        var live = new LiveTexture("feed", 2, 1);
        var quad = Put(live, 0, 20);
        OnOwnRenderer(Show);

        void Show(FrameRenderer renderer)
        {
            Assert.Equal(SKColors.White, Middle());
            foreach (var color in (SKColor[])[SKColors.Red, SKColors.Blue])
            {
                for (var i = 0; i < live.Writable.Length; i += 4)
                    ((byte[])[color.Red, color.Green, color.Blue, 255]).CopyTo(live.Writable[i..]);
                live.Changed();
                Assert.Equal(color, Middle());
            }

            Assert.Equal(2 * 4, renderer.CachedBytes);
            quad.Visible = false;
            for (var frame = 0; frame <= Stage.FramesPerSecond + 1; frame++)
                renderer.Draw(Stage.Draw());
            Assert.Equal(0, renderer.CachedBytes);

            SKColor Middle()
            {
                using var image = renderer.Capture(Stage.Draw(), 400, 400);
                using var pixels = SKBitmap.FromImage(image);
                return pixels.GetPixel(200, 200);
            }
        }
    }

    [DisplayFact]
    public void Small_pictures_side_by_side_in_a_page_are_drawn_in_one_call_each_with_its_own_edges()
    {
        // Stretched tenfold, a solid picture's edge pixels are filtered with what lies beside it in the page: a
        // missing or thin frame of its own edge pixels lets its neighbour's colour in. The halves show the rows'
        // order, drawn pixel for pixel.
        SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow];
        foreach (var (color, i) in colors.Select((color, i) => (color, i)))
            Put(new SolidTexture($"solid {i}", Vector2.One, color.ToColor()), -80 + 40 * i, 20);
        Put(new Halves(), 80, 20);
        OnOwnRenderer(Frame);

        void Frame(FrameRenderer renderer)
        {
            // Made with the renderer, as making it held up the first frame: that frame's pictures go there.
            Assert.Equal(1, renderer.SharedPages);
            using var image = renderer.Capture(Stage.Draw(), 400, 400);
            using var pixels = SKBitmap.FromImage(image);
            Assert.Equal((1, 1), (renderer.DrawCalls, renderer.SharedPages));
            foreach (var (color, i) in colors.Select((color, i) => (color, i)))
            {
                var (left, right) = (20 + 80 * i, 59 + 80 * i);
                Assert.All(
                    ((int[])[left, right]).SelectMany(x => ((int[])[180, 200, 219]).Select(y => pixels.GetPixel(x, y))),
                    edge => Assert.Equal(color, edge));
                Assert.Equal(SKColors.Black, pixels.GetPixel(left - 1, 200));
            }

            Assert.Equal((SKColors.Red, SKColors.Blue), (pixels.GetPixel(360, 180), pixels.GetPixel(360, 219)));
        }
    }

    [DisplayFact]
    public void A_picture_drawn_from_a_page_and_then_tiled_repeats_its_own_pixels()
    {
        var quad = Put(new Halves(), 0, 20);
        OnOwnRenderer(Tile);

        void Tile(FrameRenderer renderer)
        {
            renderer.Capture(Stage.Draw(), 400, 400).Dispose();
            quad.Tile(new Vector2(1, 2));
            using var image = renderer.Capture(Stage.Draw(), 400, 400);
            using var pixels = SKBitmap.FromImage(image);
            Assert.Equal(
                [SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.Blue],
                ((int[])[185, 195, 205, 215]).Select(y => pixels.GetPixel(200, y)));
        }
    }

    /// <summary>
    /// Making a page takes the software rasteriser 10-25 ms of the game's thread under load, which a foreseen picture
    /// that lacked room cost the frame that put it on the GPU.
    /// </summary>
    [DisplayFact]
    public void A_foreseen_picture_that_the_pages_have_no_room_for_opens_a_page_between_frames()
    {
        // At 256 pixels square, with their frames, 49 pictures fill a page.
        Enumerable.Range(0, 49).ToList().ForEach(_ => Put(new Halves(), 0, 128));
        var coming = new Halves();
        Screenshots.Render(Foresee, Faults.Add);

        bool Foresee(FrameRenderer shared)
        {
            using var renderer = new FrameRenderer(shared.Gpu);
            renderer.Capture(Stage.Draw(), 400, 400).Dispose();
            renderer.BetweenFrames();
            Stage.Foresee(coming, scale: 12.8f);
            List<int> pagesInFrames = [];
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    renderer.Capture(Stage.Draw(), 400, 400).Dispose();
                    pagesInFrames.Add(renderer.SharedPages);
                    renderer.BetweenFrames();
                    return renderer.UploadsBetweenFrames == 1;
                },
                TimeSpan.FromSeconds(10)));
            Assert.All(pagesInFrames, pages => Assert.Equal(1, pages));
            Assert.Equal(2, renderer.SharedPages);
            return true;
        }
    }

    [DisplayFact]
    public void Pages_fill_with_small_pictures_reuse_the_room_of_those_let_go_and_go_with_the_last()
    {
        // At 256 pixels square, with their frames, 49 pictures fill a page.
        var quads = Enumerable.Range(0, 98).Select(i => Put(new Halves(), 0, 128)).ToList();
        OnOwnRenderer(Fill);

        void Fill(FrameRenderer renderer)
        {
            Assert.Equal(2, PagesShowing(_ => true));
            Assert.Equal(2, PagesShowing(i => i % 2 == 0));
            Assert.Equal(2, PagesShowing(_ => true));
            Assert.Equal(1, PagesShowing(i => i == 0));
            Assert.Equal(0, PagesShowing(_ => false));

            int PagesShowing(Func<int, bool> isShown)
            {
                foreach (var (quad, i) in quads.Select((quad, i) => (quad, i)))
                    quad.Visible = isShown(i);
                renderer.Capture(Stage.Draw(), 400, 400).Dispose();
                renderer.LetGoOfHidden();
                return renderer.SharedPages;
            }
        }
    }

    [DisplayFact]
    public void A_full_page_takes_smaller_pictures_beside_its_large_ones_and_in_the_rows_of_a_shelf_let_go()
    {
        // Seven shelves of seven large pictures fill a page's rows, with room for two small ones at the end of each.
        // A small picture is 64 pixels square: with their frames, 28 fill a shelf of its own, and three of those
        // fit in the rows of a large one.
        var large = Enumerable.Range(0, 49).Select(_ => Put(new Halves(), 0, 128)).ToList();
        var small = Enumerable.Range(0, 90).Select(_ => Put(new Halves(), 0, 32)).ToList();
        OnOwnRenderer(Fill);

        void Fill(FrameRenderer renderer)
        {
            List<QuadRenderer> kept = [.. large[..21], .. large[28..]];
            List<int> pages = [Show(large[..21]), Show(large[21..28]), Show(large[28..]), Show([.. kept, small[0]])];
            // The shelf in the middle goes, and its rows take the small pictures in shelves of their height.
            renderer.LetGoOfHidden();
            pages.Add(Show([.. kept, .. small]));
            Assert.Equal([1, 1, 1, 1, 1], pages);

            int Show(List<QuadRenderer> shown)
            {
                foreach (var quad in large.Concat(small))
                    quad.Visible = shown.Contains(quad);
                renderer.Capture(Stage.Draw(), 400, 400).Dispose();
                return renderer.SharedPages;
            }
        }
    }

    [DisplayFact]
    public void The_pictures_of_a_frame_move_to_one_page_and_show_as_before()
    {
        // A full page and one with room: the first and the last picture lie on different pages.
        var quads = Enumerable.Range(0, 59).Select(i => Put(new Halves(), 0, 128)).ToList();
        quads.Add(Put(new Sheet(new Vector2(10)), 0, 128));
        OnOwnRenderer(Gather);

        void Gather(FrameRenderer renderer)
        {
            Show();
            Assert.Equal(2, renderer.SharedPages);
            quads.ForEach(quad => quad.Visible = false);
            (quads[0].Visible, quads[^1].Visible) = (true, true);
            quads[0].Owner.Position = new Vector3(-50, 0, 0);
            quads[^1].Owner.Position = new Vector3(50, 0, 0);
            Assert.Equal(2, Show().DrawCalls);

            // The first look back, at the frame that drew them all, finds too many to gather and waits a second.
            for (var frame = 0; frame < 40; frame++)
                Show();
            using var image = renderer.Capture(Stage.Draw(), 400, 400);
            using var pixels = SKBitmap.FromImage(image);
            // By then the second page, left with a few hidden pictures, may have given them to small pages.
            Assert.Equal((1, true), (renderer.DrawCalls, renderer.SharedPageBytes <= 2 * 4L * 2048 * 2048));
            Assert.Equal(
                [SKColors.Red, SKColors.White, SKColors.Blue, SKColors.White],
                ((int[])[110, 290]).SelectMany(y => ((int[])[20, 390]).Select(x => pixels.GetPixel(x, y))));

            FrameRenderer Show()
            {
                renderer.Capture(Stage.Draw(), 400, 400).Dispose();
                return renderer;
            }
        }
    }

    [DisplayTheory]
    [InlineData(16, 10, 0, 0)]
    [InlineData(4, 45, 0, 1)]
    [InlineData(16, 45, 2, 0)]
    public void A_large_page_left_with_up_to_half_its_room_of_hidden_pictures_moves_them_home_or_to_small_ones(
        int left, int later, int smallPages, int smallestPages)
    {
        // The first 49 fill the first page. The later ones find no room there and open a page that the frames drawing
        // them make their home, so that the first is left with what the cache keeps of its own. The home takes those
        // while a quarter of its room stays free, which 45 pictures leave no room for. Nine go on a small page, and the
        // window is large enough for the cache to keep them all. Of four, all but one find room at home in time, and
        // that one, a sixteenth of a small page, moves on to a page of half its side.
        var first = Enumerable.Range(0, 49).Select(_ => Put(new Halves(), 0, 64)).ToList();
        var laterOnes = Enumerable.Range(0, later).Select(_ => Put(new Halves(), 0, 64)).ToList();
        OnOwnRenderer(Shrink);

        void Shrink(FrameRenderer renderer)
        {
            const long Large = 4L * 2048 * 2048;
            const long Small = 4L * 1024 * 1024;
            const long Smallest = 4L * 512 * 512;
            Show(first);
            for (var frame = 2; frame <= 12; frame++)
                Show(laterOnes);
            Assert.Equal(2 * Large, renderer.SharedPageBytes);

            // Drawn in a frame that no gathering looks back to, these of the first stay where they are.
            Show([.. first[..left], .. laterOnes]);
            renderer.LetGoOfHidden();
            for (var frame = 14; frame <= 120; frame++)
                Show(laterOnes);
            Assert.Equal(Large + (smallPages * Small) + (smallestPages * Smallest), renderer.SharedPageBytes);

            Show([first[0]]);
            using var image = renderer.Capture(Stage.Draw(), 800, 800);
            using var pixels = SKBitmap.FromImage(image);
            Assert.Equal((SKColors.Red, SKColors.Blue), (pixels.GetPixel(400, 380), pixels.GetPixel(400, 420)));

            void Show(List<QuadRenderer> shown)
            {
                foreach (var quad in first.Concat(laterOnes))
                    quad.Visible = shown.Contains(quad);
                renderer.Capture(Stage.Draw(), 800, 800).Dispose();
            }
        }
    }

    [DisplayFact]
    public void The_hidden_pictures_that_make_room_in_a_full_home_go_to_a_small_page_when_no_other_has_room()
    {
        // Two full pages. The frame draws 40 pictures of the first and one of the second, so the first is its home,
        // and its nine hidden ones must leave it for the one to come. The window is large enough for the cache to
        // keep them all.
        var quads = Enumerable.Range(0, 98).Select(_ => Put(new Halves(), 0, 64)).ToList();
        OnOwnRenderer(Gather);

        void Gather(FrameRenderer renderer)
        {
            Show(_ => true);
            // The first look back, at the frame that drew them all, finds too many to gather and waits a second.
            for (var frame = 2; frame <= 40; frame++)
                Show(i => i < 40 || i == 49);
            const long PagesBytes = 4L * ((2 * 2048 * 2048) + (1024 * 1024));
            Assert.Equal((1, PagesBytes), (renderer.DrawCalls, renderer.SharedPageBytes));

            void Show(Func<int, bool> isShown)
            {
                foreach (var (quad, i) in quads.Select((quad, i) => (quad, i)))
                    quad.Visible = isShown(i);
                renderer.Capture(Stage.Draw(), 800, 800).Dispose();
            }
        }
    }

    /// <summary>
    /// Runs the checks on a renderer of their own, on the thread that holds the GPU, so that the caches and pages they
    /// count start empty and go with them.
    /// </summary>
    private void OnOwnRenderer(Action<FrameRenderer> check, Texture? surround = null) =>
        Screenshots.Render(
            shared =>
            {
                using var renderer = new FrameRenderer(shared.Gpu, surround);
                check(renderer);
                return true;
            },
            Faults.Add);

    /// <summary>
    /// Holds a painting until it is let go, or for twenty seconds at most: a frame that wrongly waits for it runs on
    /// the thread that every renderer test and screenshot shares, and the check that the frame did not wait can then
    /// fail rather than hold them all for ever.
    /// </summary>
    private static void Hold(ManualResetEventSlim go) => go.Wait(TimeSpan.FromSeconds(20));

    private static QuadRenderer Put(Texture texture, float x, float size) =>
        new SceneObject(texture.Name) { Position = new Vector3(x, 0, 0) }
            .Add(new QuadRenderer { Texture = texture, Size = new Vector2(size) });

    private sealed class Sheet(Vector2 size) : Texture("sheet", size)
    {
        public override void Paint(SKCanvas canvas) => canvas.DrawColor(SKColors.White);
    }

    /// <summary>Two rows of each colour, from the top.</summary>
    private sealed class Stripes() : Texture("stripes", new Vector2(8))
    {
        public static readonly SKColor[] Colors =
        [
            SKColors.Red, SKColors.Red, SKColors.Lime, SKColors.Lime,
            SKColors.Blue, SKColors.Blue, SKColors.Yellow, SKColors.Yellow,
        ];

        public override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint();
            for (var row = 0; row < Colors.Length; row++)
            {
                paint.Color = Colors[row];
                canvas.DrawRect(0, row, Width, 1, paint);
            }
        }
    }

    /// <summary>Red above blue.</summary>
    private sealed class Halves() : Texture("halves", new Vector2(10))
    {
        private readonly List<int> _painted = [];

        /// <summary>The widths painted so far: two sizes foreseen in one frame paint at once, on two workers.</summary>
        public List<int> PaintedWidths
        {
            get
            {
                lock (_painted)
                    return [.. _painted];
            }
        }

        /// <summary>The thread that painted it last.</summary>
        public int PaintedOn { get; private set; }

        public override void Paint(SKCanvas canvas)
        {
            lock (_painted)
            {
                _painted.Add(canvas.DeviceClipBounds.Width);
                PaintedOn = Environment.CurrentManagedThreadId;
            }

            canvas.DrawColor(SKColors.Blue);
            canvas.ClipRect(SKRect.Create(Width, Height / 2));
            canvas.DrawColor(SKColors.Red);
        }
    }

    /// <summary>
    /// Red above blue. Its first painting goes on for a while after it is counted, as on a busy machine; each later
    /// one waits until it is let go.
    /// </summary>
    private sealed class PaintedOnceAtOnce(ManualResetEventSlim go) : Texture("once", new Vector2(10))
    {
        private int _paints;
        private volatile bool _isHeldOver;

        public int Paints => Volatile.Read(ref _paints);

        /// <summary>Whether a later painting is over, let go or not.</summary>
        public bool IsHeldOver => _isHeldOver;

        public override void Paint(SKCanvas canvas)
        {
            if (Interlocked.Increment(ref _paints) > 1)
            {
                Hold(go);
                _isHeldOver = true;
            }
            else
            {
                Thread.Sleep(300);
            }

            canvas.DrawColor(SKColors.Blue);
            canvas.ClipRect(SKRect.Create(Width, Height / 2));
            canvas.DrawColor(SKColors.Red);
        }
    }

    /// <summary>Paints nothing until it is let go.</summary>
    private sealed class Held(ManualResetEventSlim go) : Texture("held", new Vector2(10))
    {
        private volatile bool _isOver;

        /// <summary>Whether its painting is over, let go or not.</summary>
        public bool IsOver => _isOver;

        public override void Paint(SKCanvas canvas)
        {
            Hold(go);
            _isOver = true;
        }
    }
}

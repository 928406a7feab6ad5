using SkiaSharp;
using Wendra.Desktop.Rendering;

namespace Wendra.Tests.Window;

/// <summary>
/// Small pictures shared out among pages of the GPU: drawn in one call, room reused, pictures moved between pages.
/// </summary>
[Collection(RendererTest.Collection)]
public sealed class TexturePageTests : RendererTest
{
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
}

/*
 * Builds small scenes on the stage, turns them into pictures and compares single pixels, allocated
 * bytes or cached bytes with worked-out values. Stage.Draw yields a frame, which goes either
 * through the shared renderer of Screenshots.Render or, where caches or a surround matter, through
 * one from OnOwnRenderer. The scene's origin lands in the middle of the picture with y pointing
 * up, and at the sizes used here one unit covers two pixels.
 */
using SkiaSharp;
using Wendra.Desktop.Rendering;

namespace Wendra.Tests.Window;

/// <summary>What a frame puts on the screen: the letterbox, tints, clips, passes and the live pictures.</summary>
[Collection(RendererTest.Collection)]
public sealed class RendererTests : RendererTest
{
    [Fact]
    public void The_pointer_is_mapped_back_through_the_letterbox()
    {
        // The scale is the smaller of 400/200 and 600/100, so 2, which leaves a bar of 200 pixels
        // above and below. The pointer at (20, 210) is thus 10 units from the left and 5 from the
        // top, and 95 from the bottom.
        var box = new Letterbox(new Vector2(200, 100), new Vector2(400, 600));
        Assert.Equal(new Vector2(10, 95), box.ToScreen(new Vector2(20, 210)));
    }

    [DisplayFact]
    public void Tint_gray_tiling_and_clips_reach_the_pixels()
    {
        Put(new SolidTexture("red", Vector2.One, Color.Red), -80, 20).Style = QuadStyle.Gray;
        Put(SolidTexture.White, -40, 20).Color = Color.Blue.WithAlpha(0.5f);
        Put(new Halves(), 0, 20).Tile(new Vector2(1, 2));
        // The clip spans y from 0 to 10 while the square spans -10 to 10, so only the upper half
        // stays: pixel row 199 is white and row 200 black.
        Put(SolidTexture.White, 40, 20).Owner.SetParent(new SceneObject("clip").Add(
            new ClipArea { Center = new Vector2(40, 5), Size = new Vector2(20, 10) }).Owner);

        var frame = Stage.Draw();
        using var image = Screenshots.Render(renderer => renderer.Capture(frame, 400, 400), Faults.Add);
        using var pixels = SKBitmap.FromImage(image);
        // Gray keeps the brightness of pure red, about 0.299 × 255 = 76.
        Assert.Equal(new SKColor(76, 76, 76), pixels.GetPixel(40, 200));
        // Half of 255 over black is 127.5, so the range leaves room for rounding.
        Assert.InRange(pixels.GetPixel(120, 200).Blue, 126, 129);
        // The square covers rows 180 to 219 and holds two tiles of 20 rows, each 10 red above 10
        // blue; the samples sit mid-band.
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
        // Each stripe is 25 pixels high from row 100 down, and each sample lies inside its own:
        // 110 in the first, 140 in the second, 290 in the last.
        int[] rows = [110, 140, 160, 190, 210, 240, 260, 290];
        Assert.Equal(Stripes.Colors, rows.Select(y => pixels.GetPixel(200, y)));
    }

    [Fact]
    public void One_pass_becomes_a_picture_without_the_others()
    {
        Put(new SolidTexture("red", Vector2.One, Color.Red), -80, 20).Style = QuadStyle.Gray;
        Put(SolidTexture.White, -40, 20).Color = Color.Blue.WithAlpha(0.5f);
        Put(new Halves(), 0, 20).Tile(new Vector2(1, 2));
        // Large enough to cover everything if its layer leaked into the pass.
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
        // Nothing lies beneath the pass, so the tint keeps its own alpha instead of darkening over
        // black.
        Assert.Equal(new SKColor(0, 0, 255, 128), pixels.GetPixel(120, 100));
        // Row 125 is below the tiles, which end at 120, and must stay transparent.
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.Blue, SKColors.Empty],
            ((int[])[85, 95, 105, 115, 125]).Select(y => pixels.GetPixel(200, y)));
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
            // The screen fills rows 100 to 299 of the square window; rows 50 and 350 fall in the
            // bars, on the wallpaper's red and blue halves.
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
                // Only renderer.Draw is measured, and only on this thread: building the list and
                // BetweenFrames stay outside. Each round overwrites the last, so the first frames'
                // painting and cache filling drop out.
                var before = GC.GetAllocatedBytesForCurrentThread();
                renderer.Draw(list);
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                renderer.BetweenFrames();
            }

            // The target is let go before it is disposed on return.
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
                // Announces the pixels written above, so the next frame shows them.
                live.Changed();
                Assert.Equal(color, Middle());
            }

            // Two pixels of four bytes: three different contents have been shown, yet just one
            // texture is held.
            Assert.Equal(2 * 4, renderer.CachedBytes);
            quad.Visible = false;
            // Draws two frames more than a second's worth, enough for the hidden picture's texture
            // to be dropped.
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
}

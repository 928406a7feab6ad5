/*
 * Checks how CameraPixels turns raw camera frames into RGBA bytes, and how a V4l2Cameras feed ends
 * when its path cannot film. The pixel tests pass small hand-made frames and a caller-owned output
 * buffer, then compare that buffer, four bytes to a pixel. The device test works in a temporary
 * folder and learns the outcome from the feed's state and from log lines collected through a
 * callback.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Wendra.Desktop.Platform.Cameras;
using Wendra.Engine.Devices;

namespace Wendra.Tests.Photo;

public sealed class CameraPixelTests
{
    /// <summary>
    /// Luma 16 is black and 235 white, so 126 gives (126 - 16) * 255 / 219, about 128. In the last
    /// row red and blue overflow and are held at 255, while green comes to 125 from a luma term
    /// that is itself above 255, so only the finished sum may be clamped.
    /// </summary>
    [Theory]
    [InlineData(16, 128, 128, 0, 0, 0)]
    [InlineData(235, 128, 128, 255, 255, 255)]
    [InlineData(126, 128, 128, 128, 128, 128)]
    [InlineData(81, 90, 240, 255, 0, 0)]
    [InlineData(41, 240, 110, 0, 0, 255)]
    [InlineData(255, 255, 255, 255, 125, 255)]
    public void Yuyv_gives_the_colours_of_standard_video(int y, int u, int v, int r, int g, int b)
    {
        var rgba = new byte[8];
        CameraPixels.FromYuyv([(byte)y, (byte)u, (byte)y, (byte)v], 2, 1, 4, rgba);
        Assert.Equal([r, g, b, 255, r, g, b, 255], rgba.Select(value => (int)value));
    }

    [Fact]
    public void Yuyv_pairs_share_their_colour_rows_skip_their_padding_and_an_odd_last_pixel_stands_alone()
    {
        // Each row is 8 bytes: a pair sharing U and V, a lone third pixel with Y and U, and two
        // bytes of padding. The lone pixel 126, 128 must come out grey, so the 0xee where its V
        // would be must not be read as colour.
        byte[] frame =
        [
            16, 128, 235, 128, 126, 128, 0xee, 0xee,
            81, 90, 81, 240, 235, 128, 0xee, 0xee,
        ];
        var rgba = new byte[3 * 2 * 4];
        CameraPixels.FromYuyv(frame, 3, 2, 8, rgba);
        byte[] expected =
        [
            0, 0, 0, 255, 255, 255, 255, 255, 128, 128, 128, 255,
            255, 0, 0, 255, 255, 0, 0, 255, 255, 255, 255, 255,
        ];
        Assert.Equal(expected, rgba);
    }

    [Fact]
    public void A_compressed_frame_is_decoded_and_a_spoilt_one_leaves_the_pixels_alone()
    {
        using var bitmap = new SKBitmap(16, 8);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Red);
            using var blue = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(8, 0, 8, 8, blue);
        }

        var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 95).ToArray();
        var rgba = new byte[16 * 8 * 4];
        Assert.True(CameraPixels.FromJpeg(jpeg, 16, 8, rgba));
        // Row 4, column 2 is well inside the red half and column 13 inside the blue one; the range
        // allows for JPEG's loss.
        Assert.InRange(rgba[(4 * 16 + 2) * 4], 230, 255);
        Assert.InRange(rgba[(4 * 16 + 13) * 4 + 2], 230, 255);
        Assert.Equal(255, rgba[3]);

        var before = rgba.ToArray();
        Assert.False(CameraPixels.FromJpeg(jpeg.AsSpan(0, jpeg.Length / 3), 16, 8, rgba));
        // The jpeg is whole but 16 wide, so asking for 32 is refused before the shorter buffer is
        // touched.
        Assert.False(CameraPixels.FromJpeg(jpeg, 32, 8, rgba));
        Assert.Equal(before, rgba);
    }

    [Fact]
    public void Without_a_capture_device_there_is_no_camera_and_a_feed_ends_with_its_reason()
    {
        ConcurrentQueue<string> log = [];
        Assert.Empty(new V4l2Cameras((_, line) => log.Enqueue(line)).List());

        // A file that is no device is not a camera.
        var folder = Directory.CreateTempSubdirectory("wendra-devices-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "video0"), "");
            var cameras = new V4l2Cameras((_, line) => log.Enqueue(line), folder);
            Assert.Empty(cameras.List());

            foreach (var (path, reason) in new[]
                     {
                         (Path.Combine(folder, "video7"), "cannot be opened"),
                         (Path.Combine(folder, "video0"), "does not film"),
                     })
            {
                // Open does not throw for a bad path: the feed stops by itself, its frame number
                // stays 0, and the reason reaches the log together with the path.
                using var feed = cameras.Open(new CameraInfo(path, "test", false), 1136, 640, 24);
                Assert.True(SpinWait.SpinUntil(() => !feed.IsRunning, TimeSpan.FromSeconds(10)));
                Assert.Equal(0, feed.Latest.Number);
                Assert.Equal(0, feed.CopyLatest(new byte[1136 * 640 * 4]).Number);
                Assert.Contains(log, line => line.Contains(path) && line.Contains(reason));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

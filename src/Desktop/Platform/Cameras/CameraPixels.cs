using SkiaSharp;

namespace Wendra.Desktop.Platform.Cameras;

/// <summary>Turns a camera's frames into opaque RGBA pixels, top row first.</summary>
public static class CameraPixels
{
    /// <summary>
    /// Two pixels in four bytes, Y0 U Y1 V, sharing their colour; video range, with the weights of standard definition.
    /// A row may be padded past its pixels.
    /// </summary>
    public static void FromYuyv(ReadOnlySpan<byte> yuyv, int width, int height, int stride, Span<byte> rgba)
    {
        for (var row = 0; row < height; row++)
        {
            var from = yuyv.Slice(row * stride, width * 2);
            var to = rgba.Slice(row * width * 4, width * 4);
            for (var pair = 0; pair + 1 < width; pair += 2)
            {
                var (u, v) = (from[pair * 2 + 1] - 128, from[pair * 2 + 3] - 128);
                Put(to[(pair * 4)..], from[pair * 2], u, v);
                Put(to[(pair * 4 + 4)..], from[pair * 2 + 2], u, v);
            }

            // An odd width leaves the last pixel of a row without its partner.
            if (width % 2 == 1)
                Put(to[((width - 1) * 4)..], from[(width - 1) * 2], from[(width - 1) * 2 + 1] - 128, 0);
        }
    }

    /// <summary>False, leaving the pixels as they were, for a frame that is not a whole picture of that size.</summary>
    public static bool FromJpeg(ReadOnlySpan<byte> jpeg, int width, int height, Span<byte> rgba)
    {
        using var data = SKData.CreateCopy(jpeg);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: var info } || info.Width != width || info.Height != height)
            return false;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return false;
        bitmap.GetPixelSpan().CopyTo(rgba);
        return true;
    }

    private static void Put(Span<byte> pixel, int y, int u, int v)
    {
        var luma = 298 * (y - 16) + 128;
        pixel[0] = Clamp((luma + 409 * v) >> 8);
        pixel[1] = Clamp((luma - 100 * u - 208 * v) >> 8);
        pixel[2] = Clamp((luma + 516 * u) >> 8);
        pixel[3] = byte.MaxValue;
    }

    private static byte Clamp(int value) => (byte)Math.Clamp(value, 0, byte.MaxValue);
}

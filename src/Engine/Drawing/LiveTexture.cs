using SkiaSharp;

namespace Wendra.Engine.Drawing;

/// <summary>
/// A picture whose pixels change while it shows, such as a camera's feed: one buffer of opaque RGBA pixels, top row
/// first, written on the main thread. The window uploads it again whenever its version has moved on; it starts white.
/// </summary>
public sealed class LiveTexture : Texture
{
    public const int BytesPerPixel = 4;

    private readonly byte[] _pixels;

    public LiveTexture(string name, int width, int height)
        : base(name, new Vector2(width, height))
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        (PixelWidth, PixelHeight) = (width, height);
        _pixels = new byte[width * height * BytesPerPixel];
        _pixels.AsSpan().Fill(byte.MaxValue);
    }

    public int PixelWidth { get; }
    public int PixelHeight { get; }

    /// <summary>Counts the changes, so that the window knows when to upload the pixels again.</summary>
    public int Version { get; private set; }

    public ReadOnlyMemory<byte> Pixels => _pixels;

    public override float MaxDensity => 1;

    /// <summary>The buffer to write new pixels into; <see cref="Changed"/> says that they are in.</summary>
    public Span<byte> Writable => _pixels;

    public void Changed() => Version++;

    /// <summary>A copy of the pixels as they are now, which later changes leave alone.</summary>
    public LiveTexture Still()
    {
        var still = new LiveTexture(Name, PixelWidth, PixelHeight);
        _pixels.CopyTo(still._pixels);
        return still;
    }

    public override void Paint(SKCanvas canvas)
    {
        var info = new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(info, _pixels);
        canvas.DrawImage(image, SKRect.Create(Width, Height), new SKSamplingOptions(SKFilterMode.Linear));
    }
}

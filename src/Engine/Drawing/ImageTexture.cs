using SkiaSharp;

namespace Wendra.Engine.Drawing;

/// <summary>
/// A picture from an image file. It keeps only the encoded bytes. Equal files are equal textures, so one that is loaded
/// again is not rasterised again.
/// </summary>
public sealed class ImageTexture : Texture
{
    private const int MaxSide = 8192;

    /// <summary>Down to this scale plain filtering misses no pixels that matter; mipmaps would only blur.</summary>
    private const float MipmapsBelow = 0.4f;

    private readonly byte[] _encoded;
    private readonly int _hash;

    private ImageTexture(string name, byte[] encoded, Vector2 pixels, float density)
        : base(name, pixels / density)
    {
        this._encoded = encoded;
        MaxDensity = density;
        var content = new HashCode();
        content.AddBytes(encoded);
        _hash = content.ToHashCode();
    }

    public override float MaxDensity { get; }

    /// <summary>Null when the bytes are not a whole image.</summary>
    public static ImageTexture? Decode(string name, byte[] encoded)
    {
        // A whole PNG states its size in its header, and needs no decoder made for it: a page of a list reads a dozen
        // pictures in the frame that turns it.
        var pixels = Png.IsWhole(encoded) ? Png.SizeOf(encoded) : DecodedSize(encoded);
        if (pixels is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } size)
            return null;
        return new ImageTexture(name, encoded, new Vector2(size.Width, size.Height), Png.ReadDensity(encoded));
    }

    public override void Paint(SKCanvas canvas)
    {
        using var image = SKImage.FromEncodedData(_encoded);
        var isMuchSmaller = Math.Abs(canvas.TotalMatrix.ScaleX) / MaxDensity < MipmapsBelow;
        var sampling =
            new SKSamplingOptions(SKFilterMode.Linear, isMuchSmaller ? SKMipmapMode.Linear : SKMipmapMode.None);
        canvas.DrawImage(image, SKRect.Create(Width, Height), sampling);
    }

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is ImageTexture other && _encoded.AsSpan().SequenceEqual(other._encoded));

    public override int GetHashCode() => _hash;

    /// <summary>The size of a file that decodes to its end; null for any other.</summary>
    private static (int Width, int Height)? DecodedSize(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= MaxSide, Height: <= MaxSide } info })
            return null;
        using var pixels = new SKBitmap(info);
        return codec.GetPixels(info, pixels.GetPixels()) == SKCodecResult.Success ? (info.Width, info.Height) : null;
    }
}

using SkiaSharp;

namespace Wendra.Engine.Drawing;

/// <summary>
/// A picture from an image file. It keeps only the encoded bytes, a copy of its own outside the collected heap: a
/// picture held for a while, such as a downloaded face kept for the lists or the picture behind a wait, would otherwise
/// keep its file's bytes in the old generation, or on the large object heap, until a full collection. Equal files are
/// equal textures, so one that is loaded again is not rasterised again.
/// </summary>
public sealed class ImageTexture : Texture
{
    private const int MaxSide = 8192;

    /// <summary>Down to this scale plain filtering misses no pixels that matter; mipmaps would only blur.</summary>
    private const float MipmapsBelow = 0.4f;

    private readonly SKData _encoded;
    private readonly int _hash;

    private ImageTexture(string name, SKData encoded, Vector2 pixels, float density)
        : base(name, pixels / density)
    {
        this._encoded = encoded;
        MaxDensity = density;
        var content = new HashCode();
        content.AddBytes(encoded.AsSpan());
        _hash = content.ToHashCode();
    }

    public override float MaxDensity { get; }

    /// <summary>Null when the bytes are not a whole image. The texture keeps a copy, so the array may change.</summary>
    public static ImageTexture? Decode(string name, ReadOnlySpan<byte> encoded)
    {
        if (SizeOf(encoded) is not { } size)
            return null;
        return new ImageTexture(name, SKData.CreateCopy(encoded), size, Png.ReadDensity(encoded));
    }

    /// <summary>
    /// An image file read straight into the texture's own copy, with no array made for it; null when it is not a
    /// whole image. Errors of reading the file are the caller's.
    /// </summary>
    public static ImageTexture? Read(string name, string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (file.Length == 0)
            return null;
        var encoded = SKData.Create(file.Length);
        try
        {
            file.ReadExactly(encoded.Span);
            if (SizeOf(encoded.AsSpan()) is { } size)
                return new ImageTexture(name, encoded, size, Png.ReadDensity(encoded.AsSpan()));
        }
        catch
        {
            encoded.Dispose();
            throw;
        }

        encoded.Dispose();
        return null;
    }

    public override void Paint(SKCanvas canvas)
    {
        using var image = SKImage.FromEncodedData(_encoded);
        var isMuchSmaller = Math.Abs(canvas.TotalMatrix.ScaleX) / MaxDensity < MipmapsBelow;
        var sampling =
            new SKSamplingOptions(SKFilterMode.Linear, isMuchSmaller ? SKMipmapMode.Linear : SKMipmapMode.None);
        canvas.DrawImage(image, SKRect.Create(Width, Height), sampling);
    }

    public override bool Equals(object? obj) => ReferenceEquals(this, obj)
        || (obj is ImageTexture other && _encoded.AsSpan().SequenceEqual(other._encoded.AsSpan()));

    public override int GetHashCode() => _hash;

    /// <summary>The size in pixels of a whole image, within the largest side; null for anything else.</summary>
    private static Vector2? SizeOf(ReadOnlySpan<byte> encoded)
    {
        // A whole PNG states its size in its header, and needs no decoder made for it: a page of a list reads a dozen
        // pictures in the frame that turns it.
        var pixels = Png.IsWhole(encoded) ? Png.SizeOf(encoded) : DecodedSize(encoded);
        return pixels is { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } size
            ? new Vector2(size.Width, size.Height)
            : null;
    }

    /// <summary>The size of a file that decodes to its end; null for any other.</summary>
    private static (int Width, int Height)? DecodedSize(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= MaxSide, Height: <= MaxSide } info })
            return null;
        using var pixels = new SKBitmap(info);
        return codec.GetPixels(info, pixels.GetPixels()) == SKCodecResult.Success ? (info.Width, info.Height) : null;
    }
}

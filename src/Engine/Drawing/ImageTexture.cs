using SkiaSharp;

namespace Wendra.Engine.Drawing;

/// <summary>
/// A picture from an image file. It keeps only the encoded bytes: the array it was given, or a file's read outside the
/// collected heap. Equal files are equal textures, so one that is loaded again is not rasterised again.
/// </summary>
public sealed class ImageTexture : Texture
{
    private const int MaxSide = 8192;

    /// <summary>Down to this scale plain filtering misses no pixels that matter; mipmaps would only blur.</summary>
    private const float MipmapsBelow = 0.4f;

    private readonly byte[]? _encoded;

    /// <summary>The bytes of a file read into memory of their own, for a picture held for a run.</summary>
    private readonly SKData? _read;

    private readonly int _hash;

    private ImageTexture(string name, byte[]? encoded, SKData? read, Vector2 pixels, float density)
        : base(name, pixels / density)
    {
        (this._encoded, this._read) = (encoded, read);
        MaxDensity = density;
        var content = new HashCode();
        content.AddBytes(Encoded);
        _hash = content.ToHashCode();
    }

    public override float MaxDensity { get; }

    private ReadOnlySpan<byte> Encoded => _read is null ? _encoded : _read.AsSpan();

    /// <summary>Null when the bytes are not a whole image.</summary>
    public static ImageTexture? Decode(string name, byte[] encoded)
    {
        if (SizeOf(encoded) is not { } size)
            return null;
        return new ImageTexture(name, encoded, read: null, size, Png.ReadDensity(encoded));
    }

    /// <summary>
    /// An image file read straight into memory outside the collected heap, for a picture that is held a while, such
    /// as the one behind a wait: its file of several hundred kilobytes went to the large object heap at each read,
    /// which only a full collection frees. Null when it is not a whole image; errors of reading are the caller's.
    /// </summary>
    public static ImageTexture? Read(string name, string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (file.Length == 0)
            return null;
        #pragma warning disable CA2000 // Returned inside the texture, which keeps it as long as itself.
        var read = SKData.Create(file.Length);
        #pragma warning restore CA2000
        try
        {
            file.ReadExactly(read.Span);
            if (SizeOf(read.AsSpan()) is { } size)
                return new ImageTexture(name, encoded: null, read, size, Png.ReadDensity(read.AsSpan()));
        }
        catch
        {
            read.Dispose();
            throw;
        }

        read.Dispose();
        return null;
    }

    public override void Paint(SKCanvas canvas)
    {
        using var image = _read is null ? SKImage.FromEncodedData(_encoded) : SKImage.FromEncodedData(_read);
        var isMuchSmaller = Math.Abs(canvas.TotalMatrix.ScaleX) / MaxDensity < MipmapsBelow;
        var sampling =
            new SKSamplingOptions(SKFilterMode.Linear, isMuchSmaller ? SKMipmapMode.Linear : SKMipmapMode.None);
        canvas.DrawImage(image, SKRect.Create(Width, Height), sampling);
    }

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is ImageTexture other && Encoded.SequenceEqual(other.Encoded));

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
    private static SKSizeI? DecodedSize(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= MaxSide, Height: <= MaxSide } info })
            return null;
        using var pixels = new SKBitmap(info);
        return codec.GetPixels(info, pixels.GetPixels()) == SKCodecResult.Success ? info.Size : null;
    }
}

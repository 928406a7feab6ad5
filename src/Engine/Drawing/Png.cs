using System.Buffers.Binary;
using SkiaSharp;

namespace Wendra.Engine.Drawing;

/// <summary>
/// PNG files that may be denser than their layout size. The density travels in a private chunk right after the header,
/// which other programs skip; a file without it has one pixel for each layout pixel.
/// </summary>
public static class Png
{
    private const int HeaderLength = 33;
    private const int ChunkLength = 16;
    private const int CompressionLevel = 3;

    private static ReadOnlySpan<byte> ChunkStart => "\0\0\0\u0004deNs"u8;

    public static byte[] Encode(Texture texture, float density = 1)
    {
        using var bitmap = texture.Rasterize(density);
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, CompressionLevel))
            ?? throw new InvalidOperationException($"{texture.Name} cannot be encoded.");
        var file = data.AsSpan();

        Span<byte> chunk = stackalloc byte[ChunkLength];
        ChunkStart.CopyTo(chunk);
        BinaryPrimitives.WriteSingleBigEndian(chunk[8..], density);
        BinaryPrimitives.WriteUInt32BigEndian(chunk[12..], Crc(chunk[4..12]));
        return [.. file[..HeaderLength], .. chunk, .. file[HeaderLength..]];
    }

    internal static float ReadDensity(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderLength + ChunkLength || !file[HeaderLength..].StartsWith(ChunkStart))
            return 1;
        var density = BinaryPrimitives.ReadSingleBigEndian(file[(HeaderLength + ChunkStart.Length)..]);
        return density is >= 0.1f and <= 16 ? density : 1;
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }

        return ~crc;
    }
}

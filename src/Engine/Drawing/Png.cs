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

    /// <summary>The length and the name before a chunk's data, and the checksum after it.</summary>
    private const int ChunkFrame = 12;

    private static readonly uint[] CrcSteps = [.. Enumerable.Range(0, 256).Select(CrcStep)];

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a];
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

    /// <summary>Whether a PNG file runs to its end with every checksum right, which is quicker than decoding.</summary>
    internal static bool IsWhole(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Signature))
            return false;
        for (var rest = file[Signature.Length..]; rest.Length >= ChunkFrame;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            if (length < 0 || length > rest.Length - ChunkFrame)
                return false;
            var chunk = rest[..(length + ChunkFrame)];
            if (Crc(chunk[4..^4]) != BinaryPrimitives.ReadUInt32BigEndian(chunk[^4..]))
                return false;
            if (chunk[4..].StartsWith("IEND"u8))
                return true;
            rest = rest[chunk.Length..];
        }

        return false;
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = (crc >> 8) ^ CrcSteps[(byte)(crc ^ value)];
        return ~crc;
    }

    private static uint CrcStep(int value)
    {
        var crc = (uint)value;
        for (var bit = 0; bit < 8; bit++)
            crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        return crc;
    }
}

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

    /// <summary>
    /// The checksum's steps for a byte followed by none, one, ... seven more, in eight tables of 256: eight bytes are
    /// taken at a time.
    /// </summary>
    private static readonly uint[] CrcSteps = CrcTables();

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

    /// <summary>The width and height in a whole file's header; null where the header is not the first chunk.</summary>
    internal static SKSizeI? SizeOf(ReadOnlySpan<byte> file)
    {
        const int SizeAt = 16;
        if (file.Length < HeaderLength || !file[(SizeAt - 4)..].StartsWith("IHDR"u8))
            return null;
        var size = file[SizeAt..];
        return new SKSizeI(BinaryPrimitives.ReadInt32BigEndian(size), BinaryPrimitives.ReadInt32BigEndian(size[4..]));
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var steps = CrcSteps.AsSpan();
        var crc = uint.MaxValue;
        for (; bytes.Length >= 8; bytes = bytes[8..])
        {
            var low = crc ^ BinaryPrimitives.ReadUInt32LittleEndian(bytes);
            var high = BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
            crc = steps[(7 * 256) + (byte)low] ^ steps[(6 * 256) + (byte)(low >> 8)]
                ^ steps[(5 * 256) + (byte)(low >> 16)] ^ steps[(4 * 256) + (int)(low >> 24)]
                ^ steps[(3 * 256) + (byte)high] ^ steps[(2 * 256) + (byte)(high >> 8)]
                ^ steps[256 + (byte)(high >> 16)] ^ steps[(int)(high >> 24)];
        }

        foreach (var value in bytes)
            crc = (crc >> 8) ^ steps[(byte)(crc ^ value)];
        return ~crc;
    }

    private static uint[] CrcTables()
    {
        var steps = new uint[8 * 256];
        for (var value = 0; value < 256; value++)
        {
            var crc = (uint)value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
            steps[value] = crc;
        }

        for (var i = 256; i < steps.Length; i++)
            steps[i] = (steps[i - 256] >> 8) ^ steps[(byte)steps[i - 256]];
        return steps;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Wendra.Art.Animations;

/// <summary>A downloadable ".anim" file: one clip together with its pictures as PNGs.</summary>
public static class AnimationBundle
{
    private const int MaxCount = 4096;

    private static ReadOnlySpan<byte> Signature => "WANIM1"u8;

    /// <param name="clip">The animation.</param>
    /// <param name="density">Stored pixels for each layout pixel.</param>
    public static byte[] Write(AnimationClip clip, float density = 1.5f)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var pictures = clip.Nodes.SelectMany(node => node.Pictures).Distinct().ToList();
        writer.Write(Signature);
        writer.Write(clip.Name);
        writer.Write(clip.FrameCount);
        WriteList(pictures, picture =>
        {
            var png = Png.Encode(picture, density);
            writer.Write(picture.Name);
            writer.Write(png.Length);
            writer.Write(png);
        });
        WriteList(clip.Nodes, node =>
        {
            writer.Write(node.Name);
            writer.Write(node.Parent);
            writer.Write(node.Pivot.X);
            writer.Write(node.Pivot.Y);
            WriteList(node.Pictures, picture => writer.Write(pictures.IndexOf(picture)));
            foreach (var track in NodeTracks.Of(node))
                WriteList(track.Keys, WriteKey);
        });
        return stream.ToArray();

        void WriteKey(Key key)
        {
            writer.Write(key.Frame);
            writer.Write(key.Value);
            writer.Write((byte)key.Ease);
        }

        void WriteList<T>(IReadOnlyList<T> items, Action<T> write)
        {
            writer.Write(items.Count);
            foreach (var item in items)
                write(item);
        }
    }

    /// <summary>Null when the bytes are not a whole, sound bundle, with the reason in the log.</summary>
    public static AnimationClip? Read(byte[] bundle) => Read(new MemoryStream(bundle, writable: false));

    /// <summary>
    /// The same from a stream that can seek, such as a file, which it reads from where it stands to the bundle's end.
    /// Only the pictures' own bytes are kept: a whole bundle read first into one array went to the large object heap.
    /// </summary>
    public static AnimationClip? Read(Stream bundle)
    {
        if (TryRead(bundle, out var clip, out var reason))
            return clip;
        Log.Write(LogLevel.Warning, $"Unreadable animation bundle: {reason}");
        return null;
    }

    /// <summary>The same on any thread: the reason is handed back instead of logged.</summary>
    public static bool TryRead(byte[] bundle, [NotNullWhen(true)] out AnimationClip? clip, out string reason) =>
        TryRead(new MemoryStream(bundle, writable: false), out clip, out reason);

    /// <inheritdoc cref="TryRead(byte[], out AnimationClip?, out string)"/>
    public static bool TryRead(Stream bundle, [NotNullWhen(true)] out AnimationClip? clip, out string reason)
    {
        (clip, reason) = (null, "it does not begin as one");
        using var reader = new BinaryReader(bundle, System.Text.Encoding.UTF8, leaveOpen: true);
        try
        {
            Span<byte> start = stackalloc byte[Signature.Length];
            if (bundle.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) < start.Length
                || !start.SequenceEqual(Signature))
                return false;
            var (name, frames) = (reader.ReadString(), reader.Whole(1, int.MaxValue));
            var pictures = reader.List(_ => ReadPicture(reader));
            clip = new AnimationClip(name, frames, reader.List(index => ReadNode(reader, index, pictures)));
            return true;
        }
        catch (Exception fault) when (fault is IOException or FormatException)
        {
            reason = fault.Message;
            return false;
        }
    }

    private static ImageTexture ReadPicture(BinaryReader reader) =>
        ImageTexture.Decode(reader.ReadString(), reader.ReadBytes(reader.Whole(1, (int)reader.BaseStream.Length)))
        ?? throw new FormatException("A picture is damaged.");

    private static AnimationNode ReadNode(BinaryReader reader, int index, Texture[] pictures)
    {
        var node = new AnimationNode(reader.ReadString())
        {
            Parent = reader.Whole(-1, index - 1),
            Pivot = new Vector2(reader.Finite(), reader.Finite()),
            Pictures = reader.List(_ => pictures[reader.Whole(0, pictures.Length - 1)]),
        };
        return NodeTracks.With(node, [.. Enumerable.Range(0, NodeTracks.Count).Select(_ => ReadTrack(reader))]);
    }

    private static Track ReadTrack(BinaryReader reader) =>
        new(reader.List(_ => new Key(reader.ReadInt32(), reader.Finite(), (Ease)reader.ReadByte()), least: 1));

    private static T[] List<T>(this BinaryReader reader, Func<int, T> read, int least = 0) =>
        [.. Enumerable.Range(0, reader.Whole(least, MaxCount)).Select(read)];

    private static int Whole(this BinaryReader reader, int least, int most) =>
        reader.ReadInt32() is var number && number >= least && number <= most
            ? number
            : throw new FormatException("A number is out of range.");

    private static float Finite(this BinaryReader reader) =>
        reader.ReadSingle() is var number && float.IsFinite(number)
            ? number
            : throw new FormatException("A number is not finite.");
}

using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;
using Svg.Skia;

namespace Wendra.Art.Svg;

/// <summary>
/// The shapes of the built-in drawings, recorded when the game is built, so that a run reads them instead of parsing
/// their SVG. Parsing leaves the collector some 100 to 400 bytes for each byte of markup, and the read-ahead parsed
/// every drawing in every run: about 250 MB while the first screens were played. A file recorded from other drawings,
/// or with another version of the code that draws them, bears another name and is never read.
/// </summary>
public sealed class RecordedDrawings : IDisposable
{
    /// <summary>The folder beside the program into which the build copies the recording.</summary>
    public const string FolderName = "Drawings";

    /// <summary>The length written for a drawing that is parsed after all.</summary>
    private const int ToParse = -1;

    /// <summary>The densities at which a recording must paint as its parse does.</summary>
    private static readonly float[] CheckedDensities = [1, 1.5f, 2];

    private static readonly Lazy<RecordedDrawings?> Built =
        new(() => Open(Path.Combine(AppContext.BaseDirectory, FolderName, FileName)));

    private readonly SafeFileHandle _file;
    private readonly Dictionary<string, (long Offset, int Length)> _entries;

    private RecordedDrawings(
        SafeFileHandle file, Dictionary<string, (long Offset, int Length)> entries, List<string> toParse) =>
        (_file, _entries, ToBeParsed) = (file, entries, toParse);

    /// <summary>
    /// Names the drawings and the code that turns them into shapes: the art is built into this assembly with the
    /// linker, the typeface comes with the engine, and the parser and Skia are named by their versions.
    /// </summary>
    public static string Version { get; } = ReadVersion();

    /// <summary>The recording's file name, which carries the version that it was recorded with.</summary>
    public static string FileName => $"pictures.{Version}.bin";

    /// <summary>How many drawings it names, recorded or to be parsed.</summary>
    public int Count => _entries.Count + ToBeParsed.Count;

    /// <summary>The drawings whose recording did not paint as their parse, which the game parses.</summary>
    public IReadOnlyList<string> ToBeParsed { get; }

    /// <summary>Every drawing of art/ that has a viewBox, as its own picture shows it, without swaps.</summary>
    public static IEnumerable<RecordedPicture> BuiltInDrawings =>
        ArtFiles.WithExtension(".svg").SelectMany(file => Drawings.InFile(file).Values)
            .Where(drawing => drawing.HasViewBox)
            .Select(drawing => new RecordedPicture(drawing.Name, drawing, Swaps: null));

    /// <summary>
    /// Parses every picture and writes their shapes into the folder, under <see cref="FileName"/>. Skia does not
    /// write down quite everything that goes into painting a shape: two drawings' recordings (the crab's, the
    /// department store's) smooth a few dozen pixels of edges otherwise. So a picture whose recording does not paint
    /// as its parse does, to the pixel, is written as one to parse.
    /// </summary>
    public static void Write(string folder, IEnumerable<RecordedPicture> pictures)
    {
        var drawings = pictures.ToList();
        var recorded = new byte[]?[drawings.Count];
        Parallel.For(0, drawings.Count, i =>
        {
            var (_, drawing, swaps) = drawings[i];
            using var picture = Parse(SvgLinker.Link(drawing, swaps));
            recorded[i] = picture is null ? [] : Recorded(picture, drawing.ViewBox);
        });

        Directory.CreateDirectory(folder);
        using var output = new BinaryWriter(File.Create(Path.Combine(folder, FileName)), Encoding.UTF8);
        output.Write(drawings.Count);
        for (var i = 0; i < drawings.Count; i++)
        {
            output.Write(drawings[i].Name);
            output.Write(recorded[i]?.Length ?? ToParse);
        }

        foreach (var bytes in recorded)
            output.Write(bytes ?? []);
    }

    /// <summary>The recording at the path, or none if there is no file there. A damaged one throws.</summary>
    public static RecordedDrawings? Open(string path)
    {
        if (!File.Exists(path))
            return null;
        #pragma warning disable CA2000 // The recording keeps it, or it is closed where the index is damaged.
        var file = File.OpenHandle(path);
        #pragma warning restore CA2000
        try
        {
            var (entries, toParse) = ReadIndex(path);
            return new RecordedDrawings(file, entries, toParse);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Where each recorded drawing lies in the file, and the names of those to be parsed.</summary>
    private static (Dictionary<string, (long Offset, int Length)> Entries, List<string> ToParse) ReadIndex(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var input = new BinaryReader(stream, Encoding.UTF8);
        var count = input.ReadInt32();
        // Each drawing's name takes a byte at least, and its length four.
        if (count < 0 || count > (stream.Length - stream.Position) / (1 + sizeof(int)))
            throw Damaged(path);
        var lengths = new (string Name, int Length)[count];
        for (var i = 0; i < count; i++)
            lengths[i] = (input.ReadString(), input.ReadInt32());
        Dictionary<string, (long Offset, int Length)> entries = new(count, StringComparer.Ordinal);
        List<string> toParse = [];
        var offset = stream.Position;
        foreach (var (name, length) in lengths)
        {
            if (length == ToParse)
            {
                toParse.Add(name);
                continue;
            }

            // A length below none, or one that runs past the file's end, would fail only as the drawing is shown.
            if (length < 0 || length > stream.Length - offset)
                throw Damaged(path);
            entries[name] = (offset, length);
            offset += length;
        }

        return (entries, toParse);
    }

    private static InvalidDataException Damaged(string path) => new($"The recording {path} is damaged.");

    #pragma warning disable CA2000 // Disposing the document would dispose the picture that is kept.
    /// <summary>What SVG becomes: the shapes that it records, or none if it shows nothing.</summary>
    /// <remarks>Only the shapes are kept: the document that they come from is many times their size.</remarks>
    internal static SKPicture? Parse(string markup) => SKSvg.CreateFromSvg(markup).Picture;
    #pragma warning restore CA2000

    /// <summary>The recorded shapes of a picture by its name, from the build's recording if it has them.</summary>
    internal static bool TryRead(string name, out SKPicture? picture)
    {
        picture = null;
        return Built.Value is { } recording && recording.TryFind(name, out picture);
    }

    /// <summary>
    /// Reads a drawing's shapes, straight into memory that Skia owns: a picture of many shapes runs to hundreds of
    /// kilobytes, which a managed buffer would put on the large object heap. A lent one would not do either, as the
    /// shapes are read at each painting, on every thread that paints, and the pool keeps a buffer for each thread.
    /// </summary>
    public bool TryFind(string name, out SKPicture? picture)
    {
        picture = null;
        if (!_entries.TryGetValue(name, out var entry))
            return false;
        if (entry.Length == 0)
            return true;
        using var data = SKData.Create(entry.Length);
        var read = RandomAccess.Read(_file, data.Span, entry.Offset);
        if (read != entry.Length)
            throw new EndOfStreamException($"The recorded drawing {name} ends early.");
        picture = SKPicture.Deserialize(data)
            ?? throw new InvalidDataException($"The recorded drawing {name} cannot be read.");
        return true;
    }

    public void Dispose() => _file.Dispose();

    /// <summary>The picture as written down, or none if what is read back does not paint as the picture does.</summary>
    private static byte[]? Recorded(SKPicture picture, SKRect box)
    {
        using var data = picture.Serialize();
        using var copy = SKPicture.Deserialize(data);
        return copy is not null && PaintAlike(picture, copy, box) ? data.ToArray() : null;
    }

    private static bool PaintAlike(SKPicture picture, SKPicture copy, SKRect box) =>
        CheckedDensities.All(density =>
        {
            using var first = Painted(picture, box, density);
            using var second = Painted(copy, box, density);
            return first.GetPixelSpan().SequenceEqual(second.GetPixelSpan());
        });

    private static SKBitmap Painted(SKPicture picture, SKRect box, float density)
    {
        var bitmap = new SKBitmap(
            (int)MathF.Ceiling(box.Width * density), (int)MathF.Ceiling(box.Height * density),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(density);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <remarks>
    /// A published build is trimmed, which gives the packages' assemblies new identities but leaves the game's own;
    /// the packages are named by their versions.
    /// </remarks>
    private static string ReadVersion()
    {
        var own = new[] { typeof(RecordedDrawings), typeof(Engine.Text.Typefaces) }
            .Select(type => $"{type.Assembly.FullName} {type.Module.ModuleVersionId}");
        var packages = new[] { typeof(SKSvg), typeof(SKPicture) }.Select(type => type.Assembly.FullName);
        var versions = string.Join('\n', own.Concat(packages).Append(SkiaSharpVersion.Native.ToString()));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(versions)))[..16];
    }
}

using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;

namespace Wendra.Art;

/// <summary>The text files of art/, which are built into the program. Names read like "common/palette.svg".</summary>
public static class ArtFiles
{
    /// <summary>The folder whose drawings every other folder may name without a path.</summary>
    public const string CommonFolder = "common";

    private static readonly Dictionary<string, string> Resources = typeof(ArtFiles).Assembly
        .GetManifestResourceNames()
        .ToDictionary(resource => resource.Replace('\\', '/'), StringComparer.OrdinalIgnoreCase);

    public static bool Exists(string file) => Resources.ContainsKey(file);

    public static IEnumerable<string> WithExtension(string extension) =>
        Resources.Keys.Where(file => file.EndsWith(extension, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static string FolderOf(string file) => file[..Math.Max(0, file.LastIndexOf('/'))];

    public static string Read(string file)
    {
        using var reader = new StreamReader(Open(file));
        return reader.ReadToEnd();
    }

    /// <summary>A text that changes whenever one of the files does: the hash of their texts, run together, in UTF-8.
    /// </summary>
    public static string Fingerprint(params IEnumerable<string> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in files)
        {
            #pragma warning disable CA2000 // Disposed here: the analysis loses it in the reader that leaves it open.
            using var stream = Open(file);
            #pragma warning restore CA2000
            AppendText(hash, stream);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>
    /// Hashes a file's text as UTF-8. A file in UTF-8 already and without a leading mark, as ours are, is hashed as its
    /// own bytes rather than read into a text and written out again: the server's start hashes every download's files,
    /// the items' shared drawing once for each item, and their texts left some 25 MB to the collector at launch.
    /// </summary>
    private static void AppendText(IncrementalHash hash, Stream stream)
    {
        var length = checked((int)stream.Length);
        var bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            stream.ReadExactly(bytes, 0, length);
            var text = bytes.AsSpan(0, length);
            if (!text.StartsWith(Encoding.UTF8.Preamble) && Utf8.IsValid(text))
            {
                hash.AppendData(text);
                return;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }

        stream.Position = 0;
        using var reader = new StreamReader(stream, leaveOpen: true);
        hash.AppendData(Encoding.UTF8.GetBytes(reader.ReadToEnd()));
    }

    private static Stream Open(string file) =>
        typeof(ArtFiles).Assembly.GetManifestResourceStream(Resources.GetValueOrDefault(file, file))
        ?? throw new FileNotFoundException($"There is no art/{file}.");
}

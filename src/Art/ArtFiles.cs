using System.Security.Cryptography;
using System.Text;

namespace Wendra.Art;

/// <summary>The text files of art/, which are built into the program. Names read like "common/icons.svg".</summary>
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
        var stream = typeof(ArtFiles).Assembly.GetManifestResourceStream(Resources.GetValueOrDefault(file, file));
        using var reader = new StreamReader(stream ?? throw new FileNotFoundException($"There is no art/{file}."));
        return reader.ReadToEnd();
    }

    /// <summary>A text that changes whenever one of the files does.</summary>
    public static string Fingerprint(params IEnumerable<string> files) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(files.Select(Read)))));
}

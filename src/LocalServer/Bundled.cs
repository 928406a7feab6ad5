using System.Reflection;
using System.Text.Json;

namespace Wendra.LocalServer;

/// <summary>The JSON, SQL and HTML files of this project, named by their path in it.</summary>
public static class Bundled
{
    private static readonly Assembly Assembly = typeof(Bundled).Assembly;

    private static readonly Dictionary<string, string> ResourceByPath =
        Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    public static IEnumerable<string> Paths => ResourceByPath.Keys;

    public static bool Exists(string path) => ResourceByPath.ContainsKey(path);

    public static string Text(string path)
    {
        using var reader = new StreamReader(
            Assembly.GetManifestResourceStream(ResourceByPath[path]) ?? throw new FileNotFoundException(path));
        return reader.ReadToEnd();
    }

    /// <summary>Reads a data file whose keys are the snake_case names of <typeparamref name="T"/>'s members.</summary>
    public static T Json<T>(string path) =>
        JsonSerializer.Deserialize<T>(Text(path), Wire.Options) ?? throw new InvalidDataException(path);
}

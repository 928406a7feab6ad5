namespace Wendra.Harness;

/// <summary>A copy of a data folder as it stood at one moment, from which games can be started.</summary>
public sealed class SavedFiles : IDisposable
{
    public SavedFiles(string dataFolder) => Copy(dataFolder, Folder);

    public string Folder { get; } = Directory.CreateTempSubdirectory("wendra-").FullName;

    /// <summary>The paths of the files inside the folder.</summary>
    public IEnumerable<string> Names => NamesIn(Folder);

    public static IEnumerable<string> NamesIn(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file))
        .Order(StringComparer.Ordinal);

    public void CopyTo(string dataFolder) => Copy(Folder, dataFolder);

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static void Copy(string from, string to)
    {
        foreach (var name in NamesIn(from))
        {
            var copy = new FileInfo(Path.Combine(to, name));
            copy.Directory?.Create();
            File.Copy(Path.Combine(from, name), copy.FullName);
        }
    }
}

/*
 * Climbs from the binaries' folder to the nearest one that holds Wendra.slnx, once per process.
 */
namespace Wendra.Harness;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Wendra.slnx")))
            folder = folder.Parent;
        // Once the climb passes the drive's root, folder is null and the binaries' own folder
        // serves.
        return folder?.FullName ?? AppContext.BaseDirectory;
    }
}

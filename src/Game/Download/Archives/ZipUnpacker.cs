using System.IO.Compression;

namespace Wendra.Game.Download.Archives;

/// <summary>Unpacks a downloaded archive a few entries each frame, so that the screen keeps moving.</summary>
public static class ZipUnpacker
{
    private const int EntriesPerFrame = 5;

    /// <summary>
    /// A routine that unpacks the archive and deletes it. It reports the percentage of files handled as it goes and,
    /// at the end, whether every one of them was written.
    /// </summary>
    public static IEnumerator<Wait> openZipFile(
        string zipFile, string extDir, Action<bool> done, Action<int>? progress = null)
    {
        DebugLog.Info($"zipPath:{zipFile}\nextractDir:{extDir}");
        bool complete = false;
        using (var archive = Open(zipFile))
        {
            if (archive is not null)
            {
                complete = true;
                int fileNum = archive.Entries.Count(IsFile);
                int openFileNum = 0;
                DebugLog.Info($"openZipEntry : {extDir} - {zipFile} - fileNum : {fileNum}");
                foreach (var (index, entry) in archive.Entries.Index())
                {
                    complete &= Unpack(entry, extDir);
                    if (IsFile(entry))
                        progress?.Invoke(++openFileNum * 100 / fileNum);
                    if ((index + 1) % EntriesPerFrame == 0)
                        yield return Wait.Frame;
                }
            }
        }

        // A bad archive goes too, as a retry fetches it anew.
        StoredFiles.Delete(zipFile);
        done(complete);
        DebugLog.Info("zip End");
    }

    private static bool IsFile(ZipArchiveEntry entry) => entry.Name != "";

    private static ZipArchive? Open(string zipFile)
    {
        ZipArchive? archive = null;
        try
        {
            archive = ZipFile.OpenRead(zipFile);
            // The list of entries is only read, and found broken, when it is first asked for.
            _ = archive.Entries;
            return archive;
        }
        catch (Exception error) when (IsFileError(error))
        {
            archive?.Dispose();
            Log(error);
            return null;
        }
    }

    private static bool Unpack(ZipArchiveEntry entry, string folder)
    {
        try
        {
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
            string path = Path.GetFullPath(entry.FullName, root);
            if (Path.IsPathRooted(entry.FullName) || !path.StartsWith(root, StringComparison.Ordinal))
                throw new InvalidDataException($"{entry.FullName} lies outside the folder.");
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? root);
            if (IsFile(entry))
                Extract(entry, path);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log(error);
            return false;
        }
    }

    /// <summary>Writes under another name first: half a picture in the cache would pass for a downloaded one.</summary>
    private static void Extract(ZipArchiveEntry entry, string path)
    {
        string unfinished = path + ".part";
        try
        {
            entry.ExtractToFile(unfinished, overwrite: true);
            File.Move(unfinished, path, overwrite: true);
        }
        finally
        {
            File.Delete(unfinished);
        }
    }

    private static bool IsFileError(Exception error) => StoredFiles.IsFailure(error) || error is ArgumentException;

    private static void Log(Exception error) => DebugLog.Error($"{error.GetType().Name}: {error.Message}");
}

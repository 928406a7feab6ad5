using System.Collections.Concurrent;
using System.IO.Compression;
using Wendra.Engine.Http;

namespace Wendra.Game.Download.Archives;

/// <summary>
/// Unpacks a downloaded archive on a worker thread, so that the screen keeps moving however many files it holds.
/// </summary>
public static class ZipUnpacker
{
    /// <summary>
    /// A routine that unpacks the archive and deletes it. It reports the percentage of files handled, once a frame
    /// while it changes, and at the end whether every one of them was written.
    /// </summary>
    /// <param name="outOfRoom">Heard before the end when a file could not be written for want of room.</param>
    /// <param name="received">
    /// The archive as it came, which the worker unpacks where it lies, in place of the zip file, and then gives back
    /// to its pool. A zip file that an interrupted run left is deleted all the same.
    /// </param>
    public static IEnumerator<Wait> OpenZipFile(
        string zipFile, string extDir, Action<bool> done, Action<int>? progress = null, PooledBytes? received = null,
        Action? outOfRoom = null)
    {
        DebugLog.Info($"zipPath:{zipFile}\nextractDir:{extDir}");
        var unpacking = new Unpacking(zipFile, extDir, received);
        var work = Device.Current.Workers.Run(unpacking.Run);
        var shown = 0;
        while (true)
        {
            // Read before the count, so that the last count is seen once the work is known to be over.
            var isOver = work.IsCompleted;
            unpacking.LogFailures();
            if (unpacking.FilesDone > shown)
            {
                shown = unpacking.FilesDone;
                progress?.Invoke(shown * 100 / unpacking.FileCount);
            }

            if (isOver)
                break;
            yield return Wait.Frame;
        }

        DebugLog.Info($"openZipEntry : {extDir} - {zipFile} - fileNum : {unpacking.FileCount}");

        // An error of no kind foreseen fails the archive as the others do, so that the player is offered the retry.
        if (work.Exception is { } unforeseen)
            Log.Fault(unforeseen.GetBaseException());

        // A bad archive goes too, as a retry fetches it anew.
        StoredFiles.Delete(zipFile);
        DebugLog.Info("fileDelete " + zipFile);
        if (unpacking.IsOutOfRoom)
            outOfRoom?.Invoke();
        done(work.IsCompletedSuccessfully && work.Result);
        DebugLog.Info("zip End");
    }

    private static bool IsFile(ZipArchiveEntry entry) => entry.Name != "";

    private static bool IsFileError(Exception error) => StoredFiles.IsFailure(error) || error is ArgumentException;

    private static string Describe(Exception error) => $"{error.GetType().Name}: {error.Message}";

    /// <summary>
    /// The worker's share: opening and unpacking the archive, whose disk work would hold up frames. It touches neither
    /// the game nor its log: failures wait for the game.
    /// </summary>
    private sealed class Unpacking(string zipFile, string folder, PooledBytes? received)
    {
        private const int CopyBufferSize = 16 * 1024;

        /// <summary>A file of its own: no buffer, as the copy hands it large runs already.</summary>
        private static readonly FileStreamOptions Writing = new()
        {
            Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0,
        };

        private readonly ConcurrentQueue<string> _failures = [];
        private int _filesDone;
        private int _fileCount;
        private volatile bool _isOutOfRoom;

        /// <summary>Known once the archive is open; until then no file is done either.</summary>
        public int FileCount => Volatile.Read(ref _fileCount);

        public int FilesDone => Volatile.Read(ref _filesDone);

        /// <summary>Whether a file failed because the disk was full.</summary>
        public bool IsOutOfRoom => _isOutOfRoom;

        /// <summary>Closes the archive at the end, even if the routine that waits for it has been dropped.</summary>
        public bool Run()
        {
            using (received)
            {
                using var archive = Open();
                if (archive is null)
                    return false;
                Volatile.Write(ref _fileCount, archive.Entries.Count(IsFile));
                var complete = true;
                foreach (var entry in archive.Entries)
                {
                    complete &= Unpack(entry);
                    if (IsFile(entry))
                        Interlocked.Increment(ref _filesDone);
                }

                return complete;
            }
        }

        public void LogFailures()
        {
            while (_failures.TryDequeue(out var failure))
                DebugLog.Error(failure);
        }

        private ZipArchive? Open()
        {
            ZipArchive? archive = null;
            try
            {
                archive = received is null ? ZipFile.OpenRead(zipFile) : new ZipArchive(received.OpenRead());
                // The list of entries is only read, and found broken, when it is first asked for.
                _ = archive.Entries;
                return archive;
            }
            catch (Exception error) when (IsFileError(error))
            {
                archive?.Dispose();
                _failures.Enqueue(Describe(error));
                return null;
            }
        }

        private bool Unpack(ZipArchiveEntry entry)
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
                _failures.Enqueue(Describe(error));
                _isOutOfRoom |= StoredFiles.IsDiskFull(error);
                return false;
            }
        }

        /// <summary>Writes under another name first: half a picture in the cache would pass for a whole one.</summary>
        /// <remarks>
        /// The file keeps the time its entry gives it, and the data folder's own mode, whatever the archive says. It
        /// has no buffer of its own, and the copy goes through one that stays off the large object heap, where a
        /// buffer of 128 KB for each worker that unpacks would wait for a full collection.
        /// </remarks>
        private static void Extract(ZipArchiveEntry entry, string path)
        {
            string unfinished = path + ".part";
            try
            {
                using (var file = new FileStream(unfinished, Writing))
                using (var unpacked = entry.Open())
                    unpacked.CopyTo(file, CopyBufferSize);
                File.SetLastWriteTime(unfinished, entry.LastWriteTime.DateTime);
                File.Move(unfinished, path, overwrite: true);
            }
            catch
            {
                // Once moved nothing is left under the other name, and deleting what is not there costs a search.
                File.Delete(unfinished);
                throw;
            }
        }
    }
}

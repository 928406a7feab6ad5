using System.Runtime.InteropServices;

namespace Wendra.Engine.Devices;

/// <summary>
/// Pushes a written file and then its folder to the disk. A rename alone promises nothing about a power cut: the
/// new name can be lost with the old content already gone, and the user id with it. What the game keeps in files of
/// its own, the window's place and the server's keys too, is put in place by <see cref="Replace"/>.
/// </summary>
public sealed class DiskSync
{
    public static DiskSync Current => RunScope.Shared<DiskSync>();

    /// <summary>Reports each file and folder that has reached the disk, by its path.</summary>
    public event Action<string>? Synced;

    /// <summary>
    /// Writes beside a file and then renames, so that a kill leaves the old content or the new; both reach the disk
    /// before this returns, so that a power cut does too. The folder must be there.
    /// </summary>
    /// <param name="mode">The new file's mode where it is not the folder's, as for a secret.</param>
    public void Replace(string path, Action<Stream> write, UnixFileMode? mode = null)
    {
        var draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (mode is { } own && !OperatingSystem.IsWindows())
            options.UnixCreateMode = own;
        try
        {
            using (var stream = new FileStream(draft, options))
            {
                write(stream);
                File(stream);
            }

            System.IO.File.Move(draft, path, overwrite: true);
            Folder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        finally
        {
            if (System.IO.File.Exists(draft))
                System.IO.File.Delete(draft);
        }
    }

    public void File(FileStream file)
    {
        file.Flush(flushToDisk: true);
        Synced?.Invoke(file.Name);
    }

    /// <summary>Windows keeps a folder's entries by itself; elsewhere a folder is synced like a file.</summary>
    public void Folder(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            var folder = open(path, ReadOnly);
            if (folder < 0)
                throw new IOException($"The folder {path} cannot be opened: error {Marshal.GetLastPInvokeError()}.");
            var synced = fsync(folder);
            var error = Marshal.GetLastPInvokeError();
            _ = close(folder);
            if (synced != 0)
                throw new IOException($"The folder {path} cannot be synced: error {error}.");
        }

        Synced?.Invoke(path);
    }

    private const int ReadOnly = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}

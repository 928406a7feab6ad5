using System.Runtime.InteropServices;

namespace Wendra.Game.Data.Storage;

/// <summary>
/// Pushes a written file and then its folder to the disk. A rename alone promises nothing about a power cut: the
/// new name can be lost with the old content already gone, and the user id with it.
/// </summary>
public sealed class DiskSync
{
    public static DiskSync Current => RunScope.Shared<DiskSync>();

    /// <summary>Reports each file and folder that has reached the disk, by its path.</summary>
    public event Action<string>? Synced;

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

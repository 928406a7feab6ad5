using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Wendra.Desktop.Platform;

/// <summary>Keeps the data folder to its owner: the saved game and the account are nobody else's to read.</summary>
public static class PrivateFolder
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const uint OthersShut = 0b000_111_111;

    /// <summary>
    /// Makes the folder its owner's only, and so too whatever this process creates from now on. On Windows a new
    /// folder takes its owner's rights from the profile above it.
    /// </summary>
    public static void Make(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        _ = Umask(OthersShut);
        Directory.CreateDirectory(folder, FolderMode);
    }

    /// <summary>
    /// Makes all in the folder its owner's only, as an earlier version did not. Only the copy that holds the folder
    /// may do it: the files of a copy at play come and go while they are walked.
    /// </summary>
    public static void Close(string folder)
    {
        if (!OperatingSystem.IsWindows())
            Close(new DirectoryInfo(folder));
    }

    [UnsupportedOSPlatform("windows")]
    private static void Close(DirectoryInfo folder)
    {
        if (folder.UnixFileMode != FolderMode)
            folder.UnixFileMode = FolderMode;
        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            // A link is the owner's own business, and the mode of its target is not ours to change.
            if (entry.LinkTarget is not null)
                continue;
            if (entry is DirectoryInfo inner)
                Close(inner);
            else if (entry.UnixFileMode != FileMode)
                entry.UnixFileMode = FileMode;
        }
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint Umask(uint mask);
}

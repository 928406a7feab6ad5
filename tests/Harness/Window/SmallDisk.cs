using System.Diagnostics;

namespace Wendra.Harness.Window;

/// <summary>
/// A disk of its own in memory, mounted over a folder as long as it lives, which can then be turned read-only as a
/// player's disk can be. Mounting takes the rights of the system's administrator.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string _folder;

    /// <summary>Mounts a disk of <paramref name="megabytes"/> over the folder, which is made if missing.</summary>
    public SmallDisk(string folder, int megabytes)
    {
        _folder = Directory.CreateDirectory(folder).FullName;
        Mount("-t", "tmpfs", "-o", $"size={megabytes}m,mode=0700", "tmpfs", _folder);
    }

    /// <summary>Whether this process may mount disks.</summary>
    public static bool CanMount => OperatingSystem.IsLinux() && Environment.UserName == "root";

    /// <summary>From now on nothing on the disk can be written, nor anything added to it.</summary>
    public void MakeReadOnly() => Mount("-o", "remount,ro", _folder);

    public void Dispose() => Run("umount", _folder);

    private static void Mount(params string[] arguments) => Run("mount", arguments);

    private static void Run(string tool, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardError = true })
            ?? throw new JourneyException($"{tool} did not start.");
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new JourneyException($"{tool} {string.Join(' ', arguments)} failed: {complaint}");
    }
}

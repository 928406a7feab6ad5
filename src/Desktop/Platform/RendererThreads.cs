using System.Globalization;
using System.Runtime.InteropServices;

namespace Wendra.Desktop.Platform;

/// <summary>
/// How many threads the software rasteriser starts, where the system draws without a GPU. Left to itself it starts
/// one for each core, wakes every one of them for each batch of drawing that it flushes (a frame of the game flushes
/// several) and waits until the last has run. Where other programs keep the cores busy, each of those threads waits
/// its turn for a core, and the frame waits for the slowest of them. A player's own setting is kept.
/// </summary>
public static class RendererThreads
{
    /// <summary>The rasteriser's own setting, which it reads once, as it loads.</summary>
    public const string Setting = "LP_NUM_THREADS";

    /// <summary>
    /// A frame of the game's window took no longer with this many on a machine of fifteen cores, alone, than with all
    /// fifteen; a machine with no more cores keeps one a core.
    /// </summary>
    private const int Fewest = 7;

    /// <summary>The threads for a machine of so many cores: half of them, and no fewer than seven.</summary>
    public static int For(int cores) => Math.Min(cores, Math.Max(Fewest, cores / 2));

    /// <summary>
    /// Sets the number before anything opens the graphics driver, which reads it as it loads. A number already set,
    /// by the player or by an earlier call, stands.
    /// </summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The runtime keeps a copy of the environment of its own; the driver reads the process's.
        _ = SetNative(Setting, For(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture), replace: 0);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNative(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value,
        int replace);
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wendra.Desktop.Platform;

/// <summary>Keeps the native libraries from holding on to the memory of pictures that are gone.</summary>
public static class MemoryLimits
{
    /// <summary>Skia keeps decoded files for the next time, but each of ours is painted once.</summary>
    private const long SkiaCacheBytes = 2 << 20;

    // Left to itself, glibc takes ever larger blocks from heaps that hardly shrink, and keeps one for each thread.
    private const int OwnMappingFromOption = -3;
    private const int OwnMappingFromBytes = 128 << 10;
    private const int MostHeapsOption = -8;
    private const int MostHeaps = 4;

    public static void Apply()
    {
        SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;
        if (!NativeLibrary.TryGetExport(libc, "mallopt", out var address))
            return;
        var setOption = Marshal.GetDelegateForFunctionPointer<SetOption>(address);
        setOption(OwnMappingFromOption, OwnMappingFromBytes);
        setOption(MostHeapsOption, MostHeaps);
    }

    private delegate int SetOption(int option, int value);
}

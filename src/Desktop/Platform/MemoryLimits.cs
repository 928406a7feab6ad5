using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wendra.Desktop.Platform;

/// <summary>Keeps the native libraries from holding on to the memory of pictures that are gone.</summary>
public static class MemoryLimits
{
    /// <summary>Skia keeps decoded files for the next time, but each of ours is painted once.</summary>
    private const long SkiaCacheBytes = 2 << 20;

    /// <summary>
    /// Skia keeps the outlines of the glyphs for each size of type that it has drawn, and does not count them against
    /// its limit in bytes. Text is painted again at every density that a zoom passes through.
    /// </summary>
    private const int SkiaTypeSizes = 128;

    // Left to itself, glibc takes ever larger blocks from heaps that hardly shrink, and keeps one for each thread.
    private const int OwnMappingFromOption = -3;
    private const int OwnMappingFromBytes = 128 << 10;
    private const int MostHeapsOption = -8;
    private const int MostHeaps = 4;

    /// <summary>
    /// How often the pages that glibc holds free inside its heaps go back to the system. A pass takes a few
    /// milliseconds after a scene has been let go of, and well under one when little has been freed since the last.
    /// </summary>
    private static readonly TimeSpan ReturnEvery = TimeSpan.FromSeconds(2);

    private static int _applied;

    public static void Apply()
    {
        if (Interlocked.Exchange(ref _applied, 1) == 1)
            return;
        SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);
        SKGraphics.SetFontCacheCountLimit(SkiaTypeSizes);
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var address))
        {
            var setOption = Marshal.GetDelegateForFunctionPointer<SetOption>(address);
            setOption(OwnMappingFromOption, OwnMappingFromBytes);
            setOption(MostHeapsOption, MostHeaps);
        }

        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out address))
            ReturnFreePages(Marshal.GetDelegateForFunctionPointer<Trim>(address));
    }

    /// <summary>
    /// The heaps' free pages count as the program's own until they are handed back, and what a scene frees lies
    /// between blocks still in use, where glibc never hands it back by itself.
    /// </summary>
    private static void ReturnFreePages(Trim trim) => new Thread(() =>
    {
        while (true)
        {
            Thread.Sleep(ReturnEvery);
            trim(0);
        }
    })
    { IsBackground = true, Name = "Returning free memory", Priority = ThreadPriority.BelowNormal }.Start();

    private delegate int SetOption(int option, int value);

    private delegate int Trim(nuint keep);
}

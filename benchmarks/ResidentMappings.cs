using System.Globalization;
using System.Runtime.InteropServices;

namespace Wendra.Benchmarks;

/// <summary>
/// The resident pages of this process by what they hold, read from the system's list of its mappings: the program's
/// own image and assemblies, the native libraries beside it, the renderer's, the system's other libraries, the fonts,
/// the runtime's code and stubs, and the native heaps. What no mapping's name tells, the collector's heap and the
/// GPU's textures among it, is in the anonymous memory.
/// </summary>
internal static class ResidentMappings
{
    private const string Mappings = "/proc/self/smaps";
    private const double KilobytesInMegabyte = 1024;
    private const double Megabyte = 1 << 20;

    /// <summary>Mesa's rasteriser compiles its shaders with LLVM, and both are loaded only for the window.</summary>
    private static readonly string[] RendererLibraries = ["/dri/", "libLLVM", "libGL", "libgallium", "libglapi"];

    private static readonly string[] FontFiles = [".ttf", ".otf", ".ttc"];

    /// <summary>The megabytes resident in each kind of mapping, the largest first.</summary>
    public static List<ResidentKind> Now()
    {
        var program = AppContext.BaseDirectory;
        Dictionary<string, double> kinds = [];
        var kind = "";
        foreach (var line in File.ReadLines(Mappings))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kilobytes = double.Parse(line[4..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                kinds[kind] = kinds.GetValueOrDefault(kind) + kilobytes / KilobytesInMegabyte;
            }
            else if (IsHeading(line))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                kind = KindOf(fields.Length == 6 ? fields[5].Trim() : "", program);
            }
        }

        return [.. kinds.OrderByDescending(pair => pair.Value).Select(pair => new ResidentKind(pair.Key, pair.Value))];
    }

    /// <summary>
    /// The bytes that glibc's heaps lend out, in small blocks inside its heaps and in blocks mapped on their own, such
    /// as the software rasteriser's textures; none where the C library cannot tell.
    /// </summary>
    public static NativeHeapUse? NativeHeaps()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc)
            || !NativeLibrary.TryGetExport(libc, "mallinfo2", out var address))
            return null;
        var info = Marshal.GetDelegateForFunctionPointer<ReadHeaps>(address)();
        return new NativeHeapUse(info.InUse / Megabyte, info.Mapped / Megabyte);
    }

    /// <summary>A mapping's first line: its addresses, a dash between them, then its permissions.</summary>
    private static bool IsHeading(string line)
    {
        var dash = line.IndexOf('-', StringComparison.Ordinal);
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        return dash > 0 && space > dash && Uri.IsHexDigit(line[0]);
    }

    private static string KindOf(string path, string program) => path switch
    {
        "" => "anonymous: the collector, textures, native blocks",
        "[heap]" => "the main native heap",
        "[stack]" or "[vvar]" or "[vdso]" or "[vsyscall]" or "[vvar_vclock]"
            => "the main thread's stack and the kernel's pages",
        _ when path.Contains("doublemapper", StringComparison.Ordinal) => "the runtime's code, stubs and type data",
        _ when path.StartsWith("/SYSV", StringComparison.Ordinal) => "the window's image, shared with the display",
        _ when path.StartsWith(program, StringComparison.Ordinal) && path.EndsWith(".dll", StringComparison.Ordinal)
            => "files: the program's image and assemblies",
        _ when path.StartsWith(program, StringComparison.Ordinal) && path.Contains(".so", StringComparison.Ordinal)
            => "files: the native libraries beside the program",
        _ when RendererLibraries.Any(name => path.Contains(name, StringComparison.Ordinal))
            => "files: the renderer's libraries",
        _ when FontFiles.Any(extension => path.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            => "files: fonts",
        _ when path.Contains(".so", StringComparison.Ordinal) => "files: the system's other libraries",
        _ => "files: the rest",
    };

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MostUsed, FreeFast, InUse, Free;
        public readonly nuint TopFree;
    }

    private delegate HeapInfo ReadHeaps();
}

/// <summary>The megabytes resident in one kind of mapping.</summary>
public sealed record ResidentKind(string Kind, double Megabytes);

/// <summary>The megabytes that the C library's heaps lend out, in small blocks and in blocks mapped alone.</summary>
public sealed record NativeHeapUse(double Blocks, double Mapped);

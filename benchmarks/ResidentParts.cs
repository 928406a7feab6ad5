using System.Globalization;

namespace Wendra.Benchmarks;

/// <summary>
/// The process's resident memory as the system divides it: pages of files (the program's image, the runtime's and the
/// renderer's libraries, the fonts), shared memory (mostly the code and stubs that the runtime makes, which it maps
/// twice, to write and to run) and the process's own (the collector's heap, the native heaps and the GPU's textures,
/// which the software rasteriser keeps there).
/// </summary>
internal readonly record struct ResidentParts(double Files, double Shared, double Own)
{
    private const string Status = "/proc/self/status";
    private const double KilobytesInMegabyte = 1024;

    /// <summary>This process's, in megabytes.</summary>
    public static ResidentParts Now()
    {
        var fields = File.ReadLines(Status).Select(line => line.Split(':', 2)).Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => parts[1]);
        return new ResidentParts(Megabytes("RssFile"), Megabytes("RssShmem"), Megabytes("RssAnon"));

        double Megabytes(string field) =>
            double.Parse(fields[field].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / KilobytesInMegabyte;
    }
}

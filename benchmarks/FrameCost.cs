using System.Runtime.InteropServices;

namespace Wendra.Benchmarks;

/// <summary>What one frame took, in milliseconds.</summary>
/// <param name="Waiting">Before the frame, for the server's answers.</param>
/// <param name="Logic">The update and the draw list.</param>
/// <param name="Rendering">The renderer, with any pictures that it had to paint.</param>
/// <param name="Presenting">Until the frame was on the display: without a GPU, this fills the pixels.</param>
/// <param name="Bytes">Allocated by the game's thread.</param>
/// <param name="Interval">The least time that the frame stays on the display, at the game's frame rate then.</param>
/// <param name="GameThreadQueued">
/// How long the game's thread waited, ready to run, for a core during the frame: what the others take from it.
/// </param>
/// <param name="RasteriserRan">The time that the software rasteriser's threads ran during the frame, together.</param>
/// <param name="RasteriserQueued">How long they waited, ready, for a core during the frame, together.</param>
/// <param name="DrawCalls">The GPU's draw calls that the renderer made for the frame.</param>
/// <param name="Uploads">
/// The pictures that the renderer put on the GPU for the frame, those foreseen among them.
/// </param>
/// <param name="CollectorPaused">
/// How long the garbage collector held every managed thread, the game's among them, during the frame.
/// </param>
/// <param name="FullBlockingCollections">
/// The full collections during the frame that stopped every thread until they were done, compacting or not: the
/// others of the old generation run in the background.
/// </param>
/// <param name="LogicOnThread">
/// The update and the draw list in the time that the game's thread ran: what the other programs on the machine
/// take from it is left out, which the time by the clock counts in.
/// </param>
internal readonly record struct FrameCost(
    double Waiting,
    double Logic,
    double Rendering,
    double Presenting,
    long Bytes,
    double Interval = FrameCost.Period,
    double LogicOnThread = 0,
    double OnThread = 0,
    double GameThreadQueued = 0,
    double RasteriserRan = 0,
    double RasteriserQueued = 0,
    int DrawCalls = 0,
    int Uploads = 0,
    double CollectorPaused = 0,
    int FullBlockingCollections = 0)
{
    /// <summary>Collections of each generation that began during the frame, the youngest first.</summary>
    public GenerationCounts Collections { get; init; }

    /// <summary>The quads that the renderer drew in the frame.</summary>
    public int Quads { get; init; }

    /// <summary>
    /// What the renderer readied for the next frame once this one was shown, while the game's thread would otherwise
    /// wait for it: it delays that frame only where it and the frame together outlast the period.
    /// </summary>
    public double Between { get; init; }

    /// <summary>The foreseen pictures put on the GPU then.</summary>
    public int UploadsBetween { get; init; }

    public const double Period = 1000.0 / Stage.FramesPerSecond;

    public double Whole => Logic + Rendering + Presenting;

    /// <summary>Where the frame's time went, as a line of the report.</summary>
    public string Parts =>
        $"update {Logic:0.0}, renderer {Rendering:0.0}, presenting {Presenting:0.0} ms; {OnThread:0.0} ms on the " +
        $"game thread, which waited {GameThreadQueued:0.0} ms for a core; the rasteriser's threads ran " +
        $"{RasteriserRan:0.0} ms and waited {RasteriserQueued:0.0} ms for a core; the collector held the threads " +
        $"{CollectorPaused:0.0} ms{(FullBlockingCollections > 0 ? ", in a full collection" : "")}; after it was " +
        $"shown, {Between:0.0} ms readying the next, with {UploadsBetween} pictures put on the GPU";
}

internal static class Statistics
{
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(sorted.Length - 1) * percent / 100];
    }

    extension(IEnumerable<FrameCost> frames)
    {
        public double Slowest => frames.Max(frame => frame.Whole);

        /// <summary>The frame that made the game's thread work longest, in that thread's time.</summary>
        public double SlowestOnThread => frames.Max(frame => frame.OnThread);

        /// <summary>How long a player would sit through these frames, which come at the frame rate at best.</summary>
        public double Seconds =>
            frames.Sum(frame => Math.Max(frame.Interval, frame.Waiting + frame.Whole + frame.Between)) / 1000;
    }
}

/// <summary>The time that the calling thread has run, in milliseconds; on systems without that clock, zero.</summary>
internal static class ThreadClock
{
    private const int ThreadTime = 3;

    public static double Milliseconds
    {
        get
        {
            if (!OperatingSystem.IsLinux() || ReadClock(ThreadTime, out var time) != 0)
                return 0;
            return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}

/// <summary>Collections of each generation, the youngest first.</summary>
public readonly record struct GenerationCounts(int Young, int Middle, int Old)
{
    public override string ToString() => $"({Young}, {Middle}, {Old})";
}

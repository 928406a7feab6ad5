namespace Wendra.Benchmarks;

/// <summary>What one frame took, in milliseconds.</summary>
/// <param name="Waiting">Before the frame, for the server's answers.</param>
/// <param name="Logic">The update and the draw list.</param>
/// <param name="Rendering">The renderer, with any pictures that it had to paint.</param>
/// <param name="Presenting">Until the frame was on the display: without a GPU, this fills the pixels.</param>
/// <param name="Bytes">Allocated by the game's thread.</param>
/// <param name="Interval">The least time that the frame stays on the display, at the game's frame rate then.</param>
internal readonly record struct FrameCost(
    double Waiting, double Logic, double Rendering, double Presenting, long Bytes, double Interval = FrameCost.Period)
{
    public const double Period = 1000.0 / Stage.FramesPerSecond;

    public double Whole => Logic + Rendering + Presenting;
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

        /// <summary>How long a player would sit through these frames, which come at the frame rate at best.</summary>
        public double Seconds => frames.Sum(frame => Math.Max(frame.Interval, frame.Waiting + frame.Whole)) / 1000;
    }
}

namespace Wendra.Protocol;

/// <summary>
/// The village keeps Japan's clock, whatever the zone of the machine it runs on: its days begin at Japan's midnight,
/// its contests and festivals open and close by Japan's hours, and the moments on the wire, which carry no zone, are
/// read and written on that clock by both sides.
/// </summary>
public static class VillageTime
{
    /// <summary>How a moment is written on the wire: the village's date and time to the second, with no zone.</summary>
    public const string MomentFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Japan's zone. Japan keeps no summer time, so one fixed offset is the whole of it.</summary>
    public static TimeZoneInfo Zone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("Asia/Tokyo", TimeSpan.FromHours(9), "Japan", "Japan");

    /// <summary>The machine's clock, its time and timers as they are, with the village's zone for local time.</summary>
    public static TimeProvider On(TimeProvider machine) =>
        machine is VillageClock ? machine : new VillageClock(machine);

    private sealed class VillageClock(TimeProvider machine) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => Zone;

        public override long TimestampFrequency => machine.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => machine.GetUtcNow();

        public override long GetTimestamp() => machine.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            machine.CreateTimer(callback, state, dueTime, period);
    }
}

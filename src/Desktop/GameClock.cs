#if DEBUG
using System.Globalization;
using System.Text.RegularExpressions;
#endif

namespace Wendra.Desktop;

/// <summary>The clock that the game and its server keep.</summary>
internal static partial class GameClock
{
#if DEBUG
    /// <summary>
    /// Names the moment at which a debug build's clock stands as it starts, with its offset, such as
    /// 2025-06-05T20:00+09:00; from there the clock runs on as the machine's does. The village's day, its events and
    /// its residents' moves then go by that clock, so that an evening of the festival can be played at any hour, and
    /// the tests of the real window keep the hours of their guides. The player's build keeps the machine's clock and
    /// reads no such setting.
    /// </summary>
    private const string ClockSetting = "WENDRA_CLOCK";
#endif

    /// <summary>The machine's clock, or in a debug build the one that its setting moves.</summary>
    public static TimeProvider Create()
    {
#if DEBUG
        if (Environment.GetEnvironmentVariable(ClockSetting) is { Length: > 0 } setting)
        {
            // A moment without its offset would be read in the machine's zone, hours away from the one meant.
            return DateTimeOffset.TryParse(setting, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment)
                && EndsInOffset().IsMatch(setting)
                ? new MovedClock(moment - TimeProvider.System.GetUtcNow())
                : throw new FormatException($"{ClockSetting} names no moment with its offset: {setting}");
        }
#endif
        return TimeProvider.System;
    }

#if DEBUG
    /// <summary>An offset from UTC, such as +09:00, or Z for none, at the end of a moment.</summary>
    [GeneratedRegex(@"(Z|[+-]\d{2}:?\d{2})$", RegexOptions.IgnoreCase)]
    private static partial Regex EndsInOffset();

    /// <summary>The machine's clock, ahead or behind by a fixed time; its timers and zone are the machine's.</summary>
    private sealed class MovedClock(TimeSpan by) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + by;
    }
#endif
}

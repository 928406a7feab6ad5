namespace Wendra.Game.Data.Stores;

/// <summary>What the last answer said of the server: its clock, a maintenance, a newer program, the levels.</summary>
public sealed class ServerState
{
    /// <summary>The server clock of the last answer; null until the first one.</summary>
    public string? RequestedAt { get; set; }

    /// <summary>
    /// Seconds since the last answer, summed frame by frame. In single precision the sum lost seconds by the hour,
    /// as each frame was rounded to the few steps of so large a number, and stood still after three weeks.
    /// </summary>
    public double DiffLastRequestDeltaTimes { get; set; }

    /// <summary>The server clock, moved on every frame.</summary>
    public DateTime LocalTime { get; set; }

    /// <summary>Device time at the title; it keeps pictures that have no version out of stale caches.</summary>
    public DateTime StartTime { get; set; }

    public bool IsInMaintenance { get; set; }
    public string MaintenanceText { get; set; } = "";
    public DateTime MaintenanceEnd { get; set; }
    public bool NeedsAppUpdate { get; set; }
    public string NewAppVersionName { get; set; } = "";

    /// <summary>The levels at the last answer, by which a level-up is noticed; -1 before the first.</summary>
    public int PrevFarmLevel { get; set; } = -1;
    public int PrevMarriageLevel { get; set; } = -1;

    /// <summary>The rotation banners could not be fetched, so the next title or shop asks again.</summary>
    public bool RequestRotationBannerFailed { get; set; }

    /// <summary>Takes the server clock of an answer that came in the given seconds ago.</summary>
    public void SetRequestedAt(string text, double secondsSince = 0)
    {
        RequestedAt = text;
        DiffLastRequestDeltaTimes = secondsSince;
    }
}

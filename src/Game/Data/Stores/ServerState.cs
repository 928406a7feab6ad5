namespace Wendra.Game.Data.Stores;

/// <summary>What the last answer said of the server: its clock, a maintenance, a newer program, the levels.</summary>
public sealed class ServerState
{
    /// <summary>The moment that the last answer was given, read once; the far past before the first.</summary>
    private DateTime _answerTime = DateText.Parse(null);

    /// <summary>When the last answer came in, on the run's steady clock.</summary>
    private long _answerArrival;

    /// <summary>The server clock of the last answer, as it wrote it; null until the first one.</summary>
    public string? RequestedAt { get; private set; }

    /// <summary>
    /// The server's time now: that of the last answer, moved on by the time since the answer came in, in whole
    /// seconds as every moment on the wire is. That is measured on the run's steady clock, which runs on while the
    /// game is paused or minimised and which a change of the device's time leaves alone. The far past before the
    /// first answer; the device's time after an answer whose clock was empty. A clock sent at the end of the calendar
    /// stops there rather than run past the last moment that a date can hold.
    /// </summary>
    public DateTime Now => RequestedAt switch
    {
        null => _answerTime,
        "" => Device.Current.LocalTime,
        _ => _answerTime.AddSeconds(Math.Min(
            Math.Floor(Device.Current.Clock.GetElapsedTime(_answerArrival).TotalSeconds),
            Math.Floor((DateTime.MaxValue - _answerTime).TotalSeconds))),
    };

    /// <summary>
    /// The server's time at the last answer, which stands until the next one: the moment of which that answer tells,
    /// however late it is read, and a mark that keeps what was fetched before it out of caches, the same for
    /// everything fetched in the meantime.
    /// </summary>
    public DateTime AnswerTime => RequestedAt == "" ? Device.Current.LocalTime : _answerTime;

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

    /// <summary>
    /// Takes the server clock of an answer that came in at that moment of the run's steady clock, or now. An answer
    /// may have waited unread through a pause: the clock it sets has moved on by that wait. A time that cannot be read
    /// tells nothing, and the clock runs on from the last one that could, rather than fall back to 1970.
    /// </summary>
    public void SetRequestedAt(string text, long arrivedAt = 0)
    {
        if (text != "" && !DateText.TryParse(text, out _))
        {
            DebugLog.Warning($"unreadable date : {text}");
            return;
        }

        RequestedAt = text;
        _answerTime = DateText.Parse(text);
        _answerArrival = arrivedAt != 0 ? arrivedAt : Device.Current.Clock.GetTimestamp();
    }
}

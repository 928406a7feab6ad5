namespace Wendra.Game.App.Services;

/// <summary>Local notifications by tag, shown on the desktop when they are due, for as long as the game runs.</summary>
public sealed class PushNotificationObject : Component
{
    private readonly Dictionary<int, ITimer> _scheduled = [];

    /// <summary>Schedules a notice in so many seconds, in place of the one that has the same tag.</summary>
    public void SetAddLocalNotice(int tag, string title, string text, int trigger, int interval = 0)
    {
        ClearLocalNotice(tag);

        // A timer and not a routine: the game is not updated while its window is minimised.
        var device = Device.Current;
        var repeat = interval > 0 ? TimeSpan.FromSeconds(interval) : Timeout.InfiniteTimeSpan;
        _scheduled[tag] = device.Clock.CreateTimer(
            _ => device.Notifier?.Show(title, text), null, TimeSpan.FromSeconds(Math.Max(0, trigger)), repeat);
    }

    public void ClearLocalNotice(params int[] tags)
    {
        foreach (var tag in tags)
        {
            if (_scheduled.Remove(tag, out var timer))
                timer.Dispose();
            DebugLog.Info($"remove LocalNotice tag : {tag}");
        }
    }

    protected override void OnDestroy() => ClearLocalNotice([.. _scheduled.Keys]);
}

namespace Wendra.Game.App;

/// <summary>
/// What happens while the player is away, and when they come back: the notice that HP is full again, and the end of a
/// session that has gone on too long without a call. The shell hands it the pause of the application.
/// </summary>
public sealed class TimeAway(AppManager shell)
{
    private const int HpNoticeTag = (int)PushNotificationKind.LocalHpRecoverMax;

    /// <summary>Raised when the player comes back to a session that is over, before the title is asked for.</summary>
    public event Action? SessionEnded;

    /// <summary>Whether a player is in the game with HP to regain, and wants to hear of it.</summary>
    private bool IsRecovering =>
        shell.PushNotificationObject is not null
        && GameData.Settings.LocalNotice.RecoveryMax
        && ActiveScene is not (SceneName.Title or SceneName.Start)
        && Player.Ap < Player.ApMax;

    public void ClearLocalNotices() => shell.PushNotificationObject?.ClearLocalNotice(HpNoticeTag);

    /// <summary>Schedules the notice that HP is full again.</summary>
    public void ScheduleRecoveryNotice()
    {
        ClearLocalNotices();
        if (!IsRecovering)
            return;

        // Whole points from the HP known now: the time already spent towards the next one is not taken off.
        var triggerSec = Player.ApInterval * (Player.ApMax - Player.Ap);
        DebugLog.Info($"local notice triggerSec:{triggerSec}");
        shell.PushNotificationObject?.SetAddLocalNotice(
            HpNoticeTag, AppInfo.Title, "HPが回復したよ！ウェンドラを楽しんでね♪", triggerSec);
    }

    /// <summary>Takes in that the application has been paused, or wakes up again.</summary>
    public void Pause(bool paused)
    {
        DebugLog.Info(paused ? "application pause" : "application wake up");
        if (paused)
        {
            ScheduleRecoveryNotice();
            return;
        }

        if (ActiveScene == SceneName.Photo)
            return;
        CheckSessionTimeOut();
        ClearLocalNotices();

        if (IsRecovering)
            RunScope.Get<IBackgroundCalls>().ReportReturn(Destinations.Title);
    }

    private string ActiveScene => shell.Stage.Scenes.ActiveName;

    private void CheckSessionTimeOut()
    {
        // A server time that cannot be read tells no more than none: it must not end every session.
        if (ActiveScene == SceneName.Title || !DateText.TryParse(GameData.Server.RequestedAt, out var answered))
            return;
        if ((Device.Current.LocalTime - answered).TotalSeconds < ServerEnvironment.SessionTimeout)
            return;
        shell.Loading.HideLoading();
        // What an error window left up would have led to belongs to the session that is over: it would lead on from
        // the title without a sign-in. A call that waits for a retry is given up, as the window's No would, and so is
        // the answer of a call still under way, which would lead its screen on in place of the title.
        RunScope.Get<IShellWindows>().DropErrors();
        SessionEnded?.Invoke();
        DebugLog.Info("res_code : session out");
        shell.RiseMessagePopup("しばらく接続がなかったため\nタイトルに戻します");
        Destinations.Title();
    }
}

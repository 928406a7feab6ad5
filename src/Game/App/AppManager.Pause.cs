using static Wendra.Game.Net.ApiNameDefine.Parallel;

namespace Wendra.Game.App;

// What happens while the player is away, and when they come back.
public sealed partial class AppManager
{
    private const int HpNoticeTag = (int)PushNotificationKind.Local_Hp_Recover_Max;

    /// <summary>Whether a player is in the game with HP to regain, and wants to hear of it.</summary>
    private bool IsRecovering =>
        PushNotificationObject is not null
        && GameData.LocalNotice.recoveryMax
        && ActiveScene is not (SceneName.Title or SceneName.Start)
        && Player.Ap < Player.ApMax;

    public void ClearLocalNotices() => PushNotificationObject?.ClearLocalNotice(HpNoticeTag);

    /// <summary>Schedules the notice that HP is full again.</summary>
    public void SetNoticeRecoveryMax()
    {
        ClearLocalNotices();
        if (!IsRecovering)
            return;

        // Whole points from the HP known now: the time already spent towards the next one is not taken off.
        var triggerSec = Player.ApInterval * (Player.ApMax - Player.Ap);
        DebugLog.Info($"local notice triggerSec:{triggerSec}");
        PushNotificationObject?.SetAddLocalNotice(
            HpNoticeTag, AppDefine.APP_TITLE, "HPが回復したよ！ウェンドラを楽しんでね♪", triggerSec);
    }

    /// <summary>Sends a call beside whatever the screen does. Touches are blocked while any such call runs.</summary>
    public void CallInBackground(string api, Action<JsonObject> onAnswer, Action? afterError = null)
    {
        var isPastActiveLoadMask = IsActiveLoadMask();
        var layer = ApiRequest.Instance;
        ParallelRequestMaskActive(true);
        layer.Request(api, [], result =>
        {
            ParallelRequestMaskActive(false);
            if (!layer.ServerRequestState(result))
                return;
            if (layer.ConnectNum == 0 && !isPastActiveLoadMask)
                HideLoading();
            ParallelRequestMaskActive(layer.IsConnect(USER_RETURN) || layer.IsConnect(RETURN_TIME));
            if (layer.ServerResCode == AppDefine.SERVER_REQ_SUCCESS)
            {
                onAnswer(result.Data);
                return;
            }

            layer.SetServerRequest(false);
            RiseErrorWnd(result, afterError);
        });
    }

    protected override void OnPause(bool paused)
    {
        DebugLog.Info(paused ? "application pause" : "application wake up");
        if (paused)
        {
            SetNoticeRecoveryMax();
            return;
        }

        if (ActiveScene == SceneName.Photo)
            return;
        CheckSessionTimeOut();
        ClearLocalNotices();

        // The common check copies the regained HP from the answer.
        if (IsRecovering && !ApiRequest.Instance.ProcessingFlag)
            CallInBackground(USER_RETURN, _ => { }, Destinations.Title);
    }

    private void CheckSessionTimeOut()
    {
        // A server time that cannot be read tells no more than none: it must not end every session.
        if (ActiveScene == SceneName.Title || !DateText.TryParse(GameData.ServerRequestDttm, out var answered))
            return;
        if (answered.AddSeconds(AppDefine.SESSION_TIME_OUT) > Device.Current.LocalTime)
            return;
        HideLoading();
        DebugLog.Info("res_code : session out");
        RiseMessagePop("しばらく接続がなかったため\nタイトルに戻します");
        Destinations.Title();
    }
}

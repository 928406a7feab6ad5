using static Wendra.Game.Net.ApiNameDefine.Parallel;

namespace Wendra.Game.App;

// What happens while the player is away, and when they come back.
public sealed partial class AppManager
{
    private const int HpNoticeTag = (int)PushNotificationKind.Local_Hp_Recover_Max;

    /// <summary>Whether a player is in the game with HP to regain, and wants to hear of it.</summary>
    private bool IsRecovering =>
        pushNotificationObject is not null
        && GameData.m_localNotice.recoveryMax
        && ActiveScene is not (SceneName.Title or SceneName.Start)
        && Player.ap < Player.apMax;

    public void clearLocalNotices() => pushNotificationObject?.clearLocalNotice(HpNoticeTag);

    /// <summary>Schedules the notice that HP is full again.</summary>
    public void setNoticeRecoveryMax()
    {
        clearLocalNotices();
        if (!IsRecovering)
            return;

        // Whole points from the HP known now: the time already spent towards the next one is not taken off.
        var triggerSec = Player.apInterval * (Player.apMax - Player.ap);
        DebugLog.Info($"local notice triggerSec:{triggerSec}");
        pushNotificationObject?.setAddLocalNotice(
            HpNoticeTag, AppDefine.APP_TITLE, "HPが回復したよ！ウェンドラを楽しんでね♪", triggerSec);
    }

    /// <summary>Sends a call beside whatever the screen does. Touches are blocked while any such call runs.</summary>
    public void CallInBackground(string api, Action<JsonObject> onAnswer, Action? afterError = null)
    {
        var isPastActiveLoadMask = isActiveLoadMask();
        var layer = ApiRequest.Instance;
        parallelRequestMaskActive(true);
        layer.Request(api, [], result =>
        {
            parallelRequestMaskActive(false);
            if (!layer.serverRequestState(result))
                return;
            if (layer.connectNum == 0 && !isPastActiveLoadMask)
                HideLoading();
            parallelRequestMaskActive(layer.IsConnect(USER_RETURN) || layer.IsConnect(RETURN_TIME));
            if (layer.server_res_code == AppDefine.SERVER_REQ_SUCCESS)
            {
                onAnswer(result.data);
                return;
            }

            layer.setServerRequest(false);
            RiseErrorWnd(result, afterError);
        });
    }

    protected override void OnPause(bool paused)
    {
        DebugLog.Info(paused ? "application pause" : "application wake up");
        if (paused)
        {
            setNoticeRecoveryMax();
            return;
        }

        if (ActiveScene == SceneName.Photo)
            return;
        checkSessionTimeOut();
        clearLocalNotices();

        // The common check copies the regained HP from the answer.
        if (IsRecovering && !ApiRequest.Instance.m_processingFlag)
            CallInBackground(USER_RETURN, _ => { }, Destinations.Title);
    }

    private void checkSessionTimeOut()
    {
        // A server time that cannot be read tells no more than none: it must not end every session.
        if (ActiveScene == SceneName.Title || !DateText.TryParse(GameData.m_serverRequestDttm, out var answered))
            return;
        if (answered.AddSeconds(AppDefine.SESSION_TIME_OUT) > Device.Current.LocalTime)
            return;
        HideLoading();
        DebugLog.Info("res_code : session out");
        RiseMessagePop("しばらく接続がなかったため\nタイトルに戻します");
        Destinations.Title();
    }
}

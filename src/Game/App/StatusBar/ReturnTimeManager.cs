/*
 * Keeps track of whether a return-time period runs. The status bar registers itself with
 * setShortMenu, then check sends a background request once per half hour of the game's local time.
 * The answer goes to ShowPeriod, which stores the period and sets both btnActive and the button.
 * Separately, requestNoticeInfo fetches the stored period's notice and hands it to the same bar.
 */
using Wendra.Game.Data.Notices;

namespace Wendra.Game.App.StatusBar;

/// <summary>Asks every half hour whether a return-time period runs, and drives its status-bar button.</summary>
public sealed class ReturnTimeManager
{
    private const string InfoCall = ApiNameDefine.Parallel.RETURN_TIME;
    private const int HalfHour = 30;

    /// <summary>The screens over which the button must not appear.</summary>
    private static readonly string[] CoveringScreens = ["ShopMain", "myHomeClothes"];

    private readonly NoticeInfo noticeInfo = new();
    /// <summary>
    /// The last minute of the hour that the latest answer covers. Hour -1 matches no real hour, so
    /// the first check is due at once.
    /// </summary>
    private (int Hour, int LastMinute) checkedUntil = (-1, -1);
    private IStatusBar? shortMenuMain;

    /// <summary>Whether the button should show.</summary>
    public bool btnActive { get; private set; }

    public void setShortMenu(IStatusBar statusBar) => shortMenuMain = statusBar;

    /// <summary>Sends a check when one is due. The idle status bar calls it every frame.</summary>
    public void check()
    {
        var layer = ApiRequest.Instance;
        if (shortMenuMain is null || Player.getTutorialFlg())
            return;
        // Nothing is marked as checked here, so a later frame tries again.
        if (layer.m_processingFlag || layer.IsRequest(InfoCall))
            return;
        if (GameData.m_localDttm.Hour != checkedUntil.Hour || GameData.m_localDttm.Minute > checkedUntil.LastMinute)
            requestReturnTime();
    }

    public void requestReturnTime()
    {
        // The time of sending counts, so an answer that arrives after the half hour has turned
        // does not cover the new one.
        var sent = GameData.m_localDttm;
        Shell.CallInBackground(
            InfoCall,
            answer =>
            {
                DebugLog.Info("RequestReturnTime ok");
                // Sent at 10:17 this gives minute 29, so the next check is due at 10:30; sent at
                // 10:45 it gives 59, and the change of hour makes it due.
                checkedUntil = (sent.Hour, (sent.Minute / HalfHour + 1) * HalfHour - 1);
                // A missing or null section arrives as null, which means no period.
                ShowPeriod(answer["return_time_info"] as JsonObject);
            },
            afterError: () => btnActive = false);
    }

    /// <summary>Fetches the period's notice and opens it in the status bar.</summary>
    public void requestNoticeInfo() =>
        Api.Call("notice.text", new() { ["id"] = GameData.m_returnTimeInfo.noticeId },
            ShowNotice, afterError: FreeFarm);

    private void ShowPeriod(JsonObject? period)
    {
        // Cleared first, so that each early return below leaves it false.
        btnActive = false;
        if (period is null)
        {
            GameData.m_returnTimeInfo.id = GameData.m_returnTimeInfo.noticeId = -1;
            shortMenuMain?.returnTimeBtn?.SetActive(false);
            return;
        }

        GameData.setAppReturnTimeInfo(out GameData.m_returnTimeInfo, period);
        if (GameData.m_returnTimeInfo is not { id: >= 0, noticeId: >= 0 })
            return;
        btnActive = true;
        // btnActive stays true even when a covering screen keeps the button hidden for now.
        if (CoveringScreens.All(name => SceneObject.Find(name) is null))
            shortMenuMain?.returnTimeBtn?.SetActive(true);
    }

    private void ShowNotice(JsonObject answer)
    {
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("RequestNoticeInfo ok");
        if (answer.Section("notice") is { } notice)
            GameData.setNoticeInfo(noticeInfo, notice);
        shortMenuMain?.setNoticeDetail(noticeInfo);
    }

    private void FreeFarm()
    {
        if (Stage.Current.Scenes.ActiveName == SceneName.MainFarm)
            shortMenuMain?.EnableMainFarmTouch(true);
    }
}

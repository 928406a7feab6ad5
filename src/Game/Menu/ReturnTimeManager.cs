using Wendra.Game.Data.Notices;
using Wendra.Protocol;
using Wendra.Protocol.Calendar;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Menu;

/// <summary>Asks every half hour whether a return-time period runs, and drives its status-bar button.</summary>
public sealed class ReturnTimeManager
{
    private const string InfoCall = ApiNameDefine.Parallel.ReturnTime;
    private const int HalfHour = 30;

    /// <summary>The screens over which the button must not appear.</summary>
    private static readonly string[] CoveringScreens = ["ShopMain", "MyHomeClothes"];

    private readonly NoticeInfo _noticeInfo = new();

    /// <summary>
    /// The half hour of the last good answer: its day, its hour and its last minute. The same hour of another day is
    /// another half hour, as it is after a night away.
    /// </summary>
    private (DateOnly Day, int Hour, int LastMinute) _checkedUntil = (DateOnly.MinValue, -1, -1);
    private IStatusBar? _shortMenuMain;

    /// <summary>The run's one, which outlives the scenes and their status bars.</summary>
    public static ReturnTimeManager Current => RunScope.Shared<ReturnTimeManager>();

    /// <summary>Whether the button should show.</summary>
    public bool ButtonActive { get; private set; }

    public void SetShortMenu(IStatusBar statusBar) => _shortMenuMain = statusBar;

    /// <summary>Forgets a status bar that has gone with its scene, which the run would otherwise keep.</summary>
    public void LetGo(IStatusBar statusBar)
    {
        if (_shortMenuMain == statusBar)
            _shortMenuMain = null;
    }

    /// <summary>Sends a check when one is due. The idle status bar calls it every frame.</summary>
    public void Check()
    {
        var layer = ApiRequest.Instance;
        if (_shortMenuMain is null || Player.InTutorial)
            return;
        if (layer.IsBusy || layer.IsRequest(InfoCall))
            return;
        var now = ServerClock.Now;
        if (DateOnly.FromDateTime(now) != _checkedUntil.Day || now.Hour != _checkedUntil.Hour
            || now.Minute > _checkedUntil.LastMinute)
            RequestReturnTime();
    }

    public void RequestReturnTime()
    {
        var sent = ServerClock.Now;
        Shell.CallInBackground(
            InfoCall,
            answer =>
            {
                DebugLog.Info("RequestReturnTime ok");
                _checkedUntil = (DateOnly.FromDateTime(sent), sent.Hour, (sent.Minute / HalfHour + 1) * HalfHour - 1);
                ShowPeriod(Calls.ReturnTime.ReadAnswer(answer, WireContext.Wire).Info);
            },
            afterError: () => ButtonActive = false);
    }

    /// <summary>Fetches the period's notice and opens it in the status bar.</summary>
    public void RequestNoticeInfo() =>
        Api.Call(Calls.NoticeText, new(GameData.Events.ReturnTimeInfo.NoticeId), ShowNotice, afterError: FreeFarm);

    private void ShowPeriod(ReturnTimePeriod? period)
    {
        ButtonActive = false;
        if (period is null)
        {
            GameData.Events.ReturnTimeInfo.Id = GameData.Events.ReturnTimeInfo.NoticeId = -1;
            _shortMenuMain?.ReturnTimeButton?.SetActive(false);
            return;
        }

        GameData.Events.ReturnTimeInfo = period;
        if (GameData.Events.ReturnTimeInfo is not { Id: >= 0, NoticeId: >= 0 })
            return;
        ButtonActive = true;
        if (CoveringScreens.All(name => SceneObject.Find(name) is null))
            _shortMenuMain?.ReturnTimeButton?.SetActive(true);
    }

    private void ShowNotice(NoticeTextAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        DebugLog.Info("RequestNoticeInfo ok");
        if (answer.Notice is { } notice)
            GameData.Notices.TakeDetail(_noticeInfo, notice);
        _shortMenuMain?.SetNoticeDetail(_noticeInfo, FreeFarm);
    }

    /// <summary>Gives the farm back, which the button locked, once the notice or its refusal has closed.</summary>
    private void FreeFarm()
    {
        if (Stage.Current.Scenes.ActiveName == SceneName.MainFarm)
            _shortMenuMain?.EnableMainFarmTouch(true);
    }
}

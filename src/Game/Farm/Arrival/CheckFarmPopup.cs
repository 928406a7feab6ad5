using Wendra.Game.Farm.Server;

namespace Wendra.Game.Farm.Arrival;

/// <summary>
/// Shows what waits on a farm that has just loaded, one pop-up at a time. Each step uses up what it shows, and the
/// farm asks again when the pop-up has closed.
/// </summary>
public sealed partial class CheckFarmPopup(MainFarmBase parentBase)
{
    private Step[] OwnFarmSteps =>
    [
        new(() => parentBase.Page.comebackBonusInfo is not null, setComebackBonus),
        new(() => parentBase.Page.loginBonusList.Count > 0, _setLoginBonusData),
        new(() => parentBase.Page.dailyPackResult is not null, setDailyPackResult),
        new(() => parentBase.Page.typhoonInfo.num > 0, _setTyphoonData),
        new(() => parentBase.Page.privateNoticeId != FarmPage.None, RequestPrivateNotice),
        new(IsQuestWaiting, _setQuestInfo),
        new(() => parentBase.Page.noticeId != FarmPage.None, RequestNotices),
        new(HasQueuedNotice, _setNoticeListDetail),
        new(() => UserData.m_divorce.coupleIdx != -1, setDivorceApproval),
        new(() => MayGrow(Player.farmPt), RequestEnlargement),
        new(HasNewPresents, _setPopUpData),
    ];

    private Step[] CoupleFarmSteps =>
    [
        new(() => !string.IsNullOrEmpty(Player.divorceDttm), setCoupleDivorce),
        new(HasSpouseHarvested, setSpouseHarvestResult),
        new(() => MayGrow(UserData.m_farmCouple.farmPt), RequestEnlargement),
        new(() => parentBase.checkShow.HasLevelUps, PlayShows),
        new(IsQuestWaiting, _setQuestInfo),
        new(HasNewPresents, _setPopUpData),
    ];

    /// <summary>Starts the first step that is due, or hands the farm on when there is none.</summary>
    public void checkMyPagePopup()
    {
        var steps = parentBase.Kind.Type switch
        {
            FarmType.Single => OwnFarmSteps,
            FarmType.Couple when parentBase.IsOwn || GameData.m_selectUserId == 0 => CoupleFarmSteps,
            _ => [],
        };
        if (Array.Find(steps, step => step.IsDue()) is not { } due)
        {
            parentBase.ChangePhase(MainFarmBase.Phase.TelopInit);
            return;
        }

        Shell.isActiveFarmMask(false);
        Shell.clearTips();
        parentBase.ChangePhase(MainFarmBase.Phase.PopupWait);
        parentBase.DisableMainGUI();
        due.Show();
        Shell.loadAndServerObjActive(false);
    }

    /// <summary>Sends a step's request. After a refusal the scene starts afresh.</summary>
    private void Request(string api, Dictionary<string, object> parameters, Action<JsonObject> onAnswer)
    {
        Api.Call(api, parameters, OnAnswer, afterError: () => CommonFunc.changeScene(SceneName.MainFarm));

        void OnAnswer(JsonObject answer)
        {
            if (!parentBase.Exists())
                return;
            Shell.loadAndServerObjActive(false);
            onAnswer(answer);
        }
    }

    /// <summary>Ends a step, and the sequence goes on.</summary>
    private void Done()
    {
        Release();
        parentBase.popupHide = true;
    }

    /// <summary>Ends a step that has changed what the server holds, and the farm loads again.</summary>
    private void Reload()
    {
        Release();
        parentBase.ChangeBasePhase();
    }

    private void Release()
    {
        parentBase.SetTouchEnable(false);
        parentBase.CurtainDefault3D.SetActive(false);
    }

    private sealed record Step(Func<bool> IsDue, Action Show);
}

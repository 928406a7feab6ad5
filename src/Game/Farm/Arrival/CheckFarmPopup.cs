using Wendra.Protocol;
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
        new(() => parentBase.Page.ComebackBonusInfo is not null, ClaimComebackBonus),
        new(() => parentBase.Page.LoginBonusList.Count > 0, ShowLoginBonus),
        new(() => parentBase.Page.DailyPackResult is not null, ShowDailyPackResult),
        new(() => parentBase.Page.TyphoonInfo.Count > 0, ShowTyphoonReport),
        new(() => parentBase.Page.PrivateNoticeId != FarmPage.None, RequestPrivateNotice),
        new(IsQuestWaiting, ShowQuest),
        new(() => parentBase.Page.NoticeId != FarmPage.None, RequestNotices),
        new(HasQueuedNotice, ShowNextNotice),
        new(() => UserData.Divorce.CoupleIndex != -1, ShowDivorceEnacted),
        new(() => MayGrow(Player.FarmPt), RequestEnlargement),
        new(HasNewPresents, ShowNewPresents),
    ];

    private Step[] CoupleFarmSteps =>
    [
        new(() => !string.IsNullOrEmpty(Player.DivorcedAt), ShowPendingDivorce),
        new(HasSpouseHarvested, ShowSpouseHarvestResult),
        new(() => MayGrow(UserData.FarmCouple.FarmPt), RequestEnlargement),
        new(() => parentBase.CheckShow.HasLevelUps, PlayShows),
        new(IsQuestWaiting, ShowQuest),
        new(HasNewPresents, ShowNewPresents),
    ];

    /// <summary>Starts the first step that is due, or hands the farm on when there is none.</summary>
    public void CheckMyPagePopup()
    {
        var steps = parentBase.Kind.Type switch
        {
            FarmType.Single => OwnFarmSteps,
            FarmType.Couple when parentBase.IsOwn || GameData.Navigation.SelectUserId == 0 => CoupleFarmSteps,
            _ => [],
        };
        if (Array.Find(steps, step => step.IsDue()) is not { } due)
        {
            parentBase.ChangePhase(FarmPhase.TelopInit);
            return;
        }

        Shell.FarmHandOver.IsActiveFarmMask(false);
        Shell.Loading.ClearTips();
        parentBase.ChangePhase(FarmPhase.PopupWait);
        parentBase.DisableMainGui();
        due.Show();
        Shell.Loading.LoadAndServerObjectActive(false);
    }

    /// <summary>Sends a step's request. After a refusal the scene starts afresh.</summary>
    private void Request<TRequest, TAnswer>(Call<TRequest, TAnswer> call, TRequest request, Action<TAnswer> onAnswer)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        Api.Call(call, request, answer => Answered(answer, onAnswer), afterError: BackToFarm);

    private static void BackToFarm() => SceneChanges.ChangeScene(SceneName.MainFarm);

    private void Answered<T>(T answer, Action<T> onAnswer)
    {
        if (!parentBase.Exists())
            return;
        Shell.Loading.LoadAndServerObjectActive(false);
        onAnswer(answer);
    }

    /// <summary>Ends a step, and the sequence goes on.</summary>
    private void Done()
    {
        Release();
        parentBase.PopupHide = true;
    }

    /// <summary>Ends a step that has changed what the server holds, and the farm loads again.</summary>
    private void Reload()
    {
        Release();
        parentBase.ChangeBasePhase();
    }

    /// <summary>
    /// Takes the step's pop-up off the farm. Whatever comes next, the next step's pop-up or the farm loaded again in a
    /// few frames, lies under the button that ended this step.
    /// </summary>
    private void Release()
    {
        parentBase.SetTouchEnable(false);
        parentBase.CurtainDefault3D.SetActive(false);
        parentBase.SettleTaps();
    }

    private sealed record Step(Func<bool> IsDue, Action Show);
}

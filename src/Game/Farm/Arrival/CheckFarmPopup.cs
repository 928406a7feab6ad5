using Wendra.Game.Data.Bonuses;
using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Quests;
using Wendra.Game.Data.Settings;
using Wendra.Game.Farm.Arrival.Bonuses;
using Wendra.Game.Farm.Hud.Windows;
using Wendra.Game.Farm.Server;
using Wendra.Game.Farm.Tutorial;
using Wendra.Game.Quest;
using Wendra.Protocol;
using Wendra.Protocol.Farms;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Farm.Arrival;

/// <summary>
/// Shows what waits on a farm that has just loaded, one pop-up at a time. Each step uses up what it shows, and the
/// farm asks again when the pop-up has closed.
/// </summary>
public sealed class CheckFarmPopup(MainFarmBase parentBase)
{
    private const float PauseBetweenNotices = 0.5f;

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

    private static List<NoticeInfo> Notices => GameData.Notices.Waiting;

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

    // The steps that open the status bar's notice window.

    private static bool HasQueuedNotice()
    {
        GameData.Notices.DropUnpublished();
        return Notices.Count > 0;
    }

    private static NoticeInfo ReadNotice(NoticeText? text)
    {
        var notice = new NoticeInfo { Id = -1 };
        if (text is not null)
            GameData.Notices.TakeDetail(notice, text);
        return notice;
    }

    /// <summary>
    /// Shows a notice that the server has handed out, kept on the device until the player closes it; one that the
    /// player has seen already, handed out again after the game closed, goes by. Without a window to show it in, the
    /// notice counts as closed, or the farm would wait for ever.
    /// </summary>
    private static void ShowNotice(NoticeInfo notice, Action onClosed)
    {
        if (!GameData.Notices.Showing(notice))
        {
            onClosed();
            return;
        }

        SoundPlayer.PlaySE("notice");
        if (!ShortMenuFunc.ShowNotice(notice, Closed))
            Closed();

        void Closed()
        {
            GameData.Notices.Closed(notice);
            onClosed();
        }
    }

    private void ClaimComebackBonus()
    {
        var id = parentBase.Page.ComebackBonusInfo?.NoticeId ?? -1;
        parentBase.Page.ComebackBonusInfo = null;
        Request(Calls.NoticeText, new(id, WithList: 1), OnNoticeText);
    }

    private void OnNoticeText(NoticeTextAnswer answer)
    {
        parentBase.Page.NoticeId = answer.Next ?? FarmPage.None;
        parentBase.Page.NoticeYet = answer.Unread ?? -1;
        var notice = ReadNotice(answer.Notice);
        UserData.Answers.SetPresentStatus(answer.Present);
        ShowNotice(notice, Done);
    }

    private void RequestPrivateNotice() =>
        Request(Calls.PrivateNoticeCheck, new(parentBase.Page.PrivateNoticeId), OnGreeting);

    private void OnGreeting(GreetingAnswer answer)
    {
        var notice = ReadNotice(answer.Notice);
        notice.Received = -1;
        UserData.Answers.SetPresentStatus(answer.Present);
        ShowNotice(notice, Reload);
    }

    private void RequestNotices() => Request(Calls.NoticeCheckAll, new(Popup: 1), OnNoticePopups);

    private void OnNoticePopups(NoticePopupsAnswer answer)
    {
        GameData.Notices.AddNotices(answer.Notices);
        UserData.Answers.SetPresentStatus(answer.Present);
        ShowNextNotice();
    }

    /// <summary>Shows the queued notices one after another.</summary>
    private void ShowNextNotice()
    {
        parentBase.Page.NoticeId = FarmPage.None;
        if (GameData.Notices.TakeFirst() is not { } first)
        {
            Done();
            return;
        }

        ShowNotice(first, () =>
        {
            parentBase.DisableMainGui();
            if (Notices.Count > 0)
                parentBase.After(Wait.Seconds(PauseBetweenNotices), ShowNextNotice);
            else
                Done();
        });
    }

    // The steps that tell what the new day has brought.

    /// <summary>
    /// Shows the bonus for the days in all first, and the others from the end of the list. The server tells each again
    /// at every arrival of the day until it hears that its window is showing.
    /// </summary>
    private void ShowLoginBonus()
    {
        var waiting = parentBase.Page.LoginBonusList;
        var shown = LoginBonusWindows.FirstShown(waiting);
        Request(Calls.UserCheckLoginBonus, new(shown.Type), _ => parentBase.LoginBonusWindows.Show(shown, () =>
        {
            // A total that waits now is one that the calendar has fetched and shown.
            waiting.RemoveAll(bonus => bonus.Type == shown.Type || bonus.Kind == LoginBonusType.Total);
            Done();
        }));
    }

    private void ShowDailyPackResult()
    {
        if (parentBase.Page.DailyPackResult is { } pack)
            Request(Calls.UserCheckDailyPack, new(), _ => parentBase.FarmDailyPackResult.Show(pack, Done));
        parentBase.Page.DailyPackResult = null;
    }

    /// <summary>The server tells the report again at every arrival until it hears that the report is showing.</summary>
    private void ShowTyphoonReport()
    {
        var report = parentBase.Page.TyphoonInfo;
        Request(Calls.FarmCheckTyphoon, new(), _ => parentBase.TyphoonPopup.Show(report, Done));
        parentBase.Page.TyphoonInfo = report with { Count = -1, Guard = -1 };
    }

    // The step that starts or finishes the farm's quest, which is also what moves the tutorial on.

    private bool IsQuestWaiting() => parentBase.Page.QuestInfo.Id != FarmPage.None;

    private void ShowQuest()
    {
        // The pop-ups show the quest as it was, while the farm's record goes on to the next one.
        var quest = parentBase.Page.QuestInfo.Copy();
        parentBase.Page.QuestInfo.Id = FarmPage.None;
        QuestCalls.Advance(quest, withList: false, OnAdvanced, afterError: parentBase.ChangeBasePhase);

        void OnAdvanced(QuestOutcome outcome)
        {
            if (!parentBase.Exists())
                return;
            if (outcome.Answer.Quest is { } next)
                GameData.Quests.SetQuestInfo(parentBase.Page.QuestInfo, next);
            SetQuestDetailPopup(quest, outcome);
        }
    }

    private void SetQuestDetailPopup(QuestInfo quest, QuestOutcome outcome)
    {
        if (TutorialGuidePopup.Guides(quest))
        {
            parentBase.TutorialGuide.Show(quest, Reload);
        }
        else if (quest is { IsTutorial: false, StartPopup: 1 })
        {
            parentBase.QuestDetail.Show(quest, history: false, () => SetLevelUpShow(outcome));
        }
        else if (quest.IsUnderWay)
        {
            // Nothing has changed, so a reload would only bring the same quest again.
            Done();
        }
        else
        {
            SetLevelUpShow(outcome);
        }
    }

    // The steps that tell of a divorce. Both lead away from this farm.

    /// <summary>The couple farm rests while a divorce is pending, so closing the window goes home.</summary>
    private void ShowPendingDivorce()
    {
        PendingDivorce window = Player.DivorceUserId == Player.Id
            ? parentBase.DivorceApplyConfirm
            : parentBase.DivorceInviteRequest;
        window.Show(Player.DivorcedAt, () =>
        {
            Release();
            Destinations.OwnFarm();
        });
    }

    private void ShowDivorceEnacted()
    {
        SoundPlayer.PlaySE("back");
        parentBase.DivorceEnacted.Show(
            UserData.Divorce,
            onYes: () => Leave(SceneName.Friend, Destinations.PartnerSearch),
            onNo: () => Leave(SceneName.Board, OpenCommonBoard),
            onError: () => SceneChanges.ChangeScene(SceneName.MainFarm));

        void OpenCommonBoard()
        {
            GameData.Boards.SearchGenre = 0;
            Destinations.Board(parentBase.Page.UserData.Id, BoardKind.All);
        }
    }

    private void Leave(string scene, Action leave)
    {
        if (!parentBase.Exists())
            return;
        leave();

        // A scene that is not open yet only says so, and the farm goes on.
        if (!Stage.Current.Scenes.Has(scene))
            Done();
    }

    // The steps that end in level-up shows.

    private bool MayGrow(int farmPoints) =>
        farmPoints >= 1 && UserData.Farm.FarmFieldLevel < parentBase.Kind.LevelCount - 1;

    /// <summary>Spends a farm point on the next size of the land.</summary>
    private void RequestEnlargement()
    {
        var farm = parentBase.Kind;
        var request = new EnlargeRequest(farm.Type == FarmType.Single ? null : farm.Wire);
        Api.Call(Calls.FarmEnlarge, request, OnAnswer, afterError: () => SceneChanges.ChangeScene(SceneName.MainFarm));

        void OnAnswer(FarmChangedAnswer answer)
        {
            if (!parentBase.Exists())
                return;
            Shell.Loading.LoadAndServerObjectActive(false);
            UserData.Answers.SetFarmData(answer.Farm, parentBase.Kind.Type);
            parentBase.CelebrateLargerLand();
        }
    }

    /// <summary>Plays the shows that a quest's reward has earned, and reloads the farm.</summary>
    private void SetLevelUpShow(QuestOutcome outcome)
    {
        parentBase.CheckShow.Clear();
        parentBase.CheckShow.QueueLevelUps(outcome.LevelUps);
        PlayShows();
    }

    private void PlayShows()
    {
        Release();
        parentBase.ChangePhase(FarmPhase.ShowInit);
    }

    // The steps that tell of what other players have sent or earned.

    private static bool HasSpouseHarvested() => UserData.FarmCouple is { SavingsExp: > 0 } or { SavingsMoney: > 0 };

    private static bool HasNewPresents()
    {
        var announced = GameData.Settings.PopupData.PresentTime is { Length: > 0 } time ? time : DateText.None;
        return !Player.InTutorial
            && !string.IsNullOrEmpty(Player.LastPresentAt)
            && DateText.Parse(announced) < DateText.Parse(Player.LastPresentAt);
    }

    /// <summary>The server tells the takings at every visit until it hears that their window is showing.</summary>
    private void ShowSpouseHarvestResult()
    {
        var couple = UserData.FarmCouple;
        var money = couple.SavingsMoney;
        (couple.SavingsMoney, couple.SavingsExp) = (0, 0);
        Request(Calls.FarmCheckSpouseHarvest, new(CheckSpouseHarvestRequest.Takings), _ =>
        {
            parentBase.SpouseHarvestResult.Show(parentBase.Page.SpouseName, money, Done);
            if (money > 0)
                parentBase.ShortMenu.ShowEarnings();
        });
    }

    /// <summary>Says that presents wait, once for each new arrival.</summary>
    private void ShowNewPresents()
    {
        SoundPlayer.PlaySE("present");
        GameData.Settings.PopupData.PresentTime = Player.LastPresentAt;
        ConfigFileSetting.SavePopupData();
        var message = new FarmPopUpData { Text = "受け取れるプレゼントがあります", LinkId = FarmPopup.PresentLink };
        parentBase.FarmPopup.Show(message, Done);
    }

    // What the steps share: their requests, and the ways they end.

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

using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Wendra.Game.App.Billing;
using Wendra.Game.Data.Settings;
using Wendra.Game.Download;
using Wendra.Game.Download.Windows;
using Wendra.Game.Menu.Settings;
using Wendra.Game.Title.Entry;
using Wendra.Protocol;
using Wendra.Protocol.Accounts;
using Wendra.Protocol.Announcements;
using static Wendra.Game.Download.Archives.DownloadController;
using static Wendra.Game.Download.Windows.DownloadConfirmBase;

namespace Wendra.Game.Title;

/// <summary>
/// The title scene: the gate through which a player signs in and brings the game's data up to date. The road from a
/// tap to the game goes step by step; a step that fails shows why and reloads the title, which ends the road.
/// </summary>
public sealed class TitleBase : Component
{
    private const int BannerErrorCode = 1;

    /// <summary>From so many archives on, a download suggests that the device has dropped the cache.</summary>
    private const int AlertArchives = 100, DebugAlertArchives = 10;

    private static readonly string[] OldFolders = ["AssetBundle", "Texture"];

    private static readonly (string Title, string Explain, string Notes) ModeQuestion = (
        "ダウンロード方法の確認",
        "新しいダウンロードファイルがある場合、\nゲーム開始前に全てのファイルダウンロードを行いますか？",
        "「いいえ」を選択した場合、必要なタイミングで\nダウンロードを行います。");

    /// <summary>The question before the archives, made and painted while the check goes on; null until then.</summary>
    private DownloadStartConfirm? _startQuestion;

    /// <summary>The title takes taps only in <see cref="Update"/>.</summary>
    public enum Phase { Init, Update, Wait, Setting }

    public enum ButtonKind { Start = 2, Setting = 3 }

    public Phase CurrentPhase { get; private set; }

    /// <summary>Whether the last login found a registered player.</summary>
    public bool IsRegistered { get; private set; }

    private RotationBanner RotationBanner => field ??= RotationBanner.Instantiate(Owner);
    private SettingsHost Settings =>
        field ??= new SettingsHost(Owner, ReturnFromPopup, () => IsRegistered);
    private TitleScreen Screen => field ??= GuiScreen.Instantiate(Owner, new TitleScreen(this));

    private static ExternalResourceManager Downloads => Shell.ExternalResourceManager;

    private static (string Title, string Explain, string Notes) StartQuestion
    {
        get
        {
            var (question, note) = GameData.Tutorial.IsRunning
                ? ("チュートリアル中に平行してダウンロードが行えます。\nダウンロードを行いますか？",
                    "「いいえ」を選択した場合、チュートリアル突破後に\nダウンロードを実施します。")
                : ("ダウンロードが必要なデータがあります。\nダウンロードを開始してよろしいですか？",
                    "通信状態により時間がかかることがあります。\n端末の空き容量は余裕をもって確保してください。\n"
                    + "余裕がなくなると画像データが\n全て削除されてしまう場合がございます。");
            return ("確認", $"{question}\nダウンロードサイズ：{Downloads.DownloadController.GetDataSize(DataUnit.MB)}", note);
        }
    }

    public void ChangePhase(Phase next)
    {
        DebugLog.Info("-------- TitleBase phase : " + next);
        CurrentPhase = next;
        Screen.Refresh();
    }

    /// <summary>Sets out from the start area or the settings button.</summary>
    public void OnUp(ButtonKind buttonKind)
    {
        if (CurrentPhase != Phase.Update)
            return;
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        GameData.Server.IsInMaintenance = GameData.Server.NeedsAppUpdate = IsRegistered = false;
        GameData.Server.MaintenanceText = "";
        RotationBanner.SetActive(false);
        ChangePhase(buttonKind == ButtonKind.Start ? Phase.Wait : Phase.Setting);
        StartRoutine(buttonKind == ButtonKind.Start ? StartGame() : OpenSettings());
    }

    protected override void OnStart()
    {
        Shell.Init();
        Shell.DownloadAlertHideController.Init();
        Shell.FarmHandOver.ChangeSceneFarmBackgroundIsActive(SceneName.Title);
        GameData.Navigation.SelectFarmType = FarmType.Single;
        ConfigFileSetting.SettingFileData();
        SoundPlayer.SetMusicOn(GameData.Settings.BgmSeSetting.BgmFlag);
        SoundPlayer.SetVolumeSE(GameData.Settings.BgmSeSetting.SeFlag);
        SoundPlayer.PlayMusic("nouenOne");
        LoadLoginData();

        Screen.SetActive(true);

        // The title comes back here after a tap on one of its own pop-ups, under which its start area lies.
        if (GameData.Navigation.PrevSceneName == SceneName.Title)
            Screen.SettleTaps();
        if (!UserIdFile.Exists)
            UserEntryPanel.ForeseePictures();
        // The picture that covers the screen on the way to the farm is painted while the title waits for the player.
        Shell.FarmHandOver.TransitionImage.FillIdList();
        Shell.FarmHandOver.TransitionImage.ForeseeNext();
        Shell.Loading.LoadAndServerObjectActive(false);
        if (GameData.Server.NeedsAppUpdate)
            AskToUpdate();
        GameData.Server.StartTime = Device.Current.LocalTime;
        GameData.Recycle.DropUnusedAnimations(isAll: true);
        GameData.Recycle.DropUnusedPictures(isAll: true);

        // An answer that sent the player back here would do so again and again.
        if (GameData.Navigation.PrevSceneName == SceneName.Title && GameData.Server.RequestRotationBannerFailed)
            AwaitPlayer();
        else
            RequestRotationBanner();
    }

    /// <summary>Loads the record of the last login; a first run writes it, which the emblem does ahead.</summary>
    internal static void LoadLoginData() => UserData.LoginData =
        ConfigFileSetting.LoadOrCreate(LoginData.FileName, new LoginData { Flag = UserIdFile.Exists });

    private static void AskToUpdate() => Shell.ShowError(
        "アプリが新しくなりました。\nGoogle Playから\nアップデートしてください。\n"
        + $"現使用：{AppInfo.ShortVersion}\n最新版：{GameData.Server.NewAppVersionName}",
        () => Device.Current.OpenLink(ServerEnvironment.AndroidReviewUrl));

    private void RequestRotationBanner()
    {
        GameData.Server.RequestRotationBannerFailed = true;
        Api.Call(
            Calls.RotationBanner,
            new(ServerEnvironment.Current.ToString("D")),
            OnBanner,
            afterError: Destinations.Title,
            accepts: code => code != BannerErrorCode);
    }

    private void OnBanner(BannerAnswer answer)
    {
        GameData.Server.RequestRotationBannerFailed = ApiRequest.Instance.ResultCode != ResultCodes.Success;
        if (!GameData.Server.RequestRotationBannerFailed)
            RotationBanner.SetInfo(answer.ImagePath, answer.LinkUrl, RotationBanner.BannerPosition.TopRight);
        AwaitPlayer();
    }

    /// <summary>
    /// Gives the screen back to the player once a pop-up over it has closed. The help, and the settings opened from
    /// it, give the title back without a reload: the banner that the tap hid comes back with the taps.
    /// </summary>
    private void ReturnFromPopup()
    {
        RotationBanner.SetActive(RotationBanner.HasBanner);
        ChangePhase(Phase.Update);
        Screen.SettleTaps();
    }

    private void AwaitPlayer()
    {
        Shell.Loading.HideLoading();
        ChangePhase(Phase.Update);
    }

    private IEnumerator<Wait> StartGame()
    {
        yield return Wait.For(SignInAndCheckData(listed: ForeseeStartQuestion));
        yield return Wait.For(DownloadArchives());

        // The rules and the events are asked for once the last of the tables has come, while its steps show; where no
        // table comes, after the tables are loaded. The rules are put in force only then, as the farms' sizes are
        // in the tables.
        Routine? rulesAndEvents = null;
        yield return Wait.For(LoadPlayerAndTables(isGameStart: true,
            fetched: () => rulesAndEvents = StartRoutine(FetchRulesAndEvents())));
        Shell.FarmHandOver.TransitionImage.FillIdList();
        Shell.FarmHandOver.TransitionImage.ForeseeNext();
        Shell.Loading.ForeseeTip();
        var foreseen = Stage.Frame;
        yield return rulesAndEvents is null ? Wait.For(FetchRulesAndEvents()) : Wait.For(rulesAndEvents);
        Downloads.Constants.ApplyConstants();

        // The farm's mask, picked above among the new pictures, is painted between the frame that picks it and the one
        // that shows it, and not in that one beside the tables and the scene change.
        yield return Wait.Until(() => Stage.Frame > foreseen);

        if (!Downloads.DownloadView.IsHiding)
            Downloads.DownloadView.Hide(false);
        if (Downloads.DownloadController.State == DownloadState.End || GameData.Tutorial.IsRunning)
        {
            LeaveTitle();
            yield break;
        }

        Shell.RiseMessagePopup("ダウンロードが終了していません", isRed: true);
        Destinations.Title();
    }

    private static IEnumerator<Wait> FetchRulesAndEvents()
    {
        if (Downloads.Constants.CheckConstDataVersion())
        {
            yield return TitleEventData.LoadEvents();
        }
        else
        {
            // The events are asked for while the new constants go to the disk.
            yield return Wait.For(Downloads.Constants.GetConstData(meanwhile: TitleEventData.LoadEvents));
        }
    }

    private IEnumerator<Wait> OpenSettings()
    {
        yield return Wait.For(SignInAndCheckData());
        yield return Wait.For(LoadPlayerAndTables(isGameStart: false));

        // The fading download window would hide the list but let taps through to it.
        yield return Wait.Until(() => !Downloads.DownloadView.IsHiding);
        Settings.ShortMenuSetting.Show(Destinations.Title);
    }

    /// <param name="listed">Hears when the archives that are due are known.</param>
    private IEnumerator<Wait> SignInAndCheckData(Action? listed = null)
    {
        // A first run asks how to download once the sign-in has answered, in the frame that opens the question.
        DownloadModeConfirm? modeQuestion = null;
        if (!StoredFiles.Exists(AllDlModeSetting.FileName))
        {
            modeQuestion = DownloadModeConfirm.Instantiate(Owner);
            modeQuestion.Foresee(ModeQuestion.Title, ModeQuestion.Explain, ModeQuestion.Notes);
        }

        yield return Wait.For(LoadUuid());
        yield return NwLogin();
        if (OldFolders.Any(UserFiles.FolderExists))
            yield return Wait.For(DeleteOldFolders());
        if (!StoredFiles.Exists(AllDlModeSetting.FileName))
        {
            var dlModeConf = modeQuestion ?? DownloadModeConfirm.Instantiate(Owner);
            yield return dlModeConf.Ask(ModeQuestion.Title, ModeQuestion.Explain, ModeQuestion.Notes);
            ConfigFileSetting.SetAllDownloadMode(createFile: true, dlModeConf.ConfAns == ConfAnswer.Yes);
        }

        yield return Wait.For(Downloads.CheckDataUpdate(listed));

        // The download window takes the overlay's place; in the tutorial that window stays unseen, and the overlay
        // goes on turning until the farm.
        if (!GameData.Tutorial.IsRunning)
            Shell.Loading.LoadAndServerObjectActive(false);
    }

    private IEnumerator<Wait> LoadUuid()
    {
        var layer = ApiRequest.Instance;
        if (!TryUserIdFile(() => layer.Uuid = UserIdFile.Read()))
            yield return Abandon();
        if (layer.Uuid is not null)
            yield break;

        // The server did not know the account, which was kept: the player chooses between it and a new game.
        if (AccountShelf.Pending is { } shelved)
        {
            var choice = SetAsideChoice.Instantiate(Owner);
            yield return choice.Ask();
            if (!choice.StartsAnew)
            {
                TryUserIdFile(() => AccountShelf.Restore(shelved));
                yield return Abandon();
            }

            if (!TryUserIdFile(() => AccountShelf.Settle(shelved)))
                yield return Abandon();
        }

        // This installation had a player, who must not find a new game in place of theirs without a word.
        else if (UserData.LoginData.Flag)
        {
            Shell.ShowError(
                "ユーザ情報取得時に\nエラーが発生しました\n\nユーザ情報が見つからないため\n新しくゲームを始めます",
                () => SceneChanges.LoadScreenIndicator(true));
            yield return Wait.While(() => Shell.ErrorWindow.IsOpen);
        }

        var issued = "";
        yield return Ask(Calls.IssueId, new(), answer => issued = answer.Uuid);

        // The new account is used only once its id is on the disk, but the frames go on meanwhile.
        var writing = UserIdFile.WriteElsewhere(issued);
        yield return Wait.Until(() => writing.IsCompleted);
        if (writing.Result is { } failure && !TryUserIdFile(() => ExceptionDispatchInfo.Throw(failure)))
            yield return Abandon();
        layer.Uuid = issued;
    }

    private static bool TryUserIdFile(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            DebugLog.Error(error.Message);
            Shell.RiseMessagePopup("ユーザ情報取得時にエラーが発生しました", isRed: true);
            return false;
        }
    }

    private Wait NwLogin() => Ask(
        Calls.Login,
        new(ApiRequest.Instance.Uuid ?? "", RuntimeInformation.OSDescription, Shell.DeviceToken),
        GetLogin);

    private void GetLogin(LoginAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        IsRegistered = answer.Registered;
        var alert = Shell.DownloadAlertHideController;
        if (!IsRegistered && !alert.HideElement.TakeOver)
        {
            alert.HideElement.Beginner = true;
            alert.Save();
        }

        GameData.Tutorial.IsRunning = answer.InTutorial ?? true;
        Player.Level = answer.Level ?? -1;
    }

    /// <summary>Has the question before the archives painted while the tables are checked, if it is to come.</summary>
    private void ForeseeStartQuestion()
    {
        if (Downloads.DownloadController.DownloadInfo.ArchiveCount < 1)
            return;
        _startQuestion = DownloadStartConfirm.Instantiate(Owner);
        _startQuestion.Foresee(StartQuestion.Title, StartQuestion.Explain, StartQuestion.Notes);
    }

    private IEnumerator<Wait> DeleteOldFolders()
    {
        var oldFileDel = OldFileDeleter.Instantiate(Owner);
        oldFileDel.SetActive(true);
        oldFileDel.Rise();
        yield return Wait.Frame;
        foreach (var folder in OldFolders)
            UserFiles.FolderDelete(folder);
        oldFileDel.Hide(false);
    }

    /// <summary>Fetches the archives that are due: at once, or unseen behind the tutorial.</summary>
    private IEnumerator<Wait> DownloadArchives()
    {
        var (control, view) = (Downloads.DownloadController, Downloads.DownloadView);
        if (control.DownloadInfo.ArchiveCount < 1)
            yield break;
        var dlStConf = _startQuestion ?? DownloadStartConfirm.Instantiate(Owner);
        _startQuestion = null;
        if (!GameData.Tutorial.IsRunning)
            view.ForeseePictures();
        yield return dlStConf.Ask(StartQuestion.Title, StartQuestion.Explain, StartQuestion.Notes);

        var agreed = dlStConf.ConfAns == ConfAnswer.Yes;
        if (GameData.Tutorial.IsRunning)
        {
            view.IsVisible = false;
            if (agreed)
                Shell.StartRoutine(Downloads.UpdateDownloadData());
            else
                control.State = DownloadState.End;
            yield break;
        }

        if (!agreed)
            yield return Abandon();
        yield return WarnOfLostData();
        view.IsVisible = true;
        yield return Wait.For(Shell.StartRoutine(Downloads.UpdateDownloadData()));
        view.Hide(false);

        // The title is on its way back, and the road goes no further: no call, and the alert's flags stay.
        if (control.IsGivenUp)
            yield return AwaitReload();

        var alert = Shell.DownloadAlertHideController;
        alert.HideElement.TakeOver = alert.HideElement.ReDownloadImage = alert.Debug = false;
        alert.Save();
    }

    private static Wait WarnOfLostData()
    {
        var (alert, list) = (Shell.DownloadAlertHideController, Downloads.DownloadController.DownloadInfo);
        var remaining = list.ArchiveCount - Math.Max(0, list.CurrentIndex);
        var isExpected = remaining < (alert.Debug ? DebugAlertArchives : AlertArchives)
            || alert.HideElement is { Beginner: true } or { TakeOver: true } or { ReDownloadImage: true };
        if (!isExpected)
        {
            Shell.ErrorWindow.Show(
                "端末の空き容量が不足して\nウェンドラのデータが消されたようです。\n不要なデータ(写真・動画・アプリなど)\nを削除してください。",
                () => Shell.ErrorWindow.Hide(returnMask: true),
                Color.Red,
                sound: "ok");
        }

        return Wait.Until(() => isExpected || !Shell.ErrorWindow.IsOpen);
    }

    /// <param name="fetched">Hears when the rows of the changed tables have all come, if any were fetched.</param>
    private IEnumerator<Wait> LoadPlayerAndTables(bool isGameStart, Action? fetched = null)
    {
        var tables = Downloads.MasterData;

        // The download window rises for the tables; unless the archives' question came first, its pictures are new.
        if (!GameData.Tutorial.IsRunning && tables.IsUpdate)
            Downloads.DownloadView.ForeseePictures();
        if (IsRegistered)
            yield return DataCall.Ask(Calls.UserMyRoom, MyRoom.Request, failureText: null, MyRoom.Read,
                refused: GameData.FriendSearch.Clear);
        if (GameData.Tutorial.IsRunning)
        {
            yield return Wait.For(tables.SetTutorialMasterData(forSettings: !isGameStart));
        }
        else if (tables.UpdateMask != -1)
        {
            Downloads.DownloadView.IsVisible = true;
            yield return Wait.For(Downloads.UpdateMasterData(isGameStart, fetched));
        }
        else
        {
            yield return Wait.For(tables.SetMasterData(forSettings: !isGameStart));
        }
    }

    private void LeaveTitle()
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        GameData.Navigation.SelectFarmType = FarmType.Single;
        GameData.Navigation.SelectUserId = 0;
        if (!IsRegistered)
            SceneChanges.ChangeScene(SceneName.UserEntry);
        else if (PendingPurchase.Load() is { } purchase)
            PurchaseRecheck.SetGoldBuyAndroid(purchase, () => SceneChanges.ChangeScene(SceneName.MainFarm));
        else
            SceneChanges.ChangeScene(SceneName.MainFarm);
    }

    /// <summary>Sends a call of the road, which goes on only after a good answer.</summary>
    private static Wait Ask<TRequest, TAnswer>(Call<TRequest, TAnswer> call, TRequest request, Action<TAnswer> read)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        DataCall.Ask(call, request, failureText: null, read);

    /// <summary>Reloads the title, and waits for the end of this one.</summary>
    private static Wait Abandon()
    {
        Destinations.Title();
        return AwaitReload();
    }

    /// <summary>Waits for the end of this title, whose reload is under way.</summary>
    private static Wait AwaitReload() => Wait.Until(() => false);
}

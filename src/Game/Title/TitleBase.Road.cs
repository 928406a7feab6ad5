using Wendra.Game.Data.Settings;
using Wendra.Game.Download;
using Wendra.Game.Download.Windows;
using Wendra.Protocol;
using static Wendra.Game.Download.Archives.DownloadController;
using static Wendra.Game.Download.Windows.DownloadConfirmBase;

namespace Wendra.Game.Title;

// The road from a tap to the game. A step that fails shows why and reloads the title, which ends the road.
public sealed partial class TitleBase
{
    /// <summary>From so many archives on, a download suggests that the device has dropped the cache.</summary>
    private const int AlertArchives = 100, DebugAlertArchives = 10;

    private static readonly string[] OldFolders = ["AssetBundle", "Texture"];

    private static readonly (string Title, string Explain, string Notes) ModeQuestion = (
        "ダウンロード方法の確認",
        "新しいダウンロードファイルがある場合、\nゲーム開始前に全てのファイルダウンロードを行いますか？",
        "「いいえ」を選択した場合、必要なタイミングで\nダウンロードを行います。");

    /// <summary>The question before the archives, made and painted while the check goes on; null until then.</summary>
    private DownloadStartConfirm? _startQuestion;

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

    /// <summary>Sends a call of the road, which goes on only after a good answer.</summary>
    private static Wait Ask<TRequest, TAnswer>(Call<TRequest, TAnswer> call, TRequest request, Action<TAnswer> read)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        DataCall.Ask(call, request, failureText: null, read);

    /// <summary>Reloads the title, and waits for the end of this one.</summary>
    private static Wait Abandon()
    {
        Destinations.Title();
        return Wait.Until(() => false);
    }
}

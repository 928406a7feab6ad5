using Wendra.Game.Data.Settings;
using Wendra.Game.Download;
using Wendra.Game.Download.Windows;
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
    private DownloadStartConfirm? startQuestion;

    private static ExternalResouceManager Downloads => Shell.extResManager;

    private static (string Title, string Explain, string Notes) StartQuestion
    {
        get
        {
            var (question, note) = GameData.m_tutorialFlag
                ? ("チュートリアル中に平行してダウンロードが行えます。\nダウンロードを行いますか？",
                    "「いいえ」を選択した場合、チュートリアル突破後に\nダウンロードを実施します。")
                : ("ダウンロードが必要なデータがあります。\nダウンロードを開始してよろしいですか？",
                    "通信状態により時間がかかることがあります。\n端末の空き容量は余裕をもって確保してください。\n"
                    + "余裕がなくなると画像データが\n全て削除されてしまう場合がございます。");
            return ("確認", $"{question}\nダウンロードサイズ：{Downloads.downloadCtrl.getDataSize(DataUnit.MB)}", note);
        }
    }

    private IEnumerator<Wait> StartGame()
    {
        yield return Wait.For(SignInAndCheckData(listed: ForeseeStartQuestion));
        yield return Wait.For(DownloadArchives());
        yield return Wait.For(LoadPlayerAndTables(isGameStart: true));
        Shell.transitionImage.setIDList();
        Shell.transitionImage.ForeseeNext();
        Shell.ForeseeTip();
        if (Downloads.masterData.checkConstDataVersion())
            Downloads.masterData.setGameConstData();
        else
            yield return Wait.For(Downloads.masterData.getConstData());
        yield return TitleEventData.getEventInfoData();

        if (!Downloads.downloadView.hidingFlg)
            Downloads.downloadView.Hide(false);
        if (Downloads.downloadCtrl.dlState == DownloadState.End || GameData.m_tutorialFlag)
        {
            getLoginData();
            yield break;
        }

        Shell.RiseMessagePop("ダウンロードが終了していません", is_red: true);
        Destinations.Title();
    }

    private IEnumerator<Wait> OpenSettings()
    {
        yield return Wait.For(SignInAndCheckData());
        yield return Wait.For(LoadPlayerAndTables(isGameStart: false));

        // The fading download window would hide the list but let taps through to it.
        yield return Wait.Until(() => !Downloads.downloadView.hidingFlg);
        Settings.shortMenuSetting.Disp(Destinations.Title);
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

        yield return Wait.For(getUUID());
        yield return _nwLogin();
        if (OldFolders.Any(CommonFunc.folderExists))
            yield return Wait.For(DeleteOldFolders());
        if (!StoredFiles.Exists(AllDlModeSetting.FileName))
        {
            var dlModeConf = modeQuestion ?? DownloadModeConfirm.Instantiate(Owner);
            yield return dlModeConf.Ask(ModeQuestion.Title, ModeQuestion.Explain, ModeQuestion.Notes);
            ConfigFileSetting.setAllDlModeSetting(fileCreateFlg: true, dlModeConf.confAns == ConfAnswer.Yes);
        }

        yield return Wait.For(Downloads.checkDataUpdate(listed));
        Shell.loadAndServerObjActive(false);
    }

    /// <summary>Has the question before the archives painted while the tables are checked, if it is to come.</summary>
    private void ForeseeStartQuestion()
    {
        if (Downloads.downloadCtrl.download_info.ttl_prosess < 1)
            return;
        startQuestion = DownloadStartConfirm.Instantiate(Owner);
        startQuestion.Foresee(StartQuestion.Title, StartQuestion.Explain, StartQuestion.Notes);
    }

    private IEnumerator<Wait> DeleteOldFolders()
    {
        var oldFileDel = OldFileDeleter.Instantiate(Owner);
        oldFileDel.setActive(true);
        oldFileDel.Rise();
        yield return Wait.Frame;
        foreach (var folder in OldFolders)
            CommonFunc.FolderDelete(folder);
        oldFileDel.Hide(false);
    }

    /// <summary>Fetches the archives that are due: at once, or unseen behind the tutorial.</summary>
    private IEnumerator<Wait> DownloadArchives()
    {
        var (control, view) = (Downloads.downloadCtrl, Downloads.downloadView);
        if (control.download_info.ttl_prosess < 1)
            yield break;
        var dlStConf = startQuestion ?? DownloadStartConfirm.Instantiate(Owner);
        startQuestion = null;
        if (!GameData.m_tutorialFlag)
            view.ForeseePictures();
        yield return dlStConf.Ask(StartQuestion.Title, StartQuestion.Explain, StartQuestion.Notes);

        var agreed = dlStConf.confAns == ConfAnswer.Yes;
        if (GameData.m_tutorialFlag)
        {
            view.isVisible = false;
            if (agreed)
                Shell.StartRoutine(Downloads.updateDlData());
            else
                control.dlState = DownloadState.End;
            yield break;
        }

        if (!agreed)
            yield return Abandon();
        yield return WarnOfLostData();
        view.isVisible = true;
        yield return Wait.For(Shell.StartRoutine(Downloads.updateDlData()));
        view.Hide(false);

        var alert = Shell.dlAlertHideCtrl;
        alert.hideElement.takeOver = alert.hideElement.reDownloadImage = alert.debug = false;
        alert.save();
    }

    private static Wait WarnOfLostData()
    {
        var (alert, list) = (Shell.dlAlertHideCtrl, Downloads.downloadCtrl.download_info);
        var remaining = list.ttl_prosess - Math.Max(0, list.now_prosess);
        var isExpected = remaining < (alert.debug ? DebugAlertArchives : AlertArchives)
            || alert.hideElement is { beginer: true } or { takeOver: true } or { reDownloadImage: true };
        if (!isExpected)
        {
            Shell.errorWnd.Disp(
                "端末の空き容量が不足して\nウェンドラのデータが消されたようです。\n不要なデータ(写真・動画・アプリなど)\nを削除してください。",
                () => Shell.errorWnd.Hide(returnMask: true),
                Color.Red,
                sound: "ok");
        }

        return Wait.Until(() => isExpected || !Shell.errorWnd.IsOpen);
    }

    private IEnumerator<Wait> LoadPlayerAndTables(bool isGameStart)
    {
        var tables = Downloads.masterData;

        // The download window rises for the tables; unless the archives' question came first, its pictures are new.
        if (!GameData.m_tutorialFlag && tables.m_is_update)
            Downloads.downloadView.ForeseePictures();
        if (loginFlag)
            yield return DataCall.Ask("user.myroom", MyRoom.Parameters, failureText: null, MyRoom.Read,
                refused: GameData.ClearFriendSearch);
        if (GameData.m_tutorialFlag)
        {
            yield return Wait.For(tables.setTutorialMasterData(isSettingFlag: !isGameStart));
        }
        else if (tables.gMVerSum != -1)
        {
            Downloads.downloadView.isVisible = true;
            yield return Wait.For(Downloads.updateMasterData(isGameStart));
        }
        else
        {
            yield return Wait.For(tables.loadMasterData(isSettingFlag: !isGameStart));
        }
    }

    /// <summary>Sends a call of the road, which goes on only after a good answer.</summary>
    private static Wait Ask(string api, Dictionary<string, object> parameters, Action<JsonObject> read) =>
        DataCall.Ask(api, parameters, failureText: null, read);

    /// <summary>Reloads the title, and waits for the end of this one.</summary>
    private static Wait Abandon()
    {
        Destinations.Title();
        return Wait.Until(() => false);
    }
}

/*
 * Deletes the stored version files together with either the user files or the pictures, as chosen
 * beforehand through SetInfo. The base class calls Delete some frames after the yes, picks the
 * closing message by its result and goes to the title.
 */
using Wendra.Game.Download.Archives;
using Wendra.Game.Download;

namespace Wendra.Game.Menu.Settings;

/// <summary>What is fetched anew: the tables alone, or the pictures with them.</summary>
public enum ReDownloadKind
{
    Data,
    Pictures,
}

/// <summary>Repairs damaged data by forgetting them, so that the title fetches them again.</summary>
public sealed class DataReDownloadConfirm(SettingsHost host) : DeletionConfirm(host)
{
    private ReDownloadKind _kind;

    protected override string Question =>
        (Host.IsTitle ? "" : "データ削除後にタイトルに戻り、\n")
        + (IsPictures ? "画像データを再ダウンロードします。\nよろしいですか？" : "ゲームデータを再ダウンロードします。\nよろしいですか？");

    protected override string Note => IsPictures
        ? "※データ破損時に使用してください \n（Wi-fi環境でのダウンロードを推奨します）"
        : "※データ破損時に使用してください";

    protected override string DoneText => IsPictures ? "画像データを削除しました" : "ゲーム内データを削除しました";

    private bool IsPictures => _kind == ReDownloadKind.Pictures;

    /// <summary>
    /// Call this before opening, because the question, the note and the deletion all depend on the
    /// kind. Without a call the kind is Data, the enum's first value.
    /// </summary>
    public void SetInfo(ReDownloadKind chosen) => _kind = chosen;

    protected override void ShowWaiting(GuiView buttons) => Shell.Loading.LoadAndServerObjectActive(true);

    protected override bool Delete()
    {
        // The results are joined with &=, which does not short-circuit: if the first file fails,
        // the rest are still deleted and the result stays false. Using && here would skip them.
        var deleted = UserFiles.FileDelete(StoredFiles.MasterVersionFile);
        deleted &= UserFiles.FileDelete(StoredFiles.ConstVersionFile);
        deleted &= IsPictures ? DeletePictures() : UserFiles.DeleteUserFile(deleteSetting: false);
        Shell.ExternalResourceManager.DownloadView.Reset();
        SoundPlayer.PlaySE("ok");
        return deleted;
    }

    private static bool DeletePictures()
    {
        var deleted = UserFiles.FileDelete("appRevision");
        deleted &= UserFiles.FileDelete(RevisionFile.FileName);
        deleted &= UserFiles.FolderDelete("CACHE");
        // The flag is set on the shared element first and then saved, whether or not the deletions
        // above succeeded.
        Shell.DownloadAlertHideController.HideElement.ReDownloadImage = true;
        Shell.DownloadAlertHideController.Save();
        return deleted;
    }
}

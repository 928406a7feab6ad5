/*
 * Deletes the cache files, while the base class runs the confirmation, the wait, the result
 * message and the return to the title. Question and Note are read again after the yes, which turns
 * them into the progress text.
 */
namespace Wendra.Game.Menu.Settings;

/// <summary>Empties the temporary cache. Downloaded pictures, tables and settings stay.</summary>
public sealed class CacheClearConfirm(SettingsHost host) : DeletionConfirm(host)
{
    protected override string Question => IsConfirmed
        ? "アプリ容量の軽量化\n\n不要なデータを削除中…\nアプリを起動したまま\nしばらくお待ちください。"
        : "アプリ容量の軽量化\n\n不要なデータを削除します。\nよろしいですか？";

    protected override string Note => IsConfirmed ? "" : "※数ヶ月に1度ご利用ください。";
    protected override string DoneText => "不要なデータを削除しました";

    /// <summary>
    /// With the buttons gone, a second yes cannot be tapped during the wait.
    /// </summary>
    protected override void ShowWaiting(GuiView buttons) => buttons.Clear();

    protected override bool Delete() => UserFiles.DeleteCacheFile();
}

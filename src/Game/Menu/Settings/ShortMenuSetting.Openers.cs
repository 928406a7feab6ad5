/*
 * Opens the pop-ups behind the rows of the settings list. The list steps aside first, and each
 * SettingsPopup brings it back through BackToList. Rows that need server data ask for it first, so
 * the list stays in view until the answer comes.
 */
using Wendra.Protocol;
using Wendra.Protocol.Accounts;

namespace Wendra.Game.Menu.Settings;

// The rows that lead to a pop-up.
public sealed partial class ShortMenuSetting
{
    private void OnChangeName() => GiveWayTo(host.ChangeConfirmName);

    private void OnIssue() => GiveWayTo(host.TakeOverIssueConfirm);

    private void OnInput() => GiveWayTo(host.TakeOverInput);

    private void OnCache() => GiveWayTo(host.CacheClearConfirm);

    private void OnReDownload(ReDownloadKind kind)
    {
        // The kind must be set before the pop-up opens, since the same instance serves both rows.
        host.DataReDownloadConfirm.SetInfo(kind);
        GiveWayTo(host.DataReDownloadConfirm);
    }

    private void OnFarmShowMode()
    {
        StepAside();
        // This pop-up is no SettingsPopup and cannot call the list back by itself, so it is handed
        // Reappear.
        host.FarmShowModeConfirm.Open(Reappear);
    }

    private void OnPushConfirm() => Api.Call(Calls.Notifications, new(), OnNotifications);

    private void OnNotifications(NotificationsAnswer answer)
    {
        Shell.Loading.HideLoading();
        host.PushNotificationPopup.SetInfo(PushNotificationPopup.ParseIds(answer.KindsOff));
        GiveWayTo(host.PushNotificationPopup);
    }

    private void OnConfirm() => host.TakeOverConfirm.Fetch(Calls.TransferCode, new(), beforeRise: StepAside);

    private void GiveWayTo(SettingsPopup popup)
    {
        StepAside();
        popup.Open();
    }
}

namespace Wendra.Game.Menu.Settings;

// The rows that lead to a pop-up.
public sealed partial class ShortMenuSetting
{
    private void OnChangeName() => GiveWayTo(host.changeConfirmName);

    private void OnIssue() => GiveWayTo(host.takeOverIssueConfirm);

    private void OnInput() => GiveWayTo(host.takeOverInput);

    private void OnCache() => GiveWayTo(host.cacheClearConfirm);

    private void OnReDownload(ReDownloadKind kind)
    {
        host.dataReDownloadConfirm.setInfo(kind);
        GiveWayTo(host.dataReDownloadConfirm);
    }

    private void OnFarmShowMode()
    {
        StepAside();
        host.farmShowModeConfirm.Open(Reappear);
    }

    private void OnPushConfirm() => Api.Call("user.get_notification", [], getRequestGetNotification);

    private void getRequestGetNotification(JsonObject answer)
    {
        Shell.HideLoading();
        host.pushNotificationPopup.setInfo(PushNotificationPopup.ParseIds(answer.Text("setting_ids")));
        GiveWayTo(host.pushNotificationPopup);
    }

    private void OnConfirm() => host.takeOverConfirm.Fetch("user.get_transfer_code", beforeRise: StepAside);

    private void GiveWayTo(SettingsPopup popup)
    {
        StepAside();
        popup.Open();
    }
}

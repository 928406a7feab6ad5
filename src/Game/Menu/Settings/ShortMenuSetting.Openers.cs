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
        host.DataReDownloadConfirm.SetInfo(kind);
        GiveWayTo(host.DataReDownloadConfirm);
    }

    private void OnFarmShowMode()
    {
        StepAside();
        host.FarmShowModeConfirm.Open(Reappear);
    }

    private void OnPushConfirm() => Api.Call("user.get_notification", [], GetRequestGetNotification);

    private void GetRequestGetNotification(JsonObject answer)
    {
        Shell.HideLoading();
        host.PushNotificationPopup.SetInfo(PushNotificationPopup.ParseIds(answer.Text("setting_ids")));
        GiveWayTo(host.PushNotificationPopup);
    }

    private void OnConfirm() => host.TakeOverConfirm.Fetch("user.get_transfer_code", beforeRise: StepAside);

    private void GiveWayTo(SettingsPopup popup)
    {
        StepAside();
        popup.Open();
    }
}

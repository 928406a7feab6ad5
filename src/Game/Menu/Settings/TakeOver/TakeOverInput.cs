/*
 * Checks a typed id and code, sends them to the server and prepares this device for the account
 * that it takes over. OnYes stops at the first fault that FaultOf reports. Otherwise the answer
 * leads to OnTransferred, which deletes user files, writes new login data and hands over to the
 * success window, from which the game restarts at the title.
 */
using Wendra.Protocol;

using Wendra.Game.Data.Settings;
using Wendra.Game.Download;

namespace Wendra.Game.Menu.Settings.TakeOver;

/// <summary>Takes the id and the code that another device issued, and moves that account to this one.</summary>
public sealed class TakeOverInput(SettingsHost host) : SettingsPopup(host)
{
    protected override PopupShape Shape => Window(0.47535f, 0.87291f);

    protected override void InitView(GuiView view)
    {
        view.Text("−引き継ぎコード入力−", 60, (0.5, 0.92));
        view.Text("発行した最新のIDとコードを\n入力してください。", 46, (0.5, 0.85), Anchor.UpperCenter);
        view.Text("引き継ぎID", 50, (0.5, 0.69));
        var id = new InputBox(view, (0.5, 0.61), "半角数字のみ", 52);
        id.Keyboard.NumbersOnly = true;
        view.Text("引き継ぎコード", 50, (0.5, 0.51));
        var code = new InputBox(view, (0.5, 0.43), "半角英数字のみ", 52);
        view.Text("全て半角英数字でご入力ください。", 44, (0.5, 0.36), Anchor.UpperCenter);
        // No sound is given here, because OnYes plays a different one for a fault than for an
        // accepted input.
        view.Button("button_197", (0.75, 0.13), null, () => OnYes(id.Value, code.Value));
        AddCancel(view, (0.25, 0.13));
    }

    /// <summary>
    /// Gives the message for the first fault, or null if there is none. With both boxes empty the
    /// id is named first. An id of 3000000000 gets the digits message too, as it exceeds the int
    /// maximum of 2147483647.
    /// </summary>
    private static string? FaultOf(string id, string code) => (id, code) switch
    {
        ("", _) => "IDを入力してください",
        (_, "") => "コードを入力してください",
        _ => int.TryParse(id, CultureInfo.InvariantCulture, out _) ? null : "IDには半角数値を入力してください",
    };

    private void OnYes(string id, string code)
    {
        if (FaultOf(id, code) is { } fault)
        {
            Shell.RiseMessagePopup(fault, isErrorSe: true);
            return;
        }

        SoundPlayer.PlaySE("ok");
        // Parse cannot throw here, as FaultOf has already parsed the same text under the same
        // culture.
        Api.Call(Calls.Transfer, new(int.Parse(id, CultureInfo.InvariantCulture), code), _ => OnTransferred());
    }

    private void OnTransferred()
    {
        Shell.Loading.HideLoading();
        var alert = Shell.DownloadAlertHideController;
        (alert.HideElement.TakeOver, alert.HideElement.Beginner) = (true, false);
        alert.Save();
        UserFiles.DeleteUserFile(deleteSetting: true);
        // Written after the deletion, so that the deletion cannot take the new login data with it.
        ConfigFileSetting.Save(LoginData.FileName, new LoginData { Flag = true });
        Hide();
        Host.TakeOverSuccess.Open();
    }
}

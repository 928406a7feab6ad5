/*
 * Gets an id and a code from the server and opens a window that shows them. Fetch sends whichever
 * call its opener passes, and OnTransferCode checks the answer, fills the two fields, lets the
 * opener clear the screen and then opens the window. The fields are set before Open because
 * InitView builds its texts from them.
 */
using Wendra.Protocol;
using Wendra.Protocol.Accounts;

namespace Wendra.Game.Menu.Settings.TakeOver;

/// <summary>Shows the id and the code with which another device can take the account over.</summary>
public sealed class TakeOverConfirm(SettingsHost host) : SettingsPopup(host)
{
    private const string Explanation = "新規インストール時に\nIDとコードを入力すると、\nデータを引き継ぐ事ができます。";
    private const string Advice = "端末の予期せぬ故障などに備えて、\nスクリーンショットなどで厳重に保管\nされることを推奨しています。";

    private int _id;
    private string _code = "";

    protected override PopupShape Shape => Window(0.57535f, 0.87291f);

    /// <summary>Sends a call that answers with an id and a code, and rises with them.</summary>
    public void Fetch<TRequest>(
        Call<TRequest, TransferCodeAnswer> call, TRequest request, Action beforeRise, Action? afterError = null)
        where TRequest : notnull =>
        Api.Call(
            call, request, answer => OnTransferCode(answer, beforeRise, afterError), afterError: afterError);

    protected override void InitView(GuiView view)
    {
        view.Text("−引き継ぎコード確認−", 60, (0.5, 0.92));
        view.Text("引き継ぎID", 50, (0.15, 0.78), Anchor.MiddleLeft);
        view.Text(_id.ToString(CultureInfo.InvariantCulture), 52, (0.5, 0.78), Anchor.MiddleLeft).Named("idText");
        view.Text("引き継ぎコード", 50, (0.15, 0.68), Anchor.MiddleLeft);
        view.Text(_code, 52, (0.5, 0.68), Anchor.MiddleLeft).Plain().Named("codeText");
        view.Text(Explanation, 48, (0.5, 0.58), Anchor.UpperCenter);
        view.Text(Advice, 48, (0.5, 0.38), Anchor.UpperCenter, color: Color.Red);
        view.CloseButton((0.5, 0.12), () =>
        {
            // Turns until the window has left the screen.
            SceneChanges.LoadScreenIndicator(true);
            BackToList();
        });
    }

    private void OnTransferCode(TransferCodeAnswer answer, Action beforeRise, Action? afterError)
    {
        Shell.Loading.HideLoading();
        _code = answer.Code ?? "";
        // A missing code, or an id that is not a whole number in the range of int, ends here. The
        // opener's screen is still up, since beforeRise has not run.
        if (_code == "" || !int.TryParse(answer.Id, CultureInfo.InvariantCulture, out _id))
        {
            // The same callback serves a failed call and an unusable answer, so the opener handles
            // both in one place.
            Shell.ShowError("コードエラーが発生しました", afterError);
            return;
        }

        // The opener goes away only now that there is something to show.
        beforeRise();
        Open();
    }
}

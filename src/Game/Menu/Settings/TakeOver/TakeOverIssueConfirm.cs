/*
 * Explains that only the latest code works, and on agreement has TakeOverConfirm request and show
 * a new one.
 */
using Wendra.Protocol;

namespace Wendra.Game.Menu.Settings.TakeOver;

/// <summary>Asks before a new take-over code replaces the last one.</summary>
public sealed class TakeOverIssueConfirm(SettingsHost host) : SettingsPopup(host)
{
    private const string Explanation = "引き継ぎに必要な\n引き継ぎコードを発行します。\n\n最新の引き継ぎコードのみ\n使用が可能です。";
    private const string Advice = "定期的に発行および厳重に保管\nされることを推奨しています。";

    protected override PopupShape Shape => Window(0.47535f, 0.87291f);

    protected override void InitView(GuiView view)
    {
        view.Text("−引き継ぎコード発行確認−", 60, (0.5, 0.92));
        view.Text(Explanation, 50, (0.5, 0.78), Anchor.UpperCenter);
        view.Text(Advice, 50, (0.5, 0.4), Anchor.UpperCenter, color: Color.Red);
        view.Button("button_195", (0.75, 0.15), "ok", OnYes);
        AddCancel(view, (0.25, 0.15));
    }

    /// <summary>
    /// This window stays up until a usable answer is in: Fetch runs Hide just before the code
    /// window opens, and BackToList if the call or its answer fails.
    /// </summary>
    private void OnYes() =>
        Host.TakeOverConfirm.Fetch(Calls.IssueTransferCode, new(), beforeRise: Hide, afterError: BackToList);
}

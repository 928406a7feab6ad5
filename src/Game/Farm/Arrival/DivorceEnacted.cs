using Wendra.Game.Data.Player.Couple;
using Wendra.Protocol;

namespace Wendra.Game.Farm.Arrival;

/// <summary>Tells that a divorce has taken effect, and offers two ways to start afresh.</summary>
public sealed class DivorceEnacted : SlidePopup
{
    private const string Outlook = "離婚が成立しました\nさぁ新しい生活のスタートです\n掲示板で恋の話をする？\n婚活して新しい恋を見つける？";
    private const string Items = "カップルで使用していた\n自分のアイテムは\n一時ボックスへ戻りました";

    private DivorceInfo _divorce = new();
    private Action _onYes = () => { };
    private Action _onNo = () => { };
    private Action _afterError = () => { };

    protected override PopupShape Shape => new(0.57535f, 0.87291f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    /// <summary>
    /// Shows the notice. Either button confirms it on the server, once, and then takes its way; the notice is spent.
    /// </summary>
    /// <param name="onYes">The way to a new partner.</param>
    /// <param name="onNo">The way to the board.</param>
    /// <param name="onError">What follows a refused confirmation, which leaves the notice waiting.</param>
    public void Show(DivorceInfo notice, Action onYes, Action onNo, Action onError)
    {
        (_divorce, _onYes, _onNo, _afterError) = (notice, onYes, onNo, onError);
        // The notice tells all that the toast of the accepted application told, and its title stands under it.
        Shell.MiniMessageWindow.Hide();
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var share = $"カップル牧場は売却され、\nお金は財産分与として2等分されます。\nそれぞれ{_divorce.Compensation}マリーを得ました。";
        view.Text("-離婚成立-", 56, (0.5, 0.95), Anchor.UpperCenter);
        view.Text(Outlook, 52, (0.5, 0.84), Anchor.UpperCenter);
        view.Text(Items, 44, (0.5, 0.56), Anchor.UpperCenter, color: Color.Red);
        view.Text(share, 44, (0.5, 0.38), Anchor.UpperCenter, color: Color.Red);
        view.Button("button_cmd_013", (0.75, 0.12), "tap", HideThen(() => Confirm(_onYes)));
        view.Button("button_cmd_009", (0.25, 0.12), "tap", HideThen(() => Confirm(_onNo)));
    }

    private void Confirm(Action leave) =>
        Api.Call(Calls.CoupleConfirmDivorce, new(_divorce.CoupleIndex), _ =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            DebugLog.Info("RequestCoupleDivorceConfirm ok");
            _divorce.CoupleIndex = -1;
            leave();
        }, afterError: _afterError);
}

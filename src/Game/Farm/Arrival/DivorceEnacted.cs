namespace Wendra.Game.Farm.Arrival;

/// <summary>Tells that a divorce has taken effect, and offers two ways to start afresh.</summary>
public sealed class DivorceEnacted : SlidePopup
{
    private const string Outlook = "離婚が成立しました\nさぁ新しい生活のスタートです\n掲示板で恋の話をする？\n婚活して新しい恋を見つける？";
    private const string Items = "カップルで使用していた\n自分のアイテムは\n一時ボックスへ戻りました";

    private long money;
    private Action onYes = () => { };
    private Action onNo = () => { };

    protected override PopupShape Shape => new(0.57535f, 0.87291f, Layer: LayerName.GUI) { Crest = "crest_letter" };

    /// <param name="money">Each spouse's share of the couple farm.</param>
    /// <param name="onYes">The way to a new partner.</param>
    /// <param name="onNo">The way to the board.</param>
    public void Disp(long money, Action onYes, Action onNo)
    {
        (this.money, this.onYes, this.onNo) = (money, onYes, onNo);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var share = $"カップル牧場は売却され、\nお金は財産分与として2等分されます。\nそれぞれ{money}マリーを得ました。";
        view.Picture("divorce_enacted", (0.5, 0.855), Anchor.UpperCenter);
        view.Text("-離婚成立-", 56, (0.5, 0.95), Anchor.UpperCenter);
        view.Text(Outlook, 52, (0.5, 0.84), Anchor.UpperCenter);
        view.Text(Items, 44, (0.5, 0.56), Anchor.UpperCenter, color: Color.Red);
        view.Text(share, 44, (0.5, 0.38), Anchor.UpperCenter, color: Color.Red);
        view.Button("button_cmd_013", (0.75, 0.12), "tap", HideThen(onYes));
        view.Button("button_cmd_009", (0.25, 0.12), "tap", HideThen(onNo));
    }
}

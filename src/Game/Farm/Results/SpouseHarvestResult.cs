/*
 * Shows a short message naming the spouse and, if there were earnings, the amount, with one button
 * that hides the window.
 */
namespace Wendra.Game.Farm.Results;

/// <summary>Tells a player who enters the couple farm what the spouse has earned there meanwhile.</summary>
public sealed class SpouseHarvestResult : SlidePopup
{
    private const int TextSize = 54;

    private string _spouseName = "";
    private long _money;

    protected override PopupShape Shape => new(0.45962f, 0.79791f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    public void Show(string spouseName, long money, Action onClosed)
    {
        (_spouseName, _money) = (spouseName, money);
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        var width = view.Width * 0.9f;
        view.Picture("spouse_harvest", (0.5, 0.83));
        // The name's length varies, so the text shrinks to fit 90% of the window's width.
        view.Text($"{_spouseName}が\n牧場作業を行いました。", TextSize, (0.5, 0.7), Anchor.UpperCenter).Plain().ShrunkToFit(width);
        // Hidden at zero, leaving only the news that the spouse worked. The text says the money is
        // already paid in; nothing is credited here.
        view.Text($"{_money}マリーを獲得しました。\n（売上はすでに入金済みです）", TextSize, (0.5, 0.45), Anchor.UpperCenter)
            .ChangeColor(Color.Red).ShrunkToFit(width).ShownIf(_money > 0);
        view.Button("button_193", (0.5, 0.12), "tap", Hide);
    }
}

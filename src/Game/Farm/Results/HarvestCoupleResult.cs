/*
 * Lists harvested crops by page with the money earned and a notice that they were sold, and offers
 * only an end button. The public Show stores the amount and callback before the inherited Show
 * opens the window, since InitView reads both.
 */
using Wendra.Game.Data.Sales;

namespace Wendra.Game.Farm.Results;

/// <summary>A plainer harvest report, for a harvest that is sold whole and whose income the spouses share.</summary>
public class HarvestCoupleResult : ResultList<CropHarvestInfo>
{
    private const int TextSize = 42;

    private long _sale;
    private Action _onEnd = () => { };

    protected override PopupShape Shape => new(0.45962f, 0.79791f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    public void Show(IReadOnlyList<CropHarvestInfo> rows, long sale, Action onEnd)
    {
        (_sale, _onEnd) = (sale, onEnd);
        Show(rows);
    }

    protected override void InitView(GuiView view)
    {
        view.Picture("parts_070", (0.5, 0.95));
        // The amount is the one given to Show, not a sum of the rows, and it is printed even when
        // zero.
        view.Text($"{Outcome.SharedIncome}\n{_sale}マリーを獲得しました", TextSize, (0.5, 0.88), Anchor.UpperCenter);
        AddRows(view, 0.7, 1, 0.8f);
        Pager.AddControls(view, (0.5, 0.3), 52, 0.2f * view.Width, flatArrows: true);
        // Fixed text, since this window has no sale step that could change it.
        view.Text(Outcome.CropsSold, 44, (0.5, 0.25), Anchor.UpperCenter, color: Color.Red);
        view.Button("button_183", (0.5, ButtonY), "tap", HideThen(_onEnd));
    }

    protected override void Write(GuiView plate, CropHarvestInfo row) => Outcome.WriteHarvest(plate, row, TextSize);
}

/// <summary>The same report on the resort farm.</summary>
public sealed class HarvestResortResult : HarvestCoupleResult;

/*
 * Shows animals and their prices in two pop-ups with one window shape and row layout: a question
 * before a sale and a report after it. Each public Show stores its own values, then passes the
 * rows to the inherited Show, which resets the pager and opens the window. InitView draws the
 * title, rows and pager through AddList before adding its own text and buttons. Neither class
 * performs the sale; the answer is handed to the caller's callbacks.
 */
using Wendra.Game.Data.Sales;

namespace Wendra.Game.Farm.Results;

/// <summary>The window of a sale of animals: a row for each kind, with its count and price.</summary>
public abstract class AnimalSale : ResultList<AnimalSellInfo>
{
    protected sealed override PopupShape Shape =>
        new(0.55962f, 0.88791f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    protected void AddList(GuiView view, string title)
    {
        view.Picture(title, (0.5, 0.95), scale: 0.6f);
        AddRows(view, 0.8, 1.25f);
        AddPager(view, 0.4, 0.3f);
    }

    protected sealed override void Write(GuiView plate, AnimalSellInfo row)
    {
        plate.Text(GameData.Masters.GetMasterAnimalData(row.Id).Name, RowTextSize, (0.05, 0.75), Anchor.MiddleLeft);
        Outcome.AddPicture(plate).ShowItem(ItemKind.Animal, row.Id);
        plate.Text($"×{row.Count}", RowTextSize, (0.85, 0.75), Anchor.MiddleLeft);
        // The price covers the whole row: a count of 2 and a price of 300 read 300マリーで売却, with no
        // multiplication.
        plate.Text(Outcome.Of(row.Count, row.Price), RowTextSize, (0.95, 0.35), Anchor.MiddleRight);
    }
}

/// <summary>Asks before the marked animals are sold.</summary>
public sealed class SellAnimalConfirm : AnimalSale
{
    private Action _onYes = () => { };
    private Action _onNo = () => { };

    public void Show(IReadOnlyList<AnimalSellInfo> animalList, Action onYes, Action onNo)
    {
        (_onYes, _onNo) = (onYes, onNo);
        // The callbacks are stored first because InitView passes the fields' current values to
        // HideThen.
        Show(animalList);
    }

    protected override void InitView(GuiView view)
    {
        AddList(view, "b_parts009");
        // Sums every page, not just the visible one. Prices are row totals, so rows of 2 for 300
        // and 1 for 50 give 3 animals for 350.
        var (count, price) = (Rows.Sum(row => row.Count), Rows.Sum(row => row.Price));
        view.Text($"どうぶつ×{count}を{price}マリーで売却しますか？", 40, (0.5, 0.27), Anchor.UpperCenter).ShownIf(price > 0);
        view.Button("button_023", (0.25, ButtonY), "tap", HideThen(_onNo));
        view.Button("button_022", (0.75, ButtonY), null, HideThen(_onYes));
    }
}

/// <summary>Reports the animals that were sold.</summary>
public sealed class SellAnimalResult : AnimalSale
{
    private long _sale;
    private Action _onEnd = () => { };

    public void Show(IReadOnlyList<AnimalSellInfo> rows, long sale, Action onEnd)
    {
        (_sale, _onEnd) = (sale, onEnd);
        Show(rows);
    }

    protected override void InitView(GuiView view)
    {
        AddList(view, "b_parts008");
        var note = "どうぶつを売却しました" + (OnCoupleFarm ? "\n" + Outcome.SharedIncome : "");
        // The shared-income line is part of the same text, so a sale of zero hides both.
        view.Text(note, 40, (0.5, 0.27)).ShownIf(_sale > 0);
        view.Button("button_183", (0.5, ButtonY), "tap", HideThen(_onEnd));
    }
}

namespace Wendra.Game.Farm.Results;

/// <summary>A pop-up that reports on several kinds of goods, a plate for each and three plates to a page.</summary>
public abstract class ResultList<TRow> : SlidePopup
{
    /// <summary>The height of the row of buttons, as a fraction of the window.</summary>
    protected const double ButtonY = 0.12;

    protected const int RowTextSize = 40;

    private const int ListMax = 3;

    protected static bool OnCoupleFarm => GameData.Navigation.SelectFarmType == FarmType.Couple;

    protected IReadOnlyList<TRow> Rows { get; private set; } = [];
    protected Pager Pager { get; } = new(ListMax);

    /// <summary>Opens the pop-up on its first page.</summary>
    protected void Show(IReadOnlyList<TRow> rows)
    {
        Rows = rows;
        Pager.Reset(rows.Count);
        Open();
    }

    /// <summary>Writes a row's texts on its plate.</summary>
    protected abstract void Write(GuiView plate, TRow row);

    /// <summary>Adds the plates of the present page, the first with its centre at a height of the window.</summary>
    protected void AddRows(GuiView view, double firstY, float widthScale, float heightScale = 1)
    {
        // These show only where a short page leaves them uncovered.
        for (var index = 0; index < ListMax; index++)
        {
            var blank = Plate(view, "report_blank");
            blank.Moved(0, -index * blank.Height);
        }

        Pager.AddRows(view.Nearer(), Rows, list => Plate(list, "parts_069"), Write);

        Gui3DTextureBase Plate(GuiView area, string picture) =>
            area.Picture(picture, (0.5, firstY)).Scaled(widthScale, heightScale);
    }

    /// <summary>
    /// Adds the page text on its plate, and the page buttons a share of the width to each side, at the height of the
    /// text unless they have their own. The buttons keep their one look under the finger.
    /// </summary>
    protected void AddPager(GuiView view, double y, float buttonOffset, double? buttonY = null)
    {
        view.Picture("b_parts007", (0.5, y));
        var side = buttonOffset * view.Width;
        var arrows = Place.At(0.5, buttonY ?? y);
        Pager.AddControls(view, (0.5, y), 54, side, arrowsAt: (arrows.Plus(-side, 0), arrows.Plus(side, 0)),
            flatArrows: true);
    }
}

/*
 * Pages through a list of boosts in a popup: Show stores the list and sizes the pager, and
 * InitView has the pager lay out the rows, each filled by Write.
 */
namespace Wendra.Game.Farm.Arrival;

/// <summary>Lists the boosts that are in force, three to a page.</summary>
public sealed class EventStatusEffectPopup : SlidePopup
{
    private const int ListMax = 3;
    private const int RowTextSize = 42;

    private readonly Pager _pager = new(ListMax);
    private List<ActiveBoost> _boosts = [];

    protected override PopupShape Shape => new(0.60535f, 0.77291f) { Crest = "crest_bonus", HidesStatusButtons = true };

    public void Show(IEnumerable<ActiveBoost> boosts, Action? onClosed = null)
    {
        // The spread makes a list of its own, so the count given to the pager and the rows drawn
        // from it agree even if the caller's sequence changes later.
        _boosts = [.. boosts];
        _pager.Reset(_boosts.Count);
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        _pager.AddRows(view, _boosts, list => list.Picture("parts_154", (0.5, 0.7), scale: 1.2f), Write,
            1.05f);
        _pager.AddControls(view, (0.5, 0.85), 54, 0.3f * view.Width, flatArrows: true);
        view.CloseButton((0.5, 0.13), Hide);
    }

    private static void Write(GuiView row, ActiveBoost boost)
    {
        row.Text(boost.Message, RowTextSize, (0.02, 0.75), Anchor.MiddleLeft);
        row.Text(boost.EndText, RowTextSize, (0.02, 0.25), Anchor.MiddleLeft);
    }
}

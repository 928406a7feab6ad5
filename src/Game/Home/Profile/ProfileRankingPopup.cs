using Wendra.Protocol.Rankings;

namespace Wendra.Game.Home.Profile;

/// <summary>
/// The rankings in which the shown user has stood, event rankings first, three a page. The rows only tell; the whole
/// history comes with one answer, so the pages turn on the device.
/// </summary>
public sealed class ProfileRankingPopup : SlidePopup
{
    public const int ListMax = 3;

    private readonly Pager _pager = new(ListMax);
    private List<HistoryRow> _rows = [];

    protected override PopupShape Shape => new(0.55535f, 0.92291f) { Center = (0.5, 0.52), HidesStatusButtons = true };

    /// <summary>One row: a ranking, the user's rank (0 for none) and score.</summary>
    public sealed record HistoryRow(
        string Name, int Status, int RankValue, long Score)
    {
        public string State => Status switch { 0 => "未集計", 1 => "開催中", 2 => "終了", _ => "" };

        public string Joined => RankValue == 0 ? "未参加" : "参加";

        public string Rank => RankValue == 0 ? "- 位" : $"{RankValue}位";
    }

    public void Show(IEnumerable<RankingHistoryRow> regular, IEnumerable<RankingHistoryRow> special)
    {
        _rows =
        [
            .. special.Select(row => new HistoryRow(row.Name, row.Status, row.Rank, row.Score)),
            .. regular.Select(row => new HistoryRow(row.Name, row.Status, row.Rank, row.Score)),
        ];
        _pager.Reset(_rows.Count);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        view.Picture("parts_103", (0.5, 0.96), scale: 0.7f);
        view.Picture("b_parts007", (0.5, 0.86));
        // The arrows are measured from the screen's middle, which lies below the window's.
        var lift = (0.5f - Shape.Center.Fraction.Y) * ScreenLayout.ScreenSize.Y;
        _pager.AddControls(view.Nearer(), (0.5, 0.86), 54, 0, scale: 0.8f,
            arrowsAt: (Place.At(0.25, 0.88).Plus(0, lift), Place.At(0.75, 0.88).Plus(0, lift)), flatArrows: true);
        _pager.AddRows(view, _rows, rows => rows.Picture("parts_102", (0.5, 0.72)), WriteRow, pitch: 1.05f);
        view.CloseButton((0.5, 0.12), Hide);
    }

    private static void WriteRow(GuiView plate, HistoryRow row)
    {
        var texts = plate.Nearer();
        texts.Text(row.Name, 42, (0.0252, 0.8023), Anchor.MiddleLeft).Plain();
        texts.Text(row.State, 48, (0.4606, 0.4767), Anchor.MiddleRight);
        texts.Text(row.Joined, 48, (0.9606, 0.4767), Anchor.MiddleRight);
        texts.Text(row.Rank, 48, (0.4606, 0.1744), Anchor.MiddleRight);
        texts.Text($"{row.Score}", 48, (0.9606, 0.1744), Anchor.MiddleRight);
    }
}

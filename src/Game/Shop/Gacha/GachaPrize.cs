using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>The prizes of one gacha, a page at a time, with the way to the rates of each rarity.</summary>
public sealed class GachaPrize(GachaBase parentBase) : SlidePopup
{
    private const int PageSize = 8;

    private static readonly string[] RarityNames = ["ノーマル", "レア", "Sレア", "SSレア"];

    private readonly Pager pager = new(PageSize);
    private List<GachaPrizeInfo> prizes = [];

    /// <summary>The rate of each rarity of the listed gacha.</summary>
    public List<GachaRarityInfo> gachaRarityInfo { get; private set; } = [];

    protected override PopupShape Shape => new(0.9f, 0.95f);

    public void setInfo(List<GachaPrizeInfo> items, List<GachaRarityInfo> rarities, List<GachaInfo> gachas)
    {
        (prizes, gachaRarityInfo) = (items, rarities);
        pager.Reset(prizes.Count);
        DebugLog.Info($"GachaPrize : {gachas.Count} gachas");
        Open();
    }

    /// <summary>Shows the list again after the rates have gone.</summary>
    public void Reappear() => Owner.SetActive(true);

    protected override void InitView(GuiView view)
    {
        view.Text("景品一覧", 48, (0.5, 0.93));
        view.Picture("b_parts000", (0.5, 0.87));
        var rows = view.Group("Rows");
        view.Bind(() => Fill(rows));
        pager.AddControls(view, (0.5, 0.1), 36, 150);
        view.Button("btn_rate", (0.15, 0.1), "tap", OnExplain);
        view.CloseButton((0.85, 0.1), Hide);
    }

    private void Fill(GuiView rows)
    {
        rows.Clear();
        var page = pager.Of(prizes).ToList();
        for (var i = 0; i < page.Count; i++)
        {
            var prize = page[i];
            var at = Place.At(i % 2 == 0 ? 0.27 : 0.73, 0.76 - i / 2 * 0.15);
            var plate = rows.Frame("parts_017", new Vector2(rows.Width * 0.44f, rows.Height * 0.135f), at);
            var row = rows.Over(plate).Nearer();
            var picture = row.Picture("item_s", (0.1, 0.5));
            picture.ShowItem(prize.kind, prize.id);
            picture.Scaled(plate.Height * 0.85f / picture.Height);
            var rarity = (int)prize.rarity is >= 0 and <= 3 ? RarityNames[(int)prize.rarity] : "";
            row.Text(rarity, 24, (0.2, 0.75), Anchor.MiddleLeft, color: Color.Red);
            row.Text(PrizeName(prize), 26, (0.2, 0.35), Anchor.MiddleLeft).ShrunkToFit(plate.Width * 0.6f);
            row.Text($"{prize.rate}%", 26, (0.97, 0.5), Anchor.MiddleRight);
        }
    }

    private static string PrizeName(GachaPrizeInfo prize) => prize.kind is ItemKind.Money or ItemKind.Gold
        ? CommonFunc.getItemNum(prize.kind, prize.num)
        : $"{CommonFunc.getItemName(prize.kind, prize.id, false, true)} ×{prize.num}";

    private void OnExplain()
    {
        parentBase.gachaPrizeRate.setInfo(gachaRarityInfo);
        Owner.SetActive(false);
    }
}

/// <summary>The rate of each rarity of a gacha, as the server sent it.</summary>
public sealed class GachaPrizeRate(GachaBase parentBase) : SlidePopup
{
    public const string Notice =
        "※確率の合計値は小数点第3位以降の切り捨てなどにより100%ではない\n"
        + "　ことがあります。出現する景品は、重複して入手することがあります。\n※";

    private static readonly (int Rarity, string Label)[] Order =
        [(3, " SSレア…"), (2, " Sレア…"), (1, " レア…"), (0, " ノーマル…")];

    private string explanation = "";

    protected override PopupShape Shape => new(0.95535f, 0.70291f) { Curtain = PopupCurtain.Clear };

    /// <summary>The notice, then the rate of each rarity that has one, the rarest first.</summary>
    public static string Explain(List<GachaRarityInfo> rarities) => Notice + string.Concat(Order
        .Select(entry => (entry.Label, Rate: getRareInfo(rarities, entry.Rarity)))
        .Where(entry => entry.Rate != "")
        .Select(entry => $"{entry.Label}{entry.Rate}%"));

    public static string getRareInfo(List<GachaRarityInfo> rarities, int rarity) =>
        rarities.Find(info => (int)info.rarity == rarity)?.rate ?? "";

    public void setInfo(List<GachaRarityInfo> rarities)
    {
        explanation = Explain(rarities);
        Open(parentBase.gachaPrize.Reappear);
    }

    protected override void InitView(GuiView view)
    {
        view.Text("確率について", 60, (0.5, 0.85));
        view.Picture("b_parts000", (0.5, 0.76));
        var panel = view.Frame("b_parts001", view.Size * new Vector2(0.9f, 0.45f), (0.5, 0.5));
        view.Over(panel).Nearer().Text(explanation, 30, (0.5, 0.5), align: TextAlignment.Left)
            .ShrunkToFit(panel.Width * 0.95f, panel.Height * 0.9f);
        view.CloseButton((0.5, 0.15), Hide);
    }
}

/*
 * Shows a gacha's prize list in one popup and its rarity rates in another, the two taking turns on
 * the screen. GachaPrize.SetInfo sorts the prizes, resets the pager and opens; InitView binds
 * SetList, which rebuilds the rows from the pager's current page, and an arrow turns the pager and
 * refreshes the view. The plates of a page share one hold counter and one long-press flag, which
 * decide whether a release still counts as a tap. OnExplain hands the rates to GachaPrizeRate and
 * hides the list, and GachaPrizeRate passes Reappear to its own Open so that the list can return.
 */
using Wendra.Game.Data.Gacha;
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// The prizes of one gacha, eight to a page in two columns, the new ones first. A tap shows a prize's picture large,
/// a long press copies its name, and the arrows turn the pages for as long as they are held.
/// </summary>
public sealed class GachaPrize(GachaBase parentBase) : SlidePopup
{
    private const int ListMax = 8;

    /// <summary>A press held so many updates (0.7 seconds) is a long one.</summary>
    private const int LongHoldUpdates = 21;

    /// <summary>A held arrow turns a page at once, then from this update on at every third.</summary>
    private const int RepeatFrom = 9, RepeatEvery = 3;

    private readonly Pager _pager = new(ListMax) { Wraps = true };
    /// <summary>
    /// The caller's own list, not a copy: SetInfo sorts it in place, so the caller sees the new
    /// order too.
    /// </summary>
    private List<GachaPrizeInfo> _prizes = [];
    private List<GachaInfo> _gachaInfoList = [];
    /// <summary>
    /// Holds the enlarged picture; null until InitView has run, and taps on prizes do nothing
    /// before that.
    /// </summary>
    private GuiView? _detail;
    /// <summary>
    /// Updates counted in the current press. One counter serves the whole page, so each press must
    /// start it again from zero.
    /// </summary>
    private int _tapListHoldTime;
    /// <summary>
    /// Set once a press has copied a name; it stops a second copy and keeps the release from
    /// opening the picture.
    /// </summary>
    private bool _isLongHold;

    /// <summary>The rate of each rarity of the listed gacha.</summary>
    public List<RarityChance> GachaRarityInfo { get; private set; } = [];

    protected override PopupShape Shape => new(0.90394f, 0.95291f) { HidesStatusBar = true };

    public void SetInfo(List<GachaPrizeInfo> items, List<RarityChance> rarities, List<GachaInfo> gachas)
    {
        (_prizes, GachaRarityInfo, _gachaInfoList) = (items, rarities, gachas);
        // Sorting comes before opening, since the pages are cut from the list in its current
        // order. It happens once per SetInfo, so a prize whose new period ends while the list is
        // open keeps its place.
        SortNewFirst(_prizes, ServerClock.Now);
        _pager.Reset(_prizes.Count);
        Open();
    }

    /// <summary>Shows the list again after the rates have gone.</summary>
    public void Reappear() => Owner.SetActive(true);

    /// <summary>The prizes that are new at the time first, then by rarity, the rarest first, and priority.</summary>
    public static void SortNewFirst(List<GachaPrizeInfo> prizes, DateTime now)
    {
        var order = Comparer<GachaPrizeInfo>.Create(CompareRarityPriority);
        // Both halves are read from the list itself, so ToList must finish before the Clear below
        // empties it.
        var sorted = prizes.Where(prize => IsNew(prize, now)).Order(order)
            .Concat(prizes.Where(prize => !IsNew(prize, now)).Order(order)).ToList();
        prizes.Clear();
        prizes.AddRange(sorted);
    }

    /// <summary>
    /// Higher rarity wins, then higher priority, then the lower No. Rarity 3 with priority 1 thus
    /// comes before rarity 2 with priority 9, and No settles a full tie.
    /// </summary>
    public static int CompareRarityPriority(GachaPrizeInfo x, GachaPrizeInfo y) =>
        x.Rarity != y.Rarity ? y.Rarity.CompareTo(x.Rarity)
        : x.Priority != y.Priority ? y.Priority.CompareTo(x.Priority)
        : x.No.CompareTo(y.No);

    /// <summary>A prize's sub-kind, and what sets it apart: an object's harvest bonus, or a count.</summary>
    public static string GetGachaPrizeExplain(ItemKind kind, int itemId, int itemCount)
    {
        var label = ItemNames.GetItemKindName(kind, itemId);
        switch (kind)
        {
            case ItemKind.Object:
                // The figure is in tenths of a percent: 125 reads as 12.5%UP and 120 as 12%UP,
                // while 0 leaves the label alone. The invariant culture keeps the decimal sign a
                // point.
                var tenths = FarmFigures.GetObjectHarvestPercent(itemId);
                var percent = (tenths / 10.0).ToString("0.#", CultureInfo.InvariantCulture);
                return tenths switch
                {
                    > 0 => $"{label} {percent}%UP",
                    < 0 => $"{label} {percent}%DOWN",
                    _ => label,
                };
            case ItemKind.Item or ItemKind.GachaTicket or ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt
                or ItemKind.GoldChip:
                return label + ItemNames.GetItemCount(kind, itemCount);
            default:
                return label;
        }
    }

    protected override void InitView(GuiView view)
    {
        view.Picture("parts_131", (0.5, 0.95), scale: 1.2f);
        view.Button("button_266", (0.7, 0.09), "tap", OnExplain);
        view.CloseButton((0.3, 0.09), Hide);
        var pageBackground = view.Picture("parts_127_0", (0.91, 0.92), scale: 0.8f);
        // The label is passed as a function, so that the text can follow the pager instead of
        // keeping its first value.
        var page = view.Over(pageBackground).Nearer().Text(() => _pager.Label, 45, Place.Center, color: Color.Black);
        var prevButton = Arrow(view, "button_141", 0.06, -1);
        var nextButton = Arrow(view, "button_142", 0.94, 1);
        view.Bind(() =>
        {
            (pageBackground.Shown, page.Shown) = (_pager.LastPage >= 1, _pager.LastPage >= 1);
            (prevButton.Shown, nextButton.Shown) = (_pager.LastPage >= 2, _pager.LastPage >= 2);
        });
        var inner = ScreenLayout.ScreenSize * new Vector2(0.72f, 0.69f);
        view.Frame("b_parts001", inner, (0.5, 0.51));
        var rows = view.Nearer().Group("List");
        // Bound rather than called once, so that the refresh after a page turn builds the rows
        // again.
        view.Bind(() => SetList(rows));
        // Placed well in front of the rows, so that the enlarged picture and its dark backing
        // cover them.
        _detail = view.Nearer(10).Group("detail");
    }

    /// <summary>An arrow that turns a page on its press, and goes on turning while it is held.</summary>
    private Gui3DTextureBase Arrow(GuiView view, string picture, double x, int pages)
    {
        var arrow = view.Picture(Pictures.Looks(picture), (x, 0.5));
        // -1 means not pressed; from 0 up it counts the updates of the current press. Each arrow
        // captures its own counter.
        var held = -1;
        arrow.IsButton = true;
        arrow.SetOnMouseFunc(new()
        {
            OnDown = _ => held = 0,
            OnDrag = _ =>
            {
                if (held < 0)
                    return;
                // Pages turn at counts 0, 9, 12, 15 and so on; 3 and 6 are multiples too, but lie
                // below RepeatFrom. Leaving the arrow sets the count to -1, so sliding back on
                // turns nothing until a new press.
                if (held == 0 || (held >= RepeatFrom && held % RepeatEvery == 0))
                    OnButtonPage(view, pages);
                held++;
            },
            OnUp = _ => held = -1,
            OnExit = _ => held = -1,
        });
        return arrow;
    }

    private void OnButtonPage(GuiView view, int pages)
    {
        SoundPlayer.PlaySE("tap");
        // The pager must move before the refresh, because the bound parts read their page from it.
        _pager.Turn(pages);
        view.Refresh();
    }

    private void SetList(GuiView rows)
    {
        rows.Clear();
        var plateSize = Pictures.Get("parts_132").Size * ScreenLayout.GuiScale * new Vector2(1.13f, 1);
        foreach (var (slot, prize) in _pager.Of(_prizes).Index())
        {
            // Slots fill left to right, then down: slot 5 gives row 2, column 1, so its plate sits
            // half a width right of the middle and two plates below the first row.
            var (row, column) = Math.DivRem(slot, 2);
            var at = Place.At(0.5, 0.78).Plus(plateSize.X * (column - 0.5f), -row * plateSize.Y);
            // The name carries the prize's position in the whole list, whereas the handlers below
            // use its slot on this page.
            var plate = rows.Picture("parts_132", at).Sized(plateSize).Named($"listBase_{_pager.First + slot}");
            var index = slot;
            plate.SetOnMouseFunc(new()
            {
                OnDown = _ => (_tapListHoldTime, _isLongHold) = (0, false),
                OnDrag = _ => OnListHeld(index),
                OnUpAsButton = _ => OnListTap(prize),
            });
            AddRow(rows.Over(plate).Nearer(), prize);
        }

        // The loading signs go only once the rows stand. This runs at every rebuild, page turns
        // included.
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false, false);
    }

    private void AddRow(GuiView row, GachaPrizeInfo prize)
    {
        var box = row.Height * 0.8f;
        var picture = row.Picture("item_s", Place.At(0.1223, 0.5)).Sized(box, box).Named("listImg");
        picture.ShowItem(prize.Kind, prize.Id);
        var onPicture = row.Over(picture).Nearer();
        onPicture.Text(OwnedCount(prize), 34, (0.8891, 0.1581), Anchor.MiddleRight, color: Color.Black)
            .Edged(Color.White);
        // Tested against the clock at each rebuild, so the mark can vanish on a page turn although
        // the order stays.
        if (IsNew(prize, ServerClock.Now))
            onPicture.Nearer().Picture("icon_014", (1, 1), Anchor.UpperRight, scale: 0.6f);
        row.Text(NameLine(prize), 36, (0.581, 0.6753), color: Color.Black).Named("listName")
            .ShrunkToFit(row.Width * 0.7f);
        row.Text(GetGachaPrizeExplain(prize.Kind, prize.Id, prize.Count), 42, (0.5971, 0.3116), color: Color.Black)
            .ShrunkToFit(row.Width * 0.7f);
    }

    /// <summary>
    /// The start belongs to the period and the end does not: with 10:00 to 12:00, a prize is new at
    /// 10:00 sharp and no longer at 12:00.
    /// </summary>
    private static bool IsNew(GachaPrizeInfo prize, DateTime now) =>
        DateText.Parse(prize.NewStartsAt) <= now && now < DateText.Parse(prize.NewEndsAt);

    /// <summary>
    /// Serves both the row and the clipboard. Money kinds are named by their amount alone, and a
    /// Field gives an empty line.
    /// </summary>
    private static string NameLine(GachaPrizeInfo prize) => prize.Kind switch
    {
        ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond => ItemNames.GetItemCount(prize.Kind, prize.Count),
        ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt => CommonTexts.AllGachaTicketName,
        ItemKind.ResortFarm => ItemNames.GetItemName(prize.Kind, prize.Id, false, true)
            + ItemNames.GetItemCount(prize.Kind, prize.Count),
        ItemKind.Field => "",
        _ => ItemNames.GetItemName(prize.Kind, prize.Id, false, true),
    };

    /// <summary>How many the player holds, as far as the list tells of it; empty where it does not.</summary>
    private string OwnedCount(GachaPrizeInfo prize)
    {
        // Null means that no count is shown, while 0 is shown as a number. A ticket's count comes
        // from the gacha whose id equals the prize's, or is 0 when that gacha is not in the list;
        // kinds not named here also give 0.
        int? held = prize.Kind switch
        {
            ItemKind.Crop or ItemKind.Object or ItemKind.Avatar or ItemKind.Item or ItemKind.Interior
                or ItemKind.Animal or ItemKind.Cage => prize.HaveCount,
            ItemKind.GachaTicket => _gachaInfoList.Find(gacha => gacha.Id == prize.Id)?.TicketCount ?? 0,
            ItemKind.CropB or ItemKind.CropA or ItemKind.CropS or ItemKind.ProductB or ItemKind.ProductA
                or ItemKind.ProductS => ItemValues.HeldCount(prize.Kind, prize.Id),
            ItemKind.GratuitousAlgt or ItemKind.OnerousAlgt => UserData.Algt,
            ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond or ItemKind.GoldChip
                or ItemKind.ResortFarm => null,
            _ => 0,
        };
        // Larger holdings are shown as the warehouse limit.
        return held is { } count ? $"{Math.Min(count, ServerRules.WarehouseItemCountMax)}" : "";
    }

    /// <summary>Copies the row's name once its press has lasted long enough.</summary>
    private void OnListHeld(int slot)
    {
        // The count rises before it is compared, so the 21st update of a press is the one that
        // copies.
        if (_isLongHold || ++_tapListHoldTime < LongHoldUpdates)
            return;
        _isLongHold = true;
        SoundPlayer.PlaySE("tap");
        // The slot is looked up on the pager's current page, so it must come from the rows now
        // shown.
        DeviceServices.SetClipBoard(NameLine(_pager.Of(_prizes).ElementAt(slot)));
    }

    private void OnListTap(GachaPrizeInfo prize)
    {
        // A release that ends a long press is not a tap, as the name has been copied already.
        if (_isLongHold || _detail is not { } view)
            return;
        SoundPlayer.PlaySE("tap");
        view.Clear();
        // The backing is slightly larger than the screen so that no edge stays uncovered; a tap on
        // it clears the group, picture and backing together.
        view.Picture("black_alpha", Place.Center).Sized(ScreenLayout.ScreenSize * 1.05f).Named("detailTouchObj")
            .OnTap("tap", view.Clear);
        view.Nearer().Picture("item_s", Place.Center, scale: 2.5f).Named("detailImg")
            .SetItemImageTexture(null, prize.Kind, prize.Id, TextureSizeKind.S);
    }

    private void OnExplain()
    {
        // The list is only deactivated, not closed, so Reappear can show it again on the page
        // where it stood.
        parentBase.GachaPrizeRate.SetInfo(GachaRarityInfo);
        Owner.SetActive(false);
    }
}

/// <summary>The rate of each rarity of a gacha, as the server sent it.</summary>
public sealed class GachaPrizeRate(GachaBase parentBase) : SlidePopup
{
    /// <summary>
    /// Ends in an open ※ because Explain appends the rates straight after it.
    /// </summary>
    public const string Notice =
        "※確率の合計値は小数点第3位以降の切り捨てなどにより100%ではない\n"
        + "　ことがあります。出現する景品は、重複して入手することがあります。\n※";

    /// <summary>
    /// Fixes both the wording and the order of the rates, whatever order the rarities arrive in. A
    /// rarity not listed here is left out.
    /// </summary>
    private static readonly (int Rarity, string Label)[] Order =
        [(3, " SSレア…"), (2, " Sレア…"), (1, " レア…"), (0, " ノーマル…")];

    private string _explanation = "";

    protected override PopupShape Shape => new(0.95535f, 0.70291f) { Curtain = PopupCurtain.Clear };

    /// <summary>The notice, then the rate of each rarity that has one, the rarest first.</summary>
    public static string Explain(List<RarityChance> rarities) => Notice + string.Concat(Order
        .Select(entry => (entry.Label, Rate: GetRareInfo(rarities, entry.Rarity)))
        .Where(entry => entry.Rate != "")
        .Select(entry => $"{entry.Label}{entry.Rate}%"));

    /// <summary>
    /// An empty string stands for a rarity without a rate, and Explain drops it. With rates 3 for
    /// rarity 3 and 97 for rarity 0, the text after the notice is " SSレア…3% ノーマル…97%".
    /// </summary>
    public static string GetRareInfo(List<RarityChance> rarities, int rarity) =>
        rarities.Find(info => info.Rarity == rarity)?.Rate ?? "";

    public void SetInfo(List<RarityChance> rarities)
    {
        // Set before Open, because InitView takes the text as a plain value and would not pick up
        // a later change.
        _explanation = Explain(rarities);
        Open(parentBase.GachaPrize.Reappear);
    }

    protected override void InitView(GuiView view)
    {
        view.Text("確率について", 80, (0.5, 0.85)).Nearer();
        // Built at 1.5 of the screen's width and then scaled by 0.6, so it spans 0.9 of it, with
        // its border scaled down as well.
        view.Frame("b_parts000", ScreenLayout.ScreenSize * new Vector2(1.5f, 0.2f), (0.5, 0.7)).Scaled(0.6f);

        // Our panel is a plate sized to the notice, between the title's rule and the close button.
        var panel = view.Frame("b_parts001", view.Size * new Vector2(0.9f, 0.28f), (0.5, 0.5));
        // Shrinks in both directions, since the number of rates, and with it the text's length,
        // varies by gacha.
        view.Over(panel).Nearer().Text(_explanation, 52, (0.5, 0.5), align: TextAlignment.Left)
            .ShrunkToFit(panel.Width * 0.95f, panel.Height * 0.9f);
        view.CloseButton((0.5, 0.2), Hide);
    }
}

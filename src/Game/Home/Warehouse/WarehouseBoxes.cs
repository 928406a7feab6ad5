using Wendra.Game.Data.Settings;
using Wendra.Game.Gui.Items;
using Wendra.Game.Home.Items;

namespace Wendra.Game.Home.Warehouse;

/// <summary>
/// The gift box and the valuables box: what waits to be taken into the warehouse, ten rows a page across the wide
/// list. A tap on a row offers it through the host.
/// </summary>
public sealed class WarehouseBoxes(Pager pager, IWarehouseHost host)
{
    private const string LimitLabel = "受取期限";
    private const string NoGifts = "ここには他の人からのプレゼントや\nランキングの賞品などが並びます。\n現在は何もありません。";
    private const string NoValuables =
        "ここには離婚した時に\nカップルで使用していた自分のアイテムが\n戻ってきます。\n現在は何もありません。";

    /// <summary>One row of a box: what it holds, and what its rows say beneath the name.</summary>
    private readonly record struct BoxRow(ItemKind Kind, int ItemId, int Count, string Text, string? Limit);

    /// <summary>
    /// The server's time when the gift box was fetched. A present sent later is not on the list, so a look at the
    /// list answers the farm's notice of presents only up to then.
    /// </summary>
    public DateTime GiftsListedAt { get; set; }

    /// <summary>Draws a page of the gift box, and returns the page shown.</summary>
    public int ShowGifts(GuiView group, int page)
    {
        // Looking at the box answers the farm's notice of the presents that it lists.
        GameData.Settings.PopupData.PresentTime = DateText.Format(GiftsListedAt);
        ConfigFileSetting.SavePopupData();
        if (UserData.Gift.Count == 0)
            Player.PresentCount = 0;
        var gifts = UserData.Gift;
        return Show(group, gifts.Count, GiftRow, page, NoGifts, k => host.OpenGift(k, UserData.Gift[k].SenderId));

        // Only the rows of the page on show and the next are written out: a box holds a thousand gifts.
        BoxRow GiftRow(int k)
        {
            var gift = gifts[k];
            return new BoxRow(gift.Kind, gift.ItemId, gift.Count, gift.Explain, DateText.Shown(gift.ExpiresAt));
        }
    }

    /// <summary>Draws a page of the valuables box, and returns the page shown.</summary>
    public int ShowValuables(GuiView group, int page)
    {
        DebugLog.Info("saved item count : " + UserData.SavedItem.Count);
        var items = UserData.SavedItem;
        return Show(group, items.Count, ValuableRow, page, NoValuables, host.OpenValuable);

        BoxRow ValuableRow(int k) => new(items[k].Kind, items[k].ItemId, items[k].Count, items[k].Text, null);
    }

    /// <summary>Draws the rows of the page on show across the wide list, or the box's words when it is empty.</summary>
    private int Show(GuiView group, int count, Func<int, BoxRow> rowAt, int page, string empty, Action<int> open)
    {
        pager.PageSize = ReceiptBox.PageSize;
        pager.Reset(count, page);
        var (area, list) = ItemLayout.List(group, ItemLayout.ScrollBackgroundPresentWidth);
        var shown = RowsOf(pager.CurrentPage);
        var row = (Pictures.Get("parts_044").Size * ScreenLayout.GuiScale) with { X = area.Width };
        list.Fill(shown.Count, row, 1, (view, slot) => AddRow(view, shown[slot], slot),
            slot => open(pager.First + slot));

        // The next page's rows are painted while this one is read, so that the turn to it waits for none of them.
        if (pager.NextPage is { } following)
        {
            var next = RowsOf(following);
            list.Foresee(next.Count, row, 1, (view, slot) => AddRow(view, next[slot], slot));
        }

        area.Nearer(MyHomeWarehouse.ControlSteps).Text(shown.Count == 0 ? empty : "", 52, Place.Center)
            .ShrunkToFit(area.Width);
        return pager.CurrentPage;

        List<BoxRow> RowsOf(int shownPage) =>
            [.. pager.Of(Enumerable.Range(0, count), shownPage).Select(rowAt)];
    }

    private static void AddRow(GuiView view, BoxRow row, int slot)
    {
        var plate = view.Picture("parts_044", Place.Center).Named($"Row{slot}Plate");
        var at = view.Over(plate);
        var (w, h) = (plate.Width, plate.Height);
        var frame = at.Picture("item_s", Place.At(0, 0.5).Plus(0.1f * h + 0.4f * h, 0)).Sized(0.8f * h, 0.8f * h);
        at.Over(frame).Picture("null", Place.Center).Sized(0.8f * h, 0.8f * h).ShowItem(row.Kind, row.ItemId);
        var name = ItemNames.GetItemName(row.Kind, row.ItemId, rank: false, isEasyRank: true);
        at.Text(name, 42, (0.2, 0.8625), Anchor.MiddleLeft).ShrunkToFit(0.55f * w);
        at.Text(ItemNames.GetItemCount(row.Kind, row.Count), 42, (0.25, 0.56), Anchor.MiddleLeft);
        if (row.Limit is { } limit)
        {
            // The date alone would not say what it is: it is the last moment the gift can be taken.
            at.Text(LimitLabel, 32, (0.78, 0.8625), Anchor.MiddleLeft);
            at.Text(limit, 32, (0.78, 0.56), Anchor.MiddleLeft);
        }

        // A gift's words hang below its time limit; a valuable's, which has none, stand a little wider.
        var (textAt, anchor, inset) = row.Limit is null
            ? ((0.2, 0.375), Anchor.MiddleLeft, 1.1f)
            : ((0.2, 0.4375), Anchor.UpperLeft, 1.2f);
        at.Text(row.Text, 42, textAt, anchor).Plain().Wrapped(w - inset * frame.Width).ShrunkToFit(0.78f * w, 0.4f * h);
    }
}

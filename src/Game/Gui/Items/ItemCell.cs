namespace Wendra.Game.Gui.Items;

/// <summary>A cell of an item list: the holding's picture, its count and the bonus of objects and pens.</summary>
public static class ItemCell
{
    /// <summary>The share of its cell that a holding's picture takes, inset within the cell's frame.</summary>
    public const float PictureShare = 0.9f;

    /// <summary>The kind code of a holding on the wire: crops and products by their rank.</summary>
    public static ItemKind Code(WarehouseKind tab, CropRank rank, ProductRank productRank) => tab switch
    {
        WarehouseKind.Crop => rank.Kind(),
        WarehouseKind.Product => productRank.Kind(),
        _ => ItemTabs.Of(tab)?.Kind ?? (ItemKind)tab,
    };

    /// <summary>What a holding's explanation frame says: for clothes, whether they may be given.</summary>
    public static string Explanation(WarehouseKind tab, ItemKind kind, int id) => tab == WarehouseKind.Avatar
        ? GameData.Masters.GetMasterAvatarData(id).Ungivable != 0 ? "プレゼント不可" : "プレゼント可"
        : Goods.Of(kind, id)?.Explanation ?? "";

    /// <summary>Draws a cell, with a cursor while it is the one chosen; returns the view in front of it.</summary>
    public static GuiView Add(GuiView view, ItemTab tab, ItemEntry entry, int count, string name, Func<bool> chosen)
    {
        view.Picture("item_s", Place.Center).Sized(view.Size);
        // Inset, so that a picture drawn to its edges, such as a nose on its face, keeps the cell's frame.
        var picture = view.Picture("item_s", Place.Center).Sized(view.Size * PictureShare).Named(name);
        picture.ShowItem(Code(tab.Tab, entry.Rank, entry.ProductRank), entry.ItemId);
        var front = view.Over(view.Fill("null"));
        front.Text($"{count}", 38, (0.8891, 0.1581), Anchor.MiddleRight).Edged(Color.White);
        var cursor = front.Picture("parts_023", Place.Center).Sized(view.Size);
        view.Bind(() => cursor.Shown = chosen());
        if (tab.Tab is not (WarehouseKind.Object or WarehouseKind.Cage) || entry.HarvestUp <= 0)
            return front;
        HarvestBadge(front, tab.Tab == WarehouseKind.Cage ? "parts_thumbnail02" : "parts_thumbnail01", entry.HarvestUp);
        return front;
    }

    /// <summary>A bonus in tenths of a percent, on its badge in the upper left of a picture.</summary>
    public static void HarvestBadge(GuiView picture, string mark, int tenths)
    {
        picture.Picture(mark, (0, 1), Anchor.UpperLeft).Scaled(0.75333333f, 0.752809f);
        picture.Nearer(3).Text($"{tenths * 0.1:F1}%", 28, Place.At(0.5, 1).Plus(0, -0.115f * picture.Height),
            Anchor.MiddleRight, color: Color.White).ChangeFontStyle(bold: true);
    }
}

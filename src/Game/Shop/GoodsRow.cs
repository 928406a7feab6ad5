/*
 * Builds a goods-list row whose parts are placed by fractions of its background picture, and holds
 * the product-picture loading that the single-product popup uses too.
 */
using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>One product in the goods list.</summary>
internal static class GoodsRow
{
    public const string Picture = "parts_059";

    private const int TextSize = 38;

    public static void Build(GuiView row, ShopProduct product)
    {
        var cell = row.Over(row.Fill(Picture));
        var picture = cell.Picture("item_s", (0.2007, 0.5)).Sized(cell.Size * new Vector2(0.3377f, 0.8932f));
        picture.Show(product);
        cell.Over(picture).Picture("icon_014", (0, 0), Anchor.LowerLeft).ShownIf(product.NewUntil != "");

        // With the picture at 0.3377 of the cell's width, 0.95 - 1.1 × 0.3377 leaves about 0.58 of
        // it for the name and text.
        var room = 0.95f * cell.Width - 1.1f * picture.Width;
        cell.Text(product.Name, TextSize, (0.6728, 0.8623)).ShrunkToFit(room);
        // The unit follows the shop that navigation currently names, not the product's own payment
        // type.
        cell.Text(GoodsShop.Current.Price(product), TextSize, (0.95, 0.6897), Anchor.MiddleRight);
        cell.Text(OwnedText(product), TextSize, (0.8, 0.53));
        cell.Text(product.Text, 30, (0.3936, 0.4242), Anchor.UpperLeft)
            .Wrapped(room).ShrunkToFit(room, 0.38f * cell.Height);
    }

    /// <summary>
    /// A negative count reads "-", while 0 still reads "0".
    /// </summary>
    public static string OwnedText(ShopProduct product) => product.Owned < 0 ? "-" : $"{product.Owned}";

    public static void Show(this GuiPicture picture, ShopProduct product) => picture.SetShopTexture(
        product.ImagePath, product.ItemKind, product.ItemId, TextureSizeKind.S, 0, product.ImageVersion);
}

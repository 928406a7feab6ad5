using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>A window whose upper half shows one product: before its purchase, or after it.</summary>
public abstract class GoodsPopup : SlidePopup
{
    private const int DetailSize = 42;
    private const float NamePlateScale = 0.6f;

    protected ShopProduct Product { get; set; } = new();

    protected int Quantity { get; set; }

    /// <summary>The size of letters for which the explanation's lines are broken; they are drawn at 42.</summary>
    protected virtual int BreakSize => DetailSize;

    protected sealed override PopupShape Shape => new(0.47535f, 0.9291f, Layer: LayerName.Default)
    {
        Depth = 5,
        Center = (0.5, 0.53),
        HidesStatusButtons = true,
    };

    /// <summary>A box of the window's size around the centre of the screen, a little below the window itself.</summary>
    protected static GuiView Centred(GuiView window) =>
        window.Part(window.Size, Place.Center.Plus(0, -0.03f * ScreenLayout.ScreenSize.Y));

    protected void AddProduct(GuiView view, string firstLine, string secondLine)
    {
        var screen = ScreenLayout.ScreenSize;
        view.Frame("b_parts000", screen * new Vector2(0.55f, 0.1f), (0.5, 0.85)).Scaled(NamePlateScale);
        view.Text(Product.Name, 60, (0.5, 0.95), Anchor.UpperCenter).ShrunkToFit(0.85f * view.Width);
        view.Picture("item_s", (0.25, 0.68)).Show(Product);
        view.Text(firstLine, DetailSize, (0.45, 0.83), Anchor.UpperLeft).ShrunkToFit(0.5f * view.Width);
        view.Text(secondLine, DetailSize, (0.45, 0.78), Anchor.UpperLeft);

        // The lines are broken as for letters of the breaking size across 0.45 of the window.
        var innerWindow = view.Frame("b_parts001", screen * new Vector2(0.23f, 0.16f), (0.68, 0.63));
        var room = 0.45f * view.Width * DetailSize / BreakSize;
        view.Over(innerWindow).Text(Product.Text, DetailSize, Place.Center, align: TextAlignment.Left)
            .Wrapped(room).ShrunkToFit(room, 0.85f * innerWindow.Height);
    }
}

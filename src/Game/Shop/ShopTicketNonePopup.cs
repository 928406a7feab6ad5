namespace Wendra.Game.Shop;

/// <summary>Says that every limited ticket is bought up to its limit, and leads to the gacha.</summary>
public sealed class ShopTicketNonePopup : SlidePopup
{
    protected override PopupShape Shape => new(0.55535f, 0.50291f, Layer: LayerName.Default)
    {
        Depth = 5,
        HidesStatusButtons = true,
    };

    protected override void InitView(GuiView view)
    {
        view.Text("上限まで購入しているため\nこれ以上購入することはできません", 52, (0.5, 0.7), Anchor.UpperCenter)
            .ShrunkToFit(0.92f * view.Width);
        view.Button("button_cmd_002", (0.5, 0.25), "back", OnNo);
    }

    private void OnNo()
    {
        SceneChanges.LoadScreenIndicator(true);
        Hide();
        Destinations.Gacha();
    }
}

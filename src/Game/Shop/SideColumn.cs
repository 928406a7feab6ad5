namespace Wendra.Game.Shop;

/// <summary>
/// The column of buttons down the right of the goods, the store's shops and the gacha, which lead among them: four
/// rows, counted from the top, of buttons drawn a fifth larger than their pictures.
/// </summary>
internal static class SideColumn
{
    public const double X = 0.9225;
    public const float Scale = 1.2f;

    /// <summary>The heights of the rows' middles, from the top.</summary>
    private static readonly double[] Rows = [0.6765, 0.5531, 0.4245, 0.2959];

    /// <summary>The row of the way to the limited tickets, at the column's foot.</summary>
    private const int TicketRow = 3;

    public static Gui3DTextureBase Button(GuiView view, string picture, int row, Action onTap) =>
        view.Button(picture, (X, Rows[row]), "tap", onTap, scale: Scale);

    /// <summary>The blinking way to the limited tickets, shown while they are <paramref name="sold"/>.</summary>
    public static void TicketButton(GuiView view, Action onTap, Func<bool> sold)
    {
        var button = Button(view, "button_400", TicketRow, onTap).BlinksUnlessHeld().LeadsTo(Openings.Tickets);
        view.Bind(() => button.Shown = sold());
    }
}

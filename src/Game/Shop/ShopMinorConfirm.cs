/*
 * Holds a purchase back until the parent question is answered, and writes the answer into the
 * premium shop that asked. Show stores that shop before opening, because both button handlers act
 * on it. Yes settles the shop's age question and hides only the popup, while no switches off popup
 * and shop alike and sends the base to ShopKind.None.
 */
namespace Wendra.Game.Shop;

/// <summary>Asks a minor whether a parent has allowed the purchase. No leaves the shop.</summary>
public sealed class ShopMinorConfirm(ShopBase parentBase) : SlidePopup
{
    private const int TextSize = 54;

    private PremiumShop _shop = null!;

    protected override PopupShape Shape => new(0.47535f, 0.87291f, Layer: LayerName.Default)
    {
        Depth = 5,
        HidesStatusButtons = true,
    };

    /// <summary>
    /// _shop holds nothing until this runs, so the popup must be opened through here and not
    /// through Open alone.
    /// </summary>
    public void Show(PremiumShop target)
    {
        _shop = target;
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var screen = ScreenLayout.ScreenSize;
        view.Frame("b_parts000", screen * new Vector2(0.8f, 0.3f), (0.5, 0.75)).Scaled(0.5f);
        view.Picture("b_parts017", (0.5, 0.9));
        var width = 0.9f * view.Width;
        view.Text("ダイヤの購入には\nお金がかかります\n必ず保護者の許可をもらってから\n購入してください", TextSize, (0.5, 0.75),
            Anchor.UpperCenter).Wrapped(width).ShrunkToFit(width, 0.36f * view.Height);
        view.Text("保護者に許可をもらいましたか？", TextSize, (0.5, 0.35), Anchor.UpperCenter, TextAlignment.Left)
            .Wrapped(width);
        view.YesNo((0.75, 0.15), OnYes, OnNo);
    }

    private void OnYes()
    {
        _shop.IsAgeSettled = true;
        Hide();
        DebugLog.Info("OnYes : 0");
    }

    private void OnNo()
    {
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info("OnNo : 0");
        SetActive(false);
        _shop.SetActive(false);
        parentBase.Enter(ShopKind.None);
    }
}

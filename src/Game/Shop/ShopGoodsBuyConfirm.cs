/*
 * Lets the player set a quantity and sends the purchase to the server. Show fixes the starting
 * count and the maximum from PurchaseRules; InitView then draws either a refusal or the arrows
 * with yes and no. OnYes checks the balance and calls the server, and OnBought passes on to
 * ShopGoodsBuyResult, or to ShopGoodsBuyError when the warehouse is full.
 */
using Wendra.Game.Data.Shopping;
using Wendra.Protocol;

namespace Wendra.Game.Shop;

/// <summary>Asks how many of a product to buy, and buys them.</summary>
public sealed class ShopGoodsBuyConfirm(ShopBase parentBase) : GoodsPopup
{
    /// <summary>
    /// The one result code that the call names as accepted, so that it arrives in OnBought and gets
    /// its own pop-up.
    /// </summary>
    private const int WarehouseFull = 5;
    private const int LessonCount = 4;
    private const int TextSize = 40;

    private int _buyMax;

    private static GoodsShop Shop => GoodsShop.Current;

    /// <summary>The question breaks the explanation as for larger letters than it draws, in shorter lines.</summary>
    protected override int BreakSize => 46;

    public void Show(ShopProduct product)
    {
        (Product, Quantity, _buyMax) = (product, ShopBase.IsLesson ? LessonCount : 1, PurchaseRules.BuyMax(product));
        Open();
    }

    protected override void InitView(GuiView view)
    {
        // The list's rows lie under the yes button: the second tap of a double tap on a row would buy unasked.
        SettlingSheet.Over(view);
        AddProduct(view, $"価格:{Shop.Price(Product)}", $"所持数:{GoodsRow.OwnedText(Product)}");
        view.Text(PurchaseRules.SkillLine(Product), TextSize, (0.5, 0.5), Anchor.UpperCenter);
        view.Text(() => $"購入個数:{Quantity}", TextSize, (0.5, 0.4));

        var lower = Centred(view);
        lower.Text(() => $"合計金額:{Shop.Price(Product, Quantity)}", TextSize, (0.5, 0.34), Anchor.UpperCenter);
        // Returning here leaves out the arrows and the yes button, so a refused product can only
        // be closed.
        if (PurchaseRules.Refusal(Product) is { } refusal)
        {
            lower.Text(refusal, TextSize, (0.5, 0.29), Anchor.UpperCenter, color: Color.Red);
            lower.CloseButton((0.5, 0.14), Hide);
            return;
        }

        AddArrows(view);
        lower.Text("購入しますか？", TextSize, (0.5, 0.29), Anchor.UpperCenter);
        var (yesButton, _) = lower.YesNo((0.75, 0.14), OnYes, Hide);

        // The sound depends on the balance.
        yesButton.OnTap(null, OnYes);
        if (ShopBase.IsLesson)
            view.PointAtButton(yesButton);
    }

    private void AddArrows(GuiView view)
    {
        // The arrows read and write Quantity through the lambdas, and the count and total texts
        // are lambdas too, so they follow each change. The upper bound is the one fixed in Show.
        var rightButton = view.CountArrows((0.25, 0.4), () => Quantity, _buyMax, count => Quantity = count);
        if (Product.ItemKind.Unranked() != ItemKind.Crop)
            return;

        // Only crops get this balloon, whatever their rank. It shows while the right arrow is
        // held, and both offsets are measured in its own width.
        var fluctuateBalloon = view.Over(rightButton).Picture("parts_173", Place.Center).Hidden();
        fluctuateBalloon.Moved(0.45f * fluctuateBalloon.Width, 0.48f * fluctuateBalloon.Width);
        rightButton.WhileHeld(held => fluctuateBalloon.Shown = held);
        // Hides the balloon when the arrow itself disappears during a hold.
        view.Bind(() => fluctuateBalloon.Shown &= rightButton.Shown);
    }

    private void OnYes()
    {
        // Checked for the chosen quantity, not for one piece. The return keeps the window open, so
        // the count can be lowered.
        if (!Shop.IsAffordable(Product, Quantity))
        {
            Shell.RiseMessagePopup($"{Shop.Unit}が足りません", isRed: true, isErrorSe: true);
            return;
        }

        SoundPlayer.PlaySE("ok");
        Api.Call(
            Calls.ShopBuy,
            new(Product.Id, Quantity),
            _ => OnBought(),
            afterError: () => SceneChanges.ChangeScene(SceneName.Shop),
            accepts: code => code == WarehouseFull);
    }

    /// <summary>
    /// Runs for a completed purchase and for a full warehouse alike. The answer itself is dropped
    /// by the caller, so the outcome is read from the request's result code.
    /// </summary>
    private void OnBought()
    {
        Shell.Loading.HideLoading();
        SetActive(false);
        if (ApiRequest.Instance.ResultCode == WarehouseFull)
        {
            DebugLog.Info("OnBought ng");
            parentBase.ShopGoodsBuyError.Show(Product);
            return;
        }

        DebugLog.Info("OnBought ok");
        SoundPlayer.PlaySE("buy");
        parentBase.ShopGoodsBuyResult.Show(Product, Quantity);
    }
}

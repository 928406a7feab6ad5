using Wendra.Game.App.Billing;
using Wendra.Protocol;
using Wendra.Protocol.Billing;

namespace Wendra.Game.Title;

/// <summary>Has the server verify a store purchase that was paid for in an earlier run and never delivered.</summary>
internal static class PurchaseRecheck
{
    private const int MostResends = 3;

    /// <summary>What each refusal means, for the log, and whether asking again can change it.</summary>
    private static readonly IReadOnlyDictionary<int, VerifyRefusal> Refusals =
        VerifyRefusals.Worded(alreadyDelivered: "すでに購入した情報です");

    /// <summary>The purchase stays on the device, for the next start, unless the answer is a final one.</summary>
    public static void SetGoldBuyAndroid(PendingPurchase purchase, Action done, int resendsLeft = MostResends)
    {
        Api.Call(
            Calls.BillingVerify,
            new(purchase.ItemId, purchase.Data, purchase.Signature),
            OnVerify,
            accepts: _ => true);

        void OnVerify(VerifyAnswer answer)
        {
            Shell.Loading.HideLoading();
            var code = ApiRequest.Instance.ResultCode;
            var (text, isFinal) = Refusals.GetValueOrDefault(code, new("購入エラーが発生しました", false));
            if (code == ResultCodes.Success)
                ReportDelivery(answer);
            else
                DebugLog.Error(text);

            if (code == ResultCodes.Success || isFinal)
            {
                PendingPurchase.Delete();
            }
            else if (resendsLeft > 0)
            {
                SetGoldBuyAndroid(purchase, done, resendsLeft - 1);
                return;
            }

            done();
        }
    }

    private static void ReportDelivery(VerifyAnswer answer)
    {
        SoundPlayer.PlaySE("buy");
        var prize = answer.FirstItem;
        Shell.Attribution.Billing(prize?.Price ?? -1, prize?.ProductId ?? "");
    }
}

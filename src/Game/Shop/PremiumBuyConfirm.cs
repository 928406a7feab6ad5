using Wendra.Game.App.Billing;
using Wendra.Protocol;
using Wendra.Protocol.Billing;

namespace Wendra.Game.Shop;

/// <summary>
/// Asks before a store purchase, records the item before the store is called, and has the server verify what the
/// store reports as paid. A paid purchase stays on the device until an answer settles it.
/// </summary>
public abstract class PremiumBuyConfirm : SlidePopup
{
    private const double EmptyPayloadWait = 1.5;

    /// <summary>What each refusal says. A final one drops the purchase; after the others OK asks again.</summary>
    private static readonly IReadOnlyDictionary<int, VerifyRefusal> Refusals =
        VerifyRefusals.Worded(alreadyDelivered: "キャンセルされているか払い戻されています");

    /// <summary>The last report of the store, which a retry verifies again.</summary>
    private string _lastReport = "";

    protected int Id { get; set; }
    protected string ProductIdentifier { get; set; } = "";

    /// <summary>Whether the purchase has been verified, which turns the window into its result.</summary>
    protected bool Completed { get; private set; }

    protected abstract PremiumShop Shop { get; }

    /// <summary>The message for a refusal that the table does not know.</summary>
    protected abstract string OtherRefusal { get; }

    /// <summary>Whether the wait for a report without data shows the loading display.</summary>
    protected virtual bool ShowsLoadingWhileWaiting => true;

    /// <summary>Verifies a purchase that the store reports as charged; its data may also be left in a file.</summary>
    public void VerifyCharge(string payload)
    {
        _lastReport = payload;
        SceneChanges.LoadScreenIndicator(true);
        if (Fields(payload) is { } fields)
        {
            Verify(fields.Data, fields.Signature);
            return;
        }

        if (ShowsLoadingWhileWaiting)
            Shell.Loading.LoadAndServerObjectActive(true);
        After(Wait.Seconds(EmptyPayloadWait), VerifyLeftReceipt);
    }

    /// <summary>Opens the window on a new purchase.</summary>
    protected void Begin()
    {
        Completed = false;
        Open();
    }

    protected void OnYes()
    {
        try
        {
            PendingPurchase.SaveItemId(Id);
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            // Without the item's name a charge could not be delivered.
            DebugLog.Error(error.Message);
            Shell.RiseMessagePopup(OtherRefusal, isRed: true, isErrorSe: true);
            return;
        }

        Shop.SetProduct(ProductIdentifier);
    }

    /// <summary>Data and signature, or null for a report that carries none.</summary>
    private static (string Data, string Signature)? Fields(string payload) =>
        payload.Split(';') is [var data, var signature, ..] ? (data, signature) : null;

    /// <summary>Verifies the receipt that the store left on the device; one without data is dropped.</summary>
    private void VerifyLeftReceipt()
    {
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadAndServerObjectActive(false);
        switch (PendingPurchase.ReceiptText())
        {
            case null:
                // The receipt is there but out of reach: the title tries it again at the next start.
                ShowRefusal(OtherRefusal, deletesData: false, offersRetry: false, toTitle: true);
                break;
            case var receipt when Fields(receipt) is { } fields:
                Verify(fields.Data, fields.Signature);
                break;
            default:
                PendingPurchase.Delete();
                SceneChanges.ChangeScene(SceneName.Shop);
                break;
        }
    }

    // The item that was recorded before the store was called, which a report from an earlier run also belongs to.
    private void Verify(string data, string signature) => Api.Call(
        Calls.BillingVerify,
        new(PendingPurchase.SavedItemId() ?? $"{Id}", data, signature),
        OnVerify,
        accepts: _ => true);

    private void OnVerify(VerifyAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        SceneChanges.LoadScreenIndicator(false);
        var code = ApiRequest.Instance.ResultCode;
        if (code != ResultCodes.Success)
        {
            if (Refusals.TryGetValue(code, out var refusal))
                ShowRefusal(refusal.Text, refusal.IsFinal, offersRetry: !refusal.IsFinal, toTitle: false);
            else
                ShowRefusal(OtherRefusal, deletesData: false, offersRetry: false, toTitle: true);
            return;
        }

        SoundPlayer.PlaySE("buy");
        var prize = answer.FirstItem;
        PendingPurchase.Delete();
        Completed = true;
        Refresh();
        Shell.Loading.LoadMaskActive(false);
        Shell.Attribution.Billing(prize?.Price ?? -1, prize?.ProductId ?? "");
    }

    private void ShowRefusal(string errorText, bool deletesData, bool offersRetry, bool toTitle)
    {
        Shell.ShowError(errorText, () =>
        {
            if (offersRetry)
            {
                Shell.Loading.LoadMaskActive(false);
                VerifyCharge(_lastReport);
            }
            else
            {
                SceneChanges.ChangeScene(toTitle ? SceneName.Title : SceneName.Shop);
            }
        });
        if (deletesData)
            PendingPurchase.Delete();
    }
}

using System.Text;

namespace Wendra.Game.App.Billing;

/// <summary>A purchase that the store has charged and the game server has yet to verify, kept in two files.</summary>
public sealed record PendingPurchase(string ItemId, string Data, string Signature)
{
    public const string ReceiptFile = "_InAppPurchase";
    public const string ItemIdFile = "_billingItemId";

    /// <summary>The kept purchase, if any. A receipt that can never be verified is dropped.</summary>
    public static PendingPurchase? Load()
    {
        if (!StoredFiles.Exists(ReceiptFile))
            return null;
        try
        {
            var itemId = StoredFiles.Exists(ItemIdFile) ? File.ReadAllText(StoredFiles.PathOf(ItemIdFile)) : "";
            var receipt = File.ReadAllText(StoredFiles.PathOf(ReceiptFile));
            if (itemId != "" && receipt != "" && receipt.Split(';') is [var data, .. var rest])
                return new PendingPurchase(itemId, data, rest.FirstOrDefault(""));
            Delete();
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            // The files stay for the next start.
            DebugLog.Error(error.Message);
        }

        return null;
    }

    public static void SaveReceipt(string receipt) =>
        StoredFiles.Replace(StoredFiles.PathOf(ReceiptFile), stream => stream.Write(Encoding.UTF8.GetBytes(receipt)));

    public static void Delete()
    {
        StoredFiles.Delete(ReceiptFile);
        StoredFiles.Delete(ItemIdFile);
    }
}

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
            var itemId = StoredFiles.Exists(ItemIdFile) ? ReadText(ItemIdFile) : "";
            var receipt = ReadText(ReceiptFile);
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

    /// <summary>Names the item to be bought before the store is asked, so that a charge always has one.</summary>
    public static void SaveItemId(int id) => StoredFiles.Replace(StoredFiles.PathOf(ItemIdFile),
        stream => stream.Write([.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes($"{id}")]));

    /// <summary>The item named last, or null when none is; it may be an item of an earlier run.</summary>
    public static string? SavedItemId() => TryReadText(ItemIdFile) is { Length: > 0 } id ? id : null;

    /// <summary>The kept receipt: empty when there is none, and null when it is there but cannot be read.</summary>
    public static string? ReceiptText() => TryReadText(ReceiptFile);

    public static void SaveReceipt(string receipt) =>
        StoredFiles.Replace(StoredFiles.PathOf(ReceiptFile), stream => stream.Write(Encoding.UTF8.GetBytes(receipt)));

    public static void Delete()
    {
        StoredFiles.Delete(ReceiptFile);
        StoredFiles.Delete(ItemIdFile);
    }

    /// <summary>A file's text: empty when there is none, and null when it is there but cannot be read.</summary>
    private static string? TryReadText(string name)
    {
        try
        {
            return StoredFiles.Exists(name) ? ReadText(name) : "";
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            DebugLog.Error(error.Message);
            return null;
        }
    }

    // File.ReadAllText skips a byte-order mark.
    private static string ReadText(string name) => File.ReadAllText(StoredFiles.PathOf(name), Encoding.UTF8);
}

/*
 * Pairs listing and taking saved items with their records; the listed Id values go back
 * comma-joined to SavedItemReceive.
 */
using Wendra.Protocol.Common;
using Wendra.Protocol.SavedItems;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<SavedListRequest, SavedListAnswer> SavedItemList = new("saved_item.list");
    public static readonly Call<ReceiveSavedRequest, ReceiptAnswer> SavedItemReceive = new("saved_item.receive");
}

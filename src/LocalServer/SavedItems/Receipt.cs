using Wendra.Protocol.Common;
using Wendra.Protocol;

namespace Wendra.LocalServer.SavedItems;

/// <summary>Goods that wait for the player outside the warehouse, and what marks them taken.</summary>
public sealed record WaitingGoods(int Id, Goods Goods, Action Taken);

/// <summary>Taking waiting goods into the warehouse, as far as it has room: the gift box and the saved items.</summary>
public static class Receipt
{
    /// <summary>An id that names nothing waiting for the player.</summary>
    public const int NotWaiting = 1;

    /// <summary>
    /// Takes in the waiting goods <paramref name="ids"/> as far as they fit, in the order asked, and answers the ids
    /// taken and whether anything was left for want of room. A full warehouse is no refusal: what did not fit simply
    /// waits. An id of nothing waiting refuses the whole call.
    /// </summary>
    public static ReceiptAnswer Take(Call call, int[] ids, IEnumerable<WaitingGoods> waiting)
    {
        RefusalException.If(ids.Length == 0, ResultCodes.Error);
        var byId = waiting.ToDictionary(entry => entry.Id);
        var received = new List<int>();
        var over = false;
        foreach (var id in ids.Distinct())
        {
            RefusalException.Unless(byId.TryGetValue(id, out var entry), NotWaiting);
            var (kind, itemId, count) = entry.Goods;
            if (!call.Inventory.HasRoom(kind, itemId, count))
            {
                over = true;
                continue;
            }

            call.Inventory.Give(entry.Goods);
            entry.Taken();
            received.Add(id);
        }

        return new ReceiptAnswer { Received = received, Over = over };
    }
}

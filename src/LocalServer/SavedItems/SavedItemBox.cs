using Wendra.Protocol.Common;
using Wendra.Protocol.SavedItems;

namespace Wendra.LocalServer.SavedItems;

/// <summary>The box of saved items: the server fills it by its own rules, the player empties it.</summary>
public static class SavedItemBox
{
    /// <summary>Entries in one answer of the list; the client asks again for the rest.</summary>
    public const int ListedAtOnce = 100;

    /// <summary>Keeps goods for the player until they take them, whether or not the warehouse has room now.</summary>
    public static void Keep(World world, Player player, Goods goods, string text)
    {
        if (goods.ItemNum <= 0)
            return;
        world.Db.Add(new SavedItem
        {
            Id = world.Db.NextId<SavedItem>(),
            PlayerId = player.Id,
            Kind = goods.ItemKind,
            ItemId = goods.ItemId,
            Count = goods.ItemNum,
            Text = text,
            SavedAt = world.Now,
        });
    }

    /// <summary>What waits for the player, the latest first.</summary>
    public static List<SavedItem> Waiting(World world, Player player) =>
        world.Db.Where<SavedItem>($"player_id = {player.Id} AND received = 0 ORDER BY saved_at DESC, id DESC");

    [Api]
    private static SavedListAnswer List(Call call, SavedListRequest request)
    {
        var waiting = Waiting(call.World, call.Player);
        return new SavedListAnswer
        {
            List =
            [
                .. waiting.Take(ListedAtOnce).Select(item => new SavedEntry
                {
                    Id = item.Id,
                    ItemKind = (int)item.Kind,
                    ItemId = item.ItemId,
                    Count = item.Count,
                    Text = item.Text,
                }),
            ],
            More = waiting.Count > ListedAtOnce,
        };
    }

    [Api]
    private static ReceiptAnswer Receive(Call call, ReceiveSavedRequest request) =>
        Receipt.Take(call, Parameters.IntsOf(request.Ids), Waiting(call.World, call.Player).Select(item =>
            new WaitingGoods(item.Id, new Goods(item.Kind, item.ItemId, item.Count), () => item.Received = true)));
}

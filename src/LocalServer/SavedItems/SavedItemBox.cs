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

    [Api("saved_item.list")]
    private static void List(Call call)
    {
        var waiting = Waiting(call.World, call.Player);
        call.Reply(new
        {
            list = waiting.Take(ListedAtOnce).Select(item => new
            {
                idx = item.Id,
                item_kind = item.Kind,
                item_id = item.ItemId,
                item_num = item.Count,
                text = item.Text,
            }),
            more = waiting.Count > ListedAtOnce,
        });
    }

    [Api("saved_item.receive")]
    private static void Receive(Call call)
    {
        Receipt.Take(call, Waiting(call.World, call.Player).Select(item => new WaitingGoods(
            item.Id, new Goods(item.Kind, item.ItemId, item.Count), () => item.Received = true)));
    }
}

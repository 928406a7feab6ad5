using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Stock;

namespace Wendra.Tests.Faults;

/// <summary>A player's money, diamonds, farm stock, friends and couple, in a form that can be compared.</summary>
internal static class Holdings
{
    public static void AssertSameGoods(TestGame game)
    {
        Assert.Equal(GoodsOnServer(game), GoodsOnClient());
        Assert.Equal(game.Server.Setup.Player().CoupleIdx, UserData.User.CoupleIndex);
    }

    public static void AssertAgreed(TestGame game)
    {
        AssertSameGoods(game);

        // Each side regains HP on its own count, so one may be a point ahead.
        var player = game.Server.Setup.Player();
        Assert.InRange(UserData.User.Ap, player.Hp - 1, player.Hp + 1);
    }

    /// <summary>All the goods, clothes and furniture included, the couple and the ids of the friends.</summary>
    public static string OnServer(TestGame game)
    {
        var player = game.Server.Setup.Player();
        var friends = game.Server.Setup.Run(world => Friendship.FriendsOf(world, player)).Select(friend => friend.Id);
        return $"{GoodsOnServer(game, _ => true)}; couple {player.CoupleIdx}; friends {string.Join(" ", friends)}";
    }

    /// <summary>
    /// As the client holds them: it keeps no count of clothes, furniture and tickets, limited or not, among its stock,
    /// and hears of the charms that a typhoon used up only when it next reads the farm's page.
    /// </summary>
    private static string GoodsOnServer(TestGame game)
    {
        var player = game.Server.Setup.Player();
        var untold = game.Server.Setup.Run(world => world.Db.Find<Typhoon>(player.Id))?.AmuletsUsed ?? 0;
        var charm = Masters.SupportItems.All.Single(item => item.Type == ItemCategory.Amulet).Id;
        return GoodsOnServer(
            game,
            kind => kind is not
                (ServerItem.Avatar or ServerItem.Interior or ServerItem.GachaTicket or ServerItem.OnerousAlgt),
            untold > 0 ? new Goods(ServerItem.Item, charm, untold) : null);
    }

    private static string GoodsOnServer(TestGame game, Func<ServerItem, bool> counted, Goods? unheardOf = null)
    {
        var player = game.Server.Setup.Player();
        var stock = game.Server.Setup.Run(world => world.Db.Where<Possession>($"player_id = {player.Id}"))
            .Where(slot => counted(slot.Kind))
            .Select(slot => new Goods(slot.Kind, slot.ItemId, slot.Count))
            .Concat(unheardOf is { } charms ? [charms] : [])
            .GroupBy(goods => (goods.ItemKind, goods.ItemId))
            .Select(same => new Goods(same.Key.ItemKind, same.Key.ItemId, same.Sum(goods => goods.ItemNum)));
        return Describe(player.Money, player.Gold, stock);
    }

    private static string GoodsOnClient()
    {
        return Describe(UserData.User.Money, UserData.User.Gold,
        [
            .. UserData.HaveCrop.SelectMany(crop => new Goods[]
            {
                new(ServerItem.Crop, crop.CropId, crop.SeedCount),
                new(ServerItem.CropB, crop.CropId, crop.RankBCount),
                new(ServerItem.CropA, crop.CropId, crop.RankACount),
                new(ServerItem.CropS, crop.CropId, crop.RankSCount),
            }),
            .. UserData.HaveProduct.SelectMany(product => new Goods[]
            {
                new(ServerItem.ProductB, product.Id, product.RankBCount),
                new(ServerItem.ProductA, product.Id, product.RankACount),
                new(ServerItem.ProductS, product.Id, product.RankSCount),
            }),
            .. UserData.HaveObject.Select(held => new Goods(ServerItem.Object, held.ObjectId, held.Count)),
            .. UserData.Item.Select(held => new Goods(ServerItem.Item, held.ItemId, held.Count)),
            .. UserData.HaveAnimal.Select(held => new Goods(ServerItem.Animal, held.Id, held.Count)),
            .. UserData.HaveCage.Select(held => new Goods(ServerItem.Cage, held.Id, held.Count)),
        ]);
    }

    private static string Describe(long money, long diamonds, IEnumerable<Goods> stock) =>
        $"{money} money, {diamonds} diamonds, " + string.Join(", ", stock
            .Where(goods => goods.ItemNum != 0)
            .Select(goods => $"{goods.ItemKind} {goods.ItemId} x{goods.ItemNum}")
            .Order(StringComparer.Ordinal));
}

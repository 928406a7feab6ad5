using Wendra.Harness;
using Wendra.LocalServer.Stock;

namespace Wendra.Tests.Faults;

/// <summary>A player's money, diamonds and farm stock, in a form that can be compared.</summary>
internal static class Holdings
{
    public static void AssertSameGoods(TestGame game) => Assert.Equal(OnServer(game), OnClient());

    public static void AssertAgreed(TestGame game)
    {
        AssertSameGoods(game);

        // Each side regains HP on its own count, so one may be a point ahead.
        var hp = game.Server.Setup.Player().Hp;
        Assert.InRange(UserData.m_user.ap, hp - 1, hp + 1);
    }

    public static string OnServer(TestGame game)
    {
        var player = game.Server.Setup.Player();
        var stock = game.Server.Setup.Run(world => world.Db.Where<Possession>($"player_id = {player.Id}"))
            .Where(slot => slot.Kind is not (ServerItem.Avatar or ServerItem.Interior or ServerItem.GachaTicket))
            .Select(slot => new Goods(slot.Kind, slot.ItemId, slot.Count));
        return Describe(player.Money, player.Gold, stock);
    }

    private static string OnClient()
    {
        return Describe(UserData.m_user.money, UserData.m_user.gold,
        [
            .. UserData.m_haveCrop.SelectMany(crop => new Goods[]
            {
                new(ServerItem.Crop, crop.cropId, crop.seedNum),
                new(ServerItem.CropB, crop.cropId, crop.rankBNum),
                new(ServerItem.CropA, crop.cropId, crop.rankANum),
                new(ServerItem.CropS, crop.cropId, crop.rankSNum),
            }),
            .. UserData.m_have_product.SelectMany(product => new Goods[]
            {
                new(ServerItem.ProductB, product.Id, product.NumB),
                new(ServerItem.ProductA, product.Id, product.NumA),
                new(ServerItem.ProductS, product.Id, product.NumS),
            }),
            .. UserData.m_haveObject.Select(held => new Goods(ServerItem.Object, held.objectId, held.num)),
            .. UserData.m_item.Select(held => new Goods(ServerItem.Item, held.itemId, held.num)),
            .. UserData.m_have_animal.Select(held => new Goods(ServerItem.Animal, held.Id, held.num)),
            .. UserData.m_have_cage.Select(held => new Goods(ServerItem.Cage, held.Id, held.num)),
        ]);
    }

    private static string Describe(long money, long diamonds, IEnumerable<Goods> stock) =>
        $"{money} money, {diamonds} diamonds, " + string.Join(", ", stock
            .Where(goods => goods.ItemNum != 0)
            .Select(goods => $"{goods.ItemKind} {goods.ItemId} x{goods.ItemNum}")
            .Order(StringComparer.Ordinal));
}

/*
 * Checks selling from the warehouse through the user.sell_ calls: the price paid, the goods
 * removed and the answer given. Each test stocks a new player and runs a table of sales, comparing
 * money and counts before and after. An entry that may not be sold is skipped when another in the
 * same sale can go, and refused when it stands alone. Asking for more than can be spared undoes
 * the whole sale.
 */
using Wendra.LocalServer.Stock;
using Wendra.LocalServer.Stock.Sales;

namespace Wendra.Tests.Server;

public sealed class WarehouseSaleTests : ServerTest
{
    private const int RoundFace = 10, Vest = 5000020;

    [Fact]
    public void Each_kind_sells_at_the_price_tag_and_answers_what_was_sold()
    {
        SignUp();
        // One tomato more than is sold, to show that a sale takes only the number asked for. Crops
        // and products are sold by id, rank and count, where 3 is S and 2 is A; the other kinds by
        // id and count.
        Setup.Give(ServerItem.CropS, Tomato, 5);
        Setup.Give(ServerItem.ProductA, Egg, 3);
        Setup.Give(ServerItem.Animal, Chick, 2);
        Setup.Give(ServerItem.Cage, SmallPen, 1);
        Setup.Give(ServerItem.Object, Windmill, 1);

        // Tomatoes are worth 45, S rank half as much again and cut to 67; eggs of rank A keep their 80.
        (string Api, object Parameters, ServerItem Kind, int Id, int Count, long Price)[] sales =
        [
            ("user.sell_crop", new { crop = $"[[{Tomato},3,4]]" }, ServerItem.CropS, Tomato, 4, 268),
            ("user.sell_product", new { product = $"[[{Egg},2,3]]" }, ServerItem.ProductA, Egg, 3, 240),
            ("user.sell_animal", new { animal = $"[[{Chick},2]]" }, ServerItem.Animal, Chick, 2, 200),
            ("user.sell_cage", new { cage = $"[[{SmallPen},1]]" }, ServerItem.Cage, SmallPen, 1, 250),
            ("user.sell_object", new { item = $"[[{Windmill},1]]" }, ServerItem.Object, Windmill, 1, 10000),
        ];
        foreach (var (api, parameters, kind, id, count, price) in sales)
        {
            // Read anew for each sale, because the sales before it have already added to the
            // money.
            var money = Setup.Player().Money;
            var answer = Call(api, parameters);
            // The sum covers all pieces: four tomatoes at 67 make 268, and three eggs at 80 make
            // 240. The api stands on both sides so that a failure names the sale.
            Assert.Equal((api, price, id, count, price),
                (api, answer.At("sum").GetValue<long>(), answer.Int("sold.0.id"), answer.Int("sold.0.num"),
                    answer.At("sold.0.price").GetValue<long>()));
            Assert.Equal(money + price, Setup.Player().Money);
            // One of the five tomatoes remains, which the subtraction allows for; the other kinds
            // are sold out.
            Assert.Equal(0, Setup.Count(kind, id) - (kind == ServerItem.CropS ? 1 : 0));
        }
    }

    [Fact]
    public void A_sale_of_many_sells_what_may_go_and_leaves_the_rest()
    {
        var me = SignUp();
        Setup.Give(ServerItem.Object, Tree, 1);
        Setup.Give(ServerItem.Object, Windmill, 2);
        Setup.Give(ServerItem.Avatar, RoundFace, 1);
        Setup.Give(ServerItem.Avatar, Vest, 1);
        // The lock is on the player's possession of that item, so it holds back all pieces of it.
        Setup.Run(world => world.Db.Find<Possession>(me, ServerItem.Object, Tree)!.Locked = true);

        // The locked tree and the face, which is never sold, stay; the windmills and the vest go beside them.
        (string Api, string Entries, ServerItem Kind, int Kept, int Sold, int Count, long Price)[] sales =
        [
            ("user.sell_object", $"[[{Tree},1],[{Windmill},2]]", ServerItem.Object, Tree, Windmill, 2, 20000),
            ("user.sell_avatar_item", $"[[{RoundFace},1],[{Vest},1]]", ServerItem.Avatar, RoundFace, Vest, 1, 80),
        ];
        foreach (var (api, entries, kind, kept, soldId, count, price) in sales)
        {
            var money = Setup.Player().Money;
            var answer = Call(api, new { item = entries });
            // The length of sold has to be 1: the skipped entry is left out of the answer, not
            // listed with a count of 0.
            Assert.Equal((api, price, 1, soldId, count), (api, answer.At("sum").GetValue<long>(),
                answer.At("sold")!.AsArray().Count, answer.Int("sold.0.id"), answer.Int("sold.0.num")));
            // The money grows by the sold entry alone, 20000 for two windmills at 10000 each, and
            // the kept item is still there.
            Assert.Equal((money + price, 1, 0),
                (Setup.Player().Money, Setup.Count(kind, kept), Setup.Count(kind, soldId)));
        }
    }

    [Fact]
    public void What_may_not_go_is_refused_and_the_whole_sale_is_undone()
    {
        var me = SignUp();
        Setup.Give(ServerItem.Crop, Turnip, 5);
        Setup.Give(ServerItem.Object, Tree, 2);
        Setup.Give(ServerItem.Avatar, Vest, 1);
        // Set directly, past the rules for outfits, so that the only Vest owned is also the one
        // worn and none is left to sell.
        Setup.Edit(player => player.Wear = [Vest]);
        Setup.Run(world => world.Db.Find<Possession>(me, ServerItem.Object, Tree)!.Locked = true);
        // Read once, since no sale in the table may change it.
        var money = Setup.Player().Money;

        (string Api, object Parameters, int Code)[] refusals =
        [
            ("user.sell_crop", new { crop = $"[[{Turnip},0,2],[{Turnip},1,1]]" }, Selling.TooMany),
            ("user.sell_crop", new { crop = $"[[{Turnip},0,0]]" }, Selling.NothingSold),
            ("user.sell_object", new { item = $"[[{Tree},1]]" }, Selling.Unsalable),
            ("user.sell_avatar_item", new { item = $"[[{RoundFace},1]]" }, Selling.Unsalable),
            ("user.sell_avatar_item", new { item = $"[[{Vest},1]]" }, Selling.TooMany),
            ("user.sell_product", new { product = $"[[{Egg},0,1]]" }, ResultCodes.Error),
        ];
        // In the first sale two turnips of rank 0 could go, but the player has none of rank 1, so
        // the answer is TooMany. RoundFace was not given, yet it answers Unsalable: whether a
        // thing may be sold is judged before how many there are.
        foreach (var (api, parameters, code) in refusals)
            Assert.Equal((api, parameters, code), (api, parameters, Code(api, parameters)));

        // All five turnips are still there, which shows that the valid half of the first sale was
        // undone too.
        Assert.Equal((money, 5, 2, 1), (Setup.Player().Money, Setup.Count(ServerItem.Crop, Turnip),
            Setup.Count(ServerItem.Object, Tree), Setup.Count(ServerItem.Avatar, Vest)));

        // A second vest may go; the one worn stays.
        Setup.Give(ServerItem.Avatar, Vest, 1);
        // Of two Vests one is worn, so exactly one can be spared; the same request was TooMany
        // with a single Vest.
        Assert.Equal(1, Call("user.sell_avatar_item", new { item = $"[[{Vest},1]]" }).Int("sold.0.num"));
        Assert.Equal(1, Setup.Count(ServerItem.Avatar, Vest));
    }
}

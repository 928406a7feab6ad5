/*
 * Checks what the shop offers, sells and refuses, by buying over HTTP and then comparing the
 * listing with the player's state on the server. Setup prepares level, money and goods directly,
 * while Offer finds a product's id and current figures in a fresh listing. Purchases go by that
 * product id, not by the item's own id.
 */
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

public sealed class ShopTests : ServerTest
{
    private const int Day = 24 * 60 * 60;
    private const int Dress = 5100511;
    private const int Beard = 13000010;
    private const int Sweater = 5200011;
    private const int Chair = 4000002;

    /// <summary>
    /// Each row reaches a different refusal or edge. Item 2 may be bought five times a day, so 6
    /// gives 4; crop 2 is already held at int.MaxValue, so 2 more cannot be counted and give 5. A
    /// quantity of int.MaxValue must be refused like 10,000, without its price wrapping round to
    /// something affordable.
    /// </summary>
    [Theory]
    [InlineData(ServerItem.Crop, 1, 0, -1)]
    [InlineData(ServerItem.Crop, 1, 10_000, 2)]
    [InlineData(ServerItem.Crop, 1, int.MaxValue, 2)]
    [InlineData(ServerItem.Item, 201, 11, 3)]
    [InlineData(ServerItem.Item, 2, 6, 4)]
    [InlineData(ServerItem.Crop, 2, 2, 5)]
    [InlineData(ServerItem.Crop, 11, 1, 6)]
    [InlineData(ServerItem.Object, 303, 1, 7)]
    public void A_refused_purchase_changes_nothing(ServerItem kind, int itemId, int qty, int code)
    {
        SignUp();
        Setup.Edit(player => (player.Level, player.Money) = (20, 20_000));
        Setup.Give(ServerItem.Crop, 2, int.MaxValue);
        var before = Offer(kind, itemId);

        Assert.Equal(code, Code("shop.buy", new { id = before.Int("id"), qty }));
        Assert.Equal(before.Int("owned"), Offer(kind, itemId).Int("owned"));
        // Only level and money were edited, so 10 is the gold the player started with.
        Assert.Equal((20_000, 10), (Setup.Player().Money, Setup.Player().Gold));
        Assert.Empty(Call("user.get_consume_log").List("consum_log"));
    }

    [Fact]
    public void Goods_come_with_the_level_and_limits_end_at_midnight()
    {
        SignUp();
        Setup.Edit(player => (player.Level, player.Gold) = (3, 99));
        var cabbage = Offer(ServerItem.Crop, 4);
        Assert.NotNull(cabbage["new_dttm"]);
        // The id was taken at level 3, so dropping to 2 tests the purchase itself and not just the
        // listing.
        Setup.Edit(player => player.Level = 2);
        Assert.Equal(1, Code("shop.buy", new { id = cabbage.Int("id"), qty = 1 }));

        Call("shop.buy", new { id = Offer(ServerItem.Item, 2).Int("id"), qty = 4 });
        Assert.Equal(1, Offer(ServerItem.Item, 2).Int("buyable"));
        // The clock starts at 09:00 in Tokyo, so a whole day passes midnight once and the
        // remaining 1 returns to 5.
        Wait(Day);
        Assert.Equal(5, Offer(ServerItem.Item, 2).Int("buyable"));
    }

    /// <summary>The shop's card and its purchase window say of every good what it is, for either figure.</summary>
    [Theory]
    [InlineData(Sex.Woman)]
    [InlineData(Sex.Man)]
    public void Every_good_on_sale_says_what_it_is(Sex sex)
    {
        // A product missing from Masters yields null and is reported as silent too, instead of
        // throwing.
        var silent = EverythingOnSaleTo(sex)
            .Select(product => Masters.FindGoods((ServerItem)product.Int("item_kind"), product.Int("item_id")))
            .Where(goods => string.IsNullOrWhiteSpace(goods?.Text))
            .Select(goods => goods?.Name ?? "an unknown good");
        Assert.Empty(silent);
    }

    [Theory]
    [InlineData(Sex.Woman, Dress, Beard)]
    [InlineData(Sex.Man, Beard, Dress)]
    public void Clothes_are_offered_to_the_figure_they_fit_and_kept_with_the_room_s_goods(
        Sex sex, int fitting, int unfitting)
    {
        SignUp(sex: sex);
        Setup.Edit(player => (player.Level, player.Money, player.Gold) = (10, 20_000, 99));
        var offered = Call("shop.get_product").List("products");
        Assert.DoesNotContain(offered, product => product.Int("item_id") == unfitting);
        Assert.Single(offered, product => product.Int("item_id") == Sweater);
        // Purchases name a product by id alone, so no two offers may share one.
        Assert.Equal(offered.Length, offered.DistinctBy(product => product.Int("id")).Count());

        // Counted beforehand, so that chairs already owned do not upset the check.
        var chairs = Setup.Count(ServerItem.Interior, Chair);
        Call("shop.buy", new { id = Offer(ServerItem.Avatar, fitting).Int("id"), qty = 1 });
        Call("shop.buy", new { id = Offer(ServerItem.Interior, Chair).Int("id"), qty = 2 });
        Assert.Equal(1, Setup.Count(ServerItem.Avatar, fitting));
        Assert.Equal(chairs + 2, Setup.Count(ServerItem.Interior, Chair));
    }

    /// <summary>
    /// Single throws if the good is missing or listed twice, so finding it is a check in itself.
    /// </summary>
    private JsonNode Offer(ServerItem kind, int id) => Call("shop.get_product").List("products")
        .Single(product => product.Int("item_kind") == (int)kind && product.Int("item_id") == id);
}

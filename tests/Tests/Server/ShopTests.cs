using System.Text.Json.Nodes;
using Wendra.LocalServer.Stock;

namespace Wendra.Tests.Server;

public sealed class ShopTests : ServerTest
{
    private const int Day = 24 * 60 * 60;

    [Theory]
    [InlineData(ItemKind.Crop, 1, 0, -1)]
    [InlineData(ItemKind.Crop, 1, 10_000, 2)]
    [InlineData(ItemKind.Crop, 1, int.MaxValue, 2)]
    [InlineData(ItemKind.Item, 201, 11, 3)]
    [InlineData(ItemKind.Item, 2, 6, 4)]
    [InlineData(ItemKind.Crop, 2, 2, 5)]
    [InlineData(ItemKind.Crop, 11, 1, 6)]
    [InlineData(ItemKind.Object, 303, 1, 7)]
    public void A_refused_purchase_changes_nothing(ItemKind kind, int itemId, int qty, int code)
    {
        SignUp();
        Setup.Edit(player => (player.Level, player.Money) = (20, 20_000));
        Setup.Give(ItemKind.Crop, 2, int.MaxValue);
        var before = Offer(kind, itemId);

        Assert.Equal(code, Code("shop.buy", new { id = before.Int("id"), qty }));
        Assert.Equal(before.Int("owned"), Offer(kind, itemId).Int("owned"));
        Assert.Equal((20_000, 10), (Setup.Player().Money, Setup.Player().Gold));
        Assert.Empty(Call("user.get_consume_log").List("consum_log"));
    }

    [Fact]
    public void Goods_come_with_the_level_and_limits_end_at_midnight()
    {
        SignUp();
        Setup.Edit(player => (player.Level, player.Gold) = (3, 99));
        var cabbage = Offer(ItemKind.Crop, 4);
        Assert.NotNull(cabbage["new_dttm"]);
        Setup.Edit(player => player.Level = 2);
        Assert.Equal(1, Code("shop.buy", new { id = cabbage.Int("id"), qty = 1 }));

        Call("shop.buy", new { id = Offer(ItemKind.Item, 2).Int("id"), qty = 4 });
        Assert.Equal(1, Offer(ItemKind.Item, 2).Int("buyable"));
        Wait(Day);
        Assert.Equal(5, Offer(ItemKind.Item, 2).Int("buyable"));
    }

    private JsonNode Offer(ItemKind kind, int id) => Call("shop.get_product").List("products")
        .Single(product => product.Int("item_kind") == (int)kind && product.Int("item_id") == id);
}

using Wendra.LocalServer.Stock;

namespace Wendra.Tests.Server;

/// <summary>A call sent again under its key, as its answer was lost, is answered and not carried out again.</summary>
public sealed class RepeatedCallTests : ServerTest
{
    private const int Turnip = 1;

    [Fact]
    public void A_resent_purchase_is_paid_once_whatever_came_between_and_a_key_belongs_to_its_session()
    {
        var buyer = SignUp("たろう");
        var buyerSession = Cookie;
        var id = Call("shop.get_product").List("products")
            .First(product => product.Int("item_kind") == (int)ItemKind.Crop && product.Int("item_id") == Turnip)
            .Int("id");
        var neighbour = SignUp("じろう");
        var neighbourSession = Cookie;
        var money = Setup.Player(buyer).Money;

        (Cookie, CallKey) = (buyerSession, "tap-1");
        var first = Call("shop.buy", new { id, qty = 1 }).Int("user_param.money");
        for (var other = 0; other < 40; other++)
        {
            (Cookie, CallKey) = (neighbourSession, $"neighbour-{other}");
            Call("user.return");
        }

        for (var own = 0; own < 6; own++)
        {
            (Cookie, CallKey) = (buyerSession, $"own-{own}");
            Call("user.return");
        }

        (Cookie, CallKey) = (buyerSession, "tap-1");
        Assert.Equal(first, Call("shop.buy", new { id, qty = 1 }).Int("user_param.money"));
        Assert.Equal(1, Setup.Count(ItemKind.Crop, Turnip, buyer));

        // Another player's call that happens to bear the same key is a call of its own.
        Cookie = neighbourSession;
        Call("shop.buy", new { id, qty = 1 });
        Assert.Equal(1, Setup.Count(ItemKind.Crop, Turnip, neighbour));
        Assert.True(first < money);
    }
}

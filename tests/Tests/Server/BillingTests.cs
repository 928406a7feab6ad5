/*
 * Drives billing.verify with signed receipts and reads the outcome from billing.get_item, the shop
 * and gacha answers and the player's stored gold and items. Buy builds a receipt for a listed item
 * and passes it to Verify, which signs it unless the test supplies a signature. Answer codes tell
 * the refusals apart, and moving Clock opens the next day or month.
 */
using System.Security.Cryptography;
using System.Text;

namespace Wendra.Tests.Server;

public sealed class BillingTests : ServerTest
{
    private const string Receipt = """{"orderId":"a","productId":"diamond_480"}""";

    [Fact]
    public void A_receipt_is_cashed_once_whoever_sends_it()
    {
        var buyer = SignUp();
        var before = Setup.Player().Gold;
        // Both calls send the same order id, and the array runs them left to right: the first is
        // paid, the second gets 4.
        Assert.Equal([0, 4], new[] { Verify(2, Receipt), Verify(2, Receipt) });
        SignUp("じろう");
        Assert.Equal(4, Verify(2, Receipt));
        // The second player is refused the order too, so their gold is still the starting amount,
        // which equals what the buyer began with.
        Assert.Equal((before + 50, before), (Setup.Player(buyer).Gold, Setup.Player().Gold));
    }

    /// <summary>
    /// A null signature means the data is properly signed, so those rows get past the signature and
    /// fail with 2 on their content: an id that does not go with the product, a missing order id,
    /// or text that is not JSON. The "hash" and empty signatures fail with 10.
    /// </summary>
    [Theory]
    [InlineData(2, Receipt, "hash", 10)]
    [InlineData(2, Receipt, "", 10)]
    [InlineData(4, Receipt, null, 2)]
    [InlineData(0, Receipt, null, 2)]
    [InlineData(2, """{"productId":"diamond_480"}""", null, 2)]
    [InlineData(2, "half a rec", null, 2)]
    public void A_bad_receipt_is_refused_for_good(int id, string data, string? signature, int code)
    {
        SignUp();

        // A hash of the data is what anyone could compute: only the key's holder can sign.
        if (signature == "hash")
            signature = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(data)));
        Assert.Equal(code, Verify(id, data, signature));
        Assert.Equal(0, Items().Int("monthly_amount"));
    }

    [Fact]
    public void Limited_tickets_sell_out_for_their_day_or_month_and_the_month_counts_what_was_spent()
    {
        SignUp();
        Assert.Null(Item(1)["buyable"]);
        Assert.True(Call("gacha.get_gacha").Bool("algt_item"));
        Assert.Equal(0, Buy(11, "day"));
        Assert.Equal((0, 2), (Item(11).Int("buyable"), Item(12).Int("buyable")));
        Assert.Equal(0, Buy(12, "month"));
        // Item 11 adds 300 and one ticket, item 12 adds 1500 and six: 1 + 6 = 7. The second
        // purchase of item 12 below brings this to 13.
        Assert.Equal((1, 300 + 1500, 7), (Item(12).Int("buyable"), Items().Int("monthly_amount"), Items().Int("algt")));

        // A receipt past the limit, which no shop offers, is refused as the client words a failed verification.
        Assert.Equal(6, Buy(11, "day again"));
        Assert.Equal(0, Buy(12, "month again"));
        Assert.Equal(6, Buy(12, "month thrice"));
        var items = Items();
        Assert.Equal((0, 300 + 3000, 13), (Item(12).Int("buyable"), items.Int("monthly_amount"), items.Int("algt")));
        // With both sold out, neither the shop nor the gacha leads to the ticket shop.
        Assert.False(Call("shop.get_product").Bool("algt_item"));
        Assert.False(Call("gacha.get_gacha").Bool("algt_item"));

        // The new day gives item 11 its one sale back, while item 12 stays sold out for the month.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((1, 0), (Item(11).Int("buyable"), Item(12).Int("buyable")));
        Assert.True(Call("gacha.get_gacha").Bool("algt_item"));
        Assert.Equal(0, Buy(11, "next day"));
        // No month is longer than 31 days, so this lands in a later one whatever the date: item 12
        // has both sales again and the amount spent restarts at 0.
        Clock.Advance(TimeSpan.FromDays(31));
        Assert.Equal((2, 0), (Item(12).Int("buyable"), Items().Int("monthly_amount")));
    }

    [Fact]
    public void Tickets_bought_or_given_to_one_who_holds_the_most_of_an_item_are_all_kept()
    {
        SignUp();
        Setup.Give(ServerItem.OnerousAlgt, 0, Rules.MaxItemCount);
        Assert.Equal(0, Buy(11, "day"));
        // The player already holds the maximum, so a purchase cut to the cap would lose the paid
        // ticket.
        Assert.Equal(Rules.MaxItemCount + 1, Items().Int("algt"));

        Setup.Give(ServerItem.GachaTicket, 2, Rules.MaxItemCount);
        Setup.Give(ServerItem.GachaTicket, 2, 3);
        Assert.Equal(Rules.MaxItemCount + 3, Setup.Count(ServerItem.GachaTicket, 2));
    }

    [Fact]
    public void A_daily_pack_runs_from_tomorrow_and_a_second_one_waits_for_its_end()
    {
        SignUp();
        var before = Setup.Player().Gold;
        Assert.Equal(0, Buy(21, "first"));
        // The purchase pays 60 gold at once; the daily 20 comes separately, first on the next day,
        // when cnt goes from 0 to 1 of 30.
        Assert.Equal(before + 60, Setup.Player().Gold);
        var running = Items()["valid_daily_pack"]!;
        Assert.Equal((30, 0, "毎日ダイヤパック"), (running.Int("num"), running.Int("cnt"), running.Text("name")));
        Assert.Equal(6, Buy(21, "second"));

        Assert.Null(Call("user.mypage")["daily_pack_result"]);
        Clock.Advance(TimeSpan.FromDays(1));
        var delivered = Call("user.mypage")["daily_pack_result"]!;
        Assert.Equal((20, "billing/dailypack_s.png"), (delivered.Int("gold"), delivered.Text("image_path")));
        Assert.Equal(1, Items()["valid_daily_pack"]!.Int("cnt"));
    }

    /// <summary>
    /// Give each purchase in a test its own order id: a repeated one is answered with 4 as already
    /// cashed, which would hide the 6 of a reached limit.
    /// </summary>
    private int Buy(int id, string orderId)
    {
        var productId = Item(id).Text("product_id");
        return Verify(id, new JsonObject { ["orderId"] = orderId, ["productId"] = productId }.ToJsonString());
    }

    private JsonNode Items() => Call("billing.get_item");

    private JsonNode Item(int id) => Items()["items"]!.AsArray().First(item => item!.Int("id") == id)!;

    /// <summary>
    /// Only null is replaced by a valid signature; an empty string is sent as it is.
    /// </summary>
    private int Verify(int id, string data, string? signature = null) =>
        Code("billing.verify", new { id, data, signature = signature ?? TrialStore.Sign(data) });
}

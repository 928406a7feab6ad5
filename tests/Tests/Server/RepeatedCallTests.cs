using Wendra.LocalServer.Couples.Chat;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

/// <summary>A call sent again under its key, as its answer was lost, is answered and not carried out again.</summary>
public sealed class RepeatedCallTests : ServerTest
{
    private const int Turnip = 1;

    /// <summary>
    /// A paid draw, a present and a line of the couple's chat, sent again by another installation after the server
    /// that answered them was stopped, or killed once it had saved them and before its answers left.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_call_sent_again_after_a_restart_gets_its_first_answer_and_changes_nothing(bool killed)
    {
        var (wife, _, me, _) = SignUpWithFriend("はなこ", Sex.Woman);
        Setup.Marry(wife, me);
        Setup.Give(ServerItem.CropS, Ids.Tomato, 2);
        Setup.Edit(player => player.Gold = 1_000);
        (string Api, object Parameters)[] taps =
        [
            ("gacha.exec", new { pid = 102, sub = 1 }),
            ("present.send", new { tuid = wife, id = Ids.Tomato, kind = (int)ServerItem.CropS }),
            ("couple.chat", new { log = 1, message = "ただいま" }),
        ];
        var answers = taps.Select((tap, i) => Tapped(i, tap.Api, tap.Parameters)).ToList();
        var held = Held(me, wife);

        if (killed)
        {
            // A kill leaves the files as the last commit did, with its log beside the database.
            using var remains = new SavedFiles(Folder);
            await Host.DisposeAsync();
            Directory.Delete(Folder, recursive: true);
            remains.CopyTo(Folder);
            await InitializeAsync();
        }
        else
        {
            await Relaunch();
        }

        foreach (var (i, (api, parameters)) in taps.Index())
            Assert.True(JsonNode.DeepEquals(answers[i], Tapped(i, api, parameters)), $"{api} was answered anew");
        Assert.Equal(held, Held(me, wife));

        // A key is one call only: what is tapped next is done.
        CallKey = "next";
        Call("couple.chat", new { log = 1, message = "おかえり" });
        Assert.NotEqual(held, Held(me, wife));
    }

    [Fact]
    public void A_resent_purchase_is_paid_once_whatever_came_between_and_a_key_belongs_to_its_session()
    {
        var buyer = SignUp("たろう");
        var buyerSession = Cookie;
        var id = SeedProduct(Turnip);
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
        Assert.Equal(1, Setup.Count(ServerItem.Crop, Turnip, buyer));

        // Another player's call that happens to bear the same key is a call of its own.
        Cookie = neighbourSession;
        Call("shop.buy", new { id, qty = 1 });
        Assert.Equal(1, Setup.Count(ServerItem.Crop, Turnip, neighbour));
        Assert.True(first < money);
    }

    /// <summary>
    /// A purchase whose first sending is still waiting on the server when the player, told that it timed out, sends it
    /// again.
    /// </summary>
    [Fact]
    public async Task A_purchase_sent_again_while_its_first_sending_still_waits_is_paid_once()
    {
        var buyer = SignUp();
        var id = SeedProduct(Turnip);
        var money = Setup.Player(buyer).Money;

        var answers = await WhileTheWriterIsHeld(async () =>
        {
            var first = SendAs(Cookie!, "shop.buy", new { id, qty = 1 }, key: "tap-1");
            await ComeToWait([first]);
            var again = SendAs(Cookie!, "shop.buy", new { id, qty = 1 }, key: "tap-1");
            return (first, again);
        });

        var (first, again) = (await answers.first, await answers.again);
        Assert.Equal((0, 0), (first.Int("res_code"), again.Int("res_code")));
        Assert.Equal(first.Int("user_param.money"), again.Int("user_param.money"));
        Assert.Equal((money - first.Int("user_param.money"), 1), (16L, Setup.Count(ServerItem.Crop, Turnip, buyer)));
    }

    [Fact]
    public void A_purchase_sent_again_once_a_point_of_HP_came_back_is_answered_as_at_first()
    {
        var buyer = SignUp();
        var id = SeedProduct(Turnip);
        Setup.Edit(player => player.Hp = 10);
        CallKey = "tap-1";
        var first = Call("shop.buy", new { id, qty = 1 });

        // The repeat finds the player with a point more, which it saves beside the answer that it repeats.
        Wait(LocalServer.Players.Player.SecondsPerHp);
        var again = Call("shop.buy", new { id, qty = 1 });

        Assert.Equal(first.Int("user_param.money"), again.Int("user_param.money"));
        Assert.Equal(first.Int("user_param.ap_now") + 1, again.Int("user_param.ap_now"));
        Assert.Equal(1, Setup.Count(ServerItem.Crop, Turnip, buyer));
    }

    [Fact]
    public void A_session_keeps_the_answers_of_its_last_changes_only_and_a_new_sign_in_none()
    {
        var uuid = Setup.CreatePlayer("たろう", Sex.Man, skipTutorial: true);
        Call("login", new { uuid });
        var id = SeedProduct(Turnip);
        Setup.Edit(player => player.Money = 100_000);
        for (var tap = 0; tap < 40; tap++)
        {
            CallKey = $"buy-{tap}";
            Call("shop.buy", new { id, qty = 1 });
            CallKey = $"look-{tap}";
            Call("shop.get_product");
        }

        Assert.Equal(16, Kept());
        CallKey = "again";
        Call("login", new { uuid });
        Assert.Equal(0, Kept());
    }

    private JsonNode Tapped(int tap, string api, object parameters)
    {
        CallKey = $"tap-{tap}";
        return Call(api, parameters);
    }

    private string Held(int me, int wife) => Setup.Run(world => string.Join(
        " ",
        world.Player(me).Gold,
        world.InventoryOf(world.Player(me)).Count(ServerItem.CropS, Ids.Tomato),
        world.Db.Where<GachaPrize>($"player_id = {me}").Count,
        world.Db.Where<Present>($"recipient_id = {wife}").Count,
        world.Db.Where<ChatMessage>($"user_id = {me}").Count));

    private long Kept() => Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM answered_calls"));
}

/*
 * Checks the gachas of the local server from the list of offers to the gift box. gacha.exec takes
 * the payment and leaves the prizes waiting; gacha.commit then sells the chosen ones and sends the
 * rest to the gift box, as does the next draw or login if no commit came. Setup hands out gold,
 * money and tickets beforehand and reads the player's holdings afterwards, so that each step can
 * be checked against what it cost and gave.
 */
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

public sealed class GachaTests : ServerTest
{
    [Fact]
    public void Gachas_cover_both_sexes_and_kinds_and_each_draw_way_has_its_own_fields()
    {
        SignUp();
        var gachas = Call("gacha.get_gacha").List("gachas");
        var filters = gachas.Select(gacha => (gacha.Int("sex"), gacha.Int("special"))).ToHashSet();
        // The first set is what must at least be there, so further pairs of sex and kind are
        // allowed.
        Assert.Superset(new HashSet<(int, int)> { (1, 0), (1, 1), (2, 0), (2, 1) }, filters);
        Assert.DoesNotContain(gachas, gacha => gacha.Int("id") == 0);

        foreach (var gacha in gachas.Where(gacha => gacha.Int("type") == 0))
        {
            var products = gacha.List("products");
            // A gacha of type 0 offers two products: sub 0 draws a single prize, and sub 1
            // several, whose number must also appear in its name.
            Assert.Equal([0, 1], products.Select(product => product.Int("sub_id")));
            Assert.Equal(1, products[0].Int("prize_num"));
            Assert.Contains(products[1].Int("prize_num").ToString(CultureInfo.InvariantCulture),
                products[1].Text("name"));
            Assert.DoesNotContain(products, product => product.Int("payment_type") == 0 && product.Int("algt") > 0);
        }

        // Single also demands that there is just one gacha of type 1. Its two entries both stand
        // at step 1 for a player who has not drawn from it.
        var stepped = Assert.Single(gachas, gacha => gacha.Int("type") == 1);
        Assert.Equal([1, 1], stepped.List("step_datas").Select(entry => entry.Int("step")));
        Assert.Equal([3], Call("gacha.get_gacha", new { id = 3 }).List("gachas").Select(gacha => gacha.Int("id")));
    }

    /// <summary>
    /// A gacha's outfit stands whole on a figure of the sex it is made for: one face, eyes, nose, mouth and hair of
    /// that sex, and clothes of which none covers another, so that its sample shows every piece it lists.
    /// </summary>
    [Fact]
    public void Every_gacha_s_outfit_is_worn_whole_by_a_figure_of_its_sex()
    {
        SignUp();
        foreach (var gacha in Call("gacha.get_gacha").List("gachas"))
        {
            var parts = gacha.List("outfit").Select(id => Masters.Avatars[id.GetValue<int>()]).ToList();
            // A gacha may come without an outfit, and then there is nothing to check.
            if (parts.Count == 0)
                continue;
            var name = gacha.Text("name");
            Assert.All(parts, part => Assert.True(part.Sex is 0 || part.Sex == gacha.Int("sex"), $"{name}: {part.Id}"));
            // Types from 0 up are parts of the head, of which each must be there exactly once; a
            // missing or doubled one breaks the equality. Negative types are clothes.
            Assert.Equal([0, 1, 2, 3, 4], parts.Where(part => part.Type >= 0).Select(part => part.Type).Order());
            var clothes = parts.Where(part => part.Type < 0).ToList();
            // Occupy is a set of bits for the places a piece covers. Pieces of 0b011 and 0b010
            // share a bit and would fail. Skipping up to the piece itself compares each pair once
            // and no piece with itself.
            Assert.All(clothes.Index(), one => Assert.DoesNotContain(clothes.Skip(one.Index + 1),
                other => (one.Item.Occupy & other.Occupy) != 0));
        }
    }

    [Fact]
    public void A_draw_waits_for_its_commit_which_sells_the_chosen_and_gives_the_rest()
    {
        SignUp();
        Setup.Edit(player => player.Gold = 1_000);
        var draw = Call("gacha.exec", new { pid = 102, sub = 1 });
        var items = draw.List("items");
        Assert.Equal(10, items.Length);
        Assert.Equal(10, items.Select(item => item.Int("idx")).Distinct().Count());
        Assert.All(items, item => Assert.InRange(item.Int("rarity"), 0, 3));
        // A draw of ten must bring at least one prize above the lowest rarity.
        Assert.Contains(items, item => item.Int("rarity") >= 1);
        Assert.InRange(draw.Int("rate_id"), 0, 3);
        // The price of 500 is taken at the draw, while the gift box stays empty until the commit.
        Assert.Equal(500, Setup.Player().Gold);
        Assert.Empty(Call("present.list").List("list"));

        // Two clothes are picked to sell, and the counts below rely on the draw having that many:
        // 2 sold of 10 leaves 8.
        var salable = items.Where(item => item.Int("item_kind") == (int)ServerItem.Avatar).Take(2).ToList();
        var moneyBefore = Setup.Player().Money;
        var sale = Call("gacha.commit", new { sell = string.Join(",", salable.Select(item => item.Int("idx"))) });
        Assert.Equal((2, 8), (sale.Int("sold"), sale.Int("unsold")));
        Assert.True(sale.Int("sum") > 0);
        Assert.Equal(moneyBefore + sale.Int("sum"), Setup.Player().Money);
        Assert.Equal(8, Call("present.list").List("list").Length);

        // A second commit has nothing left to keep, and the same sale again has nothing left to sell.
        Assert.Equal(0, Call("gacha.commit").Int("unsold"));
        Assert.Equal(1, Code("gacha.commit", new { sell = string.Join(",", salable.Select(item => item.Int("idx"))) }));
        Assert.Equal(moneyBefore + sale.Int("sum"), Setup.Player().Money);
    }

    [Fact]
    public void Clothes_are_new_only_where_the_player_meets_them_first()
    {
        SignUp();
        Setup.Edit(player => player.Gold = 1_000);
        HashSet<int> met = [];
        // The second draw meets again what the first drew, which waits in the gift box by then.
        for (var draw = 0; draw < 2; draw++)
        {
            foreach (var item in Call("gacha.exec", new { pid = 102, sub = 1 }).List("items"))
            {
                var (kind, id) = ((ServerItem)item.Int("item_kind"), item.Int("item_id"));
                // The order of the conditions matters: met.Add comes last, so an id is noted only
                // if it is clothing the player does not own. It returns false for an id seen
                // before, so a second copy within the same draw is expected as not new.
                var isNew = kind == ServerItem.Avatar && Setup.Count(kind, id) == 0 && met.Add(id);
                Assert.Equal(isNew ? 1 : 0, item.Int("new"));
            }
        }
    }

    [Fact]
    public void An_uncommitted_draw_is_kept_at_the_next_draw_or_login()
    {
        // The player is made by hand so that the uuid is known and the same player can log in a
        // second time.
        var uuid = Setup.CreatePlayer("はなこ", Sex.Woman);
        Call("login", new { uuid });
        Setup.Edit(player => player.Money = 5_000);
        Call("gacha.exec", new { pid = 501, sub = 0, qty = 1 });
        Call("gacha.exec", new { pid = 501, sub = 0, qty = 1 });
        // The second draw sent the first one's prize to the gift box, while its own still waits.
        Assert.Single(Call("present.list").List("list"));

        Call("login", new { uuid });
        Call("user.mypage");
        Assert.Equal(2, Call("present.list").List("list").Length);
        // Two draws at 1000 each were paid from 5000, and keeping their prizes cost nothing more.
        Assert.Equal(3_000, Setup.Player().Money);
    }

    [Fact]
    public async Task A_draw_is_foreseen_by_nobody_without_the_servers_key_and_repeats_under_the_same_key()
    {
        SignUp();
        Setup.Edit(player => player.Gold = 1_000);
        // The copy is taken after the sign-up and the gold, so each run below starts from the same
        // player with the same purse.
        using var start = new SavedFiles(Folder);

        // The same player, the same draw, the same second: all that a player knows.
        async Task<string> DrawUnder(byte[] key)
        {
            // The order matters: the host has to let go of the folder before it is deleted, and
            // the key must be in place after the copy and before the new host starts.
            await Host.DisposeAsync();
            Directory.Delete(Folder, recursive: true);
            start.CopyTo(Folder);
            DrawKey.Place(Folder, key);
            await InitializeAsync();
            // The draw is written out as kind, id and rarity in order, so two runs are equal only
            // if each prize matches.
            return string.Join(" ", Call("gacha.exec", new { pid = 102, sub = 1 }).List("items")
                .Select(item => $"{item.Int("item_kind")}:{item.Int("item_id")}:{item.Int("rarity")}"));
        }

        var drawn = await DrawUnder(DrawKey.OfTests);
        Assert.Equal(drawn, await DrawUnder(DrawKey.OfTests));
        // The reversed key has the same bytes in another order, and that alone must change the
        // draw.
        Assert.NotEqual(drawn, await DrawUnder([.. DrawKey.OfTests.Reverse()]));
    }

    /// <summary>
    /// In the first row the gold is one short of the price of 500. In the second there is no gold
    /// and too little money. In the last the product does not exist, which is answered with 1 even
    /// though the player has plenty of both.
    /// </summary>
    [Theory]
    [InlineData(102, 1, 499, 0, 4)]
    [InlineData(402, 1, 0, 9_999, 3)]
    [InlineData(999, 0, 999, 99_999, 1)]
    public void A_draw_that_cannot_be_paid_changes_nothing(int pid, int sub, int gold, int money, int code)
    {
        SignUp();
        Setup.Edit(player => (player.Gold, player.Money) = (gold, money));
        Assert.Equal(code, Code("gacha.exec", new { pid, sub }));
        Assert.Equal((gold, money), (Setup.Player().Gold, Setup.Player().Money));
        // Nothing is left waiting either, so a refused draw cannot be turned into prizes by a
        // commit.
        Assert.Equal(0, Call("gacha.commit").Int("unsold"));
    }

    [Fact]
    public void A_step_gacha_moves_on_with_each_draw_and_tickets_draw_their_own_gacha()
    {
        SignUp();
        Setup.Edit(player => player.Gold = 1_000);
        // Drawing at the first step moves the player on to step 2, where the second entry costs
        // 200.
        Call("gacha.exec", new { id = 3, ssub = 1 });
        var next = Call("gacha.get_gacha", new { id = 3 }).List("gachas")[0];
        Assert.Equal(2, next.Int("step"));
        Assert.Equal(200, next.List("step_datas")[1].Int("price"));

        // A ticket's item id is the id of the gacha it draws from, here 4. All three are spent in
        // one draw, so asking for one more gives 7.
        Setup.Give(ServerItem.GachaTicket, 4, 3);
        Assert.Equal(3, Call("gacha.get_gacha", new { id = 4 }).List("gachas")[0].Int("ticket_num"));
        Assert.Equal(3, Call("gacha.exec", new { id = 4, ticket = 3 }).List("items").Length);
        Assert.Equal(7, Code("gacha.exec", new { id = 4, ticket = 1 }));

        // Limited tickets draw only where an entry takes them.
        Setup.Give(ServerItem.OnerousAlgt, 0, 3);
        Assert.Equal(3, Call("gacha.get_gacha").Int("algt"));
        Assert.Equal(2, Call("gacha.exec", new { pid = 101, sub = 0, algt = 1, qty = 2 }).List("items").Length);
        // One limited ticket is left by now. This product takes none of them and answers 9; the
        // next call needs two and answers 10. Neither may use up the one that remains.
        Assert.Equal(9, Code("gacha.exec", new { pid = 102, sub = 1, algt = 1 }));
        Assert.Equal(10, Code("gacha.exec", new { pid = 101, sub = 0, algt = 1, qty = 2 }));
        Assert.Equal(1, Setup.Count(ServerItem.OnerousAlgt, 0));
    }

    [Fact]
    public void Prize_lists_rate_every_rarity_and_residents_finds_show_in_the_log()
    {
        SignUp();
        var prizes = Call("gacha.prize_list", new { id = 1 });
        Assert.Equal([3, 2, 1, 0], prizes.List("rarities").Select(rarity => rarity.Int("rarity")));
        Assert.Contains(prizes.List("items"), item => item.Int("item_kind") == (int)ServerItem.ResortFarm);

        Wait(3 * 24 * 60 * 60);
        var list = Call("gacha.get_gacha");
        var residents = list.List("users").Select(user => user.Int("user_id")).ToHashSet();
        // Whoever appears in the log must also be described among the users of the same answer.
        Assert.All(list.List("logs"), log => Assert.Contains(log.Int("user_id"), residents));
    }

    /// <summary>The finds under a gacha's picture are other players'; the player's own are not among them.</summary>
    [Fact]
    public void The_log_of_finds_leaves_out_the_player_s_own()
    {
        var me = SignUp();
        var resident = Setup.Run(world => world.Db.All<Player>().First(player => player.IsResident).Id);
        Setup.Run(world =>
        {
            // The two finds differ only in who drew them, when, and their ids, so if one is
            // missing its drawer is the reason. The player's own is the more recent, so it is not
            // left out for its age.
            foreach (var (drawer, hours) in new[] { (me, 1), (resident, 2) })
            {
                world.Db.Add(new GachaPrize
                {
                    Id = 1_000_000 + hours, PlayerId = drawer, GachaId = 1, Draw = 1, Kind = ServerItem.Avatar,
                    ItemId = 5100510, Count = 1, Rarity = 3, DrawnAt = world.Now.AddHours(-hours), Committed = true,
                });
            }
        });

        var list = Call("gacha.get_gacha");
        var drawers = list.List("logs").Select(log => log.Int("user_id")).ToList();
        Assert.Contains(resident, drawers);
        Assert.DoesNotContain(me, drawers);
        Assert.DoesNotContain(me, list.List("users").Select(user => user.Int("user_id")));
    }

    [Fact]
    public void A_resort_taken_from_the_gift_box_opens_its_farm()
    {
        var me = SignUp();
        const int resort = (int)FarmKind.Resort, noResort = 3;
        // Before the present is taken the farm cannot be opened, which shows that the success at
        // the end comes from receiving it.
        Assert.Equal(noResort, Code("farm.get_status", new { farm = resort }));
        Setup.Run(world => Present.Send(world, Present.FromTheGame, world.Player(me), ServerItem.ResortFarm, 1, 1));

        // The number of a present is given by the server, so it is read from the list before the
        // present can be received by it.
        var index = Call("present.list").Int("list.0.idx");
        Call("present.receive", new { idx = $"{index}" });
        Assert.Equal(ResultCodes.Success, Code("farm.get_status", new { farm = resort }));
    }

    /// <summary>
    /// The tutorial's draws are clothes, for its next lesson to put on; a gacha of room items holds none, and a draw of
    /// it went on drawing for ever, holding the saved game from every other call.
    /// </summary>
    [Fact]
    public async Task A_player_in_the_tutorial_draws_clothes_where_the_gacha_has_them_and_else_what_it_has()
    {
        SignUp(skipTutorial: false);
        Setup.Edit(player => player.Gold = 1_000);
        // The time limit turns a draw that does not end into a failed test instead of a run that
        // hangs.
        var rooms = await SendAs(Cookie!, "gacha.exec", new { pid = 602, sub = 1 })
            .WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        Assert.Equal(0, rooms.Int("res_code"));
        Assert.Equal(10, rooms.List("items").Length);
        Assert.Contains(rooms.List("items"), item => item.Int("rarity") >= 1);

        // The player is still in the tutorial, so all ten must be clothes, and the promise of one
        // rarer prize holds here as it did for the room items.
        var clothes = Call("gacha.exec", new { pid = 102, sub = 1 }).List("items");
        Assert.All(clothes, item => Assert.Equal((int)ServerItem.Avatar, item.Int("item_kind")));
        Assert.Contains(clothes, item => item.Int("rarity") >= 1);
    }
}

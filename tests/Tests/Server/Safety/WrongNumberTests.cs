using Wendra.LocalServer.Stock.Sales;

namespace Wendra.Tests.Server.Safety;

/// <summary>
/// A count that the screens never send, or an id that names nothing, is refused with the code that the client words,
/// and the refusal keeps nothing: no row is written and nothing is paid.
/// </summary>
public sealed class WrongNumberTests : ServerTest
{
    private const int Vest = 5000020, Plant = 4000001, Ticketed = 4, ForLimitedTickets = 101, Cell = 370;

    /// <summary>An id that no row of any kind holds.</summary>
    private const int Nowhere = 987_654;

    private const int Error = ResultCodes.Error;

    [Fact]
    public void A_count_of_none_below_none_or_past_all_that_is_held_is_refused_and_keeps_nothing()
    {
        SignUp();
        Setup.Edit(player => (player.Level, player.Money, player.Gold, player.StatusPoints, player.Hp) =
            (30, 1_000_000, 100_000, 3, 1));
        foreach (var (kind, id) in ((ServerItem, int)[])[
            (ServerItem.CropA, Turnip), (ServerItem.ProductA, Egg), (ServerItem.Animal, Chick),
            (ServerItem.Cage, SmallPen), (ServerItem.Object, Windmill), (ServerItem.Avatar, Vest),
            (ServerItem.Interior, Plant), (ServerItem.Item, Juice), (ServerItem.GachaTicket, Ticketed),
            (ServerItem.OnerousAlgt, 0)])
        {
            Setup.Give(kind, id, 5);
        }

        var products = Call("shop.get_product").List("products");
        var seeds = products.First(product =>
            product.Int("item_kind") == (int)ServerItem.Crop && product.Int("item_id") == Turnip).Int("id");
        // A product for diamonds with a daily limit, which a count past the limit meets first.
        var forDiamonds = products.First(product =>
            product.Int("payment_type") == 1 && product.Int("item_kind") == (int)ServerItem.Item).Int("id");
        const int notEnoughMoney = 2, overTheDailyLimit = 4, moreThanTheHpNeeds = 2;
        const int nothingSold = Selling.NothingSold, tooMany = Selling.TooMany, tooManyAnimals = 5;
        // Each call with the count in its place, and its refusals of none and of a count past all that is held; a
        // count below none is malformed.
        (string Api, Func<int, object> Form, int None, int Past)[] counted =
        [
            ("shop.buy", count => new { id = seeds, qty = count }, Error, notEnoughMoney),
            ("shop.buy", count => new { id = forDiamonds, qty = count }, Error, overTheDailyLimit),
            ("user.use_item", count => new { item = Juice, num = count }, Error, moreThanTheHpNeeds),
            ("user.sell_crop", count => new { crop = $"[[{Turnip},2,{count}]]" }, nothingSold, tooMany),
            ("user.sell_product", count => new { product = $"[[{Egg},2,{count}]]" }, nothingSold, tooMany),
            ("user.sell_animal", count => new { animal = $"[[{Chick},{count}]]" }, nothingSold, tooMany),
            ("user.sell_cage", count => new { cage = $"[[{SmallPen},{count}]]" }, nothingSold, tooMany),
            ("user.sell_object", count => new { item = $"[[{Windmill},{count}]]" }, nothingSold, tooMany),
            ("user.sell_avatar_item", count => new { item = $"[[{Vest},{count}]]" }, nothingSold, tooMany),
            ("user.sell_interior_item", count => new { item = $"[[{Plant},{count}]]" }, nothingSold, tooMany),
            ("user.sell_ship_item", count => new { product = $"[[{Egg},2,{count}]]" }, nothingSold, tooMany),
            ("user.sell_ship_item", count => new { animal = $"[[{Chick},{count}]]" }, nothingSold, tooManyAnimals),
            ("gacha.exec", count => new { id = Ticketed, ticket = count }, Error, Error),
            ("gacha.exec", count => new { pid = ForLimitedTickets, sub = 0, algt = 1, qty = count }, Error, Error),
            ("user.up_status", count => new { str = count, @int = 0 }, Error, Error),
            ("user.up_status", count => new { str = 0, @int = count }, Error, Error),
        ];
        using var watch = WatchWrites();
        List<string> wrong = [];
        foreach (var (api, form, none, past) in counted)
        {
            foreach (var (count, code) in ((int, int)[])[
                (0, none), (-1, Error), (int.MinValue, Error), (int.MaxValue, past)])
            {
                var answered = Code(api, form(count));
                if (answered != code || watch.Written())
                    wrong.Add($"{api} {form(count)} answered {answered} where {code}, or kept what it did");
            }

            // One of each is there to be had: the refusals above met the call's own checks.
            Assert.True(Code(api, form(1)) == 0, $"{api} {form(1)}");
            watch.Written();
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void An_id_that_names_nothing_is_refused_with_the_code_of_what_it_lacks_and_keeps_nothing()
    {
        Married();
        Setup.Edit(player => (player.Level, player.Money, player.Gold) = (30, 1_000_000, 100_000));
        Setup.Give(ServerItem.Crop, Turnip, 5);
        Setup.Give(ServerItem.Item, Fertilizer, 1);
        Setup.Give(ServerItem.Animal, Chick, 1);
        Setup.Place(ServerItem.Cage, SmallPen, 396);
        Setup.Graze(Hen, 422);
        Call("farm.plow_field", new { farm = 0, field = Cell });
        // Each call with an id of nothing in the place of a thing that it names, and the refusal that says so.
        (string Api, object Form, int Code)[] cases =
        [
            ("present.receive", new { idx = Nowhere }, 1),
            ("saved_item.receive", new { idx = Nowhere }, 1),
            // No prize waits to be sold.
            ("gacha.commit", new { sell = Nowhere }, 1),
            // No such thread or reply, or no such post to report.
            ("board.topic", new { topic = Nowhere }, 1),
            ("board.delete_topic", new { topic = Nowhere }, 1),
            ("board.delete_reply", new { reply = Nowhere }, 1),
            ("board.topic_good", new { topic = Nowhere }, 1),
            ("board.reply_good", new { reply = Nowhere }, 1),
            ("board.add_watch", new { topic = Nowhere }, 1),
            ("board.remove_watch", new { topic = Nowhere }, 1),
            ("board.topic_good_list", new { topic = Nowhere }, 1),
            ("board.reply_good_list", new { reply = Nowhere }, 1),
            ("board.post_reply", new { topic = Nowhere, text = "やあ" }, 1),
            ("board.post_topic", new { ouid = Nowhere, text = "やあ" }, 1),
            ("help.report", new { scene = 0, idx = Nowhere, reason_text = "いやな言葉" }, 1),
            ("help.report", new { scene = 1, idx = Nowhere, reason_text = "いやな言葉" }, 1),
            ("help.report", new { scene = 2, idx = Nowhere, reason_text = "いやな言葉" }, 1),
            // No such line of the couple's chat, and no couple of a player who is not there.
            ("couple.chat", new { log = 1, delete = Nowhere }, 3),
            ("couple.chat", new { log = 1, good = Nowhere }, 3),
            ("couple.chat", new { log = 1, ouid = Nowhere, message = "やあ" }, 1),
            ("couple.confirm_divorce", new { couple = Nowhere }, 1),
            ("friend.close_wedding", new { couple = Nowhere }, 1),
            // Nothing placed there, or no such furnishing, object or pen to place.
            ("interior.change", new { scene = 0, remove = $"[[\"{Nowhere}\"]]" }, 1),
            ("interior.change", new { scene = 0, add = $"[[3,{Nowhere}]]" }, 5),
            ("farm.set_object", new { farm = 0, remove = $"[[{Nowhere}]]" }, 1),
            ("farm.set_cage", new { farm = 0, remove = $"[[{Nowhere}]]" }, 1),
            ("farm.set_object", new { farm = 0, add = $"[[546,{Nowhere},0]]" }, 3),
            ("farm.set_cage", new { farm = 0, add = $"[[546,{Nowhere},0]]" }, 3),
            // No such seed, item or animal to use, and no food that the hen eats.
            ("farm.seed", new { farm = 0, field = Cell, crop = Nowhere }, 1),
            ("farm.use_item", new { farm = 0, field = Cell, item = Nowhere }, 1),
            ("farm.graze", new { farm = 0, field = 423, animal = Nowhere }, 1),
            ("farm.food", new { farm = 0, field = 422, crop = Nowhere, crop_rank = 2 }, 7),
            ("farm.get_status", new { farm = 0, ouid = Nowhere }, 1),
            ("farm.water", new { farm = 0, ouid = Nowhere, field = Cell }, 5),
            // A player who is not there is no friend, and a present of nothing cannot be sent.
            ("present.send", new { tuid = Nowhere, id = Turnip, kind = (int)ServerItem.Crop }, 2),
            ("present.send", new { tuid = Neighbour, id = Nowhere, kind = (int)ServerItem.Crop }, 1),
            ("user.good", new { tuid = Nowhere }, 2),
            ("friend.check_advice", new { tuid = Nowhere }, 1),
            ("blacklist.register", new { ouid = Nowhere }, 1),
            ("blacklist.unregister", new { ouid = Nowhere }, 1),
            ("user.get_contact", new { tuid = Nowhere }, 1),
            ("friend.request", new { tuid = Nowhere }, Error),
            ("friend.cancel_request", new { tuid = Nowhere }, Error),
            ("friend.reply_request", new { tuid = Nowhere, reply = 1 }, Error),
            ("friend.propose", new { tuid = Nowhere }, Error),
            ("friend.reply_proposal", new { tuid = Nowhere, reply = 1 }, Error),
            // No one to yell for, or no contest.
            ("contest.vote", new { id = (int)Contest.SingleFarms, tid = Nowhere }, 4),
            ("contest.vote", new { id = (int)Contest.Rooms, tid = Nowhere, serious = 1 }, 4),
            ("contest.vote", new { id = Nowhere, tid = Neighbour }, 1),
            ("contest.buy_ticket", new { id = Nowhere }, 1),
            ("contest.entry", new { id = Nowhere }, 1),
            // No such quest, notice, ranking, product or gacha.
            ("quest.start", new { qid = Nowhere }, 1),
            ("quest.finish", new { qid = Nowhere }, 1),
            ("notice.text", new { id = Nowhere }, 1),
            ("private_notice.check", new { id = Nowhere }, 1),
            ("ranking.result", new { rid = Nowhere }, 1),
            ("ranking.reward", new { rid = Nowhere }, 1),
            ("shop.buy", new { id = Nowhere, qty = 1 }, 1),
            ("gacha.exec", new { pid = Nowhere, sub = 0 }, 1),
            ("gacha.exec", new { id = Nowhere, ticket = 1 }, 6),
            ("gacha.exec", new { id = Nowhere, ssub = 1 }, 6),
            ("user.use_item", new { item = Nowhere, num = 1 }, Error),
        ];
        using var watch = WatchWrites();
        List<string> wrong = [];
        foreach (var (api, form, code) in cases)
        {
            var answered = Code(api, form);
            if (answered != code || watch.Written())
                wrong.Add($"{api} {form} answered {answered} where {code}, or kept what it did");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}

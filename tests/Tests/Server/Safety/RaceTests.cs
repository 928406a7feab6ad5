using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Bonuses;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Interior;
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Quests;
using Wendra.LocalServer.Rankings;
using Wendra.LocalServer.SavedItems;
using Goods = Wendra.LocalServer.Stock.Goods;

namespace Wendra.Tests.Server.Safety;

/// <summary>Two sessions ask for one thing at the same moment: one gets it, and nothing is made twice.</summary>
public sealed class RaceTests : ServerTest
{
    private const int Cell = 370, Turnip = 1, Carrot = 2, SeedingQuest = 103, PenCorner = 396, Pasture = 422;

    /// <summary>Free cells of a new farm: two to sow, and one with room about it for an object.</summary>
    private const int Sown = 372, SownBeside = 373, Set = 546;

    /// <summary>The diamonds of a serious yell for a room.</summary>
    private const int SeriousYellPrice = 3;

    private static readonly ServerItem[] Harvests = [ServerItem.CropB, ServerItem.CropA, ServerItem.CropS];

    private static readonly ServerItem[] Shipped = [ServerItem.ProductB, ServerItem.ProductA, ServerItem.ProductS];

    /// <summary>A player of the marriage level and their cookie.</summary>
    private (int Id, string Cookie) Single(string name, Sex sex)
    {
        var id = SignUp(name, sex);
        Setup.Edit(player => player.MarriageLevel = 6);
        return (id, Cookie!);
    }

    private void Court(int from, int to) => Setup.Run(world =>
    {
        var (suitor, chosen) = (world.Player(from), world.Player(to));
        (Friendship.Between(world, suitor, chosen) ?? Friendship.Begin(world, suitor, chosen)).Points = 600;
        Assert.Equal(0, Proposal.Send(world, suitor, chosen));
    });

    [Fact]
    public async Task Of_two_proposals_accepted_at_once_that_share_a_player_only_one_becomes_a_wedding()
    {
        // He asked her; another asked him. She says yes to him while he says yes to the other.
        var (her, herCookie) = Single("はなこ", Sex.Woman);
        var (other, _) = Single("さくら", Sex.Woman);
        var (him, hisCookie) = Single("たろう", Sex.Man);
        Court(him, her);
        Court(other, him);
        var codes = await AtOnce(
            (herCookie, "friend.reply_proposal", new { tuid = him, reply = 1 }),
            (hisCookie, "friend.reply_proposal", new { tuid = other, reply = 1 }));
        Assert.Single(codes, 0);

        // Two men asked her, and her two taps say yes to both.
        var (first, _) = Single("いちろう", Sex.Man);
        var (second, _) = Single("じろう", Sex.Man);
        var (bride, brideCookie) = Single("もも", Sex.Woman);
        Court(first, bride);
        Court(second, bride);
        codes = await AtOnce(
            (brideCookie, "friend.reply_proposal", new { tuid = first, reply = 1 }),
            (brideCookie, "friend.reply_proposal", new { tuid = second, reply = 1 }));
        Assert.Single(codes, 0);

        var couples = Setup.Run(world => world.Db.All<Couple>());
        foreach (var player in (int[])[him, bride])
        {
            var own = couples.Where(couple => couple.HusbandId == player || couple.WifeId == player).ToList();
            Assert.Single(own);
            Assert.Equal(own[0].Idx, Setup.Player(player).CoupleIdx);
        }

        // The wedding gifts came once, to the two who married.
        var married = couples.SelectMany(couple => (int[])[couple.HusbandId, couple.WifeId]).ToHashSet();
        var ours = (int[])[her, other, him, first, second, bride];
        var singles = ours.Where(id => !married.Contains(id)).ToList();
        Assert.Equal(2, singles.Count);
        var money = Setup.Player(singles[0]).Money;
        Assert.All(ours.Except(singles), id => Assert.Equal(money + 10000, Setup.Player(id).Money));
        const int noCouple = LocalServer.Players.Player.NoCouple;
        Assert.All(singles, id => Assert.Equal((noCouple, money), (Setup.Player(id).CoupleIdx,
            Setup.Player(id).Money)));
    }

    [Fact]
    public async Task Spouses_who_spend_the_couples_last_farm_point_or_take_its_one_ripe_crop_at_once_share_one()
    {
        var (husband, husbandCookie, wife, wifeCookie) = Married();
        Setup.Plant(Turnip, [Cell], ripe: true, kind: FarmKind.Couple);
        Setup.Run(world => Couple.Of(world, world.Player(husband))!.FarmPoints = 1);
        var levelBefore = Setup.ReadFarm(farm => farm.Record.Level, FarmKind.Couple);

        var codes = await AtOnce(
            (wifeCookie, "farm.levelup", new { farm = 1 }),
            (husbandCookie, "farm.levelup", new { farm = 1 }));
        Assert.Single(codes, 0);
        Assert.Equal(levelBefore + 1, Setup.ReadFarm(farm => farm.Record.Level, FarmKind.Couple));
        Assert.Equal(0, Setup.Run(world => Couple.Of(world, world.Player(husband))!.FarmPoints));

        var answers = await AnswersAtOnce(
            (wifeCookie, "farm.harvest", new { farm = 1, field = Cell }),
            (husbandCookie, "farm.harvest", new { farm = 1, field = Cell }));
        var won = Assert.Single(answers, answer => answer.Int("res_code") == 0);
        var gathered = Harvests.Sum(kind => Setup.Count(kind, Turnip, wife) + Setup.Count(kind, Turnip, husband));
        Assert.Equal(won.Int("crops.0.num"), gathered);
        Assert.Empty(Setup.ReadFarm(farm => farm.Crops, FarmKind.Couple));
    }

    [Fact]
    public async Task The_last_present_of_a_gift_box_taken_twice_at_once_comes_into_the_warehouse_once()
    {
        SignUp();
        var me = Setup.PlayerId;
        var index = Setup.Run(world =>
            Present.Send(world, Present.FromTheGame, world.Player(me), ServerItem.Object, 1, 1).Id);
        var before = Setup.Count(ServerItem.Object, 1);

        var answers = await AnswersAtOnce(
            (Cookie!, "present.receive", new { idx = index }), (Cookie!, "present.receive", new { idx = index }));
        var won = Assert.Single(answers, answer => answer.Int("res_code") == 0);
        Assert.Equal([index], won.List("received").Select(id => id.GetValue<int>()));
        Assert.Equal(before + 1, Setup.Count(ServerItem.Object, 1));
        Assert.DoesNotContain(Call("present.list").List("list"), row => row.Int("idx") == index);
    }

    /// <summary>
    /// Her list has one slot left: she accepts one request while another player accepts hers. Each call adds a
    /// friendship of its own and finds the other's rows as it read them, so only her count tells that one is too many.
    /// </summary>
    [Fact]
    public async Task Of_two_friendships_made_at_once_into_a_last_free_slot_only_one_is_made()
    {
        var (asker, _) = Single("いちろう", Sex.Man);
        var (asked, askedCookie) = Single("じろう", Sex.Man);
        var (me, myCookie) = Single("はなこ", Sex.Woman);
        var slots = Setup.Run(world =>
        {
            var player = world.Player(me);
            Assert.Equal(0, FriendRequest.Send(world, world.Player(asker), player));
            Assert.Equal(0, FriendRequest.Send(world, player, world.Player(asked)));
            var total = FriendSlots.Total(world, player);
            foreach (var id in Enumerable.Range(100, total - 1 - Friendship.CountOf(world, player)))
            {
                Friendship.Begin(world, player, world.Db.Add(
                    new Player { Id = id, Name = $"友{id}", InTutorial = false, RegisteredAt = world.Now }));
            }

            return total;
        });

        var answers = await BesideTheWriter(
            (myCookie, "friend.reply_request", new { tuid = asker, reply = 1 }),
            (askedCookie, "friend.reply_request", new { tuid = me, reply = 1 }));
        // Her own list is full (3), or the list of the one she asked (4).
        Assert.Single(answers, answer => answer.Int("res_code") == 0);
        Assert.Single(answers, answer => answer.Int("res_code") is 3 or 4);
        Assert.Equal(slots, Setup.Run(world => Friendship.CountOf(world, world.Player(me))));
    }

    [Fact]
    public async Task Two_players_who_ask_each_other_to_be_friends_at_once_leave_one_request()
    {
        var (one, oneCookie) = Single("いちろう", Sex.Man);
        var (other, otherCookie) = Single("はなこ", Sex.Woman);
        var answers = await BesideTheWriter(
            (oneCookie, "friend.request", new { tuid = other }), (otherCookie, "friend.request", new { tuid = one }));
        // The later hears that the other's request came first.
        Assert.Equal([0, 5], answers.Select(answer => answer.Int("res_code")).Order());
        Assert.Single(Setup.Run(world => world.Db.Where<FriendRequest>(
            $"from_id = {one} AND to_id = {other} OR from_id = {other} AND to_id = {one}")));
    }

    /// <summary>
    /// The warehouse has room for one more kind of clothes, and two presents of clothes it lacks are taken at once:
    /// each call adds a slot of its own and marks a present of its own, so only the slots counted tell of the other.
    /// </summary>
    [Fact]
    public async Task Two_presents_taken_at_once_into_the_last_free_slot_of_the_warehouse_leave_one_waiting()
    {
        SignUp();
        var me = Setup.PlayerId;
        var (capacity, presents) = Setup.Run(world =>
        {
            var player = world.Player(me);
            var inventory = world.InventoryOf(player);
            var lacking = Masters.Avatars.All.Select(row => row.Id)
                .Where(id => inventory.Count(ServerItem.Avatar, id) == 0).ToList();
            var free = player.WarehouseCapacity - inventory.Shelf(ServerItem.Avatar).Count();
            foreach (var id in lacking.Skip(2).Take(free - 1))
                inventory.Give(ServerItem.Avatar, id, 1);
            return (player.WarehouseCapacity, lacking.Take(2)
                .Select(id => Present.Send(world, Present.FromTheGame, player, ServerItem.Avatar, id, 1).Id)
                .ToList());
        });

        var answers = await BesideTheWriter(
            (Cookie!, "present.receive", new { idx = presents[0] }),
            (Cookie!, "present.receive", new { idx = presents[1] }));
        Assert.All(answers, answer => Assert.Equal(0, answer.Int("res_code")));
        Assert.Equal([false, true], answers.Select(answer => answer.Bool("over")).Order());
        Assert.Equal(capacity,
            Setup.Run(world => world.InventoryOf(world.Player(me)).Shelf(ServerItem.Avatar).Count()));
        var left = Call("present.list").List("list").Select(row => row.Int("idx")).Intersect(presents);
        Assert.Single(left);
    }

    /// <summary>
    /// Nobody has looked at the rankings since the week began, and two players sell at once: each call finds the
    /// week's ranking missing and would make it, under a number of its own, with its own sale alone in it.
    /// </summary>
    [Fact]
    public async Task Two_first_sales_of_a_week_made_at_once_count_in_one_ranking_of_the_week()
    {
        (int Id, string Cookie)[] sellers = [Single("いちろう", Sex.Man), Single("はなこ", Sex.Woman)];
        foreach (var (id, _) in sellers)
            Setup.Give(ServerItem.CropA, Turnip, 3, id);
        // The last second of the week in Japan, with the village's moves made up to it, and then the week's first.
        var monday = new DateTimeOffset(2025, 5, 19, 0, 0, 0, TimeSpan.FromHours(9));
        Clock.Advance(monday - Clock.GetUtcNow() - TimeSpan.FromSeconds(1));
        Setup.Run(_ => { });
        Wait(1);

        var answers = await BesideTheWriter([.. sellers.Select(seller =>
            (seller.Cookie, "user.sell_crop", (object)new { crop = $"[[{Turnip},2,3]]" }))]);
        Assert.All(answers, answer => Assert.Equal(0, answer.Int("res_code")));
        var scores = Setup.Run(world =>
        {
            var week = Assert.Single(world.Db.Where<LocalServer.Rankings.Ranking>(
                $"series = {RankingSeries.WeeklySales} AND first_day = {DateOnly.FromDateTime(monday.DateTime)}"));
            return sellers.Select(seller => world.Db.Find<RankingResult>(week.Id, seller.Id)?.Score ?? 0).ToList();
        });
        Assert.All(scores, score => Assert.True(score > 0));
    }

    /// <summary>Two looks at the result of last week's sales at once both ask for its prize.</summary>
    [Fact]
    public async Task A_ranking_s_prize_asked_for_twice_at_once_is_handed_out_once()
    {
        var (me, cookie) = Single("たろう", Sex.Man);
        Setup.AddWeeklyScore(900000, weeksAgo: 1, playerId: me);
        var rid = Call("ranking.list").List("regular")[0].Int("id");
        var money = Setup.Player(me).Money;

        var answers = await BesideTheWriter(
            (cookie, "ranking.result", new { rid }), (cookie, "ranking.result", new { rid }));
        Assert.Equal([1, 2], answers.Select(answer => answer.Int("receive")).Order());
        var prize = answers[0].List("reward").Where(item => item.Int("item_kind") == (int)ServerItem.Money)
            .Sum(item => item.Int("item_num"));
        Assert.True(prize > 0);
        Assert.Equal(money + prize, Setup.Player(me).Money);
    }

    [Fact]
    public async Task Two_players_who_propose_to_each_other_at_once_leave_one_proposal()
    {
        var (man, manCookie) = Single("たろう", Sex.Man);
        var (woman, womanCookie) = Single("はなこ", Sex.Woman);
        Setup.Run(world => Friendship.Begin(world, world.Player(man), world.Player(woman)).Points = 600);
        var answers = await BesideTheWriter(
            (manCookie, "friend.propose", new { tuid = woman }), (womanCookie, "friend.propose", new { tuid = man }));
        // The later hears that the other's proposal waits for an answer.
        Assert.Equal([0, 10], answers.Select(answer => answer.Int("res_code")).Order());
        Assert.Single(Setup.Run(world => world.Db.Where<Proposal>($"from_id IN ({man}, {woman})")));
    }

    /// <summary>
    /// Two seeds bring no friendship, so the two presents change no row in common: only the presents counted since
    /// the hour began tell that the second is not free.
    /// </summary>
    [Fact]
    public async Task Of_two_free_presents_to_one_friend_at_once_the_second_waits_for_the_hour()
    {
        SignUp();
        var me = Setup.PlayerId;
        foreach (var seed in (int[])[Turnip, Tomato])
            Setup.Give(ServerItem.Crop, seed, 1);
        var answers = await BesideTheWriter(
            (Cookie!, "present.send", new { tuid = Neighbour, id = Turnip, kind = (int)ServerItem.Crop }),
            (Cookie!, "present.send", new { tuid = Neighbour, id = Tomato, kind = (int)ServerItem.Crop }));
        Assert.Equal([0, Presents.TooSoon], answers.Select(answer => answer.Int("res_code")).Order());
        Assert.Single(Setup.Run(world => world.Db.Where<Present>($"sender_id = {me} AND recipient_id = {Neighbour}")));
    }

    [Fact]
    public async Task Of_two_newcomers_who_register_one_name_at_once_only_one_takes_it()
    {
        List<string> cookies = [];
        for (var installation = 0; installation < 2; installation++)
        {
            Call("login", new { uuid = Call("issue_uuid").Text("uuid") });
            cookies.Add(Cookie!);
        }

        const string name = "はなこ";
        var form = new { name, sex = 1, by = 1992, bm = 2, bd = 28, bp = 0, avatar = "" };
        var answers = await BesideTheWriter([.. cookies.Select(cookie => (cookie, "register", (object)form))]);
        // The later hears that the name is taken.
        Assert.Equal([0, 3], answers.Select(answer => answer.Int("res_code")).Order());
        Assert.Single(Setup.Run(world => world.Db.Where<Player>($"name = {name}")));
    }

    /// <summary>
    /// A married player takes back at once a furnishing from each of their two rooms, and then an object from each of
    /// their two farms, into the last free slot of its shelf: each call changes a room or a farm of its own and fills
    /// a slot of its own, so only the slots counted tell of the other.
    /// </summary>
    [Fact]
    public async Task Of_two_things_taken_back_at_once_into_the_last_free_slot_of_the_warehouse_one_stays_put()
    {
        var me = SignUp();
        Setup.Marry();
        var (ownKey, sharedKey) = Setup.Run(world =>
        {
            var player = world.Player(me);
            var own = Room.Of(world, player, RoomScene.Own)!.Items(world).First(item => item.PlacedBy == me);
            var shared = Room.Of(world, player, RoomScene.Couple)!.Items(world)
                .First(item => item.PlacedBy == me && item.ItemId != own.ItemId);
            FillAllButOne(world, player, ServerItem.Interior);
            return (own.Key, shared.Key);
        });
        Setup.Place(ServerItem.Object, Tree, Cell);
        Setup.Place(ServerItem.Object, Well, Cell, FarmKind.Couple);
        Setup.Run(world => FillAllButOne(world, world.Player(me), ServerItem.Object));

        var rooms = await BesideTheWriter(
            (Cookie!, "interior.change", new { scene = 0, remove = $"[[\"{ownKey}\"]]" }),
            (Cookie!, "interior.change", new { scene = 1, remove = $"[[\"{sharedKey}\"]]" }));
        var farms = await BesideTheWriter(
            (Cookie!, "farm.set_object", new { farm = 0, remove = $"[[{Cell}]]" }),
            (Cookie!, "farm.set_object", new { farm = 1, remove = $"[[{Cell}]]" }));
        // The later hears that the warehouse is full.
        Assert.All([rooms, farms], answers =>
            Assert.Equal([0, 7], answers.Select(answer => answer.Int("res_code")).Order()));
        var capacity = Setup.Player(me).WarehouseCapacity;
        Assert.All([ServerItem.Interior, ServerItem.Object], kind => Assert.Equal(capacity,
            Setup.Run(world => world.InventoryOf(world.Player(me)).Shelf(kind).Count())));
    }

    /// <summary>
    /// Nobody has looked into a new player's room when two visitors look at it, one of them by the player's card, and
    /// the player saves a change in it, all at once: each call finds the room missing and would furnish it. The first
    /// visitor's look comes to the writer first, so that a look that furnished the room on its reader, and answered
    /// what that reader's file held of it, would be the one kept.
    /// </summary>
    [Fact]
    public async Task A_room_first_looked_at_by_several_at_once_is_furnished_once()
    {
        var (_, visitorCookie) = Single("いちろう", Sex.Man);
        var (_, callerCookie) = Single("じろう", Sex.Man);
        var (owner, ownerCookie) = Single("はなこ", Sex.Woman);
        var answers = await BesideTheWriterInTurn(
            (visitorCookie, "interior.get_status", new { scene = 0, ouid = owner }),
            (callerCookie, "user.get_contact", new { tuid = owner }),
            (ownerCookie, "interior.change", new { scene = 0 }));
        Assert.All(answers, answer => Assert.Equal(0, answer.Int("res_code")));

        var (rooms, items) = Setup.Run(world => (
            world.Db.Where<Room>($"owner_id = {owner}").Count,
            world.Db.Where<RoomItem>($"owner_id = {owner} AND scene = {RoomScene.Own}")));
        Assert.Equal(1, rooms);
        Assert.Equal(Furnishings.For(Setup.Player(owner), RoomScene.Own, owner).Count(), items.Count);
        Assert.All(items, item => Assert.Equal(owner, item.PlacedBy));
        var shown = Items(answers[0]["interior"]!);
        Assert.Equal(shown, Items(answers[1].At("user.interior")));
        Assert.Equal(items.Select(item => item.Key).Order(), shown.Keys.Order());

        static Dictionary<string, int> Items(JsonNode interior) => interior["items"]!.AsObject()
            .ToDictionary(item => item.Key, item => item.Value!.Int("item_id"));
    }

    /// <summary>
    /// Two changes of where things stand on one farm, made beside each other on a farm where nothing grows: each adds
    /// or changes a row of its own and reads the cells of the other's as they were, so only the farm tells them apart.
    /// Made one after the other, the later would find the former in its way.
    /// </summary>
    [Fact]
    public async Task Of_two_things_put_on_one_spot_of_a_farm_at_once_only_one_stands_there()
    {
        var (me, _, wife, wifeCookie) = Married();
        Setup.Give(ServerItem.Object, Well, 2);
        Setup.Give(ServerItem.Object, Tree, 1);
        Setup.Give(ServerItem.Crop, Turnip, 1);
        Setup.Give(ServerItem.Animal, Chick, 2);
        Setup.Give(ServerItem.Animal, Chick, 1, wife);
        Setup.Place(ServerItem.Cage, SmallPen, 396);
        Setup.Place(ServerItem.Cage, SmallPen, 396, FarmKind.Couple);
        Call("farm.plow_field", new { farm = 0, field = 597 });
        (string Cookie, string Api, object Params)[][] pairs =
        [
            // A well, two cells each way from its corner, and a tree on the cell beside that corner.
            [
                (Cookie!, "farm.set_object", new { farm = 0, add = $"[[546,{Well},0]]" }),
                (Cookie!, "farm.set_object", new { farm = 0, add = $"[[547,{Tree},0]]" }),
            ],
            [
                (Cookie!, "farm.plow_field", new { farm = 0, field = 573 }),
                (Cookie!, "farm.set_object", new { farm = 0, add = $"[[548,{Well},0]]" }),
            ],
            [
                (Cookie!, "farm.seed", new { farm = 0, field = 597, crop = Turnip }),
                (Cookie!, "farm.restore_field", new { farm = 0, field = 597 }),
            ],
            [
                (Cookie!, "farm.graze", new { farm = 0, field = 422, animal = Chick }),
                (Cookie!, "farm.set_cage", new { farm = 0, remove = "[[396]]" }),
            ],
            // Spouses who each let a chick into the same cell of their pen.
            [
                (Cookie!, "farm.graze", new { farm = 1, field = 422, animal = Chick }),
                (wifeCookie, "farm.graze", new { farm = 1, field = 422, animal = Chick }),
            ],
        ];
        List<string> bothKept = [];
        foreach (var pair in pairs)
        {
            var codes = (await BesideTheWriter(pair)).Select(answer => answer.Int("res_code")).ToList();
            if (codes.Count(code => code == 0) != 1)
                bothKept.Add($"{pair[0].Api} beside {pair[1].Api}: {string.Join(", ", codes)}");
        }

        Assert.Empty(bothKept);
    }

    /// <summary>Leaves the player's shelf of a kind one slot short of full, with goods of no room or farm.</summary>
    private static void FillAllButOne(World world, Player player, ServerItem kind)
    {
        var inventory = world.InventoryOf(player);
        foreach (var slot in inventory.Shelf(kind).ToList())
            inventory.Take(slot.Kind, slot.ItemId, slot.Count, ResultCodes.Error);
        for (var id = 9_000_001; inventory.Shelf(kind).Count() < player.WarehouseCapacity - 1; id++)
            inventory.Give(kind, id, 1);
    }

    /// <summary>
    /// A player puts on clothes that they hold one of, and at once gives them to a friend: the change of clothes
    /// writes the player's row and the present the slot and a present of its own, and each asks only the other's rows.
    /// The writer may keep either first, so each goes first once.
    /// </summary>
    [Fact]
    public async Task Clothes_put_on_and_given_away_at_once_are_not_both_worn_and_gone()
    {
        var me = SignUp();
        Setup.Edit(player => player.Level = 10);
        foreach (var presentFirst in (bool[])[false, true])
        {
            // Past the wait before a new account gives anything but crops, and the hour between two presents.
            Wait(4 * 3600);
            var (item, outfit) = Setup.Run(world =>
            {
                var player = world.Player(me);
                var covered = player.Wear.Select(id => Masters.Avatars[id]).Where(part => part.Type == -1)
                    .Aggregate(0, (bits, part) => bits | part.Occupy);
                var inventory = world.InventoryOf(player);
                var part = Masters.Avatars.All.First(part => part.Type == -1 && part.Ungivable == 0
                    && LocalServer.Avatars.Outfit.Suits(player, part) && (part.Occupy & covered) == 0
                    && inventory.Count(ServerItem.Avatar, part.Id) == 0);
                inventory.Give(ServerItem.Avatar, part.Id, 1);
                return (part.Id, string.Join(',', player.Wear.Append(part.Id)));
            });
            (string, string, object)[] calls =
            [
                (Cookie!, "avatar.change", new { items = outfit }),
                (Cookie!, "present.send", new { tuid = Neighbour, id = item, kind = (int)ServerItem.Avatar }),
            ];

            var answers = await BesideTheWriterInTurn(presentFirst ? [calls[1], calls[0]] : calls);
            // The later hears that the clothes are not its to wear, or not to give.
            Assert.Equal([0, 1], answers.Select(answer => answer.Int("res_code")));
            var (held, worn) = Setup.Run(world => (
                world.InventoryOf(world.Player(me)).Count(ServerItem.Avatar, item),
                world.Player(me).Wear.Contains(item)));
            Assert.Equal((presentFirst ? 0 : 1, !presentFirst), (held, worn));
        }
    }

    /// <summary>
    /// She says yes to his proposal while he ends their friendship, each kept first once. The wedding, kept first,
    /// leaves the friendship's row as the other call found it, and only whether the two are married tells that it may
    /// no longer end. Made after the end, the wedding finds that the two are no longer friends, and she hears so.
    /// </summary>
    [Fact]
    public async Task A_friendship_ended_while_its_proposal_is_accepted_stays_between_the_couple()
    {
        foreach (var endedFirst in (bool[])[false, true])
        {
            var (her, herCookie) = Single(endedFirst ? "さくら" : "はなこ", Sex.Woman);
            var (him, hisCookie) = Single(endedFirst ? "じろう" : "たろう", Sex.Man);
            Court(him, her);
            (string, string, object)[] calls =
            [
                (herCookie, "friend.reply_proposal", new { tuid = him, reply = 1 }),
                (hisCookie, "friend.leave", new { tuid = her }),
            ];
            var answers = await BesideTheWriterInTurn(endedFirst ? [calls[1], calls[0]] : calls);
            // He hears that she is his spouse now, or she that he is no longer her friend.
            Assert.Equal(endedFirst ? [0, 6] : [0, 2], answers.Select(answer => answer.Int("res_code")));
            var (married, friends) = Setup.Run(world => (
                Couple.Of(world, world.Player(him)) is not null || Couple.Of(world, world.Player(her)) is not null,
                Friendship.Between(world, world.Player(him), world.Player(her)) is not null));
            Assert.Equal((!endedFirst, !endedFirst), (married, friends));
        }
    }

    /// <summary>
    /// She says yes to one man's proposal while she proposes to another, or while another proposes to her: the
    /// wedding, made first, takes back only the proposals that it finds, and only her marriage tells that she may no
    /// longer propose, or tells the other that she is married.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 7)]
    public async Task A_proposal_sent_by_or_to_one_who_says_yes_to_another_meanwhile_is_not_left_waiting(
        bool sheProposes, int refusal)
    {
        var (bride, brideCookie) = Single("もも", Sex.Woman);
        var (suitor, _) = Single("たろう", Sex.Man);
        var (other, othersCookie) = Single("じろう", Sex.Man);
        Court(suitor, bride);
        var (sender, cookie, receiver) = sheProposes ? (bride, brideCookie, other) : (other, othersCookie, bride);
        Setup.Run(world => Friendship.Begin(world, world.Player(sender), world.Player(receiver)).Points = 600);
        var answers = await BesideTheWriterInTurn(
            (brideCookie, "friend.reply_proposal", new { tuid = suitor, reply = 1 }),
            (cookie, "friend.propose", new { tuid = receiver }));
        Assert.Equal([0, refusal], answers.Select(answer => answer.Int("res_code")));
        Assert.Null(Setup.Run(world => Proposal.SentBy(world, world.Player(sender))));
    }

    /// <summary>A case of <see cref="A_paid_call_or_a_reward_sent_twice_at_once_is_paid_for_and_given_once"/>.
    /// </summary>
    /// <param name="Arrange">Leaves the means for one call, or what may be had once.</param>
    /// <param name="Given">What the call gives or spends, which one call changes by <paramref name="Once"/>.</param>
    /// <param name="Other">Sends the second call from another player's session.</param>
    /// <param name="Successes">How many of the two succeed: a call that finds nothing left to do may.</param>
    /// <param name="OtherParams">The second call's fields, where they are not the first's.</param>
    private sealed record Paid(
        string Api,
        Func<object> Params,
        Action Arrange,
        Func<World, long> Given,
        Func<long> Once,
        string? Other = null,
        int Successes = 1,
        Func<object>? OtherParams = null);

    /// <summary>
    /// Every call that spends or grants, sent twice at once by a player who can pay for one, or twice for what comes
    /// once: each pays with, or marks as had, a row that the other changes too, so that the later is made again. Sent
    /// a third time, in a row, it gives nothing more.
    /// </summary>
    [Fact]
    public async Task A_paid_call_or_a_reward_sent_twice_at_once_is_paid_for_and_given_once()
    {
        var stranger = SignUp("じろう");
        var strangersCookie = Cookie!;
        var me = SignUp();
        var cookie = Cookie!;
        Setup.Edit(player => (player.Level, player.Money, player.Gold) = (20, 0, 0));
        var products = Call("shop.get_product").List("products");
        var seeds = products.First(product =>
            product.Int("item_kind") == (int)ServerItem.Crop && product.Int("item_id") == Turnip);
        var forDiamonds = products.First(product =>
            product.Int("payment_type") == 1 && product.Int("item_kind") == (int)ServerItem.Item);
        var (gachaOfDraws, draw) = Gachas.FindProduct(102, 1)!.Value;
        var limited = Gachas.FindProduct(101, 0)!.Value;
        var ticketed = gachaOfDraws.Id;
        const string receipt = """{"orderId":"twice","productId":"diamond_480"}""";
        var (topic, onNeighboursBoard, neighboursReply) = Setup.Run(world =>
        {
            var neighbour = world.Player(Neighbour);
            var common = Posting.PostTopic(world, neighbour, null, Posting.Genres[0].Genre, "はじめまして").Post!;
            return (common.Id, Posting.PostTopic(world, neighbour, neighbour, Topic.NoGenre, "あそびにきてね").Post!.Id,
                Posting.PostReply(world, neighbour, common, "よろしくね").Post!.Id);
        });
        var (spousesLine, wedding) = (0, 0);

        long Gold(World world) => world.Player(me).Gold;
        long Fondness(World world) => Friendship.Between(world, world.Player(me), world.Player(Neighbour))!.Points;
        long Held(World world, ServerItem kind, int id) => world.InventoryOf(world.Player(me)).Count(kind, id);
        void Pay(long gold) => Setup.Edit(player => player.Gold = gold, me);
        void HoldOne(ServerItem kind, int id) => Setup.Run(world =>
        {
            var inventory = world.InventoryOf(world.Player(me));
            inventory.Take(kind, id, inventory.Count(kind, id), ResultCodes.Error);
            inventory.Give(kind, id, 1);
        });
        LocalServer.Farms.Farm Farmland(World world) => LocalServer.Farms.Farm.Own(world, world.Player(me));
        List<GachaPrize> Waiting() =>
            Setup.Run(world => world.Db.Where<GachaPrize>($"player_id = {me} AND committed = 0"));
        Paid[] cases =
        [
            new("shop.buy", () => new { id = seeds.Int("id"), qty = 1 },
                () => Setup.Edit(player => player.Money = seeds.Int("price"), me),
                world => Held(world, ServerItem.Crop, Turnip), () => 1),
            new("shop.buy", () => new { id = forDiamonds.Int("id"), qty = 1 }, () => Pay(forDiamonds.Int("price")),
                world => Held(world, (ServerItem)forDiamonds.Int("item_kind"), forDiamonds.Int("item_id")), () => 1),
            new("gacha.exec", () => new { pid = 102, sub = 1 }, () => Pay(draw.Price),
                world => world.Db.Where<GachaPrize>($"player_id = {me}").Count, () => draw.PrizeCount),
            new("gacha.commit", () => new { sell = string.Join(',', Waiting().Select(prize => prize.Id)) }, () => { },
                world => world.Player(me).Money, () => Waiting().Sum(prize => Math.Max(0, Draws.PriceOf(prize)))),
            new("friend.upgrade_space", () => new { }, () => Pay(FriendSlots.Grades[0].Price),
                world => FriendSlots.Of(world, world.Player(me)).Grade, () => 1),
            new("house.extend_item_capacity", () => new { }, () => Pay(Rules.CapacityStepPrice),
                world => world.Player(me).WarehouseSteps, () => 1),
            new("house.extend_farm_field", () => new { }, () => Pay(Rules.FieldStepPrice),
                world => world.Player(me).FieldSteps, () => 1),
            new("user.recover_ap", () => new { }, () => Setup.Edit(player => (player.Hp, player.Gold) = (0, 9999), me),
                world => -Gold(world), () => Rules.HpRecoveryPrice),
            new("user.up_status", () => new { str = 1, @int = 0 },
                () => Setup.Edit(player => player.StatusPoints = 1, me), world => world.Player(me).BaseStr, () => 1),
            new("user.dec_divorce", () => new { }, () => Setup.Run(world =>
                {
                    world.Db.FindOrAdd(new DivorceCount { PlayerId = me }).Count = 1;
                    world.Player(me).Gold = 9999;
                }),
                world => -Gold(world), () => LocalServer.Profiles.ProfileCalls.DivorceDecreasePrice),
            new("user.sell_crop", () => new { crop = $"[[{Turnip},2,3]]" },
                () => Setup.Give(ServerItem.CropA, Turnip, 3), world => -Held(world, ServerItem.CropA, Turnip),
                () => 3),
            new("saved_item.receive",
                () => new { idx = Setup.Run(world => SavedItemBox.Waiting(world, world.Player(me)).Single().Id) },
                () => Setup.Run(world =>
                    SavedItemBox.Keep(world, world.Player(me), new Goods(ServerItem.Object, Bench, 1), "とっておき")),
                world => Held(world, ServerItem.Object, Bench), () => 1),
            new("user.good", () => new { tuid = Neighbour }, () => { }, Fondness, () => AvatarGood.FriendshipPoints),
            // The last of the day's posts that bring friendship, written twice at once.
            new("board.post_reply", () => new { topic = onNeighboursBoard, text = "こんにちは" },
                () => Setup.Run(world => world.Db.FindOrAdd(new PostReward { PlayerId = me, Day = world.Today })
                    .Posts = PostReward.RewardedPerDay - 1),
                Fondness, () => 2, Successes: 2),
            // The day's last yell for a farm, and then the day's yells bought again.
            new("contest.vote", () => new { id = (int)Contest.SingleFarms, tid = Neighbour },
                () => Setup.Run(world => world.Db.FindOrAdd(new Ballot
                {
                    Contest = Contest.SingleFarms, PlayerId = me, Day = world.Today,
                }).Yelled = [.. Enumerable.Range(100, Ballot.YellsPerDay - 1)]),
                world => world.Player(me).Money, () => 10),
            new("contest.buy_ticket", () => new { id = (int)Contest.SingleFarms }, () => Pay(9999),
                world => -Gold(world),
                () => Call("farm.get_status", new { farm = 0, ouid = Neighbour }).Int("contest.ticket_price")),
            new("board.topic_good", () => new { topic }, () => { },
                world => world.Db.Where<Good>($"player_id = {me}").Count, () => 1),
            new("quest.finish", () => new { qid = FirstQuest }, () =>
                {
                    Setup.OpenQuest(FirstQuest);
                    Call("quest.start", new { qid = FirstQuest });
                    Setup.Run(world =>
                        world.Db.Find<QuestRun>(me, FirstQuest, world.Today)!.Advance((task, _) => task.Count));
                },
                world => world.Player(me).Money,
                () => Quest.Find(FirstQuest)!.Rewards.Where(goods => goods.ItemKind == ServerItem.Money)
                    .Sum(goods => goods.ItemNum)),
            // The day's first look at the farm, which brings the login bonuses and a daily pack's diamonds.
            new("user.mypage", () => new { }, () =>
                {
                    Setup.GiveDailyPack("まいにちパック", 30, 10, me);
                    Setup.OfferLoginBonuses(playerId: me);
                },
                world => Gold(world), () => 30 + LoginBonusDiamonds(), Successes: 2),
            // The first look after a week away, which brings the return's diamonds too.
            new("user.mypage", () => new { }, () => Setup.Run(world =>
                    Attendance.Of(world.Db, world.Player(me)).LastDay = world.Today.AddDays(-Comeback.DaysAway)),
                world => Gold(world), () => Comeback.Diamonds + LoginBonusDiamonds(), Successes: 2),
            // A receipt sent by two players at once.
            new("billing.verify", () => new { id = 2, data = receipt, signature = TrialStore.Sign(receipt) }, () => { },
                world => Gold(world) + world.Player(stranger).Gold, () => 50, strangersCookie),
            // A visit to the couple farm that pays out what the spouse's work saved, made in two windows at once.
            new("farm.get_status", () => new { farm = 1 }, () =>
                {
                    Setup.Marry(playerId: me);
                    Setup.Run(world => SpouseSavings.Of(world.Db, me).Money = 300);
                },
                world => world.Player(me).Money, () => 300, Successes: 2),
            // A quest whose start brings seeds to sow.
            new("quest.start", () => new { qid = SeedingQuest }, () => Setup.OpenQuest(SeedingQuest, me),
                world => Held(world, ServerItem.Crop, Carrot), () => 4),
            new("farm.levelup", () => new { farm = 0, purchase = 1 },
                () => Pay(10 + 5 * Setup.ReadFarm(farm => farm.Record.Level, playerId: me)),
                world => LocalServer.Farms.Farm.Own(world, world.Player(me)).Record.Level, () => 1),
            // A present inside the hour, paid for in HP.
            new("present.send", () => new { tuid = Neighbour, id = Turnip, kind = (int)ServerItem.Crop, f = 1 }, () =>
                {
                    Setup.Give(ServerItem.Crop, Turnip, 2, me);
                    Setup.Run(world => Presents.Send(world, world.Player(me), world.Player(Neighbour),
                        ServerItem.Crop, Turnip, pay: true));
                    Setup.Edit(player => player.Hp = Presents.SkipPrice, me);
                },
                world => world.Db.Where<Present>($"sender_id = {me} AND recipient_id = {Neighbour}").Count, () => 1),
            // One juice fills the HP, and the second finds it full.
            new("user.use_item", () => new { item = Juice, num = 1 }, () =>
                {
                    Setup.Give(ServerItem.Item, Juice, 2, me);
                    Setup.Edit(player => player.Hp = player.HpMax - 1, me);
                },
                world => -Held(world, ServerItem.Item, Juice), () => 1),
            // What the harvest brings, which a ripe crop taken twice would bring twice.
            new("farm.harvest", () => new { farm = 0, field = Cell }, () => Setup.Plant(Turnip, [Cell], ripe: true),
                world => Harvests.Sum(kind => Held(world, kind, Turnip)), () => 3),
            // The one seed held, sown on two plowed cells at once: the cells differ, so only the seed can refuse one.
            new("farm.seed", () => new { farm = 0, field = Sown, crop = Carrot }, () =>
                {
                    Setup.Edit(player => player.Hp = player.HpMax, me);
                    Call("farm.plow_field", new { farm = 0, field = $"{Sown},{SownBeside}" });
                    HoldOne(ServerItem.Crop, Carrot);
                },
                world => -Held(world, ServerItem.Crop, Carrot), () => 1,
                OtherParams: () => new { farm = 0, field = SownBeside, crop = Carrot }),
            // The one bench held, set on the farm.
            new("farm.set_object", () => new { farm = 0, add = $"[[{Set},{Bench},0]]" },
                () => HoldOne(ServerItem.Object, Bench),
                world => -Held(world, ServerItem.Object, Bench), () => 1),
            // The limited tickets of one draw, bought in the store.
            new("gacha.exec", () => new { pid = limited.Product.Id, sub = limited.Product.SubId, algt = 1 },
                () => Setup.Give(Draws.LimitedTicket, 0, limited.Product.Algt, me),
                world => world.Db.Where<GachaPrize>($"player_id = {me}").Count, () => limited.Product.PrizeCount),
            new("farm.use_item", () => new { farm = 0, field = Cell, item = Fertilizer }, () =>
                {
                    Setup.Plant(Turnip, [Cell]);
                    Setup.Give(ServerItem.Item, Fertilizer, 1, me);
                },
                world => -Held(world, ServerItem.Item, Fertilizer), () => 1),
            new("farm.ship", () => new { farm = 0, field = Pasture }, () =>
                {
                    Setup.Place(ServerItem.Cage, SmallPen, PenCorner);
                    Setup.Graze(Hen, Pasture, ready: true);
                },
                world => Shipped.Sum(kind => Held(world, kind, Egg)), () => 2),
            new("farm.sell_animal", () => new { farm = 0, field = Pasture }, () => { },
                world => -Farmland(world).Animals.Count, () => 1),
            new("board.reply_good", () => new { reply = neighboursReply }, () => { },
                world => world.Db.Where<Good>($"player_id = {me}").Count, () => 1),
            new("contest.vote", () => new { id = (int)Contest.Rooms, tid = Neighbour, serious = 1 },
                () => Pay(SeriousYellPrice), world => -Gold(world), () => SeriousYellPrice),
            new("gacha.exec", () => new { id = ticketed, ticket = 1 },
                () => Setup.Give(ServerItem.GachaTicket, ticketed, 1, me),
                world => world.Db.Where<GachaPrize>($"player_id = {me}").Count, () => 1),
            // A blessing of a friend's wedding.
            new("friend.attend_wedding", () => new { couple = wedding, bless = 1 }, () => wedding = Setup.Run(world =>
                {
                    var (groom, player) = (world.Player(stranger), world.Player(me));
                    var bride = world.Db.All<Player>().First(other =>
                        other.IsResident && other.Sex == Sex.Woman && Couple.Of(world, other) is null);
                    Friendship.Begin(world, player, groom);
                    return Wedding.Hold(world, groom, bride).Idx;
                }),
                world => Friendship.Between(world, world.Player(me), world.Player(stranger))!.Points, () => 10),
            // A good for the spouse's line in the couple's chat.
            new("couple.chat", () => new { log = 1, good = spousesLine }, () => spousesLine = Setup.Run(world =>
                {
                    var couple = Couple.Of(world, world.Player(me))!;
                    var spouse = world.Player(couple.SpouseOf(world.Player(me)));
                    return LocalServer.Couples.Chat.ChatMessage.Write(world, couple, spouse, "おかえり").Idx;
                }),
                world => world.Db.Where<LocalServer.Couples.Chat.ChatMessage>($"idx = {spousesLine}").Sum(
                    line => line.Good), () => 1),
        ];

        // The diamonds of the login bonuses that the day's first look brings.
        int LoginBonusDiamonds() => Setup.Run(world =>
        {
            var held = Attendance.Of(world.Db, world.Player(me));
            var counted = new Attendance
            {
                LastDay = held.LastDay, DaysInAll = held.DaysInAll, DaysInARow = held.DaysInARow,
                DaysThisMonth = held.DaysThisMonth,
            };
            counted.Count(world.Today);
            return LoginBonus.All.Select(bonus => bonus.RewardDue(counted))
                .Sum(reward => reward is { ItemKind: ServerItem.Gold } ? reward.ItemNum : 0);
        });

        List<string> doubled = [];
        foreach (var paid in cases)
        {
            paid.Arrange();
            var (parameters, once, before) = (paid.Params(), paid.Once(), Setup.Run(paid.Given));
            var second = paid.OtherParams?.Invoke() ?? parameters;
            var answers = await BesideTheWriter(
                (cookie, paid.Api, parameters), (paid.Other ?? cookie, paid.Api, second));
            var codes = answers.Select(answer => answer.Int("res_code")).ToList();
            var given = Setup.Run(paid.Given) - before;
            if (codes.Count(code => code == 0) != paid.Successes || given != once)
                doubled.Add($"{paid.Api}: answered {string.Join(", ", codes)}, gave {given} where {once}");

            // Sent once more after both were answered, it finds the means spent or the reward had.
            await SendAs(cookie, paid.Api, parameters);
            var more = Setup.Run(paid.Given) - before - given;
            if (more != 0)
                doubled.Add($"{paid.Api}: sent again, gave {more} more");
        }

        Assert.Empty(doubled);
    }

    /// <summary>
    /// One installation signs in twice at once, as a game started again while it still runs: one session is left, and
    /// a purchase that the player can pay once, sent from every session at once, is paid once, by the one left.
    /// </summary>
    [Fact]
    public async Task Of_two_sign_ins_of_one_player_at_once_one_session_is_left_and_its_purchase_alone_is_paid()
    {
        var uuid = Setup.CreatePlayer();
        Call("login", new { uuid });
        var me = Setup.PlayerId;
        var seeds = Call("shop.get_product").List("products").First(product =>
            product.Int("item_kind") == (int)ServerItem.Crop && product.Int("item_id") == Turnip);
        Setup.Edit(player => player.Money = seeds.Int("price"));

        var signingIn = await WhileTheWriterIsHeld(async () =>
        {
            var waiting = Setup.CallsWaitingForTheWriter;
            List<Task<string>> sent = [SignInAsync(uuid), SignInAsync(uuid)];
            await ComeToWait(sent, waiting);
            return Task.WhenAll(sent);
        });
        string[] sessions = [Cookie!, .. await signingIn];
        var answers = await BesideTheWriter([.. sessions.Select(session =>
            (session, "shop.buy", (object)new { id = seeds.Int("id"), qty = 1 }))]);
        Assert.Equal([ResultCodes.SessionOver, ResultCodes.SessionOver, 0],
            answers.Select(answer => answer.Int("res_code")).Order());
        Assert.Equal((1, 0L), (Setup.Count(ServerItem.Crop, Turnip, me), Setup.Player(me).Money));
    }

    /// <summary>
    /// A post reported again by the same player is one report: two taps at once each find none, and each would add
    /// a report of its own, which changes no row that the other writes.
    /// </summary>
    [Fact]
    public async Task A_post_reported_twice_at_once_by_one_player_is_one_report()
    {
        var me = SignUp();
        var topic = Setup.Run(world => Posting.PostTopic(
            world, world.Player(Neighbour), null, Posting.Genres[0].Genre, "はじめまして").Post!.Id);
        var answers = await BesideTheWriter(
            (Cookie!, "help.report", new { scene = 0, idx = topic, reason_text = "いやな言葉" }),
            (Cookie!, "help.report", new { scene = 0, idx = topic, reason_text = "まちがい" }));
        Assert.All(answers, answer => Assert.Equal(0, answer.Int("res_code")));
        Assert.Single(Setup.Run(world => world.Db.Where<Report>($"reporter_id = {me}")));
    }

    /// <summary>
    /// A client that hears nothing sends a tap again under its key, and the first may still be waiting for the writer:
    /// the two are made beside each other from the same saved state, and only the kept answer tells them apart.
    /// </summary>
    [Fact]
    public async Task A_tap_sent_again_while_it_is_being_made_is_made_once_and_both_hear_its_answer()
    {
        var (me, _, wife, _) = Married();
        Setup.Edit(player => player.Money = 100_000);
        var seeds = SeedProduct(Turnip);
        var topic = Call("board.post_topic", new { text = "おしらせ" }).Int("tid");
        (string Api, object Params, Func<World, long> Made)[] taps =
        [
            ("shop.buy", new { id = seeds, qty = 1 },
                world => world.InventoryOf(world.Player(me)).Count(ServerItem.Crop, Turnip)),
            ("couple.chat", new { log = 1, message = "ただいま" },
                world => world.Db.Where<LocalServer.Couples.Chat.ChatMessage>($"user_id = {me}").Count),
            ("board.post_reply", new { topic, text = "つづき" },
                world => world.Db.Where<Reply>($"topic_id = {topic}").Count),
        ];
        foreach (var (tap, (api, parameters, made)) in taps.Index())
        {
            var before = Setup.Run(made);
            var answers = await BesideTheWriter($"tap-{tap}", (Cookie!, api, parameters), (Cookie!, api, parameters));
            Assert.True(answers[0].Int("res_code") == 0, api);
            Assert.True(JsonNode.DeepEquals(answers[0], answers[1]), $"{api} was answered twice");
            Assert.True(Setup.Run(made) == before + 1, $"{api} was made twice");
        }
    }

    /// <summary>
    /// Guesses at a take-over code sent together from many installations are tried in turn, each after the failures
    /// before it are counted, so that the limit holds however they are sent.
    /// </summary>
    [Fact]
    public async Task Of_ten_wrong_take_over_codes_sent_at_once_only_the_first_few_are_tried()
    {
        var id = SignUp();
        Call("user.issue_transfer_code");
        List<string> cookies = [];
        for (var installation = 0; installation < 2 * TransferAttempts.FreeFailures; installation++)
        {
            Call("login", new { uuid = Call("issue_uuid").Text("uuid") });
            cookies.Add(Cookie!);
        }

        var answers = await BesideTheWriter(
            [.. cookies.Select((cookie, n) => (cookie, "transfer", (object)new { id, code = $"WRONG{n}" }))]);
        Assert.All(answers, answer => Assert.Equal(1, answer.Int("res_code")));
        Assert.Equal(TransferAttempts.FreeFailures, Setup.Run(world => world.Db.Find<TransferAttempts>(id)!.Failures));
    }

    /// <summary>
    /// The first take-over codes of a village, issued at once on the readers, are all sealed under the one key that
    /// the server then keeps: none is sealed under a key that another call's put aside.
    /// </summary>
    [Fact]
    public async Task Take_over_codes_issued_at_once_before_the_server_has_a_key_can_all_be_shown_again()
    {
        List<string> cookies = [];
        for (var player = 0; player < 12; player++)
        {
            SignUp($"ひきつぎ{player}");
            cookies.Add(Cookie!);
        }

        var issued = await BesideTheWriter(
            [.. cookies.Select(cookie => (cookie, "user.issue_transfer_code", (object)new { }))]);
        var shown = await AnswersAtOnce(
            [.. cookies.Select(cookie => (cookie, "user.get_transfer_code", (object)new { }))]);
        Assert.All(issued.Zip(shown), pair =>
        {
            Assert.Equal(0, pair.Second.Int("res_code"));
            Assert.Equal(pair.First.Text("code"), pair.Second.Text("code"));
        });
    }

    private async Task<int[]> AtOnce(params (string Cookie, string Api, object Params)[] calls) =>
        [.. (await AnswersAtOnce(calls)).Select(answer => answer.Int("res_code"))];

    /// <summary>
    /// Sends the calls together while the writer is held, so that each is made on a reader from the same saved state
    /// and leaves its writes for the writer, which then keeps them in one turn.
    /// </summary>
    private Task<JsonNode[]> BesideTheWriter(params (string Cookie, string Api, object Params)[] calls) =>
        BesideTheWriter(key: null, calls);

    /// <summary>As <see cref="BesideTheWriter(ValueTuple{string, string, object}[])"/>, each under the key if one is
    /// given.</summary>
    private async Task<JsonNode[]> BesideTheWriter(
        string? key, params (string Cookie, string Api, object Params)[] calls)
    {
        var answers = await WhileTheWriterIsHeld(async () =>
        {
            var waiting = Setup.CallsWaitingForTheWriter;
            var sending = SentTogether(key, calls);
            // However long a busy machine takes to make them, each call has come to wait for the writer, or been
            // refused on its reader, before the writer is let go.
            await ComeToWait(sending, waiting);
            return Task.WhenAll(sending);
        });
        return await answers.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
    }

    /// <summary>
    /// As <see cref="BesideTheWriter(ValueTuple{string, string, object}[])"/>, but each call once the one before has
    /// come to wait for the writer, so that the writer keeps them in the order given.
    /// </summary>
    private async Task<JsonNode[]> BesideTheWriterInTurn(params (string Cookie, string Api, object Params)[] calls)
    {
        var answers = await WhileTheWriterIsHeld(() => SentInTurn(calls));
        return await answers.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
    }

    /// <summary>Sends the calls together, each from its own session, and waits for all their answers.</summary>
    private Task<JsonNode[]> AnswersAtOnce(params (string Cookie, string Api, object Params)[] calls) =>
        AnswersAtOnce(key: null, calls);

    /// <summary>As <see cref="AnswersAtOnce(ValueTuple{string, string, object}[])"/>, each under the key if one is
    /// given.</summary>
    private Task<JsonNode[]> AnswersAtOnce(string? key, params (string Cookie, string Api, object Params)[] calls) =>
        Task.WhenAll(SentTogether(key, calls));

    /// <summary>Sends the calls together, each from its own session and under the key if one is given.</summary>
    private List<Task<JsonNode>> SentTogether(string? key, (string Cookie, string Api, object Params)[] calls)
    {
        var start = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var sending = calls.Select(call => Task.Run(async () =>
        {
            await start.Task;
            return await SendAs(call.Cookie, call.Api, call.Params, key);
        })).ToList();
        start.SetResult();
        return sending;
    }

    /// <summary>
    /// Sends the calls one after another, each once the one before has come to wait for the writer or been answered,
    /// and hands back their answers to come.
    /// </summary>
    private async Task<Task<JsonNode[]>> SentInTurn(params (string Cookie, string Api, object Params)[] calls)
    {
        List<Task<JsonNode>> sending = [];
        foreach (var call in calls)
        {
            var waiting = Setup.CallsWaitingForTheWriter;
            sending.Add(Task.Run(() => SendAs(call.Cookie, call.Api, call.Params)));
            await ComeToWait([sending[^1]], waiting);
        }

        return Task.WhenAll(sending);
    }
}

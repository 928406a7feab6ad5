/*
 * Sends API calls that name a husband's ids from somebody else's session, and checks both the
 * answer's code and that nothing of the couple's has changed. Arrange builds the players and their
 * things, leaves the inherited Cookie on the chosen impostor's session and returns the ids in a
 * Village. The session in Cookie decides who a call comes from, so the tests run Arrange first and
 * switch sessions by assigning Cookie. The two refusal tests take StateOf once before their cases
 * and compare it after each call. The other two tests check what a friend, a passer-by and a
 * black-listed friend are shown.
 */
using LandOf = Wendra.LocalServer.Farms.Farm;
using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Couples.Chat;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Interior;
using Wendra.LocalServer.Players;
using Wendra.LocalServer.SavedItems;
using Goods = Wendra.LocalServer.Stock.Goods;
using Possession = Wendra.LocalServer.Stock.Possession;

namespace Wendra.Tests.Server.Safety;

/// <summary>
/// A player who names another's ids acts, at most, on what is their own: the server goes by the session alone.
/// </summary>
public sealed class ImpostorTests : ServerTest
{
    /// <summary>
    /// Pasture lies inside the pen whose corner is PenCorner, so the cage has to stand before a hen
    /// can graze there. The cases also use Cell + 1 (371) and Pasture + 1 (423), which Arrange
    /// leaves empty, as the targets for sowing, plowing and moving.
    /// </summary>
    private const int Cell = 370, Turnip = 1, PenCorner = 396, Pasture = 422, TreeCell = 500;

    /// <summary>Who names the couple's ids.</summary>
    public enum Impostor
    {
        /// <summary>A friend of both, which lets them do a little on the husband's farm, but never as him.</summary>
        Friend,

        /// <summary>A friend of both whom the husband has black-listed.</summary>
        Listed,

        /// <summary>One who knows neither.</summary>
        Stranger,

        /// <summary>The wife's former husband, still on her friend list.</summary>
        FormerSpouse,

        /// <summary>The wife, who shares the couple's farm, room and chat, and nothing of the husband's own.</summary>
        Spouse,
    }

    /// <summary>
    /// A couple with their farms, a board, a chat, a gift box, saved items and a draw's prizes, and an impostor.
    /// </summary>
    private sealed record Village(int Husband, int Wife, int Couple, int Topic, int Reply, int Message, int Present,
        int Saved, int Prize, int Suitor, string TransferCode, string Birthday, string HusbandCookie, int ResortCell,
        string CoupleRoomItem);

    /// <summary>
    /// Builds everything as the husband first, and picks the impostor's session only at the end,
    /// because each sign-up replaces Cookie. Setup helpers that are given no player work on the one
    /// signed up last, so the order of the sign-ups decides whose farm is planted and who is
    /// befriended.
    /// </summary>
    private Village Arrange(Impostor impostor = Impostor.Friend)
    {
        // The wife signs up before either man, as a former husband must marry and divorce her
        // before the present one can marry her.
        var wife = SignUp("はなこ", Sex.Woman);
        var wifeCookie = Cookie!;
        // Stays null for every impostor but the former husband, so that it also serves below as
        // the test for whose session to take.
        string? formerCookie = null;
        if (impostor == Impostor.FormerSpouse)
        {
            var former = SignUp("まえのおっと");
            formerCookie = Cookie;
            Setup.Marry(wife, former);
            Setup.Run(world =>
            {
                // He applies and she accepts, in that order. Both must answer 0, or she would
                // still be married when the next wedding is held.
                Assert.Equal(0, Divorce.Apply(world, world.Player(former)));
                Assert.Equal(0, Divorce.Accept(world, world.Player(wife)));
            });
        }

        var husband = SignUp();
        // Kept now, as the suitor's and the impostor's sign-ups move Cookie on. The first test
        // needs it to return to the husband's session.
        var husbandCookie = Cookie!;
        Setup.Marry(wife, husband);
        // The crop is ripe, so that a refused harvest is refused because of who asks and not
        // because there is nothing to gather.
        Setup.Plant(Turnip, [Cell], ripe: true);
        Setup.Place(ServerItem.Cage, SmallPen, PenCorner);
        Setup.Graze(Hen, Pasture, ready: true);
        Setup.Place(ServerItem.Object, Tree, TreeCell);
        // The couple farm comes with the marriage, so this has to follow Marry. The husband places
        // the tree and the pen here, which is why his wife is answered 2 when she tries to remove
        // them.
        Setup.Plant(Turnip, [Cell], ripe: true, kind: FarmKind.Couple);
        Setup.Place(ServerItem.Object, Tree, TreeCell, FarmKind.Couple);
        Setup.Place(ServerItem.Cage, SmallPen, PenCorner, FarmKind.Couple);
        Setup.Give(ServerItem.ResortFarm, 0, 1);
        // The resort's cell is read from the farm itself, as the cells open there need not include
        // the constants used on the other farms.
        var resortCell = Setup.ReadFarm(farm => farm.OpenCells.First().Id, FarmKind.Resort);
        Setup.Plant(Turnip, [resortCell], kind: FarmKind.Resort);
        // With the birthday private, a profile should show the month and day alone, which the test
        // of the views relies on.
        Setup.Edit(player => (player.BirthPublic, player.Comment) = (false, "ひみつ"));
        // The column holds a day number, so the date is turned into one before it is written
        // straight to the husband's row.
        var born = new DateOnly(1987, 7, 14).DayNumber;
        Setup.Run(world => world.Db.Execute($"UPDATE players SET birthday = {born} WHERE id = {husband}"));
        var topic = Call("board.post_topic", new { text = "たろうの話" }).Int("tid");
        Call("board.post_reply", new { topic, text = "つづき" });
        Call("board.add_watch", new { topic });
        // The chat lists its newest line first, so the line at index 0 is the one just written,
        // and its idx belongs to the husband's message.
        var message = Call("couple.chat", new { log = 1, message = "ふたりだけ" }).Int("log.0.idx");
        var code = Call("user.issue_transfer_code").Text("code");
        // The wife writes next, so that the chat holds a line from each partner, hers on top.
        Cookie = wifeCookie;
        Call("couple.chat", new { log = 1, message = "こんにちは" });

        // Signed up only to leave a friend request waiting for the husband, which the impostor
        // then tries to answer in his place.
        var suitor = SignUp("しらない");
        // Leaves each of the husband's things still to be claimed: a present not received, a saved
        // item not fetched and a prize not committed. A call that wrongly went by the id would
        // therefore have something to take. Each Single also fails the arrangement at once if
        // there is not exactly one such row.
        var (couple, reply, present, saved, prize) = Setup.Run(world =>
        {
            var (him, stranger) = (world.Player(husband), world.Player(suitor));
            FriendRequest.Send(world, stranger, him);
            var gift = Present.Send(world, Present.FromTheGame, him, ServerItem.Crop, Turnip, 1);
            SavedItemBox.Keep(world, him, new Goods(ServerItem.Object, Bench, 1), "とっておき");
            var drawn = Draws.Make(world, him, Gachas.All[0], 1, 0).Single();
            // The bench kept above waits in the saved item box and not in the warehouse, so a
            // second one is given for the user.lock_item cases to name.
            world.InventoryOf(him).Give(ServerItem.Object, Bench, 1);
            var answer = world.Db.Where<Reply>($"topic_id = {topic}").Single();
            return (LocalServer.Couples.Couple.Of(world, him)!.Idx, answer.Id, gift.Id,
                SavedItemBox.Waiting(world, him).Single().Id, drawn.Id);
        });
        // Read back from the stored row and written as 1987-07-14 whatever the machine's culture,
        // the form in which the views are searched for it.
        var birthday = Setup.Player(husband).Birthday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

        // The session is chosen after all the calls made for the couple, since any earlier choice
        // would be overwritten by the suitor's sign-up.
        if (impostor == Impostor.Spouse)
            Cookie = wifeCookie;
        else if (formerCookie is not null)
            Cookie = formerCookie;
        else
        {
            var id = SignUp("よそもの");
            if (impostor != Impostor.Stranger)
            {
                // Works for the player just signed up. The impostor befriends both partners, as
                // the couple's chat and room depend on both.
                Setup.Befriend(husband);
                Setup.Befriend(wife);
            }

            if (impostor == Impostor.Listed)
            {
                // The entry is added beside the friendship, which stays. A listed impostor is thus
                // still a friend and may help on the husband's farm, while the couple's chat turns
                // them away.
                Setup.Run(world =>
                    world.Db.Add(new BlacklistEntry { OwnerId = husband, UserId = id, ListedAt = world.Now }));
            }
        }

        // A furnishing that the husband put in the couple's room.
        var furnishing = Setup.Run(world => Room.Of(world, world.Player(husband), RoomScene.Couple)!.Items(world)
            .First(item => item.PlacedBy == husband).Key);
        // The first ten arguments are all numbers and go by position, so the compiler would not
        // notice two of them swapped. Keep them in the order of the record's parameters.
        return new(husband, wife, couple, topic, reply, message, present, saved, prize, suitor, code, birthday,
            husbandCookie, resortCell, furnishing);
    }

    /// <summary>
    /// The spouse is left out because she may do more: she has a farm, a room and a chat in common
    /// with him, so her expected codes differ and have a test of their own.
    /// </summary>
    [Theory]
    [InlineData(Impostor.Friend)]
    [InlineData(Impostor.Listed)]
    [InlineData(Impostor.Stranger)]
    [InlineData(Impostor.FormerSpouse)]
    public void Naming_another_players_ids_is_refused_or_acts_on_the_callers_own_things_only(Impostor impostor)
    {
        var v = Arrange(impostor);
        // Taken once for the whole table: a case that changes anything in StateOf fails there, so
        // only calls that leave the couple's things untouched belong in the list.
        var before = StateOf(v);
        // The couple's chat tells one whom the couple would not let into their room that there is no couple.
        var outsider = impostor is Impostor.Listed or Impostor.Stranger ? 1 : 5;
        // A friend helps on the husband's own farm, black-listed or not, as the list stops only friend requests, posts,
        // replies and proposals; here each help finds nothing to do. The resort, like the couple farm, is its owner's.
        var mayHelp = impostor is Impostor.Friend or Impostor.Listed;
        (string Api, object Params, int Code)[] cases =
        [
            ("farm.harvest", new { farm = 0, ouid = v.Husband, field = Cell }, 5),
            ("farm.harvest", new { farm = 1, ouid = v.Husband, field = Cell }, 5),
            ("farm.water", new { farm = 1, ouid = v.Wife, field = Cell }, 5),
            ("farm.rid_worm", new { farm = 0, ouid = v.Husband, field = Cell }, mayHelp ? 7 : 1),
            ("farm.repel_bird", new { farm = 0, ouid = v.Husband, field = Cell }, mayHelp ? 7 : 5),
            ("farm.love", new { farm = 0, ouid = v.Husband, field = Cell }, mayHelp ? 6 : 1),
            ("farm.water", new { farm = 2, ouid = v.Husband, field = v.ResortCell }, 5),
            ("farm.love", new { farm = 2, ouid = v.Husband, field = v.ResortCell }, 5),
            ("farm.remove_crop", new { farm = 0, ouid = v.Husband, field = Cell }, 5),
            ("farm.plow_field", new { farm = 0, ouid = v.Husband, field = Cell + 1 }, 5),
            ("farm.ship", new { farm = 0, ouid = v.Husband, field = Pasture }, 5),
            ("farm.sell_animal", new { farm = 0, ouid = v.Husband, field = Pasture }, 5),
            ("farm.seed", new { farm = 0, ouid = v.Husband, field = Cell + 1, crop = Turnip }, 5),
            ("farm.seed", new { farm = 1, ouid = v.Husband, field = Cell + 1, crop = Turnip }, 5),
            ("farm.restore_field", new { farm = 0, ouid = v.Husband, field = Cell }, 5),
            ("farm.use_item", new { farm = 0, ouid = v.Husband, field = Cell, item = Fertilizer }, 5),
            ("farm.graze", new { farm = 0, ouid = v.Husband, field = Pasture + 1, animal = Hen }, 5),
            ("farm.food", new { farm = 0, ouid = v.Husband, field = Pasture, crop = Turnip, crop_rank = 2 }, 5),
            ("farm.use_animal_item", new { farm = 0, ouid = v.Husband, field = Pasture, item = Brush }, 5),
            ("farm.levelup", new { farm = 1, ouid = v.Husband, purchase = 1 }, -1),
            ("farm.check_spouse_harvest", new { show = 0, ouid = v.Husband }, 0),
            ("couple.photo", new { couple = v.Couple, ouid = v.Husband }, 1),
            ("farm.move_animal", new { farm = 0, ouid = v.Husband, ids = $"[[{Pasture},{Pasture + 1},0]]" }, 5),
            ("farm.set_object", new { farm = 0, ouid = v.Husband, remove = $"[[{TreeCell}]]" }, 5),
            ("farm.set_cage", new { farm = 0, ouid = v.Husband, remove = $"[[{PenCorner}]]" }, 5),
            ("farm.set_object", new { farm = 1, ouid = v.Husband, remove = $"[[{TreeCell}]]" }, 5),
            ("farm.set_cage", new { farm = 1, ouid = v.Husband, remove = $"[[{PenCorner}]]" }, 5),
            ("board.delete_topic", new { topic = v.Topic }, 3),
            ("board.delete_reply", new { reply = v.Reply }, 3),
            ("board.topic_good_list", new { topic = v.Topic }, 2),
            ("board.reply_good_list", new { reply = v.Reply }, 2),
            ("board.remove_watch", new { topic = v.Topic }, 11),
            ("couple.chat", new { log = 1, ouid = v.Husband, message = "なりすまし" }, outsider),
            ("couple.chat", new { log = 1, ouid = v.Husband, delete = v.Message }, outsider),
            ("couple.chat", new { log = 1, ouid = v.Husband, good = v.Message }, outsider),
            ("couple.chat", new { log = 1, delete = v.Message }, 1),
            ("couple.history", new { ouid = v.Husband }, 1),
            ("couple.cancel_divorce", new { }, 1),
            ("couple.accept_divorce", new { }, 1),
            ("present.receive", new { idx = v.Present }, 1),
            ("saved_item.receive", new { idx = v.Present }, 1),
            ("saved_item.receive", new { idx = v.Saved }, 1),
            ("gacha.commit", new { sell = v.Prize }, 1),
            ("user.lock_item", new Dictionary<string, object> { ["kind"] = (int)ServerItem.Object, ["ids[]"] = Bench },
                1),
            ("friend.reply_request", new { tuid = v.Suitor, reply = 1 }, 2),
            ("friend.cancel_request", new { tuid = v.Husband }, mayHelp ? 1 : 2),
            ("friend.attend_wedding", new { couple = v.Couple }, 2),
            ("couple.confirm_divorce", new { couple = v.Couple }, 1),
            ("couple.apply_divorce", new { couple = v.Couple }, 1),
            ("interior.change", new { scene = 1, ouid = v.Husband, remove = "[[\"1\"]]" }, 3),
            ("user.get_transfer_code", new { id = v.Husband }, 1),
            ("transfer", new { id = v.Husband, code = "00000000" }, 1),
            ("user.set_comment", new { tuid = v.Husband, ouid = v.Husband, comment = "のっとり" }, 0),
            ("user.change_name", new { tuid = v.Husband, ouid = v.Husband, name = "のっとり" }, 0),
            ("user.set_birth", new { tuid = v.Husband, bp = 1 }, 0),
        ];
        // A code of 0 is no refusal. For example, user.change_name with the husband's id in tuid
        // and ouid answers 0, and only the comparison of states shows that his name stood.
        foreach (var (api, parameters, code) in cases)
        {
            // The call is sent inside this assertion, so it must come before the comparison. The
            // message gives the call and its fields, as many cases share one api.
            Assert.True(Code(api, parameters) == code, $"{api} {parameters}");
            // Compared after every call and not once at the end, so that a failure names the call
            // that caused it.
            Assert.True(before == StateOf(v), $"{api} {parameters} changed another's things");
        }

        // The husband's own session still reaches all of it, his code included.
        Cookie = v.HusbandCookie;
        // The code is still the one issued in Arrange, so none of the calls above replaced it or
        // used it up.
        Assert.Equal(v.TransferCode, Call("user.get_transfer_code").Text("code"));
        // Comes last, as it removes the topic that the cases name. The same call answered 3 to the
        // impostor.
        Call("board.delete_topic", new { topic = v.Topic });
    }

    /// <summary>
    /// The spouse works on the couple's farm and writes in its chat, but the partner's gift box, saved items, prizes,
    /// posts, requests, own farm, resort, room and code stay the partner's.
    /// </summary>
    [Fact]
    public void A_spouse_who_names_the_partners_ids_reaches_nothing_that_is_the_partners_own()
    {
        var v = Arrange(Impostor.Spouse);
        // The state includes the couple's farm, room and chat, which the wife may change by other
        // calls. The cases below are picked so that none of them does.
        var before = StateOf(v);
        (string Api, object Params, int Code)[] cases =
        [
            ("present.receive", new { idx = v.Present }, 1),
            ("saved_item.receive", new { idx = v.Saved }, 1),
            ("gacha.commit", new { sell = v.Prize }, 1),
            ("board.delete_topic", new { topic = v.Topic }, 3),
            ("board.delete_reply", new { reply = v.Reply }, 3),
            ("board.remove_watch", new { topic = v.Topic }, 11),
            ("couple.chat", new { log = 1, delete = v.Message }, 9),
            ("user.lock_item", new Dictionary<string, object> { ["kind"] = (int)ServerItem.Object, ["ids[]"] = Bench },
                1),
            ("friend.reply_request", new { tuid = v.Suitor, reply = 1 }, 2),
            ("friend.leave", new { tuid = v.Suitor }, 1),
            ("farm.harvest", new { farm = 0, ouid = v.Husband, field = Cell }, 5),
            ("farm.remove_crop", new { farm = 0, ouid = v.Husband, field = Cell }, 5),
            ("farm.plow_field", new { farm = 0, ouid = v.Husband, field = Cell + 1 }, 5),
            ("farm.seed", new { farm = 0, ouid = v.Husband, field = Cell + 1, crop = Turnip }, 5),
            ("farm.ship", new { farm = 0, ouid = v.Husband, field = Pasture }, 5),
            ("farm.sell_animal", new { farm = 0, ouid = v.Husband, field = Pasture }, 5),
            ("farm.set_object", new { farm = 0, ouid = v.Husband, remove = $"[[{TreeCell}]]" }, 5),
            ("farm.set_cage", new { farm = 0, ouid = v.Husband, remove = $"[[{PenCorner}]]" }, 5),
            // What the partner set on the couple's farm or in their room is the partner's to take back.
            ("farm.set_object", new { farm = 1, remove = $"[[{TreeCell}]]" }, 2),
            ("farm.set_cage", new { farm = 1, remove = $"[[{PenCorner}]]" }, 2),
            ("interior.change", new { scene = 1, remove = $"[[\"{v.CoupleRoomItem}\"]]" }, 2),
            ("farm.water", new { farm = 2, ouid = v.Husband, field = v.ResortCell }, 5),
            ("farm.harvest", new { farm = 2, ouid = v.Husband, field = v.ResortCell }, 5),
            ("interior.change", new { scene = 0, ouid = v.Husband, remove = "[[\"1\"]]" }, 1),
            ("user.get_transfer_code", new { id = v.Husband }, 1),
            ("transfer", new { id = v.Husband, code = "00000000" }, 1),
        ];
        // Some codes differ from an outsider's because she gets further before she is stopped.
        // Removing the tree from the couple farm answers 2 to her and 5 to the others, and
        // deleting the husband's chat line with no ouid answers 9 to her and 1 to them.
        foreach (var (api, parameters, code) in cases)
        {
            Assert.True(Code(api, parameters) == code, $"{api} {parameters}");
            Assert.True(before == StateOf(v), $"{api} {parameters} changed the partner's things");
        }
    }

    [Fact]
    public void What_others_are_shown_of_a_player_leaves_out_the_year_of_a_private_birthday_and_the_transfer_code()
    {
        // The viewer is the default impostor, a friend of both partners, to whom the couple's chat
        // is open as well.
        var v = Arrange();
        (string Api, object Params)[] views =
        [
            ("user.get_profile", new { tuid = v.Husband }),
            ("friend.list", new { p = 0 }),
            ("friend.search", new { code = v.Husband }),
            ("board.topic_list", new { ouid = v.Husband }),
            ("board.topic", new { topic = v.Topic }),
            ("farm.get_status", new { farm = 0, ouid = v.Husband }),
            ("couple.chat", new { log = 1, ouid = v.Husband }),
            ("interior.get_status", new { scene = 0, ouid = v.Husband }),
        ];
        foreach (var (api, parameters) in views)
        {
            // The whole answer is searched as text, so a leak is found in whatever field it sits.
            // The date is plain digits and hyphens, which JSON writes unescaped.
            var shown = Send(api, parameters).ToJsonString();
            // Looks for the full date, 1987-07-14, so an answer that holds only 07-14 passes.
            Assert.True(!shown.Contains(v.Birthday, StringComparison.Ordinal), $"{api} tells the year");
            Assert.True(!shown.Contains(v.TransferCode, StringComparison.Ordinal), $"{api} tells the code");
        }

        // A visitor reads the couple's chat, as in their room, but only its partners write in it.
        var chat = Call("couple.chat", new { log = 1, ouid = v.Husband });
        // Newest first: the wife wrote after her husband, so her line leads.
        Assert.Equal(["こんにちは", "ふたりだけ"], chat.List("log").Select(row => row.Text("text")));
        // Skipping five characters drops the year and its hyphen, so 1987-07-14 leaves 07-14.
        Assert.Equal(v.Birthday[5..], Call("user.get_profile", new { tuid = v.Husband }).Text("profile.birth_dt"));
    }

    /// <summary>
    /// A couple's room and chat are for its partners and the friends whom neither has black-listed: anyone else finds
    /// no room there, as at a single player's, and is told that a line of the chat to report is no post, as for a line
    /// long gone.
    /// </summary>
    [Fact]
    public void Only_the_couple_and_their_friends_look_into_the_couples_room_or_report_its_chat()
    {
        var v = Arrange();
        var room = new { scene = 1, ouid = v.Husband };
        var report = new { scene = 2, idx = v.Message, reason_text = "いやな言葉" };
        Assert.NotNull(Call("interior.get_status", room)["interior"]);
        // This is the one report that is accepted, and the count at the end rests on it.
        Assert.Equal(0, Code("help.report", report));

        // The friend's id and cookie are both kept before the next sign-up replaces them: the id
        // for the black list, the cookie to come back to this session.
        var (visitor, visitorsCookie) = (Setup.PlayerId, Cookie);
        SignUp("とおりすがり");
        Assert.Null(Call("interior.get_status", room)["interior"]);
        // The second idx is 100 past the husband's line, where no line was written. Both get the
        // same answer, so a stranger cannot tell a real line from a missing one.
        Assert.Equal([1, 1], [Code("help.report", report), Code("help.report", report with { idx = v.Message + 100 })]);
        // Here it is the wife who lists the visitor, where Arrange has the husband do it: a
        // listing by either partner is enough.
        Setup.Run(world =>
            world.Db.Add(new BlacklistEntry { OwnerId = v.Wife, UserId = visitor, ListedAt = world.Now }));
        Cookie = visitorsCookie;
        Assert.Null(Call("interior.get_status", room)["interior"]);
        // The same report from the same session answered 0 before the listing, so the listing
        // alone accounts for the 1.
        Assert.Equal(1, Code("help.report", report));
        // The three refused reports left no row behind.
        Assert.Equal(1, Setup.Run(world => world.Db.All<Report>().Count));
    }

    /// <summary>Everything of the couple's that an impostor might reach, as one text to compare.</summary>
    private string StateOf(Village v) => Setup.Run(world =>
    {
        var (husband, wife) = (world.Player(v.Husband), world.Player(v.Wife));
        // Serialized because two runs read separate objects, while equal text means equal values.
        // Posts, chat lines, presents, room items and friend requests are taken as whole tables,
        // so a row added in the impostor's own name shows too. Watches, saved items, prizes and
        // stock are narrowed to the husband, and the players to chosen fields, so that the
        // impostor's own changes do not count. The couple farm and the resort must exist, as
        // Arrange ensures, or reading them throws.
        return JsonSerializer.Serialize(new object[]
        {
            new[] { husband, wife }.Select(player => new
            {
                player.Name, player.Comment, player.BirthPublic, player.Money, player.Gold, player.Hp, player.CoupleIdx,
            }),
            world.Db.All<Couple>(),
            world.Db.All<Topic>(),
            world.Db.All<Reply>(),
            world.Db.All<ChatMessage>(),
            world.Db.All<Present>(),
            world.Db.All<RoomItem>(),
            world.Db.All<FriendRequest>(),
            world.Db.Where<Watch>($"player_id = {v.Husband}"),
            world.Db.Where<SavedItem>($"player_id = {v.Husband}"),
            world.Db.Where<GachaPrize>($"player_id = {v.Husband}"),
            world.Db.Where<Possession>($"player_id = {v.Husband}")
                .Select(slot => new { slot.Kind, slot.ItemId, slot.Count, slot.Locked }),
            LandOf.Own(world, husband).Crops.Values.Select(crop => new { crop.FieldId, crop.CropId, crop.IsRipe }),
            LandOf.Own(world, husband).Animals.Select(animal => new { animal.FieldId, animal.IsReady }),
            LandOf.Own(world, husband).Fixtures.Select(fixture => new { fixture.FieldId, fixture.ItemId }),
            LandOf.Find(world, husband, FarmKind.Couple)!.Crops.Values
                .Select(crop => new { crop.FieldId, crop.IsRipe }),
            LandOf.Find(world, husband, FarmKind.Couple)!.Fixtures
                .Select(fixture => new { fixture.FieldId, fixture.ItemId }),
            LandOf.Find(world, husband, FarmKind.Resort)!.Crops.Values.Select(crop => new { crop.FieldId, crop.Water }),
        });
    });
}

using Microsoft.Data.Sqlite;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Interior;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

/// <summary>
/// What a call's transaction sees of the tables, what is kept from call to call, and what a look at the game writes.
/// </summary>
public sealed class TransactionTests : ServerTest
{
    [Fact]
    public void A_question_sees_what_was_changed_in_the_tables_it_names_even_in_a_subquery()
    {
        var id = SignUp();
        Setup.Run(world =>
        {
            world.Player(id).Money = 123_457;
            Assert.Equal(1, world.Db.Number($"SELECT COUNT(*) FROM players WHERE money = 123457"));
            Assert.Single(world.Db.Where<Account>($"player_id IN (SELECT id FROM players WHERE money = 123457)"));
            world.InventoryOf(world.Player(id)).Give(ServerItem.Crop, Ids.Turnip, 7);
        });
        Assert.Equal((123_457, 7), (Setup.Player(id).Money, Setup.Count(ServerItem.Crop, Ids.Turnip, id)));
    }

    /// <summary>
    /// A row that the transaction holds is the same object whichever question reads it again, whether its key is a
    /// number, two numbers or holds a text, and keeps what was changed in it, the outfit too, up to the end.
    /// </summary>
    [Fact]
    public void A_row_read_again_is_the_one_held_with_its_changes()
    {
        var id = SignUp();
        var friend = SignUp("じろう");
        Setup.Befriend(friend, id);
        int[] outfit = [.. Setup.Player(id).Wear.Skip(1)];
        Setup.Run(world =>
        {
            var player = world.Player(id);
            (player.Money, player.Wear) = (98_765, outfit);
            var friendship = Friendship.Between(world, player, world.Player(friend))!;
            friendship.Points += 3;
            var item = world.Db.Add(new RoomItem { OwnerId = id, Scene = RoomScene.Own, Key = "いす", ItemId = 1 });
            Assert.Same(player, world.Db.Where<Player>($"money = 98765").Single());
            Assert.Same(friendship, world.Db.Where<Friendship>(
                $"lower_id = {friendship.LowerId} AND higher_id = {friendship.HigherId}").Single());
            Assert.Same(item, world.Db.Where<RoomItem>($"owner_id = {id}").Single());
            Assert.Equal(outfit, player.Wear);
        });
        Assert.Equal(98_765, Setup.Player(id).Money);
        Assert.Equal(outfit, Setup.Player(id).Wear);
        Assert.Equal(3, Setup.Run(world => Friendship.Between(world, world.Player(id), world.Player(friend))!.Points));
    }

    /// <summary>
    /// A question is prepared once and its values are bound at each asking, but for those bound there already: the
    /// values go back and forth, to a limit, a number and a text, as a list's pages and a search's words do.
    /// </summary>
    [Fact]
    public void A_question_asked_again_answers_for_the_values_it_is_given_now()
    {
        var village = Setup.RegisterPlayers(4, number => $"むら{number}").Select(player => player.Id).Order().ToList();
        (int After, int Limit, string Name)[] askings =
            [(0, 1, "むら1"), (0, 1, "むら1"), (0, 3, "むら2"), (village[0], 3, "むら2"), (village[0], 1, "むら1"),
             (village[2], 4, "だれも"), (0, 1, "むら1")];
        Setup.Run(world =>
        {
            var players = world.Db.Where<Player>($"is_resident = 0 ORDER BY id");
            foreach (var (after, limit, name) in askings)
            {
                var found = world.Db.Where<Player>(
                    $"is_resident = 0 AND (id > {after} OR name = {name}) ORDER BY id LIMIT {limit}");
                var expected = players.Where(player => player.Id > after || player.Name == name).Take(limit);
                Assert.Equal(expected.Select(player => player.Id), found.Select(player => player.Id));
            }
        });
    }

    [Fact]
    public void A_count_kept_from_call_to_call_follows_every_change_of_the_table_it_counts()
    {
        var id = SignUp();
        var (friend, other) = (SignUp("じろう"), SignUp("さぶろう"));
        long Friendships() => Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM friendships"));
        var residents = Friendships();

        Setup.Befriend(friend, id);
        Assert.Equal(residents + 1, Friendships());

        // What a transaction counted is undone with it.
        Assert.Throws<InvalidOperationException>(() => Setup.Run(world =>
        {
            Friendship.Begin(world, world.Player(id), world.Player(other));
            Assert.Equal(residents + 2, world.Db.Number($"SELECT COUNT(*) FROM friendships"));
            throw new InvalidOperationException("undone");
        }));
        Assert.Equal(residents + 1, Friendships());

        // Another program writes to the file.
        using (var repair = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
        {
            repair.Open();
            using var delete = repair.CreateCommand();
            var (lower, higher) = (Math.Min(id, friend), Math.Max(id, friend));
            delete.CommandText = $"DELETE FROM friendships WHERE lower_id = {lower} AND higher_id = {higher}";
            delete.ExecuteNonQuery();
        }

        Assert.Equal(residents, Friendships());

        // A statement that empties a whole table at once.
        Setup.Run(world => world.Db.Execute($"DELETE FROM friendships"));
        Assert.Equal(0, Friendships());
    }

    [Fact]
    public void A_call_that_only_reads_writes_nothing_to_the_saved_game()
    {
        var id = SignUp();
        var giver = SignUp("じろう");
        Setup.Befriend(giver, id);
        Call("login", new { uuid = Setup.CreatePlayer("さぶろう") });
        Setup.Befriend(id);
        Setup.Befriend(giver);
        var viewer = Setup.PlayerId;
        Setup.Run(world =>
        {
            Present.Send(world, giver, world.Player(viewer), ServerItem.CropB, 1, 1);
            Posting.PostTopic(world, world.Player(giver), world.Player(viewer), Topic.NoGenre, "こんにちは");
        });
        // The first look at a list keeps what it has told, such as a suggested friend or a thread seen, and the first
        // look into a friend's room furnishes it.
        foreach (var api in new[] { "friend.list", "present.list", "board.topic_list" })
            Call(api);
        Call("interior.get_status", new { scene = 0, ouid = giver });
        // The lists, the friend's room and the friend's card show a friend whose HP has grown since it was last
        // counted, which a look leaves to be counted again.
        Setup.Edit(friend => (friend.Hp, friend.HpCountedAt) = (0, Clock.GetUtcNow().AddHours(-1)), giver);
        // A stranger found by the search is shown with the friend slots that every player has from the start.
        Setup.CreatePlayer("しろう");
        using var watch = new WriteWatch(DatabaseFile);

        // Seconds pass between the calls, over which a full HP's clock stands at the present, and no resident moves.
        List<string> writers = [];
        (string Api, object? Fields)[] reads =
        [
            ("interior.get_status", new { scene = 0, ouid = giver }), ("user.get_contact", new { tuid = giver }),
            ("telop.list", null), ("billing.get_sale_info", null), ("friend.list", null), ("quest.list", null),
            ("present.list", null), ("board.topic_list", null), ("friend.search", new { name = "しろう" }),
            ("telop.list", null),
        ];
        foreach (var (api, fields) in reads)
        {
            Wait(4);
            Call(api, fields);
            if (watch.Written())
                writers.Add(api);
        }

        // The settings of a player who never chose, looked at without a moment passing.
        Call("user.get_notification");
        if (watch.Written())
            writers.Add("user.get_notification");
        Assert.Empty(writers);
    }

    /// <summary>
    /// A look at a farm on which nothing grows any more writes nothing, however the clock has moved since it was last
    /// stored; a crop that grows again later grows from that moment, not from the one stored.
    /// </summary>
    [Fact]
    public void A_look_at_a_farm_where_nothing_grows_writes_nothing_and_a_crop_grows_again_from_its_care()
    {
        const int turnip = 1, worm = 60;
        SignUp();
        Setup.EditFarm(farm => farm.Sow(370, turnip).WormAt = worm);
        // Held by the worm and dry: the day's first look still counts the growth of the last minutes.
        Wait(4 * worm);
        Call("user.mypage");
        using var watch = new WriteWatch(DatabaseFile);

        (string Api, object Fields)[] looks = [("user.mypage", new { }), ("farm.get_status", new { farm = 0 })];
        foreach (var (api, fields) in looks)
        {
            Wait(5);
            Call(api, fields);
            Assert.False(watch.Written(), $"{api} wrote");
        }

        Wait(worm);
        Call("farm.rid_worm", new { farm = 0, field = "370" });
        Wait(10);
        Assert.Equal(worm + 10, Call("user.mypage").Int("farm.crop.0.growth"));
    }

    /// <summary>A look at a friend's farm offers the day's yells for it, which a player who never yelled has all.
    /// </summary>
    [Fact]
    public void A_look_at_a_friends_farm_by_one_who_never_yelled_writes_nothing()
    {
        var (owner, _, me, _) = SignUpWithFriend("じろう");
        using var watch = new WriteWatch(DatabaseFile);
        var look = Call("farm.get_status", new { farm = 0, ouid = owner });
        Assert.Equal(Ballot.YellsPerDay, look.Int("contest.ticket"));
        Assert.False(watch.Written());
    }

    /// <summary>A look at the couple farm by one of the couple, with nothing of the spouse's work saved for them.
    /// </summary>
    [Fact]
    public void A_look_at_the_couple_farm_with_nothing_saved_writes_nothing()
    {
        SignUp();
        Setup.Marry();
        Call("farm.get_status", new { farm = 1 });
        using var watch = new WriteWatch(DatabaseFile);
        Assert.Equal(0, Call("farm.get_status", new { farm = 1 }).Int("couple.savings_money"));
        Assert.False(watch.Written());
    }

    /// <summary>
    /// A look at a player whose HP only time has counted up writes nothing, as it grows and once it is full; what a
    /// later look counts from what is stored is what the looks between would have kept, and HP spent is counted up
    /// from the moment it was spent.
    /// </summary>
    [Fact]
    public void Hp_that_time_counts_up_is_not_written_and_comes_to_the_same_later()
    {
        var me = SignUp();
        var max = Setup.Player(me).HpMax;
        Setup.Edit(player => (player.Hp, player.HpCountedAt) = (max - 3, Clock.GetUtcNow()), me);
        var stored = Stored();

        List<int> seen = [];
        foreach (var seconds in new[] { 30, 45, 60, 200 })
        {
            Wait(seconds);
            seen.Add(Call("user.get_profile").Int("user_param.ap_now"));
            Assert.Equal(stored, Stored());
        }

        Assert.Equal([max - 3, max - 2, max - 1, max], seen);
        Setup.Edit(player => player.Hp = 0, me);
        Wait(90);
        Assert.Equal(1, Call("user.get_profile").Int("user_param.ap_now"));

        (long Hp, long CountedAt) Stored() => Setup.Run(world => (
            world.Db.Number($"SELECT hp FROM players WHERE id = {me}"),
            world.Db.Number($"SELECT hp_counted_at FROM players WHERE id = {me}")));
    }

    /// <summary>
    /// A new player's own farm is kept from their registration on, so that the first look at it, by its owner or by
    /// anyone else, takes no new number: only the writer's turn gives one out, and a look that needs none can be made
    /// beside it.
    /// </summary>
    [Fact]
    public void The_first_look_at_a_new_players_farm_takes_no_new_number()
    {
        var owner = SignUp("じろう");
        SignUp();
        var farms = Setup.Run(world => world.Db.Number($"SELECT last FROM key_counters WHERE name = 'farms'"));
        var look = Call("farm.get_status", new { farm = 0, ouid = owner });
        Assert.Equal(owner, look.Int("owner_id"));
        Call("user.mypage");
        Assert.Equal(farms, Setup.Run(world => world.Db.Number($"SELECT last FROM key_counters WHERE name = 'farms'")));
    }
}

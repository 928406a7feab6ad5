using Microsoft.Data.Sqlite;
using Wendra.LocalServer.Boards;

namespace Wendra.Tests.Server;

/// <summary>
/// The calls' turns on the saved game: beside the writer on the readers, together in the writer's turn, behind other
/// programs that hold the file, and once for all that find the residents' moves due.
/// </summary>
public sealed class CallTurnTests : ServerTest
{
    [Fact]
    public async Task A_reader_holding_the_saved_game_does_not_hold_up_the_calls()
    {
        SignUp();
        using var backup = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        backup.Open();
        using var reading = backup.BeginTransaction(deferred: true);
        using (var query = backup.CreateCommand())
        {
            query.CommandText = "SELECT COUNT(*) FROM players";
            query.ExecuteScalar();
        }

        // A writer held up by the reader would sit out the whole busy timeout, then be turned back.
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        await Task.Run(() => Call("user.mypage")).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(5), $"The call took {stopwatch.Elapsed}.");
    }

    /// <summary>The owner's own backup, say, that writes or keeps others from writing while it copies.</summary>
    [Theory]
    [InlineData("IMMEDIATE")]
    [InlineData("EXCLUSIVE")]
    public void A_call_that_another_program_keeps_from_writing_is_soon_turned_back_to_be_sent_again(string lockKind)
    {
        var me = SignUp();
        var id = SeedProduct(Ids.Turnip);
        var money = Setup.Player(me).Money;
        using var other = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            hold.CommandText = $"BEGIN {lockKind}";
            hold.ExecuteNonQuery();
        }

        // Service Unavailable is what the client sends again by itself, and then offers to send again.
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        var turnedBack = Assert.Throws<HttpRequestException>(() => Send("shop.buy", new { id, qty = 1 }));
        Assert.Equal(System.Net.HttpStatusCode.ServiceUnavailable, turnedBack.StatusCode);
        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(3), $"The call waited {stopwatch.Elapsed}.");

        using (var release = other.CreateCommand())
        {
            release.CommandText = "ROLLBACK";
            release.ExecuteNonQuery();
        }

        Assert.Equal((money, 0), (Setup.Player(me).Money, Setup.Count(ServerItem.Crop, Ids.Turnip, me)));
        Call("shop.buy", new { id, qty = 1 });
        Assert.Equal(1, Setup.Count(ServerItem.Crop, Ids.Turnip, me));
    }

    /// <summary>
    /// The calls that wait for the writer are kept by one commit; one of them refused among them takes back only its
    /// own doings, here the friend slots that it began to write before it found no diamonds to pay with.
    /// </summary>
    [Fact]
    public async Task Calls_that_waited_for_the_writer_together_are_each_kept_or_refused_alone()
    {
        var id = 0;
        var players = Enumerable.Range(0, 4).Select(number =>
        {
            var player = SignUp($"かいて{number}");
            id = SeedProduct(Ids.Turnip);
            return (Id: player, Cookie: Cookie!, Money: Setup.Player(player).Money);
        }).ToList();
        var (buyers, poor) = (players[..^1], players[^1]);
        Setup.Run(world => (world.Player(poor.Id).Gold, world.Player(poor.Id).GoldChips) = (0, 0));
        Assert.Null(Setup.Run(world => world.Db.Find<FriendSlots>(poor.Id)));

        var (buying, upgrading) = await WhileTheWriterIsHeld(async () =>
        {
            var buying = buyers.Select(buyer => SendAs(buyer.Cookie, "shop.buy", new { id, qty = 1 })).ToList();
            var upgrading = SendAs(poor.Cookie, "friend.upgrade_space");
            await ComeToWait([.. buying, upgrading]);
            return (buying, upgrading);
        });

        var bought = await Task.WhenAll(buying);
        Assert.Equal([0, 0, 0], bought.Select(answer => answer.Int("res_code")));
        Assert.NotEqual(0, (await upgrading).Int("res_code"));
        Assert.All(buyers, buyer => Assert.Equal(1, Setup.Count(ServerItem.Crop, Ids.Turnip, buyer.Id)));
        Assert.All(buyers, buyer => Assert.True(Setup.Player(buyer.Id).Money < buyer.Money));
        Assert.Null(Setup.Run(world => world.Db.Find<FriendSlots>(poor.Id)));
    }

    /// <summary>
    /// Posts made beside the busy writer take their numbers on the readers and leave their rows for it, while the
    /// writer posts too, with numbers above theirs, and keeps its posts first. Players who answer one thread at once,
    /// each changing its row, and others who open threads of their own have every post kept once under a number of
    /// its own, and what each post earns counted once: a reply that finds the thread changed is made again, not lost.
    /// A reply refused among them keeps nothing, and the counters of the numbers stay at the highest given.
    /// </summary>
    [Fact]
    public async Task Posts_made_at_once_beside_the_writer_are_each_kept_once_under_numbers_of_their_own()
    {
        const int farmGenre = 3;
        var writers = Enumerable.Range(0, 4).Select(number => (Id: SignUp($"かいて{number}"), Cookie: Cookie!)).ToList();
        var bystander = SignUp("まんなか");
        var topic = Call("board.post_topic", new { genre = farmGenre, text = "みんなでどうぞ" }).Int("tid");
        // Each reply then changes the thread's row, as the moment it was last replied to.
        Wait(1);

        var (replies, topics, refused) = await WhileTheWriterIsHeld(async () =>
        {
            List<Task<JsonNode>> replies = [.. writers[..2].Select((writer, number) =>
                SendAs(writer.Cookie, "board.post_reply", new { topic, text = $"こたえ{number}" }))];
            List<Task<JsonNode>> topics = [.. writers[2..].Select((writer, number) =>
                SendAs(writer.Cookie, "board.post_topic", new { ouid = writer.Id, text = $"にっき{number}" }))];
            var refused = SendAs(writers[0].Cookie, "board.post_reply", new { topic, text = new string('あ', 33) });
            // Made on the readers, they come to wait for the writer; the one refused is answered there.
            await ComeToWait([.. replies, .. topics, refused]);
            return (replies, topics, refused);
        }, world =>
        {
            // The writer gives numbers of its own after the readers have taken theirs, and keeps them first.
            var (writer, thread) = (world.Player(bystander), world.Db.Find<Topic>(topic)!);
            Assert.Equal(0, Posting.PostTopic(world, writer, null, farmGenre, "まんなか").Code);
            Assert.Equal(0, Posting.PostReply(world, writer, thread, "まんなか").Code);
        });

        var answers = await Task.WhenAll([.. replies, .. topics])
            .WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.All(answers, answer => Assert.Equal(0, answer.Int("res_code")));
        Assert.Equal(7, (await refused).Int("res_code"));
        // The residents, who may post too, are left out.
        var players = writers.Select(writer => writer.Id).Append(bystander).ToHashSet();
        var (replied, opened, counted, rewarded) = Setup.Run(world => (
            world.Db.Where<Reply>($"topic_id = {topic}").Where(reply => players.Contains(reply.WriterId))
                .Select(reply => reply.Text).Order().ToList(),
            world.Db.Where<Topic>($"id > {topic}").Where(opened => players.Contains(opened.WriterId))
                .Select(opened => opened.Text).Order().ToList(),
            world.Db.Integers($"""
                SELECT (SELECT MAX(id) FROM board_replies),
                  (SELECT last FROM key_counters WHERE name = 'board_replies'),
                  (SELECT MAX(id) FROM board_topics),
                  (SELECT last FROM key_counters WHERE name = 'board_topics')
                """).Single(),
            writers.Select(writer => world.Db.Find<PostReward>(writer.Id)!.Posts).ToList()));
        Assert.Equal(["こたえ0", "こたえ1", "まんなか"], replied);
        Assert.Equal(["にっき0", "にっき1", "まんなか"], opened);
        Assert.Equal((counted[0], counted[2]), (counted[1], counted[3]));
        Assert.Equal([1, 1, 1, 1], rewarded);
        Assert.All(answers.Skip(replies.Count), answer => Assert.InRange(answer.Int("tid"), topic + 1, counted[2]));
    }

    /// <summary>
    /// The residents move as their moves come due, with no call to bring them about, and as the server opens on a
    /// clock that has moved on meanwhile: the calls that come then find them made.
    /// </summary>
    [Fact]
    public async Task The_residents_move_as_their_moves_come_due_and_as_the_server_opens()
    {
        SignUp();
        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), MovedUntil());

        await Host.DisposeAsync();
        Clock.Advance(TimeSpan.FromHours(5));
        await InitializeAsync();
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), MovedUntil());
    }

    /// <summary>
    /// Calls that find the residents' moves due beside the busy writer, before the moves come to be made in their own
    /// turn, leave them to one of them, which the writer makes, and read again once it is kept: each is answered, and
    /// the village has moved up to now.
    /// </summary>
    [Fact]
    public async Task Calls_that_find_the_residents_moves_due_at_once_are_answered_once_one_has_made_them()
    {
        var players = Enumerable.Range(0, 4).Select(number => SignUp($"むら{number}")).Select(_ => Cookie!).ToList();
        List<Task<JsonNode>> looks;
        Task? advancing = null;
        try
        {
            looks = await WhileTheWriterIsHeld(async () =>
            {
                // The moves that come due wait for the writer as well.
                var later = Clock.GetUtcNow() + TimeSpan.FromHours(2);
                advancing = Task.Run(() => Clock.Advance(TimeSpan.FromHours(2)));
                Assert.True(SpinWait.SpinUntil(() => Clock.GetUtcNow() == later, TimeSpan.FromSeconds(10)));
                List<Task<JsonNode>> looks = [.. players.Select(cookie => SendAs(cookie, "user.mypage"))];
                // One of them comes to make the moves in the writer's turn, and the others to wait for it.
                await ComeToWait(looks);
                return looks;
            });
        }
        finally
        {
            await (advancing ?? Task.CompletedTask);
        }

        var answers = await Task.WhenAll(looks)
            .WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.All(answers, answer => Assert.Equal(0, answer.Int("res_code")));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(),
            Setup.Run(world => VillageClock.Of(world).MovedUntil.ToUnixTimeSeconds()));
    }

    /// <summary>The moment up to which the residents have moved, read from the file beside the server.</summary>
    private long MovedUntil()
    {
        using var saved = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        saved.Open();
        using var query = saved.CreateCommand();
        query.CommandText = "SELECT moved_until FROM village_clock";
        return (long)query.ExecuteScalar()!;
    }

    /// <summary>A call that only reads runs beside the writer, and so does not wait for whoever holds it.</summary>
    [Fact]
    public void While_another_program_holds_the_file_for_writing_the_calls_that_only_read_are_answered()
    {
        var me = SignUp();
        Setup.Befriend(SignUp("じろう"), me);
        // The first look at the list keeps what it told, and the next is known to only read.
        Call("friend.list");
        var friends = Call("friend.list").ToJsonString();
        var money = Setup.Player(me).Money;
        using var other = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            hold.CommandText = "BEGIN IMMEDIATE; UPDATE players SET money = money + 1 WHERE id = " + me;
            hold.ExecuteNonQuery();
        }

        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        // What the other program has not committed is not seen.
        Assert.Equal(friends, Call("friend.list").ToJsonString());
        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(1), $"The list waited {stopwatch.Elapsed}.");
        var turnedBack = Assert.Throws<HttpRequestException>(() => Send("shop.buy", new { id = 1, qty = 1 }));
        Assert.Equal(System.Net.HttpStatusCode.ServiceUnavailable, turnedBack.StatusCode);

        using (var release = other.CreateCommand())
        {
            release.CommandText = "COMMIT";
            release.ExecuteNonQuery();
        }

        Assert.Equal(money + 1, Setup.Player(me).Money);
    }

    /// <summary>A call that only reads runs on a connection of its own while the writer is busy.</summary>
    [Fact]
    public async Task A_call_that_only_reads_is_answered_while_the_writer_is_busy()
    {
        var me = SignUp();
        var friend = SignUp("じろう");
        Setup.Befriend(friend, me);
        Call("friend.list");
        var friends = Call("friend.list").ToJsonString();
        var listed = await ReadBesideTheHeldWriter(friend, () => Task.Run(() => Call("friend.list").ToJsonString()));
        Assert.Equal(friends, listed);
    }

    /// <summary>
    /// A call made on a reader beside the busy writer leaves the writer what it writes, here the player's return, with
    /// HP counted up over five minutes. It is kept in the writer's turn, unless another call changed that row
    /// meanwhile, here spending the HP: then the call is made again, and the HP spent is not given back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_call_made_beside_the_writer_keeps_its_writes_unless_their_rows_changed_meanwhile(bool spent)
    {
        var me = SignUp();
        Setup.Edit(player => (player.Hp, player.HpCountedAt) = (0, Clock.GetUtcNow().AddMinutes(-5)), me);
        var looking = await WhileTheWriterIsHeld(async () =>
        {
            var looking = Task.Run(() => Call("user.return"));
            await ComeToWait([looking]);
            return looking;
        }, world =>
        {
            if (spent)
                (world.Player(me).Hp, world.Player(me).HpCountedAt) = (0, world.Now);
        });

        await looking.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        var player = Setup.Player(me);
        Assert.Equal(spent ? 0 : Math.Min(5, player.HpMax), player.Hp);
    }
}

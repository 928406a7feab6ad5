using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Interior;
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Storage;

namespace Wendra.Tests.Server;

/// <summary>The saved game under other programs, a second copy of the game and damage.</summary>
public sealed class StorageTests : ServerTest
{
    private string DatabaseFile => Path.Combine(Folder, "server.db");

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

    /// <summary>The second is opened to others on a port of its own, which it lets go of again.</summary>
    [Fact]
    public async Task A_second_server_on_the_same_saved_game_is_refused_while_the_first_runs()
    {
        SignUp("はなこ");
        var port = UnsharedPort();
        var second = await Assert.ThrowsAsync<SavedGameException>(
            () => LocalServerHost.StartAsync(Folder, Clock, access: new(Open: true, port)));
        Assert.True(second.IsInUse);
        Assert.Equal("はなこ", Setup.Player().Name);
        using (var caller = new TcpClient())
            await Assert.ThrowsAsync<SocketException>(async () => await caller.ConnectAsync(IPAddress.Loopback, port));

        await Relaunch();
        Assert.Equal("はなこ", Setup.Player().Name);
    }

    /// <summary>
    /// A free port below the range that the system hands to listeners asking for any port: the servers of the tests
    /// beside this one, and of other runs on the machine, cannot take it between its probe and the check that
    /// nothing listens there.
    /// </summary>
    private static int UnsharedPort()
    {
        for (var tries = 0; ; tries++)
        {
            var port = Random.Shared.Next(20_000, 32_000);
            try
            {
                using var probe = new TcpListener(IPAddress.Loopback, port);
                probe.Start();
                return port;
            }
            catch (SocketException) when (tries < 100)
            {
                // Another program listens there: try another.
            }
        }
    }

    /// <summary>The window has the server open the saved game once its first frame shows.</summary>
    [Fact]
    public async Task A_server_held_back_listens_at_once_and_opens_the_saved_game_only_once_let_go()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-").FullName;
        var database = new FileInfo(Path.Combine(folder, "server.db"));
        var letGo = new TaskCompletionSource();
        try
        {
            var start = LocalServerHost.Start(folder, Clock, openAfter: letGo.Task);
            await start.Listening;
            Assert.NotSame(start.Opened, await Task.WhenAny(start.Opened, Task.Delay(TimeSpan.FromSeconds(1))));
            database.Refresh();
            Assert.Equal(0, database.Length);

            letGo.SetResult();
            await using var host = await start.Opened;
            database.Refresh();
            Assert.True(database.Length > 1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The window waits for the address: it would wait for ever, and the server for its frame.</summary>
    [Fact]
    public async Task A_server_held_back_that_cannot_listen_says_so_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("wendra-").FullName;
        var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            var port = ((IPEndPoint)taken.LocalEndpoint).Port;
            var held = new TaskCompletionSource().Task;
            var start = LocalServerHost.Start(folder, Clock, access: new(Open: true, port), openAfter: held);
            var error = await Record.ExceptionAsync(() => start.Listening.WaitAsync(TimeSpan.FromSeconds(30)));
            Assert.Equal(port, Assert.IsType<PortTakenException>(error).Port);
        }
        finally
        {
            taken.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The writer's commits hand the copying of the log into the file to a connection of its own.</summary>
    [Fact]
    public async Task The_log_is_copied_into_the_file_once_it_has_grown_and_its_pages_read_as_written()
    {
        SignUp();
        Setup.Run(world => world.Db.Execute($"CREATE TABLE scratch (page BLOB)"));
        var before = new FileInfo(DatabaseFile).Length;
        // Fifty pages of four kilobytes at a commit: half as many again as SQLite lets the log hold.
        for (var commit = 0; commit < 30; commit++)
            Setup.Run(world => world.Db.Execute($"INSERT INTO scratch VALUES (randomblob(200000))"));

        // The file itself grows only as the log is copied into it: the first copy holds some twenty commits' pages.
        var copied = System.Diagnostics.Stopwatch.StartNew();
        while (new FileInfo(DatabaseFile).Length < before + (2 << 20) && copied.Elapsed < TimeSpan.FromSeconds(10))
            await Task.Delay(10);
        Assert.True(new FileInfo(DatabaseFile).Length >= before + (2 << 20), "The log was never copied.");
        Assert.Equal(30, Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM scratch")));

        // The copy under way is waited for at the end, and the closing takes the rest and the log away.
        await Host.DisposeAsync();
        Assert.False(File.Exists(DatabaseFile + "-wal"));
        Assert.Equal((30L, 30L * 200000), ScratchPages());
    }

    /// <summary>
    /// Commits one after another, as a village is seeded, give a copy beside them no moment in which it has the whole
    /// log, which then never starts again from its beginning: the writer copies the rest itself at the bound.
    /// </summary>
    [Fact]
    public async Task A_run_of_large_commits_leaves_a_log_no_longer_than_its_bound_and_a_commit()
    {
        SignUp();
        Setup.Run(world => world.Db.Execute($"CREATE TABLE scratch (page BLOB)"));
        // Three times the bound in commits of some fifty pages each.
        const int Commits = 3 * LogFolding.Bound / 50;
        long longest = 0;
        for (var commit = 0; commit < Commits; commit++)
        {
            Setup.Run(world => world.Db.Execute($"INSERT INTO scratch VALUES (randomblob(200000))"));
            longest = Math.Max(longest, new FileInfo(DatabaseFile + "-wal").Length);
        }

        // Each page in the log carries a header of 24 bytes, and the log one of 32.
        const long Page = 4096 + 24;
        Assert.InRange(longest, 1, 32 + (LogFolding.Bound + 2 * 50) * Page);
        await Host.DisposeAsync();
        Assert.Equal((Commits, Commits * 200000L), ScratchPages());
    }

    /// <summary>
    /// The copy of the log as the saved game opens cannot run beside what its own connection still holds open, which
    /// the failure names, to be told while the game opens all the same; the log keeps every page for a later copy.
    /// </summary>
    [Fact]
    public void A_copy_of_the_log_held_up_at_opening_names_what_held_it_and_is_made_once_that_ends()
    {
        var file = Path.Combine(Folder, "notes.db");
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        void Run(string statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = statements;
            command.ExecuteNonQuery();
        }

        Run("PRAGMA journal_mode = WAL; CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('a')");
        using (var question = connection.CreateCommand())
        {
            // Stepped to its first row and not reset.
            question.CommandText = "SELECT text FROM notes";
            using var reading = question.ExecuteReader();
            Assert.True(reading.Read());
            var held = Assert.IsType<LogNotCopiedException>(LogFolding.CopyAtOpening(connection));
            Assert.Contains(
                "holds the statements \"SELECT text FROM notes\" open and a transaction that reads", held.Message);
            Assert.Contains("database table is locked", held.Message);
        }

        // Every statement done, in a transaction begun and not ended.
        Run("BEGIN; SELECT COUNT(*) FROM notes");
        Assert.Contains(
            "holds no statement open and a transaction that reads, begun and not ended",
            LogFolding.CopyAtOpening(connection)?.Message);
        Run("COMMIT");

        Assert.True(new FileInfo(file + "-wal").Length > 0);
        Assert.Null(LogFolding.CopyAtOpening(connection));
        Assert.Equal(0, new FileInfo(file + "-wal").Length);
        using var count = new SqliteCommand("SELECT COUNT(*) FROM notes", connection);
        Assert.Equal(1L, count.ExecuteScalar());
    }

    private (long Rows, long Bytes) ScratchPages()
    {
        using var file = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False;Mode=ReadOnly");
        file.Open();
        using var count = file.CreateCommand();
        count.CommandText = "SELECT COUNT(*), SUM(length(page)) FROM scratch";
        using var read = count.ExecuteReader();
        Assert.True(read.Read());
        return (read.GetInt64(0), read.GetInt64(1));
    }

    [Fact]
    public async Task A_flipped_byte_names_the_damaged_row_and_leaves_the_file_as_it_was()
    {
        var id = SignUp();
        FlipWear(id);
        await Host.DisposeAsync();
        var before = SHA256.HashData(File.ReadAllBytes(DatabaseFile));

        var error = await Assert.ThrowsAsync<SavedGameException>(() => LocalServerHost.StartAsync(Folder, Clock));
        Assert.Contains(
            $"{DatabaseFile} is damaged: the row {id} of the table players has an unreadable wear", error.Message);
        Assert.Equal(before, SHA256.HashData(File.ReadAllBytes(DatabaseFile)));
        Assert.False(File.Exists(DatabaseFile + "-wal"));
    }

    [Fact]
    public void A_row_damaged_in_play_stops_the_server_once_and_for_all()
    {
        var id = SignUp();
        Call("user.mypage");
        FlipWear(id);

        Assert.Throws<HttpRequestException>(() => Send("user.mypage"));
        var fault = Assert.IsType<SavedGameException>(Assert.Single(Faults));
        Assert.Contains($"the row {id} of the table players", fault.Message);

        // Nothing is read or written any more, and the damage is not reported again.
        Assert.Throws<HttpRequestException>(() => Send("user.mypage"));
        Assert.Single(Faults);
        Faults.Clear();
    }

    [Fact]
    public void A_friend_damaged_in_play_is_named_by_the_list_that_reads_a_few_of_their_columns()
    {
        var (friend, _, _, _) = SignUpWithFriend();
        Call("friend.list");
        FlipWear(friend);

        Assert.Throws<HttpRequestException>(() => Send("friend.list"));
        var fault = Assert.IsType<SavedGameException>(Assert.Single(Faults));
        Assert.Contains($"the row {friend} of the table players has an unreadable wear", fault.Message);
        Faults.Clear();
    }

    /// <summary>
    /// Each value is read by the kind it is stored as; a kind other than its column's is damage, and so is a number
    /// beyond what the column holds.
    /// </summary>
    [Theory]
    [InlineData("level = 'seven'", "level")]
    [InlineData("money = 1e300", "money")]
    [InlineData("hp_counted_at = x'00'", "hp_counted_at")]
    [InlineData("comment = x'41'", "comment")]
    [InlineData("level = 4294967296", "level")]
    [InlineData("last_login_at = 999999999999999", "last_login_at")]
    [InlineData("birthday = 4295706296", "birthday")]
    [InlineData("sex = 4294967297", "sex")]
    public void A_value_of_another_kind_than_its_column_holds_is_damage_and_never_read_as_zero(
        string change, string column)
    {
        var id = SignUp();
        Call("user.mypage");
        Setup.Run(world => world.Db.Execute(
            FormattableStringFactory.Create($"UPDATE players SET {change} WHERE id = {{0}}", id)));

        Assert.Throws<HttpRequestException>(() => Send("user.mypage"));
        Assert.Contains(
            $"the row {id} of the table players has an unreadable {column}", Assert.Single(Faults).Message);
        Faults.Clear();
    }

    /// <summary>A value at the edge of what its column holds is no damage: a saved game keeps reading.</summary>
    [Theory]
    [InlineData("birthday = 0")]
    [InlineData("birthday = 3652058")]
    [InlineData("sex = 1")]
    [InlineData("level = 2147483647")]
    public void A_value_at_the_edge_of_what_its_column_holds_still_reads(string change)
    {
        var id = SignUp();
        Call("user.mypage");
        Setup.Run(world => world.Db.Execute(
            FormattableStringFactory.Create($"UPDATE players SET {change} WHERE id = {{0}}", id)));

        Call("user.mypage");
        Assert.Empty(Faults);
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

    /// <summary>Flips one bit of the player's clothes, a list in JSON: its "[" becomes "{".</summary>
    private void FlipWear(int id) =>
        Setup.Run(world => world.Db.Execute($"UPDATE players SET wear = '{{' || substr(wear, 2) WHERE id = {id}"));
}

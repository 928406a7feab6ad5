using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Wendra.LocalServer.Storage;

namespace Wendra.Tests.Server;

/// <summary>The saved game beside a second copy of the game, its log, and damage.</summary>
public sealed class StorageTests : ServerTest
{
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

    /// <summary>Flips one bit of the player's clothes, a list in JSON: its "[" becomes "{".</summary>
    private void FlipWear(int id) =>
        Setup.Run(world => world.Db.Execute($"UPDATE players SET wear = '{{' || substr(wear, 2) WHERE id = {id}"));
}

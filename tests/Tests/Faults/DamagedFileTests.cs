/*
 * Damages the files of a saved farm one trial at a time and checks what the player meets. The
 * sweep saves a rich farm once, then reopens it with one file or one download folder spoiled: a
 * spoiled saved game must be refused, and anything else must lead back to the same holdings. The
 * remaining tests cover a lost user id, and run the real program on a virtual desktop to check
 * that it names the damaged file or row.
 */
using Microsoft.Data.Sqlite;
using Wendra.Desktop;
using Wendra.Harness.Window;
using Wendra.LocalServer.Storage;
using Wendra.Tests.Window;

namespace Wendra.Tests.Faults;

/// <summary>Each file of the data folder is deleted or cut short in turn; downloads go a folder at a time.</summary>
[Collection(Sweep.Collection)]
public sealed class DamagedFileTests(ITestOutputHelper output)
{
    private const string SavedGame = "server/server.db";
    private const int InputsAmongBrokenPictures = 100;

    /// <summary>
    /// Written as a trial's tuple prints itself, for example (server/server.db, Halved), so a
    /// changed path or damage name must be changed here too.
    /// </summary>
    private static readonly string[] Sample =
    [
        .. Enum.GetValues<Damage>().Select(damage => $"({SavedGame}, {damage})"),
        "(files/uuid_prod, Deleted)", "(files/master_crop, Halved)", "(files/CACHE/CROP/ANIM/, Halved)",
    ];

    private enum Damage
    {
        Deleted,
        Emptied,
        Halved,
        Nibbled,
    }

    [Fact]
    public void The_same_farm_opens_or_the_player_is_told_that_it_cannot()
    {
        // These outlive the game, which is closed before the sweep starts. The clock's time is
        // kept so that each trial reopens the farm at the moment it was saved, and no time passes
        // that could alter the holdings.
        SavedFiles saved;
        string holdings;
        DateTimeOffset now;
        using (var game = TestGame.AtFarm(Beginnings.Rich))
        {
            new WayHome(game).Go();
            (saved, holdings, now) = (new SavedFiles(game.DataFolder), Holdings.OnServer(game), game.Clock.GetUtcNow());
        }

        using (saved)
        {
            // Two pictures in files/CACHE/CROP/ANIM/ share the key of their folder, final slash
            // included, and so make one group; any other file is a group by itself. Each group is
            // tried with all four damages.
            Sweep.Run(
                output,
                from name in saved.Names.Select(name => name.Replace('\\', '/'))
                group name by IsDownload(name) ? name[..(name.LastIndexOf('/') + 1)] : name into files
                from damage in Enum.GetValues<Damage>()
                select (files.Key, damage),
                Sample,
                trial => Try(trial.Key, trial.damage));
        }

        void Try(string path, Damage damage)
        {
            // The trials share the saved files, so each damages a SavedFiles of its own.
            using var damaged = new SavedFiles(saved.Folder);
            var full = Path.Combine(damaged.Folder, path);
            Array.ForEach(IsDownload(path) ? Directory.GetFiles(full) : [full], file => Inflict(damage, file));
            if (path == SavedGame)
            {
                // Without a readable saved game there is no farm to compare, so the refusal is the
                // whole check.
                Assert.Throws<SavedGameException>(() => new TestGame(damaged, now));
                return;
            }

            using var game = new TestGame(damaged, now);
            new WayHome(game).Go();
            // A new id would mean that the game had begun a new player instead of finding the old
            // one.
            Assert.Equal(0, game.Wire.Count("issue_uuid"));
            Assert.Equal(holdings, Holdings.OnServer(game));
            Holdings.AssertAgreed(game);
            if (IsDownload(path))
                new RandomPlayer(game, seed: 0).Play(InputsAmongBrokenPictures);
        }
    }

    [Fact]
    public void Without_any_user_id_the_player_is_told_before_a_new_game_begins()
    {
        using var game = TestGame.AtFarm();
        game.Step();
        // The id is deleted while the game is open; the restart makes the title look for it
        // afresh.
        UserFiles.DeleteUuid();
        game.Restart();
        game.OpenTitle();
        game.Tap(TestGame.StartCaption);
        game.WaitForText("ユーザ情報が見つからないため");
        game.Locate("OK");
        game.Screenshot("user-id-lost");
        // Checked while the message still stands: no id may be requested before the player has
        // tapped OK.
        Assert.Equal(0, game.Wire.Count("issue_uuid"));
        game.Tap("OK");
        game.WaitForScene(SceneName.UserEntry);
    }

    [DisplayFact]
    public void The_program_names_a_damaged_saved_game_and_leaves_it_as_it_is()
    {
        using var desktop = new VirtualDesktop();
        var file = new FileInfo(Path.Combine(desktop.DataFolder, SavedGame));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, "Not a database.");

        Assert.Contains($"セーブデータ {file.FullName} が壊れています", desktop.LaunchInVain());
        Assert.Equal("Not a database.", File.ReadAllText(file.FullName));
    }

    [DisplayFact]
    public async Task The_program_names_a_damaged_row_and_leaves_the_saved_game_as_it_is()
    {
        using var desktop = new VirtualDesktop();
        await using (var server = await GameRun.StartServerAsync(desktop.DataFolder, desktop.Clock))
        {
            server.Setup.CreatePlayer();
            // Puts a brace in place of the first character of wear in every row of players: abc
            // becomes {bc. The brace is doubled only because the string is interpolated.
            server.Setup.Run(world => world.Db.Execute($"UPDATE players SET wear = '{{' || substr(wear, 2)"));
        }

        var file = Path.Combine(desktop.DataFolder, SavedGame);
        // Read after the server is disposed, so the comparison covers the launch alone.
        var before = File.ReadAllBytes(file);
        var complaint = desktop.LaunchInVain();
        Assert.Contains($"セーブデータ {file} が壊れています", complaint);
        Assert.Contains($"{file} is damaged: the row ", complaint);
        Assert.Contains(" of the table players has an unreadable wear.", complaint);
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [DisplayFact]
    public void A_row_damaged_in_play_stops_the_program_with_its_name()
    {
        using var farm = Farm();
        using var desktop = new VirtualDesktop();
        farm.CopyTo(desktop.DataFolder);
        using var window = new RealWindow(desktop);
        using var guide = new TestGame(farm, desktop.Clock.GetUtcNow());
        window.WaitForTitle(guide);
        var saved = Path.Combine(desktop.DataFolder, SavedGame);
        // The row is spoiled after the title shows and before the start is clicked, so the program
        // meets it in play. With pooling off, disposing the connection closes the file instead of
        // keeping it open in a pool.
        using (var beside = new SqliteConnection($"Data Source={saved};Pooling=False"))
        {
            beside.Open();
            using var damage = beside.CreateCommand();
            damage.CommandText = "UPDATE players SET wear = '{' || substr(wear, 2)";
            damage.ExecuteNonQuery();
        }

        window.ClickStart(guide);
        Assert.Contains(" of the table players has an unreadable wear.", window.WaitToStop());
    }

    private static SavedFiles Farm()
    {
        using var game = TestGame.AtFarm();
        return new SavedFiles(game.DataFolder);
    }

    /// <summary>
    /// Expects forward slashes, which is why the sweep replaces backslashes before it asks.
    /// </summary>
    private static bool IsDownload(string path) => path.Contains("/CACHE/") || path.StartsWith("cache/",
        StringComparison.Ordinal);

    private static void Inflict(Damage damage, string path)
    {
        if (damage == Damage.Deleted)
        {
            File.Delete(path);
            return;
        }

        // OpenWrite keeps the existing content, so the new length can be worked out from the old:
        // 100 bytes become 50 when halved and 97 when nibbled, and a file of two bytes nibbles
        // down to 0, not below. Emptied takes the default branch.
        using var file = File.OpenWrite(path);
        file.SetLength(damage switch
        {
            Damage.Halved => file.Length / 2,
            Damage.Nibbled => Math.Max(0, file.Length - 3),
            _ => 0,
        });
    }
}

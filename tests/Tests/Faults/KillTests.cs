/*
 * Kills the real program at a seeded point of farming, downloading or registering, then checks
 * what its saved files still hold. For each seed, Try has Prepare build the starting files and
 * walks Moves in the window beside an in-process guide game. The last number that Moves yielded is
 * what the player had seen done. After the kill the files are opened twice: by the real program,
 * which must reach its title again, and by an in-process game, whose state is compared with that
 * number.
 */
using System.IO.Compression;
using Wendra.Harness.Window;
using Wendra.LocalServer.Downloads;
using Wendra.Tests.Window;

namespace Wendra.Tests.Faults;

/// <summary>The real program is killed outright, a random while after a random one of its player's moves.</summary>
[Collection(Sweep.Collection)]
public sealed class KillTests(ITestOutputHelper output)
{
    private const int Kills = 50;
    private const string Name = "midori";

    /// <summary>
    /// Plowed in this order, which the count of kept cells relies on.
    /// </summary>
    private static readonly int[] Cells = [447, 448, 422];

    /// <summary>
    /// Cast from seed % 3, so the order decides which seed plays what: seed 4 is a Download. A
    /// fourth member would not be picked until that divisor changes.
    /// </summary>
    private enum Activity
    {
        Farming,
        Download,
        Registration,
    }

    [DisplayFact]
    public void It_starts_again_and_keeps_every_answered_action() => Sweep.Run(
        output,
        Enumerable.Range(0, Kills).Select(seed => (Activity: (Activity)(seed % 3), Seed: seed)),
        kill => kill.Seed == 0,
        kill => Try(kill.Activity, kill.Seed));

    /// <summary>
    /// Registration starts with no player, Download with one that has not entered the farm, and
    /// Farming with the farm already loaded once.
    /// </summary>
    private static SavedFiles Prepare(Activity activity) => Killing.Prepare(game =>
    {
        if (activity != Activity.Registration)
            game.InstallPlayer();
        if (activity == Activity.Farming)
        {
            game.EnterFarm();
            game.WaitForFarm();
        }
    });

    /// <summary>Plays on, pausing after each move with the count of actions that the window shows as done.</summary>
    private static IEnumerable<int> Moves(Activity activity, RealWindow window, TestGame guide)
    {
        window.ClickStart(guide);
        if (activity != Activity.Farming)
        {
            window.Click(guide, "はい");
            window.Click(guide, "はい");
        }

        yield return 0;
        if (activity == Activity.Registration)
        {
            window.Click(guide, "parts_156");
            window.Click(guide, "次へ");
            window.Click(guide, "ここをタップして名前入力");
            window.Type(guide, Name);
            foreach (var label in (string[])["次へ", "女性", "次へ", "はい"])
            {
                window.Click(guide, label);
                yield return 0;
            }

            // The guide must get past the fading of the loading picture, as the window will.
            guide.WaitForText("ウェンドラへようこそ");
            guide.Play(4);
            window.WaitToShow(guide, "はい");
            yield return 1;
        }

        // Each cell yields its index twice, before its clicks and after its OK, as that OK alone
        // does not show the plowing done. Only the next round, once the shop button shows again,
        // yields a higher number. The whole farming run yields 0, 0, 0, 1, 1, 2, 2.
        foreach (var (done, cell) in (activity == Activity.Farming ? Cells : []).Index())
        {
            guide.WaitForFarm();
            window.WaitToShow(guide, "ショップ");
            yield return done;
            window.ClickAt(guide, guide.CellPoint(cell));
            window.WaitToShow(guide, "キャンセル");
            window.ClickAt(guide, guide.CellPoint(cell));
            window.Click(guide, "OK");
            yield return done;
        }
    }

    private void Try(Activity activity, int seed)
    {
        // The seed fixes both draws, the moves first and then the delay, so a failing case can be
        // played again with the same numbers.
        var dice = new Random(seed);
        // The upper bound of Next is exclusive: Farming takes 2 to 7 of its seven yields,
        // Registration 1 to 6 of its six. Download yields once, so only its delay, up to 12
        // seconds, varies the kill.
        var (moves, longestDelay) = activity switch
        {
            Activity.Farming => (dice.Next(2, 8), 300),
            Activity.Download => (1, 12_000),
            _ => (dice.Next(1, 7), 1000),
        };
        using var start = Prepare(activity);
        using var desktop = new VirtualDesktop();
        var answered = Killing.PlayAndKill(start, desktop, (window, guide) =>
        {
            // Moves is lazy, so Take stops it right at the chosen yield and no later click is made
            // before the kill.
            var answered = Moves(activity, window, guide).Take(moves).Last();
            Thread.Sleep(dice.Next(longestDelay));
            return answered;
        });

        using var remains = new SavedFiles(desktop.DataFolder);
        using var game = new TestGame(remains, desktop.Clock.GetUtcNow());
        using (var again = new RealWindow(desktop))
        {
            game.OpenTitle();
            again.WaitToShow(game, "startRange");
            again.Close();
        }

        game.PassTitle();
        // TakeWhile counts plowed cells only up to the first unplowed one, so a gap in the order
        // shows as too few.
        var kept = activity == Activity.Registration
            ? game.Server.Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM players WHERE name = {Name}"))
            : game.Server.Setup.ReadFarm(farm => Cells.TakeWhile(farm.IsPlowed).Count());
        output.WriteLine($"{activity} {seed}: {remains.Names.Count()} files, {answered} answered, {kept} kept");
        // One more than answered is allowed, as the last action may have been saved before the
        // window showed it.
        Assert.InRange(kept, answered, answered + 1);
        var isRegistered = activity != Activity.Registration || kept > 0;
        Assert.Equal(isRegistered ? SceneName.MainFarm : SceneName.UserEntry, game.Scene);
        if (activity == Activity.Registration)
            return;

        game.WaitForFarm();
        Holdings.AssertAgreed(game);
        foreach (var archive in Archive.All)
            AssertUnpacked(archive);
    }

    private static void AssertUnpacked(Archive archive)
    {
        // Compares unpacked lengths, so a picture cut short by the kill fails, and a missing one
        // throws.
        using var zip = new ZipArchive(new MemoryStream(archive.Zip));
        var folder = PicturePaths.CachePath(archive.Address[..(archive.Address.LastIndexOf('/') + 1)]);
        Assert.All(zip.Entries, entry => Assert.Equal(entry.Length, new FileInfo(folder + entry.FullName).Length));
    }
}

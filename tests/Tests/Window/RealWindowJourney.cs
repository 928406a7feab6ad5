using Microsoft.Data.Sqlite;
using SkiaSharp;
using Wendra.Desktop;
using Wendra.Desktop.Platform;
using Wendra.Game.App.Scenes;
using Wendra.Harness;
using Wendra.Harness.Window;

namespace Wendra.Tests.Window;

public sealed class RealWindowJourney
{
    [DisplayFact]
    public void A_player_registers_with_mouse_and_keys_in_a_window_of_another_shape()
    {
        using var desktop = new VirtualDesktop();
        using var window = new RealWindow(desktop);
        window.Resize(900, 700);
        Register(window, "みどり子");

        // A reader beside the program sees what it has stored; a second server would be refused the file.
        var database = Path.Combine(GameRun.ServerFolder(desktop.DataFolder), "server.db");
        using var witness = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        witness.Open();
        using var query = witness.CreateCommand();
        query.CommandText = "SELECT COUNT(*) FROM players WHERE name = 'みどり子'";
        window.WaitUntil(() => query.ExecuteScalar() is > 0L, "the new player");
        window.Close();
    }

    [DisplayFact]
    public void The_window_reopens_where_it_was_left_with_the_backdrop_beside_the_game_and_no_sound_chatter()
    {
        using var desktop = new VirtualDesktop();
        var kept = SKRectI.Create(130, 90, 1000, 400);
        using var guide = new TestGame();
        guide.OpenTitle();
        guide.WaitUntil(() => guide.Pictures.Any(name => name.Contains("banner/title.png")));
        using (var first = new RealWindow(desktop, ("ALSOFT_DRIVERS", "alsa")))
        {
            first.Resize(kept.Width, kept.Height, kept.Left, kept.Top);
            first.WaitUntil(() => first.Area == kept, "the window to move");

            // Drawn at its new size, it has heard of its new place too.
            first.WaitToMatch(guide);
            first.Close();
            Assert.DoesNotContain("ALSA", first.Complaints);
        }

        var log = File.ReadAllLines(Path.Combine(desktop.DataFolder, LogFile.FileName));
        Assert.InRange(log.Count(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase)), 0, 1);

        using var again = new RealWindow(desktop);
        again.WaitToMatch(guide);
        Assert.Equal(kept, again.Area);
        using var seen = SKBitmap.FromImage(again.Capture());
        Assert.NotEqual(SKColors.Black, seen.GetPixel(20, kept.Height / 2));
        again.Close();
    }

    [DisplayFact]
    public void A_framed_window_opens_where_and_as_large_as_it_was_left_launch_after_launch()
    {
        using var desktop = new VirtualDesktop(framed: true);
        var places = new List<SKRectI>();
        using (var first = new RealWindow(desktop))
        {
            first.Resize(900, 560, 300, 200);
            first.WaitUntil(() => first.Area.Size == new SKSizeI(900, 560), "the window to take its new size");
            places.Add(first.Area);
            first.Close();
        }

        for (var launch = 0; launch < 3; launch++)
        {
            using var again = new RealWindow(desktop);
            // The window manager frames it after it is first shown; it is moved back soon after.
            Thread.Sleep(TimeSpan.FromSeconds(2));
            places.Add(again.Area);
            again.Close();
        }

        Assert.All(places, place => Assert.Equal(places[0], place));
    }

    /// <summary>
    /// The program on this machine's clock and the guide on Japan's agree on every banner and hour, since the village
    /// keeps Japan's clock whatever the machine's zone.
    /// </summary>
    [DisplayFact]
    public void The_ranking_result_opens_by_clicks_and_shows_what_the_guide_shows()
    {
        using var start = RankedLastWeek();
        using var desktop = new VirtualDesktop();
        start.CopyTo(desktop.DataFolder);
        using var window = new RealWindow(desktop);
        using var guide = new TestGame(start, DateTimeOffset.UtcNow);
        var specials = 0;
        guide.Wire.Rewrite("ranking.list", answer => specials = answer["special"]!.AsArray().Count);
        window.ClickStart(guide);
        guide.WaitForFarm();
        window.Click(guide, "メニュー");
        window.Click(guide, "ランキング");
        guide.WaitForText("┗");
        guide.Play(1);
        window.WaitToMatch(guide);
        window.Screenshot("window-ranking-list");

        // The weekly sales come first after the specials.
        var sales = $"Row{specials}";
        for (var turn = 0; turn < 5 && !guide.CanTap(sales); turn++)
            window.Wheel(guide, -2, guide.Stage.ScreenSize / 2);
        window.Click(guide, sales);
        window.Click(guide, "前回結果");
        window.WaitToShow(guide, "報酬を受け取りました");
        guide.Play(1);
        window.WaitToMatch(guide);
        window.Screenshot("window-ranking-result");
        window.Close();
    }

    private static SavedFiles RankedLastWeek()
    {
        using var game = new TestGame(saved: null, DateTimeOffset.UtcNow);
        game.InstallPlayer();
        game.Server.Setup.AddWeeklyScore(25000);
        game.Server.Setup.AddWeeklyScore(900000, weeksAgo: 1);
        game.EnterFarm();
        game.WaitForFarm();
        return new SavedFiles(game.DataFolder);
    }

    [WindowsBuildFact]
    public void The_windows_build_under_wine_makes_its_own_folder_plays_to_the_farm_and_reopens_it()
    {
        using var desktop = VirtualDesktop.UnderWine(WindowsBuildFactAttribute.Program);
        using var guide = new TestGame();
        using (var window = new RealWindow(desktop))
        {
            // Wine hears a key newly bound to a kana as no letter at all, so the name is typed in letters.
            Register(window, guide, "Wine", window.Screenshot);
            guide.WaitForScene(SceneName.MainFarm);
            // The registration fades into the farm meanwhile.
            guide.Play(90);
            window.WaitToShow(guide, "はい");
            window.Screenshot("windows-farm");
            window.Close();
        }

        Assert.True(File.Exists(Path.Combine(GameRun.ServerFolder(desktop.DataFolder), "server.db")));
        guide.Restart();
        using var again = new RealWindow(desktop);
        PassTitle(again, guide);
        guide.WaitForScene(SceneName.MainFarm);
        guide.Play(90);
        again.WaitToShow(guide, "はい");
        again.Screenshot("windows-farm-again");
        again.Close();
    }

    private static void Register(RealWindow window, string name)
    {
        using var guide = new TestGame();
        Register(window, guide, name);
    }

    /// <summary>Registers a new player; each screen that the window shows before a click may be kept.</summary>
    private static void Register(RealWindow window, TestGame guide, string name, Action<string>? shot = null)
    {
        var step = 0;
        void Click(string label)
        {
            window.WaitToShow(guide, label);
            shot?.Invoke($"windows-{++step:00}");
            window.Click(guide, label);
        }

        PassTitle(window, guide, Click);
        foreach (var label in (string[])["parts_156", "次へ", "ここをタップして名前入力"])
            Click(label);
        window.Type(guide, name);
        foreach (var label in (string[])["次へ", "女性", "次へ", "はい"])
            Click(label);
    }

    private static void PassTitle(RealWindow window, TestGame guide, Action<string>? click = null)
    {
        window.ClickStart(guide);
        while (IsAskedToDownload(guide))
            (click ?? (label => window.Click(guide, label)))("はい");
    }

    private static bool IsAskedToDownload(TestGame guide)
    {
        guide.Play(1);
        guide.WaitUntil(() => guide.Scene != SceneName.Title || guide.CanTap("はい"), seconds: 120);
        return guide.Scene == SceneName.Title;
    }
}

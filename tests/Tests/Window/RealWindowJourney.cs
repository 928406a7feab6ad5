using Microsoft.Data.Sqlite;
using SkiaSharp;
using Wendra.Desktop;
using Wendra.Desktop.Platform;
using Wendra.Harness.Window;
using Wendra.LocalServer.Bonuses;

namespace Wendra.Tests.Window;

public sealed class RealWindowJourney
{
    /// <summary>Rows of the underline's colour that only the thick one of a segment fills.</summary>
    private const int SegmentRun = 4;

    /// <summary>Rows of ink that only the caret fills, which stands taller than the glyphs.</summary>
    private const int CaretRun = 31;

    /// <summary>More than the well's outline spans across.</summary>
    private const int OutlineWidth = 6;

    /// <summary>The share of the window's width that the input bar's well spans, from the left.</summary>
    private const float WellWidth = 0.75f;

    [DisplayFact]
    public void A_player_registers_with_mouse_and_keys_in_a_window_of_another_shape()
    {
        using var desktop = new VirtualDesktop();
        using var window = new RealWindow(desktop);
        window.Resize(900, 700);
        Register(window, "みどり子");
        WaitForPlayer(window, desktop, "みどり子");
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
        using (var first = new RealWindow(desktop, new EnvironmentSetting("ALSOFT_DRIVERS", "alsa")))
        {
            first.Resize(kept.Width, kept.Height, kept.Left, kept.Top);
            first.WaitUntil(() => first.Area == kept, "the window to move");

            // Drawn at its new size, it has heard of its new place too.
            first.WaitToMatch(guide);
            first.Close();
            Assert.DoesNotContain("ALSA", first.Complaints);
        }

        // What the sound library said as the device did not open is kept in the log, in its own words.
        var log = File.ReadAllLines(Path.Combine(desktop.DataFolder, LogFile.FileName));
        var sound = log.Where(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.InRange(sound.Count, 0, 1);
        Assert.All(sound, line => Assert.Contains("ALSA lib ", line, StringComparison.Ordinal));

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
        SKRectI left;
        using (var first = new RealWindow(desktop))
        {
            first.Resize(900, 560, 300, 200);
            first.WaitUntil(() => first.Area.Size == new SKSizeI(900, 560), "the window to take its new size");
            // The window manager may move it a little after it has taken its size.
            left = first.WaitToStandStill();
            first.Close();
        }

        for (var launch = 2; launch <= 4; launch++)
        {
            // The window manager frames it after it is first shown; it is moved back soon after, later on a busy
            // machine. The last launch meets a window manager that takes its time, as under load, and frames the
            // window only once it has shown for a while.
            using var again = launch < 4
                ? new RealWindow(desktop)
                : desktop.OpenWhileWindowManagerStalls(TimeSpan.FromSeconds(1));
            var seen = again.Area;
            // Under load it once stood a pixel off: whether the place kept or the reopening was off tells which.
            again.WaitUntil(
                () => (seen = again.Area) == left,
                () => $"launch {launch} to stand where the window was left, {left}, not {seen}, with "
                    + File.ReadAllText(Path.Combine(desktop.DataFolder, WindowPlace.FileName)) + " kept");
            again.Close();
        }

        // Left maximised, it opens so, and restoring it brings it back to where it stood.
        using (var maximised = new RealWindow(desktop))
        {
            maximised.WaitUntil(() => maximised.Area == left, "the window to stand where it was left");
            maximised.DoubleClickTitleBar();
            maximised.WaitUntil(() => maximised.Area.Width > left.Width, "the window to be maximised");
            maximised.Close();
        }

        using var restored = new RealWindow(desktop);
        restored.WaitUntil(() => restored.Area.Width > left.Width, "the window to open maximised");
        restored.DoubleClickTitleBar();
        var now = restored.Area;
        restored.WaitUntil(
            () => (now = restored.Area) == left,
            () => $"the window to be restored where it was left, {left}, not {now}");
        restored.Close();
    }

    /// <summary>
    /// A framed window that the player moves or sizes as soon as it has opened where it was left stays where and as
    /// large as they made it: only what the window manager did as it framed the window is undone. The program is held
    /// still meanwhile, so that it hears of the player's move while it still puts the window back.
    /// </summary>
    [DisplayFact]
    public void A_reopened_window_that_the_player_moves_at_once_stays_where_they_put_it()
    {
        using var desktop = new VirtualDesktop(framed: true);
        var left = SKRectI.Create(300, 200, 900, 560);
        var moves = new (string How, Action<RealWindow> Move)[]
        {
            ("moved and sized", window => window.Resize(800, 500, 500, 350)),
            ("dragged by its title bar", window => window.DragTitleBar(150, 100)),
        };
        foreach (var (how, move) in moves)
        {
            KeepPlace(desktop, left);
            using var window = new RealWindow(desktop);
            window.WaitUntil(() => window.Area == left, "the window to stand where it was left");
            SKRectI moved;
            using (window.Hold())
            {
                move(window);
                moved = window.WaitToStandStill();
            }

            Assert.NotEqual(left, moved);
            var shown = window.FramesShown;
            var seen = window.Area;
            window.WaitUntil(
                () => window.FramesShown > shown + 2 * ReopenedPlace.FramesToSettle && (seen = window.Area) == moved,
                () => $"the window {how} to stay at {moved}, not {seen}");
            Assert.Equal(moved, window.WaitToStandStill());
            window.Close();
        }
    }

    /// <summary>
    /// A place kept from a window without a frame, in the display's corner or past its edge, opens framed with the
    /// whole frame on the display, as near the place as it fits, so that the player can take hold of its title bar;
    /// so too under a busy window manager, which frames it late and drops its size.
    /// </summary>
    [DisplayTheory]
    [InlineData(0, 0, false)]
    [InlineData(1000, 900, false)]
    [InlineData(0, 0, true)]
    public void A_window_kept_where_its_frame_would_stand_off_the_display_opens_with_the_frame_on_it(
        int x, int y, bool stalls)
    {
        using var desktop = new VirtualDesktop(framed: true);
        KeepPlace(desktop, SKRectI.Create(x, y, 900, 560));
        using var window = stalls
            ? desktop.OpenWhileWindowManagerStalls(TimeSpan.FromSeconds(1))
            : new RealWindow(desktop);
        var bounds = desktop.Bounds;
        var frame = window.Frame;
        // Framed, and on the display.
        window.WaitUntil(
            () => (frame = window.Frame).Width > 900 && bounds.Contains(frame),
            () => $"the frame {frame} on the display");
        window.WaitToStandStill();
        frame = window.Frame;
        Assert.True(bounds.Contains(frame), $"The frame {frame} stands off the display.");
        Assert.Equal(new SKSizeI(900, 560), window.Area.Size);
        // Moved no further than it must.
        Assert.True(frame.Left == 0 || frame.Right == bounds.Right, $"The frame {frame} was moved too far.");
        Assert.True(frame.Top == 0 || frame.Bottom == bounds.Bottom, $"The frame {frame} was moved too far.");
        window.Close();
    }

    /// <summary>
    /// A place kept from a window that filled the display without a frame opens framed, as large as the display holds
    /// it with its frame and in the shape that it had, rather than with its foot past the display's edge.
    /// </summary>
    [DisplayFact]
    public void A_window_kept_as_large_as_the_display_opens_with_its_frame_within_it()
    {
        using var desktop = new VirtualDesktop(framed: true);
        var bounds = desktop.Bounds;
        KeepPlace(desktop, bounds);
        using var window = new RealWindow(desktop);
        var frame = window.Frame;
        window.WaitUntil(
            () => (frame = window.Frame) != window.Area && bounds.Contains(frame),
            () => $"the frame {frame} within the display");
        var area = window.WaitToStandStill();
        frame = window.Frame;
        Assert.True(bounds.Contains(frame), $"The frame {frame} stands off the display.");
        Assert.Equal(bounds.Bottom, frame.Bottom);
        Assert.Equal(bounds.Width * area.Height / bounds.Height, area.Width);
        window.Close();
    }

    /// <summary>
    /// A press on the start whose release the window never hears, as it was hidden meanwhile, starts nothing, and
    /// the next click, on the settings, is heard the first time.
    /// </summary>
    [DisplayFact]
    public void The_click_after_a_press_whose_release_went_elsewhere_is_heard_and_that_press_taps_nothing()
    {
        using var desktop = new VirtualDesktop();
        using var window = new RealWindow(desktop);
        using var guide = new TestGame();
        window.WaitForTitle(guide);
        window.PressAndHide(guide, guide.Locate(TestGame.StartCaption));
        window.WaitToMatch(guide);
        window.ClickOnce(guide, "設定");

        // Both ways off the title ask first how to download; only the settings' way goes on to the settings.
        window.Click(guide, "はい");
        window.WaitToShow(guide, "BGM・SE");
        window.Close();
    }

    /// <summary>
    /// The program on this machine's clock and the guide on Japan's agree on every banner and hour, since the village
    /// keeps Japan's clock whatever the machine's zone.
    /// </summary>
    [DisplayFact]
    public void The_ranking_result_opens_by_clicks_and_shows_what_the_guide_shows()
    {
        using var start = SavedFiles.AtFarm(Journeys.Ranking.RankingJourney.RankedLastWeek);
        using var desktop = new VirtualDesktop();
        start.CopyTo(desktop.DataFolder);
        using var window = new RealWindow(desktop);
        using var guide = new TestGame(start, desktop.Clock.GetUtcNow());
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

    /// <summary>
    /// On a machine whose clock stands seconds before the village's midnight, the window and its guide open the farm
    /// at noon alike. The day's visit is counted, so a window that went by the machine's hours would pass into the next
    /// day before its guide and greet the player with that day's login bonus.
    /// </summary>
    [DisplayFact]
    public void A_journey_begun_seconds_before_the_villages_midnight_keeps_one_day_in_window_and_guide()
    {
        var midnight = new DateTimeOffset(2025, 6, 3, 0, 0, 0, VillageTime.Zone.BaseUtcOffset);
        var clock = WindowClock.OfRunOn(WindowClock.StartingAt(midnight - TimeSpan.FromSeconds(5)));
        using var start = SavedFiles.AtFarm(CountTodaysVisit, clock);
        using var desktop = new VirtualDesktop { Clock = clock };
        start.CopyTo(desktop.DataFolder);
        using var window = new RealWindow(desktop);
        using var guide = new TestGame(start, desktop.Clock.GetUtcNow());
        window.ClickStart(guide);
        guide.WaitForFarm();
        window.WaitToShow(guide, "ショップ");
        guide.Play(3);
        window.WaitToMatch(guide);
        window.Close();

        // The program counted no other day than the noon's.
        using var after = TestGame.OnCopyOf(desktop);
        Assert.Equal((DateOnly.FromDateTime(TestGame.Noon.DateTime), 1), Visits(after.Server.Setup));
    }

    /// <summary>
    /// A window told to start seconds before the village's midnight goes on by its own clock into the next day, and
    /// greets the player with that day's login bonus, as a guide that starts on that day does.
    /// </summary>
    [DisplayFact]
    public void A_window_started_seconds_before_the_villages_midnight_greets_the_next_day_with_its_bonus()
    {
        var midnight = new DateTimeOffset(TestGame.Noon.Date.AddDays(1), TestGame.Noon.Offset);
        using var start = SavedFiles.AtFarm(CountTodaysVisit, WindowClock.StartingAt(midnight.AddMinutes(-10)));
        using var desktop = new VirtualDesktop { Clock = WindowClock.StartingAt(midnight.AddSeconds(-2)) };
        start.CopyTo(desktop.DataFolder);
        using var window = new RealWindow(desktop);
        using var guide = new TestGame(start, midnight.AddSeconds(1));
        // A launch takes longer than that, as a rule.
        window.WaitUntil(() => desktop.Clock.GetUtcNow() > midnight, "the village's midnight");
        window.ClickStart(guide);
        guide.WaitForText("ログインボーナス");
        guide.Play(1.5);
        window.WaitToShow(guide, "了解");
        window.Close();

        using var after = TestGame.OnCopyOf(desktop);
        Assert.Equal((DateOnly.FromDateTime(midnight.DateTime), 2), Visits(after.Server.Setup));
    }

    /// <summary>
    /// Photo mode stands the window up on the display, though it opened in the middle, and each shape comes back at the
    /// size that the player gave it: the one lying as it was, the one standing as the player made it, not as the lying
    /// one turned.
    /// </summary>
    [DisplayFact]
    public void Photo_mode_turns_the_window_on_the_display_back_to_the_size_that_the_player_gave_each_shape()
    {
        using var farm = new FarmDesktop(framed: false);
        var desktop = farm.Desktop;
        // Where the last launch left it, which the game keeps as the player's place rather than one of its choosing.
        var middle = desktop.Bounds.Height / 2 - 320;
        KeepPlace(desktop, SKRectI.Create(232, middle, 1136, 640));
        var (window, guide) = farm.Open();
        var lying = StandInPhotoMode(window, guide);
        var stood = window.Area;
        window.WaitUntil(
            () => desktop.Bounds.Contains(stood = window.Area), () => $"the standing window {stood} on the display");

        var standing = new SKSizeI(420, 760);
        window.Resize(standing.Width, standing.Height);
        window.WaitUntil(() => window.Area.Size == standing, "the window to take the player's size");
        window.Click(guide, "UIRotate");
        var seen = window.Area.Size;
        window.WaitUntil(() => (seen = window.Area.Size) == lying, () => $"the lying size {lying}, not {seen}");
        window.Click(guide, "UIRotate");
        window.WaitUntil(
            () => (seen = window.Area.Size) == standing, () => $"the standing size {standing}, not {seen}");
        window.Screenshot("window-photo-standing-again");
        window.Close();
    }

    /// <summary>
    /// A window turned while it fills the display keeps filling it, and is restored in the game's new shape, at the
    /// size that the player gave that shape, not in the shape that it had when maximised.
    /// </summary>
    [DisplayFact]
    public void A_window_turned_while_maximised_is_restored_in_the_shape_of_the_game()
    {
        using var farm = new FarmDesktop();
        var (window, guide) = farm.Open();
        var lying = StandInPhotoMode(window, guide);
        var standing = window.Area.Size;

        window.DoubleClickTitleBar();
        window.WaitUntil(() => window.Area.Width > standing.Width, "the window to be maximised");
        window.Click(guide, "UIRotate");
        window.WaitToMatch(guide);
        window.DoubleClickTitleBar();
        var seen = window.Area.Size;
        window.WaitUntil(() => (seen = window.Area.Size) == lying, () => $"the lying size {lying}, not {seen}");
        window.WaitToMatch(guide);
        window.Screenshot("window-photo-restored-lying");
        window.Click(guide, "UIRotate");
        window.WaitUntil(
            () => (seen = window.Area.Size) == standing, () => $"the standing size {standing}, not {seen}");
        window.Close();
    }

    /// <summary>
    /// A window turned to stand moves only as far as it must to lie on the display, and turned back it lies where and
    /// as large as it lay, at sizes from the smallest to one larger than the game would make it. Closed while standing,
    /// it opens next time where it lay.
    /// </summary>
    [DisplayTheory]
    [InlineData(1136, 640, 200, 100, true)]
    [InlineData(1136, 640, 200, 600, false)]
    [InlineData(427, 240, 1100, 1000, false)]
    [InlineData(1500, 844, 40, 400, false)]
    public void A_window_turned_back_lies_where_and_as_large_as_it_lay(
        int width, int height, int x, int y, bool fitsStanding)
    {
        using var farm = new FarmDesktop();
        var (window, guide) = farm.Open();
        var lay = SKRectI.Empty;
        StandInPhotoMode(window, guide, () => lay = LieAt(window, SKRectI.Create(x, y, width, height)));
        var stood = window.WaitToStandStill();
        Assert.True(farm.Desktop.Bounds.Contains(stood), $"The standing window {stood} is off the display.");
        Assert.Equal(fitsStanding, stood.Location == lay.Location);

        window.Click(guide, "UIRotate");
        var seen = window.Area;
        window.WaitUntil(() => (seen = window.Area) == lay, () => $"the window to lie at {lay}, not {seen}");
        window.Click(guide, "UIRotate");
        window.WaitUntil(() => (seen = window.Area) == stood, () => $"the window to stand at {stood}, not {seen}");
        window.Close();

        var again = farm.Reopen();
        var opened = again.Area;
        again.WaitUntil(() => (opened = again.Area) == lay, () => $"the window to open at {lay}, not {opened}");
        again.Close();
    }

    /// <summary>
    /// A turn that a busy window manager carries out only after a while shows the turned screen, at the size it would
    /// have had at once.
    /// </summary>
    [DisplayFact]
    public void A_turn_that_a_busy_window_manager_makes_late_shows_the_turned_screen_at_its_size()
    {
        using var farm = new FarmDesktop();
        var (window, guide) = farm.Open();
        var lying = StandInPhotoMode(window, guide);
        var stood = window.WaitToStandStill();
        window.WaitToShow(guide, "UIRotate");
        using (var hold = farm.Desktop.HoldWindowManager())
        {
            window.Click(guide, "UIRotate");
            Assert.Equal(stood, window.Area);
            // Let go a while later: the match below takes its first look at the window still standing.
            _ = Task.Delay(TimeSpan.FromSeconds(2), TestContext.Current.CancellationToken)
                .ContinueWith(_ => hold.Dispose(), TaskScheduler.Default);
            window.WaitToMatch(guide);
        }

        Assert.Equal(lying, window.WaitToStandStill().Size);
        window.Close();
    }

    /// <summary>
    /// A standing window that the player has moved lies again where the player put it. One that was maximised as it
    /// turned, and was restored standing, lies again where it lay before it was maximised.
    /// </summary>
    [DisplayFact]
    public void A_turned_window_moved_by_the_player_or_maximised_lies_again_where_it_should()
    {
        using var farm = new FarmDesktop();
        var (window, guide) = farm.Open();
        var low = SKRectI.Create(200, 600, 1136, 640);
        var lay = SKRectI.Empty;
        StandInPhotoMode(window, guide, () => lay = LieAt(window, low));
        window.WaitToStandStill();
        window.Resize(640, 1136, 400, 60);
        var moved = window.WaitToStandStill();
        window.Click(guide, "UIRotate");
        var seen = window.Area;
        var where = SKRectI.Create(moved.Location, lay.Size);
        window.WaitUntil(() => (seen = window.Area) == where, () => $"the window to lie at {where}, not {seen}");

        lay = LieAt(window, low);
        window.DoubleClickTitleBar();
        window.Click(guide, "UIRotate");
        window.WaitToMatch(guide);
        window.DoubleClickTitleBar();
        window.WaitUntil(() => window.Area.Height > window.Area.Width, "the restored window to stand");
        var stood = window.WaitToStandStill();
        Assert.True(farm.Desktop.Bounds.Contains(stood), $"The standing window {stood} is off the display.");
        window.Click(guide, "UIRotate");
        window.WaitUntil(() => (seen = window.Area) == lay, () => $"the window to lie at {lay}, not {seen}");
        window.Close();
    }

    /// <summary>
    /// A standing window that the player has moved to where it would not lie on the display, and closed so, opens next
    /// time lying on the display, as near the place as it fits.
    /// </summary>
    [DisplayFact]
    public void A_window_closed_standing_where_it_could_not_lie_opens_lying_on_the_display()
    {
        using var farm = new FarmDesktop();
        var bounds = farm.Desktop.Bounds;
        var (window, guide) = farm.Open();
        StandInPhotoMode(window, guide, () => LieAt(window, SKRectI.Create(200, 100, 1136, 640)));
        var stood = window.WaitToStandStill();
        window.Resize(stood.Width, stood.Height, bounds.Right - stood.Width - 40, 60);
        var moved = window.WaitToStandStill();
        window.Close();

        var again = farm.Reopen();
        var opened = again.WaitToStandStill();
        Assert.True(bounds.Contains(opened), $"The window opened at {opened}, off the display.");
        Assert.Equal(moved.Top, opened.Top);
        again.Close();
    }

    /// <summary>Counts today as a day on which the player came, so that the next one brings a login bonus.</summary>
    private static void CountTodaysVisit(ServerSetup setup)
    {
        var me = setup.PlayerId;
        setup.OfferLoginBonuses();
        setup.Run(world => Attendance.Of(world.Db, world.Player(me)).Count(world.Today));
    }

    /// <summary>The last day on which the player came, and on how many they came in all.</summary>
    private static (DateOnly LastDay, int Days) Visits(ServerSetup setup)
    {
        var me = setup.PlayerId;
        var visits = setup.Run(world => Attendance.Of(world.Db, world.Player(me)));
        return (visits.LastDay, visits.DaysInAll);
    }

    /// <summary>Keeps a place for the window, as a launch that left it there does.</summary>
    private static void KeepPlace(VirtualDesktop desktop, SKRectI area)
    {
        Directory.CreateDirectory(desktop.DataFolder);
        File.WriteAllText(
            Path.Combine(desktop.DataFolder, WindowPlace.FileName),
            $"{area.Left} {area.Top} {area.Width} {area.Height} 0");
    }

    /// <summary>Moves and sizes the window as the player would, and gives where it then lies.</summary>
    private static SKRectI LieAt(RealWindow window, SKRectI area)
    {
        window.Resize(area.Width, area.Height, area.Left, area.Top);
        window.WaitUntil(() => window.Area.Size == area.Size, "the window to take the player's size");
        return window.WaitToStandStill();
    }

    /// <summary>
    /// Starts the game at its farm, where the player may first place the window, and opens photo mode; gives the size
    /// that the window had lying.
    /// </summary>
    private static SKSizeI StandInPhotoMode(RealWindow window, TestGame guide, Action? atFarm = null)
    {
        window.ClickStart(guide);
        guide.WaitForFarm();
        atFarm?.Invoke();
        var lying = window.Area.Size;
        window.Click(guide, "メニュー");
        window.Click(guide, "btn_menu_007");
        window.Click(guide, "写真");
        guide.WaitForScene(SceneName.Photo);
        window.WaitUntil(() => window.Area.Height > window.Area.Width, "the window to stand up");
        return lying;
    }

    /// <summary>
    /// Mozc, in the window: the caret follows its cursor in the kana, the segment being converted stands out and moves
    /// to the next on Right, and the candidates chosen are the name stored.
    /// </summary>
    [InputMethodFact]
    public void A_name_is_composed_with_a_real_input_method_and_its_segments_show_as_they_are_converted()
    {
        using var desktop = new VirtualDesktop();
        using var method = new InputMethod(desktop);
        using var guide = new TestGame();
        using var window = new RealWindow(desktop, method.ForProgram);
        const string name = "今日は雨";
        Register(window, guide, name, typing: () =>
        {
            guide.Type("", enter: false);
            window.WaitToMatch(guide);
            // The caret blinks: a second or so after a change it shows again.
            var settled = TimeSpan.FromSeconds(1.2);
            window.Strike("k", "y", "o", "u", "h", "a", "a", "m", "e");
            Thread.Sleep(settled);
            window.Screenshot("input-method-kana");
            window.WaitUntil(() => CaretOf(window) is not null, "the caret");
            var end = CaretOf(window)!.Value;
            window.Strike("Left", "Left");
            Thread.Sleep(settled);
            window.Screenshot("input-method-cursor");
            window.WaitUntil(() => CaretOf(window) < end - 40, "the caret two kana to the left");

            window.Strike("space");
            window.WaitUntil(() => SegmentOf(window) is not null, "the segment being converted");
            var first = SegmentOf(window)!.Value;
            Thread.Sleep(settled);
            window.Screenshot("input-method-segment");
            window.Strike("Right");
            Thread.Sleep(settled);
            window.Screenshot("input-method-next-segment");
            window.WaitUntil(() => SegmentOf(window) is { } next && next.From > first.To - 4, "the next segment");

            // The first Enter takes the candidates, the second the name.
            window.Strike("Return");
            window.WaitUntil(() => SegmentOf(window) is null, "the composition to be taken");
            window.Strike("Return");
            guide.Type(name);
        });
        WaitForPlayer(window, desktop, name);
        window.Close();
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
            WaitForPlayer(window, desktop, "Wine");
            // The registration fades into the farm meanwhile.
            guide.Play(90);
            window.WaitToShow(guide, "はい");
            window.Screenshot("windows-farm");
            Assert.Contains("ウェンドラはすでに起動しています", desktop.LaunchInVain());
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

    /// <summary>
    /// Waits until the server has stored a player of exactly that name. It reads the file beside the program, as a
    /// second server would be refused it.
    /// </summary>
    private static void WaitForPlayer(RealWindow window, VirtualDesktop desktop, string name)
    {
        var database = Path.Combine(GameRun.ServerFolder(desktop.DataFolder), "server.db");
        using var witness = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        witness.Open();
        using var query = witness.CreateCommand();
        query.CommandText = "SELECT name FROM players";
        var stored = new List<string>();
        try
        {
            window.WaitUntil(() => (stored = Names(query)).Contains(name), $"a player named {name}");
        }
        catch (JourneyException)
        {
            throw new JourneyException($"No player is named {name}; the players are {string.Join(", ", stored)}.");
        }
    }

    /// <summary>
    /// Where the thick underline of the segment being converted lies across the window, if it shows: the columns
    /// of the input bar's well with a run of its colour taller than the thin underline.
    /// </summary>
    private static (int From, int To)? SegmentOf(RealWindow window) =>
        ColumnsOf(window, EngineLooks.InputBar.Underline, SegmentRun) is [var from, .., var to] ? (from, to) : null;

    /// <summary>
    /// Where the caret stands, while it shows: the column of ink taller than any glyph's stroke, right of the well's
    /// outline.
    /// </summary>
    private static int? CaretOf(RealWindow window) =>
        ColumnsOf(window, EngineLooks.InputBar.Ink, CaretRun) is [var outline, ..] columns
        && columns.Where(x => x > outline + OutlineWidth).ToList() is [.., var caret]
            ? caret
            : null;

    /// <summary>The columns of the input bar's well, left of its orange OK, with a run of that colour.</summary>
    private static List<int> ColumnsOf(RealWindow window, Engine.Color color, int run)
    {
        using var image = window.Capture();
        using var pixels = SKBitmap.FromImage(image);
        var columns = new List<int>();
        for (var x = 0; x < pixels.Width * WellWidth; x++)
        {
            var length = 0;
            for (var y = pixels.Height * 3 / 4; y < pixels.Height && length < run; y++)
                length = IsNear(pixels.GetPixel(x, y), color) ? length + 1 : 0;
            if (length >= run)
                columns.Add(x);
        }

        return columns;
    }

    private static bool IsNear(SKColor pixel, Engine.Color color) =>
        Math.Abs(pixel.Red - color.R * 255) + Math.Abs(pixel.Green - color.G * 255)
        + Math.Abs(pixel.Blue - color.B * 255) < 60;

    private static List<string> Names(SqliteCommand query)
    {
        using var reader = query.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }

    private static void Register(RealWindow window, string name)
    {
        using var guide = new TestGame();
        Register(window, guide, name);
    }

    /// <summary>
    /// Registers a new player; each screen that the window shows before a click may be kept. The name is typed in
    /// the window as it stands, unless the typing is given.
    /// </summary>
    private static void Register(
        RealWindow window, TestGame guide, string name, Action<string>? shot = null, Action? typing = null)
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
        (typing ?? (() => window.Type(guide, name)))();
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

using System.Collections.Concurrent;
using System.Diagnostics;
using Wendra.Engine.Routines;
using Wendra.Harness.Window;
using Wendra.Tests.Faults;
using Wendra.Tests.Window;
using Xunit.Sdk;

namespace Wendra.Tests.SelfCheck;

/// <summary>A journey is worth only as much as the harness's readiness to fail.</summary>
public sealed class HarnessTests
{
    [Fact]
    public void A_covered_button_cannot_be_tapped_until_its_cover_is_gone()
    {
        using var game = TestGame.Bare();
        var answer = "";
        Shell.NetworkErrorWindow.Ask("もう一度？", () => answer = "yes", () => answer = "no");
        var entry = TextEntry.Open(EngineLooks.InputBar);
        Assert.Contains("covered by InputBar", Assert.Throws<JourneyException>(() => game.Tap("いいえ")).Message);

        entry.Close();
        game.Tap("いいえ");
        game.WaitUntil(() => answer == "no");
    }

    /// <summary>
    /// The journeys look at the screen between frames; what a screen foresaw or let go, and what the window told it was
    /// still painting, must reach the window's next draw as if nobody had looked.
    /// </summary>
    [Fact]
    public void Looking_at_the_screen_leaves_the_windows_foresight_and_painting_report()
    {
        using var game = TestGame.Bare();
        Shell.NetworkErrorWindow.Ask("もう一度？", () => { }, () => { });
        game.WaitUntil(() => game.CanTap("いいえ"));
        var coming = new SceneObject("coming");
        coming.Add(new QuadRenderer { Texture = SolidTexture.White });
        coming.SetActive(false);
        var picture = new SolidTexture("ahead", new Vector2(4), Color.Black);
        game.Stage.Foresee(picture);
        game.Stage.Foresee(coming);
        game.Stage.LetGo(SolidTexture.White);

        Assert.True(game.CanTap("いいえ"));
        Assert.True(game.Shows("もう一度？"));
        _ = game.Locate("はい");
        var list = game.Stage.Draw();
        Assert.Contains(new ForeseenPicture(picture, 1f), list.Foreseen);
        Assert.Contains(coming, list.ForeseenQuads.ToArray().Select(quad => quad.Source.Owner));
        Assert.Contains(SolidTexture.White, list.Forgone);

        list.StillPainting(list.ForeseenQuads.ToArray().ToList().FindIndex(quad => quad.Source.Owner == coming));
        Assert.True(game.Shows("もう一度？"));
        Assert.True(game.Stage.IsPainting(coming), "A look forgot what the window told.");
        _ = game.Stage.Draw();
        Assert.False(game.Stage.IsPainting(coming), "The window's next draw did not hear anew.");
    }

    /// <summary>
    /// A program that must refuse to run, and shows its box where nobody answers it, fails the journey in time. The
    /// box is a process of its own, which outlives the program unless it is ended with it, and holds open the error
    /// stream whose end the journey waits for.
    /// </summary>
    [DisplayFact]
    public void A_refusal_whose_box_goes_unanswered_fails_in_time()
    {
        using var elsewhere = new VirtualDesktop();
        using var desktop = new VirtualDesktop { RefusalPatience = TimeSpan.FromSeconds(10) };
        File.WriteAllText(desktop.DataFolder, "A file where the folder would be.");

        var refusal = Assert.Throws<JourneyException>(
            () => desktop.LaunchInVain(new EnvironmentSetting("DISPLAY", elsewhere.DisplayName)));
        Assert.Contains("showed no box to answer", refusal.Message);
    }

    /// <summary>
    /// Those who start a display by a number of their own choosing, by hand or as xvfb-run does, pass over the numbers
    /// whose lock file names a live process. A desktop's display that held none was started on top of: the other
    /// display failed, and what was meant for it came to the journey's window.
    /// </summary>
    [DisplayFact]
    public void A_desktops_display_number_is_locked_while_it_lives()
    {
        string lockFile;
        using (var desktop = new VirtualDesktop())
        {
            lockFile = $"/tmp/.X{desktop.DisplayName.TrimStart(':')}-lock";
            Assert.True(File.Exists(lockFile), $"{desktop.DisplayName} has no lock file.");
            var holder = int.Parse(File.ReadAllText(lockFile), CultureInfo.InvariantCulture);
            using var process = Process.GetProcessById(holder);
            Assert.False(process.HasExited);
        }

        Assert.False(File.Exists(lockFile), "The lock outlives its display.");
    }

    /// <summary>
    /// A real window's click that seems lost is sent again only once the window has shown frames since: frames that
    /// went uncounted would leave a lost click unsent, and the title's turn of frames must count as the game draws it.
    /// </summary>
    [DisplayFact]
    public void A_real_window_counts_the_frames_that_it_shows()
    {
        using var desktop = new VirtualDesktop();
        using var window = new RealWindow(desktop);
        using var guide = new TestGame();
        window.WaitForTitle(guide);
        var (before, shown) = (window.FramesShown, 0L);
        window.WaitUntil(() => (shown = window.FramesShown - before) >= 60, () => $"sixty frames, not {shown}");
        window.Close();
    }

    /// <summary>
    /// Journeys side by side count their windows' drawings from the same moment on, and one whose window is gone by
    /// then fails alone: the display's error, which the display's library answers by ending the process, is the
    /// journey's and no other's.
    /// </summary>
    [DisplayFact]
    public void Windows_gone_before_journeys_side_by_side_count_their_drawings_fail_those_journeys_alone()
    {
        const int Journeys = 8, Windows = 300;
        using var desktop = new VirtualDesktop();
        // The last of the numbers that the display keeps for windows of its own, which a bare display never makes.
        const string Gone = "2097151";
        var failed = 0;
        Parallel.For(0, Journeys, new ParallelOptions { MaxDegreeOfParallelism = Journeys }, _ =>
        {
            for (var window = 0; window < Windows; window++)
            {
                var error = Record.Exception(() => new WindowDrawings(desktop.DisplayName, Gone).Dispose());
                if (error is JourneyException { Message: var message } && message.Contains("was gone"))
                    Interlocked.Increment(ref failed);
            }
        });
        Assert.Equal(Journeys * Windows, failed);
    }

    /// <summary>
    /// Every screenshot and check of the renderer takes its turn on one thread; a job there that does not end fails
    /// those that wait for it instead of holding them for ever.
    /// </summary>
    [DisplayFact]
    public void A_job_that_holds_the_render_thread_fails_the_wait_for_it()
    {
        using var release = new ManualResetEventSlim();
        try
        {
            var held = Assert.Throws<JourneyException>(
                () => Screenshots.Render(_ => release.Wait(Timeout.Infinite), _ => { }, TimeSpan.FromSeconds(2)));
            Assert.Contains("in vain for the render thread", held.Message);
        }
        finally
        {
            release.Set();
        }
    }

    /// <summary>A trickle still counted after the client let it go would let frames race past a slow server.</summary>
    [Fact]
    public void A_trickling_answer_stops_hanging_once_the_client_gives_it_up_or_closes()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        game.Wire.Fail("login", WireFault.Trickle, times: 2);
        game.Tap(TestGame.StartCaption);
        game.WaitUntil(() => game.Wire.Hanging == 1);
        game.WaitForText("通信がタイムアウトしました", seconds: ServerEnvironment.RequestTimeout + 1);
        Assert.Equal(0, game.Wire.Hanging);

        game.Tap("はい");
        game.WaitUntil(() => game.Wire.Hanging == 1);
        game.Restart();
        Assert.Equal(0, game.Wire.Hanging);
    }

    /// <summary>
    /// A sweep's sample that names a case no longer swept would shrink unseen, and a sweep of no case passes on
    /// nothing: either fails before any case is played.
    /// </summary>
    [Fact]
    public void A_sweep_fails_where_its_sample_names_no_case_and_where_it_comes_to_none()
    {
        var output = TestContext.Current.TestOutputHelper!;
        ConcurrentBag<int> played = [];
        var stale = Assert.ThrowsAny<XunitException>(() => Sweep.Run(output, [1, 2], ["2", "3"], played.Add));
        Assert.Contains("names no such case: 3", stale.Message);
        Assert.ThrowsAny<XunitException>(() => Sweep.Run(output, Array.Empty<int>(), _ => true, played.Add));
        Assert.Empty(played);
    }

    [Fact]
    public void An_endless_wait_and_a_missing_picture_fail_the_journey()
    {
        using var game = TestGame.Bare();
        Assert.Throws<JourneyException>(() => game.WaitForText("never"));

        Shell.After(Wait.Frame, () => Assets.Texture("nowhere"));
        Assert.Contains("Missing picture", Assert.Throws<JourneyException>(() => game.Step()).Message);
    }
}

/*
 * Signs a player in, takes the window away for some minutes and checks what the return does to HP,
 * calls under way, open windows and the session. Short absences keep the scene and may send
 * user.return; those past the session end at the title, which StayAwayPastTheSession waits for.
 * Faults set on the test wire must come before the call they hit, since they decide whether it
 * hangs or waits for its re-send. The return time tests drive ReturnTimeManager by hand, with
 * IdleBar as its status bar.
 */
using Wendra.Game.App.StatusBar;
using Wendra.Game.Data.Dates;
using Wendra.Game.Data.Notices;
using Wendra.Game.Menu;
using Wendra.Game.Net;
using static Wendra.Tests.App.ShellGames;

namespace Wendra.Tests.App;

public sealed class TimeAwayTests
{
    [Fact]
    public void Away_from_the_game_HP_comes_back_with_a_notice_until_the_session_is_over()
    {
        using var game = SignedIn(hp: 90);
        game.Minimize(TimeSpan.FromMinutes(5));
        game.Play(1);
        // One HP comes back for each minute away: 90 and 5 minutes give 95.
        Assert.Equal(95, UserData.User.Ap);
        // Nothing may be left over the corner of the screen to catch touches once the return is
        // done.
        Assert.Null(game.Stage.Touch.HitAt(new(10, 10)));
        game.Advance(TimeSpan.FromMinutes(10));
        // HP that fills up while the player is in the game brings no notification; only the
        // absence below does.
        Assert.Empty(game.Desktop.Notifications);

        // Ten minutes in the game and 21 away come to 31, the length that StayAwayPastTheSession
        // spends in one stretch.
        game.Minimize(TimeSpan.FromMinutes(21));
        Assert.Contains("HPが回復したよ", Assert.Single(game.Desktop.Notifications).Body);
        game.WaitForText("しばらく接続がなかったため");
        // The title must let the player in again after the session has ended.
        game.EnterFarm();
    }

    /// <summary>
    /// The first row meets every condition for the call; each row after it breaks just one: full
    /// HP, a call under way, another scene.
    /// </summary>
    [Theory]
    [InlineData(SceneName.MainFarm, 90, false, 1)]
    [InlineData(SceneName.MainFarm, 100, false, 0)]
    [InlineData(SceneName.MainFarm, 90, true, 0)]
    [InlineData(SceneName.Photo, 90, false, 0)]
    public void Coming_back_asks_for_the_regained_HP_only_with_HP_to_regain_no_call_under_way_and_outside_photos(
        string scene, int hp, bool busy, int asked)
    {
        using var game = SignedIn(hp);
        if (scene != SceneName.MainFarm)
        {
            game.Stage.Scenes.Register(scene, Shell.Loading.HideLoading);
            game.Stage.Scenes.Load(scene);
            game.Step();
        }

        if (busy)
        {
            // The hanging call gets no answer, so it is still under way when the window comes
            // back.
            game.Wire.Fail("user.myroom", WireFault.Hang);
            Api.Call("user.myroom", new() { ["invit"] = AppInfo.InviteVersion }, _ => { });
        }

        // Five minutes are well inside the session, so a count of zero comes from the condition
        // under test and not from a return to the title.
        game.Minimize(TimeSpan.FromMinutes(5));
        game.Play(1);
        Assert.Equal(asked, game.Wire.Count("user.return"));
    }

    [Fact]
    public void A_session_that_ends_while_away_takes_the_error_window_with_it_unanswered()
    {
        using var game = SignedIn();
        var answered = false;
        Shell.ShowError("購入に失敗しました", () => answered = true);
        StayAwayPastTheSession(game);
        Assert.False(game.Shows("購入に失敗しました") || answered);
    }

    [Fact]
    public void A_session_that_ends_while_away_gives_up_the_calls_that_waited_to_be_retried()
    {
        using var game = SignedIn();
        var (retried, abandoned) = (0, 0);
        // The two callbacks stand for the waiting calls: the session's end must run the second
        // exactly once and the first not at all, or the calls would be lost silently or sent into
        // a dead session.
        Shell.NetworkErrorWindow.Ask("通信エラーが発生しました", () => retried++, () => abandoned++);
        StayAwayPastTheSession(game);
        Assert.Equal((false, 0, 1), (game.Shows("通信エラーが発生しました"), retried, abandoned));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_session_that_ends_while_away_gives_up_the_answer_of_a_call_under_way(bool inBackground)
    {
        using var game = SignedIn();
        var answered = false;
        if (inBackground)
        {
            Shell.CallInBackground(ApiNameDefine.Parallel.UserReturn, _ => answered = true);
        }
        else
        {
            Api.Call("user.myroom", new() { ["invit"] = AppInfo.InviteVersion }, _ =>
            {
                answered = true;
                // An answer let through late would also send the player from the title to the
                // farm.
                Destinations.OwnFarm();
            });
        }

        StayAwayPastTheSession(game);
        Assert.False(answered);
        // The mask that blocks touches during background calls must go with the call, or the title
        // could not be tapped.
        Assert.False(Shell.Loading.ParallelRequestMask.ActiveSelf);
    }

    /// <summary>
    /// A background call that waited for its re-send when the session ended is given up as the player comes back, while
    /// the call that asks for the regained HP is already under way: touches stay blocked until that one is answered.
    /// </summary>
    [Fact]
    public void A_call_given_up_with_its_session_leaves_the_touches_blocked_for_a_background_call_still_under_way()
    {
        // HP below full is needed here, since the return sends no user.return at 100.
        using var game = SignedIn(hp: 90);
        var layer = ApiRequest.Instance;
        const string returnTime = ApiNameDefine.Parallel.ReturnTime, userReturn = ApiNameDefine.Parallel.UserReturn;
        game.Wire.Fail(returnTime);
        game.Wire.Fail(userReturn, WireFault.Hang);
        ReturnTimeManager.Current.RequestReturnTime();
        // Requested but not connected is the state between a failed try and its re-send.
        game.WaitUntil(() => layer.IsRequest(returnTime) && !layer.IsConnect(returnTime),
            what: "the return time's call waiting to be sent again");

        game.Minimize(TimeSpan.FromMinutes(31));
        game.Play(2);
        Assert.True(layer.IsConnect(userReturn));
        // Both background calls share this mask, so giving up one must not lift it while the other
        // hangs.
        Assert.True(Shell.Loading.ParallelRequestMask.ActiveSelf);
    }

    /// <summary>The return time's call given up with its session is asked for again in the next one.</summary>
    [Fact]
    public void The_return_time_given_up_with_its_session_is_asked_for_again_in_the_next()
    {
        using var game = SignedIn();
        var manager = ReturnTimeManager.Current;
        manager.SetShortMenu(new IdleBar());
        game.Wire.Fail(ApiNameDefine.Parallel.ReturnTime);
        manager.RequestReturnTime();
        game.WaitUntil(() => !ApiRequest.Instance.IsConnect(ApiNameDefine.Parallel.ReturnTime),
            what: "the return time's call waiting to be sent again");
        StayAwayPastTheSession(game);
        game.EnterFarm();

        // Counted after the new sign-in, so the failed try of the old session is left out of the
        // comparison.
        var sent = game.Wire.Count(ApiNameDefine.Parallel.ReturnTime);
        // Check runs in each of five frames and must send one call in all, not one a frame.
        for (var frame = 0; frame < 5; frame++)
        {
            game.Step();
            manager.Check();
        }

        Assert.Equal(sent + 1, game.Wire.Count(ApiNameDefine.Parallel.ReturnTime));
    }

    [Fact]
    public void A_server_time_that_cannot_be_read_ends_no_session()
    {
        using var game = SignedIn();
        // The seconds are missing, so the text does not have the form of the server's other times.
        // A time that cannot be read must not be taken for a very old one, which would end the
        // session after a minute away.
        GameData.Server.SetRequestedAt("2026-12-30 09:00");
        game.Minimize(TimeSpan.FromMinutes(1));
        game.Play(1);
        Assert.False(game.Shows("しばらく接続がなかったため"));
        Assert.Equal(SceneName.MainFarm, game.Stage.Scenes.ActiveName);
    }

    [Fact]
    public void The_return_time_is_asked_for_once_in_each_half_hour()
    {
        using var game = SignedIn();
        ReturnTimeManager.Current.SetShortMenu(new IdleBar());
        // The last step comes back a day later, to the same half hour of the clock.
        foreach (var (minutes, calls) in new[] { (0, 1), (20, 1), (10, 2), (20, 2), (10, 3), (24 * 60, 4) })
        {
            game.Clock.Advance(TimeSpan.FromMinutes(minutes));
            for (var frame = 0; frame < 5; frame++)
            {
                game.Step();
                ReturnTimeManager.Current.Check();
            }

            Assert.Equal(calls, game.Wire.Count("return_time.get_info"));
        }
    }

    /// <summary>Stays away until the session is over, and comes back to the title that says so.</summary>
    private static void StayAwayPastTheSession(TestGame game)
    {
        game.Minimize(TimeSpan.FromMinutes(31));
        game.WaitForText("しばらく接続がなかったため");
        game.WaitForScene(SceneName.Title);
        // Two more seconds give late answers and callbacks time to arrive, so that a caller's
        // check that none came means something.
        game.Play(2);
    }

    /// <summary>
    /// A bar with no return time button and nothing running, which leaves the manager free to ask.
    /// The members that throw make a test fail if the manager starts to use them.
    /// </summary>
    private sealed class IdleBar : IStatusBar
    {
        public SceneObject? ReturnTimeButton => null;

        public bool ReturnTimeRuns => false;

        public bool AreButtonsActive() => true;

        public void ShortMenuActive(bool active, bool force) => throw new NotSupportedException();

        public void ShortMenuViewActive(bool active) => throw new NotSupportedException();

        public void SetBanner(int id, bool showMenu) => throw new NotSupportedException();

        public void SetNoticeDetail(NoticeInfo info, Action? onClosed = null) => throw new NotSupportedException();

        public void EnableMainFarmTouch(bool enable) => throw new NotSupportedException();
    }

    /// <summary>A server clock at the very end of the calendar stands there; the game plays on around it.</summary>
    [Fact]
    public void A_server_clock_at_the_end_of_the_calendar_stops_there_through_a_time_away()
    {
        using var game = SignedIn();
        const string last = "9999-12-31 23:59:59";
        GameData.Server.SetRequestedAt(last);
        // Five minutes added to this time would pass the last DateTime and throw, so the clock has
        // to stop at the end instead.
        game.Minimize(TimeSpan.FromMinutes(5));
        game.Play(2);
        Assert.Equal(DateText.Parse(last), ServerClock.Now, TimeSpan.FromSeconds(1));
        Assert.True(DateTexts.EndsWithin(last, 60));
        Assert.Equal(SceneName.MainFarm, game.Scene);
    }
}

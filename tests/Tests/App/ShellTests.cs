using System.Runtime.CompilerServices;
using Wendra.Engine.Audio;
using Wendra.Engine.Routines;
using Wendra.Game.App.Billing;
using Wendra.Game.App.Sound;
using Wendra.Game.App.StatusBar;
using Wendra.Game.Data.Dates;
using Wendra.Game.Data.Masters;
using Wendra.Game.Data.Notices;
using Wendra.Game.Menu;
using Wendra.Game.Net;

namespace Wendra.Tests.App;

public sealed class ShellTests
{
    [Fact]
    public void Away_from_the_game_HP_comes_back_with_a_notice_until_the_session_is_over()
    {
        using var game = SignedIn(hp: 90);
        game.Minimize(TimeSpan.FromMinutes(5));
        game.Play(1);
        Assert.Equal(95, UserData.User.Ap);
        Assert.Null(game.Stage.Touch.HitAt(new(10, 10)));
        game.Advance(TimeSpan.FromMinutes(10));
        Assert.Empty(game.Desktop.Notifications);

        game.Minimize(TimeSpan.FromMinutes(21));
        Assert.Contains("HPが回復したよ", Assert.Single(game.Desktop.Notifications).Body);
        game.WaitForText("しばらく接続がなかったため");
        game.EnterFarm();
    }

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
            game.Wire.Fail("user.myroom", WireFault.Hang);
            Api.Call("user.myroom", new() { ["invit"] = AppInfo.InviteVersion }, _ => { });
        }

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
                Destinations.OwnFarm();
            });
        }

        StayAwayPastTheSession(game);
        Assert.False(answered);
        Assert.False(Shell.Loading.ParallelRequestMask.ActiveSelf);
    }

    /// <summary>
    /// A background call that waited for its re-send when the session ended is given up as the player comes back, while
    /// the call that asks for the regained HP is already under way: touches stay blocked until that one is answered.
    /// </summary>
    [Fact]
    public void A_call_given_up_with_its_session_leaves_the_touches_blocked_for_a_background_call_still_under_way()
    {
        using var game = SignedIn(hp: 90);
        var layer = ApiRequest.Instance;
        const string returnTime = ApiNameDefine.Parallel.ReturnTime, userReturn = ApiNameDefine.Parallel.UserReturn;
        game.Wire.Fail(returnTime);
        game.Wire.Fail(userReturn, WireFault.Hang);
        ReturnTimeManager.Current.RequestReturnTime();
        game.WaitUntil(() => layer.IsRequest(returnTime) && !layer.IsConnect(returnTime),
            what: "the return time's call waiting to be sent again");

        game.Minimize(TimeSpan.FromMinutes(31));
        game.Play(2);
        Assert.True(layer.IsConnect(userReturn));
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

        var sent = game.Wire.Count(ApiNameDefine.Parallel.ReturnTime);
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

    /// <summary>
    /// Between answers the server's clock runs on with the run's own, frames or none, and an answer sets it again to
    /// the time that it carries.
    /// </summary>
    [Fact]
    public void The_server_clock_runs_on_between_answers_and_each_answer_sets_it()
    {
        using var game = SignedIn();
        game.Step();
        var before = ServerClock.Now;
        game.Clock.Advance(TimeSpan.FromHours(4));
        Assert.Equal(before.AddHours(4), ServerClock.Now);
        // Calls that the hours away bring set it by the second.
        game.Play(10);
        Assert.Equal(4 * 60 * 60 + 10, (ServerClock.Now - before).TotalSeconds, tolerance: 2);

        GameData.Server.SetRequestedAt("2030-01-01 00:00:00");
        game.Clock.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(new DateTime(2030, 1, 1, 0, 3, 0), ServerClock.Now);
        // What keeps pictures out of caches stands until the next answer.
        Assert.Equal(new DateTime(2030, 1, 1), ServerClock.AtLastAnswer);
        Api.Call("user.myroom", new() { ["invit"] = AppInfo.InviteVersion }, _ => { });
        game.Play(1);
        // The answer's time and the clock's are both whole seconds, which it loses.
        Assert.Equal(game.VillageNow.DateTime, ServerClock.Now, TimeSpan.FromSeconds(2));
    }

    /// <summary>No frame runs while the window is minimised: the server's clock must not stay behind for it.</summary>
    [Fact]
    public void The_server_clock_counts_the_time_spent_minimised()
    {
        using var game = SignedIn();
        game.Step();
        var before = ServerClock.Now;
        game.Minimize(TimeSpan.FromMinutes(40));
        Assert.Equal(40 * 60, (ServerClock.Now - before).TotalSeconds, tolerance: 1);
    }

    /// <summary>
    /// An answer that came in just as the window was minimised is read only once it is back: the clock it sets must
    /// have moved on by the time it waited there.
    /// </summary>
    [Fact]
    public void An_answer_read_after_a_pause_keeps_the_time_it_waited()
    {
        using var game = SignedIn();
        game.Step();
        var before = ServerClock.Now;
        var answered = false;
        Api.Call("user.myroom", new() { ["invit"] = AppInfo.InviteVersion }, _ => answered = true);
        game.Minimize(TimeSpan.FromMinutes(20));
        game.Play(1);
        Assert.True(answered);
        Assert.Equal(20 * 60 + 1, (ServerClock.Now - before).TotalSeconds, tolerance: 1);
    }

    [Fact]
    public void Tips_follow_one_another_over_a_downloaded_picture_for_as_long_as_the_wait_lasts()
    {
        using var game = SignedIn();
        Shell.Loading.ClearTips();
        Shell.FarmHandOver.IsActiveFarmMask(true);
        Shell.Loading.LoadAndServerObjectActive(true);
        Shell.Loading.ViewTips();
        game.Play(5);
        Assert.True(game.ShowsPicture("parts_083"));
        Assert.Contains(game.Pictures, name => name.StartsWith("trans_", StringComparison.Ordinal)
            && name.EndsWith(".png", StringComparison.Ordinal));
        game.Screenshot("loading-tip");

        Shell.Loading.HideLoading();
        game.Play(2);
        Assert.False(game.ShowsPicture("parts_083"));
    }

    [Fact]
    public void Every_tip_of_the_tables_shows_in_the_lines_it_was_written_in()
    {
        using var game = SignedIn();
        var tips = GameData.Masters.Tips;
        Assert.NotEmpty(tips);
        List<string> rewrapped = [];
        foreach (var tip in tips)
        {
            Shell.Loading.ClearTips();
            GameData.Masters.Tips = [new MasterTips { Id = tip.Id, Level = 1, Text = tip.Text }];
            Shell.Loading.ViewTips();
            game.Play(0.2);
            var shown = game.Texts.Single(text => text.Replace("\n", "") == tip.Text.Replace("\n", ""));
            if (shown != tip.Text)
                rewrapped.Add(shown);
        }

        // A line that does not fit the bubble is broken again, leaving a word cut in two.
        Assert.Empty(rewrapped);
    }

    [Fact]
    public void Each_tip_after_the_first_shows_as_it_was_painted_ahead_at_its_size()
    {
        using var game = SignedIn();
        Shell.Loading.ClearTips();
        GameData.Masters.Tips =
            [.. Enumerable.Range(1, 50).Select(id => new MasterTips { Id = id, Text = $"ヒント{id}" })];
        List<DrawQuad> foreseen = [];
        List<DrawQuad> shown = [];
        List<DrawQuad> paintedInFrame = [];
        game.RunFrame = stage =>
        {
            stage.Step();
            var list = stage.Draw();
            foreach (var quad in list.Quads.ToArray().Where(quad => quad.Texture.Caption?.StartsWith("ヒント",
                StringComparison.Ordinal) == true))
            {
                if (shown.Any(tip => tip.Texture.Equals(quad.Texture)))
                    continue;
                shown.Add(quad);
                if (!PaintedAhead.WasForeseenAtItsSize(quad, foreseen))
                    paintedInFrame.Add(quad);
            }

            foreseen.AddRange(list.ForeseenQuads);
        };
        Shell.Loading.LoadAndServerObjectActive(true);
        Shell.Loading.ViewTips();
        game.Play(10);

        // A tip follows another every two seconds; only the first was painted in the frame that showed it.
        Assert.True(shown.Count >= 3, $"{shown.Count} tips");
        Assert.Equal([shown[0]], paintedInFrame);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_tip_shows_for_two_seconds_at_any_frame_rate(int frameRate)
    {
        using var game = SignedIn();
        Shell.Loading.ClearTips();
        GameData.Masters.Tips = [new MasterTips { Id = 1, Level = 1, Text = "ヒント" }];
        game.Stage.TargetFrameRate = frameRate;
        Shell.Loading.ViewTips();
        game.Play(1.9);
        Assert.True(game.Shows("ヒント"));
        game.Play(0.2);
        Assert.False(game.Shows("ヒント"));
    }

    [Fact]
    public void A_window_bounces_in_from_the_centre_up_to_its_size_back_a_little_and_up_again()
    {
        using var game = TestGame.Bare();
        var window = new SceneObject("window") { Position = new Vector3(40, 30, 0) };
        var ended = false;
        window.Add<QuadRenderer>().StartRoutine(BounceIn());
        Assert.Equal((0.3f, Vector3.Zero), (window.Scale.X, window.Position));

        List<double> scales = [];
        while (!ended && scales.Count < 20)
        {
            game.Step();
            scales.Add(Math.Round(window.Scale.X, 2));
        }

        Assert.Equal([0.45, 0.6, 0.75, 0.9, 1, 0.85, 0.8, 0.95, 1], scales);

        IEnumerator<Wait> BounceIn()
        {
            yield return Wait.For(SceneObjects.BounceIn(window));
            ended = true;
        }
    }

    [Fact]
    public void Music_changes_only_for_another_track_and_comes_back_with_its_switch()
    {
        using var game = TestGame.Bare();
        SoundPlayer.PlayMusic("nouenOne");
        SoundPlayer.PlayMusic("nouenOne");
        SoundPlayer.PlayMusic("marriage", fadeTime: 1);
        game.Step(15);
        Assert.Equal(0.5f, Playing().Single(source => source.Clip?.Name == "Sound/bgm/marriage").Volume, 0.01f);
        game.Step(16);
        Assert.Single(Playing());

        SoundPlayer.SetMusicOn(false);
        SoundPlayer.SetVolumeSE(false);
        SoundPlayer.PlayMusic("nouenCouple");
        Assert.False(SoundPlayer.PlaySE("ok"));
        Assert.Empty(Playing());
        SoundPlayer.SetMusicOn(true);
        Assert.Equal(["Sound/bgm/nouenOne", "Sound/bgm/marriage", "Sound/bgm/nouenCouple"], game.Desktop.Sounds);

        IEnumerable<AudioSource> Playing() => game.Stage.FindAll<AudioSource>().Where(source => source.IsPlaying);
    }

    [Fact]
    public void An_effect_started_twice_in_one_frame_sounds_once_and_again_in_the_next()
    {
        using var game = TestGame.Bare();
        var before = game.Desktop.Sounds.Count;
        Assert.True(SoundPlayer.PlaySE("plant") && SoundPlayer.PlaySE("plant"));
        SoundPlayer.PlaySE("ok");
        game.Step();
        SoundPlayer.PlaySE("plant");
        Assert.Equal(["Sound/se/plant", "Sound/se/ok", "Sound/se/plant"], game.Desktop.Sounds.Skip(before));
    }

    [Fact]
    public void The_trial_store_answers_each_outcome_under_its_own_event_only()
    {
        using var game = TestGame.Bare();
        List<(StoreEvent, string)> heard = [];
        InAppPurchase.ConnectStore();
        foreach (var storeEvent in Enum.GetValues<StoreEvent>())
            InAppPurchase.AddEventListener(storeEvent, data => heard.Add((storeEvent, data)));
        InAppPurchase.ProductRequest();
        InAppPurchase.Buy("unknown");
        game.Step();
        RunScope.Set(Deployment.Current with { Keys = new Dictionary<string, string>() });
        InAppPurchase.Buy("diamond_480");
        game.Tap("購入する");
        game.Step();
        Assert.Equal(
            [
                (StoreEvent.ProductsListed, ""), (StoreEvent.BuyRefused, "no such product: unknown"),
                (StoreEvent.BuyFailed, "the store has no key"),
            ],
            heard);
        Assert.False(StoredFiles.Exists(PendingPurchase.ReceiptFile));
    }

    [Fact]
    public void A_shop_that_ends_the_store_s_service_hears_nothing_more_from_it_and_is_not_kept_by_it()
    {
        using var game = TestGame.Bare();
        List<string> heard = [];
        var shop = Listen();
        InAppPurchase.DisconnectStore();
        game.Step();

        Assert.Equal(("", false), (string.Join(", ", heard), Garbage.IsKept(shop)));

        // The shop's list is asked for, and the shop goes, before the store answers.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference<object> Listen()
        {
            var listener = new object();
            InAppPurchase.ConnectStore();
            InAppPurchase.AddEventListener(StoreEvent.ProductsListed, data => heard.Add($"{listener}: {data}"));
            InAppPurchase.ProductRequest();
            return new WeakReference<object>(listener);
        }
    }

    [Fact]
    public void A_purchase_is_on_the_device_before_it_is_reported()
    {
        using var game = TestGame.Bare();
        List<string> heard = [];
        InAppPurchase.ConnectStore();
        InAppPurchase.AddEventListener(StoreEvent.ProductsListed, heard.Add);
        InAppPurchase.AddEventListener(StoreEvent.Charged, heard.Add);
        InAppPurchase.AddProductId("diamond_1200");
        InAppPurchase.AddProductId("unknown");
        InAppPurchase.ProductRequest();
        InAppPurchase.Buy("diamond_1200");
        game.Step();
        Assert.Equal(["diamond_1200;diamond_1200;;¥1,200;1200"], heard);
        Assert.False(StoredFiles.Exists(PendingPurchase.ReceiptFile));

        game.WaitForText("料金は一切かかりません。");
        game.Tap("購入する");
        game.Step();
        var receipt = File.ReadAllText(StoredFiles.PathOf(PendingPurchase.ReceiptFile));
        Assert.Equal(["diamond_1200;diamond_1200;;¥1,200;1200", receipt], heard);
    }

    /// <summary>
    /// A toast that shows as the screen turns, whether it is still dropping in, holding or on its way out, drops in
    /// again and holds for its whole time.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(1)]
    [InlineData(2.6)]
    public void A_toast_that_shows_as_the_screen_turns_shows_again_for_its_whole_time(double secondsShown)
    {
        using var game = TestGame.Bare();
        Shell.RiseMessagePopup("ハートを贈りました", isRed: true);
        game.Play(secondsShown);
        Assert.True(Shell.MiniMessageWindow.IsOpen);

        Shell.Screen.ResetChangeOrientation(DisplayOrientation.Portrait, portraitGuiScale: false);
        game.Play(2.2);
        Assert.True(game.Shows("ハートを贈りました"));
        game.Play(1.5);
        Assert.False(Shell.MiniMessageWindow.IsOpen);
    }

    [Theory]
    [InlineData("https://example.com/news", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void The_banner_opens_only_web_pages(string link, int opened)
    {
        using var game = TestGame.Bare();
        var banner = RotationBanner.Instantiate(new SceneObject("Root"));
        banner.SetInfo("none.png", link, RotationBanner.BannerPosition.TopRight);
        game.Play(1);
        game.TapAt(1130, 635);
        Assert.Equal(opened, game.Desktop.Links.Count);
    }

    /// <summary>Stays away until the session is over, and comes back to the title that says so.</summary>
    private static void StayAwayPastTheSession(TestGame game)
    {
        game.Minimize(TimeSpan.FromMinutes(31));
        game.WaitForText("しばらく接続がなかったため");
        game.WaitForScene(SceneName.Title);
        game.Play(2);
    }

    /// <summary>A player who has come through the title into an empty scene.</summary>
    private static TestGame SignedIn(int hp = 100)
    {
        var game = new TestGame();
        game.Stage.Scenes.Register(SceneName.MainFarm, Shell.Loading.HideLoading);
        game.InstallPlayer();
        game.Server.Setup.Edit(player => player.Hp = hp);
        game.EnterFarm();
        return game;
    }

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
}

using System.Runtime.CompilerServices;
using Wendra.Protocol.Common;
using Wendra.Game.Data.Notices;
using Wendra.Game.Gui.Web;
using Wendra.Game.Net;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>The pop-ups that every scene shares.</summary>
public sealed class PopupJourney : IDisposable
{
    private readonly TestGame _game = TestGame.Bare();
    private int _tapsBehind;

    /// <summary>
    /// A backdrop stands in for a scene, whose first screen a player meets once the window has painted it, under the
    /// loading mask: it shows once it is painted, so that the pop-ups over it are what the frames take time for.
    /// </summary>
    public PopupJourney()
    {
        var backdrop = new GuiView(null, 0, 10);
        backdrop.Fill("window_019").OnTap(null, () => _tapsBehind++);
        backdrop.Shown = false;
        do
        {
            _game.Stage.Foresee(backdrop.Root);
            _game.Step();
        }
        while (_game.Stage.IsPainting(backdrop.Root));

        backdrop.Shown = true;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_error_window_blocks_the_screen_and_closes_only_on_a_release_over_its_button()
    {
        var closed = 0;
        Shell.ShowError("前のエラー", () => closed += 10);
        Shell.ShowError("掲示板のユーザーと投稿元のユーザーが友達でないため、投稿できません\n" +
            "同じ人にエールは１日２回まで\n可能です。\nエール回復でリセット、更に２回まで\nエール可能です。\n本気エールは無制限です。", () => closed++);
        _game.Drag(_game.Locate("OK"), new Vector2(100, 100));
        _game.TapAt(100, 100);
        _game.Screenshot("popup-error");
        Assert.Equal((0, 0, true), (closed, _tapsBehind, Shell.ErrorWindow.IsOpen));

        // The window goes at once: the second tap of a double tap on OK is held back from the screen behind.
        var ok = _game.Locate("OK");
        _game.TapAt(ok);
        _game.Play(0.15);
        _game.TapAt(ok);
        Assert.Equal((1, 0), (closed, _tapsBehind));
        _game.Play(SettlingSheet.Seconds);
        _game.TapAt(ok);
        Assert.Equal((1, 1), (closed, _tapsBehind));
    }

    [Fact]
    public void The_network_window_outlasts_a_turn_of_the_screen()
    {
        var retries = 0;
        Shell.NetworkErrorWindow.Ask($"{RetryWords.NoNetwork}\n{RetryWords.Choices}", () => retries++);
        _game.Play(0.3);
        _game.Screenshot("popup-network");
        Shell.NetworkErrorWindow.Ask(
            "通信エラーが発生しました\nThe SSL connection could not be established, see inner exception. " +
            $"(game.example.com:443)\n{RetryWords.Choices}", () => retries++);
        _game.Play(0.3);
        _game.Screenshot("popup-network-long");

        Shell.Screen.ResetChangeOrientation(DisplayOrientation.Portrait, portraitGuiScale: true);
        _game.Play(0.3);
        _game.Screenshot("popup-network-portrait");
        _game.Tap("はい");
        Assert.Equal(2, retries);
    }

    [Fact]
    public void Of_two_alerts_up_at_once_the_later_stands_wholly_in_front_and_alone_takes_taps()
    {
        var (retries, gaveUp, closed) = (0, 0, 0);
        Shell.NetworkErrorWindow.Ask($"{RetryWords.Failed}\n{RetryWords.Choices}", () => retries++, () => gaveUp++);
        _game.Play(0.3);
        var yes = _game.Locate("はい");
        Shell.ShowError("マスターデータ取得エラーが発生しました", () => closed++);
        _game.Play(0.3);
        _game.Screenshot("popup-error-over-network");
        Assert.True(_game.DrawsWhollyOver(Shell.ErrorWindow, Shell.NetworkErrorWindow));
        _game.TapAt(yes);
        _game.Step(2);
        Assert.Equal((0, true, false), (retries, Shell.ErrorWindow.IsOpen, _game.CanTap("いいえ")));

        // The network window raised again by a second failure comes to the front in its turn.
        Shell.NetworkErrorWindow.Ask($"{RetryWords.Failed}\n{RetryWords.Choices}", () => retries++, () => gaveUp++);
        _game.Play(0.3);
        _game.Screenshot("popup-network-over-error");
        Assert.True(_game.DrawsWhollyOver(Shell.NetworkErrorWindow, Shell.ErrorWindow));
        Assert.False(_game.CanTap("OK"));

        _game.Tap("はい");
        _game.Tap("OK");
        _game.Step(2);
        Assert.Equal((2, 0, 1, 0), (retries, gaveUp, closed, _tapsBehind));
    }

    [Fact]
    public void A_toast_leaves_by_itself_or_on_a_tap_and_forgets_its_added_lines()
    {
        var toast = Shell.MiniMessageWindow;
        Shell.RiseMessagePopup("一時ボックスに\nアイテムが残っているため\nプロポーズに返答できません。", isRed: true);
        _game.Play(2);
        _game.Screenshot("toast-red");
        Assert.True(toast.IsOpen);
        _game.WaitUntil(() => !toast.IsOpen, seconds: 1.2);

        Assert.Equal([true, true, false], new[] { "2組の新しいカップルが誕生したよ♪", "三行目", "四行目" }.Select(toast.AddExplain));
        Shell.RiseMessagePopup("12人の新しい友達の輪が広がっているよ♪");
        _game.Play(0.6);
        _game.Screenshot("toast-lines");

        // Only the band in the middle of the plate holds taps back: beside it and below it they reach the screen.
        foreach (var (x, y) in new[] { (100f, 600f), (1050f, 600f), (568f, 520f), (568f, 300f) })
            _game.TapAt(x, y);
        Assert.Equal((4, true), (_tapsBehind, toast.IsOpen));
        _game.TapAt(568, 600);
        _game.WaitUntil(() => !toast.IsOpen, seconds: 0.7);

        Shell.RiseMessagePopup("しばらく接続が無かったため\nタイトルから始めます");
        _game.Play(0.6);
        _game.Screenshot("toast");
        Assert.Equal((4, false), (_tapsBehind, _game.Shows("三行目")));
    }

    [Fact]
    public void A_marriage_level_up_is_shown_once()
    {
        var (popup, closed) = (GuiScreen.Instantiate(null, new MarriageLevelUpPopup()), 0);
        UserData.User.CoupleIndex = -1;
        GameData.Gains.ReadSocialGains(new SocialGainsAnswer { LevelUp = new() { Level = 2, AddedFriendPower = 1 } });
        Assert.True(popup.ShowIfWaiting(() => closed++));
        _game.Play(0.3);
        _game.Screenshot("popup-marriage-level");
        Assert.True(_game.Shows("婚活レベルが2になりました") && _game.Shows("友達枠が1増加しました") && _game.Shows("プロポーズ"));

        // It leaves in a frame, and the second tap of a double tap on OK does not reach the screen behind.
        var ok = _game.Locate("OK");
        _game.TapAt(ok);
        _game.Play(0.15);
        _game.TapAt(ok);
        _game.Step(2);
        Assert.Equal((1, false, 0), (closed, popup.ShowIfWaiting(), _tapsBehind));
    }

    [Fact]
    public void A_pop_up_hidden_during_its_rise_ends_hidden_with_its_curtain()
    {
        Shell.SnsPopup.Show("", "", "", SnsPopup.ViewButton.Twitter);
        _game.Step();
        Shell.HideWindow();
        _game.Step(2);
        _game.TapAt(100, 100);

        Assert.Equal((false, 1), (Shell.SnsPopup.IsOpen, _tapsBehind));
    }

    [Fact]
    public void A_message_closes_and_the_yell_flourish_ends_by_itself()
    {
        var effect = GuiScreen.Instantiate(null, new ContestVoteEffect());
        effect.Show(new Vector3(430, 0, -30), layer: 12);
        GuiScreen.Instantiate(null, new BaseWindow()).Show("エールを送りました！\nありがとうございます");
        _game.Play(0.6);
        _game.Screenshot("popup-message");
        Assert.True(effect.IsOpen);

        _game.Tap("OK");
        _game.WaitUntil(() => !effect.IsOpen && !_game.Shows("エールを送りました"), seconds: 1.5);
    }

    [Fact]
    public void A_banner_opens_its_page_which_can_be_shared_and_another_leads_to_its_scene()
    {
        _game.Stage.Scenes.Register("Help", () => { });
        GameData.Versions.ConstVersion.ConstVer = int.MaxValue;
        Api.Call("login", new() { ["uuid"] = _game.Server.Setup.CreatePlayer() }, _ => { });
        Api.Call(Calls.UserMyRoom, new(), UserData.Answers.SetMyRoom);
        _game.Play(0.3);
        Shell.Loading.HideLoading();
        GuiScreen.Instantiate(null, new BannerListWindow()).Show(UserData.BannerInfoList, -1, true);
        _game.Play(0.3);
        _game.Screenshot("banners");

        _game.Tap("Row0");
        _game.WaitForText("耕してタネをまく");
        _game.Play(0.2);
        _game.Screenshot("banner-page");
        _game.Tap("シェア");
        _game.Play(0.3);
        _game.Screenshot("share");
        // Without a Twitter application the post opens the network's page for a new post, its text escaped whole.
        _game.Tap("Twitter");
        var tweet = Assert.Single(_game.Desktop.Links);
        Assert.Equal(("twitter.com", "/intent/tweet"), (tweet.Host, tweet.AbsolutePath));
        Assert.StartsWith("?text=", tweet.Query);
        Assert.EndsWith("♪ #ウェンドラ", System.Net.WebUtility.UrlDecode(tweet.Query["?text=".Length..]));
        Assert.True(Shell.SnsPopup.IsOpen);
        _game.Tap("OK");
        _game.WaitForText("耕してタネをまく");
        _game.Tap("OK");

        // The list takes touches again once the moment after the page's close button has passed.
        _game.Play(SettlingSheet.Seconds);
        _game.Drag(new Vector2(568, 200), new Vector2(568, 500));
        _game.Screenshot("banners-scrolled");
        _game.Tap("Row3");
        _game.WaitForScene("Help");
    }

    [Theory]
    [InlineData(12, "", Gender.Woman, 12)]
    [InlineData(-1, "31, 7", Gender.Man, 7)]
    [InlineData(-1, "31,\n7", Gender.Woman, 31)]
    [InlineData(-1, ":7", Gender.Woman, 7)]
    [InlineData(-1, "", Gender.Man, -1)]
    public void A_notice_picks_its_gacha_by_the_players_sex(int number, string list, Gender sex, int gacha)
    {
        _game.Stage.Scenes.Register("Gacha", () => { });
        UserData.User.Sex = sex;
        LinkDispatcher.Follow(new NoticeInfo { Link = LinkKind.Gacha, LinkParam = number, LinkParamStr = list });

        Assert.Equal(gacha, GameData.Navigation.GachaKind);
    }

    /// <summary>
    /// The shared windows outlive the scenes, and held the last callback that they were given, which reaches into
    /// the scene that opened them, until they were opened again. A page's close button still has its callback after
    /// a visit to the share pop-up.
    /// </summary>
    [Theory]
    [InlineData("error")]
    [InlineData("share")]
    [InlineData("page")]
    [InlineData("page, share")]
    public void A_shared_window_lets_go_of_its_callback_once_it_has_gone(string way)
    {
        var ended = 0;
        var held = Open(way, () => ended++);
        if (way.EndsWith("share", StringComparison.Ordinal) && way != "share")
        {
            _game.Tap("button_313");
            _game.Tap("button_193");
            _game.WaitUntil(() => Shell.WebViewPopup.IsOpen);
        }

        _game.Tap("button_193");
        _game.Step(2);
        Assert.Equal((1, false), (ended, Garbage.IsKept(held)));
    }

    /// <summary>The window's page belongs to the scene, and the window let go of it only at its next page.</summary>
    [Fact]
    public void The_page_window_lets_go_of_its_page_as_the_scene_ends()
    {
        var page = OpenPage();
        Shell.HideWindow();
        _game.Step(2);
        Assert.False(Garbage.IsKept(page));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<SceneObject> OpenPage()
    {
        Shell.WebViewPopup.Show("help", LinkKind.WebView);
        _game.Step(2);
        return new WeakReference<SceneObject>(SceneObject.FindAny(nameof(WebViewBase))!);
    }

    /// <summary>Opens the window with a callback that holds an object of its own, as a screen's would.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<object> Open(string way, Action ended)
    {
        var screen = new object();
        Action callback = () =>
        {
            GC.KeepAlive(screen);
            ended();
        };
        switch (way)
        {
            case "error":
                Shell.ShowError("エラー", callback);
                break;
            case "share":
                Shell.SnsPopup.Show("", "", "", SnsPopup.ViewButton.Twitter, callback);
                break;
            default:
                Shell.WebViewPopup.Show("help", way == "page" ? LinkKind.WebView : LinkKind.None, callback);
                break;
        }

        _game.Step(2);
        return new WeakReference<object>(screen);
    }
}

/*
 * Drives the application through a TestGame and checks what it shows around the title and the
 * farm: the banner and its link, notices, the download window, a long absence and pushed messages.
 * Each test makes its own game and disposes it on leaving. The condition under test, such as a
 * missing browser or a rewritten answer, is set before the step that meets it. Taps and waits then
 * move the game on, and the asserts read its texts and pictures or what the desktop and the wire
 * recorded.
 */
using Wendra.Game.App.Effects;
using Wendra.Game.App.Services;

namespace Wendra.Tests.Journeys.Title;

/// <summary>What the application itself shows on the way to the farm and around it.</summary>
public sealed class ArrivalJourney
{
    private const string FirstNotice = "今日からあなたも牧場主です。";

    [Fact]
    public void The_titles_banner_opens_a_page_that_the_server_has()
    {
        using var game = new TestGame();
        game.OpenTitle();
        game.WaitUntil(() => game.Pictures.Any(name => name.Contains("banner/title.png")));
        game.Screenshot("title-banner");
        game.TapAt(1050, 600);

        // The request goes out directly, so a proxy set on the machine cannot answer in the
        // server's place. Assert.Single also hands back the link, and fails if the tap opened none
        // or more than one.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Get, Assert.Single(game.Desktop.Links));
        Assert.True(browser.Send(request).IsSuccessStatusCode);
    }

    /// <summary>
    /// The settings hide the banner while the title signs in; the help list, and the settings opened from it, give the
    /// title back without a reload, and the banner came back only with one.
    /// </summary>
    [Fact]
    public void The_titles_banner_comes_back_when_the_settings_close_by_way_of_the_help()
    {
        using var game = new TestGame();
        game.OpenTitle();
        // The banner must have appeared before the settings open; otherwise the assert that they
        // hide it would pass on a picture that had not loaded yet.
        game.WaitUntil(ShowsBanner);
        game.OpenTitleSettings();
        Assert.False(ShowsBanner());

        game.TapEach("ヘルプ", "OK");
        game.OpenTitle();
        // Asserted and not waited for, so a banner that comes back only some time after the title
        // fails here.
        Assert.True(ShowsBanner());

        game.OpenTitleSettings();
        game.TapEach("ヘルプ", "設定", "OK");
        game.OpenTitle();
        game.Screenshot("title-banner-after-help");
        Assert.True(ShowsBanner());

        bool ShowsBanner() => game.Pictures.Any(name => name.Contains("banner/title.png"));
    }

    [Fact]
    public void Without_a_browser_the_guide_and_the_support_page_say_so()
    {
        using var game = new TestGame();
        game.Desktop.HasBrowser = false;
        game.OpenTitle();
        game.WaitUntil(() => game.Pictures.Any(name => name.Contains("banner/title.png")));
        game.TapAt(1050, 600);
        game.WaitForText("ブラウザを開けませんでした");
        game.Play(0.5);
        game.Screenshot("title-no-browser");

        // The second wait looks for the same text as the first, and would pass at once on the
        // first message if that were still shown.
        game.Play(3);
        game.OpenTitleSettings();
        game.Tap("button_188");
        game.WaitForText("ブラウザを開けませんでした");
        // Two lines are due, one for the banner and one for button_188. Neither these nor other
        // logged lines may contain "pid=".
        Assert.Equal(2, game.Logged.Count(line => line.Contains("No browser could show http")));
        Assert.DoesNotContain(game.Logged, line => line.Contains("pid="));
    }

    /// <summary>A desktop slow to say that it has no browser leaves the game playing, and is heard later.</summary>
    [Fact]
    public void A_browser_that_fails_late_is_told_when_it_does()
    {
        using var game = new TestGame();
        var starting = new TaskCompletionSource();
        (game.Desktop.HasBrowser, game.Desktop.BrowserStarting) = (false, starting.Task);
        game.OpenTitle();
        game.WaitUntil(() => game.Pictures.Any(name => name.Contains("banner/title.png")));
        game.TapAt(1050, 600);
        game.Play(1);
        Assert.False(game.Shows("ブラウザを開けませんでした"));

        starting.SetResult();
        // The short limit demands that the message follow the end of the task almost at once.
        game.WaitForText("ブラウザを開けませんでした", seconds: 0.2);
    }

    [Fact]
    public void The_download_window_never_stands_over_the_open_farm()
    {
        using var game = TestGame.AtFarm();
        // The step stands in the loop's iterator, so frame 0 is checked as the farm was handed
        // over, before anything moves on.
        for (var frame = 0; frame < 90; frame++, game.Step())
        {
            // The farm counts as covered only while the transition image is active and not fading
            // out. From the fade out on, or with no image at all, the download text must be
            // absent.
            var isCovered = Shell.FarmHandOver.TransitionImage is
                { Image.IsActive: true, Fade.Direction: not FadeDirection.Out };
            Assert.True(isCovered || !game.Shows("通信状態により"), $"It shows in frame {frame}.");
        }
    }

    [Fact]
    public void A_return_time_shows_its_button_which_opens_its_notice()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        // Must stand before the farm is entered, so that the answer already names a return time
        // when the game asks. Its notice_id of 1 leads to the text in FirstNotice.
        game.Wire.Rewrite("return_time.get_info", answer =>
            answer["return_time_info"] = new JsonObject { ["id"] = 1, ["notice_id"] = 1 });
        game.EnterFarm();
        game.WaitForFarm();
        game.WaitForPicture("button_385");
        game.Screenshot("return-time-button");
        game.Tap("button_385");
        game.WaitForText(FirstNotice);
        game.Play(1);
        game.Screenshot("return-time-notice");
        game.Tap("OK");
        game.WaitForFarm();
    }

    [Fact]
    public void A_notice_banner_shows_its_notice_over_the_farm_and_then_the_list_again()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        // Replaces the first banner before SetBanner builds the menu, so that the tap on Row0
        // follows this link to notice 1.
        UserData.BannerInfoList[0] =
            new() { ImagePath = "banner/guide.png", Link = LinkKind.Notice, LinkParam = 1 };
        game.Farm.ShortMenu.SetBanner(-1, showMenu: true);
        game.Tap("Row0");
        game.WaitForText(FirstNotice);
        game.Play(1);
        Shell.RiseMessagePopup("ページの上のお知らせ");
        game.Play(1);
        game.Screenshot("banner-notice");
        // The popup was raised while the notice was open, so its text has to be the last in the
        // list, after those of the notice.
        Assert.Equal("ページの上のお知らせ", game.Texts[^1]);
        Assert.False(Shell.Loading.IsLoading);

        game.Tap("OK");
        // Finding the second row shows that the banner list is back, and not merely that the popup
        // has closed.
        game.Locate("Row1");
    }

    [Fact]
    public void After_a_long_absence_the_farm_gives_way_to_the_title_and_comes_back()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Hp = 10));
        game.WaitForFarm();
        game.Minimize(TimeSpan.FromMinutes(31));
        game.Play(0.6);
        game.Screenshot("session-over");
        // No tap leads here: the time away alone has to bring the title back within 0.6 seconds of
        // play.
        Assert.Equal(SceneName.Title, game.Scene);

        game.EnterFarm();
        game.WaitForFarm();
    }

    [Fact]
    public void A_pushed_message_becomes_a_notification_and_its_token_goes_with_the_login()
    {
        using var game = new TestGame();
        game.OpenTitle();
        var push = RunScope.Shared<PushClient>();
        // The token is delivered before the title is passed, because the login sent on the way has
        // to carry it as fcm_reg_id.
        push.DeliverToken("token-1");
        // A push without a "message" entry must raise no notification. Assert.Single below proves
        // it, as only the second push may leave one.
        push.Deliver(new PushMessage("farm", new Dictionary<string, string>()));
        push.Deliver(new PushMessage("farm", new Dictionary<string, string> { ["message"] = "収穫できるよ" }));
        game.PassTitle();
        game.Play(1);

        Assert.Equal(
            new PushNotice("ウェンドラ", "収穫できるよ"), Assert.Single(game.Desktop.Notifications));
        Assert.Equal("token-1", game.Wire.Sent.Single(sent => sent.Name == "login").Fields["fcm_reg_id"]);
    }
}

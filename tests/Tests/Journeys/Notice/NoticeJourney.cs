using Wendra.Game.Menu.Help;
using Wendra.LocalServer.Accounts;

namespace Wendra.Tests.Journeys.Notice;

/// <summary>Notices, logs and the help.</summary>
public sealed class NoticeJourney
{
    private const string NewMark = "NEW";

    /// <summary>The first two of the notices that open on the farm when none has been read.</summary>
    private const string Weather = "天気予報を見てみましょう", Animals = "どうぶつと暮らしてみませんか？";

    [Fact]
    public void A_notice_is_read_and_its_link_leads_on()
    {
        using var game = TestGame.AtFarm();
        OpenNotices(game);
        game.Screenshot("notice-list");
        var unread = Marks(game);

        game.Tap("ウェンドラへようこそ！");
        game.WaitUntil(() => game.ShowsPicture("parts_114"));
        Assert.False(game.CanTap("OK"));
        game.Locate("OK");
        game.Screenshot("notice-page");
        game.Tap("OK");
        Assert.Equal(unread - 1, Marks(game));

        game.TapEach("ショップでタネを買いましょう", "ショップへ");
        game.WaitForText("16マリー");

        game.Restart();
        game.EnterFarm();
        OpenNotices(game);
        Assert.Equal(unread - 2, Marks(game));
    }

    [Fact]
    public void A_divorce_that_the_friend_list_no_longer_tells_is_forgotten_and_the_present_it_tells_is_taken()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        UserData.Divorce.CoupleIndex = 7;
        game.Wire.Rewrite("friend.list", answer => answer["present"] = "2030-05-05 10:00:00");
        OpenNotices(game);
        Assert.Equal((-1, "2030-05-05 10:00:00"), (UserData.Divorce.CoupleIndex, UserData.User.LastPresentAt));
    }

    [Fact]
    public void The_logs_tell_what_happened()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        game.TapEach("ショップ", "デパート", "アイテム", "すくすく肥料", "次のページ", "はい", "OK", "メニュー", "お知らせ");
        game.Locate("ウェンドラへようこそ！");

        game.Tap("プレー履歴");
        game.WaitForText("さんと結婚したよ！");
        game.Play(1);
        Assert.Equal(0, Marks(game));
        game.Screenshot("notice-history");
        game.Tap("もらったもの");
        game.WaitForText("受取履歴が一件もありません。");
        game.Tap("使ったもの");
        game.WaitForText("すくすく肥料にダイヤを2個使ったよ！");
        game.Screenshot("notice-spent");

        // A scene that is loaded again keeps its tab.
        Game.App.Scenes.SceneChanges.ChangeScene(SceneName.Notice);
        game.WaitUntil(() => game.Wire.Count("user.get_consume_log") == 2);
        game.WaitForText("使ったよ！");

        game.Tap("ログインボーナス");
        game.Locate("了解");
        game.Screenshot("notice-calendar");
    }

    [Fact]
    public void A_second_look_at_the_calendar_asks_nothing_and_leaves_no_circle_turning()
    {
        using var game = TestGame.AtFarm();
        game.TapEach("メニュー", "お知らせ");
        game.Locate("ウェンドラへようこそ！");
        game.TapEach("button_372", "了解");
        game.Play(1);
        Assert.False(Shell.Loading.IsLoading);

        game.Tap("button_372");
        game.Locate("了解");
        game.Play(1);
        Assert.Equal(1, game.Wire.Count("user.get_login_bonus"));
        Assert.False(Shell.Loading.IsLoading);
    }

    [Fact]
    public void Presents_are_told_with_or_without_the_other_players_name()
    {
        using var game = TestGame.AtFarm();
        foreach (var api in new[] { "present.received_list", "present.sent_list" })
        {
            game.Wire.Rewrite(api, answer =>
            {
                answer["list"] = new JsonArray(Present(from: 77, count: 3), Present(from: 78, count: 1));
                answer["users"] = JsonNode.Parse("""{"77": {"user_id": 77, "name": "あおい"}}""");
            });
        }

        OpenNotices(game);
        game.Tap("もらったもの");
        game.WaitForText("あおいさんから「げんきジュース」を3個受け取ったよ！");
        Assert.Contains("「げんきジュース」を受け取ったよ！", game.Texts);
        game.Screenshot("notice-received");
        game.Tap("贈ったもの");
        game.WaitForText("あおいさんに「げんきジュース」を3個贈ったよ！");
        Assert.True(game.Shows("不明なプレイヤーに「げんきジュース」を贈ったよ！"));
        game.Screenshot("notice-sent");

        static JsonObject Present(int from, int count) => new()
        {
            ["sender_user_id"] = from,
            ["user_id"] = from,
            ["item_kind"] = 3,
            ["item_id"] = 1,
            ["item_num"] = count,
            ["receive_dttm"] = "2025-06-01 09:05:00",
            ["create_dttm"] = "2025-06-01 09:05:00",
        };
    }

    [Fact]
    public void The_present_logs_list_what_came_and_went_and_a_row_opens_the_givers_card()
    {
        using var game = TestGame.AtFarm(setup => setup.MakeVeteran());
        OpenNotices(game);
        game.Tap("もらったもの");
        game.WaitForText("ダイチさんから「トマト」を受け取ったよ！");
        game.Screenshot("notice-received-real");
        game.Tap("贈ったもの");
        game.WaitForText("こむぎさんに「トマト Sランク」を贈ったよ！");
        game.Screenshot("notice-sent-real");
        game.Tap("使ったもの");
        game.WaitForText("体力回復にダイヤを3個使ったよ！");

        game.Tap("贈ったもの");
        game.Tap("ダイチさんに「カブ」を贈ったよ！");
        game.WaitForText("ダイチ");
        game.Locate("プレゼント");
        game.Screenshot("notice-user-card");

        // A present given within the hour costs HP, and the lists come back with it.
        GivePresent(game);
        game.TapEach("Cell0", "はい");
        game.WaitForText("ダイチさんにプレゼントを贈りました");
        game.WaitForText("ダイチさんに「トマト Sランク」を贈ったよ！");
        Assert.Equal(50, game.Server.Setup.Player().Hp);

        // Its back button goes on to the friends.
        game.Tap("ダイチさんに「トマト Sランク」を贈ったよ！");
        GivePresent(game);
        game.Tap("button_295");
        game.WaitForScene(SceneName.Friend);

        static void GivePresent(TestGame game)
        {
            game.Tap("プレゼント");
            game.WaitForText("HP50を使って\nプレゼントを贈りますか？");
            game.Tap("はい");
            game.WaitForText("ダイチさんに\n何を贈りますか？");
            game.Locate("Cell0");
            game.Screenshot("notice-present");
        }
    }

    /// <summary>
    /// A card that could not be fetched starts the scene again on the log it was asked from, with that log filled
    /// anew, rather than leaving the status bar alone on an empty screen.
    /// </summary>
    [Fact]
    public void A_card_refused_in_a_present_log_brings_the_same_log_back_filled()
    {
        const string Row = "ダイチさんから「トマト」を受け取ったよ！";
        using var game = TestGame.AtFarm(setup => setup.MakeVeteran());
        OpenNotices(game);
        game.Tap("もらったもの");
        game.Server.Setup.RefuseNext("user.get_contact", 1);
        game.Tap(Row);
        game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        game.Tap("OK");

        game.WaitUntil(() => game.Wire.Count("present.received_list") == 2, what: "the logs fetched again");
        game.WaitForText(Row);
        Assert.Equal(NoticeKind.Received, GameData.Navigation.NoticeKind);
        game.Tap(Row);
        game.WaitForText("牧場を手伝う");
    }

    /// <summary>
    /// A giver's card in the logs yells for the giver's room as it does in the friend list: out of yells, its refill
    /// offers itself; below the beginners' level, its yell says from which level it may be sent.
    /// </summary>
    [Fact]
    public void A_card_in_the_logs_offers_the_refill_of_yells_and_the_beginners_notice()
    {
        using var game = TestGame.AtFarm(setup => setup.MakeVeteran());
        var player = game.Server.Setup.Player();
        game.Server.Setup.Run(world => Ballot.Today(world, Contest.Rooms, player).Yelled = new int[Ballot.YellsPerDay]);
        OpenNotices(game);
        game.TapEach("もらったもの", "ダイチさんから「トマト」を受け取ったよ！");
        game.WaitForText("残り0");
        game.Tap("yellRecoverBtn");
        game.WaitForText("エールを\n1ダイヤで\n全回復します");
        game.Tap("いいえ");
        game.WaitForTextGone("エールを\n1ダイヤで\n全回復します");

        game.Server.Setup.Edit(veteran => veteran.Level = 5);
        game.Server.Setup.Run(world => Ballot.Today(world, Contest.Rooms, player).Yelled = []);
        game.Tap("OK");
        game.Tap("ダイチさんから「トマト」を受け取ったよ！");
        game.WaitForText("残り10");
        game.Tap("button_216");
        game.WaitForText("以上で");
        Assert.Equal(0, game.Wire.Count("contest.vote"));
    }

    /// <summary>A card's avatar seen whole and put away again leaves nothing in the way of the tabs beneath.</summary>
    [Fact]
    public void A_closed_avatar_preview_leaves_the_tabs_under_it_to_the_finger()
    {
        using var game = TestGame.AtFarm(setup => setup.MakeVeteran());
        OpenNotices(game);
        game.TapEach("贈ったもの", "ダイチさんに「カブ」を贈ったよ！", "CardAvatar");
        var preview = SceneObject.FindAny("popupBg")!;
        game.WaitUntil(() => preview.IsActive);
        // A tap at once would be taken for the second of a double tap on the avatar.
        game.Play(1);
        game.Tap("popupBg");
        game.WaitUntil(() => !preview.IsActive);
        game.Tap("OK");
        game.Tap("使ったもの");
        game.WaitForText("体力回復にダイヤを3個使ったよ！");
    }

    [Fact]
    public void The_review_button_opens_the_store_and_leaves_the_notice_up()
    {
        const string Store = "https://store.example/wendra";
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("notice.text", answer => answer["notice"]?["review"] = 1);
        OpenNotices(game);
        RunScope.Set(Deployment.Current with { AndroidReviewUrl = Store });

        game.TapEach("ウェンドラへようこそ！", "button_375");
        game.Screenshot("notice-review");
        Assert.Equal([new Uri(Store)], game.Desktop.Links);
        Assert.True(game.CanTap("OK"));
        Assert.False(game.CanTap("牧場へ"));
    }

    [Fact]
    public void Every_legal_page_is_served()
    {
        using var game = TestGame.AtFarm();
        OpenNotices(game);
        var agreement = GuiScreen.Instantiate(null, new Agreement());
        foreach (var id in new[] { 9, 11, 1000, 1001 })
        {
            agreement.Show(id);
            game.WaitForText("サーバー");
            game.Play(1);
            game.Screenshot($"legal-{id}");
            game.Tap("button_118");
        }
    }

    [Fact]
    public void The_second_days_notice_opens_once_on_the_farm()
    {
        using var game = TestGame.AtFarm(setup => setup.ForgetReadNotices());
        game.WaitForFarm();
        game.Restart(TimeSpan.FromDays(1));
        game.EnterFarm();
        game.Locate("ヘルプへ");
        game.Screenshot("notice-on-farm");
        game.Tap("OK");
        game.WaitForFarm();
        Assert.True(game.CanTap("メニュー"));

        game.ReloadFarm();
        Assert.Equal(1, game.Wire.Count("notice.check_all"));
    }

    /// <summary>
    /// The server counts the notices that it sends to pop up as read once the game asks it anything more. A game closed
    /// while they come one after another shows at the next arrival the one on screen and those after it, and a notice
    /// once closed never again.
    /// </summary>
    [Fact]
    public void Notices_not_closed_when_the_game_closes_open_on_the_next_arrival()
    {
        using var game = NoticesPoppingUp();

        game.Restart();
        game.EnterFarm();
        game.WaitForText(Weather);
        game.Locate("ヘルプへ");
        game.Screenshot("notice-kept-after-close");
        foreach (var title in (string[])[Weather, Animals])
        {
            game.WaitForText(title);
            game.Tap("OK");
        }

        game.WaitForFarm();
        var shownAgain = false;
        game.Stepped += () => shownAgain |= game.Shows(Weather) || game.Shows(Animals);
        game.Restart();
        game.EnterFarm();
        game.WaitForFarm();
        Assert.False(shownAgain, "A notice that the player had closed opened again.");
        // The game closed before it asked anything more after the notices came, so the server handed them out again.
        Assert.Equal(2, game.Wire.Count("notice.check_all"));
    }

    /// <summary>
    /// A game that gives up the notices' answer as it comes too late goes back to the title and signs in again over the
    /// session in which the server handed them out: they open on the farm all the same.
    /// </summary>
    [Fact]
    public void Notices_given_up_for_the_title_open_when_the_farm_comes_again()
    {
        using var game = ReturnWithNoticesHanging();
        game.WaitForText("通信がタイムアウトしました", ServerEnvironment.RequestTimeout + 5);
        game.Tap("いいえ");
        game.EnterFarm();
        game.WaitForText(Weather);
        game.Tap("OK");
        game.WaitForText(Animals);
    }

    /// <summary>
    /// A game killed once the server has handed the notices out, before the device has taken them in, meets them at
    /// the next start; killed again once the first is closed, before it has asked the server anything more, it is
    /// handed them again, and opens only the one not yet closed.
    /// </summary>
    [Fact]
    public void Notices_handed_out_as_the_game_is_killed_open_on_the_next_arrival_once()
    {
        using var game = ReturnWithNoticesHanging();
        // The server has handed them out, and its answer has not reached the game, which is killed now.
        game.WaitUntil(() => game.Wire.Hanging > 0);
        game.Restart();
        game.EnterFarm();
        game.WaitForText(Weather);
        game.Tap("OK");
        game.WaitForText(Animals);
        // As when the game is killed before it has asked anything more: the server hands both out again.
        game.Server.Setup.ForgetReadNotices();
        var weatherAgain = false;
        game.Stepped += () => weatherAgain |= game.Shows(Weather);
        game.Restart();
        game.EnterFarm();
        game.WaitForText(Animals);
        game.Tap("OK");
        game.WaitForTextGone(Animals);
        var animalsAgain = false;
        game.Stepped += () => animalsAgain |= game.Shows(Animals);
        game.WaitForFarm();
        Assert.False(weatherAgain, "A notice that the player had closed opened again.");
        Assert.False(animalsAgain, "The notice kept on the device opened beside the one handed out again.");
        Assert.Equal(3, game.Wire.Count("notice.check_all"));
    }

    /// <summary>A player comes back after three days, and the answer with the notices of the return hangs.</summary>
    private static TestGame ReturnWithNoticesHanging()
    {
        var game = TestGame.AtFarm(setup => setup.ForgetReadNotices());
        try
        {
            game.WaitForFarm();
            game.Wire.Fail("notice.check_all", WireFault.TooLate);
            game.Restart(TimeSpan.FromDays(3));
            game.EnterFarm();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A notice left by its link is read as surely as one closed: the next start shows only those that never came on
    /// screen.
    /// </summary>
    [Fact]
    public void A_notice_left_by_its_link_does_not_open_again_on_the_next_start()
    {
        using var game = NoticesPoppingUp();
        game.Tap("ヘルプへ");
        game.WaitForScene(SceneName.Help);

        var weatherAgain = false;
        game.Stepped += () => weatherAgain |= game.Shows(Weather);
        game.Restart();
        game.EnterFarm();
        game.WaitForText(Animals);
        game.Tap("OK");
        game.WaitForFarm();
        Assert.False(weatherAgain, "The notice whose link the player followed opened again.");
    }

    /// <summary>
    /// A notice kept from an earlier start whose time on show has ended since opens no more, though new notices come
    /// with it.
    /// </summary>
    [Fact]
    public void A_kept_notice_whose_time_has_ended_does_not_open_with_new_ones()
    {
        const string Fresh = "新しい種が届きました";
        using var game = NoticesPoppingUp(game =>
        {
            var ends = TimeZoneInfo.ConvertTime(game.Clock.GetUtcNow().AddDays(4), VillageTime.Zone)
                .ToString(VillageTime.MomentFormat, CultureInfo.InvariantCulture);
            game.Wire.Rewrite("notice.check_all", answer =>
            {
                foreach (var notice in answer["notices"]!.AsArray())
                    notice!["ed_dttm"] = ends;
            });
        });

        game.Wire.Rewrite("user.mypage", answer => answer["notice"] = 9001);
        game.Wire.Rewrite("notice.check_all", answer => answer["notices"] = new JsonArray(new JsonObject
        {
            ["id"] = 9001, ["title"] = Fresh, ["text"] = "畑に植えてみましょう。",
            ["st_dttm"] = "2000-01-01 00:00:00", ["ed_dttm"] = "2100-01-01 00:00:00", ["link"] = 0,
        }));
        var weatherAgain = false;
        game.Stepped += () => weatherAgain |= game.Shows(Weather);
        game.Restart(TimeSpan.FromDays(10));
        game.EnterFarm();
        game.WaitForText(Fresh);
        game.Tap("OK");
        game.WaitForFarm();
        Assert.False(weatherAgain, "A kept notice opened after its time on show had ended.");
    }

    /// <summary>
    /// A player leaves notices waiting, the server then no longer knows the installation, and another player's account
    /// is taken over on it without the game closing: they meet none of the notices left for the one before, at once or
    /// at the next start.
    /// </summary>
    [Fact]
    public void A_player_who_takes_an_account_over_meets_none_of_the_notices_left_for_the_one_before()
    {
        using var game = NoticesPoppingUp();
        game.Tap("ヘルプへ");
        game.WaitForScene(SceneName.Help);
        var setup = game.Server.Setup;
        setup.CreatePlayer("はなこ");
        var other = setup.PlayerId;
        var code = setup.Run(world => TransferCode.Issue(world, other));
        var unknown = true;
        game.Wire.Rewrite(
            "notice.list", answer => answer["res_code"] = unknown ? -33 : answer["res_code"]?.DeepClone());
        game.TapEach("OK", "メニュー", "btn_menu_010");
        game.WaitForText("ユーザデータが無効です");
        unknown = false;

        game.OpenTitleSettings();
        game.TapEach("inputBtn", "半角数字のみ");
        game.Type(other.ToString(CultureInfo.InvariantCulture));
        game.Tap("半角英数字のみ");
        game.Type(code);
        game.Tap("入力");
        game.WaitForText("−データ引き継ぎ成功−");
        game.Tap("OK");
        var leftOver = false;
        game.Stepped += () => leftOver |= game.Shows(Animals);
        game.EnterFarm();
        game.WaitForFarm();
        Assert.Equal("はなこ", UserData.User.Name);
        game.Restart();
        game.EnterFarm();
        game.WaitForFarm();
        Assert.False(leftOver, "The notices left for the player before opened for the one who took an account over.");
    }

    /// <summary>
    /// The notice of a comeback and the birthday's greeting open again, once, on the next arrival when the game closed
    /// before the player closed them.
    /// </summary>
    [Theory]
    [InlineData(false, "ウェンドラへようこそ！")]
    [InlineData(true, "お誕生日おめでとうございます！")]
    public void A_notice_of_the_day_not_closed_when_the_game_closes_opens_on_the_next_arrival(
        bool isBirthday, string title)
    {
        using var game = new TestGame();
        game.Clock.SetUtcNow(new DateTimeOffset(2026, 4, isBirthday ? 1 : 2, 0, 0, 0, TimeSpan.Zero));
        game.InstallPlayer();
        var comebacks = isBirthday ? 0 : 1;
        game.Wire.Rewrite("user.mypage", answer =>
        {
            if (comebacks-- > 0)
                answer["comeback_bonus"] = new JsonObject { ["notice_id"] = 1 };
        });
        game.EnterFarm();
        game.WaitForText(title);

        game.Restart();
        game.EnterFarm();
        game.WaitForText(title);
        game.Tap("OK");
        game.WaitForTextGone(title);
        var shownAgain = false;
        game.Stepped += () => shownAgain |= game.Texts.Contains(title);
        game.WaitForFarm();
        game.ReloadFarm();
        Assert.False(shownAgain, "The notice kept on the device opened beside the one handed out again.");
    }

    [Fact]
    public void Help_keeps_its_place_and_gives_the_buttons_back()
    {
        using var game = TestGame.AtFarm();
        OpenNotices(game);
        game.TapEach("Sランクのごはんを実らせるコツ", "ヘルプへ");
        game.WaitForScene(SceneName.Help);
        game.Locate("OK");
        game.Play(1);
        game.Screenshot("help-article");
        game.Tap("OK");
        game.Locate("メニュー");
        game.Screenshot("help-list");

        game.Drag(new(560, 120), new(560, 500), frames: 4, flick: true);
        game.Play(3);
        var place = game.Locate("絵が表示されない");
        game.TapEach("絵が表示されない", "OK", "利用規約");
        game.Play(1);
        game.Screenshot("help-agreement");
        game.Tap("OK");
        Assert.Equal(place, game.Locate("絵が表示されない"));
        Assert.True(game.CanTap("メニュー"));
    }

    [Fact]
    public void Help_opens_from_the_title_and_from_the_menu()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Restart();
        game.OpenTitle();
        game.TapEach("設定", "ヘルプ");
        game.Locate("HPについて");
        game.TapAt(30, 560);
        game.TapAt(300, 80);
        Assert.True(game.CanTap("HPについて"));
        game.Screenshot("help-title");
        game.Tap("HPについて");
        game.Screenshot("help-title-article-loading");
        game.WaitForText("1分に1ずつ回復");
        game.WaitForPicture("103.png");
        game.Screenshot("help-title-article");
        game.TapEach("button_118", "利用規約", "button_118", "設定");
        game.WaitForText("BGM・SE");
        game.Tap("OK");

        game.PassTitle();
        game.WaitForFarm();
        game.TapEach("メニュー", "設定", "ヘルプ", "HPについて", "button_118");
        game.Screenshot("help-menu");
        game.TapEach("OK", "閉じる");
        game.Locate("メニュー");
    }

    private static int Marks(TestGame game) => game.Texts.Count(text => text == NewMark);

    private static void OpenNotices(TestGame game)
    {
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_010");
        game.Locate("ウェンドラへようこそ！");
    }

    /// <summary>
    /// A farm entered again three days on with every notice forgotten, as the notices that open by themselves begin to
    /// come one after another; <paramref name="meanwhile"/> runs before the game starts again.
    /// </summary>
    private static TestGame NoticesPoppingUp(Action<TestGame>? meanwhile = null)
    {
        var game = TestGame.AtFarm(setup => setup.ForgetReadNotices());
        game.WaitForFarm();
        meanwhile?.Invoke(game);
        game.Restart(TimeSpan.FromDays(3));
        game.EnterFarm();
        game.WaitForText(Weather);
        return game;
    }
}

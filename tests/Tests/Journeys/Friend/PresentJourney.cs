using Wendra.Game.App.StatusBar;
using Wendra.Game.Data.IndexList;
using Wendra.Game.Friend;
using Wendra.Game.Friend.Present;
using Wendra.Game.Ranking;
using Wendra.Tests.Journeys.Home;
using Wendra.Tests.Journeys.Living;
using Wendra.Tests.Journeys.Ranking;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>Giving presents to a friend.</summary>
public sealed class PresentJourney
{
    [Fact]
    public void A_crop_is_given_then_another_for_HP_and_an_object_waits_for_level_ten()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Give(ServerItem.CropS, Tomato, 2);
            setup.Give(ServerItem.Object, Tree, 1);
            setup.Edit(player => player.Hp = 100);
        });
        game.WaitForFarm();
        OpenPresent(game);
        game.WaitForText("こむぎさんに\n何を贈りますか？");
        game.Locate("Cell0");
        game.Screenshot("present-crops");

        game.Tap("Cell0");
        game.WaitForText("プレゼントを贈りますか？");
        // This question keeps its yes on the left, as it has always stood.
        Assert.True(game.Locate("はい").X < game.Locate("いいえ").X);
        Assert.False(game.Shows("消費します"));
        game.Screenshot("present-confirm");
        game.Tap("はい");
        game.WaitForText("こむぎさんにプレゼントを贈りました\n婚活ポイント 3、好感度 3UP！");
        game.WaitForText("友達リスト");
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.CropS, Tomato));

        game.Tap("こむぎ");
        var sounds = game.Desktop.Sounds.Count;
        game.Tap("button_270");
        // A minute or so has gone by in loading the list and the card, so an hour and a minute is left, or an hour.
        game.WaitForText("プレゼントできるまで");
        // The refusal sounds as an error only: the button's tap belongs to a present that may go.
        Assert.Equal(["error"], game.Desktop.Sounds.Skip(sounds).Select(Path.GetFileName));
        Assert.True(game.Shows("あと61分") || game.Shows("あと60分"));
        game.Locate("はい");
        // The offer rises over the card, room window and all (back to front).
        var pictures = game.Pictures.ToList();
        Assert.True(pictures.FindIndex(name => name.Contains("parts_room"))
            < pictures.FindLastIndex(name => name.Contains("button_022")));
        game.Screenshot("present-interval");
        game.Tap("はい");
        game.WaitForText("何を贈りますか？");
        game.Tap("Cell0");
        game.WaitForText("HP50消費します");
        game.Locate("はい");
        Assert.True(game.Shows("所持数 1"));
        game.Screenshot("present-confirm-hp");
        game.Tap("はい");
        game.WaitForText("友達リスト");
        Assert.Equal(50, game.Server.Setup.Player().Hp);

        game.Server.Setup.Edit(player => player.Level = 9);
        game.Advance(TimeSpan.FromHours(4));
        OpenPresent(game);
        var pens = game.Locate("どうぶつの庭");
        game.Drag(pens, pens - new Vector2(400, 0));
        game.Tap("オブジェ");
        game.Tap("Cell0");
        game.WaitForText("オブジェクトを送るには\n牧場レベル10以上が必要です");
        game.Locate("button_193");
        Assert.False(game.CanTap("はい"));
        game.Screenshot("present-level");
        game.Tap("button_193");
        game.WaitForTextGone("牧場レベル10以上が必要です");
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.Object, Tree));
    }

    /// <summary>
    /// The friend list that the present screen gives back lies under the finger: the second tap of a double tap on the
    /// question's yes, or on the way back, would open the card of whoever lies there, or the farm.
    /// </summary>
    [Fact]
    public void A_double_tap_that_leaves_the_present_screen_opens_nothing_on_the_friend_list()
    {
        using var game = TestGame.AtFarm(setup => setup.Give(ServerItem.CropS, Tomato, 2));
        game.WaitForFarm();
        OpenPresent(game);
        game.Tap("Cell0");
        game.WaitForText("プレゼントを贈りますか？");
        game.DoubleTapAt(game.Locate("はい"));
        game.WaitForText("友達リスト");
        Assert.False(game.ShowsPicture("button_271"), "A card opened under the second tap of yes.");
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.CropS, Tomato));

        game.TapEach("ダイチ", "button_270");
        game.WaitForText("ダイチさんに\n何を贈りますか？");
        game.DoubleTapAt(game.Locate("button_295"));
        game.WaitForText("友達リスト");
        game.Play(1);
        Assert.Equal(SceneName.Friend, game.Scene);
        Assert.False(game.ShowsPicture("button_271"), "A card opened under the second tap of the way back.");
    }

    /// <summary>
    /// The page or the chat that the present screen gives back has a way out of its own under the finger: the second
    /// tap of a double tap on the way back would leave the scene, for the friends or the couple farm.
    /// </summary>
    [Theory]
    [InlineData(SceneName.MyHome)]
    [InlineData(SceneName.Living)]
    public void A_double_tap_on_the_way_back_from_the_present_screen_stays_on_the_screen_given_back(string host)
    {
        var isHome = host == SceneName.MyHome;
        using var game = TestGame.AtFarm(setup =>
        {
            if (!isHome)
                setup.Marry();
        });
        if (isHome)
            ProfileJourney.OpenFriendProfile(game, "こむぎ");
        else
        {
            game.WaitForFarm();
            LivingJourney.OpenChatPastNotice(game);
        }

        game.Tap(isHome ? "button_223" : "button_chat_07");
        game.WaitForText("さんに\n何を贈りますか？");
        game.Play(1);
        game.DoubleTapAt(game.Locate(isHome ? "button_091" : "button_153"));
        game.Play(1);
        Assert.Equal(host, game.Scene);
        game.Screenshot($"present-double-back-{host}");
    }

    /// <summary>
    /// The wait for the next present ends with its interval, though no answer has come since the list was read: the
    /// list's icon turns, and the present goes for nothing, without the offer or a word of HP.
    /// </summary>
    [Fact]
    public void The_wait_for_the_next_present_ends_on_the_open_list_with_the_interval()
    {
        using var game = TestGame.AtFarm(setup => setup.Give(ServerItem.CropS, Tomato, 2));
        game.WaitForFarm();
        OpenPresent(game);
        game.Tap("Cell0");
        game.Tap("はい");
        game.WaitForText("友達リスト");
        game.WaitUntil(() => IconOf(game, "presentIcon1") == "icon_039_0");
        var answers = game.Wire.Count("friend.list");

        game.Clock.Advance(TimeSpan.FromSeconds(ServerRules.PresentIntervalTime));
        game.WaitUntil(() => IconOf(game, "presentIcon1") == "icon_039_1");
        game.Screenshot("present-wait-over");
        game.Tap("presentIcon1");
        game.WaitForText("何を贈りますか？");
        Assert.False(game.Shows("プレゼントできるまで"));
        game.Tap("Cell0");
        game.WaitForText("プレゼントを贈りますか？");
        Assert.False(game.Shows("消費します"));
        Assert.Equal(answers, game.Wire.Count("friend.list"));
        game.Tap("はい");
        game.WaitForText("こむぎさんにプレゼントを贈りました");
        Assert.Equal(0, game.Server.Setup.Count(ServerItem.CropS, Tomato));
    }

    [Fact]
    public void The_offer_shown_again_while_it_is_open_gives_the_status_buttons_back_as_it_goes()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("友達リスト");
        game.WaitUntil(() => game.StatusButtonsLive, what: "the status bar's buttons on the friend list");
        var offer = game.Stage.FindAll<FriendBase>().Single().PresentIntervalSend;
        offer.Show(() => { });
        game.Locate("いいえ");
        offer.Show(() => { });
        game.Play(0.5);
        Assert.False(game.StatusButtonsLive);

        game.Tap("いいえ");
        game.WaitUntil(() => !offer.IsOpen && game.StatusButtonsLive, what: "the status bar's buttons after the offer");

        // Over a window that has put them away, as the user card does, they stay away.
        ShortMenuFunc.SetShortMenuActive(false);
        offer.Show(() => { });
        game.Tap("いいえ");
        game.WaitUntil(() => !offer.IsOpen);
        game.Play(0.3);
        Assert.False(game.StatusButtonsLive, "The offer brought back buttons that it had not found.");
    }

    [Fact]
    public void The_parts_on_show_follow_the_filter_and_the_order_which_outlast_the_scene()
    {
        const int Vest = 5000020, Samue = 5000500, Cardigan = 5100080, Shirt = 5200000, Sweater = 5200010;
        using var game = TestGame.AtFarm(setup =>
        {
            Array.ForEach([Vest, Samue, Cardigan, Sweater], part => setup.Give(ServerItem.Avatar, part, 1));
            setup.Give(ServerItem.Avatar, Shirt, 2);
            setup.Edit(player => player.Wear = [.. player.Wear, Vest, Shirt]);
        });
        game.WaitForFarm();
        OpenParts(game);

        // A man sees men's parts and both sexes', but not the vest on his back.
        Assert.Equal(3, Cells(game));
        // The buttons stand in the window's frame, 852 x 485 at the GUI scale about the centre: the sort button at
        // 0.08 of its width and 0.808 of its height.
        var sort = game.Locate("SortButton");
        Assert.Equal((91, 519), ((int)MathF.Round(sort.X), (int)MathF.Round(sort.Y)));
        game.Screenshot("present-parts");
        game.TapEach("button_386", "SortButton");
        game.WaitUntil(() => Cells(game) == 4 && game.ShowsPicture("button_388_0"));

        game.TapEach("button_295", "button_096");
        game.WaitForFarm();
        OpenParts(game);
        game.WaitUntil(() => Cells(game) == 4);
        Assert.True(game.ShowsPicture("button_388_0"));

        game.Tap("KeywordButton");
        game.Type("せーたー");
        game.WaitUntil(() => Cells(game) == 1);
        game.Tap("トップス");
        game.WaitForText("検索が解除されました。");
        game.WaitUntil(() => Cells(game) == 4);
        game.Screenshot("present-tops");
    }

    /// <summary>The return time's button blinks on the bar through the evening, and the keyboard dims it too.</summary>
    [Fact]
    public void The_name_search_keyboard_takes_the_status_bar_buttons_away_while_it_is_open()
    {
        const string ReturnTimeButton = "button_385";
        using var game = SearchJourney.AtFarmWithMioSuggested(setup => setup.Give(ServerItem.Avatar, 5000020, 1));
        game.WaitForFarm();
        game.Restart(TimeSpan.FromHours(7));
        game.EnterFarm();
        game.WaitForPicture(ReturnTimeButton);
        game.Tap("婚活");
        game.WaitForText("ー最近始めた相性の良さそうな人をご紹介しますー");
        game.Tap("button_193");
        OpenParts(game);
        game.WaitForPicture(ReturnTimeButton);

        game.Tap("KeywordButton");
        var seen = Enumerable.Range(0, 60).Count(_ =>
        {
            game.Step();
            return game.ShowsPicture(ReturnTimeButton) || game.ShowsPicture("button_376");
        });
        game.Screenshot("present-keyword-keyboard");
        Assert.Equal(0, seen);
        game.Type("べすと");
        game.WaitForPicture(ReturnTimeButton);
        Assert.True(game.StatusButtonsLive);
    }

    [Fact]
    public void A_brand_crop_opens_its_own_tab_and_a_longer_list_turns_its_pages()
    {
        const int Beehive = 7;
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Give(ServerItem.CropB, BrandCrop, 1);
            foreach (var crop in Enumerable.Range(1, 11).Append(1001))
                setup.Give(ServerItem.Crop, crop, 1);
            setup.Give(ServerItem.Object, Beehive, 1);
            setup.Edit(player => player.Level = 10);
        });
        game.WaitForFarm();
        OpenPresent(game);
        game.Locate("Cell0");
        Assert.Equal(1, Cells(game));
        Assert.True(game.ShowsPicture("tab_078_0"));

        game.Tap("すべて");
        game.WaitUntil(() => Cells(game) == 12 && game.Shows("1/2"));
        game.Tap("button_142");
        game.WaitUntil(() => Cells(game) == 1 && game.Shows("2/2"));
        game.Screenshot("present-second-page");

        // Canned crops stand with the bagged ones.
        game.Tap("ふつう");
        game.WaitUntil(() => Cells(game) == 12 && game.Shows("1/1"));

        var pens = game.Locate("どうぶつの庭");
        game.Drag(pens, pens - new Vector2(400, 0));
        game.Tap("オブジェ");
        game.WaitForText("4.0%");
        game.Screenshot("present-objects");
    }

    [Fact]
    public void A_contest_s_card_leads_back_to_the_voting_from_the_present_screen_and_from_its_refused_list()
    {
        using var game = TestGame.AtFarm();
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        var me = game.Server.Setup.PlayerId;
        var friend = vote.Entrants.Entrants.First(user => user.UserId != me);
        game.Server.Setup.Befriend(friend.UserId);
        ContestJourney.Reload(game, vote, "button_055");
        var present = SceneObject.Find(nameof(RankingBase))!.Get<RankingBase>()!.FriendPresent;

        game.Tap($"Name{friend.UserId}");
        OpenPastRefusedPossessions(game, "プレゼント");
        game.WaitUntil(() => vote.IsOpen && vote.IsListStandingBy);
        Assert.False(present.IsOpen);
        Assert.Equal(SceneName.Ranking, game.Scene);

        game.Tap($"Name{friend.UserId}");
        game.Tap("プレゼント");
        game.WaitUntil(() => present.CurrentPhase == FriendPresent.Phase.Update);
        game.Screenshot("present-from-contest");
        game.Tap("投票する");
        game.WaitUntil(() => vote.IsOpen && vote.IsListStandingBy);
        Assert.False(present.IsOpen);
    }

    private static void OpenParts(TestGame game)
    {
        OpenPresent(game);
        var pens = game.Locate("どうぶつの庭");
        game.Drag(pens, pens - new Vector2(600, 0));
        game.Tap("アバター");
        game.Locate("Cell0");
    }

    /// <summary>The picture that a part on show is drawn with.</summary>
    private static string? IconOf(TestGame game, string part) => game.Stage.Look().Quads.ToArray()
        .Where(quad => quad.Source.Owner.Name == part)
        .Select(quad => Path.GetFileName(quad.Texture.Name))
        .FirstOrDefault();

    private static int Cells(TestGame game) => Enumerable.Range(0, 24).Count(cell => game.CanTap($"Cell{cell}"));

    /// <summary>From the friend list, by the neighbour's card.</summary>
    private static void OpenPresent(TestGame game)
    {
        if (!game.Shows("友達リスト"))
            game.Tap("婚活");
        game.Tap("こむぎ");
        game.Tap("button_270");
    }

    /// <summary>
    /// Taps what opens the present screen with the player's possessions refused once, and closes the refusal.
    /// </summary>
    internal static void OpenPastRefusedPossessions(TestGame game, string opener)
    {
        game.Server.Setup.RefuseNext("user.get_item", 1);
        game.Tap(opener);
        game.WaitForText("所持アイテム取得エラーが発生しました");
        game.Tap("OK");
    }

    /// <summary>The game may end at any moment: a sort is written when chosen, not when the scene goes.</summary>
    [Fact]
    public void A_sort_chosen_is_in_the_list_settings_file_while_the_present_screen_is_still_open()
    {
        using var game = TestGame.AtFarm(setup => setup.Give(ServerItem.Avatar, 5200010, 1));
        game.WaitForFarm();
        OpenParts(game);
        var before = StoredSort("PresentListConf");
        game.Tap("SortButton");
        game.WaitUntil(() => StoredSort("PresentListConf") != before, what: "the sort in the file");
    }

    internal static Sort StoredSort(string file)
    {
        ConfigFileSetting.Settle();
        return StoredFiles.Read<ListConfigContainer>(file).Configs
            .Single(config => config.Kind == (int)ItemKind.Avatar).Sort;
    }
}

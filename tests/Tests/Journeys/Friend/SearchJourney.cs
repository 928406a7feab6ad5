using Wendra.Engine.Text;
using System.Runtime.CompilerServices;
using Wendra.Game.Data.Player;
using Wendra.Game.Friend;
using Wendra.Game.Friend.Search;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>Finding players, asking them to be friends, and the requests both ways.</summary>
public sealed class SearchJourney
{
    private const int Mio = Stranger, Hina = 10;
    private const string Sent = "友達申請しました。OKをもらえると友達リストに追加されます";
    private const string Suggested = "ー最近始めた相性の良さそうな人をご紹介しますー";

    [Fact]
    public void A_player_found_by_code_is_asked_and_the_request_withdrawn()
    {
        var (me, stranger) = (0, 0);
        using var game = TestGame.AtFarm(setup =>
        {
            me = setup.PlayerId;
            setup.CreatePlayer("はなこ", Sex.Woman);
            stranger = setup.PlayerId;
        });
        OpenSearch(game);
        game.Screenshot("friend-search");

        game.Tap("検索条件");
        game.Tap("plateMarriageLevel");
        game.Type("3");
        game.Tap("既婚");
        game.Tap("plateKState");
        game.Tap("友達募集中");
        game.Play(1);
        game.Screenshot("friend-search-status");
        game.Tap("button_193");
        game.WaitForTextGone("男友達募集中");
        game.Screenshot("friend-search-entry");
        game.Tap("この条件で検索");
        game.WaitForText("ノゾミ");
        Assert.False(game.Shows("ミオ"));

        // A name is cut to eight units, and a flower of two units is not halved.
        game.Tap("検索条件");
        game.Tap("plateName");
        game.Type("だれもいないよ🌷");
        game.Tap("IDや名前で検索");
        game.WaitForText("検索条件に当てはまるユーザーがいませんでした。");
        game.WaitForText("1 / 0");
        Assert.Equal("だれもいないよ", game.Wire.Sent.Last(sent => sent.Name == "friend.search").Fields["name"]);

        game.Tap("検索条件");
        game.Tap("plateId");
        game.Type($"{stranger}");
        game.Tap("IDや名前で検索");
        game.WaitForText("はなこ");
        game.WaitForText("1 / 1");
        Assert.Single(game.Texts, text => text == "はなこ");

        // The card hands the status bar's buttons to the request, which brings them back as it goes, asked or not.
        game.Tap("はなこ");
        game.Tap("友達申請");
        game.WaitForText("−友達申請確認−");
        game.Tap("いいえ");
        game.WaitForTextGone("−友達申請確認−");
        game.WaitUntil(() => game.StatusButtonsLive, what: "the status bar's buttons after a request not sent");
        game.Tap("はなこ");
        game.Tap("友達申請");
        game.WaitForText("−友達申請確認−");
        game.Play(1);
        game.Screenshot("friend-apply");
        game.Tap("はい");
        game.WaitForText(Sent);
        Assert.Equal(Relation.Requested, Relate(game, me, stranger));
        game.WaitUntil(() => game.StatusButtonsLive, what: "the status bar's buttons after a request sent");

        game.Tap("申請確認");
        game.Tap("送信箱");
        game.WaitForText("1件の友達申請中です");
        game.Play(1);
        game.Screenshot("friend-requests-sent");
        game.Tap("はなこ");
        game.Tap("申請取り消し");
        game.WaitForText("−友達申請キャンセル確認−");
        game.Tap("はい");
        game.WaitForText("友達申請はキャンセルされました");
        game.WaitForText("0件の友達申請中です");
        Assert.Equal(Relation.None, Relate(game, me, stranger));
        game.WaitUntil(() => game.StatusButtonsLive, what: "the status bar's buttons after a withdrawal");
    }

    /// <summary>
    /// The search that a sent request gives back lies under the finger: the second tap of a double tap on yes would
    /// open the card of whoever lies there now. A moment later the cells take taps again.
    /// </summary>
    [Fact]
    public void A_double_tap_that_sends_a_request_opens_no_card_on_the_search()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.TapEach("婚活", "友達候補", "ミオ", "友達申請");
        game.WaitForText("−友達申請確認−");
        game.DoubleTapAt(game.Locate("はい"));
        game.WaitForText(Sent);
        Assert.False(game.ShowsPicture("button_271"), "A card opened under the second tap of yes.");
        Assert.Equal(1, game.Wire.Count("friend.request"));

        game.Tap("ミサキ");
        game.Locate("button_271");
    }

    /// <summary>
    /// The partner search asks first for the other sex, or either for a player of neither, from marriage level 1 in
    /// any state; the search window, opened the first time, then ticks unmarried players too.
    /// </summary>
    [Theory]
    [InlineData(Gender.Man, "sex=1 klevel=1", "0110")]
    [InlineData(Gender.Woman, "sex=0 klevel=1", "1010")]
    [InlineData(Gender.None, "klevel=1", "0010")]
    public void The_first_partner_search_asks_for_the_other_sex_and_its_window_ticks_unmarried_players(
        Gender sex, string fields, string ticks)
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        // The built-in server keeps no player of neither sex: the client's record of the player, which each answer
        // brings anew, is given the sex at every frame.
        game.Stepped += () => UserData.User.Sex = sex;
        game.Play(0.1);
        game.Wire.ForgetSent();
        Destinations.PartnerSearch();
        game.WaitForScene(SceneName.Friend);
        game.WaitUntil(() => game.Wire.Count("friend.search") > 0);

        var search = game.Wire.Sent.First(request => request.Name == "friend.search").Fields;
        var asked = search.Where(field => field.Key is "sex" or "married" or "klevel" or "kstate");
        Assert.Equal(fields, string.Join(' ', asked.Select(field => $"{field.Key}={field.Value}")));
        game.Tap("検索条件");
        game.Play(1);
        string[] tickButtons = ["button_272", "button_273", "button_274", "button_275"];
        Assert.Equal(ticks, string.Concat(tickButtons.Select(name => LookOf(game, name))));
    }

    [Fact]
    public void A_refused_room_call_on_the_title_forgets_the_search_conditions()
    {
        using var game = new TestGame();
        game.InstallPlayer();
        (GameData.FriendSearch.CateCKindName, GameData.FriendSearch.SearchesById) = ("みどり", true);
        game.Server.Setup.RefuseNext("user.myroom", 1);
        game.Tap("startRange");
        const string Refused = "マイルーム取得エラーが発生しました";
        game.WaitUntil(() =>
        {
            if (!game.Shows(Refused) && game.CanTap("はい"))
                game.Tap("はい");
            return game.Shows(Refused);
        }, 120, "the refusal");
        Assert.Equal(("", false), (GameData.FriendSearch.CateCKindName, GameData.FriendSearch.SearchesById));
    }

    [Fact]
    public void A_search_answer_with_its_assets_as_text_is_read()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("friend.search", answer => answer["total_assets"] = "1200");
        OpenSearch(game);
        Assert.Equal(1200, UserData.User.TotalAsset);
    }

    [Fact]
    public void A_search_keeps_the_player_s_divorces_and_pending_divorce()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world => world.Db.FindOrAdd(new DivorceCount { PlayerId = me }).Count = 2);
        });
        OpenSearch(game);
        Assert.Equal((2, -1, ""), (UserData.User.DivorceCount, UserData.User.DivorceUserId, UserData.User.DivorcedAt));
    }

    /// <summary>
    /// The search's answer has the window paint its first page's cells behind the loading mask, names and faces and
    /// plates, and the page shows once they are painted.
    /// </summary>
    [Fact]
    public void The_found_players_show_once_the_window_has_painted_them_behind_the_mask()
    {
        using var game = TestGame.AtFarm();
        FriendListJourney.OpenFriends(game);
        var window = new SlowWindow(SlowWindow.Under(["List"], nameof(FriendSearch)),
            () => game.Stage.FindAll<FriendSearch>().Any(search => search.IsOpen));
        game.RunFrame = window.RunFrame;
        game.Tap("友達候補");
        game.WaitForText("1 / 1");

        Assert.True(window.WasHeld, "Nothing was still being painted when the search's answer came.");
        Assert.True(window.MaskedTillShown, "The mask lifted before the found players showed.");
        Assert.Contains(window.FirstShown, name => Resident.All.Any(resident => resident.Name == name));
        Assert.Empty(window.FirstShownUnpainted);
    }

    [Fact]
    public void A_search_without_conditions_pages_every_stranger_and_the_pages_wrap()
    {
        using var game = TestGame.AtFarm();
        OpenSearch(game);
        game.Tap("検索条件");
        game.TapEach("女性", "未婚", "plateMarriageLevel");
        game.Type("");
        game.Tap("この条件で検索");
        game.WaitForText("1 / 2");
        (string Button, string Page)[] turns =
            [("button_260", "2 / 2"), ("button_260", "1 / 2"), ("button_259", "2 / 2")];
        foreach (var (button, page) in turns)
        {
            game.Tap(button);
            game.WaitForText(page);
        }

        // The pages are cut from the one answer: turning them asks nothing.
        Assert.Equal(2, game.Wire.Count("friend.search"));
    }

    [Fact]
    public void Requested_residents_answer_in_time_and_those_who_accept_are_on_the_friend_list()
    {
        string[] asked = ["ミオ", "ヒナ", "ユイ", "アオイ", "モモ"];
        var me = 0;
        using var game = TestGame.AtFarm(setup => me = setup.PlayerId);
        OpenSearch(game);
        foreach (var name in asked)
        {
            game.Tap(name);
            game.Tap("友達申請");
            game.Tap("はい");
            game.WaitForText(Sent);
            game.WaitForTextGone(Sent);
        }

        // Each says yes or, one in five, no, within hours; that all five say no is a chance of one in three thousand.
        game.Advance(FriendMoves.AnsweredWithin);
        game.Tap("友達");
        game.WaitForText("友達リスト");
        var friends = game.Server.Setup.Run(world => Friendship.FriendsOf(world, world.Player(me)).Select(p => p.Name));
        var accepted = asked.Intersect(friends).ToList();
        Assert.NotEmpty(accepted);
        Assert.Equal(0, game.Server.Setup.Run(world => FriendRequest.SentBy(world, world.Player(me)).Count));
        // They were here last, so their cards come first after the player's own.
        Assert.All(accepted, name => game.WaitForText(name));
    }

    [Fact]
    public void Residents_requests_are_accepted_and_refused_from_the_requests_screen()
    {
        var me = 0;
        using var game = TestGame.AtFarm(setup =>
        {
            me = setup.PlayerId;
            setup.Run(world =>
            {
                FriendRequest.Send(world, world.Player(Mio), world.Player(me));
                FriendRequest.Send(world, world.Player(Hina), world.Player(me));
            });
        });
        game.WaitForFarm();
        game.Tap("婚活");
        game.Tap("申請確認");
        game.WaitForText("2件の友達申請があります");
        game.Play(1);
        game.Screenshot("friend-requests-received");

        game.Tap("ミオ");
        game.Tap("申請に返事");
        game.WaitForText("−友達申請承認確認−");
        game.Play(1);
        game.Screenshot("friend-apply-request");
        game.Tap("はい");
        game.WaitForText("友達リストに追加されました");
        game.WaitForText("友達リスト");
        game.WaitForText("ミオ");

        // The list tells first how the village's friendships grew, in a toast over its buttons.
        game.WaitForText("人の新しい友達の輪が広がっているよ♪");
        game.Tap("申請確認");
        game.WaitForText("1件の友達申請があります");
        game.Tap("ヒナ");
        game.Tap("申請に返事");
        game.Tap("お断り");
        game.WaitForText("友達申請をキャンセルしました");
        game.WaitForText("友達リスト");
        Assert.False(game.Shows("ヒナ"));
        Assert.Equal(Relation.None, Relate(game, me, Hina));
    }

    /// <summary>
    /// The tabs and the count line turn with the rows, once the server has handed the other tab's over: a refused
    /// list leaves them on the rows shown behind the error, and the scene then starts afresh on the friend list.
    /// </summary>
    [Fact]
    public void A_refused_tab_leaves_the_tabs_and_the_count_on_the_rows_shown()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world => FriendRequest.Send(world, world.Player(Mio), world.Player(me)));
        });
        game.WaitForFarm();
        game.Tap("婚活");
        game.Tap("申請確認");
        game.WaitForText("1件の友達申請があります");
        AssertTabs(0, 1);

        game.Server.Setup.RefuseNext("friend.request_list", 2);
        game.Tap("送信箱");
        game.WaitForText("友達申請リスト取得エラーが発生しました");
        AssertTabs(0, 1);
        Assert.True(game.Shows("1件の友達申請があります"));
        Assert.False(game.Shows("0件の友達申請中です"));
        game.Tap("OK");
        game.WaitForText("友達リスト");

        game.Tap("申請確認");
        game.WaitForText("0件の友達申請中です");
        AssertTabs(1, 0);
        game.Tap("受信箱");
        game.WaitForText("1件の友達申請があります");
        AssertTabs(0, 1);
    }

    /// <summary>The looks of the received and the sent tab of the friend scene's lists: 0 chosen, 1 not.</summary>
    internal static void AssertTabs(int received, int sent) =>
        Assert.Equal((received, sent), (Look("tab_065"), Look("tab_066")));

    private static int Look(string tab) => SceneObject.FindAny(tab)!.Get<Gui3DTextureBase>()!.Look;

    [Fact]
    public void The_suggested_newcomer_is_asked_and_the_search_follows()
    {
        using var game = AtFarmWithMioSuggested(
            setup => setup.Edit(mio => mio.Comment = new string('あ', 84) + "🌷と" + new string('い', 10), Mio));
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText(Suggested);
        game.Play(1);
        game.Screenshot("friend-advice");
        Assert.True(game.Shows(new string('あ', 84) + "…"));
        game.Tap("button_b004");
        game.WaitForText(Sent);
        game.WaitForText("友達候補");
        Assert.Equal(Relation.Requested, Relate(game, game.Server.Setup.PlayerId, Mio));
    }

    /// <summary>
    /// A newcomer put forward while the player looks through the search is introduced when the friend list loads
    /// next, also after a request was begun on a stranger's card, which asks for the player's friend counts.
    /// </summary>
    [Fact]
    public void A_newcomer_put_forward_meanwhile_is_introduced_after_a_request_begun_in_the_search()
    {
        using var game = TestGame.AtFarm();
        OpenSearch(game);
        var me = game.Server.Setup.PlayerId;
        game.Server.Setup.Run(world => Suggestion.Make(world, world.Player(me), world.Player(Mio)));
        UserCardJourney.OpenCard(game, "ヒナ");
        game.Tap("友達申請");
        game.WaitForText("−友達申請確認−");
        game.Tap("いいえ");
        game.WaitForTextGone("−友達申請確認−");
        game.Tap("button_295");
        game.WaitForText(Suggested + "\n友達申請をしますか？");
    }

    /// <summary>
    /// A greeting whose stop would close a line just past the lines' share of the box takes the stop and the word
    /// before it to the next line, so that no line reaches past the box.
    /// </summary>
    [Fact]
    public void The_suggested_newcomer_s_greeting_stays_inside_its_box()
    {
        const string greeting = "朝ヒツジとニワトリの世話をしてから畑に出ます。よろしくね。";
        using var game = AtFarmWithMioSuggested(setup => setup.Edit(mio => mio.Comment = greeting, Mio));
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText(Suggested);
        game.Play(1);
        game.Screenshot("friend-advice-greeting");
        GreetingBoxes.AssertInside(game, "greetingCommentBG", greeting);
    }

    /// <summary>
    /// The newcomer's introduction is built unseen once their clothes are in, and rises once the window has painted
    /// it: the frame that first shows its plates never waits for their painting.
    /// </summary>
    [Fact]
    public void The_suggested_newcomer_rises_only_once_the_window_has_painted_the_introduction()
    {
        using var game = AtFarmWithMioSuggested();
        game.WaitForFarm();
        var window = new SlowPictureWindow("parts_a002");
        game.RunFrame = window.RunFrame;
        game.Tap("婚活");
        game.WaitForText(Suggested);
        Assert.True(window.ShownPainted, $"The name plate showed in frame {window.ShownAt}, foreseen first in frame " +
            $"{window.ToldAt}.");
    }

    [Fact]
    public void Friend_slots_are_bought_until_the_diamonds_run_short()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Gold = 60));
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("(6 / 50人)");
        game.Tap("button_402");
        game.WaitForText("10名分の枠をダイヤ50個で購入する事ができます。");
        game.Play(1);
        game.Screenshot("friend-slots");
        game.Tap("はい");
        game.WaitForText("友達リストの友達枠を10つ購入しました");
        game.WaitForText("(6 / 60人)");
        Assert.Equal(10, game.Server.Setup.Player().Gold);

        game.Tap("button_402");
        game.WaitForText("ダイヤが足りません、\nダイヤを購入しますか？");
        game.Tap("はい");
        game.WaitForScene(SceneName.Shop);
        game.WaitForText("ダイヤ50個");
    }

    [Fact]
    public void A_friendship_ends_with_the_former_friends_name()
    {
        var me = 0;
        using var game = TestGame.AtFarm(setup => me = setup.PlayerId);
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("こむぎ");

        // The profile that offers this is another scene's; the friend scene's own root opens it here.
        var scene = SceneObject.Find(nameof(FriendBase))?.Get<FriendBase>() ?? throw new InvalidOperationException();
        scene.Requests.FriendRemove.Show(new UserStatus { Id = Neighbour, Name = "こむぎ" });
        game.WaitForText("−友達削除−");
        game.Play(1);
        game.Screenshot("friend-remove");
        game.Tap("はい");
        game.WaitForText("こむぎは友達リストから削除されました");
        game.WaitForTextGone("こむぎは友達リストから削除されました");
        game.WaitForText("友達リスト");
        Assert.False(game.Shows("こむぎ"));
        Assert.Equal(Relation.None, Relate(game, me, Neighbour));
    }

    /// <summary>
    /// The words after each field, 付近 at the levels and を含む at the name and the comment, stand inside the panel
    /// of their field, beside the farm level and the comment as much as at the left.
    /// </summary>
    [Fact]
    public void The_words_after_the_search_fields_stay_inside_their_panels()
    {
        using var game = TestGame.AtFarm();
        OpenSearch(game);
        game.Tap("検索条件");
        game.WaitForText("付近");
        game.Play(1);
        game.Screenshot("friend-search-panels");

        var quads = game.Stage.Look().Quads.ToArray();
        var panels = quads.Where(quad => UserCardJourney.IsPicture(quad, "b_parts027")).ToArray();
        var words = quads.Where(quad => quad.Source is TextRenderer { Text: " 付近" or "を含む" or " ※完全に一致のみ表示" })
            .ToArray();
        Assert.Equal(5, words.Length);
        Assert.All(words, word =>
        {
            var panel = panels.Where(part => part.Bounds.Overlaps(word.Bounds)).Select(part => part.Bounds)
                .Aggregate((all, part) => all.Union(part));
            Assert.Equal(word.Bounds, panel.Intersect(word.Bounds));
        });
    }

    [Fact]
    public void The_marriage_and_sex_choices_stay_lit_while_chosen_in_the_search_and_the_sort()
    {
        using var game = TestGame.AtFarm();
        OpenSearch(game);
        game.Tap("検索条件");
        game.Play(1);
        game.Screenshot("friend-search-unmarried");
        // A new search looks for single players first.
        Assert.Equal((1, 0), (LookOf(game, "button_274"), LookOf(game, "button_275")));
        game.Tap("未婚");
        game.Play(0.5);
        Assert.Equal((0, 0), (LookOf(game, "button_274"), LookOf(game, "button_275")));
        game.Tap("未婚");
        game.Play(0.5);
        Assert.Equal((1, 0), (LookOf(game, "button_274"), LookOf(game, "button_275")));
        game.Tap("既婚");
        game.Play(0.5);
        Assert.Equal((0, 1), (LookOf(game, "button_274"), LookOf(game, "button_275")));
        game.Tap("既婚");
        game.Play(0.5);
        Assert.Equal((0, 0), (LookOf(game, "button_274"), LookOf(game, "button_275")));
        game.Tap("button_193");

        game.Tap("友達");
        game.WaitForText("友達リスト");
        game.Tap("並び替え");
        game.WaitForText("並び替え条件を選択し、並び替えボタンを押して下さい。");
        game.Tap("未婚");
        game.Play(0.5);
        Assert.Equal(1, LookOf(game, "button_274"));
        game.Screenshot("friend-sort-unmarried");
    }

    private static int LookOf(TestGame game, string name) => game.Stage.Roots
        .SelectMany(root => root.Tree(includeInactive: false))
        .Where(item => item.Name == name)
        .Select(item => item.Get<Game.Gui.Elements.Gui3DTextureBase>()).OfType<Game.Gui.Elements.Gui3DTextureBase>()
        .Single().Look;

    /// <summary>A player coming to the farm, to whom the village suggests the newcomer ミオ.</summary>
    internal static TestGame AtFarmWithMioSuggested(
        Action<ServerSetup>? arrange = null,
        [CallerMemberName] string journey = "") =>
        TestGame.AtFarm(
            setup =>
            {
                var me = setup.PlayerId;
                setup.Run(world => Suggestion.Make(world, world.Player(me), world.Player(Mio)));
                arrange?.Invoke(setup);
            },
            journey: journey);

    private static void OpenSearch(TestGame game)
    {
        FriendListJourney.OpenFriends(game);
        game.Tap("友達候補");
        game.WaitForText("1 / 1");
    }

    private static Relation Relate(TestGame game, int me, int other) =>
        game.Server.Setup.Run(world => FriendRequest.RelationOf(world, world.Player(me), world.Player(other)));
}

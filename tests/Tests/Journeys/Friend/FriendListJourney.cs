using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Journeys.Friend;

/// <summary>The friend list: its cards, its order and its pages.</summary>
public sealed class FriendListJourney
{
    private static readonly DateOnly Birthday = new(1995, 3, 3);

    [Fact]
    public void The_friends_are_sorted_as_chosen_and_the_pages_wrap()
    {
        using var game = TestGame.AtFarm(setup => AddFriends(setup, 15));
        OpenFriends(game);
        game.Screenshot("friend-list");
        // The own card's mark stands before the name, clear of its first letter.
        var mark = SceneObject.Find("my0")!.Get<GuiElement>()!.Bounds;
        var name = SceneObject.Find("name0")!.Get<GuiElement>()!.Bounds;
        Assert.True(mark.Right < name.X, $"The own mark at {mark} touches the name at {name}.");
        game.Locate("1 / 2");
        game.Tap("次のページ");
        game.WaitForText("2 / 2");
        game.Screenshot("friend-list-last-page");
        game.Tap("次のページ");
        game.WaitForText("1 / 2");
        game.Tap("前のページ");
        game.WaitForText("2 / 2");

        game.Tap("並び替え");
        game.WaitForText("並び替え条件を選択し、並び替えボタンを押して下さい。");
        game.TapEach("女性", "既婚", "牧場レベル高い順");
        game.Screenshot("friend-sort");
        game.Tap("button_296");
        game.WaitForText("女性•既婚•牧場ﾚﾍﾞﾙ高い順");

        var me = game.Server.Setup.PlayerId;
        var wives = game.Server.Setup.Run(world => Friendship.FriendsOf(world, world.Player(me))
            .Where(friend => friend is { Sex: Sex.Woman, CoupleIdx: >= 0 })
            .OrderByDescending(friend => friend.Level).Select(friend => friend.Name).ToList());
        Assert.Equal(3, wives.Count);
        game.Locate("1 / 1");
        var places = wives.Select(name => game.Locate(name)).ToList();
        Assert.All(places.Zip(places.Skip(1)), pair => Assert.True(
            pair.First.Y > pair.Second.Y || (pair.First.Y == pair.Second.Y && pair.First.X < pair.Second.X)));
        Assert.False(game.Shows("こむぎ"));
        game.Screenshot("friend-list-sorted");

        // The list rebuilt for the choice still offers friend slots.
        game.Tap("button_402");
        game.WaitForText("名分の枠をダイヤ");
        game.Tap("button_023");
        game.WaitForTextGone("名分の枠をダイヤ");

        // The choice lasts the run: the next visit, by the status bar's menu, shows it again.
        game.TapEach("牧場");
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_006");
        game.WaitForText("女性•既婚•牧場ﾚﾍﾞﾙ高い順");
    }

    /// <summary>
    /// A reply to the player's thread on a friend's board, not yet read, marks the friend's card, and the board order
    /// brings that friend next to the player's own card; a second tap gives back the order chosen.
    /// </summary>
    [Fact]
    public void Unread_replies_on_a_friend_s_board_mark_the_card_and_lead_the_board_order()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world =>
            {
                var player = world.Player(me);
                var ume = Friendship.FriendsOf(world, player).Single(friend => friend.Name == "ウメ");
                var topic = Topic.Open(world, player, ume, Topic.NoGenre, "畑のことを教えてください", world.Now);
                Reply.Add(world, ume, topic, "いつでもおいで", world.Now);
            });
        });
        OpenFriends(game);
        LetNewsGo(game);
        var second = game.Locate("こむぎ");
        // A name stands at its cell's left; its middle, which a tap aims at, lies by its length.
        bool InSecondCell(string name) => Math.Abs(game.Locate(name).Y - second.Y) < 1
            && Math.Abs(game.Locate(name).X - second.X) < game.Stage.ScreenSize.X / 8;

        game.Tap("掲示板順");
        game.WaitUntil(() => InSecondCell("ウメ"), what: "ウメ after the own card");
        game.Screenshot("friend-list-board-order");
        // Her card's mark, and the board order's own.
        Assert.Equal(2, game.Stage.Look().Quads.ToArray().Count(quad => UserCardJourney.IsPicture(quad, "icon_014")));

        // Her user card marks its board button too.
        var card = UserCardJourney.OpenCardAtRest(game, "ウメ");
        game.Screenshot("user-card-new-reply");
        var quads = game.Stage.Look().Quads.ToArray();
        var board = quads.Last(quad => UserCardJourney.IsPicture(quad, "button_268_0")).Bounds;
        // On the button's top edge, it ends where the button does, inside the card's frame.
        Assert.True(quads.Any(quad => UserCardJourney.IsPicture(quad, "icon_014")
            && Math.Abs(quad.Bounds.Right - board.Right) < 2 && Math.Abs(quad.Bounds.Center.Y - board.Top) < 2),
            "Her card's board button shows no mark of new replies on its corner.");
        game.Tap("button_193");
        game.WaitUntil(() => !card.IsOpen, what: "the card gone");
        game.Tap("掲示板順");
        game.WaitUntil(() => InSecondCell("こむぎ"), what: "the order chosen again");
    }

    /// <summary>
    /// The most proposals that a cell counts stand inside the frame that holds them, and the likes of the player's
    /// clothes, which have no most, inside the cell.
    /// </summary>
    [Fact]
    public void The_largest_counts_of_a_cell_fit_in_their_frames()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("friend.list", answer =>
        {
            foreach (var friend in answer["friends"]!.AsArray())
                (friend!["proposal_cnt"], friend["friendship"]) = (5_000, 999_999_999);
            answer["status"]!["good_num"] = 2_000_000_000;
        });
        OpenFriends(game);
        game.WaitForText("999");
        game.Play(1);
        game.Screenshot("friend-list-largest-counts");
        var frames = game.Stage.FindAll<Gui3DTextureBase>().Where(picture => picture.Owner.Name.StartsWith(
            "propFrame", StringComparison.Ordinal) && picture.Owner.IsActive).ToList();
        Assert.NotEmpty(frames);
        foreach (var frame in frames)
        {
            var count = SceneObject.FindAny(frame.Owner.Name.Replace("propFrame", "proposeNum"))!.Get<Gui3DTextBase>()!;
            Assert.Equal("999", count.Text);
            // The pill that the frame draws has a rim of a 42nd of its width.
            Assert.InRange(count.Bounds.Right, frame.Bounds.Center.X, frame.Bounds.Right - 2 * frame.Width / 42);
        }

        var likes = game.Stage.FindAll<Gui3DTextBase>().Single(text => text.Text == "アバグ:2000000000").Bounds;
        var cell = SceneObject.FindAny("base0")!.Get<GuiElement>()!.Bounds;
        Assert.InRange(likes.Right, cell.Center.X, cell.Right - 0.02f * cell.Width);
    }

    /// <summary>A friend list whose friends and counts come as null opens as one with none, as if left out.</summary>
    [Fact]
    public void A_friend_list_sent_as_null_opens_with_nobody_on_it()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("friend.list", answer =>
        {
            answer["friends"] = null;
            answer["status"]!["divorce_dttm"] = null;
            answer["status"]!["friend_num"] = null;
            answer["common_board_new_reply"] = null;
        });
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("友達リスト");
        game.Play(1);
        Assert.False(game.Shows("こむぎ"));
        Assert.False(Shell.ErrorWindow.IsOpen);
        game.Screenshot("friend-list-null");
    }

    [Fact]
    public void A_slot_button_without_slots_to_buy_says_so_and_leaves_nothing_waiting()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("friend.list", answer => answer["next_friend_space"] = null);
        OpenFriends(game);
        game.Tap("button_402");
        game.WaitForText("これ以上友達枠を追加できません");
        game.Play(0.5);
        Assert.False(RunScope.Find<AppManager>()!.Loading.IsLoading);
    }

    [Fact]
    public void The_boosts_button_shows_while_an_event_runs_that_is_not_a_farm_object_s()
    {
        using var game = TestGame.AtFarm();
        var (start, end) = ("2000-01-01 00:00:00", "2100-01-01 00:00:00");
        GameData.Events.EventInfo.Add(new() { Kind = (int)EventKind.ObjectHarvest, Start = start, End = end });
        OpenFriends(game);
        Assert.False(game.CanTap("button_up_000"));

        GameData.Events.EventInfo.Add(
            new() { Kind = (int)EventKind.FSPresent, Param0 = 150, Start = start, End = end });
        game.TapEach("牧場");
        OpenFriends(game);
        game.Tap("button_up_000");
        game.WaitForText("プレゼント　好感度1.5倍");
        game.Play(1);
        game.Screenshot("friend-boosts");
    }

    [Fact]
    public void A_later_visit_tells_how_many_friendships_and_couples_the_village_gained()
    {
        using var game = TestGame.AtFarm();
        OpenFriends(game);
        game.Play(1);
        Assert.False(game.Shows("新しい友達の輪"));
        var before = game.Server.Setup.Run(Friendship.InVillage);
        var gained = game.Server.Setup.Run(world =>
        {
            var (one, other) = (Registration.Register(world, "あ", Sex.Man, Birthday),
                Registration.Register(world, "い", Sex.Woman, Birthday));
            Couple.Marry(world, one, other);
            return Friendship.InVillage(world) - before;
        });

        game.Tap("牧場");
        OpenFriends(game);
        game.WaitForText($"{gained}人の新しい友達の輪が広がっているよ♪");
        game.WaitForText("1組の新しいカップルが誕生したよ♪");

        // The totals kept at that visit are the ones the next visit counts from: nothing new, nothing told.
        LetNewsGo(game);
        game.Tap("牧場");
        OpenFriends(game);
        game.Play(1);
        Assert.False(game.Shows("新しい友達の輪"));
    }

    [Fact]
    public void The_spouse_leads_after_the_player_and_tells_how_long_a_pending_divorce_runs()
    {
        var wife = 0;
        using var game = TestGame.AtFarm(setup => wife = setup.Marry());
        var limit = game.VillageNow.AddMinutes(47 * 60 + 30)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        game.Wire.Rewrite("friend.list", answer => answer["status"]!["divorce_dttm"] = limit);
        OpenFriends(game);
        var name = game.Server.Setup.Player(wife).Name;
        game.WaitUntil(() => game.Texts.Any(text => text.StartsWith("47時間", StringComparison.Ordinal)));
        Assert.True(game.Locate(name).X > game.Locate("テスト").X);
        game.Screenshot("friend-list-divorce");
    }

    /// <summary>Waits out the toast with which a later visit tells of the village: it lies over buttons.</summary>
    internal static void LetNewsGo(TestGame game)
    {
        game.Play(1);
        game.WaitUntil(() => !Shell.MiniMessageWindow.IsOpen);
    }

    /// <summary>
    /// The rows and the buttons over them come with the list's answer: the rows' plates and the buttons are painted
    /// while it is awaited.
    /// </summary>
    [Fact]
    public void The_list_paints_its_rows_plates_and_its_buttons_while_they_are_fetched()
    {
        using var game = TestGame.AtFarm();
        var (foreseen, _) = PaintedAhead.Foreseen(game, () => OpenFriends(game));
        foreach (var name in new[] { "parts_130", "button_096_0", "button_cmd_009_0", "button_262_0", "button_289_0" })
        {
            var (picture, scale) = foreseen.LastOrDefault(
                coming => coming.Picture.Name.EndsWith(name, StringComparison.Ordinal));
            Assert.True(picture is not null, $"{name} was not painted ahead.");
            PaintedAhead.AssertShownAsPainted(game, new(picture, picture.Size * scale));
        }
    }

    /// <summary>
    /// While a page is read, the next one's cards are painted, and their faces fetched, at the size at which the turn
    /// shows them: the frame of the turn waits for none of its pictures.
    /// </summary>
    [Fact]
    public void The_next_page_is_painted_while_a_page_is_read()
    {
        using var game = TestGame.AtFarm(setup => AddFriends(setup, 25));
        var (_, foreseen) = PaintedAhead.Foreseen(game, () =>
        {
            OpenFriends(game);
            game.Play(1);
        });
        game.Tap("次のページ");
        game.WaitForText("2 / 2");
        var cards = game.Stage.Look().Quads.ToArray()
            .Where(quad => quad.Texture.Caption?.StartsWith("ゆうじん", StringComparison.Ordinal) == true
                || quad.Texture.Name.Contains("/avatar/s/", StringComparison.Ordinal))
            .ToList();
        Assert.True(cards.Count >= 10, $"{cards.Count} names and faces show.");
        Assert.All(cards, quad => Assert.Contains(foreseen, early => early.Texture.Equals(quad.Texture)
            && Vector2.Distance(early.Bounds.Size, quad.Bounds.Size) < 0.01f));
    }

    internal static void OpenFriends(TestGame game)
    {
        game.WaitForFarm();
        game.Tap("婚活");
        game.WaitForText("友達リスト");
        game.Locate("好感度");
    }

    /// <summary>Befriends so many new players, men and women; three of the women marry, one of them a friend.</summary>
    private static void AddFriends(ServerSetup setup, int count)
    {
        var me = setup.PlayerId;
        setup.Run(world =>
        {
            var player = world.Player(me);
            var added = Enumerable.Range(0, count).Select(i =>
            {
                var friend = Registration.Register(world, $"ゆうじん{i + 1}", i % 2 == 0 ? Sex.Woman : Sex.Man, Birthday);
                (friend.Level, friend.LastLoginAt) = (2 + i * 3, world.Now.AddMinutes(-i));
                Friendship.Begin(world, player, friend);
                return friend;
            }).ToList();
            Couple.Marry(world, added[1], added[2]);
            Couple.Marry(world, added[3], added[4]);
        });
    }
}

using Wendra.Game.Home;
using Wendra.Game.Net;
using Wendra.LocalServer.Boards;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Home;

/// <summary>The gift box: whole pages, a warehouse too full for all, and the thanks for a friend's gift.</summary>
public sealed class GiftBoxJourney
{
    [Fact]
    public void Pages_of_gifts_are_taken_as_far_as_they_fit_and_a_friends_gift_is_thanked_and_returned()
    {
        var crops = Masters.Crops.All.Take(11).Select(crop => crop.Id).ToList();
        using var game = TestGame.AtFarm(setup =>
        {
            foreach (var crop in crops)
                Gift(setup, ServerItem.Crop, crop);
        });
        game.WaitForFarm();
        game.Tap("button_012");
        game.WaitForText("1/2");
        game.Step(15);
        Assert.True(game.Shows("受取期限"));
        game.Screenshot("gift-box");
        game.Tap("まとめて受け取る");
        game.WaitForText("ページ内のアイテムを\n受け取りますか？");
        game.Step(15);
        game.Screenshot("gift-box-page");
        game.Tap("はい");
        game.WaitForText("プレゼントを10件受け取りました");
        game.WaitForText("1/1");
        game.TapEach("まとめて受け取る", "はい");
        game.WaitForText("プレゼントを1件受け取りました");
        Assert.All(crops, crop => Assert.Equal(1, game.Server.Setup.Count(ServerItem.Crop, crop)));

        // Three clothes into a warehouse with room for one: one is taken, two wait.
        var setup = game.Server.Setup;
        var clothes = FillClothes(setup, leaving: 1);
        clothes.ForEach(part => Gift(setup, ServerItem.Avatar, part));
        Reopen(game);
        game.TapEach("まとめて受け取る", "はい");
        game.WaitForText("倉庫がいっぱいで受け取れないプレゼントがありました");
        Assert.Equal(1, clothes.Sum(part => setup.Count(ServerItem.Avatar, part)));

        // A friend's turnip, soon after the player gave them one: taken, thanked on the friend's board, and answered
        // with a present that HP buys before the interval is over.
        var myId = setup.PlayerId;
        setup.Run(world =>
        {
            var (friend, me) = (world.Player(Neighbour), world.Player(myId));
            world.InventoryOf(me).Give(ServerItem.Crop, Turnip, 1);
            Presents.Send(world, me, friend, ServerItem.Crop, Turnip, pay: false);
            world.InventoryOf(friend).Give(ServerItem.Crop, Turnip, 1);
            Presents.Send(world, friend, me, ServerItem.Crop, Turnip, pay: false);
        });
        Reopen(game);
        game.Tap("Row0Plate");
        game.WaitForText("こむぎさんからのプレゼントです");
        game.WaitForText("あと60分プレゼント時間制限中");
        game.Step(15);
        game.Screenshot("gift-one");
        game.Tap("はい");
        game.WaitForText("送ってくれたユーザにお礼を書きましょう。");
        game.Tap("コメント");
        game.Type("カブをありがとう");
        game.WaitForText("カブをありがとう");
        game.Tap("button_056");
        game.WaitForText("お礼のコメントを送りました");
        game.WaitForText("お礼を書き込みました");
        game.Step(15);
        game.Screenshot("gift-thanks");
        var posted = setup.Run(world => world.Db.Where<Topic>($"owner_id = {Neighbour}").Select(t => t.Text).ToList());
        Assert.Contains("カブをありがとう", posted);
        game.Tap("OK");
        game.WaitForText("こむぎさんに\nお返しのプレゼントを贈りますか？");
        game.Step(15);
        game.Screenshot("gift-return");
        game.Tap("はい");
        game.WaitForText("プレゼントは1ユーザ1時間につき1回までしかできません\nあと60分");
        game.WaitForText("プレゼント時間制限中");
        game.Step(15);
        game.Screenshot("gift-return-wait");
        game.Tap("はい");
        game.WaitForText("こむぎさんに\n何を贈りますか？");
        game.Step(30);
        game.Tap("倉庫へ");
        game.WaitForText("ウェンドラからのプレゼントです");
        game.Step(15);
        game.Screenshot("gift-back");
    }

    /// <summary>
    /// The box emptied gift by gift, and again a page at once, tells that it is empty, with no page line and no button
    /// for a page, and the player goes on from it to the farm.
    /// </summary>
    [Fact]
    public void A_gift_box_emptied_one_gift_or_a_page_at_a_time_says_so_and_lets_the_player_go_on()
    {
        var crops = Masters.Crops.All.Take(3).Select(crop => crop.Id).ToList();
        using var game = TestGame.AtFarm(setup => crops.ForEach(crop => Gift(setup, ServerItem.Crop, crop)));
        game.WaitForFarm();
        game.Tap("button_012");
        game.WaitForText("1/1");
        for (var left = crops.Count - 1; left >= 0; left--)
        {
            game.TapEach("Row0Plate", "はい");
            game.WaitForText("プレゼントを受け取りました");
            game.WaitUntil(() => UserData.Gift.Count == left);
        }

        AssertEmptied(game, "gift-box-emptied");
        Assert.All(crops, crop => Assert.Equal(1, game.Server.Setup.Count(ServerItem.Crop, crop)));

        crops.ForEach(crop => Gift(game.Server.Setup, ServerItem.Crop, crop));
        Reopen(game);
        game.WaitForText("1/1");
        game.TapEach("まとめて受け取る", "はい");
        game.WaitForText("プレゼントを3件受け取りました");
        AssertEmptied(game, "gift-box-emptied-at-once");
        game.Tap("牧場");
        game.WaitForFarm();

        static void AssertEmptied(TestGame game, string shot)
        {
            game.WaitForText(WarehouseJourney.NoGifts);
            game.WaitUntil(() => !game.Texts.Any(text => text.Contains("受け取りました", StringComparison.Ordinal)));
            game.Screenshot(shot);
            Assert.Equal(0, Player.PresentCount);
            Assert.False(game.Shows("1/1"));
            Assert.False(game.CanTap("まとめて受け取る"));
        }
    }

    /// <summary>The thanks that the player writes keep to their box, however long, and go out on one line.</summary>
    [Fact]
    public void Written_thanks_are_cut_to_32_characters_wrapped_in_their_box_and_posted_whole()
    {
        const string Typed = "いつもすてきなプレゼントをありがとう！カブもトマトも畑で元気に育っていますよ。";
        var kept = Typed[..32];
        using var game = TestGame.AtFarm(TurnipFromNeighbour);
        game.WaitForFarm();
        game.Tap("button_012");
        game.TapEach("Row0Plate", "はい");
        game.WaitForText("送ってくれたユーザにお礼を書きましょう。");
        game.Tap("コメント");
        game.Type(Typed);
        game.WaitForText(kept);
        game.Step(15);
        game.Screenshot("gift-thanks-long");

        // The comment stands broken into lines in its box, 0.54 of the screen wide in the middle of the pop-up.
        var box = Rect.Around(game.Stage.ScreenSize / 2, game.Stage.ScreenSize * new Vector2(0.54f, 0.27f));
        var comment = game.Stage.Look().Quads.ToArray()
            .Single(quad => quad.Texture.Caption?.Replace("\n", "", StringComparison.Ordinal) == kept);
        Assert.Contains('\n', comment.Texture.Caption!);
        Assert.InRange(comment.Bounds.X, box.X, box.Right);
        Assert.InRange(comment.Bounds.Right, box.X, box.Right);

        game.Tap("button_056");
        game.WaitForText("お礼を書き込みました");
        var setup = game.Server.Setup;
        var posted = setup.Run(world => world.Db.Where<Topic>($"owner_id = {Neighbour}").Select(t => t.Text).ToList());
        Assert.Contains(kept, posted);
    }

    /// <summary>
    /// A friend's present that comes while the box is open is not on the list the player looks at, so taking what
    /// the list shows leaves it to be announced when the player is back on the farm.
    /// </summary>
    [Fact]
    public void A_present_that_comes_while_the_box_is_open_is_announced_on_the_farm_after_the_listed_ones_are_taken()
    {
        using var game = TestGame.AtFarm(setup => Gift(setup, ServerItem.Crop, Turnip));
        game.WaitForFarm();
        game.AnnouncePresents();
        game.Tap("button_012");
        game.WaitForText("受取期限");

        game.Advance(TimeSpan.FromMinutes(1));
        TurnipFromNeighbour(game.Server.Setup);
        game.TapEach("まとめて受け取る", "はい");
        game.WaitForText("プレゼントを1件受け取りました");
        Assert.False(game.Shows("こむぎさんからのプレゼントです"));

        game.Tap("牧場");
        game.WaitForText("受け取れるプレゼントがあります");
        game.Tap("受け取る");
        game.WaitForText("こむぎさんからのプレゼントです");
    }

    /// <summary>
    /// The list tells the presents of the moment that it was answered, though the player reads it only when back
    /// from a minimised window: a present sent while the window was away is not on it, and is announced on the farm.
    /// </summary>
    [Fact]
    public void A_present_sent_while_the_answered_list_waited_behind_a_minimised_window_is_announced_on_the_farm()
    {
        using var game = TestGame.AtFarm(setup => Gift(setup, ServerItem.Crop, Turnip));
        game.WaitForFarm();
        game.AnnouncePresents();
        game.Tap("button_012");
        game.WaitUntil(() => ApiRequest.Instance.IsRequest("present.list"));
        game.Minimize(TimeSpan.FromMinutes(10), () => TurnipFromNeighbour(game.Server.Setup));
        game.WaitForText("受取期限");
        Assert.Single(UserData.Gift);
        game.Screenshot("gift-box-read-after-minimised");

        game.TapEach("まとめて受け取る", "はい");
        game.WaitForText("プレゼントを1件受け取りました");
        game.Tap("牧場");
        game.WaitForText("受け取れるプレゼントがあります");
        game.Play(2);
        game.Screenshot("present-sent-while-minimised-announced");
    }

    [Fact]
    public void A_gift_taken_alone_takes_one_entry_of_its_id_out_of_the_list()
    {
        using var game = TestGame.AtFarm(setup => Gift(setup, ServerItem.Crop, Turnip));
        game.Wire.Rewrite("present.list", answer =>
        {
            if (answer["list"] is JsonArray { Count: 1 } list)
                list.Add(list[0]!.DeepClone());
        });
        game.WaitForFarm();
        game.Tap("button_012");
        game.WaitUntil(() => UserData.Gift.Count == 2);
        game.TapEach("Row0Plate", "はい");
        game.WaitForText("プレゼントを受け取りました");
        Assert.Single(UserData.Gift);
        Assert.Equal(1, Player.PresentCount);
    }

    [Fact]
    public void A_refused_return_present_shows_the_gift_box_from_its_first_page()
    {
        using var game = OfferReturnPresent();
        game.Tap("はい");
        game.WaitForText("こむぎさんに\n何を贈りますか？");

        game.Wire.Rewrite("present.send", answer => answer["res_code"] = 1);
        game.TapEach("Cell0", "はい");
        game.Tap("OK");
        game.WaitForText("1/2");
        Assert.Equal(0, SceneObject.Find(nameof(MyHomeBase))?.Get<MyHomeBase>()?.MyWarehouse.Page);
    }

    /// <summary>The home stays loaded: the possessions that did not come give way to the gift box.</summary>
    [Fact]
    public void A_refused_list_of_possessions_for_a_return_present_shows_the_same_gift_box_again()
    {
        using var game = OfferReturnPresent();
        var home = SceneObject.Find(nameof(MyHomeBase));
        PresentJourney.OpenPastRefusedPossessions(game, "はい");
        game.WaitForText("2/2");
        Assert.Same(home, SceneObject.Find(nameof(MyHomeBase)));
        var shown = home!.Get<MyHomeBase>()!;
        Assert.False(shown.FriendPresent.IsOpen);
        Assert.True(shown.MyWarehouse.IsOpen);
        Assert.Equal(WarehouseKind.Gift, GameData.Navigation.WarehouseKind);
        Assert.Equal(HomeKind.Warehouse, GameData.Navigation.HomeKind);
        game.Step(15);
        game.Screenshot("gift-box-after-refused-possessions");
    }

    /// <summary>
    /// A gift box whose answer says in a word that more gifts wait opens with them, and one whose list and flag come
    /// as null keeps the gifts it holds and waits for no more.
    /// </summary>
    [Fact]
    public void A_gift_box_reads_more_from_a_word_and_keeps_its_gifts_when_they_come_as_null()
    {
        using var game = TestGame.AtFarm(setup => Gift(setup, ServerItem.Crop, Turnip));
        game.Wire.Rewrite("present.list", answer => (answer["more"], answer["friends"]) = ("TRUE", null));
        game.WaitForFarm();
        game.Tap("button_012");
        game.WaitForText("1/1");
        var warehouse = SceneObject.Find(nameof(MyHomeBase))!.Get<MyHomeBase>()!.MyWarehouse;
        Assert.True(warehouse.HasMore);

        game.Wire.Rewrite("present.list", answer => (answer["more"], answer["list"]) = (null, null));
        var asked = game.Wire.Count("present.list");
        Reopen(game);
        game.WaitUntil(() => game.Wire.Count("present.list") > asked && !warehouse.HasMore);
        game.WaitForText("1/1");
        Assert.Single(UserData.Gift);
        game.Step(15);
        game.Screenshot("gift-box-null-list");
    }

    /// <summary>The next page's rows are painted while a page is read, at the size that a turn shows.</summary>
    [Fact]
    public void The_next_page_is_painted_while_a_page_is_read()
    {
        using var game = TestGame.AtFarm(setup =>
            Masters.Crops.All.Take(11).ToList().ForEach(crop => Gift(setup, ServerItem.Crop, crop.Id)));
        game.WaitForFarm();
        var (_, foreseen) = PaintedAhead.Foreseen(game, () =>
        {
            game.Tap("button_012");
            game.WaitForText("1/2");
            game.Play(1);
        });
        var first = game.Texts.ToHashSet();
        game.Tap("button_142");
        game.WaitForText("2/2");
        var coming = game.Stage.Look().Quads.ToArray()
            .Where(quad => quad.Texture.Caption is { } caption && !first.Contains(caption)
                && quad.Source.Owner.Path.Contains("/Clip/List/", StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(coming);
        Assert.All(coming, quad => Assert.Contains(foreseen, early => early.Texture.Equals(quad.Texture)
            && Vector2.Distance(early.Bounds.Size, quad.Bounds.Size) < 0.01f));
    }

    /// <summary>The neighbour sends the player a turnip of their own.</summary>
    /// <summary>The neighbour's turnip, the oldest gift, the last of the second page: taken and thanked for.</summary>
    private static TestGame OfferReturnPresent()
    {
        var game = TestGame.AtFarm(setup =>
        {
            TurnipFromNeighbour(setup);
            Masters.Crops.All.Take(11).ToList().ForEach(crop => Gift(setup, ServerItem.Crop, crop.Id));
        });
        game.WaitForFarm();
        game.Tap("button_012");
        game.WaitForText("1/2");
        game.Tap("button_142");
        game.WaitForText("2/2");
        game.TapEach("Row1Plate", "はい");
        game.WaitForText("送ってくれたユーザにお礼を書きましょう。");
        game.Tap("OK");
        game.WaitForText("こむぎさんに\nお返しのプレゼントを贈りますか？");
        return game;
    }

    private static void TurnipFromNeighbour(LocalServer.Setup.ServerSetup setup)
    {
        var me = setup.PlayerId;
        setup.Run(world =>
        {
            var friend = world.Player(Neighbour);
            world.InventoryOf(friend).Give(ServerItem.Crop, Turnip, 1);
            Presents.Send(world, friend, world.Player(me), ServerItem.Crop, Turnip, pay: false);
        });
    }

    /// <summary>A gift of one of an item from the game waits in the player's gift box.</summary>
    internal static void Gift(LocalServer.Setup.ServerSetup setup, ServerItem kind, int id)
    {
        var me = setup.PlayerId;
        setup.Run(world => Present.Send(world, Present.FromTheGame, world.Player(me), kind, id, 1));
    }

    /// <summary>Fills the clothes' shelf up to a few slots, and names three parts that the player lacks.</summary>
    private static List<int> FillClothes(LocalServer.Setup.ServerSetup setup, int leaving)
    {
        var me = setup.PlayerId;
        return setup.Run(world =>
        {
            var (player, inventory) = (world.Player(me), world.InventoryOf(world.Player(me)));
            var lacking = Masters.Avatars.All.Where(row => inventory.Count(ServerItem.Avatar, row.Id) == 0)
                .Select(row => row.Id).ToList();
            var filling = player.WarehouseCapacity - leaving - inventory.Shelf(ServerItem.Avatar).Count();
            lacking.Take(filling).ToList().ForEach(id => inventory.Give(ServerItem.Avatar, id, 1));
            return lacking.Skip(filling).Take(3).ToList();
        });
    }

    /// <summary>Asks for the gift box afresh, by way of another tab.</summary>
    private static void Reopen(TestGame game)
    {
        game.ShowFirstWarehouseTabs();
        game.Tap("ごはん");
        var tabs = game.Locate("ごはん");
        game.Drag(tabs, tabs - new Vector2(900, 0));
        game.Tap("プレゼント");
    }
}

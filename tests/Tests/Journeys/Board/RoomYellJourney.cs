using Wendra.Game.App.Animation;
using Wendra.Game.Gui.Yells;
using Wendra.LocalServer.Boards;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Board;

/// <summary>Yelling for a friend's room from a thread of their board, while the interior contest runs.</summary>
public sealed class RoomYellJourney
{
    private const int Komugi = 1, Puppy = 15200000, Wings = 16200000;

    [Fact]
    public void The_last_yell_for_a_room_is_spent_and_refilled_for_a_diamond()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => (player.Level, player.Gold) = (10, 3)));
        var setup = game.Server.Setup;
        var player = setup.Player();
        setup.Run(world => Ballot.Today(world, Contest.Rooms, player).Yelled = new int[Ballot.YellsPerDay - 1]);
        // Her board shows her in the wings and the puppy that she wears behind and in front of her.
        setup.Edit(komugi => komugi.Wear = [.. komugi.Wear, Wings, Puppy], Komugi);
        OwnBoardJourney.OpenKomugisBoard(game);
        game.Play(3);
        game.Screenshot("board-owner-decorations");
        Assert.Equal(2, SceneObject.Find("OwnBoardMain")!.GetInTree<AnimControl>().Count(layer => layer.IsPlaying));
        OpenThread(game);
        game.WaitForText("残り1回");
        game.Screenshot("board-thread-yells");

        game.Tap("button_thread_yell");
        AssertFlourishWhole(game);
        game.WaitForText("ｴｰﾙ 1回");
        // Once the yell is answered the room is no longer dimmed as while it waited.
        game.Play(1);
        Assert.False(game.ShowsPicture("black_alpha"), "The thread stays dimmed after the yell.");
        Assert.False(game.Shows("残り0回"));
        // The refill stands in the top row, where the toast of the yell's gains drops: it is there once that is gone.
        game.WaitUntil(() => !Shell.MiniMessageWindow.IsOpen, seconds: 4);
        Assert.True(game.CanTap("yellRecoverBtn"));
        game.Tap("yellRecoverBtn");
        game.Locate("はい");
        game.Screenshot("board-thread-yell-recover");
        Assert.True(game.Shows("1ダイヤで"));
        game.Tap("はい");
        game.WaitForText("エールを回復しました");
        game.WaitForText("残り10回");
        Assert.Equal(2, setup.Player().Gold);
        Assert.Equal(1, game.Wire.Count("contest.buy_ticket"));
    }

    /// <summary>
    /// The count of a room's yells stands over the top of the thread: a short thread hangs below it, and a long one
    /// scrolls its oldest reply clear of it.
    /// </summary>
    [Fact]
    public void The_yell_count_of_a_room_lies_over_no_reply()
    {
        const string first = "わたしのお部屋へようこそ。ゆっくりしていってね！";
        using var game = TestGame.AtFarm(setup => setup.Run(world =>
        {
            var komugi = world.Player(Komugi);
            var topic = OwnBoardJourney.KomugisThread(world);
            Reply.Add(world, komugi, topic, first, world.Now.AddMinutes(-30));
            Reply.Add(world, komugi, topic, "お花を飾りました", world.Now.AddMinutes(-20));
        }));
        OpenKomugisThread(game);
        game.WaitForText(first);
        game.Play(1);
        game.Screenshot("board-thread-yells-replies");
        AssertClearOfCount(game);

        // A thread longer than its window scrolls its oldest reply down from under the count.
        game.Server.Setup.Run(world =>
        {
            var topic = OwnBoardJourney.KomugisThread(world);
            for (var i = 0; i < 8; i++)
                Reply.Add(world, world.Player(Komugi), topic, $"きょうの畑{i}　トマトが赤くなりました", world.Now);
        });
        game.Tap("更新");
        game.WaitForText("きょうの畑7　トマトが赤くなりました");
        var list = SceneObject.Find("OwnBoardReply")!.GetInTree<DragList>().Single();
        Assert.True(list.MaxOffset > 0, "The thread fits its window.");
        list.ScrollTo(list.MaxOffset);
        game.Play(1);
        game.Screenshot("board-thread-yells-oldest");
        AssertClearOfCount(game);
    }

    private static void AssertClearOfCount(TestGame game)
    {
        var quads = game.Stage.Look().Quads.ToArray();
        var count = quads.Single(quad => UserCardJourney.IsPicture(quad, YellBlock.CountPlate)).Bounds;
        var bubbles = quads.Where(quad => UserCardJourney.IsPicture(quad, "wnd_chat_001")).ToArray();
        Assert.NotEmpty(bubbles);
        Assert.All(bubbles, quad => Assert.False(quad.Bounds.Overlaps(count), $"{quad.Bounds} under {count}"));
    }

    [Fact]
    public void A_beginner_is_told_to_wait_and_the_pop_ups_hidden_while_they_rise_end_hidden()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 9));
        OpenKomugisThread(game);
        game.Tap("button_thread_yell");
        game.WaitForText("牧場レベル10以上で \n送ることができます。");
        game.Screenshot("board-thread-yell-beginner");
        game.Tap("OK");
        game.WaitUntil(() => !game.Shows("牧場レベル10以上で \n送ることができます。"));
        Assert.Equal(0, game.Wire.Count("contest.vote"));

        var yells = RankingYellManager.Instance;
        var contest = yells.InteriorContestInfo;
        SlidePopup[] popups = [yells.InteriorYellConfirm!, yells.InteriorYellResult!, yells.InteriorYellRecover!];
        foreach (var popup in popups)
        {
            if (popup is YellRecover recover)
                recover.Show(contest, () => { });
            else if (popup is YellResult result)
                result.Show(new([], 0, [], "", 0), () => { });
            else
                popup.Open();
            game.Step();
            popup.Hide();
            game.WaitUntil(() => !popup.IsOpen, seconds: 1);
            Assert.False(popup.Owner.ActiveSelf);
        }
    }

    /// <summary>The flourish of a yell given by the screen's right edge shows whole while it plays.</summary>
    private static void AssertFlourishWhole(TestGame game)
    {
        var screen = game.Stage.ScreenSize.X;
        var seen = 0;
        for (var step = 0; step < 40; step++)
        {
            game.Step();
            foreach (var words in game.Stage.Look().Quads.ToArray()
                .Where(quad => quad.Texture.Name.Contains("bonus-words")))
            {
                seen++;
                Assert.True(words.Bounds.X >= 0 && words.Bounds.Right <= screen, $"the flourish at {words.Bounds}");
            }

            if (step == 12)
                game.Screenshot("board-thread-yell-flourish");
        }

        Assert.True(seen > 0, "the flourish plays");
    }

    private static void OpenKomugisThread(TestGame game)
    {
        OwnBoardJourney.OpenKomugisBoard(game);
        OpenThread(game);
    }

    private static void OpenThread(TestGame game)
    {
        game.Tap(OwnBoardJourney.KomugisTopic);
        game.Tap("スレッドを見る");
        BoardShortcuts.WaitForRoom(game);
    }
}

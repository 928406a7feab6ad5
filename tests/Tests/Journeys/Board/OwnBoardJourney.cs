using SkiaSharp;
using Wendra.Game.Board.Own;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Interior;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Board;

/// <summary>A player's own board: topics, the thread over the room, goods, watches and the greeting.</summary>
public sealed class OwnBoardJourney
{
    internal const string KomugisTopic = "今日も畑仕事がんばります！";
    private const int Komugi = 1;

    [Fact]
    public void A_topic_is_written_on_the_own_board_and_rewarded()
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenOwnBoard(game);
        game.WaitForText("書き込みがありません");
        // The closing stop takes its character down rather than pass the panel's frame.
        const string greetingShown = "お友達募集中♪初心者なの\nでいろいろ教えてくだ\nさい。";
        Assert.Contains(greetingShown, game.Texts);
        game.Tap("button_056");
        game.Type("今日はトマトを植えました");
        game.WaitForText("婚活ポイント 5UP！");
        game.WaitForText("今日はトマトを植えました");
        game.Play(1);
        game.Screenshot("board-own-written");

        // Seven goods from the village: their list pages by five, and its close brings the topic back.
        game.Server.Setup.Run(world =>
        {
            var topic = world.Db.Where<Topic>($"text = {"今日はトマトを植えました"}")[0];
            foreach (var resident in world.Db.Where<LocalServer.Players.Player>($"is_resident = 1 LIMIT 7"))
                Goods.Give(world, resident, PostKind.Topic, topic.Id);
        });
        game.Tap("更新");
        game.Tap("今日はトマトを植えました");
        Assert.True(game.CanTap("button_271"), "The player's own topic leads to their profile too.");
        game.Play(1);
        game.Screenshot("board-own-topic-popup");
        game.Tap("グッドした人");
        game.WaitForText("1/2");
        game.Tap("button_142");
        game.WaitForText("2/2");
        game.Screenshot("board-good-list");
        game.Tap("button_193");
        game.WaitForText("スレッドを見る");

        // A good list that cannot be read starts the board afresh, without the topic's pop-up.
        game.Server.Setup.RefuseNext("board.topic_good_list", 1);
        game.Tap("グッドした人");
        game.Tap("OK");
        game.WaitForTextGone("スレッドを見る");
        game.WaitForText("今日はトマトを植えました");

        // A greeting of 46 characters is cut on the board, whole in the editor and the same on the profile.
        var greeting = string.Concat(Enumerable.Repeat("畑とおしゃれが好き。", 5))[..46];
        game.Tap(greetingShown);
        game.Tap("greetingField");
        game.Type(greeting);
        game.Play(1);
        game.Screenshot("board-greeting-edit");
        // A server that does not say how it stored the greeting stored it as sent.
        game.Wire.Rewrite("user.set_comment", answer => answer.AsObject().Remove("comment"));
        game.Tap("変更する");
        game.WaitForText("続きを見る");
        game.WaitForText(greeting[..45] + "…");
        Assert.Equal(greeting, game.Server.Setup.Player().Comment);
        game.Tap("プロフィール");
        game.WaitForText(greeting);
        game.Play(1);
        game.Screenshot("board-greeting-profile");
    }

    /// <summary>
    /// A friend's board and the gift box, each opened from a friend's farm, lead to the friend list with the player
    /// selected again, so that a gift box that cannot be read on the way on falls back to the player's own farm, not
    /// to the friend's.
    /// </summary>
    [Theory]
    [InlineData("button_115", "の掲示板", "button_295")]
    [InlineData("メニュー btn_menu_005", "プレゼント", "marriageBtn")]
    public void The_ways_to_the_friend_list_from_a_friend_s_board_and_the_gift_box_select_the_player(
        string opening, string opened, string friends)
    {
        using var game = TestGame.AtFarm();
        game.Visit(FarmType.Friend, MarriedNeighbour);
        game.TapEach(opening.Split(' '));
        game.WaitForText(opened);
        game.Tap(friends);
        game.WaitForScene(SceneName.Friend);
        game.WaitForText("メニュー");
        game.Server.Setup.RefuseNext("present.list", 1);
        game.TapEach("メニュー", "btn_menu_005");
        game.Tap("OK");
        game.WaitForScene(SceneName.MainFarm);
        game.WaitForFarm();
        Assert.Equal((FarmType.Single, Player.Id), (game.Farm.Kind.Type, GameData.Navigation.SelectUserId));
    }

    /// <summary>A greeting whose stop closes a full line stays inside the editor's field.</summary>
    [Fact]
    public void A_greeting_being_written_stays_inside_its_field()
    {
        const string greeting = "今年はカブが育ったので、みんなに配ります。春はトマトも植えます。";
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenOwnBoard(game);
        game.Tap("お友達募集中♪初心者なの\nでいろいろ教えてくだ\nさい。");
        game.Tap("greetingField");
        game.Type(greeting);
        game.Play(1);
        game.Screenshot("board-greeting-edit-stops");
        GreetingBoxes.AssertInside(game, "parts_133", greeting);
    }

    /// <summary>An owner sent without a greeting has the beginner's, on the board and in full.</summary>
    [Fact]
    public void An_owner_sent_without_a_greeting_shows_the_beginner_s_in_full_too()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("board.topic_list", answer => answer["owner"]?.AsObject().Remove("comment"));
        BoardShortcuts.OpenOwnBoard(game);
        game.Tap("お友達募集中♪初心者なの\nでいろいろ教えてくだ\nさい。");
        game.WaitForText("タップすると変更できます");
        var editor = game.Stage.FindAll<OwnBoardGreetingEdit>().Single();
        Assert.Contains(CommonTexts.DefaultGreeting,
            editor.Owner.GetInTree<Gui3DTextBase>().Select(text => text.Text.Replace("\n", "")));
    }

    /// <summary>
    /// While the contest runs the yell button stands in the top row just left of the write button, reaching over
    /// it only by the bare strip at its right, with its plate of yells left above it: all of it on the screen.
    /// </summary>
    private static void AssertYellsBesideWrite(TestGame game)
    {
        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        Rect Drawn(string name) => quads.Single(quad => quad.Texture.Name.EndsWith(name, StringComparison.Ordinal))
            .Bounds;
        var (yell, write, plate) = (Drawn("button_thread_yell_0"), Drawn("button_056_0"),
            Drawn("parts_thread_yells_left"));
        var left = SceneObject.Find("Yells")!.GetInTree<Gui3DTextBase>()
            .Single(text => text.Text.StartsWith("残り", StringComparison.Ordinal)).Bounds;
        Assert.Equal(write.X + write.Width / 2 - 0.45f * yell.Width - write.Width / 2, yell.Center.X, 0.5f);
        Assert.Equal(write.Center.Y + 0.25f * yell.Height - write.Height / 2, yell.Center.Y, 0.5f);
        Assert.Equal(yell.Top, plate.Y, 0.5f);
        var screen = game.Stage.ScreenSize;
        // The yells left keep to their plate.
        Assert.InRange(left.Width, 1, plate.Width);
        foreach (var piece in new[] { yell, plate, Drawn("parts_087") })
            Assert.True(piece.X >= 0 && piece.Y >= 0 && piece.Right <= screen.X && piece.Top <= screen.Y,
                $"{piece} leaves the screen");
        Assert.InRange(yell.Right - write.X, 0, 0.05f * yell.Width + 0.5f);
        Assert.False(plate.Overlaps(write), $"{plate} over the write button at {write}");
    }

    [Fact]
    public void A_friends_topic_is_answered_over_their_room_liked_and_watched()
    {
        using var game = TestGame.AtFarm();
        OpenKomugisBoard(game);
        game.Play(1);
        game.Screenshot("board-friend");
        ReplyToKomugisThread(game);
        game.WaitForText("婚活ポイント 5、好感度 2UP！");

        // The thread's buttons stand where the toast drops: the thread opens once the toast has gone up.
        game.Screenshot("board-friend-replied");
        game.WaitForText("がんばってね", seconds: 4);
        Assert.False(Shell.MiniMessageWindow.IsOpen);
        Assert.True(game.Locate("がんばってね").X > 0, "The player's own reply stands on the right.");
        game.Play(1);
        game.Screenshot("board-friend-thread");
        AssertYellsBesideWrite(game);

        // The bubble answers a tap at its far end too, not only on its words.
        var bubble = game.Stage.Look().Quads.ToArray().Where(quad => quad.Texture.Name.Contains("wnd_chat_002"))
            .Select(quad => quad.Bounds).ToArray();
        game.TapAt(bubble.Min(part => part.X) + 6, bubble.Average(part => part.Center.Y));
        game.Tap("button_193");
        game.WaitUntil(() => !game.CanTap("button_310"));

        game.Tap("button_115");
        game.Tap(KomugisTopic);
        game.Tap("グッド");
        game.WaitForText("グッドを押しました\n婚活ポイント 1、好感度 1UP！");
        game.Tap(KomugisTopic);
        game.Tap("ウォッチする");
        game.WaitForText("ウォッチをONにしました");
        game.WaitForText("ウォッチ中");
        Assert.True(game.ShowsPicture("button_308_2"), "A good once given is greyed.");

        game.Restart();
        game.EnterFarm();
        OpenKomugisBoard(game);
        game.Tap(KomugisTopic);
        game.WaitForText("ウォッチ中");
        Assert.True(game.ShowsPicture("button_308_2"));
        var goods = game.Server.Setup.Run(world =>
            Goods.Count(world, PostKind.Topic, world.Db.Where<Topic>($"owner_id = 1")[0].Id));
        Assert.Equal(1, goods);

        // The player's own reply is deleted and reads as such.
        game.Tap("スレッドを見る");
        BoardShortcuts.WaitForRoom(game);
        game.Tap("がんばってね");
        game.Tap("削除");
        game.Play(1);
        Assert.False(game.StatusButtonsLive, "The status bar came back.");
        game.Screenshot("board-reply-delete");
        game.Tap("はい");
        game.WaitForText("投稿されているコメントを\n削除しました");
        game.Tap("button_193");
        game.WaitForText("このコメントは書き込んだユーザにより削除されました。");
        game.Play(1);
        game.Screenshot("board-reply-deleted");
    }

    [Fact]
    public void A_held_topic_or_reply_is_copied_and_an_unread_thread_starts_its_board_afresh()
    {
        using var game = TestGame.AtFarm();
        OpenKomugisBoard(game);
        BoardShortcuts.HoldToCopy<OwnBoardMainListPopup>(game, KomugisTopic);

        ReplyToKomugisThread(game);
        game.WaitForText("がんばってね");
        BoardShortcuts.WaitForRoom(game);
        BoardShortcuts.HoldToCopy<OwnBoardReplyListPopup>(game, "がんばってね");

        // Nobody writes under a topic that has been deleted meanwhile.
        game.WaitUntil(() => game.CanTap("button_056"));
        game.Wire.Rewrite("board.topic", answer => answer["topic"]?["status"] = (int)BoardStateKind.Author);
        game.Tap("button_055");
        game.WaitUntil(() => !game.CanTap("button_056"));
        Assert.False(game.CanTap("button_166"));

        game.Server.Setup.RefuseNext("board.topic", 1);
        game.Tap("button_055");
        game.Tap("OK");
        game.WaitForText("こむぎの掲示板");
        game.WaitForText(KomugisTopic);
        Assert.Equal(SceneName.Board, game.Scene);
    }

    [Fact]
    public void Dragging_to_the_end_of_the_topics_brings_the_next_page_in_place()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var id = setup.PlayerId;
            setup.Run(world =>
            {
                var me = world.Player(id);
                for (var i = 0; i < 14; i++)
                    Posting.PostTopic(world, me, me, Topic.NoGenre, $"日記その{i}");
            });
        });
        BoardShortcuts.OpenOwnBoard(game);
        game.WaitForText("日記その13");
        Assert.False(game.Shows("日記その0"));

        // A friend writes meanwhile, which pushes every topic one place down the pages.
        var playerId = game.Server.Setup.PlayerId;
        game.Server.Setup.Run(world => Assert.Equal(0,
            Posting.PostTopic(world, world.Player(Komugi), world.Player(playerId), Topic.NoGenre, "遊びに来たよ").Code));
        var from = game.Locate("日記その12");
        for (var i = 0; i < 4 && !game.Shows("日記その3"); i++)
            game.Drag(from, from + new System.Numerics.Vector2(0, 400));
        game.WaitForText("日記その3");
        Assert.True(game.Shows("日記その4"), "The list keeps its place as the older page comes in.");
        Assert.False(game.Shows("日記その13"));
        game.Screenshot("board-own-next-page");

        // The next page's rows come under the first page's, each topic once; the friend's comes with a reload.
        var rows = game.Stage.Roots.SelectMany(root => root.Tree()).Select(item => item.Name)
            .Where(name => name.StartsWith("Row", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(0, 14).Select(index => $"Row{index}").Order(), rows.Order());
    }

    [Fact]
    public void A_thread_s_reload_loads_the_room_behind_it_again_only_after_its_owner_saved_it()
    {
        using var game = TestGame.AtFarm();
        OpenKomugisBoard(game);
        game.Tap(KomugisTopic);
        game.Tap("スレッドを見る");
        BoardShortcuts.WaitForRoom(game);
        var loads = RoomLoads();
        game.Tap("button_055");
        BoardShortcuts.WaitForRoom(game);
        Assert.Equal(loads, RoomLoads());

        game.Server.Setup.Run(world =>
        {
            var room = Room.Of(world, world.Player(Komugi), RoomScene.Own)!;
            room.Version++;
            room.SavedAt = world.Now;
        });
        game.Tap("button_055");
        BoardShortcuts.WaitForRoom(game);
        Assert.Equal(loads + 1, RoomLoads());

        int RoomLoads() => game.Wire.Sent.Count(sent => sent.Name == "interior.get_status");
    }

    /// <summary>
    /// A server may say whether older replies wait as a word in any case, as well as true or false: the thread then
    /// fetches older ones at its top, or does not.
    /// </summary>
    [Fact]
    public void A_thread_reads_whether_older_replies_wait_when_the_answer_says_it_in_words()
    {
        using var game = TestGame.AtFarm(setup => setup.Run(world =>
        {
            var topic = KomugisThread(world);
            for (var i = 0; i < 15; i++)
                Reply.Add(world, world.Player(Komugi), topic, $"おへんじ{i}", world.Now.AddMinutes(i - 30));
        }));
        OpenKomugisBoard(game);
        game.Wire.Rewrite("board.topic", answer => answer["more"] = "TRUE");
        game.Tap(KomugisTopic);
        game.Tap("スレッドを見る");
        game.WaitForText("おへんじ14");
        BoardShortcuts.WaitForRoom(game);
        var from = game.Locate("おへんじ13");
        void DragToTop()
        {
            for (var i = 0; i < 5; i++)
                game.Drag(from, from - new System.Numerics.Vector2(0, 400));
            game.Play(1);
        }

        DragToTop();
        game.WaitForText("おへんじ0");
        Assert.Contains(game.Wire.Sent, sent => sent.Name == "board.topic" && sent.Fields.ContainsKey("first"));

        game.Wire.Rewrite("board.topic", answer => answer["more"] = "false");
        game.Tap("button_055");
        game.WaitForText("おへんじ14");
        var asked = game.Wire.Sent.Count(sent => sent.Name == "board.topic");
        DragToTop();
        Assert.Equal(asked, game.Wire.Sent.Count(sent => sent.Name == "board.topic"));
        Assert.False(game.Shows("おへんじ0"));
    }

    /// <summary>Each reply's time, the player's own on the right and another's on the left, is on its plate.</summary>
    [Fact]
    public void A_reply_s_time_stands_inside_its_plate()
    {
        using var game = TestGame.AtFarm(setup => setup.Run(world =>
        {
            var topic = KomugisThread(world);
            Assert.Equal(0, Posting.PostReply(world, world.Player(Komugi), topic, "ありがとう！").Code);
        }));
        OpenKomugisBoard(game);
        ReplyToKomugisThread(game);
        game.WaitForText("がんばってね", seconds: 4);
        game.WaitForText("ありがとう！");
        BoardShortcuts.WaitForRoom(game);

        TimeTags.AssertEachInside(game, 2, "wnd_chat_003");
    }

    /// <summary>
    /// The thread's buttons stand in front of its replies: another's newest reply, whose face lies against the foot of
    /// the left edge, leaves the head post's button there whole and taking its taps.
    /// </summary>
    [Fact]
    public void The_head_post_button_stands_in_front_of_the_newest_reply()
    {
        // Enough of the player's replies to fill the window, so that her answer stands at its foot.
        using var game = TestGame.AtFarm(setup =>
        {
            var playerId = setup.PlayerId;
            setup.Run(world =>
            {
                var topic = KomugisThread(world);
                foreach (var n in Enumerable.Range(1, 6))
                    Assert.Equal(0, Posting.PostReply(world, world.Player(playerId), topic, $"{n}通目です").Code);
                Assert.Equal(0, Posting.PostReply(world, world.Player(Komugi), topic, "ありがとう！").Code);
            });
        });
        OpenKomugisBoard(game);
        game.Tap(KomugisTopic);
        game.Tap("スレッドを見る");
        game.WaitForText("ありがとう！");
        BoardShortcuts.WaitForRoom(game);
        game.Play(1);
        game.Screenshot("board-thread-head-button");

        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var button = Array.FindIndex(quads,
            quad => quad.Texture.Name.EndsWith("button_365_0", StringComparison.Ordinal));
        var bounds = quads[button].Bounds;
        string[] over = [.. quads.Skip(button + 1).Where(quad => quad.Bounds.Intersect(quad.Clip).Overlaps(bounds))
            .Select(quad => quad.Texture.Name)];
        Assert.True(over.Length == 0, $"The head post's button lies under {string.Join(", ", over)}.");
        game.Tap("button_365");
        game.WaitUntil(() => game.Stage.FindAll<OwnBoardReplyTopicPopup>().Any(popup => popup.IsOpen));
    }

    /// <summary>
    /// The owner's framed face stands on the panel's paper: just past its right side the panel shows the same paper as
    /// just past its left, not the wooden rim that the frame would hide.
    /// </summary>
    [Fact]
    public void The_owner_s_face_stands_inside_the_panel()
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenOwnBoard(game);
        game.Play(1);

        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var panel = quads.Single(quad => quad.Texture.Name.EndsWith("/window_006", StringComparison.Ordinal));
        var frame = quads.Single(quad => quad.Texture.Name.EndsWith("/parts_owner_face", StringComparison.Ordinal))
            .Bounds;
        using var picture = panel.Texture.Rasterize(density: 1);
        var under = panel.Bounds;
        SKColor At(float x) => picture.GetPixel(
            (int)((x - under.X) / under.Width * picture.Width),
            (int)((under.Top - frame.Center.Y) / under.Height * picture.Height));
        var margin = frame.Width * 0.01f;
        var (left, right) = (At(frame.X - margin), At(frame.Right + margin));
        Assert.True(
            Math.Abs(left.Red - right.Red) + Math.Abs(left.Green - right.Green) + Math.Abs(left.Blue - right.Blue) < 24,
            $"Beside the face the panel is {left} on the left and {right} on the right.");
    }

    /// <summary>
    /// A stranger's board offers only the reload and the owner's profile, which takes the friend button's place; the
    /// reload keeps its own place in the row.
    /// </summary>
    [Fact]
    public void A_stranger_s_board_keeps_the_reload_button_where_every_board_has_it()
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenOwnBoard(game);
        var reload = game.Locate("button_055");
        var playerId = game.Server.Setup.PlayerId;
        var (stranger, name) = game.Server.Setup.Run(world =>
        {
            var me = world.Player(playerId);
            var other = world.Db.Where<LocalServer.Players.Player>($"is_resident = 1")
                .First(resident => Friendship.Between(world, me, resident) is null);
            return (other.Id, other.Name);
        });
        Destinations.Board(stranger, BoardKind.Normal);
        game.WaitForText($"{name}の掲示板");
        Assert.False(game.CanTap("button_056") || game.CanTap("button_166") || game.CanTap("button_295"));
        var shown = game.Locate("button_055");
        Assert.True(Vector2.Distance(reload, shown) < 0.5f, $"The reload moved from {reload} to {shown}.");
        var profile = game.Stage.Look().Quads.ToArray().Single(quad => quad.Texture.Name.EndsWith("button_091_0",
            StringComparison.Ordinal)).Bounds;
        Assert.Equal(game.Stage.ScreenSize.X, profile.Right, 0.5f);
        game.Play(1);
        game.Screenshot("board-stranger");
    }

    /// <summary>
    /// While the toast of a reply's gains is up, an unseen mask holds the touches back for the thread to open: a scene
    /// that ended meanwhile left the mask over the next, which then took no tap.
    /// </summary>
    [Fact]
    public void A_scene_that_ends_under_a_reply_s_toast_leaves_no_mask_over_the_next()
    {
        using var game = TestGame.AtFarm();
        OpenKomugisBoard(game);
        ReplyToKomugisThread(game);
        game.WaitForText("婚活ポイント 5、好感度 2UP！");
        SceneChanges.ChangeScene(SceneName.MainFarm);
        game.WaitForFarm();

        Assert.True(game.CanTap("メニュー"));
    }

    /// <summary>Opens こむぎ's thread on her board and replies がんばってね to it.</summary>
    private static void ReplyToKomugisThread(TestGame game)
    {
        game.Tap(KomugisTopic);
        game.Tap("返信する");
        game.Type("がんばってね");
    }

    /// <summary>The thread that こむぎ keeps on her own board.</summary>
    internal static Topic KomugisThread(World world) =>
        world.Db.Where<Topic>($"text = {KomugisTopic} AND owner_id = {Komugi}").Single();

    internal static void OpenKomugisBoard(TestGame game)
    {
        FriendListJourney.OpenFriends(game);
        UserCardJourney.OpenCard(game, "こむぎ");
        game.Tap("button_268");
        game.WaitForText("こむぎの掲示板");
        game.WaitForText(KomugisTopic);
    }
}

using Wendra.Game.Board;
using Wendra.Game.Board.Common;
using Wendra.LocalServer.Boards;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Board;

/// <summary>The common board: threads by genre, a thread, the watch list, the search and reports.</summary>
public sealed class CommonBoardJourney
{
    private const int FarmGenre = 3;

    [Fact]
    public void A_thread_is_opened_answered_watched_and_found_again()
    {
        using var game = TestGame.AtFarm(FillFarmGenre);
        BoardShortcuts.OpenCommonBoard(game);
        game.Play(1);
        game.Screenshot("board-headlines");

        // Nothing chosen: both wants in one red toast. A form that goes ends its keyboard with it.
        game.Tap("スレッド作成");
        game.Tap("作成する");
        game.WaitForText("スレッド名を入力してください\nジャンルを指定してください");
        game.Tap("titleField");
        Assert.NotNull(TextEntry.Current);
        SceneObject.Find(nameof(CommonBoardCreate))!.Get<CommonBoardCreate>()!.Hide();
        game.WaitForTextGone("スレッドを作成");
        Assert.Null(TextEntry.Current);

        game.Tap("スレッド作成");
        game.Tap("titleField");
        game.Type("はじめての畑");
        game.Tap($"genre{FarmGenre}");
        game.Play(1);
        game.Screenshot("board-create");
        game.Tap("作成する");
        game.WaitForText("書き込みがありません");
        game.Locate("はじめての畑");

        game.Tap("書き込む");
        game.Type("よろしくお願いします");
        game.WaitForText("婚活ポイント 5UP！");
        game.WaitForText("よろしくお願いします");

        // A fixed phrase is copied, pasted into the reply and posted.
        game.Tap("定型文");
        game.Tap("はじめまして！よろしくお願いします♪");
        game.WaitForText("はじめまして！よろしくお願いします♪\nをコピーしました");
        game.Tap("書き込む");
        game.Press(EditKey.Paste);
        game.Press(EditKey.Enter);
        game.WaitForText("はじめまして！よろしくお願いします♪");
        game.Play(1);
        game.Screenshot("board-thread");

        game.Tap("topBase");
        game.Tap("ウォッチする");
        game.WaitForText("ウォッチをONにしました");
        game.Play(1);
        game.Screenshot("board-thread-popup");
        game.Tap("button_193");
        game.Tap("button_boardwatch");
        game.WaitForText("はじめての畑");
        game.Tap("古い順");
        game.WaitForText("新しい順");
        // The filter of new replies never looks pressed, as the order does while held.
        var filter = game.Locate("すべて");
        game.Stage.Touch.Press(filter);
        game.Play(0.2);
        Assert.False(game.ShowsPicture("button_boardsort3_1"), "The filter looks pressed.");
        game.Stage.Touch.Release(filter);
        game.WaitForText("新着のみ");
        Assert.Equal(("3", "0"), (game.Wire.Sent.Last(sent => sent.Name == "board.topic_list").Fields["watch"],
            game.Wire.Sent.Last(sent => sent.Name == "board.topic_list").Fields["p"]));
        game.Tap("新着のみ");
        game.WaitForText("すべて");
        game.Screenshot("board-watch-list");

        // A refused load leaves both buttons on the setting of the rows shown; the next load reads the flipped one.
        var refuse = true;
        game.Wire.Rewrite("board.topic_list", answer => (answer["res_code"], refuse) = (refuse ? 1 : 0, false));
        game.Tap("新しい順");
        game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        game.Tap("button_193");
        game.WaitUntil(() => !Shell.ErrorWindow.IsOpen);
        game.Play(0.5);
        game.Screenshot("board-watch-list-refused");
        Assert.True(game.Shows("新しい順") && game.Shows("すべて"), "The buttons name a setting that was refused.");
        game.Tap("すべて");
        game.WaitForText("古い順");
        Assert.True(game.Shows("新着のみ"));
        Assert.Equal("1", game.Wire.Sent.Last(sent => sent.Name == "board.topic_list").Fields["watch"]);

        // A search by genre pages, and the list comes back to it from a thread.
        game.Tap("button_boardtop");
        BoardShortcuts.WaitForRows(game);
        game.Tap("検索");
        game.Tap($"genre{FarmGenre}");
        game.Play(1);
        game.Screenshot("board-search");
        // Only the player's own threads: the player id can no longer be given, and its box is dimmed.
        game.Tap("ownBtn");
        game.Play(1);
        game.Screenshot("board-search-own-only");
        Assert.False(game.CanTap("プレイヤーIDを入力"), "The player id can be given for the player's own threads.");
        game.Tap("ownBtn");
        game.Tap("検索する");
        game.WaitForText("1/2");
        game.Tap("nextBtn");
        game.WaitForText("2/2");
        game.Tap("畑の日記0");
        game.Tap("button_boardrist");
        game.WaitForText("1/2");
        Assert.DoesNotContain("ざつだん", game.Texts);
        game.Screenshot("board-search-kept");

        // A search that finds nothing says so in the middle of the list.
        game.Tap("検索");
        game.Tap("スレッド名入力");
        game.Type("だれも書かない");
        game.Tap("検索する");
        game.WaitForText("条件に合う掲示板はありません。\n検索条件を変更してください。");
        Assert.Contains("0/0", game.Texts);
        game.Play(1);
        game.Screenshot("board-search-empty");
    }

    [Fact]
    public void A_second_thread_too_soon_is_held_back_with_the_board_s_own_words()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world => Posting.PostTopic(world, world.Player(me), null, FarmGenre, "さっきのスレッド"));
        });
        BoardShortcuts.StartCommonThread(game, "もうひとつ", FarmGenre);
        game.WaitForText("投稿に制限がかかっています");
        game.Play(1);
        game.Screenshot("board-create-too-soon");
        Assert.Equal(1, game.Server.Setup.Run(world => world.Db.Where<Topic>($"text = {"さっきのスレッド"}").Count));
        Assert.Empty(game.Server.Setup.Run(world => world.Db.Where<Topic>($"text = {"もうひとつ"}")));
    }

    /// <summary>A title cut short on the list leaves a letter of two units out whole, rather than show half of it.
    /// </summary>
    [Fact]
    public void A_title_cut_short_on_the_list_keeps_its_letters_whole()
    {
        const string title = "あいうえおかきくけこさ🍅しす";
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world => Posting.PostTopic(world, world.Player(me), null, FarmGenre, title));
        });
        BoardShortcuts.OpenCommonBoard(game);
        Assert.Contains(title[..11], game.Texts);
        game.Tap(title[..11]);
        game.WaitForText(title);
        game.Play(1);
        game.Screenshot("board-thread-emoji");
    }

    /// <summary>A name of the widest letters stands clear of the time after it, in a thread and its pop-up.</summary>
    [Fact]
    public void A_writer_s_widest_name_stands_clear_of_the_post_s_time()
    {
        const string name = "ＷＷＷＷＷＷＷＷ", title = "ひろい名前のスレッド";
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Edit(player => player.Name = name);
            var me = setup.PlayerId;
            setup.Run(world => Posting.PostTopic(world, world.Player(me), null, FarmGenre, title));
        });
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap(title);
        game.Play(1);
        AssertNameClearOfTime(game, name, heads: 1);
        game.Tap("topBase");
        game.Play(1);
        game.Screenshot("board-thread-popup-long-name");
        AssertNameClearOfTime(game, name, heads: 2);
    }

    /// <summary>
    /// What each screen asks the server, field by field: the headlines and the watch list ask by their mode alone, a
    /// search sends only what was chosen and no page, a page of it keeps the search, a new thread is read afresh
    /// once, and a report says whether it is about a thread or a reply.
    /// </summary>
    [Fact]
    public void Each_screen_of_the_common_board_asks_with_its_own_fields()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            FillFarmGenre(setup);
            setup.Run(world =>
            {
                var neighbour = world.Player(Ids.Neighbour);
                var topic = Posting.PostTopic(world, neighbour, null, FarmGenre, "となりの畑").Post!;
                Reply.Add(world, neighbour, topic, "となりのへんじ", world.Now);
            });
        });
        BoardShortcuts.OpenCommonBoard(game);
        AssertLastSent(game, "board.topic_list", ("mode", "2"));

        game.Tap("button_boardwatch");
        game.WaitForText("古い順");
        AssertLastSent(game, "board.topic_list", ("mode", "1"), ("p", "0"), ("watch", "0"));

        game.Tap("button_boardtop");
        BoardShortcuts.WaitForRows(game);
        game.Tap("検索");
        game.Tap($"genre{FarmGenre}");
        game.Tap("検索する");
        game.WaitForText("1/2");
        AssertLastSent(game, "board.topic_list", ("related", "0"), ("genre", $"{FarmGenre}"));
        game.Tap("nextBtn");
        game.WaitForText("2/2");
        AssertLastSent(game, "board.topic_list", ("related", "0"), ("genre", $"{FarmGenre}"), ("p", "1"));
        // The update button goes back to the first page of the same search.
        game.Tap("更新");
        game.WaitForText("1/2");
        AssertLastSent(game, "board.topic_list", ("related", "0"), ("genre", $"{FarmGenre}"), ("p", "0"));

        BoardShortcuts.SendCommonThread(game, "あたらしい畑", FarmGenre);
        game.WaitForText("書き込みがありません");
        var tid = game.Wire.Sent.Last(sent => sent.Name == "board.topic").Fields["topic"];
        AssertLastSent(game, "board.topic", ("topic", tid), ("f", "1"));
        game.Tap("更新");
        game.Play(1);
        AssertLastSent(game, "board.topic", ("topic", tid));

        game.Tap("button_boardtop");
        game.Tap("となりの畑");
        foreach (var (post, scene) in new[] { ("topBase", "0"), ("となりのへんじ", "1") })
        {
            game.Tap(post);
            game.Tap("通報");
            game.Tap("reason");
            game.Type("たしかめ");
            game.Tap("はい");
            game.WaitForText("このコメントと通報理由を運営に報告しました\nご協力ありがとうございました");
            Assert.Equal(scene, game.Wire.Sent.Last(sent => sent.Name == "help.report").Fields["scene"]);
            game.Tap("OK");
            game.Play(1);
        }
    }

    /// <summary>
    /// Where each refused write of the common board leaves the player once the error window is closed: a reply to a
    /// thread that is gone goes back to the headlines, another refused reply and a refused good read the thread
    /// again, a refused thread closes its form over the list read again, and a refused deletion starts the board
    /// afresh.
    /// </summary>
    [Fact]
    public void A_refused_write_leads_back_to_what_the_board_shows_afresh()
    {
        using var game = TestGame.AtFarm(setup => setup.Run(world =>
        {
            var neighbour = world.Player(Ids.Neighbour);
            var topic = Posting.PostTopic(world, neighbour, null, FarmGenre, "となりの畑").Post!;
            Reply.Add(world, neighbour, topic, "となりのへんじ", world.Now);
        }));
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("となりの畑");
        game.WaitForText("となりのへんじ");
        int Reads() => game.Wire.Count("board.topic");

        var reads = Reads();
        game.Server.Setup.RefuseNext("board.post_reply", 3);
        game.Tap("書き込む");
        game.Type("とどかない");
        game.Tap("OK");
        game.WaitUntil(() => Reads() > reads);
        Assert.True(IsOpen<CommonBoardResponse>(game));

        reads = Reads();
        game.Server.Setup.RefuseNext("board.reply_good", 1);
        game.Tap("となりのへんじ");
        game.Tap("グッド");
        game.Tap("OK");
        game.WaitUntil(() => Reads() > reads && !IsOpen<CommonBoardReplyListPopup>(game));
        Assert.True(IsOpen<CommonBoardResponse>(game));

        game.Server.Setup.RefuseNext("board.post_reply", 2);
        game.Tap("書き込む");
        game.Type("もうない");
        game.Tap("OK");
        game.WaitUntil(() => IsOpen<CommonBoardFirstList>(game));
        Assert.False(IsOpen<CommonBoardResponse>(game));

        BoardShortcuts.WaitForRows(game);
        var lists = game.Wire.Count("board.topic_list");
        game.Server.Setup.RefuseNext("board.post_topic", 1);
        BoardShortcuts.SendCommonThread(game, "たてられない", FarmGenre);
        game.Tap("OK");
        game.WaitUntil(() => game.Wire.Count("board.topic_list") > lists && !IsOpen<CommonBoardCreate>(game));
        Assert.True(IsOpen<CommonBoardFirstList>(game));

        BoardShortcuts.WaitForRows(game);
        game.Tap("となりの畑");
        game.Tap("書き込む");
        game.Type("けせない");
        game.WaitForText("けせない");
        game.Server.Setup.RefuseNext("board.delete_reply", 3);
        game.Tap("けせない");
        game.Tap("削除");
        game.Tap("はい");
        var board = game.Stage.FindAll<BoardBase>().Single();
        game.Tap("OK");
        game.WaitUntil(() => game.Stage.FindAll<BoardBase>().SingleOrDefault() is { } again && again != board
            && IsOpen<CommonBoardFirstList>(game));
        Assert.Contains("けせない", game.Server.Setup.Run(world =>
            world.Db.All<Reply>().Select(reply => reply.Text).ToList()));
    }

    /// <summary>The fields of the last call to an api, besides those that every call carries.</summary>
    private static void AssertLastSent(TestGame game, string api, params (string Key, string Value)[] fields) =>
        Assert.Equal(fields.OrderBy(field => field.Key, StringComparer.Ordinal),
            game.Wire.Sent.Last(sent => sent.Name == api).Fields
                .Where(field => field.Key is not ("api" or "app_ver" or "dat_ver" or "pf"))
                .Select(field => (field.Key, field.Value)).OrderBy(field => field.Key, StringComparer.Ordinal));

    [Fact]
    public void A_report_needs_a_reason_and_then_thanks()
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("おすすめの作物は？");
        game.Tap("topBase");
        game.Tap("通報");
        game.Play(1);
        Assert.False(game.StatusButtonsLive, "The status bar came back.");
        game.Tap("はい");
        game.WaitForText("通報理由が未入力です");
        game.Tap("OK");
        game.Tap("reason");
        game.Type("ふさわしくない内容です");
        game.Play(1);
        game.Screenshot("board-report");
        game.Tap("はい");
        game.WaitForText("このコメントと通報理由を運営に報告しました\nご協力ありがとうございました");
        Assert.Equal(1, game.Server.Setup.Run(world => world.Db.All<Report>().Count));
    }

    [Fact]
    public void Rows_without_their_writers_and_a_picker_without_categories_stay_empty_where_they_lack()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Rewrite("board.topic_list", answer => answer.AsObject().Remove("users"));
        BoardShortcuts.OpenCommonBoard(game);
        game.Locate("おすすめの作物は？");
        Assert.DoesNotContain("こむぎ", game.Texts);
        game.Tap("おすすめの作物は？");
        game.Tap("topBase");
        game.WaitForText("おすすめの作物は？");
        game.Tap("button_193");

        GameData.Masters.FixedPhraseCategories.Clear();
        game.Tap("定型文");
        game.Tap("もどる");
        game.Locate("書き込む");
    }

    [Fact]
    public void The_list_paints_the_window_of_a_thread_ahead_at_the_size_it_shows()
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenCommonBoard(game);
        var list = game.Stage.FindAll<CommonBoardMainBase>().Single(screen => screen.IsOpen);
        var ahead = PaintedAhead.OnOpening(game, list, "wnd_thread_002");
        // Opened afresh, the list asks for its rows again.
        game.Tap("更新");
        BoardShortcuts.WaitForRows(game);

        game.Tap("おすすめの作物は？");
        game.Locate("書き込む");
        PaintedAhead.AssertShownAsPainted(game, ahead);
    }

    [Fact]
    public void A_post_held_is_copied_and_refusals_keep_the_player_on_the_board()
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenCommonBoard(game);

        // A list refused for its own reason keeps its rows; a thread that cannot be read starts the board afresh.
        game.Server.Setup.RefuseNext("board.topic_list", 1);
        game.Tap("更新");
        game.Tap("OK");
        game.Play(1);
        Assert.Equal(SceneName.Board, game.Scene);
        game.Tap("おすすめの作物は？");
        game.Locate("書き込む");

        // Held, the words are copied and nothing opens; tapped, the post's pop-up opens.
        BoardShortcuts.HoldToCopy<CommonBoardTopListPopup>(game, "おすすめの作物は？");

        // A keyboard given up brings the status bar's buttons back.
        game.Tap("書き込む");
        game.Press(EditKey.Escape);
        Assert.True(game.CanTap("メニュー"));
        game.Tap("書き込む");
        game.Type("トマトがおすすめです");
        game.WaitForText("トマトがおすすめです");
        BoardShortcuts.HoldToCopy<CommonBoardReplyListPopup>(game, "トマトがおすすめです");
        game.Tap("トマトがおすすめです");
        game.WaitUntil(() => IsOpen<CommonBoardReplyListPopup>(game));
        game.Tap("button_193");

        game.Server.Setup.RefuseNext("board.topic", 1);
        game.Tap("更新");
        game.Tap("OK");
        BoardShortcuts.WaitForRows(game);
        Assert.Equal(SceneName.Board, game.Scene);
        Assert.True(IsOpen<CommonBoardFirstList>(game));

        // Any other refusal of the list leaves the board for the title.
        game.Server.Setup.RefuseNext("board.topic_list", 2);
        game.Tap("更新");
        game.Tap("OK");
        game.WaitForScene(SceneName.Title);
    }

    /// <summary>
    /// The faces of a thread's head post and of its replies stand on the cards' own ground, within their rounded
    /// corners and clear of nothing: where a face's corner lies, the card's picture is drawn solid.
    /// </summary>
    [Fact]
    public void A_thread_s_faces_stand_inside_their_cards()
    {
        using var game = TestGame.AtFarm(setup => setup.Run(world =>
        {
            var topic = world.Db.Where<Topic>($"text = {"おすすめの作物は？"}").Single();
            Posting.PostReply(world, world.Player(Ids.Neighbour), topic, "カブが育てやすいですよ");
        }));
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("おすすめの作物は？");
        game.WaitForText("カブが育てやすいですよ");
        game.Play(1);

        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var cards = quads.Where(quad => UserCardJourney.IsPicture(quad, ThreadPost.Plate)).ToList();
        var faces = quads.Where(quad => UserCardJourney.IsPicture(quad, "parts_017"))
            .Select(quad => quad.Bounds).ToList();
        Assert.InRange(faces.Count, 2, int.MaxValue);
        using var card = cards[0].Texture.Rasterize(density: 1);
        foreach (var face in faces)
        {
            var under = cards.Single(quad => quad.Bounds.Contains(face.Center)).Bounds;
            // A hair inside each corner, where the face's own edge is smoothed.
            var inset = face.Size * 0.02f;
            Vector2[] corners =
            [
                face.Min + inset, face.Max - inset, new(face.X + inset.X, face.Top - inset.Y),
                new(face.Right - inset.X, face.Y + inset.Y),
            ];
            foreach (var corner in corners)
            {
                var x = (int)((corner.X - under.X) / under.Width * card.Width);
                var y = (int)((under.Top - corner.Y) / under.Height * card.Height);
                Assert.True(card.GetPixel(x, y).Alpha == 255, $"The card is not solid under a face at ({x}, {y}).");
            }
        }
    }

    /// <summary>
    /// A thread of 25 replies brings the older ones page by page as it is dragged to its end, and the arrow that says
    /// more lies above stands in sight under the head post, however it bobs.
    /// </summary>
    [Fact]
    public void A_long_thread_brings_its_older_replies_and_shows_its_arrow_below_the_head_post()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world =>
            {
                var (player, neighbour) = (world.Player(me), world.Player(Ids.Neighbour));
                var topic = Posting.PostTopic(world, neighbour, null, FarmGenre, "ながいスレッド").Post!;
                for (var i = 0; i < 25; i++)
                    Reply.Add(world, i % 2 == 0 ? player : neighbour, topic, $"へんじ{i}", world.Now.AddMinutes(i - 60));
            });
        });
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("ながいスレッド");
        game.WaitForText("へんじ24");
        var from = game.Locate("へんじ22");
        for (var i = 0; i < 12 && !game.Shows("へんじ0"); i++)
        {
            game.Drag(from, from + new Vector2(0, 300));
            game.Play(0.5);
        }

        game.WaitForText("へんじ0");
        Assert.Equal(2, game.Wire.Sent.Count(sent => sent.Name == "board.topic" && sent.Fields.ContainsKey("first")));
        game.Screenshot("board-thread-end");
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            DrawQuad[] quads = [.. game.Stage.Look().Quads];
            var head = quads.Where(quad => UserCardJourney.IsPicture(quad, ThreadPost.Plate))
                .MaxBy(quad => quad.Bounds.Top)!.Bounds;
            var arrow = quads.Single(quad => UserCardJourney.IsPicture(quad, "parts_020")).Bounds;
            Assert.True(arrow.Top < head.Y, $"The arrow {arrow} reaches under the head post {head}.");
        }
    }

    /// <summary>Each category's name stands in the middle of its tab, the chosen one's and the others'.</summary>
    [Fact]
    public void The_phrase_picker_s_names_stand_in_the_middle_of_their_tabs()
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("定型文");
        game.WaitForText("おれい");
        game.Play(1);

        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var tabs = quads.Where(quad => quad.Texture.Name.Contains("/tab_054_", StringComparison.Ordinal)).ToList();
        Assert.Equal(GameData.Masters.FixedPhraseCategories.Count, tabs.Count);
        foreach (var tab in tabs)
        {
            var name = quads.Single(quad =>
                quad.Texture.Caption is not null && tab.Bounds.Contains(quad.Bounds.Center));
            Assert.InRange(name.Bounds.Center.X - tab.Bounds.Center.X, -1, 1);
        }
    }

    /// <summary>
    /// A phrase without words is refused with the error sound alone, whether its row or its copy button is tapped,
    /// and the picker stays.
    /// </summary>
    [Fact]
    public void An_empty_phrase_is_refused_with_the_error_sound_alone()
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("定型文");
        game.WaitForText("お隣さんになれてうれしいです。");
        GameData.Masters.FixedPhrases.Single(phrase => phrase.Id == 1).Text = "";
        var (heading, next) = (game.Locate("はじめまして"), game.Locate("お隣さんになれてうれしいです。"));

        var before = game.Desktop.Sounds.Count;
        game.TapAt(next.X, (heading.Y + next.Y) / 2);
        game.WaitForText("何も入力されていません");
        Assert.Equal(["tap", "error"], game.Desktop.Sounds.Skip(before).Select(Path.GetFileName));
        game.Tap("OK");
        game.WaitForTextGone("何も入力されていません");

        before = game.Desktop.Sounds.Count;
        game.Tap("button_056");
        game.WaitForText("何も入力されていません");
        Assert.Equal(["error"], game.Desktop.Sounds.Skip(before).Select(Path.GetFileName));
        Assert.Equal("", game.Desktop.Clipboard);
    }

    /// <summary>The mark of a thread with unread replies stands in front of its writer's face, which it laps.</summary>
    [Fact]
    public void A_thread_s_new_reply_mark_is_not_hidden_by_its_writer_s_face()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world =>
            {
                var (_, topic) = Posting.PostTopic(world, world.Player(me), null, FarmGenre, "うちの畑");
                Posting.PostReply(world, world.Player(Ids.Neighbour), topic!, "すてきですね");
            });
        });
        BoardShortcuts.OpenCommonBoard(game);
        game.Locate("うちの畑");
        game.Play(1);
        game.Screenshot("board-new-reply-mark");

        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var marks = Enumerable.Range(0, quads.Length)
            .Where(index => UserCardJourney.IsPicture(quads[index], "icon_035")).ToList();
        Assert.NotEmpty(marks);
        foreach (var mark in marks)
            Assert.DoesNotContain(quads.Skip(mark + 1), quad => quad.Bounds.Overlaps(quads[mark].Bounds)
                && quad.Texture.Name.Contains("/avatar/", StringComparison.Ordinal));
    }

    private static bool IsOpen<T>(TestGame game) where T : GuiScreen =>
        game.Stage.FindAll<T>().Any(shown => shown.IsOpen);

    /// <summary>The forms and the phrase picker open in the frame of the tap: buttons paint them while held.</summary>
    [Theory]
    [InlineData("button_cmd_010", "wnd_thread_003")]
    [InlineData("b_button_010", "wnd_thread_004")]
    [InlineData("button_cmd_011", "window_027")]
    public void A_held_button_of_the_list_paints_what_it_opens_ahead(string button, string window)
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenCommonBoard(game);
        PaintedAhead.AssertHeldButtonPaintsAhead(game, button, picture: window);
    }

    /// <summary>A dozen threads in one genre, more than one page holds.</summary>
    [Fact]
    public void After_a_refused_page_the_arrow_brings_the_page_after_the_one_shown()
    {
        // With the village's own threads of the genre, three pages.
        using var game = TestGame.AtFarm(setup => FillFarmGenre(setup, 2 * Posting.PageSize + 1));
        BoardShortcuts.OpenCommonBoard(game);
        game.Tap("検索");
        game.Tap($"genre{FarmGenre}");
        game.Tap("検索する");
        game.WaitForText("1/3");

        game.Server.Setup.RefuseNext("board.topic_list", 1);
        game.Tap("nextBtn");
        game.Tap("OK");
        game.Play(1);
        Assert.Contains("1/3", game.Texts);
        game.Tap("nextBtn");
        game.WaitForText("2/3");
        Assert.Equal("1", game.Wire.Sent.Last(sent => sent.Name == "board.topic_list").Fields["p"]);
    }

    private static void FillFarmGenre(LocalServer.Setup.ServerSetup setup) => FillFarmGenre(setup, 12);

    private static void FillFarmGenre(LocalServer.Setup.ServerSetup setup, int threads) => setup.Run(world =>
    {
        var writer = world.Player(Ids.Neighbour);
        for (var i = 0; i < threads; i++)
            Posting.PostTopic(world, writer, null, FarmGenre, $"畑の日記{i}");
    });

    /// <summary>
    /// Each time of a post stands clear of the writer's name on its line, by a fifth of the line's height at least:
    /// in the thread, and again in the pop-up over it.
    /// </summary>
    private static void AssertNameClearOfTime(TestGame game, string name, int heads)
    {
        var quads = game.Stage.Look().Quads.ToArray();
        var names = quads.Where(quad => quad.Texture.Caption == name).ToList();
        var times = quads.Where(quad => quad.Texture.Caption is { } caption && caption.StartsWith(
            game.VillageNow.ToString("MM/dd", CultureInfo.InvariantCulture), StringComparison.Ordinal)).ToList();
        Assert.Equal(heads, names.Count);
        foreach (var writer in names)
        {
            var line = writer.Bounds;
            var time = times.Single(time => Math.Abs(time.Bounds.Center.Y - line.Center.Y) < line.Height / 2);
            var gap = TimeTags.Painted(time).X - TimeTags.Painted(writer).Right;
            Assert.True(gap >= line.Height / 5, $"The name ends {gap} short of the time on the line {line}.");
        }
    }
}

using System.Security.Cryptography;
using System.Text;
using Wendra.Engine.Text;
using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Couples.Chat;
using Wendra.LocalServer.Storage;

namespace Wendra.Tests.Server;

public sealed class BoardTests(ITestOutputHelper output) : ServerTest
{
    /// <summary>The wait between two threads of one player.</summary>
    private static readonly int Pause = (int)Posting.ThreadPause.TotalSeconds;

    [Fact]
    public void A_post_on_the_own_board_is_kept_as_written_and_rewarded()
    {
        var me = SignUp();
        var posted = Call("board.post_topic", new { text = "<b>太字</b>\nです" });
        Assert.True(posted.Int("kexp") > 0);

        var board = Call("board.topic_list", new { p = 0 });
        var topic = board.At("topics.0");
        Assert.Equal((posted.Int("tid"), me, "<b>太字</b>です"), (topic.Int("idx"), topic.Int("writer_user_id"),
            topic.Text("text")));
        Assert.Equal((me, false), (board.Int("owner.user_id"), board.Bool("is_friend")));
        Assert.Equal(-1, board.List("users").Single(user => user.Int("user_id") == me).Int("couple_idx"));
        Assert.Equal(board.ToJsonString(), Call("board.topic_list", new { ouid = me }).ToJsonString());
    }

    [Fact]
    public void Posts_refuse_empty_and_long_texts_and_strangers()
    {
        var stranger = SignUp("よそ");
        var (friend, friendsCookie, me, _) = SignUpWithFriend();
        var topic = Call("board.post_topic", new { text = "おはよう" }).Int("tid");

        var tooLong = Send("board.post_reply", new { topic, text = new string('あ', 33) });
        Assert.Equal((7, 2), (tooLong.Int("res_code"), tooLong.Int("text_error")));
        Assert.Equal(1, Send("board.post_reply", new { topic, text = "\n" }).Int("text_error"));
        Call("board.post_reply", new { topic, text = new string('あ', 32) });
        // A thread on the own board is read as far as a reply is: whatever went further would never be shown.
        Wait(Pause);
        var longTopic = Send("board.post_topic", new { text = new string('あ', 33) });
        Assert.Equal((5, 2), (longTopic.Int("res_code"), longTopic.Int("text_error")));
        Call("board.post_topic", new { text = new string('あ', 32) });
        Assert.Equal(3, Code("board.post_topic", new { ouid = stranger, text = "こんにちは" }));
        Assert.Equal(1, Code("board.post_topic", new { ouid = 999999, text = "こんにちは" }));

        Cookie = friendsCookie;
        Call("board.post_reply", new { topic, text = "おはよう！" });
        Assert.Equal(2, Call("board.post_topic", new { ouid = me, text = "あそびにきたよ" }).Int("friendship"));
        Assert.Equal(me, Call("board.topic_list", new { ouid = me }).Int("owner.user_id"));
    }

    /// <summary>A word that wishes another harm is refused wherever others read it, as the chat refuses it.</summary>
    [Fact]
    public void Words_that_wish_harm_are_refused_on_the_boards_and_in_the_greeting_as_in_the_chat()
    {
        SignUp("わたし");
        var topic = Call("board.post_topic", new { text = "おはよう" }).Int("tid");

        var thread = Send("board.post_topic", new { text = "もう死ね" });
        Assert.Equal((5, 3), (thread.Int("res_code"), thread.Int("text_error")));
        var reply = Send("board.post_reply", new { topic, text = "ころすぞ" });
        Assert.Equal((7, 3), (reply.Int("res_code"), reply.Int("text_error")));
        Assert.Equal(3, Code("user.set_comment", new { comment = "みんな殺す" }));
        Assert.Equal(0, Code("user.set_comment", new { comment = "よろしくね" }));
    }

    /// <summary>One black-listed still reads the lister's boards, but writes there and answers them no more.</summary>
    [Fact]
    public void A_black_listed_friend_reads_the_board_but_neither_writes_on_it_nor_answers_or_watches_its_threads()
    {
        var (friend, friendsCookie, me, myCookie) = SignUpWithFriend();
        var mine = Call("board.post_topic", new { text = "わたしのスレッド" }).Int("tid");
        Wait(Pause);
        var common = Call("board.post_topic", new { genre = 1, text = "みんなのスレッド" }).Int("tid");
        Cookie = friendsCookie;
        var theirs = Call("board.post_topic", new { ouid = me, text = "ともだちのスレッド" }).Int("tid");
        Cookie = myCookie;
        Call("blacklist.register", new { ouid = friend });

        Cookie = friendsCookie;
        Assert.Equal(4, Code("board.post_topic", new { ouid = me, text = "また来たよ" }));
        Assert.Equal(4, Code("board.post_reply", new { topic = theirs, text = "じぶんのスレッドに" }));
        Assert.Equal(4, Code("board.add_watch", new { topic = theirs }));
        Assert.Equal(6, Code("board.post_reply", new { topic = common, text = "こんにちは" }));
        Assert.Equal("わたしのスレッド", Call("board.topic", new { topic = mine }).Text("topic.text"));
        Assert.Equal(me, Call("board.topic_list", new { ouid = me }).Int("owner.user_id"));

        // The friend's own board stays theirs to write on, but no reply there answers the one who listed them.
        Cookie = myCookie;
        Wait(Pause);
        Call("board.post_topic", new { ouid = friend, text = "あなたのボードへ" });
        Cookie = friendsCookie;
        var onTheirBoard = Call("board.topic_list", new { ouid = friend }).At("topics.0").Int("idx");
        Assert.Equal(6, Code("board.post_reply", new { topic = onTheirBoard, text = "へんじ" }));
        Wait(Pause);
        Call("board.post_topic", new { text = "ひとりごと" });
    }

    [Fact]
    public void Deleted_posts_stay_with_who_deleted_them_without_their_words_and_only_owner_or_writer_may_delete()
    {
        var (friend, friendsCookie, me, myCookie) = SignUpWithFriend();
        var topic = Call("board.post_topic", new { text = "スレッド" }).Int("tid");
        Cookie = friendsCookie;
        Call("board.post_reply", new { topic, text = "ひとつめ" });
        Call("board.post_reply", new { topic, text = "ふたつめ" });
        var friendsTopic = Call("board.post_topic", new { ouid = me, text = "ともだちのスレッド" }).Int("tid");
        var replies = Call("board.topic", new { topic }).List("replies").Select(reply => reply.Int("idx")).ToList();
        Assert.Equal(3, Code("board.delete_topic", new { topic }));
        Call("board.delete_reply", new { reply = replies[0] });

        Cookie = myCookie;
        Call("board.delete_reply", new { reply = replies[1] });
        Assert.Equal(2, Code("board.delete_reply", new { reply = replies[1] }));
        Call("board.delete_topic", new { topic = friendsTopic });
        // What is taken down earns no goods, on a player's board as on the common board.
        Assert.Equal(4, Code("board.topic_good", new { topic = friendsTopic }));
        Assert.Equal(5, Code("board.reply_good", new { reply = replies[0] }));
        Wait((int)Posting.ThreadPause.TotalSeconds);
        var common = Call("board.post_topic", new { genre = 1, text = "けしたいはなし" }).Int("tid");
        Call("board.delete_topic", new { topic = common });

        Cookie = friendsCookie;
        var thread = Call("board.topic", new { topic });
        Assert.Equal([(3, ""), (2, "")], thread.List("replies").Select(reply => (reply.Int("status"),
            reply.Text("text"))));
        var board = Call("board.topic_list", new { ouid = me }).List("topics");
        var deleted = board.Single(row => row.Int("idx") == friendsTopic);
        Assert.Equal((2, ""), (deleted.Int("status"), deleted.Text("text")));
        Assert.Equal("スレッド", board.Single(row => row.Int("idx") == topic).Text("text"));
        var gone = Call("board.topic", new { topic = common }).At("topic");
        Assert.Equal((3, ""), (gone.Int("status"), gone.Text("text")));
        Assert.DoesNotContain(Call("board.topic_list", new { related = 0, code = me }).List("topics"),
            row => row.Text("text") == "けしたいはなし");
    }

    [Fact]
    public void Only_the_first_posts_of_a_day_bring_marriage_points_and_friendship()
    {
        var (friend, _, me, _) = SignUpWithFriend();
        var topic = Call("board.post_topic", new { ouid = friend, text = "あそびにきたよ" }).Int("tid");
        Assert.Equal((5, 2), Gains(Call("board.post_reply", new { topic, text = "またね" })));
        for (var i = 2; i < PostReward.RewardedPerDay; i++)
            Call("board.post_reply", new { topic, text = $"その{i}" });
        var friendship = Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points);

        (string Api, object Post)[] more =
            [("board.post_reply", new { topic, text = "まだまだ" }), ("board.post_topic", new { genre = 1, text = "ね" }),
            ("board.post_topic", new { ouid = friend, text = "もうひとつ" })];
        Assert.All(more, post =>
        {
            Wait((int)Posting.ThreadPause.TotalSeconds);
            Assert.Equal((0, 0), Gains(Call(post.Api, post.Post)));
        });
        Assert.Equal(friendship,
            Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((5, 2), Gains(Call("board.post_reply", new { topic, text = "あしたも" })));
    }

    private static (int Kexp, int Friendship) Gains(JsonNode answer) =>
        (answer["kexp"]?.GetValue<int>() ?? 0, answer["friendship"]?.GetValue<int>() ?? 0);

    [Fact]
    public void Goods_and_watches_belong_to_each_viewer_and_the_good_list_pages_by_five()
    {
        SignUp();
        var myCookie = Cookie;
        var topic = Call("board.post_topic", new { genre = 3, text = "畑の話" }).Int("tid");
        Assert.Equal(3, Code("board.topic_good", new { topic }));
        for (var i = 0; i < 7; i++)
        {
            Wait(1);
            SignUp($"いいね{i}");
            Assert.True(Call("board.topic_good", new { topic }).Int("kexp") > 0);
            Assert.Equal(2, Code("board.topic_good", new { topic }));
        }
        Call("board.add_watch", new { topic });
        Assert.Equal(10, Code("board.add_watch", new { topic }));
        var seen = Call("board.topic", new { topic }).At("topic");
        Assert.Equal((7, 1, 1), (seen.Int("good_num"), seen.Int("good"), seen.Int("watch")));

        Assert.Equal(2, Code("board.topic_good_list", new { topic, p = 0 }));
        Cookie = myCookie;
        seen = Call("board.topic", new { topic }).At("topic");
        Assert.Equal((7, 0, 0), (seen.Int("good_num"), seen.Int("good"), seen.Int("watch")));
        var second = Call("board.topic_good_list", new { topic, p = 1 });
        Assert.Equal((7, 1, 2), (second.Int("total_results"), second.Int("page"), second.Int("total_pages")));
        Assert.Equal(["いいね1", "いいね0"], second.List("users").Select(user => user.Text("name")));
        Assert.Equal(11, Code("board.remove_watch", new { topic }));
    }

    /// <summary>The common board's watch list leaves out what the player watches on the players' own boards.</summary>
    [Fact]
    public void The_watch_list_holds_the_common_board_s_threads_alone()
    {
        var (_, friendsCookie, _, _) = SignUpWithFriend();
        var mine = Call("board.post_topic", new { text = "うちの話" }).Int("tid");
        Wait(Pause);
        var common = Call("board.post_topic", new { genre = 3, text = "畑の話" }).Int("tid");
        Cookie = friendsCookie;
        // Nothing watched is no page at all, which the list tells as 0/0.
        var none = Call("board.topic_list", new { mode = 1, watch = 0 });
        Assert.Equal((0, 0, 0), (none.Int("total_results"), none.Int("page"), none.Int("total_pages")));
        Call("board.add_watch", new { topic = mine });
        Call("board.add_watch", new { topic = common });

        var watched = Call("board.topic_list", new { mode = 1, watch = 0 });
        Assert.Equal([common], watched.List("topics").Select(row => row.Int("idx")));
        Assert.Equal(1, watched.Int("total_results"));
    }

    [Fact]
    public void The_common_board_is_searched_by_genre_writer_and_words_and_paged_from_zero()
    {
        var other = SignUp("だれか");
        Call("board.post_topic", new { genre = 1, text = "ひみつのはなし" });
        var me = SignUp();
        for (var i = 0; i < 12; i++)
        {
            Wait(Pause);
            Call("board.post_topic", new { genre = 2, text = $"フレンド募集{i}" });
        }
        Assert.Equal(1, Code("board.post_topic", new { genre = 99, text = "どこにも" }));
        Assert.Equal(5, Code("board.post_topic", new { genre = 2, text = new string('あ', 33) }));

        var genre = Call("board.topic_list", new { related = 1, genre = 2, p = 1 });
        Assert.Equal((12, 1, 2, 2), (genre.Int("total_results"), genre.Int("page"), genre.Int("total_pages"),
            genre.List("topics").Length));
        Assert.Equal("フレンド募集1", genre.Text("topics.0.text"));
        Assert.Equal(other, Call("board.topic_list", new { related = 0, code = other }).Int("topics.0.writer_user_id"));
        Assert.Equal(1, Call("board.topic_list", new { related = 0, text = "ヒミツ" }).Int("total_results"));
        var own = Call("board.topic_list", new { related = 1, genre = -1 });
        Assert.Equal(12, own.Int("total_results"));
        Assert.All(own.List("topics"), row => Assert.Equal(me, row.Int("writer_user_id")));
        // An id as the search form takes it, with a sign or blanks round it, names nobody rather than fail the search.
        foreach (var code in new[] { "-5", $" {other} ", $"+{other}" })
            Assert.Equal(0, Call("board.topic_list", new { related = 0, code }).Int("total_results"));
        // A player's id typed before the own threads were chosen stands under the form's cover and counts no more.
        Assert.Equal(12, Call("board.topic_list", new { related = 1, code = other }).Int("total_results"));
        Assert.Equal("フレンド募集11", Call("board.topic_list", new { mode = 2 }).Text("topics.0.text"));
    }

    [Fact]
    public void A_player_waits_between_two_threads_on_any_board_and_hears_first_what_else_is_wrong()
    {
        var me = SignUp();
        Call("board.post_topic", new { genre = 1, text = "いちばん" });
        Assert.Equal(5, Code("board.post_topic", new { text = "" }));
        Assert.Equal(2, Code("board.post_topic", new { text = "にばん" }));
        Wait(Pause - 1);
        Assert.Equal(2, Code("board.post_topic", new { genre = 2, text = "にばん" }));
        Wait(1);
        Call("board.post_topic", new { text = "にばん" });
        Assert.Equal(2, Setup.Run(world => world.Db.Where<Topic>($"writer_id = {me}").Count));
    }

    [Fact]
    public async Task Threads_saved_before_the_board_kept_their_words_folded_are_found_by_their_words()
    {
        // Such a file kept neither the folded words nor their pieces.
        await SavedThreadIsFoundAfter(WithoutPieces + """
            DROP INDEX board_topics_in_genre;
            DROP INDEX board_topics_of_common_writer;
            DROP INDEX board_topics_of_writer;
            DROP INDEX board_topics_by_words;
            ALTER TABLE board_topics DROP COLUMN folded;
            DELETE FROM schema_steps WHERE name = 'board_topics.2.sql';
            """);
    }

    /// <summary>
    /// The common board's search reads only the threads that hold a piece of the words, and finds what reading every
    /// thread would: one letter, a text's last, a letter of two characters, the whole text, hiragana for katakana,
    /// full width for half, and words that no thread holds.
    /// </summary>
    [Fact]
    public void A_search_by_words_finds_what_reading_every_thread_of_the_board_finds()
    {
        var me = SignUp();
        string[] texts = ["ひみつのはなし", "畑の話", "🐱ねこ🐱", "ABCabc", "ありがとう", "あ", "おしらせ"];
        Setup.Run(world =>
        {
            foreach (var text in texts)
                Topic.Open(world, world.Player(me), null, 1, text, world.Now);
        });
        Setup.Run(world => Topic.Open(world, world.Player(me), world.Player(me), 0, "ひみつのにっき", world.Now));

        string[] words = ["し", "シ", "🐱", "ねこ🐱", "ヒミツ", "abc", "ｂｃ", "畑の話", "話", "あ", "ありがとうございます",
            "みつのは", "ひみつのにっき", "ゐ"];
        var common = Setup.Run(world => world.Db.Where<Topic>($"owner_id = {Topic.CommonBoard} AND status = 0"));
        foreach (var word in words)
        {
            var folded = TextFold.Fold(word);
            Assert.Equal(common.Count(topic => topic.Folded.Contains(folded, StringComparison.Ordinal)),
                Call("board.topic_list", new { related = 0, text = word }).Int("total_results"));
        }
        Assert.Equal(1, Call("board.topic_list", new { related = 0, text = "ねこ🐱" }).Int("total_results"));
    }

    /// <summary>
    /// A search by words lists the threads found with the latest reply first, the later thread first where two were
    /// answered at one moment, ten to a page, and keeps a page asked past the last within the pages; a thread taken
    /// down and one on a player's own board are not found.
    /// </summary>
    [Fact]
    public void A_search_by_words_pages_its_threads_by_their_latest_reply()
    {
        var me = SignUp();
        Setup.Run(world =>
        {
            var writer = world.Player(me);
            var threads = Enumerable.Range(0, 23)
                .Select(i => Topic.Open(world, writer, null, 1 + i % 3, $"やさい{i}", world.Now.AddMinutes(-(i % 5))))
                .ToList();
            for (var i = 0; i < threads.Count; i += 4)
                Reply.Add(world, writer, threads[i], "はい", world.Now.AddMinutes(i % 8));
            threads[5].Status = PostStatus.ByWriter;
            Topic.Open(world, writer, writer, 0, "やさいのにっき", world.Now);
        });
        var expected = Setup.Run(world => world.Db.Where<Topic>($"""
            owner_id = {Topic.CommonBoard} AND status = 0 AND instr(folded, {TextFold.Fold("やさい")}) > 0
            ORDER BY replied_at DESC, id DESC
            """)).Select(topic => topic.Id).ToList();

        var pages = Enumerable.Range(0, 4).Select(p => Call("board.topic_list", new { related = 0, text = "ヤサイ", p }))
            .ToList();
        Assert.Equal(22, expected.Count);
        Assert.All(pages, page => Assert.Equal((22, 3), (page.Int("total_results"), page.Int("total_pages"))));
        Assert.Equal([0, 1, 2, 2], pages.Select(page => page.Int("page")));
        Assert.Equal(expected, pages.Take(3).SelectMany(page => page.List("topics")).Select(row => row.Int("idx")));
        Assert.Equal(pages[2].List("topics").Select(row => row.Int("idx")),
            pages[3].List("topics").Select(row => row.Int("idx")));
    }

    /// <summary>
    /// Among 1,200 threads, every search answers the count and the pages that reading every thread in order gives: a
    /// word in every thread (read latest first, counted in the index of folded texts), words in one thread of ten or
    /// four (read latest first on the first pages and by their pieces on the later), a word of two letters counted
    /// from its pieces with a deleted thread among them, a few threads, one letter, and words that no thread holds,
    /// alone and with a genre, a writer's code and the player's own threads.
    /// </summary>
    [Fact]
    public void Searches_among_many_threads_answer_what_reading_every_thread_in_order_answers()
    {
        var other = SignUp("だれか");
        var me = SignUp();
        Setup.Run(world =>
        {
            var (mine, theirs) = (world.Player(me), world.Player(other));
            for (var i = 0; i < 1200; i++)
            {
                var text = $"やさい{i}" + (i % 10 == 3 ? "ねこ" : "") + (i % 400 == 7 ? "ひみつ" : "");
                var topic = Topic.Open(world, i % 2 == 0 ? mine : theirs, null, i % 3, text,
                    world.Now.AddMinutes(-(i % 37)));
                if (i % 7 == 0)
                    Reply.Add(world, mine, topic, "はい", world.Now.AddMinutes(i % 11));
                if (i == 13)
                    topic.Status = PostStatus.ByWriter;
            }
            Topic.Open(world, mine, mine, 0, "ねこのにっき", world.Now);
        });

        (string Text, int? Genre, int? Code, bool Own)[] searches =
        [
            ("ヤサイ", null, null, false), ("やさい", 1, null, true), ("ねこ", null, null, false),
            ("ネコ", 2, null, false), ("ねこ", null, other, false), ("ねこ", 0, null, true), ("さい1", null, null, false),
            ("さい1", 1, other, false), ("ひみつ", null, null, false), ("ね", null, null, false), ("99", null, null, false),
            ("ゐゑ", null, null, false), ("ねこひみつ", null, null, false), ("やさい12", 2, me, true),
        ];
        foreach (var (text, genre, code, own) in searches)
        {
            var folded = TextFold.Fold(text);
            var expected = Setup.Run(world => world.Db.Where<Topic>($"""
                owner_id = {Topic.CommonBoard} AND status = 0 AND instr(folded, {folded}) > 0
                ORDER BY replied_at DESC, id DESC
                """)).Where(topic => (genre is null || topic.Genre == genre) && (code is null || topic.WriterId == code)
                    && (!own || topic.WriterId == me)).Select(topic => topic.Id).ToList();
            // A search that finds nothing has no page.
            var pages = (expected.Count + Posting.PageSize - 1) / Posting.PageSize;
            var last = Math.Max(0, pages - 1);
            foreach (var page in new[] { 0, 1, pages / 2, last, pages }.Distinct())
            {
                var answer = Call("board.topic_list", new
                {
                    related = own ? 1 : 0, text, genre = genre ?? -1,
                    code = code?.ToString(CultureInfo.InvariantCulture), p = page,
                });
                var shown = Math.Min(page, last);
                Assert.Equal(
                    (text, genre, code, own, expected.Count, pages, shown,
                        string.Join(" ", expected.Skip(shown * Posting.PageSize).Take(Posting.PageSize))),
                    (text, genre, code, own, answer.Int("total_results"), answer.Int("total_pages"), answer.Int("page"),
                        string.Join(" ", answer.List("topics").Select(row => row.Int("idx")))));
            }
        }
    }

    [Fact]
    public async Task Threads_saved_before_the_board_kept_the_pieces_of_their_words_are_found_by_them()
    {
        await SavedThreadIsFoundAfter(WithoutPieces);
        Wait(Pause);
        var later = Call("board.post_topic", new { genre = 1, text = "ひみつのつづき" }).Int("tid");
        Assert.Equal(later, Call("board.topic_list", new { related = 0, text = "ツヅキ" }).Int("topics.0.idx"));
    }

    [Fact]
    public void A_report_needs_a_reason_and_a_post_that_is_up()
    {
        var (me, _, _, _) = Married();
        var topic = Call("board.post_topic", new { text = "これ" }).Int("tid");
        Wait(Pause);
        var takenDown = Call("board.post_topic", new { text = "あれ" }).Int("tid");
        Call("board.delete_topic", new { topic = takenDown });
        var (message, hidden) = Setup.Run(world =>
        {
            var player = world.Player(me);
            var couple = Couple.Of(world, player)!;
            var hidden = ChatMessage.Write(world, couple, player, "ないしょ");
            hidden.Status = ChatStatus.ByWriter;
            return (ChatMessage.Write(world, couple, player, "やあ").Idx, hidden.Idx);
        });

        Assert.Equal(3, Code("help.report", new { scene = 0, idx = topic, reason_text = "\n" }));
        (int Scene, int Post, int Code)[] refused =
            [(1, 4242, 1), (2, 4242, 1), (0, takenDown, 2), (2, hidden, 2)];
        Assert.Equal(refused, refused.Select(report =>
            (report.Scene, report.Post, Code("help.report", new { scene = report.Scene, idx = report.Post,
                reason_text = "ひどい" }))));
        Call("help.report", new { scene = 0, idx = topic, reason_text = "ひどい" });
        // Only the operators read a reason, which may quote the cruel words that it reports.
        Call("help.report", new { scene = 2, idx = message, reason_text = "「死ね」と書かれています" });

        // A post reported again by the same player stays one report, with the reason given last.
        Call("help.report", new { scene = 0, idx = topic, reason_text = "やっぱりひどい" });
        Assert.Equal(["やっぱりひどい", "「死ね」と書かれています"], Setup.Run(world => world.Db.All<Report>()
            .OrderBy(report => report.Scene).Select(report => report.Reason).ToArray()));
    }

    [Fact]
    public void The_village_fills_the_boards_and_answers_a_players_thread_within_three_hours()
    {
        SignUp();
        var headlines = Call("board.topic_list", new { mode = 2 });
        Assert.Equal(10, headlines.List("topics").Length);
        Assert.True(Call("board.topic_list", new { related = 0 }).Int("total_pages") >= 2);
        var neighbourBoard = Call("board.topic_list", new { ouid = Neighbour });
        Assert.True(neighbourBoard.Bool("is_friend"));
        Assert.NotEmpty(neighbourBoard.List("topics"));

        // No thread that the village opened with holds the same reply twice.
        Assert.Empty(Setup.Run(world => world.Db.Numbers($"""
            SELECT topic_id, COUNT(*) FROM board_replies GROUP BY topic_id, text HAVING COUNT(*) > 1
            """)));

        var topic = Call("board.post_topic", new { genre = 9, text = "だれか返事ください" }).Int("tid");
        Clock.Advance(TimeSpan.FromHours(3.5));
        var replies = Call("board.topic", new { topic }).List("replies");
        Assert.Single(replies);
        Assert.Contains(Resident.All, resident => resident.Id == replies[0].Int("writer_user_id"));
    }

    /// <summary>
    /// A resident answers a thread as it stands: not the words that its writer took back, but those written after them
    /// that stand, as its first words now.
    /// </summary>
    [Theory]
    [InlineData(new[] { "好きな食べ物は何ですか？" }, false)]
    [InlineData(new[] { "こんばんは", "好きな食べ物は何ですか？" }, true)]
    public void A_resident_answers_the_first_words_of_a_thread_s_writer_that_stand(string[] words, bool aboutFood)
    {
        SignUp();
        var topic = Call("board.post_topic", new { genre = 9, text = "ひとこと" }).Int("tid");
        foreach (var text in words)
            Call("board.post_reply", new { topic, text });
        var written = Call("board.topic", new { topic }).List("replies").Select(reply => reply.Int("idx")).ToList();
        var taken = written.Min();
        Call("board.delete_reply", new { reply = taken });
        Clock.Advance(TimeSpan.FromHours(3.5));
        var answer = Call("board.topic", new { topic }).List("replies")
            .Single(reply => !written.Contains(reply.Int("idx")));
        string[] foodLines = ["わたしはパンとコーヒーです♪", "甘いものに目がないです", "おにぎりがいちばんです"];
        Assert.Equal(aboutFood, foodLines.Contains(answer.Text("text")));
    }

    [Fact]
    public void A_thread_on_a_resident_s_board_is_answered_by_its_owner_within_three_hours()
    {
        SignUp();
        var owners = Resident.All.Where(resident => resident.Welcomes).Select(resident => resident.Id).ToList();
        var threads = owners.Select(owner =>
        {
            var topic = Call("board.post_topic", new { ouid = owner, text = "好きな食べ物は何ですか？" }).Int("tid");
            Wait((int)Posting.ThreadPause.TotalSeconds);
            return topic;
        }).ToList();
        Clock.Advance(TimeSpan.FromHours(3.5));
        Assert.Equal(owners, threads.Select(topic =>
            Call("board.topic", new { topic }).List("replies").Single().Int("writer_user_id")));
    }

    /// <summary>
    /// A player who has black-listed one of their resident friends still has every thread answered, on their own
    /// board and on the common one, by the others; the listed resident answers none of them, nor the player's reply
    /// in a thread of their own.
    /// </summary>
    [Fact]
    public void A_resident_on_the_black_list_leaves_the_players_threads_to_others_and_answers_none_of_their_words()
    {
        var me = SignUp();
        Wait((int)FriendMoves.NewcomersDay.TotalSeconds);
        var listed = Neighbour;
        Call("blacklist.register", new { ouid = listed });
        var theirs = Call("board.post_topic", new { ouid = listed, text = "そっちのボードです" }).Int("tid");
        var common = Setup.Run(world =>
            Topic.Open(world, world.Player(listed), null, 1, "雨の日の過ごし方", world.Now).Id);
        Call("board.post_reply", new { topic = common, text = "ありがとう" });
        List<int> threads = [];
        for (var thread = 0; thread < 24; thread++)
        {
            Wait(Pause);
            threads.Add(Call("board.post_topic", thread % 2 == 0
                ? new { genre = 1, text = $"{thread}ばんめのスレッド" }
                : (object)new { text = $"{thread}ばんめのスレッド" }).Int("tid"));
        }

        Wait((int)BoardMoves.AnsweredWithin.TotalSeconds + 60);
        var answers = threads.Select(topic => Call("board.topic", new { topic }).List("replies")).ToList();
        Assert.DoesNotContain(Call("board.topic", new { topic = common }).List("replies"),
            reply => reply.Int("writer_user_id") == listed);
        Assert.All(answers, replies => Assert.NotEqual(listed, Assert.Single(replies).Int("writer_user_id")));
        Assert.Empty(Call("board.topic", new { topic = theirs }).List("replies"));
    }

    /// <summary>A resident thanked twice in their own thread says something else the second time.</summary>
    [Fact]
    public void A_resident_thanked_again_in_their_thread_answers_in_other_words()
    {
        SignUp();
        Wait((int)FriendMoves.NewcomersDay.TotalSeconds);
        var thread = Setup.Run(world =>
            Topic.Open(world, world.Player(Neighbour), null, 1, "雨の日の過ごし方", world.Now).Id);
        List<string> answers = [];
        for (var thanks = 0; thanks < 2; thanks++)
        {
            Call("board.post_reply", new { topic = thread, text = "ありがとう" });
            Wait((int)BoardMoves.AnsweredWithin.TotalSeconds + 60);
            var answer = Call("board.topic", new { topic = thread }).At("replies.0");
            Assert.Equal(Neighbour, answer.Int("writer_user_id"));
            answers.Add(answer.Text("text"));
        }

        Assert.Matches("どういたしまして|こちらこそ", answers[0]);
        Assert.NotEqual(answers[0], answers[1]);
    }

    /// <summary>
    /// A board full of a friend's threads that no resident may answer, the friend being no friend of theirs: the
    /// owner's own thread among them is answered as before, and once a resident friend of the owner comes to know the
    /// friend, the friend's threads whose dice fall on that resident are answered by them.
    /// </summary>
    [Fact]
    public void Residents_answer_the_threads_they_may_among_thousands_they_may_not()
    {
        var (friend, _, me, _) = SignUpWithFriend();
        Setup.Run(world => world.Db.Execute($"""
            DELETE FROM friendships WHERE {friend} IN (lower_id, higher_id)
              AND (SELECT is_resident FROM players WHERE id = lower_id + higher_id - {friend})
            """));
        Setup.Run(world => world.Db.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 3000)
            INSERT INTO board_topics (id, owner_id, writer_id, genre, text, folded, status, created_at, replied_at)
            SELECT (SELECT MAX(id) FROM board_topics) + i, {me}, {friend}, {Topic.NoGenre}, i || '番め',
              fold(i || '番め'), 0, {world.Now} - 10 * i, {world.Now} - 10 * i
            FROM n
            """));
        var topic = Call("board.post_topic", new { text = "だれか返事ください" }).Int("tid");
        Wait(4 * 3600);

        var replies = Call("board.topic", new { topic }).List("replies");
        Assert.Contains(Resident.All, resident => resident.Id == replies.Single().Int("writer_user_id"));
        Assert.Equal(0, AnsweredOf(friend));

        Setup.Run(world => Friendship.Begin(world, world.Player(friend), world.Player(Neighbour)));
        Wait(4 * 3600);
        Assert.InRange(AnsweredOf(friend), 100, 2900);
        Assert.Equal(0, AnsweredOf(friend, notBy: Neighbour));

        long AnsweredOf(int writer, int notBy = 0) => Setup.Run(world => world.Db.Number($"""
            SELECT COUNT(DISTINCT t.id) FROM board_replies r JOIN board_topics t ON t.id = r.topic_id
            WHERE t.writer_id = {writer} AND r.writer_id <> {notBy}
            """));
    }

    /// <summary>
    /// A board of many threads on the own board and the common one, by the owner, by a friend whom no resident knows
    /// and by a newcomer, answered over hours in which the friend comes to know a resident and the newcomer takes a
    /// resident off their black list: the same threads are answered by the same residents in the same words and at
    /// the same moments for this seed, but for the newcomer's thread that fell on the listed resident, which another
    /// answers in their place. The threads have ids of their own and the friendships are set, since the players' ids
    /// are drawn at random and the residents' other moves take them in their order.
    /// </summary>
    [Fact]
    public void Residents_answer_a_busy_board_thread_by_thread_as_they_always_have()
    {
        var (friend, _, me, myCookie) = SignUpWithFriend();
        Wait(25 * 3600);
        var newcomer = SignUp("あらた");
        Cookie = myCookie;
        var welcoming = Resident.All.Where(resident => resident.Welcomes).Select(resident => resident.Id).ToList();
        ForgetResidents(friend);
        ForgetResidents(me);
        Setup.Run(world =>
        {
            welcoming.ForEach(resident => Friendship.Begin(world, world.Player(me), world.Player(resident)));
            world.Db.Add(new BlacklistEntry { OwnerId = newcomer, UserId = Neighbour, ListedAt = world.Now });
        });
        var first = 1_000_000;
        foreach (var (owner, writer, count, minutes) in (List<(int, int, int, int)>)
                 [(me, friend, 200, 1), (me, me, 20, 9), (0, friend, 50, 3), (0, me, 50, 3), (0, newcomer, 30, 1)])
        {
            OldThreads(owner, writer, count, ago: TimeSpan.Zero, minutes, first);
            first += count;
        }

        for (var round = 0; round < 24; round++)
        {
            if (round == 4)
                Setup.Run(world => Friendship.Begin(world, world.Player(friend), world.Player(Neighbour)));
            if (round == 12)
                Setup.Run(world => world.Db.Remove(world.Db.Find<BlacklistEntry>(newcomer, Neighbour)!));
            Wait(20 * 60);
            Call("board.topic_list", new { p = 0 });
        }

        var answers = Setup.Run(world => world.Db.Where<Reply>($"""
            topic_id >= 1000000 AND (SELECT is_resident FROM players WHERE id = board_replies.writer_id) ORDER BY id
            """).Select(reply => $"{reply.TopicId} {reply.WriterId} {reply.CreatedAt.ToUnixTimeSeconds()} {reply.Text}")
            .ToList());
        Assert.Equal((189, "4A96056123B73632"), (answers.Count, Digest(answers)));
    }

    /// <summary>
    /// The residents look at a board's threads once their wait is over, and at one that none of them may answer no
    /// more until something changes: a look over a board ten times as full reads about as much.
    /// </summary>
    [Fact]
    public void The_residents_read_about_as_much_of_a_board_ten_times_as_full()
    {
        var (friend, _, me, _) = SignUpWithFriend();
        ForgetResidents(friend);
        var read = new List<SqlWork>();
        foreach (var threads in (int[])[1000, 9000])
        {
            // Older than the days in which residents like what they find, within those in which they answer.
            OldThreads(me, friend, threads, ago: TimeSpan.FromDays(2.5));
            Wait(10 * 60);
            var before = Setup.Run(world => world.Db.Work);
            Wait(30 * 60);
            var after = Setup.Run(world => world.Db.Work);
            read.Add(after - before);
        }

        output.WriteLine(string.Join(", ", read));
        Assert.InRange(read[1].Steps, 0, read[0].Steps * 3 / 2);
    }

    private static string Digest(List<string> lines) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))))[..16];

    private void ForgetResidents(int player) => Setup.Run(world => world.Db.Execute($"""
        DELETE FROM friendships WHERE {player} IN (lower_id, higher_id)
          AND (SELECT is_resident FROM players WHERE id = lower_id + higher_id - {player})
        """));

    /// <summary>
    /// Threads some minutes apart on a board, the latest some while ago, with the ids after the board's last or from
    /// the one given.
    /// </summary>
    private void OldThreads(int owner, int writer, int count, TimeSpan ago, int minutes = 1, int? first = null) =>
        Setup.Run(world => world.Db.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {count})
            INSERT INTO board_topics (id, owner_id, writer_id, genre, text, folded, status, created_at, replied_at)
            SELECT COALESCE({first} - 1, (SELECT MAX(id) FROM board_topics)) + i, {owner}, {writer},
              CASE WHEN {owner} = 0 THEN i % 10 ELSE {Topic.NoGenre} END, i || '番め', fold(i || '番め'), 0,
              {world.Now - ago} - 60 * {minutes} * i, {world.Now - ago} - 60 * {minutes} * i
            FROM n
            """));

    [Fact]
    public void The_farm_and_the_friend_list_count_what_is_new_on_the_boards_until_it_is_read()
    {
        var (friend, friendsCookie, me, myCookie) = SignUpWithFriend();
        var mine = Call("board.post_topic", new { text = "おはよう" }).Int("tid");
        Wait(Pause);
        var common = Call("board.post_topic", new { genre = 1, text = "カブの育て方" }).Int("tid");

        Cookie = friendsCookie;
        Call("board.post_topic", new { ouid = me, text = "遊びに来たよ" });
        Wait(Pause);
        var watched = Call("board.post_topic", new { genre = 2, text = "水の話" }).Int("tid");
        Call("board.post_reply", new { topic = mine, text = "おはよう！" });
        Call("board.post_reply", new { topic = common, text = "水やりが大事" });
        Cookie = myCookie;
        Call("board.add_watch", new { topic = watched });
        Cookie = friendsCookie;
        Call("board.post_reply", new { topic = watched, text = "朝がいいよ" });

        // A reply in the player's common thread, one in a thread they watch, and one on their own board.
        Cookie = myCookie;
        var page = Call("user.mypage");
        Assert.Equal((2, 1, 1), (page.Int("common_board_new_reply"), page.Int("user.new_topic"),
            page.Int("user.new_reply")));
        Assert.Equal(1, Call("user.get_contact", new { tuid = me }).Int("user.new_topic"));
        var news = Call("friend.list");
        Assert.Equal((2, 1, 1), (news.Int("common_board_new_reply"), news.Int("self_board_new_reply"),
            news.Int("self_board_new_topic")));

        foreach (var topic in new[] { mine, common, watched })
            Call("board.topic", new { topic });
        var visitor = Call("board.topic_list", new { p = 0 }).List("topics").First(row => row.Int("idx") != mine);
        Call("board.topic", new { topic = visitor.Int("idx") });
        news = Call("friend.list");
        Assert.Equal((0, 0, 0), (news.Int("common_board_new_reply"), news.Int("self_board_new_reply"),
            news.Int("self_board_new_topic")));
    }

    /// <summary>
    /// A visitor's thread taken down, by the board's owner or by the visitor, leaves nothing to look into: the owner's
    /// board no longer marks it as new, nor its replies.
    /// </summary>
    [Fact]
    public void A_thread_taken_down_on_the_player_s_board_is_no_longer_new_to_them()
    {
        var (_, friendsCookie, me, myCookie) = SignUpWithFriend();
        Cookie = friendsCookie;
        var first = Call("board.post_topic", new { ouid = me, text = "遊びに来たよ" }).Int("tid");
        Wait(Pause);
        var second = Call("board.post_topic", new { ouid = me, text = "また来たよ" }).Int("tid");
        Call("board.post_reply", new { topic = second, text = "またね" });
        Cookie = myCookie;
        Assert.Equal((2, 1), NewOnMyBoard());

        Call("board.delete_topic", new { topic = first });
        Assert.Equal((1, 1), NewOnMyBoard());
        Cookie = friendsCookie;
        Call("board.delete_topic", new { topic = second });
        Cookie = myCookie;
        Assert.Equal((0, 0), NewOnMyBoard());
    }

    private (int Topics, int Replies) NewOnMyBoard()
    {
        var page = Call("user.mypage");
        return (page.Int("user.new_topic"), page.Int("user.new_reply"));
    }

    [Fact]
    public async Task The_count_of_new_threads_on_a_board_follows_every_change_and_a_saved_game_without_it_gets_it()
    {
        var (friend, friendsCookie, me, myCookie) = SignUpWithFriend();
        var other = SignUp("となり");
        Setup.Befriend(friend, other);
        Cookie = friendsCookie;
        var first = Call("board.post_topic", new { ouid = me, text = "遊びに来たよ" }).Int("tid");
        Wait(Pause);
        var second = Call("board.post_topic", new { ouid = me, text = "また来たよ" }).Int("tid");
        Wait(Pause);
        Call("board.post_topic", new { ouid = other, text = "となりにも" });
        Cookie = myCookie;
        Call("board.post_topic", new { text = "わたしの" });
        (string Step, Action Change, int Expected)[] steps =
        [
            ("two threads by the friend", () => { }, 2),
            ("one read", () => Call("board.topic", new { topic = first }), 1),
            ("read again", () => Call("board.topic", new { topic = first }), 1),
            ("its mark gone", () => Setup.Run(world => world.Db.Execute(
                $"DELETE FROM board_reads WHERE topic_id = {first} AND player_id = {me}")), 2),
            ("a thread moved to another board", () => Setup.Run(world => world.Db.Execute(
                $"UPDATE board_topics SET owner_id = {other} WHERE id = {second}")), 1),
            ("a thread gone", () => Setup.Run(world => world.Db.Execute(
                $"DELETE FROM board_topics WHERE id = {first}")), 0),
        ];
        foreach (var (step, change, expected) in steps)
        {
            change();
            Assert.Equal((step, expected, expected), (step, Call("user.mypage").Int("user.new_topic"), Counted(me)));
            Assert.Equal((step, Counted(other)), (step, Kept(other)));
        }

        await RelaunchAfter("""
            DROP TRIGGER board_topics_unseen_added;
            DROP TRIGGER board_topics_unseen_removed;
            DROP TRIGGER board_topics_unseen_changed;
            DROP TRIGGER board_topics_unseen_read;
            DROP TRIGGER board_topics_unseen_unread;
            DROP TRIGGER board_topics_unseen_moved;
            DROP TABLE board_topics_unseen;
            DELETE FROM schema_steps WHERE name = 'board_topics.5.sql';
            """);
        Assert.Equal((0, 2), (Call("user.mypage").Int("user.new_topic"), Kept(other)));
        Cookie = friendsCookie;
        Wait(Pause);
        Call("board.post_topic", new { ouid = me, text = "ひさしぶり" });
        Cookie = myCookie;
        Assert.Equal(1, Call("user.mypage").Int("user.new_topic"));

        int Kept(int owner) => Setup.Run(world => (int)world.Db.Number(
            $"SELECT threads FROM board_topics_unseen WHERE player_id = {owner}"));

        int Counted(int owner) => Setup.Run(world => (int)world.Db.Number($"""
            SELECT COUNT(*) FROM board_topics AS topic
            WHERE owner_id = {owner} AND writer_id <> {owner}
              AND NOT EXISTS (SELECT 1 FROM board_reads WHERE topic_id = topic.id AND player_id = {owner})
            """));
    }

    /// <summary>What a saved game made before the board kept the pieces of its words lacked.</summary>
    private const string WithoutPieces = """
        DROP TRIGGER board_topics_pieces_added;
        DROP TRIGGER board_topics_pieces_removed;
        DROP TRIGGER board_topics_pieces_changed;
        DROP TABLE board_topics_pieces;
        DROP TABLE board_topics_pieces_held;
        DELETE FROM schema_steps WHERE name = 'board_topics.4.sql';

        """;

    /// <summary>
    /// Posts a thread, stops the server, makes the saved game as an older one was, starts it again, and finds the
    /// thread by its words.
    /// </summary>
    private async Task SavedThreadIsFoundAfter(string statements)
    {
        SignUp();
        var topic = Call("board.post_topic", new { genre = 1, text = "ひみつのはなし" }).Int("tid");
        await RelaunchAfter(statements);
        Assert.Equal(topic, Call("board.topic_list", new { related = 0, text = "ヒミツ" }).Int("topics.0.idx"));
    }
}

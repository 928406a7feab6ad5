using Wendra.Engine.Text;
using Wendra.LocalServer.Boards;

namespace Wendra.Tests.Server;

/// <summary>The common board's search: by genre, writer and words, paged, and in saved games from before.</summary>
public sealed class BoardSearchTests : ServerTest
{
    [Fact]
    public void The_common_board_is_searched_by_genre_writer_and_words_and_paged_from_zero()
    {
        var other = SignUp("だれか");
        Call("board.post_topic", new { genre = 1, text = "ひみつのはなし" });
        var me = SignUp();
        for (var i = 0; i < 12; i++)
        {
            Wait((int)Posting.ThreadPause.TotalSeconds);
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
        Wait((int)Posting.ThreadPause.TotalSeconds);
        var later = Call("board.post_topic", new { genre = 1, text = "ひみつのつづき" }).Int("tid");
        Assert.Equal(later, Call("board.topic_list", new { related = 0, text = "ツヅキ" }).Int("topics.0.idx"));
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

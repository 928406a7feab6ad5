/*
 * Plays the boards through the server's calls, as a client would, and checks the numbers and texts
 * that come back. Whoever Cookie names is the one acting: SignUp turns it to the new player, so a
 * test with several players keeps their cookies and swaps them between calls. A player's threads
 * need Pause between them on the test's clock, which Wait moves on, while replies may follow at
 * once. A refusal's number has meaning only within its own call, so 4 is one thing for a thread
 * and another for a good. Setup.Run looks into the saved world, or changes it, where no call is
 * used for that.
 */
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Couples.Chat;

namespace Wendra.Tests.Server;

/// <summary>
/// Posts on the boards: what is kept, refused, deleted, rewarded, watched and reported, and what is new to a board's
/// owner until it is read.
/// </summary>
public sealed class BoardTests : ServerTest
{
    /// <summary>The wait between two threads of one player.</summary>
    private static readonly int Pause = (int)Posting.ThreadPause.TotalSeconds;

    [Fact]
    public void A_post_on_the_own_board_is_kept_as_written_and_rewarded()
    {
        // The player is new and has posted nothing, so the thread is row 0 of the list and no
        // pause stands in its way.
        var me = SignUp();
        var posted = Call("board.post_topic", new { text = "<b>太字</b>\nです" });
        Assert.True(posted.Int("kexp") > 0);

        var board = Call("board.topic_list", new { p = 0 });
        var topic = board.At("topics.0");
        // The markup comes back untouched, but the line break is dropped: "</b>\nです" is listed as
        // "</b>です".
        Assert.Equal((posted.Int("tid"), me, "<b>太字</b>です"), (topic.Int("idx"), topic.Int("writer_user_id"),
            topic.Text("text")));
        Assert.Equal((me, false), (board.Int("owner.user_id"), board.Bool("is_friend")));
        // Single also proves that the writer stands in the list of users just once; a player
        // without a partner carries -1 as the couple's number.
        Assert.Equal(-1, board.List("users").Single(user => user.Int("user_id") == me).Int("couple_idx"));
        // Without ouid the list is that of the caller's own board, so naming oneself must give the
        // same answer down to the last field.
        Assert.Equal(board.ToJsonString(), Call("board.topic_list", new { ouid = me }).ToJsonString());
    }

    [Fact]
    public void Posts_refuse_empty_and_long_texts_and_strangers()
    {
        // The stranger signs up first, since the acting player must be the one whose friend is set
        // up next.
        var stranger = SignUp("よそ");
        var (friend, friendsCookie, me, _) = SignUpWithFriend();
        var topic = Call("board.post_topic", new { text = "おはよう" }).Int("tid");

        // The limit is 32 characters: 33 are refused and 32 are kept. A reply's refusal is 7 and a
        // thread's is 5, but both tell the cause in text_error, where 1 is empty and 2 is too
        // long.
        var tooLong = Send("board.post_reply", new { topic, text = new string('あ', 33) });
        Assert.Equal((7, 2), (tooLong.Int("res_code"), tooLong.Int("text_error")));
        // Line breaks don't count as words, so a text of nothing else is refused as empty.
        Assert.Equal(1, Send("board.post_reply", new { topic, text = "\n" }).Int("text_error"));
        Call("board.post_reply", new { topic, text = new string('あ', 32) });
        // A thread on the own board is read as far as a reply is: whatever went further would never be shown.
        Wait(Pause);
        var longTopic = Send("board.post_topic", new { text = new string('あ', 33) });
        Assert.Equal((5, 2), (longTopic.Int("res_code"), longTopic.Int("text_error")));
        // No wait is needed after the refused thread: only a thread that was kept starts the
        // pause.
        Call("board.post_topic", new { text = new string('あ', 32) });
        // This comes within the pause of the thread just kept, yet the answer is 3 for a
        // stranger's board, and 1 for a player who doesn't exist, not the pause's 2.
        Assert.Equal(3, Code("board.post_topic", new { ouid = stranger, text = "こんにちは" }));
        Assert.Equal(1, Code("board.post_topic", new { ouid = 999999, text = "こんにちは" }));

        Cookie = friendsCookie;
        Call("board.post_reply", new { topic, text = "おはよう！" });
        // The pause is counted for each writer, so the friend may open a thread at once although
        // the board's owner has just done so.
        Assert.Equal(2, Call("board.post_topic", new { ouid = me, text = "あそびにきたよ" }).Int("friendship"));
        Assert.Equal(me, Call("board.topic_list", new { ouid = me }).Int("owner.user_id"));
    }

    /// <summary>A word that wishes another harm is refused wherever others read it, as the chat refuses it.</summary>
    [Fact]
    public void Words_that_wish_harm_are_refused_on_the_boards_and_in_the_greeting_as_in_the_chat()
    {
        SignUp("わたし");
        var topic = Call("board.post_topic", new { text = "おはよう" }).Int("tid");

        // The thread above was posted a moment ago, so 5 with text_error 3 also shows that the
        // words are judged before the pause.
        var thread = Send("board.post_topic", new { text = "もう死ね" });
        Assert.Equal((5, 3), (thread.Int("res_code"), thread.Int("text_error")));
        // The same word is caught when written in kana alone, and the cause stays 3 under the
        // reply's own refusal, 7.
        var reply = Send("board.post_reply", new { topic, text = "ころすぞ" });
        Assert.Equal((7, 3), (reply.Int("res_code"), reply.Int("text_error")));
        Assert.Equal(3, Code("user.set_comment", new { comment = "みんな殺す" }));
        // A harmless greeting goes through, so the 3 above was for the words and not for the call.
        Assert.Equal(0, Code("user.set_comment", new { comment = "よろしくね" }));
    }

    /// <summary>One black-listed still reads the lister's boards, but writes there and answers them no more.</summary>
    [Fact]
    public void A_black_listed_friend_reads_the_board_but_neither_writes_on_it_nor_answers_or_watches_its_threads()
    {
        var (friend, friendsCookie, me, myCookie) = SignUpWithFriend();
        // Three threads are laid out before the listing, one for each case: the lister's on their
        // own board, the lister's on the common board, and the friend's on the lister's board.
        var mine = Call("board.post_topic", new { text = "わたしのスレッド" }).Int("tid");
        Wait(Pause);
        var common = Call("board.post_topic", new { genre = 1, text = "みんなのスレッド" }).Int("tid");
        Cookie = friendsCookie;
        var theirs = Call("board.post_topic", new { ouid = me, text = "ともだちのスレッド" }).Int("tid");
        Cookie = myCookie;
        Call("blacklist.register", new { ouid = friend });

        Cookie = friendsCookie;
        // The friend's last thread is still within its pause, but the black list is answered
        // first: 4, not 2.
        Assert.Equal(4, Code("board.post_topic", new { ouid = me, text = "また来たよ" }));
        // The board's owner decides here, not the thread's writer: the friend is kept out even of
        // the thread they opened themselves.
        Assert.Equal(4, Code("board.post_reply", new { topic = theirs, text = "じぶんのスレッドに" }));
        Assert.Equal(4, Code("board.add_watch", new { topic = theirs }));
        // The common board is no player's own, so what counts is who wrote the thread. That case
        // has its own number, 6, apart from the 4 of a closed board.
        Assert.Equal(6, Code("board.post_reply", new { topic = common, text = "こんにちは" }));
        Assert.Equal("わたしのスレッド", Call("board.topic", new { topic = mine }).Text("topic.text"));
        Assert.Equal(me, Call("board.topic_list", new { ouid = me }).Int("owner.user_id"));

        // The friend's own board stays theirs to write on, but no reply there answers the one who listed them.
        Cookie = myCookie;
        // The lister's last thread was the one on the common board, so their pause must pass
        // before the next.
        Wait(Pause);
        Call("board.post_topic", new { ouid = friend, text = "あなたのボードへ" });
        Cookie = friendsCookie;
        var onTheirBoard = Call("board.topic_list", new { ouid = friend }).At("topics.0").Int("idx");
        // The friend owns this board, so 4 doesn't apply; the thread's writer has listed them,
        // which gives 6 as on the common board.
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
        // The numbers are taken in the order of the thread: replies[0] is the first one written.
        // Both are the friend's, so one can be deleted by its writer and the other by the board's
        // owner.
        var replies = Call("board.topic", new { topic }).List("replies").Select(reply => reply.Int("idx")).ToList();
        // The friend has replied here but neither wrote the thread nor owns the board, so deleting
        // it is refused.
        Assert.Equal(3, Code("board.delete_topic", new { topic }));
        Call("board.delete_reply", new { reply = replies[0] });

        Cookie = myCookie;
        Call("board.delete_reply", new { reply = replies[1] });
        // A reply can be taken down once; the second try finds it gone and answers 2.
        Assert.Equal(2, Code("board.delete_reply", new { reply = replies[1] }));
        Call("board.delete_topic", new { topic = friendsTopic });
        // What is taken down earns no goods, on a player's board as on the common board.
        Assert.Equal(4, Code("board.topic_good", new { topic = friendsTopic }));
        Assert.Equal(5, Code("board.reply_good", new { reply = replies[0] }));
        // The player's thread at the start of the test began a pause, and the goods and deletions
        // since then moved no clock.
        Wait((int)Posting.ThreadPause.TotalSeconds);
        var common = Call("board.post_topic", new { genre = 1, text = "けしたいはなし" }).Int("tid");
        Call("board.delete_topic", new { topic = common });

        Cookie = friendsCookie;
        var thread = Call("board.topic", new { topic });
        // The status tells who deleted: 3 is the writer, as with replies[0], and 2 the board's
        // owner, as with replies[1]. Both rows keep their place with an empty text.
        Assert.Equal([(3, ""), (2, "")], thread.List("replies").Select(reply => (reply.Int("status"),
            reply.Text("text"))));
        var board = Call("board.topic_list", new { ouid = me }).List("topics");
        // Single holds the deleted thread to one row still on the board, marked 2 because the
        // owner took it down.
        var deleted = board.Single(row => row.Int("idx") == friendsTopic);
        Assert.Equal((2, ""), (deleted.Int("status"), deleted.Text("text")));
        Assert.Equal("スレッド", board.Single(row => row.Int("idx") == topic).Text("text"));
        // Asked for by its number, the common thread still answers, with 3 for its writer and no
        // words.
        var gone = Call("board.topic", new { topic = common }).At("topic");
        Assert.Equal((3, ""), (gone.Int("status"), gone.Text("text")));
        Assert.DoesNotContain(Call("board.topic_list", new { related = 0, code = me }).List("topics"),
            row => row.Text("text") == "けしたいはなし");
    }

    /// <summary>
    /// Threads and replies share one daily allowance of PostReward.RewardedPerDay posts. The test
    /// spends it exactly, shows that further posts bring nothing whatever their kind, and then lets
    /// a day pass.
    /// </summary>
    [Fact]
    public void Only_the_first_posts_of_a_day_bring_marriage_points_and_friendship()
    {
        var (friend, _, me, _) = SignUpWithFriend();
        var topic = Call("board.post_topic", new { ouid = friend, text = "あそびにきたよ" }).Int("tid");
        Assert.Equal((5, 2), Gains(Call("board.post_reply", new { topic, text = "またね" })));
        // The thread and the first reply are posts 0 and 1, so the loop begins at 2. Were the
        // allowance 5, it would post for 2, 3 and 4 and leave none.
        for (var i = 2; i < PostReward.RewardedPerDay; i++)
            Call("board.post_reply", new { topic, text = $"その{i}" });
        // Kept to compare with the saved friendship afterwards, since an answer could say 0 while
        // points were still added.
        var friendship = Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points);

        (string Api, object Post)[] more =
            [("board.post_reply", new { topic, text = "まだまだ" }), ("board.post_topic", new { genre = 1, text = "ね" }),
            ("board.post_topic", new { ouid = friend, text = "もうひとつ" })];
        Assert.All(more, post =>
        {
            // Two of the three posts are threads and would be refused within the pause, so each
            // one waits.
            Wait((int)Posting.ThreadPause.TotalSeconds);
            Assert.Equal((0, 0), Gains(Call(post.Api, post.Post)));
        });
        Assert.Equal(friendship,
            Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((5, 2), Gains(Call("board.post_reply", new { topic, text = "あしたも" })));
    }

    /// <summary>
    /// An answer may leave out a gain that it doesn't bring, which is read as 0, so that one pair
    /// covers both gains.
    /// </summary>
    private static (int Kexp, int Friendship) Gains(JsonNode answer) =>
        (answer["kexp"]?.GetValue<int>() ?? 0, answer["friendship"]?.GetValue<int>() ?? 0);

    [Fact]
    public void Goods_and_watches_belong_to_each_viewer_and_the_good_list_pages_by_five()
    {
        SignUp();
        var myCookie = Cookie;
        var topic = Call("board.post_topic", new { genre = 3, text = "畑の話" }).Int("tid");
        // The writer can't give a good to their own thread, which is answered with 3.
        Assert.Equal(3, Code("board.topic_good", new { topic }));
        for (var i = 0; i < 7; i++)
        {
            // Each good gets a second of its own, without which the order of the list, newest
            // first, would rest on equal times.
            Wait(1);
            SignUp($"いいね{i}");
            Assert.True(Call("board.topic_good", new { topic }).Int("kexp") > 0);
            Assert.Equal(2, Code("board.topic_good", new { topic }));
        }
        Call("board.add_watch", new { topic });
        Assert.Equal(10, Code("board.add_watch", new { topic }));
        var seen = Call("board.topic", new { topic }).At("topic");
        // The caller is the last of the seven players: good_num is the count of all, while good
        // and watch tell what this viewer has done.
        Assert.Equal((7, 1, 1), (seen.Int("good_num"), seen.Int("good"), seen.Int("watch")));

        // One who gave a good is refused the list of names; the thread's writer gets it below.
        Assert.Equal(2, Code("board.topic_good_list", new { topic, p = 0 }));
        Cookie = myCookie;
        seen = Call("board.topic", new { topic }).At("topic");
        Assert.Equal((7, 0, 0), (seen.Int("good_num"), seen.Int("good"), seen.Int("watch")));
        var second = Call("board.topic_good_list", new { topic, p = 1 });
        Assert.Equal((7, 1, 2), (second.Int("total_results"), second.Int("page"), second.Int("total_pages")));
        // Page 0 holds the five latest, いいね6 to いいね2, so page 1, the second of two, is left with
        // いいね1 and いいね0.
        Assert.Equal(["いいね1", "いいね0"], second.List("users").Select(user => user.Text("name")));
        // The watch set above was another player's, so the writer has none to remove.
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
        // The watch on a player's own board is accepted like the other, so its absence below comes
        // from the list and not from a refusal.
        Call("board.add_watch", new { topic = mine });
        Call("board.add_watch", new { topic = common });

        var watched = Call("board.topic_list", new { mode = 1, watch = 0 });
        Assert.Equal([common], watched.List("topics").Select(row => row.Int("idx")));
        // The total must leave out the other thread too, or the pages would be counted for rows
        // that aren't shown.
        Assert.Equal(1, watched.Int("total_results"));
    }

    [Fact]
    public void A_player_waits_between_two_threads_on_any_board_and_hears_first_what_else_is_wrong()
    {
        var me = SignUp();
        Call("board.post_topic", new { genre = 1, text = "いちばん" });
        // Both calls fall within the pause: the empty text hears its own refusal, 5, and only a
        // thread with nothing else wrong hears 2.
        Assert.Equal(5, Code("board.post_topic", new { text = "" }));
        Assert.Equal(2, Code("board.post_topic", new { text = "にばん" }));
        // One second short of the pause is still refused, and another genre doesn't help. The next
        // second makes it exactly Pause, which is enough; the refused tries haven't started it
        // anew.
        Wait(Pause - 1);
        Assert.Equal(2, Code("board.post_topic", new { genre = 2, text = "にばん" }));
        Wait(1);
        Call("board.post_topic", new { text = "にばん" });
        // Counted in the saved game, so that a refused thread which was kept all the same would
        // show.
        Assert.Equal(2, Setup.Run(world => world.Db.Where<Topic>($"writer_id = {me}").Count));
    }

    [Fact]
    public void A_report_needs_a_reason_and_a_post_that_is_up()
    {
        var (me, _, _, _) = Married();
        var topic = Call("board.post_topic", new { text = "これ" }).Int("tid");
        Wait(Pause);
        var takenDown = Call("board.post_topic", new { text = "あれ" }).Int("tid");
        Call("board.delete_topic", new { topic = takenDown });
        // The chat messages are written straight into the world: one that is up, and one marked as
        // taken down by its writer. The numbers come back in that order.
        var (message, hidden) = Setup.Run(world =>
        {
            var player = world.Player(me);
            var couple = Couple.Of(world, player)!;
            var hidden = ChatMessage.Write(world, couple, player, "ないしょ");
            hidden.Status = ChatStatus.ByWriter;
            return (ChatMessage.Write(world, couple, player, "やあ").Idx, hidden.Idx);
        });

        // As with a post, a reason of line breaks alone is no reason.
        Assert.Equal(3, Code("help.report", new { scene = 0, idx = topic, reason_text = "\n" }));
        (int Scene, int Post, int Code)[] refused =
            [(1, 4242, 1), (2, 4242, 1), (0, takenDown, 2), (2, hidden, 2)];
        // Each case is rebuilt with the number really answered, so a failure shows which report
        // went wrong. A post that doesn't exist gives 1, one that was taken down gives 2.
        Assert.Equal(refused, refused.Select(report =>
            (report.Scene, report.Post, Code("help.report", new { scene = report.Scene, idx = report.Post,
                reason_text = "ひどい" }))));
        Call("help.report", new { scene = 0, idx = topic, reason_text = "ひどい" });
        // Only the operators read a reason, which may quote the cruel words that it reports.
        Call("help.report", new { scene = 2, idx = message, reason_text = "「死ね」と書かれています" });

        // A post reported again by the same player stays one report, with the reason given last.
        Call("help.report", new { scene = 0, idx = topic, reason_text = "やっぱりひどい" });
        // Ordered by scene, the thread's report (0) comes before the chat message's (2). Three
        // reports were sent and two are kept.
        Assert.Equal(["やっぱりひどい", "「死ね」と書かれています"], Setup.Run(world => world.Db.All<Report>()
            .OrderBy(report => report.Scene).Select(report => report.Reason).ToArray()));
    }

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
        // The watch must be set before the friend's next reply, since it is what makes a reply in
        // another's thread news to this player.
        Call("board.add_watch", new { topic = watched });
        Cookie = friendsCookie;
        Call("board.post_reply", new { topic = watched, text = "朝がいいよ" });

        // A reply in the player's common thread, one in a thread they watch, and one on their own board.
        Cookie = myCookie;
        var page = Call("user.mypage");
        // The 2 are the replies in the player's common thread and in the watched one; the
        // visitor's thread and the reply in the player's own thread count 1 each.
        Assert.Equal((2, 1, 1), (page.Int("common_board_new_reply"), page.Int("user.new_topic"),
            page.Int("user.new_reply")));
        Assert.Equal(1, Call("user.get_contact", new { tuid = me }).Int("user.new_topic"));
        var news = Call("friend.list");
        Assert.Equal((2, 1, 1), (news.Int("common_board_new_reply"), news.Int("self_board_new_reply"),
            news.Int("self_board_new_topic")));

        // Opening a thread is what marks its replies as read; listing the board isn't relied on
        // for it.
        foreach (var topic in new[] { mine, common, watched })
            Call("board.topic", new { topic });
        // The board holds two threads, so the first that isn't the player's own is the visitor's.
        // It is opened too, or the new thread would still count.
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
        // Two threads are new, and one reply, which stands in the second.
        Assert.Equal((2, 1), NewOnMyBoard());

        Call("board.delete_topic", new { topic = first });
        // The first thread had no replies, so only the count of threads falls.
        Assert.Equal((1, 1), NewOnMyBoard());
        Cookie = friendsCookie;
        Call("board.delete_topic", new { topic = second });
        Cookie = myCookie;
        // The second thread takes its unread reply with it, although the reply itself was never
        // deleted.
        Assert.Equal((0, 0), NewOnMyBoard());
    }

    /// <summary>
    /// Gives the counts of whoever Cookie names, so the owner's cookie must be set before each
    /// call.
    /// </summary>
    private (int Topics, int Replies) NewOnMyBoard()
    {
        var page = Call("user.mypage");
        return (page.Int("user.new_topic"), page.Int("user.new_reply"));
    }

    /// <summary>
    /// The count of unseen threads is kept in a table by triggers. Each step changes the rows
    /// beneath it and compares what is kept with a fresh count, and at the end the table is taken
    /// away to see it built again.
    /// </summary>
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
        // The owner's own thread is never new to them, so the first step expects 2 and not 3.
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
        // The steps build on each other and their order matters: 2, then 1 once read, still 1 when
        // read again, 2 without the mark, 1 when the second thread moves away and 0 when the first
        // is gone.
        foreach (var (step, change, expected) in steps)
        {
            change();
            Assert.Equal((step, expected, expected), (step, Call("user.mypage").Int("user.new_topic"), Counted(me)));
            // The other player gains the moved thread, so a move must be counted on both boards.
            Assert.Equal((step, Counted(other)), (step, Kept(other)));
        }

        // Turns the saved game into one from before the table: its triggers, the table and the
        // record of its step all go. While the record stood, the step would count as done.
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
        // The other player's 2, one thread posted there and one moved, were there before the
        // relaunch, so they must have been counted from the saved rows.
        Assert.Equal((0, 2), (Call("user.mypage").Int("user.new_topic"), Kept(other)));
        Cookie = friendsCookie;
        Wait(Pause);
        // A thread posted after the relaunch shows that the triggers are back too, not just the
        // table filled once.
        Call("board.post_topic", new { ouid = me, text = "ひさしぶり" });
        Cookie = myCookie;
        Assert.Equal(1, Call("user.mypage").Int("user.new_topic"));

        int Kept(int owner) => Setup.Run(world => (int)world.Db.Number(
            $"SELECT threads FROM board_topics_unseen WHERE player_id = {owner}"));

        // Counts from the rows themselves, as the rule has it: threads on the owner's board, by
        // someone else, without the owner's mark of reading.
        int Counted(int owner) => Setup.Run(world => (int)world.Db.Number($"""
            SELECT COUNT(*) FROM board_topics AS topic
            WHERE owner_id = {owner} AND writer_id <> {owner}
              AND NOT EXISTS (SELECT 1 FROM board_reads WHERE topic_id = topic.id AND player_id = {owner})
            """));
    }
}

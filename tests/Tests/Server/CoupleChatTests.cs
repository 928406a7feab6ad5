/*
 * Checks the couple's chat room and history through the server's calls, with two players married
 * to each other or with a resident as spouse. Married gives both partners' ids and cookies and
 * leaves the husband signed in; setting Cookie decides for whom the next calls speak. Write fills
 * the room directly, while messages sent by couple.chat go through its checks. A resident's answer
 * comes with time, so those tests write, Wait and then read the newest line, log.0.
 */
using Wendra.LocalServer.Couples.Chat;

namespace Wendra.Tests.Server;

public sealed class CoupleChatTests : ServerTest
{
    /// <summary>
    /// Writes straight into the world, past the checks of couple.chat, with numbered texts that
    /// show the order later. The writer has to be married, as the couple is looked up from them.
    /// </summary>
    private void Write(int writer, int count) => Setup.Run(world =>
    {
        var player = world.Player(writer);
        for (var i = 0; i < count; i++)
            ChatMessage.Write(world, Couple.Of(world, player)!, player, $"その{i}");
    });

    [Fact]
    public void Pages_come_newest_first_and_a_write_answers_the_newest_page_with_both_partners()
    {
        var (husband, husbandCookie, wife, wifeCookie) = Married();
        // That makes 25 lines for a page of 20: the first page runs from その24 down to その5 and
        // leaves five for the second.
        Write(husband, ChatCalls.PageSize + 5);

        var first = Call("couple.chat", new { log = 1 });
        var log = first.List("log");
        Assert.Equal((ChatCalls.PageSize, "その24", true, 25), (log.Length, log[0].Text("text"), first.Bool("more"),
            first.Int("log_sum")));
        // first names the oldest line already seen, and the page begins with the one before it, so
        // nothing is repeated.
        var older = Call("couple.chat", new { log = 1, first = log[^1].Int("idx") });
        Assert.Equal(["その4", "その3", "その2", "その1", "その0"], older.List("log").Select(row => row.Text("text")));
        Assert.False(older.Bool("more"));

        // One second over five minutes, so that the husband's last look no longer counts as being
        // in the room.
        Wait(301);
        Cookie = wifeCookie;
        // The line break is dropped from the stored text, and the writer earns 1 kexp.
        var written = Call("couple.chat", new { log = 1, message = "おはよう\nございます" });
        Assert.Equal(("おはようございます", wife), (written.Text("log.0.text"), written.Int("log.0.user_id")));
        Assert.Equal(1, written.Int("kexp"));
        var users = written.List("users");
        // The husband comes first, as part 0, though it is the wife who asks.
        Assert.Equal([(husband, 0), (wife, 1)], users.Select(user => (user.Int("user_id"), user.Int("part"))));

        // Only who was in the room in the last five minutes is said to stay there.
        Assert.Null(users[0]["stay_dttm"]);
        Assert.NotNull(users[1]["stay_dttm"]);
        Wait(301);
        Cookie = husbandCookie;
        Assert.Null(Call("couple.chat", new { log = 1 }).List("users")[1]["stay_dttm"]);
    }

    /// <summary>A resident spouse answers the last words within the hour, but not words taken back before.</summary>
    [Fact]
    public void A_resident_spouse_answers_the_last_words_but_not_words_taken_back()
    {
        SignUp();
        Setup.BefriendResidents();
        var spouse = Setup.Marry();
        Call("couple.chat", new { log = 1, message = "おはよう" });
        // A minute past the time within which an answer comes, so that it must be there by now.
        Wait((int)ChatMoves.AnsweredWithin.TotalSeconds + 60);
        Assert.Equal(spouse, Call("couple.chat", new { log = 1 }).Int("log.0.user_id"));

        // A write answers with the newest page, so log.0 is the line just written, and its idx
        // serves to take it back.
        var taken = Call("couple.chat", new { log = 1, message = "まちがえた" }).Int("log.0.idx");
        Call("couple.chat", new { delete = taken });
        Wait((int)ChatMoves.AnsweredWithin.TotalSeconds + 60);
        // The removed line keeps its place in the log; that it is still the newest shows that no
        // answer followed it.
        Assert.Equal(taken, Call("couple.chat", new { log = 1 }).Int("log.0.idx"));
    }

    /// <summary>
    /// Words taken back after others leave those others to be answered, and answered as they stand; once the spouse
    /// has answered, taking back the player's next words brings no second answer.
    /// </summary>
    [Fact]
    public void A_resident_spouse_answers_the_words_before_those_taken_back()
    {
        SignUp();
        Setup.BefriendResidents();
        var spouse = Setup.Marry();
        Call("couple.chat", new { log = 1, message = "ありがとう" });
        var taken = Call("couple.chat", new { log = 1, message = "まちがえた" }).Int("log.0.idx");
        Call("couple.chat", new { delete = taken });
        Wait((int)ChatMoves.AnsweredWithin.TotalSeconds + 60);
        var answer = Call("couple.chat", new { log = 1 }).At("log.0");
        Assert.Equal(spouse, answer.Int("user_id"));
        // Either text is a reply to thanks, so the spouse answered ありがとう and not the line taken
        // back after it.
        Assert.Matches("どういたしまして|こちらこそ", answer.Text("text"));

        // With this line removed, the last words that stand are the spouse's own, and there is
        // nothing to answer.
        var again = Call("couple.chat", new { log = 1, message = "またね" }).Int("log.0.idx");
        Call("couple.chat", new { delete = again });
        Wait((int)ChatMoves.AnsweredWithin.TotalSeconds + 60);
        Assert.Equal(again, Call("couple.chat", new { log = 1 }).Int("log.0.idx"));
    }

    /// <summary>
    /// A spouse who is told the same thing day after day, or whose chat falls quiet again and again, finds other words
    /// than those of their last lines.
    /// </summary>
    [Fact]
    public void A_resident_spouse_does_not_say_the_same_words_again_and_again()
    {
        SignUp();
        var spouse = Setup.Marry();
        for (var day = 0; day < 6; day++)
        {
            // The same words on six days, a day apart, call for at least six lines from the
            // spouse.
            Call("couple.chat", new { log = 1, message = "うん" });
            Wait((int)TimeSpan.FromDays(1).TotalSeconds);
        }

        var said = Call("couple.chat", new { log = 1 }).List("log")
            .Where(line => line.Int("user_id") == spouse).Select(line => line.Text("text")).ToList();
        Assert.True(said.Count >= 6, string.Join(" / ", said));
        // Slides a window over the spouse's lines, in which no text may occur twice. If
        // LatelyWritten were 3 and there were 6 lines, the ranges would be 0..3, 1..4, 2..5 and
        // 3..6.
        for (var i = ChatMoves.LatelyWritten; i <= said.Count; i++)
        {
            var lately = said[(i - ChatMoves.LatelyWritten)..i];
            Assert.True(lately.Distinct().Count() == lately.Count, string.Join(" / ", said));
        }
    }

    /// <summary>
    /// Reason 1 is a text with nothing in it, also when it holds line breaks alone; 2 is one too
    /// long, here 49 characters; 3 is a forbidden word, which a zero-width space inside does not
    /// hide.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("\n\n", 1)]
    [InlineData("あいうえおかきくけこあいうえおかきくけこあいうえおかきくけこあいうえおかきくけこあいうえおかきくけ", 2)]
    [InlineData("もう死ね", 3)]
    [InlineData("もう死\u200Bね", 3)]
    public void A_bad_text_is_refused_with_its_reason(string message, int reason)
    {
        Married();
        // Send gives the whole answer of a refused call, of which text_error is needed here. The
        // count afterwards shows that nothing was stored.
        var answer = Send("couple.chat", new { log = 1, message });
        Assert.Equal((2, reason), (answer.Int("res_code"), answer.Int("text_error")));
        Assert.Equal(0, Call("couple.chat", new { log = 1 }).Int("log_sum"));
    }

    [Fact]
    public void A_good_goes_to_the_spouse_once_and_a_removal_only_to_the_writer_who_then_shows_no_words()
    {
        var (husband, _, wife, wifeCookie) = Married();
        // The wife writes first, so the husband's line is the newest, log[0], and hers is log[1].
        Write(wife, 1);
        Write(husband, 1);
        var log = Call("couple.chat", new { log = 1 }).List("log");
        var (own, spouses) = (log[0].Int("idx"), log[1].Int("idx"));

        // The refusals differ: 6 for a good on one's own line, 9 for removing the spouse's, 3 for
        // a line that does not exist, and further down 7 for a second good and 4 for a second
        // removal.
        Assert.Equal(6, Code("couple.chat", new { good = own }));
        Assert.Equal(9, Code("couple.chat", new { delete = spouses }));
        Assert.Equal(3, Code("couple.chat", new { good = 999 }));
        var good = Call("couple.chat", new { good = spouses });
        Assert.Equal(3, good.Int("kexp"));
        Assert.Equal(7, Code("couple.chat", new { good = spouses }));
        Call("couple.chat", new { delete = own });
        Assert.Equal(4, Code("couple.chat", new { delete = own }));

        var after = Call("couple.chat", new { log = 1 }).List("log");
        // The row stays in the log with status 3 and its text emptied, so the lines around it keep
        // their places.
        Assert.Equal((3, ""), (after[0].Int("status"), after[0].Text("text")));
        Assert.Equal(1, after[1].Int("good"));

        // A removed message takes no good.
        Cookie = wifeCookie;
        // For the wife this is the spouse's line, which she could have liked, so the 8 comes from
        // its removal.
        Assert.Equal(8, Code("couple.chat", new { good = own }));
    }

    /// <summary>A partner of another couple who names this couple's line in their own chat is told so.</summary>
    [Fact]
    public void A_line_of_another_couples_chat_is_neither_liked_nor_removed_from_ones_own()
    {
        var (husband, _, _, _) = Married();
        Write(husband, 1);
        var line = Call("couple.chat", new { log = 1 }).Int("log.0.idx");
        // A second couple is made and its husband signed in; the line's idx is now foreign to the
        // room he speaks in.
        Married();
        Assert.Equal([5, 5], [Code("couple.chat", new { good = line }), Code("couple.chat", new { delete = line })]);
        // Read from the database, as the refusals alone would not show that the line was left
        // untouched.
        var kept = Setup.Run(world => world.Db.Find<ChatMessage>(line)!);
        Assert.Equal((0, ChatStatus.Shown), (kept.Good, kept.Status));
    }

    [Fact]
    public void A_friend_visits_another_couples_room_to_read_only_while_strangers_and_the_black_listed_are_kept_out()
    {
        var (husband, husbandCookie, wife, _) = Married();
        Write(husband, 2);
        var index = Call("couple.chat", new { log = 1 }).Int("log.0.idx");
        SignUp("よそもの");
        var strangerCookie = Cookie;
        var friend = SignUp("ともだち");
        // Friendship with the wife is enough to read the room when it is asked for by the
        // husband's id.
        Setup.Befriend(wife);

        // Without ouid the call means one's own room, which an unmarried player lacks: 1. In the
        // room visited, writing, liking and removing are each refused with 5.
        Assert.Equal(1, Code("couple.chat", new { log = 1 }));
        Assert.Equal(2, Call("couple.chat", new { log = 1, ouid = husband }).List("log").Length);
        Assert.Equal(5, Code("couple.chat", new { log = 1, ouid = husband, message = "こんにちは" }));
        Assert.Equal(5, Code("couple.chat", new { ouid = husband, good = index }));
        Assert.Equal(5, Code("couple.chat", new { ouid = husband, delete = index }));
        Assert.Equal(1, Code("couple.history", new { p = 0 }));

        var friendsCookie = Cookie;
        Cookie = strangerCookie;
        Assert.Equal(1, Code("couple.chat", new { log = 1, ouid = husband }));
        Cookie = husbandCookie;
        // The husband alone black-lists the friend, who then asks by the wife's id: her friendship
        // does not outweigh his refusal, and no log is handed out.
        Call("blacklist.register", new { ouid = friend });
        Cookie = friendsCookie;
        var refused = Send("couple.chat", new { log = 1, ouid = wife });
        Assert.Equal(1, refused.Int("res_code"));
        Assert.Null(refused["log"]);
    }

    /// <summary>The clock stands at nine in the morning in the village.</summary>
    [Theory]
    [InlineData("ただいま", "^おかえり")]
    [InlineData("こんばんは！", "^おはよう")]
    [InlineData("ありがとう", "どういたしまして|こちらこそ")]
    [InlineData("明日も来るね、何したい？", "どうだろう|いいと思う")]
    public void A_resident_spouse_answers_within_the_hour_and_the_farm_tells_of_it_until_the_room_is_seen(
        string said, string answered)
    {
        SignUp();
        var spouse = Setup.Marry();
        Call("couple.chat", new { log = 1, message = said });
        Wait(3600);

        // The mark is read before the chat is opened, as reading the log clears it; the last line
        // checks that.
        var log = Call("friend.list").Bool("new_chat");
        Assert.True(log);
        var page = Call("couple.chat", new { log = 1 }).List("log");
        Assert.Equal(spouse, page[0].Int("user_id"));
        Assert.Matches(answered, page[0].Text("text"));
        Assert.Equal(said, page[1].Text("text"));
        Assert.False(Call("friend.list").Bool("new_chat"));
    }

    [Fact]
    public void The_history_tells_of_the_wedding_and_the_couple_farm_work_a_page_at_a_time()
    {
        var (husband, _, wife, _) = Married();
        Setup.Run(world =>
        {
            var couple = Couple.Of(world, world.Player(husband))!;
            // Twelve lines on top of the wedding's own make 13, which fill two pages of ten,
            // newest first: "11" leads page 0.
            for (var i = 0; i < 12; i++)
            {
                var line = new CoupleHistory { Idx = i + 1, CoupleIdx = couple.Idx, UserId = husband, Text = $"{i}" };
                world.Db.Add(line);
            }
        });

        var first = Call("couple.history", new { p = 0 });
        Assert.Equal((13, 2, 0, 0), (first.Int("total_results"), first.Int("total_pages"), first.Int("page"),
            first.Int("own_part")));
        Assert.Equal("11", first.Text("history.0.text"));
        var last = Call("couple.history", new { p = 1 });
        // Page 1 holds the remaining three, so the oldest, the wedding, is at index 2.
        Assert.Equal((wife, "たろうさんとはなこさんが結婚しました"),
            (last.Int("history.2.user_id"), last.Text("history.2.text")));
        Assert.Equal(2, last.List("users").Length);
    }
}

using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Calls;
using Wendra.LocalServer.Couples.Chat;

namespace Wendra.Tests.Server;

/// <summary>The village's pace for a player in their first hour, played a minute at a time.</summary>
public sealed class NewcomerPaceTests(ITestOutputHelper output) : ServerTest
{
    /// <summary>What the village answered to the threads of the test below when it was written.</summary>
    private static readonly string[] Answers =
    [
        "0: 1 after 11 min: 肥料を使うと早く育ちますよ",
        "1: 2 after 11 min: はじめまして！よろしくお願いします♪",
        "2: 15 after 5 min: いえいえ、こちらこそありがとう！",
        "3: 3 after 10 min: わたしもそう思います♪",
        "4: 11 after 142 min: 毎日お世話するのが一番ですよ",
        "5: 3 after 150 min: はじめまして、仲良くしてくださいね",
        "6: 18 after 35 min: いえいえ、こちらこそありがとう！",
        "7: 5 after 149 min: 楽しそう！",
    ];

    [Fact]
    public void A_newcomers_request_is_accepted_their_posts_answered_and_new_threads_open_within_the_hour()
    {
        var me = SignUp();
        var stranger = Resident.All.First(resident => !resident.Welcomes).Id;
        Call("friend.request", new { tuid = stranger });
        var question = Call("board.post_topic", new { genre = 3, text = "トマトの育て方を教えてください？" }).Int("tid");
        var (residentsThread, threadWriter) = Setup.Run(world => world.Db
            .Where<Topic>($"owner_id = 0 AND writer_id <> {me} ORDER BY created_at DESC LIMIT 1")
            .Select(topic => (topic.Id, topic.WriterId)).Single());
        Call("board.post_reply", new { topic = residentsThread, text = "こんにちは！はじめて来ました" });
        var since = Clock.GetUtcNow();

        int? accepted = null, answered = null, greeted = null, opened = null;
        for (var minute = 1; minute <= 60; minute++)
        {
            Wait(60);
            Call("friend.list");
            accepted ??= Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(stranger)))
                is null ? null : minute;
            answered ??= LastReply(question) is { WriterId: not 0 } ? minute : null;
            greeted ??= LastReply(residentsThread) is { } last && last.WriterId == threadWriter ? minute : null;
            opened ??= Setup.Run(world => world.Db.Number(
                $"SELECT COUNT(*) FROM board_topics WHERE owner_id = 0 AND created_at > {since}")) > 0 ? minute : null;
        }

        output.WriteLine($"accepted {accepted}, answered {answered}, greeted {greeted}, new thread {opened} min");
        Assert.InRange(accepted ?? 99, 1, (int)FriendMoves.NewcomerAnsweredWithin.TotalMinutes);
        Assert.InRange(answered ?? 99, 1, (int)BoardMoves.NewcomerAnsweredWithin.TotalMinutes);
        Assert.InRange(greeted ?? 99, 1, (int)BoardMoves.NewcomerAnsweredWithin.TotalMinutes);
        Assert.InRange(opened ?? 99, 1, 60);
        Assert.Matches("水やり|カブ|肥料|お世話", LastReply(question)!.Text);
        // Greeted back with the greeting of the hour, nine in the morning in the village.
        Assert.StartsWith("おはよう", LastReply(residentsThread)!.Text);
    }

    [Fact]
    public void A_newcomers_present_to_a_resident_is_taken_and_returned_within_the_quarter_hour()
    {
        SignUp();
        Setup.Give(ServerItem.Crop, Turnip, 1);
        var friend = Resident.All.First(resident => resident.Welcomes);
        Call("present.send", new { tuid = friend.Id, kind = (int)ServerItem.Crop, id = Turnip });

        int? returned = null;
        for (var minute = 1; minute <= 60 && returned is null; minute++)
        {
            Wait(60);
            returned = Call("present.list").List("list").Any(present => present.Int("sender_user_id") == friend.Id)
                ? minute
                : null;
        }

        Assert.InRange(returned ?? 99, 1, (int)PresentMoves.NewcomerThankedWithin.TotalMinutes);
        Assert.Equal(1, Setup.Count(ServerItem.Crop, Turnip, friend.Id));
    }

    [Fact]
    public void A_question_in_a_threads_first_words_is_answered_in_kind()
    {
        SignUp();
        var planting = Call("board.post_topic", new { genre = 1, text = "畑をはじめました" }).Int("tid");
        Call("board.post_reply", new { topic = planting, text = "何を植えたらいいですか？" });
        Wait((int)BoardMoves.NewcomerAnsweredWithin.TotalSeconds + 60);
        Call("friend.list");
        Assert.Matches("水やり|カブ|肥料|お世話", LastReply(planting)!.Text);
    }

    [Fact]
    public void Once_the_first_day_is_over_residents_take_their_time()
    {
        SignUp();
        Wait(25 * 3600);
        var asking = Call("friend.request_list", new { type = 0, p = 0 }).List("request_users")
            .Select(user => user.Int("user_id"));
        Call("friend.request", new { tuid = Resident.All.First(r => !r.Welcomes && !asking.Contains(r.Id)).Id });
        var topic = Call("board.post_topic", new { genre = 1, text = "今日はいい天気" }).Int("tid");
        Wait(9 * 60);
        Call("friend.list");
        Assert.Equal(1, Call("friend.request_list", new { type = 1, p = 0 }).Int("total_results"));
        Assert.Null(LastReply(topic));
    }

    /// <summary>
    /// The residents' answers follow from the village's seed alone: the same threads meet the same residents, the same
    /// words and the same moments in every run. A newcomer's threads on the common board and on their own board, and
    /// then theirs and a friend's a day later, when the residents take their time, are followed for three hours each.
    /// </summary>
    [Fact]
    public void The_residents_answer_the_same_threads_with_the_same_words_at_the_same_moments()
    {
        var (_, friendsCookie, me, myCookie) = SignUpWithFriend();
        object[] posts = [new { genre = 3, text = "トマトの育て方は？" }, new { text = "はじめまして" },
            new { genre = 1, text = "ありがとう" }];
        List<(int Topic, DateTimeOffset Posted)> threads = [];
        for (var day = 0; day < 2; day++)
        {
            Cookie = myCookie;
            foreach (var post in posts)
            {
                threads.Add((Call("board.post_topic", post).Int("tid"), Clock.GetUtcNow()));
                Wait((int)Posting.ThreadPause.TotalSeconds);
            }

            Cookie = friendsCookie;
            threads.Add((Call("board.post_topic", new { ouid = me, text = "遊びに来たよ" }).Int("tid"),
                Clock.GetUtcNow()));
            Cookie = myCookie;
            for (var step = 0; step < 20; step++)
            {
                Wait(10 * 60);
                Call("user.mypage");
            }

            Wait(24 * 3600);
        }

        List<string> answers = [.. threads.Select((thread, number) => Setup.Run(world =>
        {
            var replies = world.Db.Where<Reply>($"topic_id = {thread.Topic} ORDER BY id").Select(reply =>
                $"{reply.WriterId} after {(int)(reply.CreatedAt - thread.Posted).TotalMinutes} min: {reply.Text}");
            return $"{number}: {string.Join(" / ", replies)}";
        }))];
        output.WriteLine(string.Join("\n", answers));
        Assert.Equal(Answers, answers);
    }

    private Reply? LastReply(int topic) => Setup.Run(world =>
        world.Db.Where<Reply>($"topic_id = {topic} ORDER BY id DESC LIMIT 1").SingleOrDefault());
}

/// <summary>What residents write back, by what the post says and the village's hour at which they write.</summary>
public sealed class ReplyLineTests
{
    [Theory]
    [InlineData("はじめまして！", 2, 9, "はじめまして")]
    [InlineData("おはようございます", 9, 8, "^おはよう")]
    [InlineData("ただいま〜", 9, 19, "おかえり")]
    [InlineData("こんばんは", 1, 20, "^こんばんは")]
    // A greeting read at another hour than it was written is answered with the greeting of the reader's hour.
    [InlineData("こんばんは！今日もおつかれさまでした", 1, 11, "^こんにちは")]
    [InlineData("こんにちは、今日も寒いですね", 1, 3, "^こんばんは")]
    [InlineData("おはよう！", 9, 15, "^こんにちは")]
    [InlineData("おやすみなさい", 9, 7, "^(おはよう|ゆっくり)")]
    [InlineData("お花ありがとう", 1, 12, "どういたしまして|こちらこそ")]
    [InlineData("トマトの育て方は？", 0, 12, "水やり|肥料|お世話")]
    [InlineData("はじめまして！トマトの育て方を教えてください？", 3, 12, "水やり|肥料|お世話")]
    [InlineData("よろしくお願いします、何を植えたらいいですか？", 0, 12, "カブ")]
    [InlineData("こんにちは！いま何を育てていますか？", 0, 12, "^こんにちは[！♪][^？]+$")]
    [InlineData("おすすめの壁紙ある？", 3, 12, "壁紙|家具|ソファ")]
    [InlineData("どうしたらいい？", 6, 12, "ヘルプ|迷い|お友達")]
    [InlineData("新しいドレス買った", 1, 12, "コーデ|服|おしゃれ")]
    [InlineData("週末が楽しみ", 7, 12, "楽しみ|応援|参加")]
    [InlineData("料理が好きな人集まれ", 8, 12, "趣味|教えて|好きです")]
    [InlineData("好きな人に話しかけるコツ", 0, 12, "応援|うまくいく|ドキドキ")]
    // A question is answered on what it asks, not with the answer to another question of its subject.
    [InlineData("今日は何して過ごしてますか？", 1, 14, "のんびり|過ごして")]
    [InlineData("おすすめの映画ある？", 8, 20, "映画")]
    [InlineData("好きな食べ物は何ですか？", 8, 12, "パン|甘い|おにぎり")]
    [InlineData("いつからはじめましたか？", 5, 18, "から|始めた")]
    [InlineData("レベル上げのコツを教えて", 6, 12, "畑仕事|収穫")]
    [InlineData("婚活レベルってどう上げるの？", 6, 12, "婚活ポイント|仲良く")]
    // The common board's first genre is its own, and a player's board has none.
    [InlineData("どうしたらいいかな？", 0, 12, "あいさつ|話しかけ|プレゼント")]
    [InlineData("どうしたらいいかな？", null, 12, "わからない|知りたい|くわしい")]
    public void A_reply_answers_in_kind_and_fits_a_reply(string asked, int? genre, int hour, string expected)
    {
        var at = new DateTimeOffset(2027, 1, 5, hour, 30, 0, VillageTime.Zone.BaseUtcOffset);
        for (var seed = 0; seed < 20; seed++)
        {
            var reply = ReplyLines.Answer(asked, genre, at, new Random(seed));
            Assert.Matches(expected, reply);
            Assert.InRange(reply.Length, 1, Posting.TextLimit);
            Assert.True(TypedText.IsFit(reply), reply);
        }
    }

    /// <summary>A reply says what the thread's replies so far have not, while another line answers as well.</summary>
    [Theory]
    [InlineData("ありがとう", 12, "どういたしまして♪", "いえいえ、こちらこそありがとう！")]
    [InlineData("お気に入りの帽子自慢", 12, "すてきなコーデですね！|おしゃれですね！", "その服かわいいです♪")]
    [InlineData("おすすめの作物は？", 12, "わたしはカブから始めました♪", "カブは早く育つのでおすすめです")]
    // Where every line has been written, one of them is written again.
    [InlineData("ありがとう", 12, "どういたしまして♪|いえいえ、こちらこそありがとう！", "どういたしまして|こちらこそ")]
    public void A_reply_is_not_one_that_the_thread_holds_while_another_answers(
        string asked, int hour, string written, string expected)
    {
        var at = new DateTimeOffset(2027, 1, 5, hour, 30, 0, VillageTime.Zone.BaseUtcOffset);
        for (var seed = 0; seed < 20; seed++)
            Assert.Matches(expected, ReplyLines.Answer(asked, null, at, new Random(seed), written.Split('|')));
    }
}

/// <summary>How soon the residents answer a player who is no longer new.</summary>
public sealed class ResidentPaceTests : ServerTest
{
    [Fact]
    public void A_thread_on_the_common_board_is_answered_within_three_hours_move_and_wait_together()
    {
        var me = SignUp();
        Wait((int)FriendMoves.NewcomersDay.TotalSeconds);
        List<(int Topic, DateTimeOffset Posted)> threads = [];
        for (var thread = 0; thread < 120; thread++)
        {
            threads.Add((Call("board.post_topic", new { genre = 1, text = "今日はいい天気" }).Int("tid"),
                Clock.GetUtcNow()));
            Wait((int)Posting.ThreadPause.TotalSeconds + 7 * thread);
        }

        Wait((int)BoardMoves.AnsweredWithin.TotalSeconds);
        var waits = threads.Select(thread => Setup.Run(world => world.Db
            .Where<Reply>($"topic_id = {thread.Topic} AND writer_id <> {me} ORDER BY id LIMIT 1")
            .Single().CreatedAt - thread.Posted));
        Assert.All(waits, wait => Assert.InRange(wait, TimeSpan.Zero, BoardMoves.AnsweredWithin));
    }
}

/// <summary>
/// Each resident answer with a bound comes within it, move and wait together: the wait is drawn within its bounds, and
/// the move that finds it over falls anywhere in each of its periods.
/// </summary>
public sealed class AnswerBoundTests
{
    public static TheoryData<string, Delay, double, TimeSpan> Answers => new()
    {
        { "friend.answer", FriendMoves.UsualWait, FriendMoves.AnswersEveryHours, FriendMoves.AnsweredWithin },
        {
            "friend.answer for a newcomer", FriendMoves.NewcomersWait, FriendMoves.AnswersEveryHours,
            FriendMoves.NewcomerAnsweredWithin
        },
        { "board.reply", BoardMoves.UsualWait, BoardMoves.RepliesEveryHours, BoardMoves.AnsweredWithin },
        {
            "board.reply for a newcomer", BoardMoves.NewcomersWait, BoardMoves.RepliesEveryHours,
            BoardMoves.NewcomerAnsweredWithin
        },
        { "couple.answer", MarriageMoves.AnswerWait, MarriageMoves.AnswersEveryHours, MarriageMoves.AnsweredWithin },
        { "couple.chat_answer", ChatMoves.AnswerWait, ChatMoves.AnswersEveryHours, ChatMoves.AnsweredWithin },
        { "couple.bless", default, MarriageMoves.BlessingsEveryHours, MarriageMoves.BlessedWithin },
        { "present.thank", PresentMoves.ThanksWait, PresentMoves.ThanksEveryHours, PresentMoves.TakenWithin },
        {
            "present.thank for a newcomer", PresentMoves.NewcomersWait, PresentMoves.ThanksEveryHours,
            PresentMoves.NewcomerThankedWithin
        },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_resident_answers_within_the_bound_that_the_village_gives(
        string answer, Delay wait, double everyHours, TimeSpan within)
    {
        var period = (long)(everyHours * 3600);
        var dice = new Random(answer.Length);
        var longest = TimeSpan.Zero;
        for (var draw = 0; draw < 20_000; draw++)
        {
            var since = dice.NextInt64(10 * period);
            var over = since + (long)wait.Shortest.TotalSeconds
                + (60 * dice.Next((int)(wait.Longest - wait.Shortest).TotalMinutes + 1));
            // The move of the period that holds the end of the wait, else the next one's.
            var slot = over / period;
            var at = (slot * period) + dice.NextInt64(period);
            if (at < over)
                at = ((slot + 1) * period) + dice.NextInt64(period);
            longest = TimeSpan.FromSeconds(Math.Max(longest.TotalSeconds, at - since));
        }

        Assert.True(longest <= within, $"{answer} came after {longest}, past {within}");
    }
}

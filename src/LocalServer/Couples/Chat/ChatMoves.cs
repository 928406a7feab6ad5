using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Couples.Chat;

/// <summary>
/// A resident spouse writes in the couple's chat: an answer to the player's last words within the hour, often with a
/// good for them, and now and then a few words of their own.
/// </summary>
public static class ChatMoves
{
    /// <summary>A spouse answers the player's last words within the hour, move and wait together.</summary>
    public static readonly TimeSpan AnsweredWithin = TimeSpan.FromHours(1);

    /// <summary>How often a resident spouse looks for words to answer.</summary>
    public const double AnswersEveryHours = 0.25;

    public static readonly Delay AnswerWait = Delay.Within(TimeSpan.FromMinutes(3), AnsweredWithin, AnswersEveryHours);

    /// <summary>A spouse who has heard nothing for so long starts talking.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromHours(20);

    /// <summary>How many of a spouse's last lines they do not say again while other words fit.</summary>
    public const int LatelyWritten = 4;

    private const int GoodPercent = 60;
    private const int GreetingPercent = 50;

    /// <summary>What answers a greeting, thanks, fond words or a question, at the spouse's hour.</summary>
    private static readonly (string[] Words, Line[] Answers)[] Replies =
    [
        (GreetingWords.OfTheHour,
        [
            new("おはよう！今日もよろしくね", Fit.Morning), new("こんにちは！会えてうれしいな", Fit.Daytime),
            new("こんばんは！今日もおつかれさま", Fit.Evening | Fit.Night),
        ]),
        (GreetingWords.GoodNight,
        [
            new("おやすみ♪また明日ね", Fit.Evening | Fit.Night), new("おはよう！よく眠れた？", Fit.Morning),
            new("ゆっくり休めたかな♪", Fit.Daytime),
        ]),
        (GreetingWords.Home, ["おかえり！待ってたよ♪", "おかえりなさい、おつかれさま！"]),
        (GreetingWords.Thanks, ["どういたしまして♪", "こちらこそありがとう！"]),
        (GreetingWords.WellDone, ["おつかれさま！ゆっくり休んでね"]),
        (["好き", "かわいい", "かっこいい", "すてき"], ["えへへ、照れちゃうな", "ありがとう♪うれしいな"]),
        (["？", "?"], ["うーん、どうだろう？一緒に考えよう", "うん、いいと思うよ♪"]),
    ];

    /// <summary>What answers anything else.</summary>
    private static readonly Line[] Answers =
    [
        "うんうん、そうだね！",
        new("今日もおつかれさま！", Fit.Evening | Fit.Night),
        "牧場のお世話、いつも助かってるよ",
        "また一緒に収穫しようね",
        "それ、すごくいいね！",
        "明日も会いに来てね♪",
    ];

    private static readonly Line[] Greetings =
    [
        new("おはよう！今日もよろしくね", Fit.Morning),
        new("お昼ごはん、もう食べた？", Fit.Daytime),
        new("こんばんは！今日はどんな一日だった？", Fit.Evening),
        new("まだ起きてる？", Fit.Night),
        "畑の様子を見てきたよ",
        "なにしてるのかな？",
        "今度カップル牧場で会おうね♪",
        "お水やっておいたよ！",
    ];

    [Move("couple.chat_answer", EveryHours = AnswersEveryHours)]
    private static void Answer(Move move)
    {
        foreach (var (player, couple, spouse, newest) in Chats(move))
        {
            if (newest is null || newest.UserId != player.Id)
                continue;
            // Words taken back before the spouse came to read them are not answered, but the player's words before
            // them still are.
            var last = newest.Status == ChatStatus.Shown ? newest : Unanswered(move, couple, player);
            if (last is null)
                continue;
            var dice = move.AfterWait(last.WrittenAt, AnswerWait, "couple.chat_answer", last.Idx);
            if (dice is null)
                continue;
            if (dice.Next(100) < GoodPercent)
                last.Good = 1;
            var lately = Lately(move, couple, spouse);
            var answer = Line.Answering(Replies, last.Text, move.At, dice, lately)
                ?? Line.Pick(Answers, move.At, dice, lately);
            Write(move, couple, spouse, answer);
        }
    }

    [Move("couple.chat_greet", EveryHours = 12)]
    private static void Greet(Move move)
    {
        foreach (var (_, couple, spouse, newest) in Chats(move))
        {
            // A line dated ahead, by a clock set back since, keeps the chat no livelier, as on the common board.
            var isQuiet = newest is null || newest.WrittenAt > move.At || move.At - newest.WrittenAt >= Quiet;
            if (isQuiet && move.Chance(GreetingPercent))
                Write(move, couple, spouse, Line.Pick(Greetings, move.At, move.Dice, Lately(move, couple, spouse)));
        }
    }

    /// <summary>
    /// The player's last words still shown, when the spouse has written nothing since: null when the spouse had the
    /// last word, or the player took back all they said after it.
    /// </summary>
    private static ChatMessage? Unanswered(Move move, Couple couple, Player player) =>
        move.World.Db.Where<ChatMessage>($"""
            couple_idx = {couple.Idx} AND (status = {(int)ChatStatus.Shown} OR user_id <> {player.Id})
            ORDER BY idx DESC LIMIT 1
            """).FirstOrDefault() is { } last && last.UserId == player.Id ? last : null;

    /// <summary>
    /// The spouse's last lines in the chat, which they do not say again so soon: a chat read day after day would
    /// otherwise show the same few words over and over.
    /// </summary>
    private static HashSet<string> Lately(Move move, Couple couple, Player spouse) => [.. move.World.Db.Select($"""
        SELECT text FROM couple_chats WHERE couple_idx = {couple.Idx} AND user_id = {spouse.Id}
        ORDER BY idx DESC LIMIT {LatelyWritten}
        """, row => row.Text(0))];

    /// <summary>The chats of the married players with a resident spouse, each with its newest message.</summary>
    private static IEnumerable<(Player Player, Couple Couple, Player Spouse, ChatMessage? Newest)> Chats(Move move) =>
        Couple.WithResidents(move).Select(chat =>
            (chat.Player, chat.Couple, chat.Spouse, ChatMessage.Newest(move.World, chat.Couple)));

    private static void Write(Move move, Couple couple, Player spouse, string text)
    {
        ChatMessage.Write(move.World, couple, spouse, text);
        ChatVisit.Note(move.World, couple, spouse);
        spouse.LastLoginAt = move.At;
    }
}

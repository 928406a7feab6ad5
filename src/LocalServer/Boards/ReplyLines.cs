using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Boards;

/// <summary>
/// What a resident says back to a post: a greeting for a greeting, of the hour at which the resident writes, thanks
/// for thanks, and for a question an answer to what it asks, else about its subject, else a word on its subject. The
/// subject is found from the post's words, else the common board's genre.
/// </summary>
public static class ReplyLines
{
    private enum Subject { Any, Love, Daily, Friends, Farm, Fashion, Room, Help, Events, Hobby }

    /// <summary>
    /// The words that tell a subject, looked for in this order: a pastime named goes before love's "好きな人", which
    /// "料理が好きな人" holds too.
    /// </summary>
    private static readonly (Subject Subject, string[] Words)[] SubjectWords =
    [
        (Subject.Farm, ["畑", "作物", "野菜", "トマト", "カブ", "収穫", "水やり", "タネ", "種", "植え", "ニワトリ", "牛", "動物",
            "どうぶつ", "肥料", "育て", "虫", "牧場"]),
        (Subject.Fashion, ["服", "コーデ", "帽子", "おしゃれ", "アバター", "髪", "靴", "ドレス"]),
        (Subject.Room, ["部屋", "インテリア", "壁紙", "家具", "模様替え", "床", "ソファ"]),
        (Subject.Hobby, ["料理", "読書", "本", "音楽", "映画", "ゲーム", "歌", "散歩"]),
        (Subject.Love, ["デート", "好きな人", "恋", "結婚", "プロポーズ", "カップル", "婚活", "片思い"]),
        (Subject.Events, ["コンテスト", "イベント", "セール", "ランキング", "エントリー", "フェス", "応援"]),
        (Subject.Help, ["レベル", "倉庫", "コツ", "やり方", "わからない", "分からない", "お返し", "ダイヤ", "HP"]),
        (Subject.Friends, ["友達", "仲良く", "仲間", "フレンド", "募集"]),
        (Subject.Daily, ["今日", "朝", "夜", "雨", "晴れ", "仕事", "学校", "ごはん", "ご飯", "眠"]),
    ];

    /// <summary>The common board's genres, by their numbers, as subjects.</summary>
    private static readonly Subject[] Genres =
    [
        Subject.Love, Subject.Daily, Subject.Friends, Subject.Farm, Subject.Fashion, Subject.Room, Subject.Help,
        Subject.Events, Subject.Hobby, Subject.Daily,
    ];

    /// <summary>
    /// Greetings and what answers them, the first word found deciding. A greeting of the hour is answered with the
    /// greeting of the hour at which the resident reads it, which is later than it was written.
    /// </summary>
    private static readonly (string[] Words, Line[] Answers)[] Greetings =
    [
        (["はじめまして", "初めまして"], ["はじめまして！よろしくお願いします♪", "はじめまして、仲良くしてくださいね"]),
        (["よろしく"], ["こちらこそよろしくお願いします！", "よろしくです♪仲良くしましょう"]),
        (GreetingWords.OfTheHour,
        [
            new("おはようございます！今日もがんばりましょう", Fit.Morning), new("おはようございます♪いい朝ですね", Fit.Morning),
            new("こんにちは！お元気ですか？", Fit.Daytime), new("こんにちは♪ゆっくりしていってね", Fit.Daytime),
            new("こんばんは！今日もおつかれさまです", Fit.Evening | Fit.Night), new("こんばんは♪", Fit.Evening | Fit.Night),
        ]),
        (GreetingWords.GoodNight,
        [
            new("おやすみなさい、また明日！", Fit.Evening | Fit.Night), new("おやすみなさい♪いい夢を", Fit.Evening | Fit.Night),
            new("おはようございます！よく眠れたかな♪", Fit.Morning), new("ゆっくり休めたかな♪", Fit.Morning | Fit.Daytime),
        ]),
        (GreetingWords.Home, ["おかえりなさい！", "おかえりなさい、おつかれさまです"]),
        (GreetingWords.Thanks, ["どういたしまして♪", "いえいえ、こちらこそありがとう！"]),
        (GreetingWords.WellDone, ["おつかれさまです！ゆっくり休んでね", "おつかれさまでした♪"]),
    ];

    private static readonly string[] QuestionMarks = ["？", "?", "教えて", "どう", "どこ", "なに", "何"];

    /// <summary>What answers a question about one thing, by the words that ask it, before its subject.</summary>
    private static readonly (string[] Words, string[] Answers)[] Asked =
    [
        (["いつから", "いつ始め", "いつはじめ"], ["わたしは去年の春からです♪", "わたしもまだ始めたばかりです"]),
        (["何して", "なにして", "過ごし"], ["家でのんびりしてました", "今日は畑で過ごしてます"]),
        (["ごはん", "ご飯", "食べ"], ["わたしはパンとコーヒーです♪", "甘いものに目がないです", "おにぎりがいちばんです"]),
        (["映画"], ["この前見た映画、泣けました", "アニメ映画をよく見ます♪"]),
        (["音楽", "曲", "歌"], ["ピアノの曲をよく聴きます", "歌うのが好きです♪"]),
        (["読書", "本を", "本は", "好きな本", "おすすめの本"], ["わたしはミステリーが好きです", "寝る前に少しずつ読んでます"]),
        (["料理", "お菓子"], ["最近はお菓子作りにはまってます", "カレーなら得意です♪"]),
        (["婚活"], ["掲示板やプレゼントで婚活ポイントがたまりますよ", "毎日お友達と仲良くすると上がりますよ"]),
        (["レベル", "経験値"], ["畑仕事を毎日するとすぐ上がりますよ", "収穫をこまめにすると早いですよ"]),
        (["倉庫"], ["倉庫拡張で広げられますよ", "いらないものは売ると空きますよ"]),
        (["お返し"], ["お返しは作物で十分ですよ", "気持ちがうれしいので何でもいいですよ"]),
        (["何を植え", "何を育て", "おすすめの作物", "作物のおすすめ"], ["わたしはカブから始めました♪", "カブは早く育つのでおすすめです"]),
    ];

    /// <summary>What answers any question on a subject.</summary>
    private static readonly Dictionary<Subject, string[]> Answers = new()
    {
        [Subject.Farm] = ["こまめに水やりすると早く育ちますよ", "肥料を使うと早く育ちますよ", "毎日お世話するのが一番ですよ"],
        [Subject.Fashion] = ["ショップの新作がかわいいですよ", "帽子をかえるだけで雰囲気が変わります", "わたしは色をそろえるのが好き"],
        [Subject.Room] = ["壁紙を明るくすると広く見えますよ", "家具は少なめがすっきりします", "ソファを置くと落ち着きますよ"],
        [Subject.Love] = ["まずはあいさつからですね♪", "毎日話しかけると仲良くなれますよ", "プレゼントを贈ると喜ばれますよ"],
        [Subject.Daily] = ["家でのんびりしてました", "今日は畑で過ごしてます", "わたしはいつもどおりです♪"],
        [Subject.Friends] = ["ぜひ友達になりましょう！", "わたしでよければ申請しますね", "いつでも遊びに来てください"],
        [Subject.Help] = ["ヘルプにくわしく書いてありますよ", "わたしも最初は迷いました", "お友達に聞くのもいいですよ"],
        [Subject.Events] = ["わたしも参加してます！", "週末のセールがねらい目ですよ", "応援しあいましょう♪"],
        [Subject.Hobby] = ["いろいろ試すのが楽しいですよ", "わたしは散歩が好きです♪", "趣味の話、もっと聞きたいです"],
        [Subject.Any] = ["わたしもよくわからないです…", "いい質問ですね、わたしも知りたい", "くわしい人いないかな？"],
    };

    private static readonly Dictionary<Subject, string[]> Remarks = new()
    {
        [Subject.Farm] = ["畑が元気だとうれしいですよね", "収穫おめでとうございます！", "わたしも畑がんばります"],
        [Subject.Fashion] = ["すてきなコーデですね！", "その服かわいいです♪", "おしゃれですね！"],
        [Subject.Room] = ["すてきなお部屋ですね", "今度遊びに行きますね♪", "いい雰囲気ですね！"],
        [Subject.Love] = ["応援してます！", "うまくいくといいですね♪", "ドキドキしますね"],
        [Subject.Daily] = ["いい一日になりますように", "わかります、そういう日ありますよね", "楽しそう！"],
        [Subject.Friends] = ["仲良くしてくださいね！", "わたしもお友達募集中です♪", "よろしくお願いします！"],
        [Subject.Help] = ["わたしもそれで困ったことあります", "がんばってください！", "少しずつ慣れますよ"],
        [Subject.Events] = ["楽しみですね！", "がんばってください、応援してます", "わたしも参加します♪"],
        [Subject.Hobby] = ["いい趣味ですね！", "今度教えてください", "わたしも好きです♪"],
        [Subject.Any] = ["いいですね！", "わたしもそう思います♪", "すてきですね", "楽しそう！", "おつかれさまです"],
    };

    /// <summary>
    /// A reply written <paramref name="at"/> to <paramref name="asked"/>, in a thread of the common board's
    /// <paramref name="genre"/>, or on a player's board where it is null, and none of the thread's replies so far,
    /// <paramref name="written"/>, while another line answers as well.
    /// </summary>
    public static string Answer(
        string asked, int? genre, DateTimeOffset at, Random dice, IReadOnlyCollection<string>? written = null)
    {
        var greeting = Line.Answering(Greetings, asked, at, dice, written);
        var isQuestion = QuestionMarks.Any(asked.Contains);
        if (greeting is not null && !isQuestion)
            return greeting;
        var subject = SubjectWords.FirstOrDefault(each => each.Words.Any(asked.Contains)).Subject;
        if (subject == Subject.Any && genre is >= 0 && genre < Genres.Length)
            subject = Genres[genre.Value];
        var lines = !isQuestion ? Remarks[subject]
            : Asked.FirstOrDefault(each => each.Words.Any(asked.Contains)).Answers ?? Answers[subject];
        List<string> fresh = [.. lines.Where(line => written?.Contains(line) != true)];
        List<string> from = fresh.Count > 0 ? fresh : [.. lines];
        var line = from[dice.Next(from.Count)];
        // A greeting with a question is greeted back before the answer, when both fit in one reply: only its first
        // words, as a question of its own ("お元気ですか？") would ask the player back before answering them.
        if (greeting is null)
            return line;
        var closed = greeting.IndexOfAny(['！', '♪', '。']);
        var opening = closed >= 0 ? greeting[..(closed + 1)] : greeting;
        // A greeting that ends on no mark of its own is closed before the answer runs on.
        var joined = "！♪？。".Contains(opening[^1], StringComparison.Ordinal) ? opening + line : $"{opening}！{line}";
        return joined.Length <= Posting.TextLimit ? joined : line;
    }
}

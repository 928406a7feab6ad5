using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Boards;

/// <summary>
/// What residents write: thread titles by genre and topics on boards, each at the hours, seasons and days it fits.
/// Every genre has a title for any moment. What a resident tells of their farm, its harvest and its hens, is of their
/// own farm.
/// </summary>
internal static class BoardLines
{
    /// <summary>The genre of love's worries, which residents who are married leave to the single.</summary>
    public const int LoveGenre = 0;

    private const string Harvest = "トマトがたくさん採れました", OwnHarvest = "カブがたくさん採れました";

    private const string Hens = "ニワトリが卵を産みました", NoHens = "動物たちが元気です";

    private const int Hen = 101;

    public static readonly Dictionary<int, Line[]> Titles = new()
    {
        [0] = ["好きな人に話しかけるコツ", "初デートはどこがいい？", "プロポーズの言葉を考え中"],
        [1] =
        [
            new("今日あったうれしいこと", Fit.Evening | Fit.Night), new("みんなの朝ごはん教えて", Fit.Morning),
            "雨の日の過ごし方", new("お昼ごはん何にしよう", Fit.Daytime),
        ],
        [2] = ["毎日ログインの方、友達になろう", "のんびり仲良くしてください", "水やり仲間募集です"],
        [3] = [Harvest, "ニワトリの育て方", "おすすめの作物は？"],
        [4] =
        [
            new("春のおしゃれコーデ", Fit.Spring), new("夏のおしゃれコーデ", Fit.Summer),
            new("秋のおしゃれコーデ", Fit.Autumn), new("冬のおしゃれコーデ", Fit.Winter), "お気に入りの帽子自慢",
            "カップルでおそろい服",
        ],
        [5] = ["お部屋の模様替えしました", "カフェ風インテリア", "壁紙どれがいいかな"],
        [6] = ["レベル上げのコツを教えて", "倉庫がすぐいっぱいに", "プレゼントのお返しって？"],
        [7] =
        [
            "コンテストにエントリーしました", new("週末のセールが楽しみ", Fit.Weekdays),
            new("セールで何を買いましたか？", Fit.Weekend), "イベント参加した人いる？",
        ],
        [8] = ["料理が好きな人集まれ", "読書の時間", "おすすめの音楽"],
        [9] =
        [
            new("今日もがんばります", Fit.Morning), new("おやすみなさい", Fit.Night),
            new("ただいま帰りました", Fit.Evening), new("お昼休みです", Fit.Daytime),
        ],
    };

    /// <summary>What a resident writes on a board, their own when the village opens and their friends' later.</summary>
    public static readonly Line[] Topics =
    [
        new("今日も畑仕事がんばります！", Fit.Morning), "新しいお洋服を買いました♪", "お部屋を見に来てくださいね",
        Hens, "いつも仲良くしてくれてありがとう", "最近ちょっと忙しいです",
        new("おはようございます！いい朝ですね", Fit.Morning), new("こんばんは、今日もおつかれさまです", Fit.Evening),
        new("夜ふかししちゃいました", Fit.Night), new("お昼休みにのぞきに来ました♪", Fit.Daytime),
        OwnHarvest, "また牧場に遊びに行きますね", "畑の野菜が元気に育っています",
        "新しい家具がほしいな", new("春の花がきれいですね", Fit.Spring),
        new("暑い日が続きますね、水やりは朝がいいですよ", Fit.Summer), new("秋の収穫、がんばりましょう", Fit.Autumn),
        new("寒くなりましたね、かぜに気をつけて", Fit.Winter),
    ];

    /// <summary>The titles of a genre as the resident <paramref name="writer"/> writes them, in their order.</summary>
    public static IEnumerable<Line> TitlesOf(int genre, Player writer) =>
        Titles[genre].Select(line => Of(line, writer));

    /// <summary>The topics as the resident <paramref name="writer"/> writes them, in their order.</summary>
    public static IEnumerable<Line> TopicsOf(Player writer) => Topics.Select(line => Of(line, writer));

    private static Line Of(Line line, Player writer)
    {
        if (Resident.Of(writer) is not { } resident)
            return line;
        return line.Text switch
        {
            Harvest or OwnHarvest => line with { Text = $"{Masters.Crops[resident.Crops.First()].Name}がたくさん採れました" },
            Hens when !resident.Farm.Pens.Any(pen => pen.Animals.Contains(Hen)) => line with { Text = NoHens },
            _ => line,
        };
    }
}

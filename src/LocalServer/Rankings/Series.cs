namespace Wendra.LocalServer.Rankings;

/// <summary>What a ranking counts; each ranking belongs to one, which gives its rules and prizes.</summary>
public enum RankingSeries
{
    WeeklySales = 0,
    PastEvent = 1,
    FarmFestival = 2,
    FashionContest = 3,
    CoupleContest = 4,
    CoupleWeek = 5,
    InteriorContest = 6,
}

/// <summary>The prizes of the ranks after the previous group's last rank, up to <see cref="Rank"/>.</summary>
public sealed record PrizeGroup(int Rank, Goods[] Items);

/// <summary>The rules, the prizes and the kind of entrant of one series of rankings.</summary>
public sealed record SeriesRules(string Rule, PrizeGroup[] Prizes, RankingInfoKind Kind = RankingInfoKind.None)
{
    /// <summary>Most rankings rank players alone; a couple ranking ranks couples.</summary>
    public const int SingleUnit = 0, CoupleUnit = 1;

    public int Unit { get; init; } = SingleUnit;

    /// <summary>Whether the series' rankings are events; the weeks' sales and couples are regular.</summary>
    public bool Special { get; init; } = true;

    /// <summary>The picture of the series' banner, as the picture server serves it.</summary>
    public string Banner { get; init; } = "banner/ranking_event.png";

    /// <summary>The rule of the yells, as the rules of the contests that count them tell it.</summary>
    private const string YellRule = "エールは1日10回、同じ人には2回まで送れます。";

    /// <summary>The prizes of the contests that players enter alone, for a room or for an outfit.</summary>
    private static readonly PrizeGroup[] ContestPrizes =
    [
        new(1, [new(ItemKind.Gold, 0, 100)]),
        new(3, [new(ItemKind.Gold, 0, 50)]),
        new(10, [new(ItemKind.Gold, 0, 20), new(ItemKind.Money, 0, 5000)]),
        new(30, [new(ItemKind.Money, 0, 3000)]),
    ];

    private static readonly Dictionary<RankingSeries, SeriesRules> Table = new()
    {
        [RankingSeries.WeeklySales] = new(
            "月曜日から日曜日までの1週間に、作物や生産物を売って得たお金の合計で競います。\n" +
            "順位は毎週月曜日の0時に確定し、上位の方には賞品をお贈りします。\n" +
            "結果画面から賞品を受け取ってください。",
            [
                new(1, [new(ItemKind.Gold, 0, 50), new(ItemKind.Money, 0, 30000)]),
                new(3, [new(ItemKind.Gold, 0, 30), new(ItemKind.Money, 0, 10000)]),
                new(10, [new(ItemKind.Gold, 0, 10)]),
                new(30, [new(ItemKind.Money, 0, 3000)]),
            ]) { Special = false, Banner = "banner/ranking_sales.png" },
        [RankingSeries.PastEvent] = new(
            "村の開かれる前に行われたイベントです。村の住人たちが参加しました。",
            [
                new(1, [new(ItemKind.Gold, 0, 30)]),
                new(10, [new(ItemKind.Gold, 0, 10)]),
            ]),
        [RankingSeries.FarmFestival] = new(
            "木曜日から日曜日までの4日間、農園でのお仕事の量で競います。\n" +
            "収穫と出荷は5ポイント、そのほかのお仕事は1ポイントです。\n" +
            "集計後、月曜日から水曜日までに結果画面から賞品を受け取ってください。",
            [
                new(1, [new(ItemKind.Gold, 0, 100)]),
                new(2, [new(ItemKind.Gold, 0, 50)]),
                new(3, [new(ItemKind.Gold, 0, 30)]),
                new(10, [new(ItemKind.Gold, 0, 10), new(ItemKind.Money, 0, 5000)]),
                new(50, [new(ItemKind.Money, 0, 2000)]),
            ]) { Banner = "banner/ranking_festival.png" },
        [RankingSeries.CoupleWeek] = new(
            "月曜日から日曜日までの1週間、夫婦でカップル牧場のお仕事をした量で競います。\n" +
            "収穫と出荷は5ポイント、そのほかのお仕事は1ポイントで、夫婦二人の合計です。\n" +
            "賞品は二人ともに贈られます。結果画面から受け取ってください。",
            [
                new(1, [new(ItemKind.Gold, 0, 50)]),
                new(3, [new(ItemKind.Gold, 0, 20)]),
                new(10, [new(ItemKind.Money, 0, 5000)]),
            ]) { Unit = CoupleUnit, Special = false, Banner = "banner/ranking_couple.png" },
        [RankingSeries.InteriorContest] = new(
            "毎月1日から14日まで、お部屋のすてきさを競うコンテストです。\n" +
            "お部屋を訪れた人からもらったエールの数で順位が決まります。\n" +
            YellRule + "結果画面から賞品を受け取ってください。",
            ContestPrizes,
            RankingInfoKind.Interior) { Banner = "banner/ranking_interior.png" },
        [RankingSeries.FashionContest] = new(
            "月曜日から日曜日までの1週間、コーデを競うコンテストです。\n" +
            "土曜日までにエントリーして、みんなからエールをもらいましょう。\n" +
            "もらったエールの数で順位が決まります。" + YellRule,
            ContestPrizes,
            RankingInfoKind.Avatar) { Banner = "banner/contest.png" },
        [RankingSeries.CoupleContest] = new(
            "月曜日から日曜日までの1週間、夫婦そろってのコーデを競うコンテストです。\n" +
            "結婚している方は、夫婦のどちらかがエントリーすると二人で参加します。\n" +
            "もらったエールの数で順位が決まり、賞品は二人ともに贈られます。",
            [
                new(1, [new(ItemKind.Gold, 0, 100)]),
                new(5, [new(ItemKind.Gold, 0, 30)]),
                new(20, [new(ItemKind.Money, 0, 5000)]),
            ],
            RankingInfoKind.Avatar) { Unit = CoupleUnit, Banner = "banner/contest_couple.png" },
    };

    public static SeriesRules Of(RankingSeries series) => Table[series];

    /// <summary>The prizes for a final rank; none past the last group or without a rank.</summary>
    public Goods[] PrizesFor(int rank) =>
        rank <= 0 ? [] : Array.Find(Prizes, group => rank <= group.Rank)?.Items ?? [];
}

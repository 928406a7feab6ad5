namespace Wendra.LocalServer.Gacha;

/// <summary>One way to pay for a draw: a product of a normal gacha, or an entry of one step of a step gacha.</summary>
/// <param name="Id">The product's id, the same nowhere else; 0 for the entries of a step.</param>
public sealed record Offer(int Id, int SubId, string Name, bool Diamonds, int Price, int PrizeCount, int Algt = 0);

/// <summary>One prize and its weight within its rarity; a new one is marked so for the month.</summary>
public sealed record Prize(ItemKind Kind, int Id, int Rarity, int Count = 1, int Weight = 1, bool New = false);

/// <summary>An interior item of a gacha's sample room, in slot <paramref name="X"/> of its row.</summary>
public sealed record SamplePiece(int X, int ItemId);

/// <summary>
/// A running gacha: a normal one sells <see cref="Products"/>, a step gacha one step at a time. A gacha of room items
/// shows a furnished <see cref="Room"/> in place of its picture.
/// </summary>
public sealed record GachaKind(
    int Id, string Name, int Type, Sex? Sex, bool Limited, int[] Outfit, Offer[] Products, Offer[][] Steps,
    Prize[] Prizes, string Text, SamplePiece[]? Room = null)
{
    public const int Normal = 0;
    public const int Stepped = 1;
}

/// <summary>A product on sale and the gacha that sells it.</summary>
public readonly record struct GachaOffer(GachaKind Gacha, Offer Product);

/// <summary>The gachas that run, and the chances of each rarity.</summary>
public static class Gachas
{
    /// <summary>Per mille of each rarity, from normal to the rarest.</summary>
    public static readonly int[] RarityPerMille = [600, 250, 120, 30];

    private static readonly Prize Resort = new(ItemKind.ResortFarm, 1, 3);

    public static readonly GachaKind[] All =
    [
        new(1, "春のおでかけガチャ（女性用）", GachaKind.Normal, Sex.Woman, true, [5100510, 9100020, 8100000],
            [new(101, 0, "1回", true, 50, 1, Algt: 1), new(102, 1, "10連", true, 500, 10)], [],
            [
                new(ItemKind.Avatar, 5100510, 3), new(ItemKind.Avatar, 5100520, 3), Resort,
                new(ItemKind.Avatar, 9100020, 2), new(ItemKind.Avatar, 10100000, 2), new(ItemKind.Avatar, 5100500, 2),
                new(ItemKind.Avatar, 9100010, 1), new(ItemKind.Avatar, 6100100, 1), new(ItemKind.Avatar, 12200010, 1),
                new(ItemKind.Avatar, 9200020, 0), new(ItemKind.Avatar, 6100090, 0), new(ItemKind.Avatar, 5100080, 0),
                new(ItemKind.Avatar, 7200010, 0), new(ItemKind.Money, 0, 0, Count: 500),
            ],
            "春の新作コーデが登場！\nSSレアにはリゾート農園も入っているよ。"),
        new(2, "野良しごとガチャ（男性用）", GachaKind.Normal, Sex.Man, true, [5000500, 9200000, 8200030],
            [new(201, 0, "1回", true, 50, 1, Algt: 1), new(202, 1, "10連", true, 500, 10)], [],
            [
                new(ItemKind.Avatar, 5000500, 3), new(ItemKind.Avatar, 14200000, 3), Resort,
                new(ItemKind.Avatar, 9200000, 2), new(ItemKind.Avatar, 8200030, 2), new(ItemKind.Avatar, 5000020, 2),
                new(ItemKind.Avatar, 6000010, 1), new(ItemKind.Avatar, 10200010, 1), new(ItemKind.Avatar, 9200010, 1),
                new(ItemKind.Avatar, 5200010, 0), new(ItemKind.Avatar, 6200000, 0), new(ItemKind.Avatar, 8200010, 0),
                new(ItemKind.Avatar, 13200000, 0), new(ItemKind.Money, 0, 0, Count: 500),
            ],
            "畑しごとがはかどる男性向けコーデ。\n天使のはねはSSレア！"),
        new(3, "ステップアップガチャ（女性用）", GachaKind.Stepped, Sex.Woman, false, [5100090, 6100090, 9100010],
            [],
            [
                [new(0, 0, "1回", true, 30, 1), new(0, 1, "5連", true, 150, 5)],
                [new(0, 0, "1回", true, 40, 1), new(0, 1, "5連", true, 200, 5)],
                [new(0, 0, "1回", true, 50, 1), new(0, 1, "10連", true, 450, 10)],
            ],
            [
                new(ItemKind.Avatar, 14200000, 3), new(ItemKind.Avatar, 5100090, 2), new(ItemKind.Avatar, 9100010, 2),
                new(ItemKind.Avatar, 6100090, 1), new(ItemKind.Avatar, 9200010, 1), new(ItemKind.Avatar, 9200030, 1),
                new(ItemKind.Avatar, 5100080, 0), new(ItemKind.Avatar, 7200010, 0), new(ItemKind.Avatar, 9200020, 0),
            ],
            "引くたびにおトクになるステップアップ。\n3段目は10連！"),
        new(4, "マリーガチャ（男性用）", GachaKind.Normal, Sex.Man, false, [5200020, 6200000, 9200010],
            [new(401, 0, "1回", false, 1000, 1), new(402, 1, "10回", false, 10000, 10)], [],
            [
                new(ItemKind.Avatar, 5200500, 3), new(ItemKind.Avatar, 5200020, 2), new(ItemKind.Avatar, 9200020, 2),
                new(ItemKind.Avatar, 6200000, 1), new(ItemKind.Avatar, 8200010, 1), new(ItemKind.Avatar, 12200000, 1),
                new(ItemKind.Avatar, 5200000, 0), new(ItemKind.Avatar, 7200010, 0), new(ItemKind.Avatar, 13200010, 0),
            ],
            "マリーで引けるいつものガチャ。"),
        new(5, "マリーガチャ（女性用）", GachaKind.Normal, Sex.Woman, false, [5200010, 6100080, 9200030],
            [new(501, 0, "1回", false, 1000, 1), new(502, 1, "10回", false, 10000, 10)], [],
            [
                new(ItemKind.Avatar, 5200500, 3), new(ItemKind.Avatar, 5200010, 2), new(ItemKind.Avatar, 9200030, 2),
                new(ItemKind.Avatar, 6100090, 1), new(ItemKind.Avatar, 8200020, 1), new(ItemKind.Avatar, 12200010, 1),
                new(ItemKind.Avatar, 5200000, 0), new(ItemKind.Avatar, 7200010, 0), new(ItemKind.Avatar, 13200000, 0),
            ],
            "マリーで引けるいつものガチャ。"),
        new(6, "おへやもようがえガチャ", GachaKind.Normal, null, true, [],
            [new(601, 0, "1回", true, 30, 1, Algt: 1), new(602, 1, "10連", true, 300, 10)], [],
            [
                new(ItemKind.Interior, 3000004, 3, New: true), new(ItemKind.Interior, 4000007, 3, New: true),
                new(ItemKind.Object, 301, 3),
                new(ItemKind.Interior, 4000006, 2), new(ItemKind.Interior, 5000006, 2),
                new(ItemKind.Interior, 1000002, 2), new(ItemKind.Object, 7, 2),
                new(ItemKind.Interior, 7000002, 1), new(ItemKind.Interior, 6000003, 1),
                new(ItemKind.Interior, 5000002, 1), new(ItemKind.Interior, 3000001, 1), new(ItemKind.Object, 3, 1),
                new(ItemKind.Interior, 4000001, 0), new(ItemKind.Interior, 4000002, 0),
                new(ItemKind.Interior, 5000001, 0), new(ItemKind.Money, 0, 0, Count: 300),
            ],
            "お部屋を彩る家具がそろったガチャ。\nSSレアはシャンデリアとピアノ！",
            [
                new(0, 1000002), new(0, 7000002), new(0, 6000003), new(3, 3000004), new(1, 5000006),
                new(5, 5000002), new(2, 4000006), new(5, 4000007), new(0, 4000001),
            ]),
    ];

    public static GachaKind? Find(int id) => Array.Find(All, gacha => gacha.Id == id);

    /// <summary>The gacha that sells a product, with the product.</summary>
    public static GachaOffer? FindProduct(int pid, int sub) =>
        All.SelectMany(gacha => gacha.Products.Select(product => new GachaOffer(gacha, product)))
            .Where(offer => offer.Product.Id == pid && offer.Product.SubId == sub)
            .Select(offer => (GachaOffer?)offer)
            .FirstOrDefault();

    /// <summary>Draws one prize: a rarity by its chance, then a prize of that rarity by weight.</summary>
    public static Prize Draw(GachaKind gacha, Random dice)
    {
        var roll = dice.Next(RarityPerMille.Sum());
        var rarity = 0;
        while (roll >= RarityPerMille[rarity])
            roll -= RarityPerMille[rarity++];

        // A rarity without prizes in this gacha falls to the nearest lower one that has some.
        var pool = gacha.Prizes.Where(prize => prize.Rarity <= rarity).GroupBy(prize => prize.Rarity)
            .OrderByDescending(group => group.Key).First().ToList();
        var pick = dice.Next(pool.Sum(prize => prize.Weight));
        foreach (var prize in pool)
        {
            if (pick < prize.Weight)
                return prize;
            pick -= prize.Weight;
        }

        return pool[^1];
    }
}

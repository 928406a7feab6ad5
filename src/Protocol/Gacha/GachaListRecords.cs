using Wendra.Protocol.Common;

namespace Wendra.Protocol.Gacha;

/// <summary>Asks for every gacha, or with a <paramref name="GachaId"/> for that one alone.</summary>
public sealed record GachaListRequest([property: JsonPropertyName("id")] int? GachaId = null);

public sealed record GachaListAnswer : CallAnswer
{
    public IReadOnlyList<GachaEntry> Gachas { get; set; } = [];

    /// <summary>The pieces of the sample rooms, each set named by its gacha's id.</summary>
    public IReadOnlyList<RoomSamplePiece> InteriorSamples { get; set; } = [];

    /// <summary>The recent finds of all players, the newest first.</summary>
    public IReadOnlyList<GachaFind> Logs { get; set; } = [];

    /// <summary>The players whom the finds name.</summary>
    public IReadOnlyList<UserSummary> Users { get; set; } = [];

    /// <summary>The caller's limited tickets.</summary>
    public int Algt { get; init; }

    /// <summary>Whether the limited tickets can be had in the shop.</summary>
    public bool AlgtItem { get; init; }
}

/// <summary>
/// A running gacha. One that sells products carries its tickets and products; a step gacha its round, its step
/// and that step's entries.
/// </summary>
public sealed record GachaEntry
{
    /// <summary>0 for a gacha of products, 1 for a step gacha.</summary>
    public const int ProductsType = 0;

    public const int StepsType = 1;

    public int Id { get; init; }

    public string Name { get; set; } = "";

    public int Type { get; init; }

    /// <summary>The time that it runs, as local dates and times.</summary>
    [JsonPropertyName("st_dttm")]
    public string StartsAt { get; set; } = "";

    [JsonPropertyName("ed_dttm")]
    public string EndsAt { get; set; } = "";

    public string Text { get; set; } = "";

    /// <summary>The sex of its clothes: 1 for men, 2 for women, 0 for both.</summary>
    public int Sex { get; init; }

    /// <summary>1 for a limited gacha.</summary>
    public int Special { get; init; }

    /// <summary>The id of its sample room, or -1 for none.</summary>
    public int InteriorSampleId { get; set; } = -1;

    public int PeriodId { get; init; }

    public int HideEmpty { get; init; }

    public int TicketId { get; init; }

    [JsonPropertyName("img_ver")]
    public int ImageVersion { get; set; } = -1;

    /// <summary>1 when its picture may be shared, -1 when not.</summary>
    [JsonPropertyName("share_flg")]
    public int ShareFlag { get; init; }

    [JsonPropertyName("share_img_path")]
    public string ShareImagePath { get; set; } = "";

    /// <summary>The parts of the outfit that its pictures show.</summary>
    public IReadOnlyList<int> Outfit { get; set; } = [];

    public int? TicketNum { get; init; }

    public IReadOnlyList<GachaProduct>? Products { get; init; }

    public int? LoopLimitType { get; init; }

    public int? LoopLimitNum { get; init; }

    /// <summary>The current step, from 1.</summary>
    public int? Step { get; init; }

    /// <summary>The rounds of the steps finished.</summary>
    [JsonPropertyName("loop_cnt")]
    public int? LoopCount { get; init; }

    [JsonPropertyName("step_datas")]
    public IReadOnlyList<GachaStep>? Steps { get; init; }
}

/// <summary>One way to pay for draws of a gacha of products.</summary>
public sealed record GachaProduct
{
    public int Id { get; init; }

    public int SubId { get; init; }

    public required string Name { get; init; }

    public int GachaId { get; init; }

    /// <summary>0 for money, 1 for diamonds.</summary>
    public int PaymentType { get; init; }

    public int Price { get; init; }

    public int LimitType { get; init; }

    public int LimitNum { get; init; }

    /// <summary>The prizes that one draw brings.</summary>
    public int PrizeNum { get; init; }

    [JsonPropertyName("st_dttm")]
    public string StartsAt { get; set; } = "";

    [JsonPropertyName("ed_dttm")]
    public string EndsAt { get; set; } = "";

    /// <summary>How many may be bought, -1 for any number.</summary>
    public int Buyable { get; init; }

    /// <summary>The limited tickets that pay for a draw instead, 0 where they do not.</summary>
    public int Algt { get; init; }
}

/// <summary>An entry of the current step of a step gacha.</summary>
public sealed record GachaStep
{
    public int GachaId { get; init; }

    public int SubId { get; init; }

    public int Step { get; init; }

    public string Name { get; set; } = "";

    public int PaymentType { get; init; }

    public int Price { get; init; }

    public int PrizeNum { get; init; }

    public int Algt { get; init; }

    /// <summary>The pictures of the step's title and top, -1 for none.</summary>
    [JsonPropertyName("font_img_id")]
    public int FontImageId { get; set; } = -1;

    [JsonPropertyName("top_img_id")]
    public int TopImageId { get; set; } = -1;
}

/// <summary>A piece of a sample room, at its place from the left.</summary>
public sealed record RoomSamplePiece
{
    /// <summary>The id of the gacha whose sample it is.</summary>
    public int Id { get; init; }

    public int X { get; init; }

    public int ItemId { get; init; }
}

/// <summary>A rare find of a player in a gacha.</summary>
public sealed record GachaFind
{
    public int UserId { get; init; }

    public int GachaId { get; init; }

    public int Rarity { get; init; }

    /// <summary>The kind of goods; clothes when left out.</summary>
    public int ItemKind { get; set; } = 2;

    public int ItemId { get; init; }

    public int ItemNum { get; init; }

    /// <summary>When it was drawn, as a local date and time.</summary>
    [JsonPropertyName("create_dttm")]
    public string DrawnAt { get; set; } = "";
}

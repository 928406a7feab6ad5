/*
 * Copies a product or a step of a gacha into settable objects of the client. Each From is a plain
 * member-by-member copy that checks nothing, so payment and limit types stay the raw numbers of
 * the answer. GachaInfo keeps the protocol's own GachaProduct and GachaStep rows in its lists, so
 * a change made to one of these objects does not reach them.
 */
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Data.Gacha;

/// <summary>One way to pay for draws of a normal gacha.</summary>
public sealed class GachaProductInfo
{
    public int Id { get; set; }
    public int SubId { get; set; }
    public string Name { get; set; } = "";
    public int GachaId { get; set; }
    public int PaymentType { get; set; }
    public int Price { get; set; }
    public int LimitType { get; set; }
    public int LimitNum { get; set; }
    public int PrizeNum { get; set; }
    /// <summary>
    /// Start and end stay the text that the product carries; nothing here parses them.
    /// </summary>
    public string StDttm { get; set; } = "";
    public string EdDttm { get; set; } = "";
    public int BuyAble { get; set; }
    public int Algt { get; set; }

    public static GachaProductInfo From(GachaProduct product) => new()
    {
        Id = product.Id,
        SubId = product.SubId,
        Name = product.Name,
        GachaId = product.GachaId,
        PaymentType = product.PaymentType,
        Price = product.Price,
        LimitType = product.LimitType,
        LimitNum = product.LimitNum,
        PrizeNum = product.PrizeNum,
        StDttm = product.StartsAt,
        EdDttm = product.EndsAt,
        BuyAble = product.Buyable,
        Algt = product.Algt,
    };
}

/// <summary>One step of a step-up gacha.</summary>
public sealed class GachaStepData
{
    public int GachaId { get; set; }
    public int SubId { get; set; }
    public int Step { get; set; }
    public string Name { get; set; } = "";
    public int PaymentType { get; set; }
    public int Price { get; set; }
    public int PrizeNum { get; set; }
    public int Algt { get; set; }
    public int FontImgId { get; set; }
    public int TopImgId { get; set; }

    /// <summary>
    /// The image ids are copied for every step; choosing which step's pictures the gacha shows is
    /// left to GachaInfo.TakeSteps.
    /// </summary>
    public static GachaStepData From(GachaStep step) => new()
    {
        GachaId = step.GachaId,
        SubId = step.SubId,
        Step = step.Step,
        Name = step.Name,
        PaymentType = step.PaymentType,
        Price = step.Price,
        PrizeNum = step.PrizeNum,
        Algt = step.Algt,
        FontImgId = step.FontImageId,
        TopImgId = step.TopImageId,
    };
}

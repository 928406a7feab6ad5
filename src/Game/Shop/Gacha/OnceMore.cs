using Wendra.Game.Data.Gacha;
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>What the results offer to draw again, by the button of the draw that brought them.</summary>
public static class OnceMore
{
    public static OnceMoreOffer Of(GachaInfo gacha, GachaButtonKind kind, int algt)
    {
        var (products, steps) = (gacha.ProductList, gacha.StepDataList);
        static bool Payable(int price, int ticketCost) => price > 0 || ticketCost <= 0;
        var open = gacha.LoopLimitType == 0 || gacha.LoopCount < gacha.LoopLimitCount;
        var normal = gacha.Type == GachaInfo.TypeProducts;
        var stepped = gacha.Type == GachaInfo.TypeStepUp;
        return kind switch
        {
            _ when gacha.Id == -1 => new([], [], false, false),
            GachaButtonKind.Product0 when normal && products.Count >= 1
                && Payable(products[0].Price, products[0].Algt) =>
                new([products[0], .. products.Skip(1).Take(1).Where(p => Payable(p.Price, p.Algt))], [], false, false),
            GachaButtonKind.Product1 when normal && products.Count >= 2
                && Payable(products[1].Price, products[1].Algt) =>
                new([products[1]], [], false, false),
            GachaButtonKind.Ticket when normal && gacha.TicketCount >= 1 => new([], [], true, false),
            GachaButtonKind.LimitTicket when normal && algt >= 1 && products.Count >= 1 && products[0].Algt >= 1 =>
                new([products[0]], [], false, true),
            GachaButtonKind.Step0 when stepped && steps.Count >= 1 && open && steps[0].PrizeNum == 1 =>
                new([], [steps[0], .. steps.Skip(1).Take(1).Where(s => s.PrizeNum >= 2)], false, false),
            GachaButtonKind.Step1 when stepped && steps.Count >= 2 && open && steps[1].PrizeNum >= 2 =>
                new([], [steps[1]], false, false),
            GachaButtonKind.StepLimitTicket when stepped && algt >= 1 && steps.Count >= 1 && steps[0].Algt >= 1 =>
                new([], [.. steps.Select(_ => steps[0])], false, true),
            _ => new([], [], false, false),
        };
    }
}

/// <summary>
/// What the results of a draw offer to draw again: the products or steps, or a ticket, or the limited ticket; nothing
/// offered where all are empty or false.
/// </summary>
public readonly record struct OnceMoreOffer(List<GachaProduct> Products, List<GachaStep> Steps, bool Ticket, bool Algt);

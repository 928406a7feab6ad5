using Wendra.Protocol.Gacha;
using System.Text.RegularExpressions;
using Wendra.Game.Data.Gacha;

namespace Wendra.Game.Shop.Gacha;

/// <summary>Which buttons a draw's confirmation offers.</summary>
public enum OfferButtons
{
    /// <summary>A gacha of a type that cannot be drawn: only a way to close.</summary>
    None,
    Draw,
}

/// <summary>Why a draw cannot be paid, and whether the diamond shop is the way out.</summary>
public sealed record Shortage(string Message, bool ToShop);

/// <summary>What the confirmation of a draw says and offers, and what the draw sends.</summary>
public sealed partial record GachaOffer(
    string UseLine, string HoldLine, string PriceLines, int SecondCount, bool ShowsSecond, bool FirstLocked,
    Shortage? Shortage, OfferButtons Buttons)
{
    private const int MostAtOnce = 10;
    private const string Ticket = "チケット";

    public static GachaOffer Of(
        GachaInfo gacha, GachaProduct[] products, GachaStep[] steps, bool ticket, bool algt)
    {
        var held = UserData.Algt;
        var p0 = products[0];
        var s0 = steps[0];
        var (use, hold, first, second) = gacha.Type switch
        {
            GachaInfo.TypeProducts when ticket => (Ticket, $"{gacha.TicketCount}枚", "1回 : 1枚",
                gacha.TicketCount >= 2 ? Tickets(gacha.TicketCount) : -1),
            GachaInfo.TypeProducts when algt => (CommonTexts.AllGachaTicketName, $"{held}枚", "1回 : 1枚",
                held >= 2 && !IsLimited(p0) ? Tickets(held) : -1),
            GachaInfo.TypeProducts => (Currency(p0.PaymentType), Held(p0.PaymentType),
                $"{p0.Name} : {p0.Price}{Currency(p0.PaymentType)}", DiamondSecond(products.Skip(1), p0.PaymentType)),
            GachaInfo.TypeStepUp when algt => (CommonTexts.AllGachaTicketName, $"{held}枚", $"{s0.Name} : {s0.Algt}枚",
                held >= 2 ? Tickets(held) : -1),
            GachaInfo.TypeStepUp => (Currency(s0.PaymentType), Held(s0.PaymentType),
                $"{s0.Name} : {s0.Price}{Currency(s0.PaymentType)}",
                DiamondSecond(steps.Skip(1).Select(step => (step.Name, step.Price, step.PrizeNum)), s0.PaymentType)),
            _ => ("", "", "", -1),
        };
        if (gacha.Type is not (GachaInfo.TypeProducts or GachaInfo.TypeStepUp))
            return new("使用 : ", "所持数 : ", "", -1, false, false, null, OfferButtons.None);

        var prices = second >= 1 ? $"{first}\n{SecondLine(gacha, products, steps, ticket, algt, second)}" : first;
        var showsSecond = gacha.Type == GachaInfo.TypeProducts && ticket ? gacha.TicketCount >= 2
            : gacha.Type == GachaInfo.TypeProducts && algt ? held >= 2 && second >= 2
            : gacha.Type == GachaInfo.TypeStepUp && algt ? held >= 2
            : second >= 1;
        var record = gacha.Type == GachaInfo.TypeProducts
            ? (p0.PaymentType, p0.Price, p0.Algt)
            : (s0.PaymentType, s0.Price, s0.Algt);
        var firstLocked = gacha.Type == GachaInfo.TypeProducts && ticket && Player.InTutorial
            && gacha.TicketCount >= 2;
        return new($"使用 : {use}", $"所持数 : {hold}", prices, second, showsSecond, firstLocked,
            ShortageOf(record, algt && !ticket), OfferButtons.Draw);
    }

    private static string SecondLine(
        GachaInfo gacha, GachaProduct[] products, GachaStep[] steps, bool ticket, bool algt, int count)
    {
        if (ticket || algt)
            return $"{count}回 : {count}枚";
        var price = gacha.Type == GachaInfo.TypeProducts ? products[1].Price : steps[1].Price;
        return $"{count}回 : {price}ダイヤ";
    }

    private static int Tickets(int held) => Math.Min(held, MostAtOnce);

    private static bool IsLimited(GachaProduct product) => product.LimitNum != 0 && product.LimitType != 0;

    /// <summary>The money that a gacha's price is paid in, by its way of payment.</summary>
    internal static string Currency(int paymentType) => paymentType != 0 ? "ダイヤ" : "マリー";

    private static string Held(int paymentType) =>
        paymentType != 0 ? $"{Player.Gold}ダイヤ" : $"{Player.Money}マリー";

    private static int DiamondSecond(IEnumerable<GachaProduct> rest, int paymentType) =>
        DiamondSecond(rest.Select(product => (product.Name, product.Price, product.PrizeNum)), paymentType);

    /// <summary>
    /// The draws of a second diamond option that the player can afford, read from its name; a name without digits
    /// falls back on its prize count, as such a name would otherwise offer an option with no count at all.
    /// </summary>
    private static int DiamondSecond(IEnumerable<(string Name, int Price, int PrizeNum)> rest, int paymentType)
    {
        if (paymentType == 0 || rest.FirstOrDefault() is not { Name: not null } second || second.Price > Player.Gold)
            return -1;
        return CountIn(second.Name) ?? second.PrizeNum;
    }

    /// <summary>The digits of a name read as one number, or null when it has none.</summary>
    public static int? CountIn(string name)
    {
        var digits = NotDigits().Replace(name, "");
        return digits.Length > 0 && int.TryParse(digits, CultureInfo.InvariantCulture, out var count) ? count : null;
    }

    private static Shortage? ShortageOf((int PaymentType, int Price, int Algt) record, bool algt) => record switch
    {
        { PaymentType: not 0 } when algt => record.Algt > UserData.Algt
            ? new("限定ガチャチケットが足りません", ToShop: false)
            : null,
        { PaymentType: not 0 } => record.Price > Player.Gold
            ? new("ダイヤが足りません\nダイヤを購入しますか？", ToShop: true)
            : null,
        _ => record.Price > Player.Money ? new("マリーが足りません", ToShop: false) : null,
    };

    /// <summary>What a draw sends for the first option, or with <paramref name="second"/> the second.</summary>
    public static DrawRequest DrawRequest(
        GachaInfo gacha, GachaProduct[] products, GachaStep[] steps, bool ticket, bool algt, int count,
        bool second)
    {
        var isStep = gacha.Type != GachaInfo.TypeProducts;
        var product = second && products.Length >= 2 ? products[1] : products[0];
        var step = second && steps.Length >= 2 ? steps[1] : steps[0];
        int? quantity = ticket ? null
            : algt && (isStep ? step.PrizeNum == 1 : !IsLimited(product) && product.PrizeNum == 1) ? count
            : !algt && !isStep && product is { PaymentType: 0, LimitNum: 0, PrizeNum: 1 } ? 1
            : null;
        var paidByProduct = !isStep && !ticket;
        return new(
            GachaId: ticket || isStep ? gacha.Id : null,
            StepSub: isStep ? step.SubId : null,
            ProductId: paidByProduct ? product.Id : null,
            Sub: paidByProduct ? product.SubId : null,
            Algt: algt && (isStep || !ticket) ? 1 : null,
            Tickets: ticket ? count : null,
            Quantity: quantity);
    }

    [GeneratedRegex("[^0-9]")]
    private static partial Regex NotDigits();
}

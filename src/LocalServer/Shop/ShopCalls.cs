/*
 * Lists the goods on offer to a player and sells them. GetProducts and Buy both go by IsOfferedTo
 * and LeftToday, so a purchase is held to the rules of the list as they stand when it is made. Buy
 * checks the request first, then takes payment, then asks for room, and last gives the goods and
 * raises GoodsBought.
 */
using Wendra.LocalServer.Billing;
using Wendra.Protocol.Shop;
using Wendra.Protocol;

namespace Wendra.LocalServer.Shop;

/// <summary>The two goods shops.</summary>
internal static class ShopCalls
{
    private const int NoSuchProduct = 1;
    private const int NotEnoughMoney = 2;
    private const int NotEnoughDiamonds = 3;
    private const int OverLimit = 4;
    private const int WarehouseFull = 5;
    private const int GrowingSkillTooLow = 6;
    private const int ObjectSkillTooLow = 7;
    /// <summary>
    /// Sent in place of a count, since 0 already says that today's limit is used up.
    /// </summary>
    private const int Unlimited = -1;

    [Api]
    private static ProductsAnswer GetProducts(Call call, ProductsRequest request) => new()
    {
        SellsTickets = BillingCalls.SellsTickets(call),
        Products = [.. Product.All.Where(product => product.IsOfferedTo(call.Player)).Select(product => new Offer
        {
            Id = product.Id,
            Name = product.DailyLimit is { } limit ? $"{product.Name}(1日{limit}個)" : product.Name,
            PaymentType = (int)product.Currency,
            Price = product.Price,
            ItemKind = (int)product.ItemKind,
            ItemId = product.ItemId,
            Text = product.Master.Text,
            NewUntil = product.IsNewTo(call.Player) ? call.Moment(call.Now.AddDays(1)) : null,
            Owned = call.Inventory.Count(product.ItemKind, product.ItemId),
            Buyable = LeftToday(call, product) ?? Unlimited,
        })],
    };

    [Api]
    private static BuyAnswer Buy(Call call, BuyRequest request)
    {
        var (player, count) = (call.Player, request.Quantity);
        var product = Product.Find(request.ProductId);
        RefusalException.If(count < 1, ResultCodes.Error);
        RefusalException.If(product is null || !product.IsOfferedTo(player), NoSuchProduct);
        // LeftToday is null without a limit, and a comparison with null is false, so such goods
        // pass at any count.
        RefusalException.If(count > LeftToday(call, product), OverLimit);
        RequireSkill(player, product.Master);

        // Widened before multiplying: 50,000 pieces at 50,000 come to 2,500,000,000, more than an
        // int holds.
        var cost = (long)product.Price * count;
        if (product.Currency == Currency.Money)
            player.SpendMoney(cost, NotEnoughMoney);
        else
            call.PayDiamonds(cost, Purpose.ShopProduct, NotEnoughDiamonds, product.Id);

        RefusalException.Unless(call.Inventory.HasRoom(product.ItemKind, product.ItemId, count), WarehouseFull);
        var goods = new Goods(product.ItemKind, product.ItemId, count);
        call.Inventory.Give(goods);
        call.World.Raise(new GoodsBought(player, goods));
        return new BuyAnswer();
    }

    private static void RequireSkill(Player player, GoodsRow goods)
    {
        // Goods that are neither a GrowingRow nor a CageRow yield null here, which compares as
        // false and so asks no strength.
        RefusalException.If(player.Strength < ((goods as GrowingRow)?.NeedStr ?? (goods as CageRow)?.NeedStr),
            GrowingSkillTooLow);
        RefusalException.If(player.Intelligence < (goods as ObjectRow)?.NeedInt, ObjectSkillTooLow);
    }

    /// <summary>Null for a product without a limit.</summary>
    private static int? LeftToday(Call call, Product product)
    {
        if (product.DailyLimit is not { } limit)
            return null;

        var paid = call.Db.Number(
            $"""
            SELECT SUM(amount) FROM spendings WHERE player_id = {call.Player.Id} AND product_id = {product.Id}
            AND paid_at >= {call.World.StartOf(call.World.Today)}
            """);
        // Pieces are reckoned from the sum paid: at a price of 30 and a limit of 5, 90 paid since
        // the day began means 3 bought and 2 left.
        return Math.Max(0, limit - (int)(paid / product.Price));
    }
}

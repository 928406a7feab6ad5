using Wendra.LocalServer.Billing;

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
    private const int Unlimited = -1;

    [Api("shop.get_product")]
    private static void GetProducts(Call call) => call.Reply(new
    {
        algt_item = BillingCalls.SellsTickets(call),
        products = Product.All.Where(product => product.IsOfferedTo(call.Player)).Select(product => new
        {
            id = product.Id,
            name = product.DailyLimit is { } limit ? $"{product.Name}(1日{limit}個)" : product.Name,
            payment_type = (int)product.Currency,
            price = product.Price,
            item_kind = product.ItemKind,
            item_id = product.ItemId,
            text = product.Master.Text,
            new_dttm = product.IsNewTo(call.Player) ? call.Now.AddDays(1) : (DateTimeOffset?)null,
            owned = call.Inventory.Count(product.ItemKind, product.ItemId),
            buyable = LeftToday(call, product) ?? Unlimited,
        }),
    });

    [Api("shop.buy")]
    private static void Buy(Call call)
    {
        var (player, count) = (call.Player, call.Params.Int("qty"));
        var product = Product.Find(call.Params.Int("id"));
        Refusal.If(count < 1, ResultCode.Error);
        Refusal.If(product is null || !product.IsOfferedTo(player), NoSuchProduct);
        Refusal.If(count > LeftToday(call, product), OverLimit);
        RequireSkill(player, product.Master);

        var cost = (long)product.Price * count;
        if (product.Currency == Currency.Money)
            player.SpendMoney(cost, NotEnoughMoney);
        else
            call.PayDiamonds(cost, Purpose.ShopProduct, NotEnoughDiamonds, product.Id);

        Refusal.Unless(call.Inventory.HasRoom(product.ItemKind, product.ItemId, count), WarehouseFull);
        var goods = new Goods(product.ItemKind, product.ItemId, count);
        call.Inventory.Give(goods);
        call.World.Raise(new GoodsBought(player, goods));
    }

    private static void RequireSkill(Player player, GoodsRow goods)
    {
        Refusal.If(player.Str < ((goods as GrowingRow)?.NeedStr ?? (goods as CageRow)?.NeedStr), GrowingSkillTooLow);
        Refusal.If(player.Int < (goods as ObjectRow)?.NeedInt, ObjectSkillTooLow);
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
        return Math.Max(0, limit - (int)(paid / product.Price));
    }
}

using System.Text.Json;
using Wendra.LocalServer.Bonuses;
using Wendra.LocalServer.Calendar;

namespace Wendra.LocalServer.Billing;

/// <summary>Sells what the desktop's trial store charges for: no money moves, but every receipt is signed.</summary>
internal static class BillingCalls
{
    private const int BadData = 2;
    private const int AlreadyVerified = 4;
    private const int VerifyError = 6;
    private const int BadSignature = 10;

    /// <summary>The limited gacha tickets bought in the store, which the gacha takes.</summary>
    private const ItemKind Tickets = ItemKind.OnerousAlgt;

    [Api("billing.get_item")]
    private static void GetItems(Call call)
    {
        var pack = RunningPack(call);
        call.Reply(new
        {
            items = BillingItem.All.Select(item => new
            {
                item.Id,
                product_id = item.ProductId,
                item.Name,
                item.Gold,
                item.Price,
                item.Text,
                item.Algt,
                image_path = item.ImagePath,
                img_ver = item.ImgVer,
                limit_type = (int)item.LimitType,
                buyable = item.IsLimited ? Math.Max(0, item.Limit - BoughtInPeriod(call, item)) : (int?)null,
            }),
            monthly_amount = Bought(call, MonthStart(call)).Sum(order => order.Price),
            algt = call.Inventory.Count(Tickets, 0),
            daily_packs = BillingItem.All.Where(item => item.IsDailyPack)
                .Select(item => new { item.Id, gold = item.DayGold, num = item.Days }),
            valid_daily_pack = pack is null
                ? null
                : new { pack.Name, pack.Gold, num = pack.Days, cnt = pack.Delivered },
        });
    }

    [Api("billing.verify")]
    private static void Verify(Call call)
    {
        var data = call.Params.Text("data");
        Refusal.Unless(StoreKey.Signed(data, call.Params.Text("signature", "")), BadSignature);

        var (orderId, productId) = ReadReceipt(data);
        var item = int.TryParse(call.Params.Text("id"), CultureInfo.InvariantCulture, out var id)
            ? BillingItem.Find(id)
            : null;
        Refusal.If(item is null || item.ProductId != productId || string.IsNullOrEmpty(orderId), BadData);
        Refusal.If(call.Db.Find<Order>(orderId) is not null, AlreadyVerified);
        Refusal.If(item.IsDailyPack && RunningPack(call) is not null, VerifyError);
        // The shops list no item past its limit, but a receipt of one may still come from elsewhere.
        Refusal.If(item.IsLimited && BoughtInPeriod(call, item) >= item.Limit, VerifyError);

        call.Db.Add(new Order
        {
            Id = orderId, PlayerId = call.Player.Id, PackId = item.Id, Price = item.Price, BoughtAt = call.Now,
        });
        // The weekend's sale adds to diamond packs, not to what tickets and daily packs give.
        var bonus = item.IsDailyPack ? 0 : SaleBonus.On(call.World, item.Gold);
        call.Inventory.Give(ItemKind.Gold, 0, item.Gold + bonus);
        call.Inventory.Give(Tickets, 0, item.Algt);
        if (item.IsDailyPack)
        {
            // The first day's delivery comes tomorrow.
            call.Db.Add(new DailyPack
            {
                PlayerId = call.Player.Id, Name = item.Name, Gold = item.DayGold, Days = item.Days,
                LastDay = call.World.Today,
            });
        }

        call.Reply(new { items = new[] { new { item.Price, product_id = item.ProductId } } });
    }

    /// <summary>Whether any limited ticket can still be bought, which the shops' ticket buttons show.</summary>
    public static bool SellsTickets(Call call) => Array.Exists(BillingItem.All,
        item => item.Algt > 0 && (!item.IsLimited || BoughtInPeriod(call, item) < item.Limit));

    private static DailyPack? RunningPack(Call call) => call.Db.Find<DailyPack>(call.Player.Id);

    private static int BoughtInPeriod(Call call, BillingItem item)
    {
        var since = item.LimitType == LimitType.Day ? call.World.StartOf(call.World.Today) : MonthStart(call);
        return Bought(call, since).Count(order => order.PackId == item.Id);
    }

    private static List<Order> Bought(Call call, DateTimeOffset since) =>
        call.Db.Where<Order>($"player_id = {call.Player.Id} AND bought_at >= {since}");

    private static DateTimeOffset MonthStart(Call call)
    {
        var today = call.World.Today;
        return call.World.StartOf(new DateOnly(today.Year, today.Month, 1));
    }

    // The client keeps and resends a purchase that is refused in general terms, so bad data must be called so.
    private static Receipt ReadReceipt(string data)
    {
        try
        {
            return JsonSerializer.Deserialize<Receipt>(data, JsonSerializerOptions.Web) ?? throw new Refusal(BadData);
        }
        catch (JsonException)
        {
            throw new Refusal(BadData);
        }
    }

    private sealed record Receipt(string? OrderId, string? ProductId);
}

using System.Text.Json;
using Wendra.LocalServer.Bonuses;
using Wendra.LocalServer.Calendar;
using Wendra.LocalServer.Gacha;
using Wendra.Protocol.Billing;

namespace Wendra.LocalServer.Billing;

/// <summary>Sells what the desktop's trial store charges for: no money moves, but every receipt is signed.</summary>
internal static class BillingCalls
{
    private const int BadData = 2;
    private const int AlreadyVerified = 4;
    private const int VerifyError = 6;
    private const int BadSignature = 10;

    [Api]
    private static StoreItemsAnswer GetItems(Call call, StoreItemsRequest request)
    {
        var pack = RunningPack(call);
        call.Db.FindOrAdd(new Listing { PlayerId = call.Player.Id }).ListedAt = call.Now;
        return new()
        {
            Items = [.. BillingItem.All.Select(item => new StoreItem
            {
                Id = item.Id,
                ProductId = item.ProductId,
                Name = item.Name,
                // The confirmation promises what the purchase brings, the sale's bonus included.
                Gold = GoldAt(call.World, item, call.Now),
                Price = item.Price,
                Text = item.Text,
                Tickets = item.Algt,
                ImagePath = item.ImagePath,
                ImageVersion = item.ImgVer,
                LimitType = (int)item.LimitType,
                Buyable = item.IsLimited ? Math.Max(0, item.Limit - BoughtInPeriod(call, item)) : null,
            })],
            MonthlyAmount = Bought(call, call.World.ThisMonth.Start).Sum(order => order.Price),
            Tickets = (int)call.Inventory.Count(Draws.LimitedTicket, 0),
            DailyPacks = [.. BillingItem.All.Where(item => item.IsDailyPack)
                .Select(item => new DailyPackTerms { Id = item.Id, Gold = item.DayGold, Days = item.Days })],
            RunningPack = pack?.AsRunning(),
        };
    }

    /// <summary>
    /// The diamonds that a pack brings if bought at a moment: the weekend's sale adds to diamond packs, not to what
    /// tickets and daily packs give.
    /// </summary>
    private static int GoldAt(World world, BillingItem item, DateTimeOffset moment) =>
        item.Gold + (item.IsDailyPack ? 0 : SaleBonus.At(world, moment, item.Gold));

    /// <summary>
    /// What a purchase brings: what the list last shown promised, or more where a sale has begun since, so that a
    /// pack confirmed in the sale's last minute and paid after it still brings its share.
    /// </summary>
    private static int GoldBought(Call call, BillingItem item)
    {
        var shown = call.Db.Find<Listing>(call.Player.Id)?.ListedAt ?? call.Now;
        return Math.Max(GoldAt(call.World, item, call.Now), GoldAt(call.World, item, shown));
    }

    [Api]
    private static VerifyAnswer Verify(Call call, VerifyRequest request)
    {
        var data = request.Data;
        RefusalException.Unless(StoreKey.Signed(data, request.Signature), BadSignature);

        var (orderId, productId) = ReadReceipt(data);
        var item = int.TryParse(request.ItemId, CultureInfo.InvariantCulture, out var id)
            ? BillingItem.Find(id)
            : null;
        RefusalException.If(item is null || item.ProductId != productId || string.IsNullOrEmpty(orderId), BadData);
        RefusalException.If(call.Db.Find<Order>(orderId) is not null, AlreadyVerified);
        RefusalException.If(item.IsDailyPack && RunningPack(call) is not null, VerifyError);
        // The shops list no item past its limit, but a receipt of one may still come from elsewhere.
        RefusalException.If(item.IsLimited && BoughtInPeriod(call, item) >= item.Limit, VerifyError);

        call.Db.Add(new Order
        {
            Id = orderId, PlayerId = call.Player.Id, PackId = item.Id, Price = item.Price, BoughtAt = call.Now,
        });
        call.Inventory.Give(ItemKind.Gold, 0, GoldBought(call, item));
        call.Inventory.Give(Draws.LimitedTicket, 0, item.Algt);
        if (item.IsDailyPack)
        {
            // The first day's delivery comes tomorrow.
            call.Db.Add(new DailyPack
            {
                PlayerId = call.Player.Id, Name = item.Name, Gold = item.DayGold, Days = item.Days,
                LastDay = call.World.Today, ImagePath = item.PackImagePath, ImageVersion = item.ImgVer,
            });
        }

        return new() { Items = [new() { Price = item.Price, ProductId = item.ProductId }] };
    }

    /// <summary>Whether any limited ticket can still be bought, which the shops' ticket buttons show.</summary>
    public static bool SellsTickets(Call call) => Array.Exists(BillingItem.All,
        item => item.Algt > 0 && (!item.IsLimited || BoughtInPeriod(call, item) < item.Limit));

    private static DailyPack? RunningPack(Call call) => call.Db.Find<DailyPack>(call.Player.Id);

    private static int BoughtInPeriod(Call call, BillingItem item)
    {
        var world = call.World;
        var since = item.LimitType == BillingLimitType.Day ? world.StartOf(world.Today) : world.ThisMonth.Start;
        return Bought(call, since).Count(order => order.PackId == item.Id);
    }

    private static List<Order> Bought(Call call, DateTimeOffset since) =>
        call.Db.Where<Order>($"player_id = {call.Player.Id} AND bought_at >= {since}");

    // The client keeps and resends a purchase that is refused in general terms, so bad data must be called so.
    private static Receipt ReadReceipt(string data) =>
        Parameters.FromJson(() => JsonSerializer.Deserialize<Receipt>(data, JsonSerializerOptions.Web), BadData);

    private sealed record Receipt(string? OrderId, string? ProductId);
}

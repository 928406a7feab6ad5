using Wendra.LocalServer.Billing;
using Wendra.LocalServer.Presents;
using Wendra.Protocol.Gacha;
using Wendra.Protocol;

namespace Wendra.LocalServer.Gacha;

/// <summary>The gachas, their prizes, the draw and its commit.</summary>
internal static class GachaCalls
{
    private const int LogLength = 20;

    /// <summary>Every gacha, or with an id that one alone, with the recent finds of the other players.</summary>
    [Api]
    private static GachaListAnswer List(Call call, GachaListRequest request)
    {
        var world = call.World;
        var only = request.GachaId ?? 0;
        var gachas = Gachas.All.Where(gacha => only == 0 || gacha.Id == only).ToList();
        // The log tells of goods that others found, not of money, nor of what the player has just drawn.
        var (clothes, rooms, objects, resorts) =
            ((int)ItemKind.Avatar, (int)ItemKind.Interior, (int)ItemKind.Object, (int)ItemKind.ResortFarm);
        var logs = world.Db.Where<GachaPrize>($"""
            committed AND rarity >= 2 AND kind IN ({clothes}, {rooms}, {objects}, {resorts})
            AND player_id != {call.Player.Id}
            ORDER BY drawn_at DESC LIMIT {LogLength}
            """);
        return new()
        {
            Gachas = [.. gachas.Select(gacha => GachaJson.Of(call, gacha))],
            InteriorSamples = [.. GachaJson.Samples(gachas)],
            Logs = [.. logs.Select(prize => new GachaFind
            {
                UserId = prize.PlayerId,
                GachaId = prize.GachaId,
                Rarity = prize.Rarity,
                ItemKind = (int)prize.Kind,
                ItemId = prize.ItemId,
                ItemNum = prize.Count,
                DrawnAt = call.Moment(prize.DrawnAt)!,
            })],
            Users = [.. logs.Select(prize => prize.PlayerId).Distinct()
                .Select(id => PlayerJson.Summary(world, world.Listed(id)))],
            Algt = call.Inventory.Count(Draws.LimitedTicket, 0),
            // The gacha shows the way to the ticket shop while it has tickets left to sell.
            AlgtItem = BillingCalls.SellsTickets(call),
        };
    }

    [Api]
    private static PrizeListAnswer Prizes(Call call, PrizeListRequest request)
    {
        var gacha = Gachas.Find(request.GachaId) ?? throw new RefusalException(Draws.NoSuchGacha);
        var inventory = call.Inventory;
        var month = call.World.ThisMonth;
        return new()
        {
            Items = [.. gacha.Prizes.OrderByDescending(prize => prize.Rarity).Select((prize, i) => new PrizeChance
            {
                NewFrom = prize.New ? call.Moment(month.Start) : null,
                NewUntil = prize.New ? call.Moment(month.End) : null,
                ItemKind = (int)prize.Kind,
                ItemId = prize.Id,
                ItemNum = prize.Count,
                Rarity = prize.Rarity,
                Priority = i,
                Rate = Percent(GachaJson.ChanceOf(gacha, prize)),
                HaveNum = inventory.Count(prize.Kind, prize.Id),
            })],
            Rarities = [.. Enumerable.Range(0, Gachas.RarityPerMille.Length).Reverse()
                .Select(rarity => new RarityChance
                {
                    Rarity = rarity, Rate = Percent(Gachas.RarityPerMille[rarity] / 1000.0),
                })],
        };
    }

    /// <summary>
    /// Draws and pays for a product, for tickets of the gacha or for an entry of a step gacha's current step. The
    /// prizes wait for "gacha.commit"; any still waiting from a draw before are kept first.
    /// </summary>
    [Api]
    private static DrawAnswer Exec(Call call, DrawRequest request)
    {
        var (world, player) = (call.World, call.Player);
        Draws.Commit(world, player, []);
        var (gacha, count, lowest) = request.ProductId is { } productId ? PayProduct(call, request, productId)
            : request.Tickets is { } tickets ? PayTickets(call, request, tickets)
            : PayStep(call, request);
        var prizes = Draws.Make(world, player, gacha, count, lowest);
        // Clothes are new where the player meets them first: not held, not waiting in the gift box from an earlier
        // draw, and not earlier in this one.
        var met = GiftBox.WaitingIds(world, player, ItemKind.Avatar);
        return new()
        {
            Items = [.. prizes.Select(prize => new DrawnPrize
            {
                ItemId = prize.ItemId,
                ItemKind = (int)prize.Kind,
                ItemNum = prize.Count,
                Rarity = prize.Rarity,
                New = prize.Kind == ItemKind.Avatar && call.Inventory.Count(prize.Kind, prize.ItemId) == 0
                    && met.Add(prize.ItemId) ? 1 : 0,
                Idx = prize.Id,
            })],
            Direction = 0,
            LowestRarity = lowest,
            RateId = gacha.Limited ? 1 : 0,
            Money = player.Money,
            Gold = player.Gold,
        };
    }

    /// <summary>Puts what waits into the gift box, or with "sell" sells those named that can be sold.</summary>
    [Api]
    private static CommitAnswer Commit(Call call, CommitRequest request)
    {
        List<int> sell = [.. request.Sell ?? []];
        // A sale sent again after its answer was lost finds its prizes sold: it is told so, not that it sold none.
        RefusalException.If(sell.Count > 0 && !Draws.CanSell(call.World, call.Player, sell), Draws.NothingToSell);
        var (sum, sold, unsold) = Draws.Commit(call.World, call.Player, sell);
        return new() { Sum = sum, Sold = sold, Unsold = unsold, Money = call.Player.Money };
    }

    private static (GachaKind, int, int) PayProduct(Call call, DrawRequest request, int productId)
    {
        var (gacha, product) = Gachas.FindProduct(productId, Required(request.Sub))
            ?? throw new RefusalException(Draws.NoSuchProduct);
        var draws = Pay(call, request, product);
        return (gacha, product.PrizeCount * draws, product.PrizeCount > 1 ? 1 : 0);
    }

    private static (GachaKind, int, int) PayTickets(Call call, DrawRequest request, int count)
    {
        var gacha = Gachas.Find(Required(request.GachaId)) ?? throw new RefusalException(Draws.NoSuchGacha);
        RefusalException.If(count is < 1 or > Draws.MostAtOnce, ResultCodes.Error);
        call.SpendItems(ItemKind.GachaTicket, gacha.Id, count, Purpose.Gacha, Draws.NotEnoughTickets);
        return (gacha, count, 0);
    }

    private static (GachaKind, int, int) PayStep(Call call, DrawRequest request)
    {
        var gacha = Gachas.Find(Required(request.GachaId)) ?? throw new RefusalException(Draws.NoSuchGacha);
        RefusalException.If(gacha.Type != GachaKind.Stepped, Draws.NoSuchGacha);
        var (step, _) = Draws.StepOf(call.World, call.Player, gacha);
        var sub = Required(request.StepSub);
        var entry = gacha.Steps[step].FirstOrDefault(offer => offer.SubId == sub)
            ?? throw new RefusalException(Draws.NoSuchProduct);
        var draws = Pay(call, request, entry, (Purpose.GachaStep, gacha.Id));
        return (gacha, entry.PrizeCount * draws, entry.PrizeCount > 1 ? 1 : 0);
    }

    /// <summary>A field that this way of paying needs; without it the call is refused.</summary>
    private static int Required(int? field) => field ?? throw new RefusalException(ResultCodes.Error);

    /// <summary>Pays for a draw, or in limited tickets for as many draws as asked. Returns the draws paid.</summary>
    private static int Pay(Call call, DrawRequest request, Offer offer, (Purpose Purpose, int Product)? logged = null)
    {
        var (purpose, product) = logged ?? (Purpose.Gacha, offer.Id);
        if (request.Algt is not null)
        {
            RefusalException.If(offer.Algt < 1, Draws.NoLimitedTickets);
            var draws = request.Quantity ?? 1;
            RefusalException.If(draws is < 1 or > Draws.MostAtOnce, ResultCodes.Error);
            call.SpendItems(
                Draws.LimitedTicket, 0, offer.Algt * draws, purpose, Draws.NotEnoughLimitedTickets, product);
            return draws;
        }

        if (offer.Diamonds)
            call.PayDiamonds(offer.Price, purpose, Draws.NotEnoughDiamonds, product);
        else
            call.Player.SpendMoney(offer.Price, Draws.NotEnoughMoney);
        return 1;
    }

    private static string Percent(double chance) => (chance * 100).ToString("F2", CultureInfo.InvariantCulture);
}

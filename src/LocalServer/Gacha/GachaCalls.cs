using Wendra.Protocol.Gacha;

namespace Wendra.LocalServer.Gacha;

/// <summary>The gachas, their prizes, the draw and its commit.</summary>
internal static class GachaCalls
{
    private const int LogLength = 20;


    /// <summary>Every gacha, or with "id" that one alone, with the recent finds of all players.</summary>
    [Api("gacha.get_gacha")]
    private static void List(Call call)
    {
        var world = call.World;
        var only = call.Params.Int("id", 0);
        var gachas = Gachas.All.Where(gacha => only == 0 || gacha.Id == only).ToList();
        // The log tells of goods found, not of money.
        var (clothes, rooms, objects, resorts) =
            ((int)ItemKind.Avatar, (int)ItemKind.Interior, (int)ItemKind.Object, (int)ItemKind.ResortFarm);
        var logs = world.Db.Where<GachaPrize>($"""
            committed AND rarity >= 2 AND kind IN ({clothes}, {rooms}, {objects}, {resorts})
            ORDER BY drawn_at DESC LIMIT {LogLength}
            """);
        call.Reply(new
        {
            gachas = gachas.Select(gacha => GachaJson.Of(world, call.Player, gacha, call.Params.Origin)),
            interior_samples = GachaJson.Samples(gachas),
            logs = logs.Select(prize => new
            {
                user_id = prize.PlayerId,
                gacha_id = prize.GachaId,
                rarity = prize.Rarity,
                item_kind = prize.Kind,
                item_id = prize.ItemId,
                item_num = prize.Count,
                create_dttm = prize.DrawnAt,
            }),
            users = logs.Select(prize => prize.PlayerId).Distinct()
                .Select(id => PlayerJson.Summary(world, world.Listed(id))),
            algt = call.Inventory.Count(Draws.LimitedTicket, 0),
            algt_item = false,
        });
    }

    [Api]
    private static PrizeListAnswer Prizes(Call call, PrizeListRequest request)
    {
        var gacha = Gachas.Find(request.GachaId) ?? throw new Refusal(Draws.NoSuchGacha);
        var inventory = call.Inventory;
        var month = call.World.Today.AddDays(1 - call.World.Today.Day);
        var (newFrom, newUntil) = (call.World.StartOf(month), call.World.StartOf(month.AddMonths(1)));
        return new()
        {
            Items = [.. gacha.Prizes.OrderByDescending(prize => prize.Rarity).Select((prize, i) => new PrizeChance
            {
                NewFrom = prize.New ? call.Moment(newFrom) : null,
                NewUntil = prize.New ? call.Moment(newUntil) : null,
                ItemKind = (int)prize.Kind,
                ItemId = prize.Id,
                ItemNum = prize.Num,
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
    /// Draws and pays: "pid" and "sub" name a product; "id" with "ticket" a number of the gacha's tickets; "id" with
    /// "ssub" an entry of a step gacha's current step. The prizes wait for "gacha.commit"; any still waiting from
    /// a draw before are kept first.
    /// </summary>
    [Api("gacha.exec")]
    private static void Exec(Call call)
    {
        var (world, player) = (call.World, call.Player);
        Draws.Commit(world, player, []);
        var (gacha, count, lowest) = call.Params.Has("pid") ? PayProduct(call)
            : call.Params.Has("ticket") ? PayTickets(call)
            : PayStep(call);
        var prizes = Draws.Make(world, player, gacha, count, lowest);
        var held = prizes.Select(prize => call.Inventory.Count(prize.Kind, prize.ItemId) > 0).ToList();
        call.Reply(new
        {
            items = prizes.Zip(held, (prize, isHeld) => new
            {
                item_id = prize.ItemId,
                item_kind = prize.Kind,
                item_num = prize.Count,
                rarity = prize.Rarity,
                @new = prize.Kind == ItemKind.Avatar && !isHeld ? 1 : 0,
                idx = prize.Id,
            }),
            direction = 0,
            lowest_rarity = lowest,
            rate_id = gacha.Limited ? 1 : 0,
            money = player.Money,
            gold = player.Gold,
        });
    }

    /// <summary>Puts what waits into the gift box, or with "sell" sells those named that can be sold.</summary>
    [Api]
    private static CommitAnswer Commit(Call call, CommitRequest request)
    {
        var (sum, sold, unsold) = Draws.Commit(call.World, call.Player, [.. request.Sell ?? []]);
        return new() { Sum = sum, Sold = sold, Unsold = unsold, Money = call.Player.Money };
    }

    private static (GachaKind, int, int) PayProduct(Call call)
    {
        var (gacha, product) = Gachas.FindProduct(call.Params.Int("pid"), call.Params.Int("sub"))
            ?? throw new Refusal(Draws.NoSuchProduct);
        var draws = Pay(call, product);
        return (gacha, product.PrizeNum * draws, product.PrizeNum > 1 ? 1 : 0);
    }

    private static (GachaKind, int, int) PayTickets(Call call)
    {
        var gacha = Gachas.Find(call.Params.Int("id")) ?? throw new Refusal(Draws.NoSuchGacha);
        var count = call.Params.Int("ticket");
        Refusal.If(count is < 1 or > Draws.MostAtOnce, ResultCode.Error);
        call.SpendItems(ItemKind.GachaTicket, gacha.Id, count, Purpose.Gacha, Draws.NotEnoughTickets);
        return (gacha, count, 0);
    }

    private static (GachaKind, int, int) PayStep(Call call)
    {
        var gacha = Gachas.Find(call.Params.Int("id")) ?? throw new Refusal(Draws.NoSuchGacha);
        Refusal.If(gacha.Type != GachaKind.Stepped, Draws.NoSuchGacha);
        var (step, _) = Draws.StepOf(call.World, call.Player, gacha);
        var entry = gacha.Steps[step].FirstOrDefault(offer => offer.SubId == call.Params.Int("ssub"))
            ?? throw new Refusal(Draws.NoSuchProduct);
        var draws = Pay(call, entry, (Purpose.GachaStep, gacha.Id));
        return (gacha, entry.PrizeNum * draws, entry.PrizeNum > 1 ? 1 : 0);
    }

    /// <summary>Pays for a draw, or with "algt" for "qty" draws in limited tickets. Returns the draws paid.</summary>
    private static int Pay(Call call, Offer offer, (Purpose Purpose, int Product)? logged = null)
    {
        var (purpose, product) = logged ?? (Purpose.Gacha, offer.Id);
        if (call.Params.Has("algt"))
        {
            Refusal.If(offer.Algt < 1, Draws.NoLimitedTickets);
            var draws = call.Params.Int("qty", 1);
            Refusal.If(draws is < 1 or > Draws.MostAtOnce, ResultCode.Error);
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

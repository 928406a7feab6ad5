using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Presents;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Gacha;

/// <summary>Drawing prizes, which wait until the player keeps them in the gift box or sells them.</summary>
public static class Draws
{
    public const int NoSuchProduct = 1;
    public const int NotEnoughMoney = 3;
    public const int NotEnoughDiamonds = 4;
    public const int NoSuchGacha = 6;
    public const int NotEnoughTickets = 7;
    public const int NoLimitedTickets = 9;
    public const int NotEnoughLimitedTickets = 10;

    /// <summary>The refusal of a sale none of whose prizes waits to be sold.</summary>
    public const int NothingToSell = 1;

    /// <summary>The file beside the database with the key of the players' dice.</summary>
    public const string KeyFileName = "draws.key";

    /// <summary>Tickets and limited tickets are spent ten at most at a time.</summary>
    public const int MostAtOnce = 10;

    /// <summary>The limited gacha tickets that the ticket shop sells, all of one id.</summary>
    public const ItemKind LimitedTicket = ItemKind.OnerousAlgt;

    /// <summary>How many draws the player has made of a gacha, so far as they stand.</summary>
    public static int DrawsOf(World world, Player player, int gachaId) => (int)world.Db.Number(
        $"SELECT COUNT(DISTINCT draw) FROM gacha_prizes WHERE player_id = {player.Id} AND gacha_id = {gachaId}");

    /// <summary>Whether the player has drawn from any gacha.</summary>
    public static bool HasDrawn(World world, Player player) =>
        world.Db.Where<GachaPrize>($"player_id = {player.Id} LIMIT 1").Count > 0;

    /// <summary>The step that a step gacha sells next, from 0, and how many rounds of steps are done.</summary>
    public static DrawStep StepOf(World world, Player player, GachaKind gacha)
    {
        var made = DrawsOf(world, player, gacha.Id);
        return new(made % gacha.Steps.Length, made / gacha.Steps.Length);
    }

    /// <summary>Draws <paramref name="count"/> prizes and keeps them waiting for the commit.</summary>
    /// <param name="lowest">The lowest rarity that the last prize may have, as a draw of many promises.</param>
    public static List<GachaPrize> Make(World world, Player player, GachaKind gacha, int count, int lowest)
    {
        var draw = (int)world.Db.Number($"SELECT MAX(draw) FROM gacha_prizes WHERE player_id = {player.Id}") + 1;
        // The village makes the same moves again after a restart, so a resident draws by its seed. A player's draw
        // is known by number and second to the player, who could wait for a lucky one without the server's key.
        object[] parts = ["gacha", player.Id, draw, world.Now.ToUnixTimeSeconds()];
        var dice = player.IsResident
            ? SeededRandom.Of(parts)
            : SeededRandom.Keyed(KeyFile.Read(world.Db, KeyFileName), parts);
        // The tutorial's draws are clothes, which its next lesson puts on, of a gacha that has clothes to give: one
        // of room items would be drawn again for ever.
        var clothesOnly = player.InTutorial
            && gacha.Prizes.Any(prize => prize.Kind == ItemKind.Avatar && prize.Rarity >= lowest);
        var prizes = new List<GachaPrize>();
        for (var i = 0; i < count; i++)
        {
            var prize = Gachas.Draw(gacha, dice);
            while ((i == count - 1 && prize.Rarity < lowest) || (clothesOnly && prize.Kind != ItemKind.Avatar))
                prize = Gachas.Draw(gacha, dice);
            prizes.Add(world.Db.Add(new GachaPrize
            {
                Id = world.Db.NextId<GachaPrize>(),
                PlayerId = player.Id,
                GachaId = gacha.Id,
                Draw = draw,
                Kind = prize.Kind,
                ItemId = prize.Id,
                Count = prize.Count,
                Rarity = prize.Rarity,
                DrawnAt = world.Now,
            }));
        }

        return prizes;
    }

    /// <summary>
    /// Settles every waiting prize of the player: those named in <paramref name="sell"/> that can be sold are sold
    /// for money, the others go to the gift box. Returns the money, the pieces sold and those kept.
    /// </summary>
    public static SettledPrizes Commit(World world, Player player, IReadOnlyCollection<int> sell)
    {
        var (sum, sold, unsold) = (0L, 0, 0);
        foreach (var prize in world.Db.Where<GachaPrize>($"player_id = {player.Id} AND committed = 0 ORDER BY id"))
        {
            prize.Committed = true;
            var price = PriceOf(prize);
            if (sell.Contains(prize.Id) && price >= 0)
            {
                sum += price;
                sold++;
                continue;
            }

            unsold++;
            Keep(world, player, prize);
        }

        player.Money += sum;
        return new(sum, sold, unsold);
    }

    /// <summary>Whether any prize of those named still waits for its commit and can be sold.</summary>
    public static bool CanSell(World world, Player player, IReadOnlyCollection<int> sell) =>
        world.Db.Where<GachaPrize>($"player_id = {player.Id} AND committed = 0")
            .Exists(prize => sell.Contains(prize.Id) && PriceOf(prize) >= 0);

    /// <summary>What a prize sells for, or -1 when it cannot be sold.</summary>
    public static long PriceOf(GachaPrize prize) =>
        prize.Kind is ItemKind.Money or ItemKind.Gold or ItemKind.ResortFarm
            ? -1
            : Masters.FindGoods(prize.Kind, prize.ItemId) is { Unsalable: 0 } goods
                ? (long)goods.Value * prize.Count
                : -1;

    private static void Keep(World world, Player player, GachaPrize prize)
    {
        // Residents have no gift box to empty; their prizes go straight to the warehouse.
        if (player.IsResident)
        {
            world.InventoryOf(player).Give(prize.Kind, prize.ItemId, prize.Count);
            return;
        }

        Present.Send(world, Present.FromTheGame, player, prize.Kind, prize.ItemId, prize.Count);
    }

    /// <summary>A draw that the client never committed is kept for the player when they come back.</summary>
    [Hook]
    private static void CommitLeftOver(World world, MyPageShown shown) => Commit(world, shown.Call.Player, []);

    /// <summary>Residents try their luck now and then, and their finds show in the gacha's log.</summary>
    [Move("gacha.draw", EveryHours = 8)]
    private static void ResidentDraws(Move move)
    {
        if (move.Pick(move.Residents) is not { } resident)
            return;
        var gachas = Gachas.All.Where(gacha => gacha.Sex is null || gacha.Sex == resident.Sex).ToList();
        if (move.Pick(gachas) is not { } gacha)
            return;
        Make(move.World, resident, gacha, 1, 0);
        Commit(move.World, resident, []);
        resident.LastLoginAt = move.At;
    }
}

/// <summary>The step that a step gacha sells next, from 0, and how many rounds of all its steps are done.</summary>
public readonly record struct DrawStep(int Step, int Rounds);

/// <summary>What settling the waiting prizes came to: the money, the pieces sold and those kept.</summary>
public readonly record struct SettledPrizes(long Sum, int Sold, int Unsold);

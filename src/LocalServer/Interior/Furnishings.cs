using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Residents;
using Wendra.LocalServer.Shop;

namespace Wendra.LocalServer.Interior;

/// <summary>The furnished rooms that players find when they first look, and the boxes that a new house holds.</summary>
public static class Furnishings
{
    /// <summary>The most pieces that a resident puts in each row of a room.</summary>
    private const int MostInARow = 3;

    private static readonly Plan Plans = Bundled.Json<Plan>("Interior/furnishings.json");

    /// <summary>What the shop sells for a player's own room, cheapest first.</summary>
    private static readonly InteriorRow[] OnSale =
    [
        .. Product.All.Where(product => product.ItemKind == ItemKind.Interior)
            .Select(product => Masters.Interiors[product.ItemId])
            .Where(row => row.UsableScene == 0 || (row.UsableScene & (1 << (int)RoomScene.Own)) != 0)
            .OrderBy(row => row.Value).ThenBy(row => row.Id),
    ];

    /// <summary>Slot and item id of each furnishing.</summary>
    public static IEnumerable<FurnishedSlot> For(Player owner, RoomScene scene, int ownerId)
    {
        if (scene == RoomScene.Couple)
        {
            var layout = Plans.CoupleRooms[SeededRandom.Of("room", ownerId, scene).Next(Plans.CoupleRooms.Length)];
            return layout.Select(entry => new FurnishedSlot(entry[0], entry[1]));
        }

        return owner.IsResident
            ? Compose(SeededRandom.Of("room", ownerId, scene))
            : Plans.StarterRoom.Select(entry => new FurnishedSlot(entry[0], entry[1]));
    }

    /// <summary>
    /// A resident's own choice from the shop: a wall and a floor, perhaps a border, and a few pieces in each row,
    /// wherever they fit.
    /// </summary>
    private static List<FurnishedSlot> Compose(Random dice)
    {
        List<FurnishedSlot> room = [new(0, One(RoomLayout.Wall, dice)), new(0, One(RoomLayout.Floor, dice))];
        if (dice.Next(2) == 0)
            room.Add(new(0, One(RoomLayout.Border, dice)));
        foreach (var category in RoomLayout.RowCategories)
        {
            var covered = new bool[RoomLayout.RowSlots];
            var pieces = OnSale.Where(row => row.Category == category).ToArray();
            for (var tries = 1 + dice.Next(MostInARow); tries > 0; tries--)
            {
                var piece = pieces[dice.Next(pieces.Length)];
                var size = Math.Max(1, piece.SizeX);
                var free = Enumerable.Range(0, RoomLayout.RowSlots - size + 1)
                    .Where(slot => !covered.Skip(slot).Take(size).Any(taken => taken))
                    .ToList();
                if (free.Count == 0)
                    continue;
                var at = free[dice.Next(free.Count)];
                Array.Fill(covered, true, at, size);
                room.Add(new(at, piece.Id));
            }
        }

        return room;
    }

    private static int One(int category, Random dice)
    {
        var choices = OnSale.Where(row => row.Category == category).ToArray();
        return choices[dice.Next(choices.Length)].Id;
    }

    [Hook]
    private static void Unpack(World world, PlayerRegistered registered)
    {
        foreach (var entry in Plans.StarterStock)
            world.InventoryOf(registered.Player).Give(ItemKind.Interior, entry[0], entry[1]);
    }

    private sealed record Plan(int[][] StarterRoom, int[][] StarterStock, int[][][] CoupleRooms);
}

/// <summary>A piece of furniture in its slot of a room.</summary>
public readonly record struct FurnishedSlot(int Slot, int ItemId);

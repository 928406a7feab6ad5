/*
 * Answers a request for the player's warehouse with its capacities and the lists that the
 * request's bit mask names. GetItem casts the mask to flags and passes each list to Listed as a
 * delegate, so a shelf that was not asked for is never read and its list is null. Rows turns a
 * shelf into rows: the caller's delegate fills in the id and counts, and Rows adds the lock and
 * the time of change.
 */
using Wendra.Protocol.Stock;

namespace Wendra.LocalServer.Stock;

/// <summary>Lists the warehouse.</summary>
public static class StockCalls
{
    /// <summary>
    /// These values are the bits of the number that the client sends, so changing one changes which
    /// list a request gets. A request of 129, for example, is 128 + 1 and brings products and
    /// crops.
    /// </summary>
    [Flags]
    private enum Lists
    {
        Crops = 1,
        Objects = 2,
        AvatarItems = 4,
        SupportItems = 8,
        InteriorItems = 16,
        Animals = 32,
        Cages = 64,
        Products = 128,
    }

    /// <summary>One shelf of the warehouse, a row for each kind of goods on it, all ranks together.</summary>
    public static IReadOnlyList<T> Rows<T>(Call call, ItemKind shelf, Func<int, Inventory, T> make) where T : HeldRow
    {
        var inventory = call.Inventory;
        // Slots that share an id become one row, and the list is built in full before it is
        // returned.
        return [.. inventory.Shelf(shelf).GroupBy(slot => slot.ItemId).Select(slots =>
        {
            var row = make(slots.Key, inventory);
            // One locked slot marks the whole row as locked, whatever its rank.
            row.Locked = slots.Any(slot => slot.Locked) ? 1 : 0;
            // The row takes the time of its latest changed slot; a group holds at least one slot,
            // so Max has a value to find.
            row.UpdatedAt = call.Moment(slots.Max(slot => slot.UpdatedAt))!;
            return row;
        })];
    }

    /// <summary>The parts of clothing that the player owns.</summary>
    public static IReadOnlyList<HeldAvatarItem> AvatarItems(Call call) => Rows(call, ItemKind.Avatar, (id, held) =>
        new HeldAvatarItem { AvatarItemId = id, Num = held.Count(ItemKind.Avatar, id) });

    [Api]
    private static ItemsAnswer GetItem(Call call, ItemsRequest request)
    {
        // The cast checks nothing: a bit without a name here is ignored, and 0 leaves just the
        // capacities.
        var asked = (Lists)request.Lists;
        return new()
        {
            Capacities = PlayerJson.Capacities(call.Player),
            Crops = Listed(asked, Lists.Crops, () => Rows(call, ItemKind.Crop, (id, held) => new HeldCrop
            {
                SeedNum = held.Count(ItemKind.Crop, id),
                RankBNum = held.Count(ItemKind.CropB, id),
                RankANum = held.Count(ItemKind.CropA, id),
                RankSNum = held.Count(ItemKind.CropS, id),
                CropId = id,
            })),
            Objects = Listed(asked, Lists.Objects, () => Rows(call, ItemKind.Object, (id, held) =>
                new HeldObject { ObjectId = id, Num = held.Count(ItemKind.Object, id) })),
            AvatarItems = Listed(asked, Lists.AvatarItems, () => AvatarItems(call)),
            SupportItems = Listed(asked, Lists.SupportItems, () => Rows(call, ItemKind.Item, (id, held) =>
                new HeldSupportItem { SupportItemId = id, Num = held.Count(ItemKind.Item, id) })),
            InteriorItems = Listed(asked, Lists.InteriorItems, () => Rows(call, ItemKind.Interior, (id, held) =>
                new HeldInteriorItem { InteriorItemId = id, Num = held.Count(ItemKind.Interior, id) })),
            Animals = Listed(asked, Lists.Animals, () => Rows(call, ItemKind.Animal, (id, held) =>
                new HeldAnimal { AnimalId = id, Num = held.Count(ItemKind.Animal, id) })),
            Cages = Listed(asked, Lists.Cages, () => Rows(call, ItemKind.Cage, (id, held) =>
                new HeldCage { CageId = id, Num = held.Count(ItemKind.Cage, id) })),
            Products = Listed(asked, Lists.Products, () => Rows(call, ItemKind.ProductB, (id, held) =>
                new HeldProduct
                {
                    RankBNum = held.Count(ItemKind.ProductB, id),
                    RankANum = held.Count(ItemKind.ProductA, id),
                    RankSNum = held.Count(ItemKind.ProductS, id),
                    ProductId = id,
                })),
        };
    }

    /// <summary>A list that was asked for, or null for one that stays out of the answer.</summary>
    private static IReadOnlyList<T>? Listed<T>(Lists asked, Lists list, Func<IReadOnlyList<T>> rows) =>
        asked.HasFlag(list) ? rows() : null;
}

using System.Text.Json;
using Wendra.LocalServer.Contests;
using Wendra.Protocol.Interior;
using Wendra.Protocol;

namespace Wendra.LocalServer.Interior;

/// <summary>Shows a room, and saves what its owner changed in it.</summary>
public static class InteriorCalls
{
    private const int NotPlaced = 1, NotOwn = 2, Error = 3, NotInStock = 4, NotPlaceable = 5, NoSpace = 6, Full = 7;

    /// <summary>What a room holds, as the client reads a room.</summary>
    public static FurnishedRoom Furnished(World world, Room room) => new()
    {
        Version = room.Version,
        Items = room.Items(world).ToDictionary(
            item => item.Key,
            item => new Furnishing { Slot = item.Slot, ItemId = item.ItemId, Owner = item.PlacedBy }),
    };

    [Api]
    private static RoomAnswer GetStatus(Call call, RoomRequest request)
    {
        var scene = Parameters.Defined<RoomScene>(request.Scene);
        var owner = request.OwnerId == 0 ? call.Player : call.World.FindPlayer(request.OwnerId);
        RefusalException.If(owner is null, Error);
        // A couple's room is shown to those whom the couple would let in, and to anyone else as to a single player's.
        var shut = scene == RoomScene.Couple && Couple.Of(call.World, owner) is { } couple
            && !couple.Admits(call.World, call.Player);
        var room = shut ? null : Room.Of(call.World, owner, scene);
        var answer = new RoomAnswer { User = PlayerJson.Capacities(call.Player) };
        if (room is null)
            return answer;
        return answer with
        {
            Interior = Furnished(call.World, room),
            InteriorItemCap = call.Player.WarehouseCapacity,
            Updated = room.Updated,
            Contest = owner != call.Player && scene == RoomScene.Own ? RoomContest.For(call, owner.Id) : null,
        };
    }

    /// <summary>Takes the named furnishings away, then puts the new ones, as one change.</summary>
    [Api]
    private static ChangeAnswer Change(Call call, ChangeRequest request)
    {
        var (world, player) = (call.World, call.Player);
        var scene = Parameters.Defined<RoomScene>(request.Scene);
        var room = Room.Of(world, player, scene);
        RefusalException.If(room is null, Error);
        var removals = request.Remove is { } remove ? Rows<string>(remove) : [];
        var additions = request.Add is { } add ? Rows<int>(add) : [];
        RefusalException.If(additions.Any(row => row?.Length != 2), ResultCodes.Error);
        RefusalException.If(removals.Any(removal => removal is not [not null]), Error);

        var stock = call.Inventory;
        var filledBefore = stock.Shelf(ItemKind.Interior).Count();
        var items = room.Items(world).ToDictionary(item => item.Key);
        foreach (var key in removals.Select(removal => removal[0]))
        {
            RefusalException.Unless(items.Remove(key, out var item), NotPlaced);
            RefusalException.If(item.PlacedBy != player.Id, NotOwn);
            world.Db.Remove(item);
            stock.Give(ItemKind.Interior, item.ItemId, 1);
        }

        foreach (var (slot, itemId) in additions.Select(row => (row[0], row[1])))
        {
            var row = Masters.Interiors.Find(itemId);
            RefusalException.Unless(row is not null && MayStand(row, scene), NotPlaceable);
            stock.Take(ItemKind.Interior, itemId, 1, NotInStock);
            var added = room.Put(world, slot, itemId, player.Id);
            items[added.Key] = added;
        }

        RefusalException.Unless(Fits(items.Values), NoSpace);
        RefusalException.If(stock.IsOverfilled(ItemKind.Interior, filledBefore), Full);
        room.Version++;
        room.SavedAt = world.Now;
        return new ChangeAnswer { Updated = room.Updated };
    }

    /// <summary>The rows of a list sent as JSON, such as <c>[[12,3],[14,2]]</c>; a list that is not refuses.</summary>
    private static T[][] Rows<T>(string json) =>
        Parameters.FromJson(() => JsonSerializer.Deserialize<T[][]>(json, Wire.Options));

    private static bool MayStand(InteriorRow row, RoomScene scene) =>
        (RoomLayout.RowCategories.Contains(row.Category) || RoomLayout.OneSlotCategories.Contains(row.Category))
        && (row.UsableScene == 0 || (row.UsableScene & (1 << (int)scene)) != 0);

    /// <summary>Whether every furnishing lies inside its row and none covers a slot that another covers.</summary>
    internal static bool Fits(IEnumerable<RoomItem> items)
    {
        foreach (var category in items.GroupBy(item => item.Row.Category))
        {
            var width = RoomLayout.OneSlotCategories.Contains(category.Key) ? 1 : RoomLayout.RowSlots;
            var covered = new bool[width];
            foreach (var item in category)
            {
                var size = RoomLayout.OneSlotCategories.Contains(category.Key) ? 1 : Math.Max(1, item.Row.SizeX);
                // Counted from the far end, so that no slot near the largest number wraps round into the row.
                if (item.Slot < 0 || item.Slot > width - size)
                    return false;
                for (var slot = item.Slot; slot < item.Slot + size; slot++)
                {
                    if (covered[slot])
                        return false;
                    covered[slot] = true;
                }
            }
        }

        return true;
    }
}

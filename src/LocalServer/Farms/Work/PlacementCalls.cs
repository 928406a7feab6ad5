/*
 * Applies a player's changes to the objects or pens on a farm, sent as a list of pieces removed
 * and a list of pieces added. Rearrange puts all removed pieces into the inventory before it takes
 * out and places the added ones, so a piece can move onto ground it covered before. SetPens wraps
 * this in care for the animals: it notes each one's pen beforehand, and afterwards Rehouse sets
 * the animal into the pen's new place. Both calls answer with the whole farm as it then stands.
 */
using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;
using Wendra.Protocol;

namespace Wendra.LocalServer.Farms.Work;

/// <summary>Placing objects and pens. A move or a turn arrives as a removal and an addition.</summary>
internal static class PlacementCalls
{
    private const int NotPlaced = 1;
    private const int NotYours = 2;
    private const int UnknownItem = 3;
    private const int NotInStock = 4;
    private const int CoupleFarmOnly = 5;
    private const int DoesNotFit = 6;
    private const int WarehouseFull = 7;
    private const int AnimalsInside = 8;

    [Api]
    private static FarmChangedAnswer SetObjects(Call call, SetObjectsRequest request)
    {
        var job = new FarmJob(call, FarmWork.PlaceObject, request);
        Rearrange(call, job, ItemKind.Object, request.Removed, request.Added);
        return new() { Farm = FarmJson.Describe(job.Farm) };
    }

    [Api]
    private static FarmChangedAnswer SetPens(Call call, SetPensRequest request)
    {
        var job = new FarmJob(call, FarmWork.PlacePen, request);
        var farm = job.Farm;
        // Must be read before Rearrange, while the old pens still stand; ToList makes sure of
        // that.
        var homes = farm.Animals.Select(animal => (animal, pen: farm.PenAround(animal.FieldId))).ToList();
        var transfers = Parameters.Rows(request.Transfers, 4);
        Rearrange(call, job, ItemKind.Cage, request.Removed, request.Added);

        foreach (var (animal, pen) in homes)
        {
            // A transfer row starts with the pen's old cell and its new one. Without a row for the
            // pen, null is passed and Rehouse expects the pen at its old cell.
            if (pen is not null)
                Rehouse(call, farm, animal, pen, transfers.FirstOrDefault(row => row[0] == pen.FieldId)?[1]);
        }

        // Waits until all animals are rehoused, since on the way one may stand on a cell that
        // another has yet to leave.
        RefusalException.If(farm.Animals.DistinctBy(animal => animal.FieldId).Count() < farm.Animals.Count,
            AnimalsInside);
        return new() { Farm = FarmJson.Describe(farm) };
    }

    private static void Rearrange(
        Call call,
        FarmJob job,
        ItemKind kind,
        IReadOnlyList<IReadOnlyList<int>>? removed,
        IReadOnlyList<IReadOnlyList<int>>? added)
    {
        var (farm, player, inventory) = (job.Farm, call.Player, call.Inventory);
        var slotsBefore = inventory.Shelf(kind).Count();
        var lifted = new List<int>();
        foreach (var row in Parameters.Rows(removed, 1))
        {
            var fixture = Standing(farm, kind, row[0]) ?? throw new RefusalException(NotPlaced);
            // On a couple farm this keeps a player from lifting what the spouse has placed.
            RefusalException.Unless(fixture.OwnerId == player.Id, NotYours);
            farm.Remove(fixture);
            inventory.Give(kind, fixture.ItemId, 1);
            lifted.Add(fixture.ItemId);
        }

        foreach (var row in Parameters.Rows(added, 3))
        {
            var (coupleOnly, skilled) = Masters.FindGoods(kind, row[1]) switch
            {
                ObjectRow item => (item.CoupleOnly != 0, player.Intelligence >= item.NeedInt),
                CageRow pen => (pen.CoupleOnly != 0, player.Strength >= pen.NeedStr),
                _ => throw new RefusalException(UnknownItem),
            };
            // Remove strikes one match off the list, so each lifted piece excuses one added piece.
            // If one piece of item 12 is lifted and two are added, the first counts as moved and
            // the second as new: only the second needs the skill and is reported.
            var onlyMoved = lifted.Remove(row[1]);
            RefusalException.If(coupleOnly && farm.Couple is null, CoupleFarmOnly);
            RefusalException.Unless(skilled || onlyMoved, ResultCodes.Error);
            inventory.Take(kind, row[1], 1, NotInStock);

            var fixture = farm.NewFixture(kind, row[1], row[0], player, reversed: row[2] != 0);
            // By now the lifted pieces are off the farm and the earlier added ones are on it, so
            // the order of the rows matters.
            if (farm.ObstacleTo(fixture) is { } obstacle)
                throw new RefusalException(DoesNotFit, new RefusalReasons { SetError = (int)obstacle });
            farm.Add(fixture);
            if (!onlyMoved)
                job.Report(fixture.FieldId, fixture.ItemId);
        }

        // Judged only at the end against the slots counted at the start, because lifted pieces
        // fill the warehouse just until they are placed again.
        RefusalException.If(inventory.IsOverfilled(kind, slotsBefore), WarehouseFull);
    }

    /// <summary>Keeps the animal at its spot within its pen, wherever that went. Turning swaps the axes.</summary>
    private static void Rehouse(Call call, Farm farm, Animal animal, Fixture before, int? movedTo)
    {
        var after = Standing(farm, ItemKind.Cage, movedTo ?? before.FieldId);
        // Also refuses when no pen stands there, since null equals no item id.
        RefusalException.Unless(after?.ItemId == before.ItemId, AnimalsInside);
        var bothOwn = before.OwnerId == call.Player.Id && after.OwnerId == call.Player.Id;
        // An untouched pen may belong to the spouse; a pen that has changed must be the caller's
        // before and after.
        RefusalException.Unless(after == before || bothOwn, NotYours);
        var (x, y) = farm.OffsetIn(before, animal.FieldId);
        // With the pen turned, an animal at offset (2, 0) goes to (0, 2).
        var cell = after.Reversed == before.Reversed ? farm.CellOf(after, x, y) : farm.CellOf(after, y, x);
        animal.FieldId = cell?.Id ?? throw new RefusalException(AnimalsInside);
    }

    /// <summary>
    /// Matches the cell a fixture is placed by, not the others it covers.
    /// </summary>
    private static Fixture? Standing(Farm farm, ItemKind kind, int fieldId) =>
        farm.Fixtures.FirstOrDefault(fixture => fixture.Kind == kind && fixture.FieldId == fieldId);
}

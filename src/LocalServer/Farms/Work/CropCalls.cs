/*
 * Answers the calls to plow, flatten and sow land and to tend, harvest or remove what grows on it.
 * Each handler builds a FarmJob, which settles the farm and the caller's rights, and gives it a
 * step to run per cell. Steps on land without a crop start with EmptyLand, and most steps on a
 * standing crop run through OnEachCrop. The job takes HP before the first step, raises
 * FarmWorkDone with the id each step returns, and pays experience at the end. A RefusalException
 * from a step ends the batch.
 */
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Farms.Work;

/// <summary>Work on fields and crops.</summary>
internal static class CropCalls
{
    /// <summary>
    /// These codes come from the two helpers at the end of the class, and have meaning only within
    /// the call that answers: 6 is NoCrop when tending a crop, but notPlowed in Sow.
    /// </summary>
    private const int NoSuchPlace = 4;
    private const int NoCrop = 6;
    private const int CropInTheWay = 7;
    private const int BareLand = 0;

    /// <summary>
    /// Each category here has its case in UseItem. One added here alone would pass the job's check,
    /// use up the item and do nothing to the crop.
    /// </summary>
    private static readonly ItemCategory[] CropItems =
        [ItemCategory.CropGuard, ItemCategory.CropAddGrowth, ItemCategory.FixRank, ItemCategory.GrowWorm];

    [Api]
    private static FarmWorkAnswer Plow(Call call, PlowRequest request)
    {
        const int tooManyFields = 1, notFlat = 6, occupied = 8;
        var job = new FarmJob(call, FarmWork.Plow, request);
        var farm = job.Farm;
        job.OnEachCell(cell =>
        {
            var land = EmptyLand(farm, cell);
            RefusalException.If(land.Plowed, notFlat);
            RefusalException.If(farm.FixtureAt(cell) is not null, occupied);
            // Checked for each cell and not once for the batch, so that cells plowed a moment ago
            // count: with 19 plowed and a FieldMax of 20, the second cell of a batch is refused.
            RefusalException.If(farm.PlowedCount >= farm.FieldMax, tooManyFields);
            land.Plowed = true;
            return BareLand;
        });
        return new();
    }

    [Api]
    private static FarmWorkAnswer Flatten(Call call, FlattenRequest request)
    {
        const int alreadyFlat = 6;
        // Flattening is not in the job's terms, so it costs no HP, earns nothing and is refused to
        // helping friends.
        var job = new FarmJob(call, FarmWork.Flatten, request);
        job.OnEachCell(cell =>
        {
            var land = EmptyLand(job.Farm, cell);
            RefusalException.Unless(land.Plowed, alreadyFlat);
            land.Plowed = false;
            return BareLand;
        });
        return new();
    }

    [Api]
    private static FarmWorkAnswer Sow(Call call, SowRequest request)
    {
        const int unknownCrop = 1, notPlowed = 6;
        var job = new FarmJob(call, FarmWork.Sow, request);
        // Looked up before the loop, so an unknown crop is refused before any HP is taken.
        var seed = Masters.Crops.Find(request.CropId) ?? throw new RefusalException(unknownCrop);
        job.OnEachCell(cell =>
        {
            RefusalException.Unless(EmptyLand(job.Farm, cell).Plowed, notPlowed);
            // Besides taking one seed per cell, this refuses a crop kept for the other kind of
            // farm or one that needs more strength than the player has.
            job.TakeToRaise(ItemKind.Crop, seed);
            return job.Farm.Sow(cell, seed.Id).CropId;
        });
        return new();
    }

    /// <summary>
    /// Friends may do this on a player's own farm, as they may RidWorm and RepelBird; the job then
    /// adds a friendship point for each cell.
    /// </summary>
    [Api]
    private static FarmWorkAnswer Water(Call call, WaterRequest request) =>
        OnEachCrop(new FarmJob(call, FarmWork.Water, request), crop => crop.GiveWater());

    [Api]
    private static FarmWorkAnswer RidWorm(Call call, RidWormRequest request)
    {
        const int noWorm = 7;
        return OnEachCrop(new FarmJob(call, FarmWork.RidWorm, request), crop =>
        {
            RefusalException.Unless(crop.HasWorm, noWorm);
            crop.WormAt = null;
        });
    }

    [Api]
    private static RepelBirdAnswer RepelBird(Call call, RepelBirdRequest request)
    {
        const int noBird = 7;
        // By the job's terms for this work, a caller who is no friend of the owner is refused with
        // 5, where the other work open to friends answers 1.
        var job = new FarmJob(call, FarmWork.RepelBird, request.Farm, request.Fields, request.OwnerId);
        var eaten = new List<BirdDamage>();
        OnEachCrop(job, crop =>
        {
            RefusalException.Unless(crop.HasBird, noBird);
            eaten.Add(new() { CropId = crop.CropId, Damage = crop.ChaseBird() });
        });
        return new RepelBirdAnswer { Damage = eaten };
    }

    [Api]
    private static FarmWorkAnswer RemoveCrop(Call call, RemoveCropRequest request)
    {
        const int ripe = 7;
        var job = new FarmJob(call, FarmWork.RemoveCrop, request);
        return OnEachCrop(job, crop =>
        {
            // A ripe crop can leave the field only through Harvest, which brings in its goods.
            RefusalException.If(crop.IsRipe, ripe);
            job.Farm.Remove(crop);
        });
    }

    [Api]
    private static HarvestAnswer Harvest(Call call, HarvestRequest request)
    {
        const int wormy = 7, unripe = 9;
        var job = new FarmJob(call, FarmWork.Harvest, request);
        var farm = job.Farm;
        var harvest = new Gathering(call, job);
        OnEachCrop(job, crop =>
        {
            RefusalException.If(crop.HasWorm, wormy);
            RefusalException.Unless(crop.IsRipe, unripe);
            // Comes before the removal, as the yield is worked out from the crop on its field. A
            // crop's goods stay together: if three do not all fit in the warehouse, all three are
            // sold.
            harvest.Add(crop.FieldId, farm.HarvestOf(crop), crop.Rank, crop.GrowthMax);
            farm.Remove(crop);
        });
        // Rows are one per cell, not merged as in a shipment. Their Exp is only the part that
        // comes from the goods' value; the fixed amount per cell is added by the job.
        return new HarvestAnswer
        {
            Money = harvest.Money,
            ImprovedLands = harvest.ImprovedLands,
            Crops =
            [
                .. harvest.Yields.Select(line => new HarvestRow
                {
                    FieldId = line.FieldId,
                    CropId = line.Id,
                    Rank = (int)line.Rank,
                    Count = line.Count,
                    Value = line.Value,
                    Exp = line.Exp,
                    Sold = line.Sold,
                }),
            ],
        };
    }

    [Api]
    private static FarmWorkAnswer UseItem(Call call, CropItemRequest request)
    {
        const int notACrop = 4, fullyGrown = 5, rankAlreadyFixed = 6;
        var job = new FarmJob(call, FarmWork.UseItem, request);
        job.UseItemOnEachCell(request.ItemId, CropItems, (cell, item) =>
        {
            var crop = job.Farm.Crops.GetValueOrDefault(cell) ?? throw new RefusalException(notACrop);
            RefusalException.If(crop.IsRipe, fullyGrown);
            switch (item.Type)
            {
                case ItemCategory.CropGuard:
                    crop.Guard += item.EffQty;
                    // Removes a worm that is already there, but keeps a WormAt that has not yet
                    // become one; against that the added guard has to serve.
                    crop.WormAt = crop.HasWorm ? null : crop.WormAt;
                    break;
                case ItemCategory.CropAddGrowth:
                    crop.Boost(item.EffQty);
                    break;
                case ItemCategory.FixRank:
                    // Only a rank above the one already fixed is accepted; an equal one is refused
                    // too, as it would use up the item for nothing.
                    RefusalException.If(crop.FixedRank >= (CropRank)item.EffQty, rankAlreadyFixed);
                    crop.FixedRank = (CropRank)item.EffQty;
                    break;
                case ItemCategory.GrowWorm:
                    // The reverse of CropGuard: the guard is wiped out and the worm is set for the
                    // growth the crop has now.
                    crop.Guard = 0;
                    crop.WormAt = crop.Growth;
                    break;
            }
        });
        return new();
    }

    /// <summary>
    /// Refuses a closed cell first, then one with a crop. Whether the land must be plowed is left
    /// to the caller, and so are fixtures, which Plow checks itself.
    /// </summary>
    private static Land EmptyLand(Farm farm, int cell)
    {
        RefusalException.Unless(farm.IsOpen(cell), NoSuchPlace);
        RefusalException.If(farm.Crops.ContainsKey(cell), CropInTheWay);
        return farm.LandAt(cell);
    }

    /// <summary>
    /// Keeps the crop at hand while the work runs, so that its id can be returned even when Harvest
    /// or RemoveCrop has taken it off the farm.
    /// </summary>
    private static FarmWorkAnswer OnEachCrop(FarmJob job, Action<Crop> work)
    {
        job.OnEachCell(cell =>
        {
            var crop = job.Farm.Crops.GetValueOrDefault(cell) ?? throw new RefusalException(NoCrop);
            work(crop);
            return crop.CropId;
        });
        return new();
    }
}

namespace Wendra.LocalServer.Farms.Work;

/// <summary>Work on fields and crops.</summary>
internal static class CropCalls
{
    private const int PiecesPerHarvest = 3;
    private const int NoSuchPlace = 4;
    private const int NoCrop = 6;
    private const int CropInTheWay = 7;
    private const int BareLand = 0;

    private static readonly ItemEffect[] CropItems =
        [ItemEffect.WormGuard, ItemEffect.CropGrowth, ItemEffect.CropRank, ItemEffect.WormLure];

    [Api("farm.plow_field")]
    private static void Plow(Call call)
    {
        const int tooManyFields = 1, notFlat = 6, occupied = 8;
        var job = new FarmJob(call, FarmWork.Plow);
        var farm = job.Farm;
        job.OnEachCell(cell =>
        {
            var land = EmptyLand(farm, cell);
            Refusal.If(land.Plowed, notFlat);
            Refusal.If(farm.FixtureAt(cell) is not null, occupied);
            Refusal.If(farm.PlowedCount >= farm.FieldMax, tooManyFields);
            land.Plowed = true;
            return BareLand;
        });
    }

    [Api("farm.restore_field")]
    private static void Flatten(Call call)
    {
        const int alreadyFlat = 6;
        var job = new FarmJob(call, FarmWork.Flatten);
        job.OnEachCell(cell =>
        {
            var land = EmptyLand(job.Farm, cell);
            Refusal.Unless(land.Plowed, alreadyFlat);
            land.Plowed = false;
            return BareLand;
        });
    }

    [Api("farm.seed")]
    private static void Sow(Call call)
    {
        const int unknownCrop = 1, notPlowed = 6;
        var job = new FarmJob(call, FarmWork.Sow);
        var seed = Masters.Crops.Find(call.Params.Int("crop")) ?? throw new Refusal(unknownCrop);
        job.OnEachCell(cell =>
        {
            Refusal.Unless(EmptyLand(job.Farm, cell).Plowed, notPlowed);
            job.TakeToRaise(ItemKind.Crop, seed);
            return job.Farm.Sow(cell, seed.Id).CropId;
        });
    }

    [Api("farm.water")]
    private static void Water(Call call) => OnEachCrop(
        new FarmJob(call, FarmWork.Water),
        crop => crop.Water = Math.Min(Rules.MaxWater, crop.Water + Rules.WaterPerWatering));

    [Api("farm.rid_worm")]
    private static void RidWorm(Call call)
    {
        const int noWorm = 7;
        OnEachCrop(new FarmJob(call, FarmWork.RidWorm), crop =>
        {
            Refusal.Unless(crop.HasWorm, noWorm);
            crop.WormAt = null;
        });
    }

    /// <summary>The client has no button to chase birds with, so none ever come.</summary>
    [Api("farm.repel_bird")]
    private static void RepelBird(Call call)
    {
        const int noBird = 7;
        throw new Refusal(noBird);
    }

    [Api("farm.remove_crop")]
    private static void RemoveCrop(Call call)
    {
        const int ripe = 7;
        var job = new FarmJob(call, FarmWork.RemoveCrop);
        OnEachCrop(job, crop =>
        {
            Refusal.If(crop.IsRipe, ripe);
            job.Farm.Remove(crop);
        });
    }

    [Api("farm.harvest")]
    private static void Harvest(Call call)
    {
        const int wormy = 7, unripe = 9;
        var job = new FarmJob(call, FarmWork.Harvest);
        var farm = job.Farm;
        var harvest = new Gathering(call, job);
        OnEachCrop(job, crop =>
        {
            Refusal.If(crop.HasWorm, wormy);
            Refusal.Unless(crop.IsRipe, unripe);
            var bonus = farm.HarvestBonus + farm.LandAt(crop.FieldId).Bonus;
            var count = farm.WithBonus(PiecesPerHarvest - (crop.Damaged ? 1 : 0), bonus);
            harvest.Add(crop.FieldId, new(ItemKinds.Crop(crop.Rank), crop.CropId, count), crop.Rank, crop.GrowthMax);
            farm.Remove(crop);
        });
        harvest.ReplyWithTotals();
        call.Reply(new
        {
            crops = harvest.Yields.Select(line =>
                new { line.FieldId, crop_id = line.Id, line.Rank, num = line.Count, line.Value, line.Exp, line.Sold }),
        });
    }

    [Api("farm.use_item")]
    private static void UseItem(Call call)
    {
        const int notACrop = 4, fullyGrown = 5, rankAlreadyFixed = 6;
        var job = new FarmJob(call, FarmWork.UseItem);
        job.UseItemOnEachCell(CropItems, (cell, item) =>
        {
            var crop = job.Farm.Crops.GetValueOrDefault(cell) ?? throw new Refusal(notACrop);
            Refusal.If(crop.IsRipe, fullyGrown);
            switch (item.Type)
            {
                case ItemEffect.WormGuard:
                    crop.Guard += item.EffQty;
                    crop.WormAt = crop.HasWorm ? null : crop.WormAt;
                    break;
                case ItemEffect.CropGrowth:
                    crop.Boost(item.EffQty);
                    break;
                case ItemEffect.CropRank:
                    Refusal.If(crop.FixedRank >= (Rank)item.EffQty, rankAlreadyFixed);
                    crop.FixedRank = (Rank)item.EffQty;
                    break;
                case ItemEffect.WormLure:
                    crop.Guard = 0;
                    crop.WormAt = crop.Growth;
                    break;
            }
        });
    }

    private static Land EmptyLand(Farm farm, int cell)
    {
        Refusal.Unless(farm.IsOpen(cell), NoSuchPlace);
        Refusal.If(farm.Crops.ContainsKey(cell), CropInTheWay);
        return farm.LandAt(cell);
    }

    private static void OnEachCrop(FarmJob job, Action<Crop> work) => job.OnEachCell(cell =>
    {
        var crop = job.Farm.Crops.GetValueOrDefault(cell) ?? throw new Refusal(NoCrop);
        work(crop);
        return crop.CropId;
    });
}

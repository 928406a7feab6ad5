namespace Wendra.LocalServer.Farms;

/// <summary>The "farm" section of an answer.</summary>
internal static class FarmJson
{
    public static object Describe(Farm farm) => new
    {
        level = farm.Record.Level,
        harvest_up_rate = farm.HarvestBonus,
        land = farm.OpenLands().Select(land => new
        {
            field_id = land.FieldId,
            status = land.Plowed ? 1 : 0,
            level = land.Level,
            exp_base = 0,
            exp_now = land.Exp,
            exp_next = LevelCurve.Land.Next(land.Level),
        }),
        crop = farm.Crops.Values.Select(Describe),
        @object = farm.Fixtures.Where(fixture => !fixture.IsPen).Select(Describe),
        cage = farm.Fixtures.Where(fixture => fixture.IsPen).Select(Describe),
        animal = farm.Animals.Select(animal => Describe(farm, animal)),
    };

    public static object Describe(Farm farm, Animal animal) => new
    {
        field_id = animal.FieldId,
        cage_field_id = farm.PenAround(animal.FieldId)?.FieldId,
        animal_id = animal.AnimalId,
        reverse = animal.Reversed ? 1 : 0,
        growth = animal.Growth,
        food = animal.Food,
        love = animal.Love,
        repeat = animal.Shipments,
        is_fix_item = animal.RankFixed,
        is_baby = animal.BearsYoung,
    };

    private static object Describe(Crop crop) => new
    {
        field_id = crop.FieldId,
        crop_id = crop.CropId,
        growth = crop.Growth,
        growth_max = crop.GrowthMax,
        water = crop.Water,
        dry_time = crop.DryTime,
        worm_flag = crop.HasWorm,
        // The point stays listed while the worm is there: that is what stops the client's clock.
        worm_breed = crop.WormAt is { } point ? [point] : Array.Empty<int>(),
        harvest = 0,
        care_time = crop.Guard,
        rank = crop.FixedRank,
    };

    private static object Describe(Fixture fixture) => new
    {
        field_id = fixture.FieldId,
        object_id = fixture.IsPen ? (int?)null : fixture.ItemId,
        cage_id = fixture.IsPen ? fixture.ItemId : (int?)null,
        reverse = fixture.Reversed ? 1 : 0,
        w = fixture.Size.Width,
        h = fixture.Size.Height,
        owner = fixture.OwnerId,
    };
}

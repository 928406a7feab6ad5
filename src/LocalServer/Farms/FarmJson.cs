/*
 * Turns an opened farm into the section that answers carry. The overload for a farm is the way in:
 * it takes the land of the open cells, splits the one list of fixtures into objects and pens, and
 * hands crops, fixtures and animals to overloads of their own. It only reads, so a change that the
 * answer should show must be made before the call.
 */
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Farms;

/// <summary>The "farm" section of an answer.</summary>
internal static class FarmJson
{
    private const int NoBird = 0, BirdComing = 1, BirdOn = 2;

    public static FarmSection Describe(Farm farm) => new()
    {
        Level = farm.Record.Level,
        // A due bird settles the moment its crop is ripe: no scarecrow keeps birds away for a while.
        ScarecrowTime = 0,
        HarvestUpRate = farm.HarvestBonus,
        Lands =
        [
            .. farm.OpenLands().Select(land => new FarmLand
            {
                FieldId = land.FieldId,
                Status = land.Plowed ? 1 : 0,
                Level = land.Level,
                ExpNow = land.Exp,
                ExpNext = LevelCurve.Land.Next(land.Level),
            }),
        ],
        Crops = [.. farm.Crops.Values.Select(Describe)],
        Objects = [.. farm.Fixtures.Where(fixture => !fixture.IsPen).Select(Describe)],
        Pens = [.. farm.Fixtures.Where(fixture => fixture.IsPen).Select(Describe)],
        Animals = [.. farm.Animals.Select(animal => Describe(farm, animal))],
    };

    /// <summary>
    /// The pen is looked up by position, as the animal's row is asked only for its cell. PenFieldId
    /// is the pen's corner, and null where no fence surrounds the animal: a 4 by 4 pen with its
    /// corner at x 3 encloses x 4 and 5.
    /// </summary>
    public static FarmAnimal Describe(Farm farm, Animal animal) => new()
    {
        FieldId = animal.FieldId,
        PenFieldId = farm.PenAround(animal.FieldId)?.FieldId,
        AnimalId = animal.AnimalId,
        Reversed = animal.Reversed,
        Growth = animal.Growth,
        Food = animal.Food,
        Love = animal.Love,
        Repeat = animal.Shipments,
        RankFixed = animal.RankFixed,
        BearsYoung = animal.BearsYoung,
    };

    /// <summary>
    /// HasBird is tested first, so a crop with the bird on it gives 2 even while BirdDue is set.
    /// </summary>
    private static FarmCrop Describe(Crop crop) => new()
    {
        FieldId = crop.FieldId,
        CropId = crop.CropId,
        Growth = crop.Growth,
        GrowthMax = crop.GrowthMax,
        Water = crop.Water,
        DryTime = crop.DryTime,
        HasWorm = crop.HasWorm,
        // The point stays listed while the worm is there: that is what stops the client's clock.
        WormAt = crop.WormAt is { } point ? [point] : [],
        CareTime = crop.Guard,
        BirdStatus = crop.HasBird ? BirdOn : crop.BirdDue ? BirdComing : NoBird,
        Rank = (int)crop.FixedRank,
    };

    /// <summary>
    /// Size is already turned and counts the fence: a reversed pen of 2 by 3 goes out as 5 wide and
    /// 4 high.
    /// </summary>
    private static FarmFixture Describe(Fixture fixture) => new()
    {
        FieldId = fixture.FieldId,
        ObjectId = fixture.IsPen ? null : fixture.ItemId,
        CageId = fixture.IsPen ? fixture.ItemId : null,
        Reversed = fixture.Reversed,
        Width = fixture.Size.Width,
        Height = fixture.Size.Height,
        OwnerId = fixture.OwnerId,
    };
}

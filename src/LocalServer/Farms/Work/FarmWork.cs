namespace Wendra.LocalServer.Farms.Work;

/// <summary>What a player can do on a farm.</summary>
public enum FarmWork
{
    Plow,
    Flatten,
    Sow,
    Water,
    RidWorm,
    Harvest,
    RemoveCrop,
    UseItem,
    Graze,
    Feed,
    Pet,
    Ship,
    SellAnimal,
    MoveAnimal,
    PlacePen,
    PlaceObject,
    RepelBird,
}

/// <summary>
/// Raised for each cell once the work on it is done. <paramref name="ItemId"/> is the crop, animal, item, pen or
/// object concerned (0 for bare land). A hook may still change what stands there, as in
/// <c>done.Farm.Crops[done.FieldId].Ripen()</c>.
/// </summary>
public sealed record FarmWorkDone(Call Call, Farm Farm, FarmWork Work, int FieldId, int ItemId);

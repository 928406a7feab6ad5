namespace Wendra.Protocol.Farms;

/// <summary>
/// Names the farm on which work is done: the caller's own unless the kind or <paramref name="OwnerId"/> says
/// otherwise.
/// </summary>
/// <param name="Farm">0 the own farm, 1 the couple's, 2 the resort.</param>
/// <param name="OwnerId">The owner, on a friend's farm and on the resort.</param>
public abstract record FarmRequest(
    int Farm,
    [property: JsonPropertyName("ouid")] int? OwnerId);

/// <summary>Work on each of the cells <paramref name="Fields"/>, all of it at once.</summary>
public abstract record CellsRequest(
    int Farm,
    [property: JsonPropertyName("field"), JsonConverter(typeof(NumberListConverter))] IReadOnlyList<int> Fields,
    int? OwnerId) : FarmRequest(Farm, OwnerId);

public sealed record PlowRequest(int Farm, IReadOnlyList<int> Fields, int? OwnerId = null)
    : CellsRequest(Farm, Fields, OwnerId);

/// <summary>Makes plowed fields flat again.</summary>
public sealed record FlattenRequest(int Farm, IReadOnlyList<int> Fields, int? OwnerId = null)
    : CellsRequest(Farm, Fields, OwnerId);

public sealed record SowRequest(
    int Farm,
    IReadOnlyList<int> Fields,
    [property: JsonPropertyName("crop")] int CropId,
    int? OwnerId = null) : CellsRequest(Farm, Fields, OwnerId);

public sealed record WaterRequest(int Farm, IReadOnlyList<int> Fields, int? OwnerId = null)
    : CellsRequest(Farm, Fields, OwnerId);

public sealed record RidWormRequest(int Farm, IReadOnlyList<int> Fields, int? OwnerId = null)
    : CellsRequest(Farm, Fields, OwnerId);

/// <summary>Pulls out crops that are not ripe yet.</summary>
public sealed record RemoveCropRequest(int Farm, IReadOnlyList<int> Fields, int? OwnerId = null)
    : CellsRequest(Farm, Fields, OwnerId);

public sealed record HarvestRequest(int Farm, IReadOnlyList<int> Fields, int? OwnerId = null)
    : CellsRequest(Farm, Fields, OwnerId);

/// <summary>Uses the support item <paramref name="ItemId"/> on crops.</summary>
public sealed record CropItemRequest(
    int Farm,
    IReadOnlyList<int> Fields,
    [property: JsonPropertyName("item")] int ItemId,
    int? OwnerId = null) : CellsRequest(Farm, Fields, OwnerId);

/// <summary>Puts an animal of the kind <paramref name="AnimalId"/> on each cell, inside pens.</summary>
public sealed record GrazeRequest(
    int Farm,
    IReadOnlyList<int> Fields,
    [property: JsonPropertyName("animal")] int AnimalId,
    int? OwnerId = null) : CellsRequest(Farm, Fields, OwnerId);

/// <summary>Feeds each animal one crop <paramref name="CropId"/> of the rank <paramref name="Rank"/>.</summary>
public sealed record FeedRequest(
    int Farm,
    IReadOnlyList<int> Fields,
    [property: JsonPropertyName("crop")] int CropId,
    [property: JsonPropertyName("crop_rank")] int Rank,
    int? OwnerId = null) : CellsRequest(Farm, Fields, OwnerId);

public sealed record PetRequest(int Farm, IReadOnlyList<int> Fields, int? OwnerId = null)
    : CellsRequest(Farm, Fields, OwnerId);

/// <summary>Takes the products, or the young, of the animals that are ready.</summary>
public sealed record ShipRequest(int Farm, IReadOnlyList<int> Fields, int? OwnerId = null)
    : CellsRequest(Farm, Fields, OwnerId);

public sealed record SellAnimalRequest(int Farm, IReadOnlyList<int> Fields, int? OwnerId = null)
    : CellsRequest(Farm, Fields, OwnerId);

/// <summary>Uses the support item <paramref name="ItemId"/> on animals.</summary>
public sealed record AnimalItemRequest(
    int Farm,
    IReadOnlyList<int> Fields,
    [property: JsonPropertyName("item")] int ItemId,
    int? OwnerId = null) : CellsRequest(Farm, Fields, OwnerId);

/// <summary>Moves animals, all at once: each row is the cell it leaves, the cell it goes to, and 1 if turned.</summary>
public sealed record MoveAnimalsRequest(
    int Farm,
    [property: JsonPropertyName("ids"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Moves = null,
    int? OwnerId = null) : FarmRequest(Farm, OwnerId);

/// <summary>
/// Rearranges objects. A move or a turn is a removal and an addition: <paramref name="Removed"/> rows hold the anchor
/// cell, <paramref name="Added"/> rows the anchor cell, the object and 1 if turned.
/// </summary>
public sealed record SetObjectsRequest(
    int Farm,
    [property: JsonPropertyName("remove"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Removed = null,
    [property: JsonPropertyName("add"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Added = null,
    int? OwnerId = null) : FarmRequest(Farm, OwnerId);

/// <summary>
/// Rearranges pens as <see cref="SetObjectsRequest"/> does objects. A pen with animals that moves has a row of
/// <paramref name="Transfers"/>: its cell before and after, and whether it was turned before and after.
/// </summary>
public sealed record SetPensRequest(
    int Farm,
    [property: JsonPropertyName("remove"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Removed = null,
    [property: JsonPropertyName("add"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Added = null,
    [property: JsonPropertyName("trans"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Transfers = null,
    int? OwnerId = null) : FarmRequest(Farm, OwnerId);

/// <summary>
/// Enlarges a farm by one size, for a farm point, or for diamonds when <paramref name="Purchase"/> is sent as 1.
/// Without <paramref name="Farm"/>, the own farm.
/// </summary>
public sealed record EnlargeRequest(
    int? Farm = null,
    [property: JsonConverter(typeof(FlagConverter))] bool? Purchase = null);

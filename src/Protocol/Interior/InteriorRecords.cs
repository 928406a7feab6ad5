using Wendra.Protocol.Common;

namespace Wendra.Protocol.Interior;

/// <summary>Asks for a room: the caller's own, or, by <paramref name="OwnerId"/>, another player's.</summary>
public sealed record RoomRequest(
    int Scene,
    [property: JsonPropertyName("ouid")] int OwnerId = 0);

public sealed record RoomAnswer : CallAnswer
{
    /// <summary>The caller's own warehouse, whoever's room is shown.</summary>
    public WarehouseCapacities? User { get; init; }

    /// <summary>Absent when the room has never been furnished.</summary>
    public FurnishedRoom? Interior { get; init; }

    public int? InteriorItemCap { get; init; }

    /// <summary>The version of the room and when it was saved, which tells a changed room.</summary>
    [JsonPropertyName("interior_updated")]
    public string? Updated { get; init; }

    /// <summary>The contest that a visitor may yell for the room in, while one runs.</summary>
    public RoomContestEntry? Contest { get; init; }
}

/// <summary>What a room holds, by the key of each placement.</summary>
public sealed record FurnishedRoom
{
    public int Version { get; init; }

    public IReadOnlyDictionary<string, Furnishing> Items { get; set; } = new Dictionary<string, Furnishing>();
}

/// <summary>One piece of furniture where it stands, and who put it there.</summary>
public sealed record Furnishing
{
    /// <summary>The slot, counted along the furniture's row.</summary>
    [JsonPropertyName("px")]
    public int Slot { get; init; }

    public int ItemId { get; init; }

    public int Owner { get; init; }
}

/// <summary>The month's room contest as a visitor sees it: their yells left and the room's score.</summary>
public sealed record RoomContestEntry : YellTickets
{
    [JsonPropertyName("day_ticket")]
    public int TicketsPerDay { get; set; } = 10;

    public long Score { get; init; }
}

/// <summary>
/// Saves the changes to the caller's room: <paramref name="Remove"/> lists the keys of placements to take away as
/// <c>[["key"]]</c>, <paramref name="Add"/> the slots and items to put as <c>[[slot,item]]</c>, each as JSON.
/// </summary>
public sealed record ChangeRequest(
    int Scene,
    string? Remove = null,
    string? Add = null);

public sealed record ChangeAnswer : CallAnswer
{
    [JsonPropertyName("interior_updated")]
    public string? Updated { get; init; }
}

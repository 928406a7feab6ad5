namespace Wendra.LocalServer.Interior;

/// <summary>A furnishing standing in a room. Its slot is the first that it covers in the row of its category.</summary>
[Table("room_items")]
public sealed class RoomItem
{
    [Key]
    public int OwnerId { get; init; }

    [Key]
    public RoomScene Scene { get; init; }

    /// <summary>The name by which a save takes the furnishing away again.</summary>
    [Key]
    public string Key { get; init; } = "";

    public int Slot { get; init; }

    public int ItemId { get; init; }

    /// <summary>Who put it there: in a couple's room, only they may take it away.</summary>
    public int PlacedBy { get; init; }

    public InteriorRow Row => Masters.Interiors[ItemId];
}

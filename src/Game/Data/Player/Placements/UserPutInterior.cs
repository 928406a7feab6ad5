using Wendra.Protocol.Interior;

namespace Wendra.Game.Data.Player.Placements;

/// <summary>An item in a room. Its cell is the first that it covers in the row of its category.</summary>
public sealed class UserPutInterior(int itemId = -1) : Placement
{
    public int InteriorId { get; set; } = itemId;
    public int OwnerId { get; set; } = -1;

    /// <summary>The server's name for this placement; empty for one that has not been saved yet.</summary>
    public string Key { get; set; } = "";

    /// <summary>Reads one member of a room's "items" object.</summary>
    public static UserPutInterior Read(string key, JsonObject row) => new()
    {
        FieldId = row.Int("px"),
        InteriorId = row.Int("item_id"),
        OwnerId = row.Int("owner"),
        Key = key,
    };

    /// <summary>A room's placements, in the order the answer lists them.</summary>
    internal static List<UserPutInterior> FromRoom(FurnishedRoom room) =>
    [
        .. room.Items.Select(item => new UserPutInterior
        {
            FieldId = item.Value.Slot,
            InteriorId = item.Value.ItemId,
            OwnerId = item.Value.Owner,
            Key = item.Key,
        }),
    ];

    /// <summary>A room's placements. One that cannot be read ends the list there and is only logged.</summary>
    internal static List<UserPutInterior> ReadRoom(JsonObject room)
    {
        List<UserPutInterior> placed = [];
        try
        {
            // An empty room arrives as an empty list.
            if (room["items"] is JsonObject items)
                placed.Refill(items.Select(item => item.Key).Zip(items.Rows(), Read));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            DebugLog.Error(error.Message);
        }
        return placed;
    }

    public void Clear() => (FieldId, InteriorId, OwnerId, Key) = (0, -1, -1, "");
}

using Wendra.Protocol.Interior;

namespace Wendra.Game.Data.Player.Placements;

/// <summary>An item in a room. Its cell is the first that it covers in the row of its category.</summary>
public sealed class UserPutInterior(int itemId = -1) : Placement
{
    public int InteriorId { get; set; } = itemId;
    public int OwnerId { get; set; } = -1;

    /// <summary>The server's name for this placement; empty for one that has not been saved yet.</summary>
    public string Key { get; set; } = "";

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

    public void Clear() => (FieldId, InteriorId, OwnerId, Key) = (0, -1, -1, "");
}

namespace Wendra.Game.Data.Player.Placements;

/// <summary>An object standing on the farm.</summary>
public sealed class UserPutObject : AreaPlacement
{
    public int ObjectId { get; set; }

    internal static UserPutObject Read(JsonObject row) =>
        Read(new UserPutObject { ObjectId = row.Int("object_id") }, row);
}

namespace Wendra.Game.Data.Player.Placements;

/// <summary>A pen standing on the farm. Its animals know it by its anchor cell.</summary>
public sealed class UserPutCage : AreaPlacement
{
    public int CageId { get; set; }

    internal static UserPutCage Read(JsonObject row) => Read(new UserPutCage { CageId = row.Int("cage_id") }, row);
}

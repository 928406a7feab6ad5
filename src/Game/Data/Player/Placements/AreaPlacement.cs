namespace Wendra.Game.Data.Player.Placements;

/// <summary>Something that a player has set up over a rectangle of cells.</summary>
public abstract class AreaPlacement : Placement
{
    /// <summary>Turned: mirrored, with width and height swapped on the grid.</summary>
    public bool ReversalFlag { get; set; }

    public int W { get; set; }
    public int H { get; set; }

    /// <summary>Who set it up; on a shared farm nobody else may move, turn or remove it.</summary>
    public int OwnerId { get; set; }

    private protected static T Read<T>(T placement, JsonObject row) where T : AreaPlacement
    {
        placement.FieldId = row.Int("field_id");
        placement.ReversalFlag = row.Flag("reverse");
        placement.W = row.Int("w", 1);
        placement.H = row.Int("h", 1);
        placement.OwnerId = row.Int("owner");
        return placement;
    }
}

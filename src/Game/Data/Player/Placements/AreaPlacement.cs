using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player.Placements;

/// <summary>Something that a player has set up over a rectangle of cells.</summary>
public abstract class AreaPlacement : Placement
{
    /// <summary>Turned: mirrored, with width and height swapped on the grid.</summary>
    public bool IsReversed { get; set; }

    public int W { get; set; }
    public int H { get; set; }

    /// <summary>Who set it up; on a shared farm nobody else may move, turn or remove it.</summary>
    public int OwnerId { get; set; }

    private protected static T From<T>(T placement, FarmFixture fixture) where T : AreaPlacement
    {
        placement.FieldId = fixture.FieldId;
        placement.IsReversed = fixture.Reversed;
        placement.W = fixture.Width;
        placement.H = fixture.Height;
        placement.OwnerId = fixture.OwnerId;
        return placement;
    }
}

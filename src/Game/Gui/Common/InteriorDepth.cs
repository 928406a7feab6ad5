namespace Wendra.Game.Gui.Common;

/// <summary>
/// How far in front of the room each of its layers stands. Back to front: wall pattern, floor pattern, wall items,
/// floor items, ceiling items, avatars, frame; along a row the middle slots of wall and floor stand in front.
/// </summary>
public enum InteriorDepth
{
    Temporary = 256,
    Frame = 127,
    User0 = 29,
    User1 = 30,
    User2 = 31,
    Ceiling0 = 17,
    Ceiling1 = 15,
    Ceiling2 = 13,
    Ceiling3 = 11,
    Ceiling4 = 12,
    Ceiling5 = 14,
    Ceiling6 = 16,
    Ceiling7 = 18,
    Floor0 = -37,
    Floor1 = -35,
    Floor2 = -33,
    Floor3 = -31,
    Floor4 = -32,
    Floor5 = -34,
    Floor6 = -36,
    Floor7 = -38,
    Wall0 = -57,
    Wall1 = -55,
    Wall2 = -53,
    Wall3 = -51,
    Wall4 = -52,
    Wall5 = -54,
    Wall6 = -56,
    Wall7 = -58,
    FloorPattern = -100,
    WallPattern = -110,
}

/// <summary>Depths of a room's slots, for the room and for its samples elsewhere.</summary>
public static class InteriorDepths
{
    private const float DepthShift = 127.0f;
    private const float DepthScale = 0.01f;

    /// <summary>How far in front of the room's background a slot's picture stands; larger is nearer.</summary>
    public static float CalcDepth(InteriorDepth depthKind) => ((float)depthKind + DepthShift) * DepthScale;

    /// <summary>The depth of a row's slot, or of a single slot's category.</summary>
    public static InteriorDepth DepthOf(InteriorCategory kind, int slot) =>
        Enum.Parse<InteriorDepth>(kind switch
        {
            InteriorCategory.Frame => "Frame",
            InteriorCategory.FloorPattern => "FloorPattern",
            InteriorCategory.WallPattern => "WallPattern",
            _ => $"{kind}{slot}",
        }, ignoreCase: true);
}

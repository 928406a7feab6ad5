namespace Wendra.Game.Gui.Common;

/// <summary>
/// How far in front of the room each of its layers stands. Back to front: wall pattern, floor pattern, wall items,
/// floor items, ceiling items, avatars, frame; along a row the middle slots of wall and floor stand in front.
/// </summary>
public enum InteriorDepth
{
    Temporary = 256,
    Frame = 127,
    User_0 = 29,
    User_1 = 30,
    User_2 = 31,
    Ceiling_0 = 17,
    Ceiling_1 = 15,
    Ceiling_2 = 13,
    Ceiling_3 = 11,
    Ceiling_4 = 12,
    Ceiling_5 = 14,
    Ceiling_6 = 16,
    Ceiling_7 = 18,
    Floor_0 = -37,
    Floor_1 = -35,
    Floor_2 = -33,
    Floor_3 = -31,
    Floor_4 = -32,
    Floor_5 = -34,
    Floor_6 = -36,
    Floor_7 = -38,
    Wall_0 = -57,
    Wall_1 = -55,
    Wall_2 = -53,
    Wall_3 = -51,
    Wall_4 = -52,
    Wall_5 = -54,
    Wall_6 = -56,
    Wall_7 = -58,
    Floor_Pattern = -100,
    Wall_Pattern = -110,
}

/// <summary>Depths of a room's slots, for the room and for its samples elsewhere.</summary>
public static class InteriorDepths
{
    private const float DEPTH_ADD_BASE = 127.0f;
    private const float DEPTH_MUL_BASE = 0.01f;

    /// <summary>How far in front of the room's background a slot's picture stands; larger is nearer.</summary>
    public static float CalcDepth(InteriorDepth depthKind) => ((float)depthKind + DEPTH_ADD_BASE) * DEPTH_MUL_BASE;

    /// <summary>The depth of a row's slot, or of a single slot's category.</summary>
    public static InteriorDepth DepthOf(InteriorCategory kind, int slot) =>
        Enum.Parse<InteriorDepth>(kind switch
        {
            InteriorCategory.Frame => "Frame",
            InteriorCategory.FloorPattern => "Floor_Pattern",
            InteriorCategory.WallPattern => "Wall_Pattern",
            _ => $"{kind}_{slot}",
        }, ignoreCase: true);
}

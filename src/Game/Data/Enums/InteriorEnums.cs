namespace Wendra.Game.Data.Enums;

/// <summary>Category of an interior item and tab of the interior editor.</summary>
public enum InteriorCategory
{
    None = 0,
    Frame = 1,
    Avatar = 2,
    Ceiling = 3,
    Floor = 4,
    Wall = 5,
    FloorPattern = 6,
    WallPattern = 7,
}

/// <summary>Scene the room is shown in: none, a personal board's thread view, the couple room.</summary>
public enum InteriorScene { None = -1, BoardReply = 0, LivingChat = 1 }

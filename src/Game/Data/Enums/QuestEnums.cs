namespace Wendra.Game.Data.Enums;

/// <summary>When a quest asks for a store review: never, at start, at finish, at both.</summary>
public enum QuestReviewKind { None = 0, Start = 1, Finish = 2, Both = 3 }

/// <summary>Social tutorial still open.</summary>
public enum TutorialKind { None = -1, FriendEntry = 0, WriteComment = 1, Present = 2 }

/// <summary>Step of the farm tutorial, carried by a tutorial quest.</summary>
public enum TutorialQuestKind
{
    None = -1,
    Plow = 0,
    Shop = 1,
    Plant = 2,
    Harvest = 3,
    Gacha = 14,
    Clothes = 15,
    MarriageFriend = 20,
    WriteComment = 51,
    SendPresent = 53,
    Introduction = 60,
    Cage = 61,
    Graze = 62,
    Food = 63,
    Product = 64,
    Finish = 65,
}

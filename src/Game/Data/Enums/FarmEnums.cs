namespace Wendra.Game.Data.Enums;

/// <summary>Kind of farm the farm scene shows.</summary>
public enum FarmType { Single = 0, Couple = 1, Resort = 2, Friend = 100 }

/// <summary>State of a field cell: flat land or ploughed land.</summary>
public enum FieldState { Flat = 0, Arable = 1 }

/// <summary>Whose house a farm-house master row places.</summary>
public enum HouseType { Myself = 0, Husband = 1 }

/// <summary>Display-mode setting of the farm camera.</summary>
public enum FarmShowModeKind { Automatic = 0, Expansion = 1, Reduction = 2 }

/// <summary>Weather of the forecast and of the sky.</summary>
public enum Weather { Sunny = 0, Cloudy = 1, Rain = 2, Snow = 3, Typhoon = 4, Event = 5, None = 6 }

/// <summary>Kind of a timed event of the server's event list and of an object effect.</summary>
public enum EventKind
{
    FarmActHp = 0,
    FSBBSWrite = 11,
    FSBBSGood = 12,
    FSPresent = 13,
    FSWedding = 14,
    FSBless = 15,
    FSFarmAct = 16,
    FSAvaGood = 17,
    FSRankingVote = 18,
    FSChatWrite = 19,
    AEPlow = 21,
    AESeed = 22,
    AEWater = 23,
    AEWorm = 24,
    AEBird = 25,
    AEHarvest = 26,
    CropHarvest = 30,
    CropSale = 31,
    ProposeFS = 40,
    RankHarvest = 50,
    ObjectHarvest = 60,
    ObjectFAH = 61,
    ObjectFriendship = 62,
    None = 10000,
}

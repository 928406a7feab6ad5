namespace Wendra.Game.Data.Enums;

/// <summary>Kind of farm the farm scene shows.</summary>
public enum FarmType { Single = 0, Couple = 1, Resort = 2, Friend = 100 }

/// <summary>State of a field cell: flat land or ploughed land.</summary>
public enum FieldEnum { Flat = 0, Arable = 1 }

/// <summary>Whose house a farm-house master row places.</summary>
public enum HouseTypeEnum { Myself = 0, Husband = 1 }

/// <summary>Own or another player's.</summary>
public enum OwnEnum { Own = 0, Other = 1 }

/// <summary>Parts of the farm background.</summary>
[Flags]
public enum FarmBgKind { Bg = 1, Sky = 2, Weather = 4 }

/// <summary>On which farm a crop or animal of the master tables may be used.</summary>
public enum FarmCoupleOnlyKind { None = 0, Couple = 1, Own = 2, Resort = 3 }

/// <summary>Display-mode setting of the farm camera.</summary>
public enum FarmShowModeKind { Automatic = 0, Expansion = 1, Reduction = 2 }

/// <summary>Where a video is placed: none, the own farm, the own couple farm, another player's farm.</summary>
public enum VideoPlacement { NONE = 0, SELF_PRIVATE_FARM = 1, SELF_COUPLE_FARM = 2, UNRELATED_FARM = 3 }

/// <summary>Weather of the forecast and of the sky.</summary>
public enum WeatherEnum { Sunny = 0, Cloudy = 1, Rain = 2, Snow = 3, Typhoon = 4, Event = 5, None = 6 }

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
    FSRakingVote = 18,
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

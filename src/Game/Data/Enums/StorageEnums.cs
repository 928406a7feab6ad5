namespace Wendra.Game.Data.Enums;

/// <summary>Kind of downloadable data and of the cache folder it goes to.</summary>
public enum DataKind
{
    Init = -1,
    Crop = 0,
    Object = 1,
    Avatar = 2,
    Item = 3,
    Money = 4,
    Gold = 5,
    GachaTicket = 7,
    Algt = 12,
    ItemSet = 15,
    GoldChip = 20,
    Interior = 22,
    Product = 30,
    Animal = 34,
    Cage = 35,
    Transition = 90,
}

/// <summary>Middle or small picture size.</summary>
public enum TextureSizeKind { M = 0, S = 1 }

/// <summary>Warehouse tab and the kind of a stored entry.</summary>
public enum WarehouseKind
{
    Crop = 0,
    Object = 1,
    Avatar = 2,
    Item = 3,
    Gift = 4,
    Valuable = 5,
    Interior = 22,
    Product = 23,
    Animal = 24,
    Cage = 25,
    All = 999,
}

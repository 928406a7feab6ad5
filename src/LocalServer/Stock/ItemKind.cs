namespace Wendra.LocalServer.Stock;

/// <summary>Anything that can be given, sold or owned. The numbers are those of the wire.</summary>
public enum ItemKind
{
    /// <summary>Seeds; a harvest is <see cref="CropB"/>, <see cref="CropA"/> or <see cref="CropS"/>.</summary>
    Crop = 0,
    Object = 1,
    Avatar = 2,
    Item = 3,
    Money = 4,
    Gold = 5,
    GachaTicket = 7,
    Field = 8,
    CropB = 9,
    CropA = 10,
    CropS = 11,

    /// <summary>Limited gacha tickets that were bought in the store.</summary>
    OnerousAlgt = 13,
    GoldChip = 20,
    ResortFarm = 21,
    Interior = 22,
    ProductB = 31,
    ProductA = 32,
    ProductS = 33,
    Animal = 34,
    Cage = 35,
}

/// <summary>The quality of a crop or a product.</summary>
public enum Rank
{
    Seed = 0,
    B = 1,
    A = 2,
    S = 3,
}

/// <summary>Some pieces of one thing, such as a reward.</summary>
public readonly record struct Goods(ItemKind ItemKind, int ItemId, int ItemNum);

/// <summary>The kinds that come in ranks.</summary>
public static class ItemKinds
{
    public static ItemKind Crop(Rank rank) => rank == Rank.Seed ? ItemKind.Crop : ItemKind.CropB + (rank - Rank.B);

    public static ItemKind Product(Rank rank) => ItemKind.ProductB + (rank - Rank.B);

    /// <summary>The kind that stands for all ranks: they share a master table and a shelf in the warehouse.</summary>
    public static ItemKind Shelf(this ItemKind kind) => kind switch
    {
        ItemKind.CropB or ItemKind.CropA or ItemKind.CropS => ItemKind.Crop,
        ItemKind.ProductA or ItemKind.ProductS => ItemKind.ProductB,
        _ => kind,
    };
}

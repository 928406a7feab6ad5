namespace Wendra.Protocol.Enums;

/// <summary>Kind of anything that is given, sold, owned, logged or drawn. The numbers are those of the wire.</summary>
public enum ItemKind
{
    /// <summary>Seeds; a harvest is <see cref="CropB"/>, <see cref="CropA"/> or <see cref="CropS"/>.</summary>
    Crop = 0,
    Object = 1,
    Avatar = 2,
    Item = 3,
    Money = 4,
    Gold = 5,
    PaidDiamond = 6,
    GachaTicket = 7,
    Field = 8,
    CropB = 9,
    CropA = 10,
    CropS = 11,
    GratuitousAlgt = 12,

    /// <summary>Limited gacha tickets that were bought in the store.</summary>
    OnerousAlgt = 13,
    ItemSet = 15,
    GoldChip = 20,
    ResortFarm = 21,
    Interior = 22,
    ProductB = 31,
    ProductA = 32,
    ProductS = 33,
    Animal = 34,
    Cage = 35,
}

/// <summary>The quality of a crop or a product; only a crop comes as a seed.</summary>
public enum CropRank { Seed = 0, B = 1, A = 2, S = 3 }

/// <summary>Crops and products have one item kind for each rank.</summary>
public static class ItemKinds
{
    public static ItemKind Crop(CropRank rank) =>
        rank == CropRank.Seed ? ItemKind.Crop : ItemKind.CropB + (rank - CropRank.B);

    public static ItemKind Product(CropRank rank) => ItemKind.ProductB + (rank - CropRank.B);

    /// <summary>The rank that the kind stands for, or null for a kind without ranks.</summary>
    public static CropRank? Rank(this ItemKind kind) => kind switch
    {
        ItemKind.Crop => CropRank.Seed,
        ItemKind.CropB or ItemKind.ProductB => CropRank.B,
        ItemKind.CropA or ItemKind.ProductA => CropRank.A,
        ItemKind.CropS or ItemKind.ProductS => CropRank.S,
        _ => null,
    };

    /// <summary>
    /// Crop for every crop kind, ProductB for every product kind, and any other kind as it is: the kind that stands for
    /// all ranks, which share a master table and a shelf in the warehouse.
    /// </summary>
    public static ItemKind Unranked(this ItemKind kind) => kind switch
    {
        ItemKind.CropB or ItemKind.CropA or ItemKind.CropS => ItemKind.Crop,
        ItemKind.ProductA or ItemKind.ProductS => ItemKind.ProductB,
        _ => kind,
    };
}

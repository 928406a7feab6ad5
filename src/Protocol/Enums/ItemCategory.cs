namespace Wendra.Protocol.Enums;

/// <summary>What a support item does, which is also its tab in the item menu.</summary>
public enum ItemCategory
{
    None = -1,
    ApRecover = 0,
    CropGuard = 1,
    CropAddGrowth = 2,
    Scarecrow = 3,
    Amulet = 4,
    FixRank = 5,
    GrowWorm = 6,
    AnimalGrowth = 7,
    AnimalRank = 8,
}

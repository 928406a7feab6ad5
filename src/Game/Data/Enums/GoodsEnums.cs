namespace Wendra.Game.Data.Enums;

/// <summary>Rank of an animal product.</summary>
public enum ProductRank { B = 1, A = 2, S = 3 }

/// <summary>The kind codes of the ranks of crops and products; a rank out of range reads as the kind.</summary>
public static class GoodsRanks
{
    public static ItemKind Kind(this CropRank rank) =>
        rank is >= CropRank.Seed and <= CropRank.S ? ItemKinds.Crop(rank) : ItemKind.Crop;

    public static ItemKind Kind(this ProductRank rank) =>
        rank is >= ProductRank.B and <= ProductRank.S ? ItemKinds.Product((CropRank)rank) : ItemKind.ProductB;
}

/// <summary>Who harvested a crop on the couple farm.</summary>
public enum CropHarvest { None = 0, Husband = 1, Wife = 2 }

/// <summary>Bird state of a planted crop.</summary>
public enum BirdState { None = 0, Yet = 1, Existing = 2 }

/// <summary>Category of a crop master row and tab of crop lists.</summary>
public enum CropCategory { None = -1, Normal_Can = 0, Normal_Bag = 1, Couple = 2, Brand = 3 }

/// <summary>Category of an animal master row and tab of animal lists.</summary>
public enum AnimalCategory { None = -1, Normal = 0, Couple = 1, Brand = 2 }

/// <summary>Category of a product master row.</summary>
public enum ProductCategory { None = -1, Normal = 0, Couple = 1, Brand = 2 }

/// <summary>Size class of an animal pen.</summary>
public enum CageCategory { None = -1, Size2_2 = 0, Size2_3 = 1, Size3_3 = 2 }

/// <summary>Size class of a farm object.</summary>
public enum ObjectCategory { None = -1, Size1_1 = 0, Size1_2 = 1, Size2_2 = 2, Size2_3 = 3, Size3_3 = 4 }

/// <summary>Rarity of objects, avatar parts, interior items and gacha prizes.</summary>
public enum RarityKind { Normal = 0, Rare = 1, SRare = 2, SSRare = 3 }

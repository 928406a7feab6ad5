namespace Wendra.Game.Data.Enums;

/// <summary>Crops and products have one item kind for each rank.</summary>
public static class ItemKindRanks
{
    /// <summary>The rank that the kind stands for, or null for a kind without ranks.</summary>
    public static CropRankEnum? Rank(this ItemKind kind) => kind switch
    {
        ItemKind.Crop => CropRankEnum.Seed,
        ItemKind.CropB or ItemKind.ProductB => CropRankEnum.B,
        ItemKind.CropA or ItemKind.ProductA => CropRankEnum.A,
        ItemKind.CropS or ItemKind.ProductS => CropRankEnum.S,
        _ => null,
    };

    /// <summary>Crop for every crop kind, ProductB for every product kind, and any other kind as it is.</summary>
    public static ItemKind Unranked(this ItemKind kind) => kind switch
    {
        ItemKind.CropB or ItemKind.CropA or ItemKind.CropS => ItemKind.Crop,
        ItemKind.ProductA or ItemKind.ProductS => ItemKind.ProductB,
        _ => kind,
    };
}

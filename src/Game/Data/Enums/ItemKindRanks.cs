namespace Wendra.Game.Data.Enums;

/// <summary>Crops and products have one item kind for each rank.</summary>
public static class ItemKindRanks
{
    /// <summary>The rank that the kind stands for, or null for a kind without ranks.</summary>
    public static CropRank? Rank(this ItemKind kind) => kind switch
    {
        ItemKind.Crop => CropRank.Seed,
        ItemKind.CropB or ItemKind.ProductB => CropRank.B,
        ItemKind.CropA or ItemKind.ProductA => CropRank.A,
        ItemKind.CropS or ItemKind.ProductS => CropRank.S,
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

namespace Wendra.Game.Data.Masters;

/// <summary>What the master rows of everything that can lie in the warehouse have in common.</summary>
internal sealed record Goods(string Name, string Explanation, int Category, long Value, int Unsalable)
{
    /// <summary>The friendship that one piece brings as a present, before its rank.</summary>
    public long Friendly { get; init; }

    /// <summary>Null for a kind that the warehouse does not hold, such as money.</summary>
    public static Goods? Of(ItemKind kind, int id)
    {
        object? master = kind.Unranked() switch
        {
            ItemKind.Crop => GameData.Masters.GetMasterCropData(id),
            ItemKind.Object => GameData.Masters.GetMasterObjectData(id),
            ItemKind.Avatar => GameData.Masters.GetMasterAvatarData(id),
            ItemKind.Item => GameData.Masters.GetMasterItemData(id),
            ItemKind.Interior => GameData.Masters.GetMasterInteriorData(id),
            ItemKind.ProductB => GameData.Masters.GetMasterProductData(id),
            ItemKind.Animal => GameData.Masters.GetMasterAnimalData(id),
            ItemKind.Cage => GameData.Masters.GetMasterCageData(id),
            _ => null,
        };
        return master switch
        {
            MasterItem row => new(row.Name, row.Explanation, (int)row.Category, 0, row.Unsalable)
            {
                Friendly = row.AddFriendly,
            },
            MasterGoods row => new(row.Name, row.Explanation, row.CategoryNumber, row.Value, row.Unsalable)
            {
                Friendly = row.Friendly,
            },
            _ => null,
        };
    }
}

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
            ItemKind.Crop => GameData.getMasterCropData(id),
            ItemKind.Object => GameData.getMasterObjectData(id),
            ItemKind.Avatar => GameData.getMasterAvatarData(id),
            ItemKind.Item => GameData.getMasterItemData(id),
            ItemKind.Interior => GameData.getMasterInteriorData(id),
            ItemKind.ProductB => GameData.GetMasterProductData(id),
            ItemKind.Animal => GameData.GetMasterAnimalData(id),
            ItemKind.Cage => GameData.GetMasterCageData(id),
            _ => null,
        };
        return master switch
        {
            AppMasterCrop row =>
                new(row.name, row.explanation, (int)row.category, row.value, row.unsalable) { Friendly = row.friendly },
            AppMasterObject row =>
                new(row.name, row.explanation, (int)row.category, row.value, row.unsalable) { Friendly = row.friendly },
            AppMasterAvatar row =>
                new(row.name, row.explanation, (int)row.category, row.value, row.unsalable) { Friendly = row.friendly },
            AppMasterItem row => new(row.name, row.explanation, (int)row.category, 0, row.unsalable)
            {
                Friendly = row.addFriendly,
            },
            AppMasterInterior row =>
                new(row.name, row.explanation, (int)row.category, row.value, row.unsalable) { Friendly = row.friendly },
            AppMasterProduct row =>
                new(row.name, row.explanation, (int)row.category, row.value, row.unsalable) { Friendly = row.friendly },
            AppMasterAnimal row =>
                new(row.name, row.explanation, (int)row.category, row.value, row.unsalable) { Friendly = row.friendly },
            AppMasterCage row =>
                new(row.name, row.explanation, (int)row.category, row.value, row.unsalable) { Friendly = row.friendly },
            _ => null,
        };
    }
}

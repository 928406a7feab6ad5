namespace Wendra.LocalServer.Master;

/// <summary>The master tables as the server's own rules read them.</summary>
public static class Masters
{
    public static Catalogue<CropRow> Crops { get; } = new("crop");

    public static Catalogue<ObjectRow> Objects { get; } = new("object");

    public static Catalogue<AvatarRow> Avatars { get; } = new("avatar_item");

    public static Catalogue<SupportItemRow> SupportItems { get; } = new("support_item");

    public static Catalogue<InteriorRow> Interiors { get; } = new("interior_item");

    public static Catalogue<AnimalRow> Animals { get; } = new("master_animal");

    public static Catalogue<CageRow> Cages { get; } = new("master_cage");

    public static Catalogue<GoodsRow> Products { get; } = new("master_product");

    /// <summary>The row of anything that lies in a warehouse; null for an unknown id, money and the like.</summary>
    public static GoodsRow? FindGoods(ItemKind kind, int id) => kind.Unranked() switch
    {
        ItemKind.Crop => Crops.Find(id),
        ItemKind.Object => Objects.Find(id),
        ItemKind.Avatar => Avatars.Find(id),
        ItemKind.Item => SupportItems.Find(id),
        ItemKind.Interior => Interiors.Find(id),
        ItemKind.Animal => Animals.Find(id),
        ItemKind.Cage => Cages.Find(id),
        ItemKind.ProductB => Products.Find(id),
        _ => null,
    };
}

/// <summary>The rows of one master table, by id.</summary>
public sealed class Catalogue<T>(string table) where T : GoodsRow
{
    private readonly Dictionary<int, T> _rows = MasterTable.Named(table).Read<T>().ToDictionary(row => row.Id);

    public IReadOnlyCollection<T> All => _rows.Values;

    public T this[int id] => _rows[id];

    public T? Find(int id) => _rows.GetValueOrDefault(id);
}

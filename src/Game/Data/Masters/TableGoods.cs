using Wendra.Game.Data.Stores;

namespace Wendra.Game.Data.Masters;

/// <summary>The goods of the farm that the loaded tables hold, each in every rank it comes in.</summary>
public static class TableGoods
{
    private static readonly ItemKind[] CropKinds = [ItemKind.Crop, ItemKind.CropB, ItemKind.CropA, ItemKind.CropS];
    private static readonly ItemKind[] ProductKinds = [ItemKind.ProductB, ItemKind.ProductA, ItemKind.ProductS];

    /// <summary>In the order in which the tutorial's lessons come to them: seeds and crops first.</summary>
    public static IEnumerable<TableGood> Of(MasterStore masters) =>
    [
        .. masters.Crops.SelectMany(row => CropKinds.Select(kind => new TableGood(kind, row.Id))),
        .. masters.Cages.Select(row => new TableGood(ItemKind.Cage, row.Id)),
        .. masters.Animals.Select(row => new TableGood(ItemKind.Animal, row.Id)),
        .. masters.Items.Select(row => new TableGood(ItemKind.Item, row.Id)),
        .. masters.Products.SelectMany(row => ProductKinds.Select(kind => new TableGood(kind, row.Id))),
        .. masters.Objects.Select(row => new TableGood(ItemKind.Object, row.Id)),
    ];
}

/// <summary>A good of the tables: its kind, with its id within that kind.</summary>
public readonly record struct TableGood(ItemKind Kind, int Id);

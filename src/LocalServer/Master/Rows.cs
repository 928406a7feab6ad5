using Wendra.Art.Avatars;

namespace Wendra.LocalServer.Master;

/// <summary>What every kind of goods has.</summary>
public record GoodsRow
{
    public int Id { get; init; }

    public string Name { get; init; } = "";

    /// <summary>What the shop says of it.</summary>
    public string Text { get; init; } = "";

    public int Value { get; init; }

    public int Unsalable { get; init; }

    public int Ungivable { get; init; }

    public long Friendship { get; init; }
}

/// <summary>Something that grows on a farm; <paramref name="GrowthMax"/> is in seconds.</summary>
public abstract record GrowingRow(int GrowthMax, int NeedStr, FarmLimit CoupleOnly) : GoodsRow;

/// <summary>A crop; its value is that of one piece of rank A.</summary>
public sealed record CropRow(int GrowthMax, int NeedStr, FarmLimit CoupleOnly)
    : GrowingRow(GrowthMax, NeedStr, CoupleOnly);

/// <summary>An animal. A young one names the animal it grows into as its parent; -1 stands for none.</summary>
public sealed record AnimalRow(
    int GrowthMax, int NeedStr, FarmLimit CoupleOnly, int ParentId, int ChildId, int ProductId, int FoodId)
    : GrowingRow(GrowthMax, NeedStr, CoupleOnly)
{
    public bool IsYoung => ParentId >= 0;
}

/// <summary>A farm object; <paramref name="HarvestUp"/> is in thousandths.</summary>
public sealed record ObjectRow(int SizeX, int SizeY, int NeedInt, int CoupleOnly, int AddAtr, int HarvestUp) : GoodsRow;

/// <summary>A pen, measured inside its fence; <paramref name="ProductUp"/> is in thousandths.</summary>
public sealed record CageRow(int SizeX, int SizeY, int NeedStr, int CoupleOnly, int AddAtr, int ProductUp) : GoodsRow;

/// <summary>A furnishing: its category, its width in slots, and the rooms that take it as bits (0 for all).</summary>
public sealed record InteriorRow(int Category, int SizeX, int UsableScene) : GoodsRow;

/// <summary>A support item; <paramref name="EffQty"/> is HP, seconds or a rank, by its effect.</summary>
public sealed record SupportItemRow(ItemCategory Type, int EffQty, int Percentage) : GoodsRow;

/// <summary>An avatar part: how it is layered, and what wearing it adds.</summary>
public sealed record AvatarRow(
    int Category, int Type, int Occupy, int Layer, int ExLayer, int Color, int Sex,
    int AddAp, int AddStr, int AddInt, int AddAtr, int Married = 0) : GoodsRow
{
    public AvatarPart ToPart() => new(Id, Category, Type, Occupy, Layer, ExLayer, Color);
}

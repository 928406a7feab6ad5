namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of animals, young or grown.</summary>
public sealed record AnimalMaster : GrowingMaster
{
    /// <summary>The grown animal that a young one becomes, -1 for none.</summary>
    public int ParentId { get; set; } = -1;

    /// <summary>The young that it bears, -1 for none.</summary>
    public int ChildId { get; set; } = -1;

    /// <summary>What it yields, -1 for nothing.</summary>
    public int ProductId { get; set; } = -1;

    /// <summary>What it eats, -1 for nothing.</summary>
    public int FoodId { get; set; } = -1;
}

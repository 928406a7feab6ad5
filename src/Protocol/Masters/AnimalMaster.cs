namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of animals as the master data sends it; what is left out has its default.</summary>
public sealed record AnimalMaster
{
    public int Id { get; set; } = -1;

    public string Name { get; set; } = "";

    public int Value { get; init; }

    public int Unsalable { get; set; } = 1;

    public int Ungivable { get; set; } = 1;

    public int GrowthMax { get; init; }

    public int Season { get; init; }

    public int Category { get; init; }

    public int NeedStr { get; init; }

    public string Text { get; set; } = "";

    public long Friendship { get; init; }

    public int CoupleOnly { get; init; }

    /// <summary>The grown animal that a young one becomes, -1 for none.</summary>
    public int ParentId { get; set; } = -1;

    /// <summary>The young that it bears, -1 for none.</summary>
    public int ChildId { get; set; } = -1;

    /// <summary>What it yields, -1 for nothing.</summary>
    public int ProductId { get; set; } = -1;

    /// <summary>What it eats, -1 for nothing.</summary>
    public int FoodId { get; set; } = -1;
}

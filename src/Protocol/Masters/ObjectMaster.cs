namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of farm objects as the master data sends it; what is left out has its default.</summary>
public sealed record ObjectMaster
{
    public int Id { get; set; } = -1;

    public string Name { get; set; } = "";

    public int Rarity { get; init; }

    public int Value { get; init; }

    public int Unsalable { get; set; } = 1;

    public int Ungivable { get; set; } = 1;

    /// <summary>1 for an object that only a couple's farm takes.</summary>
    public int CoupleOnly { get; init; }

    public int SizeX { get; set; } = 1;

    public int SizeY { get; set; } = 1;

    /// <summary>The sense that the object needs.</summary>
    public int NeedInt { get; init; }

    public string Text { get; set; } = "";

    public long Friendship { get; init; }

    /// <summary>The sense that it brings.</summary>
    public int AddAtr { get; init; }

    /// <summary>The harvest bonus that it brings.</summary>
    public int HarvestUp { get; init; }
}

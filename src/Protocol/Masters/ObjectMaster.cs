namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of farm objects.</summary>
public sealed record ObjectMaster : GiftGoodsMaster
{
    public int Rarity { get; init; }

    /// <summary>1 for an object that only a couple's farm takes.</summary>
    public int CoupleOnly { get; init; }

    public int SizeX { get; set; } = 1;

    public int SizeY { get; set; } = 1;

    /// <summary>The sense that the object needs.</summary>
    public int NeedInt { get; init; }

    /// <summary>The sense that it brings.</summary>
    public int AddAtr { get; init; }

    /// <summary>The harvest bonus that it brings.</summary>
    public int HarvestUp { get; init; }
}

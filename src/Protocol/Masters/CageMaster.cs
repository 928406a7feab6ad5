namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of animal pens.</summary>
public sealed record CageMaster : GiftGoodsMaster
{
    /// <summary>1 for a pen that only a couple's farm takes.</summary>
    public int CoupleOnly { get; init; }

    public int SizeX { get; set; } = 2;

    public int SizeY { get; set; } = 2;

    public int AddAtr { get; init; }

    /// <summary>The farm skill the pen needs.</summary>
    public int NeedStr { get; init; }

    /// <summary>Product bonus in tenths of a percent.</summary>
    public int ProductUp { get; init; }
}

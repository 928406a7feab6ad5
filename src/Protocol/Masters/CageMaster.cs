namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of animal pens as the master data sends it; what is left out has its default.</summary>
public sealed record CageMaster
{
    public int Id { get; set; } = -1;

    public string Name { get; set; } = "";

    /// <summary>The price in the shop.</summary>
    public int Value { get; init; }

    public int Unsalable { get; set; } = 1;

    public int Ungivable { get; set; } = 1;

    /// <summary>1 for a pen that only a couple's farm takes.</summary>
    public int CoupleOnly { get; init; }

    public int SizeX { get; set; } = 2;

    public int SizeY { get; set; } = 2;

    public int AddAtr { get; init; }

    /// <summary>The farm skill the pen needs.</summary>
    public int NeedStr { get; init; }

    /// <summary>Product bonus in tenths of a percent.</summary>
    public int ProductUp { get; init; }

    /// <summary>The friendship that the pen brings when it is given.</summary>
    public long Friendship { get; init; }

    public string Text { get; set; } = "";
}

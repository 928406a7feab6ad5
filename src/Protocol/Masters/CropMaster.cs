namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of crops as the master data sends it; what is left out has its default.</summary>
public sealed record CropMaster
{
    public int Id { get; set; } = -1;

    public string Name { get; set; } = "";

    /// <summary>The price of the seeds in the shop.</summary>
    public int Value { get; init; }

    public int Unsalable { get; set; } = 1;

    public int Ungivable { get; set; } = 1;

    /// <summary>The growth at which the crop is ripe.</summary>
    public int GrowthMax { get; init; }

    public int Season { get; init; }

    public int Category { get; init; }

    /// <summary>The farm skill that the seeds need.</summary>
    public int NeedStr { get; init; }

    public string Text { get; set; } = "";

    public long Friendship { get; init; }

    /// <summary>Which farms take the crop: any, or only a couple's.</summary>
    public int CoupleOnly { get; init; }
}

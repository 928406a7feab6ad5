namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of goods, what the shop sells and the warehouse holds, as the master data sends it: what is left out has
/// its default, an id of none and goods that may be neither sold nor given, unless a table says otherwise.
/// </summary>
public abstract record GoodsMaster
{
    public int Id { get; set; } = -1;

    public string Name { get; set; } = "";

    /// <summary>The price in the shop.</summary>
    public int Value { get; init; }

    public int Unsalable { get; set; } = 1;

    public int Ungivable { get; set; } = 1;
}

/// <summary>Goods with the words that the shop shows, and the friendship that they bring when they are given.</summary>
public abstract record GiftGoodsMaster : GoodsMaster
{
    public string Text { get; set; } = "";

    public long Friendship { get; init; }
}

/// <summary>What grows on a farm: a crop from its seeds, an animal from its young.</summary>
public abstract record GrowingMaster : GiftGoodsMaster
{
    /// <summary>The growth at which it is grown.</summary>
    public int GrowthMax { get; init; }

    public int Season { get; init; }

    public int Category { get; init; }

    /// <summary>The farm skill that it needs.</summary>
    public int NeedStr { get; init; }

    /// <summary>Which farms take it: any, or only a couple's.</summary>
    public int CoupleOnly { get; init; }
}

namespace Wendra.Game.Gui.Items;

/// <summary>One cell of an item list: a holding, or one rank of it, with what the lists sort and filter by.</summary>
public sealed record ItemEntry
{
    public int ItemId { get; init; }

    /// <summary>Crops only; Seed for every other kind.</summary>
    public CropRank Rank { get; init; }

    public int Count { get; init; }

    /// <summary>The sense that an object or an avatar part adds.</summary>
    public int Sense { get; init; }

    /// <summary>Thousandths that an object adds to harvests, or a pen to products.</summary>
    public int HarvestUp { get; init; }

    public int Category { get; init; }

    public int Rare { get; init; }

    /// <summary>The holding's last change as a sort key; larger is newer.</summary>
    public long TimeStamp { get; init; }

    /// <summary>Products only; 0 for every other kind.</summary>
    public ProductRank ProductRank { get; init; }

    public bool IsLock { get; init; }
}

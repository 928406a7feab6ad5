namespace Wendra.Game.Gui.Items;

/// <summary>One cell of an item list: a holding, or one rank of it, with what the lists sort and filter by.</summary>
public sealed record ItemEntry
{
    public int itemId { get; init; }

    /// <summary>Crops only; Seed for every other kind.</summary>
    public CropRankEnum rank { get; init; }

    public int num { get; init; }

    /// <summary>The sense that an object or an avatar part adds.</summary>
    public int sense { get; init; }

    /// <summary>Thousandths that an object adds to harvests, or a pen to products.</summary>
    public int harvestUp { get; init; }

    public int category { get; init; }

    public int rare { get; init; }

    /// <summary>The holding's last change as a sort key; larger is newer.</summary>
    public long timeStamp { get; init; }

    /// <summary>Products only; 0 for every other kind.</summary>
    public ProductRankEnum product_rank { get; init; }

    public bool isLock { get; init; }
}

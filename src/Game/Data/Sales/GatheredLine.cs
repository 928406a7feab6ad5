namespace Wendra.Game.Data.Sales;

/// <summary>One line of what a harvest or a shipment brought in: so many of one thing, sold or kept.</summary>
public abstract class GatheredLine
{
    public int Id { get; set; }
    public int Count { get; set; }

    /// <summary>The money it brought, or -1 when it went to the warehouse.</summary>
    public long Sold { get; set; }

    public long Exp { get; set; }
    public int Value { get; set; }
}

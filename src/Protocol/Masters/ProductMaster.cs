namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of animal products.</summary>
public sealed record ProductMaster : GiftGoodsMaster
{
    public int Category { get; init; }
}

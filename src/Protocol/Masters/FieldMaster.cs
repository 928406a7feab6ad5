namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of the fields of the farms as the master data sends it; what is left out has its default.
/// </summary>
public sealed record FieldMaster
{
    /// <summary>The farm: 0 own, 1 couple, 2 resort. A row without it is of no use.</summary>
    public int? FarmId { get; init; }

    public int Id { get; init; }

    public int X { get; init; }

    public int Y { get; init; }

    /// <summary>The farm level that opens the field.</summary>
    public int Level { get; init; }
}

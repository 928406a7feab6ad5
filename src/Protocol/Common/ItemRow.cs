namespace Wendra.Protocol.Common;

/// <summary>An item and a count: the row in which every reward travels.</summary>
public record ItemRow
{
    public int ItemKind { get; init; }

    public int ItemId { get; init; }

    public int ItemNum { get; init; }
}

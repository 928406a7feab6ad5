/*
 * Keeps one holding per player, kind and item id; Inventory changes its count in place and removes
 * it at zero.
 */
namespace Wendra.LocalServer.Stock;

/// <summary>One slot of a player's warehouse.</summary>
[Table("possessions")]
public sealed class Possession
{
    [Key]
    public int PlayerId { get; init; }

    [Key]
    public ItemKind Kind { get; init; }

    [Key]
    public int ItemId { get; init; }

    public int Count { get; set; }

    public bool Locked { get; set; }

    public DateTimeOffset UpdatedAt { get; set; }
}

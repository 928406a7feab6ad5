namespace Wendra.LocalServer.Gacha;

/// <summary>One prize of a draw. It waits uncommitted until the player keeps or sells it.</summary>
[Table("gacha_prizes")]
public sealed class GachaPrize
{
    /// <summary>The "idx" that names the prize in a sale.</summary>
    [Key]
    public int Id { get; init; }

    public int PlayerId { get; init; }

    public int GachaId { get; init; }

    /// <summary>The player's draw that brought it, counted over all gachas from 1.</summary>
    public int Draw { get; init; }

    public ItemKind Kind { get; init; }

    public int ItemId { get; init; }

    public int Count { get; init; }

    public int Rarity { get; init; }

    public DateTimeOffset DrawnAt { get; init; }

    public bool Committed { get; set; }
}

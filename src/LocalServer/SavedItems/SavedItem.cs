namespace Wendra.LocalServer.SavedItems;

/// <summary>
/// Something of the player's own that is kept for them outside the warehouse, such as what a marriage used and a
/// divorce gave back, until they take it in.
/// </summary>
[Table("saved_items")]
public sealed class SavedItem
{
    [Key]
    public int Id { get; init; }

    public int PlayerId { get; init; }

    public ItemKind Kind { get; init; }

    public int ItemId { get; init; }

    public int Count { get; init; }

    /// <summary>Why the item is kept, as the box shows it.</summary>
    public string Text { get; init; } = "";

    public DateTimeOffset SavedAt { get; init; }

    public bool Received { get; set; }
}

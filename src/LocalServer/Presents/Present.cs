namespace Wendra.LocalServer.Presents;

/// <summary>One present on its way: it waits in the recipient's gift box until it is taken.</summary>
[Table("presents")]
public sealed class Present
{
    /// <summary>The sender of what the game itself gives, such as a gacha's prizes.</summary>
    public const int FromTheGame = 0;

    [Key]
    public int Id { get; init; }

    public int SenderId { get; init; }

    public int RecipientId { get; init; }

    public ItemKind Kind { get; init; }

    public int ItemId { get; init; }

    public int Count { get; init; }

    public DateTimeOffset SentAt { get; init; }

    /// <summary>Taken out of the gift box into the warehouse.</summary>
    public bool Received { get; set; }
}

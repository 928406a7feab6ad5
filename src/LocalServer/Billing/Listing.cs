namespace Wendra.LocalServer.Billing;

/// <summary>
/// When a player was last shown the packs. Their confirmation promises the diamonds of that moment, which a purchase
/// then brings although the sale has ended in between.
/// </summary>
[Table("store_listings")]
public sealed class Listing
{
    [Key]
    public int PlayerId { get; init; }

    public DateTimeOffset ListedAt { get; set; }
}

namespace Wendra.LocalServer.Billing;

/// <summary>A store purchase that has been delivered, kept so that its receipt cannot be cashed again.</summary>
[Table("orders")]
public sealed class Order
{
    [Key]
    public string Id { get; init; } = "";

    public int PlayerId { get; init; }

    /// <summary>The billing item bought.</summary>
    public int PackId { get; init; }

    /// <summary>Yen paid, which counts against the month's limit.</summary>
    public int Price { get; init; }

    public DateTimeOffset BoughtAt { get; init; }
}

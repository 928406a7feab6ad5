namespace Wendra.LocalServer.Players;

/// <summary>One payment of diamonds, or of tickets, kept for the player's log.</summary>
[Table("spendings")]
public sealed class Spending
{
    [Key]
    public int Id { get; init; }

    public int PlayerId { get; init; }

    public Purpose Purpose { get; init; }

    /// <summary>The shop's or the gacha's product; 0 for other purposes.</summary>
    public int ProductId { get; init; }

    public long Amount { get; init; }

    public ItemKind ItemKind { get; init; } = ItemKind.Gold;

    public int ItemId { get; init; }

    public DateTimeOffset PaidAt { get; init; }
}

/// <summary>The ways in which diamonds and tickets are spent, each of which the player's log keeps.</summary>
public static class Payments
{
    /// <summary>Pays and logs the payment, or refuses the call with <paramref name="shortCode"/>.</summary>
    public static void PayDiamonds(this Call call, long price, Purpose purpose, int shortCode, int productId = 0)
    {
        call.Player.SpendGold(price, shortCode);
        Log(call, new Spending { Purpose = purpose, ProductId = productId, Amount = price });
    }

    /// <summary>Takes tickets or the like from the warehouse and logs their use, or refuses the call.</summary>
    public static void SpendItems(
        this Call call, ItemKind kind, int id, int count, Purpose purpose, int shortCode, int productId = 0)
    {
        call.Inventory.Take(kind, id, count, shortCode);
        Log(call, new Spending
        {
            Purpose = purpose, ProductId = productId, Amount = count, ItemKind = kind, ItemId = id,
        });
    }

    private static void Log(Call call, Spending spending) => call.Db.Add(new Spending
    {
        Id = call.Db.NextId<Spending>(),
        PlayerId = call.Player.Id,
        Purpose = spending.Purpose,
        ProductId = spending.ProductId,
        Amount = spending.Amount,
        ItemKind = spending.ItemKind,
        ItemId = spending.ItemId,
        PaidAt = call.Now,
    });
}

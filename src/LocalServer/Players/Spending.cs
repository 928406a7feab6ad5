namespace Wendra.LocalServer.Players;

/// <summary>What diamonds were paid for. The numbers are those of the wire.</summary>
public enum Purpose
{
    ShopProduct = 10,
    Gacha = 20,
    GachaStep = 21,
    HpRecovery = 30,
    FarmEnlargement = 40,
    FriendSpace = 50,
    WarehouseExtension = 70,
    FieldExtension = 80,
    ContestTicket = 90,
    DivorceDecrease = 110,
}

/// <summary>One payment of diamonds, kept for the player's log.</summary>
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

    public DateTimeOffset PaidAt { get; init; }
}

/// <summary>The one way in which diamonds leave a player's purse.</summary>
public static class Payments
{
    /// <summary>Pays and logs the payment, or refuses the call with <paramref name="shortCode"/>.</summary>
    public static void PayDiamonds(this Call call, long price, Purpose purpose, int shortCode, int productId = 0)
    {
        call.Player.SpendGold(price, shortCode);
        call.Db.Add(new Spending
        {
            Id = call.Db.NextId<Spending>(),
            PlayerId = call.Player.Id,
            Purpose = purpose,
            ProductId = productId,
            Amount = price,
            PaidAt = call.Now,
        });
    }
}

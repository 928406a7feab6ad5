using Wendra.Protocol.Billing;

namespace Wendra.Game.Data.Shopping;

/// <summary>A pack of the premium shop.</summary>
public sealed class BillingItem
{
    public string InAppPurchaseId { get; set; } = "";
    public string Name { get; set; } = "";
    public int Gold { get; set; }
    public int Price { get; set; }
    public string Text { get; set; } = "";
    public string ImagePath { get; set; } = "";
    public int ImageVersion { get; set; }

    /// <summary>Limited gacha tickets in the pack. Above 0 marks a ticket pack.</summary>
    public int Algt { get; set; }

    public int Buyable { get; set; }
    public int Id { get; set; }

    /// <summary>A <see cref="BillingLimitType"/> value.</summary>
    public int LimitType { get; set; }

    /// <summary>An article as the store's list tells it; without a limit it may be bought again and again.</summary>
    public static BillingItem From(StoreItem item) => new()
    {
        InAppPurchaseId = item.ProductId,
        Name = item.Name,
        Gold = item.Gold,
        Price = item.Price,
        Text = item.Text,
        ImagePath = item.ImagePath,
        ImageVersion = item.ImageVersion,
        Algt = item.Tickets,
        Buyable = item.Buyable ?? -1,
        Id = item.Id,
        LimitType = item.LimitType,
    };
}

using Wendra.Protocol.Shop;

namespace Wendra.Game.Data.Shopping;

/// <summary>An article of the goods shop.</summary>
public sealed class ShopProduct
{
    public int Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>0 for money, 1 for diamonds.</summary>
    public int PaymentType { get; set; }

    public int Price { get; set; }
    public int LimitType { get; set; }
    public int LimitCount { get; set; }
    public int Weather { get; set; }
    public string StartsAt { get; set; } = "";
    public string EndsAt { get; set; } = "";

    /// <summary>The end of the "new" mark, or empty once it has passed.</summary>
    public string NewUntil { get; set; } = "";

    public string ImagePath { get; set; } = "";
    public int ImageVersion { get; set; }
    public string Text { get; set; } = "";
    public ItemKind ItemKind { get; set; }
    public int ItemId { get; set; }
    public long Owned { get; set; }

    /// <summary>How many may be bought now, -1 for any number.</summary>
    public int Buyable { get; set; }

    /// <summary>An article as the shop's list tells it.</summary>
    public static ShopProduct From(Offer offer)
    {
        var product = new ShopProduct
        {
            Id = offer.Id,
            Name = offer.Name,
            PaymentType = offer.PaymentType,
            Price = offer.Price,
            LimitType = offer.LimitType ?? 0,
            LimitCount = offer.LimitNum ?? 0,
            Weather = offer.Weather ?? 0,
            StartsAt = offer.StartsAt ?? "",
            EndsAt = offer.EndsAt ?? "",
            ImagePath = offer.ImagePath ?? "",
            NewUntil = offer.NewUntil is { } until && DateText.Parse(until) > ServerClock.Now ? until : "",
            Text = offer.Text,
            ItemKind = (ItemKind)offer.ItemKind,
            ItemId = offer.ItemId,
            Owned = offer.Owned,
            Buyable = offer.Buyable,
        };
        if (product.Name == "" || product.Text == "")
            product.CompleteFromMaster();
        return product;
    }

    private void CompleteFromMaster()
    {
        // The shop sells seeds, but no harvest and no products.
        if (ItemKind.Rank() > CropRank.Seed || Goods.Of(ItemKind, ItemId) is not { } master)
            return;
        Name = Name == "" ? master.Name : Name;
        Text = Text == "" ? master.Explanation : Text;
    }
}

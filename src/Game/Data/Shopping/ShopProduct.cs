using Wendra.Protocol.Shop;

namespace Wendra.Game.Data.Shopping;

/// <summary>An article of the goods shop.</summary>
public sealed class ShopProduct
{
    public int Id;
    public string Name = "";

    /// <summary>0 for money, 1 for diamonds.</summary>
    public int PaymentType;

    public int Price;
    public int LimitType;
    public int LimitNum;
    public int Weather;
    public string StDttm = "";
    public string EdDttm = "";

    /// <summary>The end of the "new" mark, or empty once it has passed.</summary>
    public string NewDttm = "";

    public string ImagePath = "";
    public int ImageVersion;
    public string Text = "";
    public ItemKind ItemKind;
    public int ItemId;
    public long Owned;

    /// <summary>How many may be bought now, -1 for any number.</summary>
    public int Buyable;

    /// <summary>An article as the shop's list tells it.</summary>
    public static ShopProduct From(Offer offer)
    {
        var product = new ShopProduct
        {
            Id = offer.Id,
            Name = offer.Name,
            PaymentType = offer.PaymentType,
            Price = offer.Price,
            NewDttm = offer.NewUntil is { } until && DateText.Parse(until) > ServerClock.Now ? until : "",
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

using Wendra.Protocol.Shop;

namespace Wendra.Game.Data.Shopping;

/// <summary>An article of the goods shop.</summary>
public sealed class ShopProduct : IAnswerRecord
{
    public int id;
    public string name = "";

    /// <summary>0 for money, 1 for diamonds.</summary>
    public int paymentType;

    public int price;
    public int limitType;
    public int limitNum;
    public int weather;
    public string stDttm = "";
    public string edDttm = "";

    /// <summary>The end of the "new" mark, or empty once it has passed.</summary>
    public string newDttm = "";

    public string imagePath = "";
    public int imageVersion;
    public string text = "";
    public ItemKind itemKind;
    public int itemId;
    public long owned;

    /// <summary>How many may be bought now, -1 for any number.</summary>
    public int buyable;

    public void Read(JsonObject row)
    {
        id = row.Int("id");
        name = row.Text("name");
        paymentType = row.Int("payment_type");
        price = row.Int("price");
        limitType = row.Int("limit_type");
        limitNum = row.Int("limit_num");
        weather = row.Int("weather");
        stDttm = row.Text("st_dttm");
        edDttm = row.Text("ed_dttm");
        newDttm = IsStillNew(row) ? row.Text("new_dttm") : "";
        imagePath = row.Text("image_path");
        text = row.Text("text");
        itemKind = row.Enum<ItemKind>("item_kind");
        itemId = row.Int("item_id");
        owned = row.Long("owned");
        buyable = row.Int("buyable");
        if (name == "" || text == "")
            CompleteFromMaster();
    }

    /// <summary>An article as the shop's list tells it.</summary>
    public static ShopProduct From(Offer offer)
    {
        var product = new ShopProduct
        {
            id = offer.Id,
            name = offer.Name,
            paymentType = offer.PaymentType,
            price = offer.Price,
            newDttm = offer.NewUntil is { } until && DateText.Parse(until) > ServerClock.Now ? until : "",
            text = offer.Text,
            itemKind = (ItemKind)offer.ItemKind,
            itemId = offer.ItemId,
            owned = offer.Owned,
            buyable = offer.Buyable,
        };
        if (product.name == "" || product.text == "")
            product.CompleteFromMaster();
        return product;
    }

    private static bool IsStillNew(JsonObject row) =>
        row.Has("new_dttm") && DateText.Parse(row.Text("new_dttm")) > ServerClock.Now;

    private void CompleteFromMaster()
    {
        // The shop sells seeds, but no harvest and no products.
        if (itemKind.Rank() > CropRankEnum.Seed || Goods.Of(itemKind, itemId) is not { } master)
            return;
        name = name == "" ? master.Name : name;
        text = text == "" ? master.Explanation : text;
    }
}

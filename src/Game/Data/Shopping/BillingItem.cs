namespace Wendra.Game.Data.Shopping;

/// <summary>A pack of the premium shop.</summary>
public sealed class BillingItem : IAnswerRecord
{
    public string In_App_PurchaseId = "";
    public string name = "";
    public int gold;
    public int price;
    public string text = "";
    public string imagePath = "";
    public int imageVersion;

    /// <summary>Limited gacha tickets in the pack. Above 0 marks a ticket pack.</summary>
    public int algt;

    public int buyable;
    public int id;
    public string edDttm = "";

    /// <summary>A <see cref="BillingLimitType"/> value.</summary>
    public int limitType;

    public void Read(JsonObject row)
    {
        In_App_PurchaseId = row.Text("product_id");
        name = row.Text("name");
        gold = row.Int("gold");
        price = row.Int("price");
        text = row.Text("text");
        imagePath = row.Text("image_path");
        imageVersion = row.Int("img_ver", -1);
        algt = row.Int("algt");
        buyable = row.Int("buyable", -1);
        id = row.Int("id", -1);
        edDttm = row.Text("ed_dttm");
        limitType = row.Int("limit_type");
    }
}

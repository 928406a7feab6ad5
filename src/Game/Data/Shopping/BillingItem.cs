namespace Wendra.Game.Data.Shopping;

/// <summary>A pack of the premium shop.</summary>
public sealed class BillingItem : IAnswerRecord
{
    public string In_App_PurchaseId = "";
    public string Name = "";
    public int Gold;
    public int Price;
    public string Text = "";
    public string ImagePath = "";
    public int ImageVersion;

    /// <summary>Limited gacha tickets in the pack. Above 0 marks a ticket pack.</summary>
    public int Algt;

    public int Buyable;
    public int Id;
    public string EdDttm = "";

    /// <summary>A <see cref="BillingLimitType"/> value.</summary>
    public int LimitType;

    public void Read(JsonObject row)
    {
        In_App_PurchaseId = row.Text("product_id");
        Name = row.Text("name");
        Gold = row.Int("gold");
        Price = row.Int("price");
        Text = row.Text("text");
        ImagePath = row.Text("image_path");
        ImageVersion = row.Int("img_ver", -1);
        Algt = row.Int("algt");
        Buyable = row.Int("buyable", -1);
        Id = row.Int("id", -1);
        EdDttm = row.Text("ed_dttm");
        LimitType = row.Int("limit_type");
    }
}

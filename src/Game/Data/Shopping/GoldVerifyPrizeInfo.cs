namespace Wendra.Game.Data.Shopping;

/// <summary>One line of a verified purchase.</summary>
public sealed class GoldVerifyPrizeInfo : IAnswerRecord
{
    public int price;
    public string productId = "";

    public void Read(JsonObject row)
    {
        price = row.Int("price");
        productId = row.Text("product_id");
    }
}

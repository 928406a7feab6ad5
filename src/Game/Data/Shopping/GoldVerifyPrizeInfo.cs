/*
 * Reads the price and product id of one purchase line from a JSON row into an existing object.
 */
namespace Wendra.Game.Data.Shopping;

/// <summary>One line of a verified purchase.</summary>
public sealed class GoldVerifyPrizeInfo : IAnswerRecord
{
    public int Price;
    public string ProductId = "";

    public void Read(JsonObject row)
    {
        Price = row.Int("price");
        ProductId = row.Text("product_id");
    }
}

/*
 * Checks how rows of the server's JSON answers become the game's own records, for gachas and for
 * shipments. Each test deserializes literal JSON through the wire context and passes the rows to a
 * From method, which picks among the fields and fills in for absent ones.
 */
using Wendra.Game.Data.Gacha;
using Wendra.Game.Data.Sales;

namespace Wendra.Tests.Data;

public sealed class AnswerReaderTests : PlayerFixture
{
    [Fact]
    public void A_step_up_gacha_shows_the_last_entry_that_raised_its_step()
    {
        List<GachaInfo> gachas = [];
        var answer = JsonSerializer.Deserialize("""
            {"gachas":[
              {"type":1,"loop_limit_type":0,"loop_limit_num":0,"step":1,"loop_cnt":0,"outfit":[5,"6"],"step_datas":[
                {"step":1,"sub_id":1,"top_img_id":1},{"step":1,"sub_id":2,"top_img_id":2},
                {"step":2,"sub_id":1,"top_img_id":3},{"step":1,"sub_id":1,"top_img_id":4}]},
              {"type":2},
              {"type":0}]}
            """, WireContext.Wire.GachaListAnswer)!;

        // The last one lacks its ticket count, which has no default.
        Assert.Throws<FormatException>(() =>
        {
            // The list lives outside the lambda, so the two gachas converted before the third
            // throws can still be checked.
            foreach (var gacha in answer.Gachas)
                gachas.Add(GachaInfo.From(gacha));
        });
        // The steps run 1, 1, 2, 1: the third entry is the last to go up, so its image 3 wins over
        // the later 4. A gacha without step entries gets -1.
        Assert.Equal([3, -1], gachas.Select(gacha => gacha.TopImageId));
        Assert.Equal([5, 6], gachas[0].Outfit.ItemIds);
    }

    [Theory]
    [InlineData("""{"is_baby":true,"child_id":9,"product_num":5}""", ItemKind.Animal, 9, 0)]
    [InlineData("""{"child_num":2,"product_id":4,"product_num":5}""", ItemKind.Animal, -1, 2)]
    [InlineData("""{"product_rank":3,"product_id":4,"product_num":5}""", ItemKind.ProductS, 4, 5)]
    [InlineData("""{"product_rank":4,"product_id":4}""", ItemKind.ProductB, 4, 0)]
    public void A_shipment_line_is_either_young_animals_or_products(string row, ItemKind kind, int id, int count)
    {
        // With is_baby or child_num the product's fields are ignored: the second row's id is -1,
        // not 4.
        var line = ShipmentInfo.From(JsonSerializer.Deserialize(row, WireContext.Wire.ShipmentRow)!);
        Assert.Equal((kind, id, count, -1L), (line.Kind, line.Id, line.Count, line.Sold));
    }
}

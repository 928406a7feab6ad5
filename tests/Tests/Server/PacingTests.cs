using System.Text.Json.Nodes;
using Wendra.LocalServer.Stock;
using ServerFarm = Wendra.LocalServer.Farms.Farm;

namespace Wendra.Tests.Server;

/// <summary>An unhurried player does the obvious once a minute, starting as the tutorial leaves them.</summary>
public sealed class PacingTests : FarmTest
{
    private const int FirstQuest = 101, ShopQuest = 105, LastQuestOfTheHalfHour = 109, Scarecrow = 3;
    private const int HpPerCell = 2;

    private static readonly int[] Fields = [395, 420, 445, 470, 370, 371, 372, 373];

    private readonly List<int> finished = [];

    [Fact]
    public void The_first_half_hour_brings_quests_levels_a_product_and_diamonds()
    {
        SignUp();
        Setup.OpenQuest(FirstQuest);
        Setup.Edit(player => player.Exp = 29);
        Setup.Place(ItemKind.Cage, SmallPen, 396);
        Setup.Graze(Hen, 422);
        Setup.Give(ItemKind.CropS, Turnip, 11);
        Work("plow_field", string.Join(',', Fields));

        for (var minute = 0; minute < 30; minute++)
        {
            TendCrops();
            TendAnimals();
            Wait(60);
        }

        var player = Setup.Player();
        Assert.Contains(LastQuestOfTheHalfHour, finished);
        Assert.InRange(player.Level, 4, 7);
        Assert.InRange(player.Gold, 17, 30);
        Assert.True(player.Money > 500, $"Only {player.Money} is left.");
    }

    private void TendCrops()
    {
        Tend("rid_worm", farm => farm.Crops.Values.Where(crop => crop.HasWorm).Select(crop => crop.FieldId));
        var harvest = Tend("harvest", farm => farm.Crops.Values.Where(crop => crop.IsRipe).Select(crop => crop.FieldId));
        foreach (var row in harvest?.List("crops") ?? [])
            Call("user.sell_crop", new { crop = $"[[{row["crop_id"]},{row["rank"]},{row["num"]}]]" });

        foreach (var crop in (int[])[3, 2, Turnip])
        {
            var seeds = Math.Min(4, Setup.Count(ItemKind.Crop, crop));
            if (Cells(farm => Fields.Except(farm.Crops.Keys).Take(seeds)) is { } field)
                Answered("farm.seed", new { farm = 0, field, crop });
        }

        Tend("water", farm => farm.Crops.Values.Where(crop => crop is { Water: < 60, IsRipe: false })
            .Select(crop => crop.FieldId));
        if (Setup.Count(ItemKind.Crop, 2) == 0 && finished.Contains(ShopQuest - 1))
            BuyCarrotSeeds();
    }

    private void TendAnimals()
    {
        if (Setup.Count(ItemKind.Animal, Chick) > 0)
            Answered("farm.graze", new { farm = 0, field = 423, animal = Chick });
        if (Setup.Count(ItemKind.Object, Scarecrow) > 0)
            Answered("farm.set_object", new { farm = 0, add = $"[[599,{Scarecrow},0]]" });
        if (Cells(farm => farm.Animals.Where(hen => hen.Food == 0 && !hen.IsFinished).Select(hen => hen.FieldId)) is { } field)
            Answered("farm.food", new { farm = 0, field, crop = Turnip, crop_rank = 3 });
        Tend("love", farm => farm.Animals.Where(hen => hen.Love <= 7200).Select(hen => hen.FieldId));
        Tend("ship", farm => farm.Animals.Where(hen => hen.IsReady).Select(hen => hen.FieldId));
    }

    private void BuyCarrotSeeds()
    {
        var carrots = Call("shop.get_product").List("products")
            .First(product => product.Int("item_kind") == (int)ItemKind.Crop && product.Int("item_id") == 2);
        Answered("shop.buy", new { id = carrots.Int("id"), num = 4 });
    }

    /// <summary>As many of the cells as there is HP for; null when that is none.</summary>
    private string? Cells(Func<ServerFarm, IEnumerable<int>> pick)
    {
        TakeQuests();
        var cells = Setup.ReadFarm(farm => pick(farm).ToList()).Take(Setup.Player().Hp / (2 * HpPerCell)).ToList();
        return cells.Count > 0 ? string.Join(',', cells) : null;
    }

    private JsonNode? Tend(string work, Func<ServerFarm, IEnumerable<int>> pick) =>
        Cells(pick) is { } field ? Work(work, field) : null;

    private void Answered(string api, object parameters)
    {
        Call(api, parameters);
        TakeQuests();
    }

    private void TakeQuests()
    {
        while (Call("user.mypage")["quest"] is { } quest)
        {
            var (qid, isNew) = (quest.Int("id"), quest.Int("started") == 0);
            Call(isNew ? "quest.start" : "quest.finish", new { qid });
            if (!isNew)
                finished.Add(qid);
        }
    }
}

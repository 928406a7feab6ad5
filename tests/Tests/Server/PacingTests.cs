using System.Text.Json.Nodes;
using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Stock;
using ServerFarm = Wendra.LocalServer.Farms.Farm;

namespace Wendra.Tests.Server;

/// <summary>A player does the obvious once a minute, starting as the tutorial leaves them.</summary>
public sealed class PacingTests : FarmTest
{
    private const int ShopQuest = 105, LastQuestOfTheHalfHour = 109, Scarecrow = 3;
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
            if (minute % 2 == 0)
                TendAnimals();
            Wait(60);
        }

        var player = Setup.Player();
        Assert.Contains(LastQuestOfTheHalfHour, finished);
        Assert.InRange(player.Level, 4, 7);
        Assert.InRange(player.Gold, 17, 30);
        Assert.True(player.Money > 500, $"Only {player.Money} is left.");
    }

    private static Func<ServerFarm, IEnumerable<int>> Crops(Func<Crop, bool> needs) =>
        farm => farm.Crops.Values.Where(needs).Select(crop => crop.FieldId);

    private static Func<ServerFarm, IEnumerable<int>> Animals(Func<Animal, bool> needs) =>
        farm => farm.Animals.Where(needs).Select(animal => animal.FieldId);

    private void TendCrops()
    {
        Tend("rid_worm", Crops(crop => crop.HasWorm));
        var harvest = Tend("harvest", Crops(crop => crop.IsRipe));
        foreach (var row in harvest?.List("crops") ?? [])
            Call("user.sell_crop", new { crop = $"[[{row["crop_id"]},{row["rank"]},{row["num"]}]]" });

        foreach (var crop in (int[])[3, 2, Turnip])
        {
            var seeds = Math.Min(4, Setup.Count(ItemKind.Crop, crop));
            if (Cells(farm => Fields.Except(farm.Crops.Keys).Take(seeds)) is { } field)
                Answered("farm.seed", new { farm = 0, field, crop });
        }

        Tend("water", Crops(crop => crop is { Water: < 60, IsRipe: false }));
        if (Setup.Count(ItemKind.Crop, 2) == 0 && finished.Contains(ShopQuest - 1))
            BuyCarrotSeeds();
    }

    private void TendAnimals()
    {
        if (Setup.Count(ItemKind.Animal, Chick) > 0)
            Answered("farm.graze", new { farm = 0, field = 423, animal = Chick });
        if (Setup.Count(ItemKind.Object, Scarecrow) > 0)
            Answered("farm.set_object", new { farm = 0, add = $"[[599,{Scarecrow},0]]" });
        if (Cells(Animals(hen => hen is { Food: 0, IsFinished: false })) is { } field)
            Answered("farm.food", new { farm = 0, field, crop = Turnip, crop_rank = 3 });
        Tend("love", Animals(hen => hen is { IsReady: false, IsFinished: false }));
        Tend("ship", Animals(hen => hen.IsReady));
    }

    private void BuyCarrotSeeds()
    {
        var carrots = Call("shop.get_product").List("products")
            .First(product => product.Int("item_kind") == (int)ItemKind.Crop && product.Int("item_id") == 2);
        Answered("shop.buy", new { id = carrots.Int("id"), qty = 4 });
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

/*
 * Plays the game through its server calls and checks that quests, level, gold and money keep
 * within set ranges, first over thirty visits a minute apart and then over five days. Visit is the
 * unit of play: it claims quests, harvests, sees to the animals, sows, waters and only then lets
 * the clock run. The steps choose their cells by reading the farm through Cells, which caps the
 * choice by HP, and act on them through calls. The field _quest ties them together: TakeQuests
 * moves it on, and sowing and animal buying follow it.
 */
using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Stock.Sales;
using ServerFarm = Wendra.LocalServer.Farms.Farm;

namespace Wendra.Tests.Server;

/// <summary>A player does the obvious, starting as the tutorial leaves them, and never spends a diamond.</summary>
public sealed class PacingTests : FarmTest
{
    private const int TomatoQuest = 109, LastQuest = 115;
    private const int Carrot = 2, Cabbage = 4, Wheat = 1001, Corn = 1002;
    private const int Bunny = 202, Lamb = 302, Calf = 502;
    private const int LunchBox = 2, Scarecrow = 3, Pen = 396, ScarecrowsCell = 599;
    /// <summary>
    /// Cells divides the HP by MostHpPerCell, so the player never picks more cells than that rate
    /// covers. Raising it makes every step handle fewer cells and slows the whole run.
    /// </summary>
    private const int Minute = 60, Hour = 3600, MostHpPerCell = 4;

    private static readonly int[] Snacks = [Juice, LunchBox];

    /// <summary>The seed and the young animal that a quest has the player buy.</summary>
    private static readonly Dictionary<int, (int Seed, int? Young)> Errands = new()
    {
        [101] = (Turnip, null),
        [103] = (Carrot, null),
        [109] = (Tomato, null),
        [111] = (Carrot, null),
        [112] = (Cabbage, null),
        [113] = (Wheat, Lamb),
        [115] = (Corn, Calf),
    };

    /// <summary>
    /// The quest being worked at. It goes up by one when the quest of that very id is finished, so
    /// the story's ids must follow one another without a gap.
    /// </summary>
    private int _quest = FirstQuest;

    [Fact]
    public void Every_crop_pays_more_than_its_seed_even_at_the_lowest_rank()
    {
        SignUp();
        Setup.Marry();
        Setup.Edit(player => player.Level = 99);

        // The comparison is strict: a seed whose three CropB units sell for exactly its price
        // fails, and the message names it. Only seeds that the shop offers this player for money
        // are checked.
        Assert.All(ForMoney(ServerItem.Crop), seed => Assert.True(
            3 * Selling.UnitPrice(ServerItem.CropB, seed.Int("item_id")) > seed.Int("price"), seed.Text("name")));
    }

    [Fact]
    public void The_first_half_hour_is_busy_and_a_few_days_see_the_story_through()
    {
        SignUp();
        Setup.OpenQuest(FirstQuest);
        Setup.OfferLoginBonuses();
        Setup.Edit(player => player.Exp = 29);
        Setup.Place(ServerItem.Cage, SmallPen, Pen);
        Setup.Graze(Hen, 422);
        Setup.Give(ServerItem.CropS, Turnip, 11);
        Work("plow_field", "395,420,445,470");
        // Counted before the first visit, as the later check wants at least three more seeds on
        // offer than there were here.
        var firstSeeds = ForMoney(ServerItem.Crop).Count();

        for (var minute = 0; minute < 30; minute++)
            Visit(secondsAway: Minute);

        // Passing 109 means that quest 109 itself has been finished, since _quest moves on only at
        // a finish.
        Assert.True(_quest > TomatoQuest, $"The half hour ends at quest {_quest}.");
        Assert.True(Setup.Player() is { Level: >= 4 and <= 8, Gold: >= 20, Money: > 500 });
        Assert.True(ForMoney(ServerItem.Crop).Count() >= firstSeeds + 3);

        // The three gaps add up to 24 hours, so each round is one day with three visits. Each gap
        // is the time until the next visit, and Sow and the watering plan by it.
        for (var day = 0; day < 5; day++)
            Array.ForEach([4 * Hour, 6 * Hour, 14 * Hour], Visit);

        Assert.True(_quest > LastQuest, $"The fifth day ends at quest {_quest}.");
        Assert.True(Setup.Player() is { Level: >= 10 and <= 25, Gold: >= 40, Money: > 10_000 });
    }

    /// <summary>
    /// Returns a function instead of cells, so that Cells can run it against the farm as it stands
    /// at that moment.
    /// </summary>
    private static Func<ServerFarm, IEnumerable<int>> Crops(Func<Crop, bool> needs) =>
        farm => farm.Crops.Values.Where(needs).Select(crop => crop.FieldId);

    private static Func<ServerFarm, IEnumerable<int>> Animals(Func<Animal, bool> needs) =>
        farm => farm.Animals.Where(needs).Select(animal => animal.FieldId);

    /// <summary>
    /// Holds plowed and unplowed cells alike, and Sow tells them apart. The scarecrow's cell is
    /// left out even while empty, or it would be plowed and sown before the scarecrow is placed.
    /// </summary>
    private static IEnumerable<int> Free(ServerFarm farm) => farm.OpenCells.Select(cell => cell.Id)
        .Where(cell => farm.FixtureAt(cell) is null && cell != ScarecrowsCell && !farm.Crops.ContainsKey(cell));

    /// <summary>
    /// The order matters: harvesting frees cells and brings in money and fodder before animals and
    /// seeds are dealt with, and watering follows sowing so that new seeds get water too. The wait
    /// comes last, because secondsAway is the time still ahead.
    /// </summary>
    private void Visit(int secondsAway)
    {
        TakeQuests();
        if (Setup.Player().StatusPoints is > 0 and var points)
            Call("user.up_status", new { str = points, @int = 0 });
        // FirstOrDefault gives 0 when neither snack is held, hence the test for item > 0. Juice
        // goes before the lunch box, and at most one is used per visit.
        var item = Snacks.FirstOrDefault(snack => Setup.Count(ServerItem.Item, snack) > 0);
        if (item > 0 && Setup.Player().Hp < 10)
            Call("user.use_item", new { item, num = 1 });
        if (Setup.Count(ServerItem.Object, Scarecrow) > 0)
            Call("farm.set_object", new { farm = 0, add = $"[[{ScarecrowsCell},{Scarecrow},0]]" });
        Harvest();
        TendAnimals();
        Sow(secondsAway);
        Tend("water", Crops(crop => !crop.IsRipe && crop.Water < secondsAway));
        Wait(secondsAway);
    }

    /// <summary>Sells all but a little fodder.</summary>
    private void Harvest()
    {
        Tend("rid_worm", Crops(crop => crop.HasWorm));
        foreach (var row in Tend("harvest", Crops(crop => crop.IsRipe))?.List("crops") ?? [])
        {
            // The count already includes this harvest. With 3 harvested, a stock of 6 is kept
            // whole, while a stock of 7 sells 3 and keeps 4.
            if (Setup.Count(ItemKinds.Crop((CropRank)row.Int("rank")), row.Int("crop_id")) > 2 * row.Int("num"))
                Call("user.sell_crop", new { crop = $"[[{row["crop_id"]},{row["rank"]},{row["num"]}]]" });
        }
    }

    /// <summary>Sows what the quest asks for, or else the dearest seed that is ripe by the next visit.</summary>
    private void Sow(int secondsAway)
    {
        // Plows no more than the farm still allows: with a FieldMax of 22 and 20 cells plowed, 2
        // are taken.
        Tend("plow_field", farm =>
            Free(farm).Where(cell => !farm.IsPlowed(cell)).Take(farm.FieldMax - farm.PlowedCount));
        if (Cells(farm => Free(farm).Where(farm.IsPlowed)) is not { Count: > 0 } cells)
            return;
        var player = Setup.Player();
        var offers = ForMoney(ServerItem.Crop).ToDictionary(seed => seed.Int("item_id"));
        // A quest's seed goes before the dearest one. The shop must offer it for money, or the
        // lookup in offers throws and the test fails.
        var crop = Errands.TryGetValue(_quest, out var errand) ? errand.Seed : offers.Keys.MaxBy(Appeal);
        var offer = offers[crop];
        // Buys only what the stock lacks and the money covers: 6 cells, 2 seeds held, 100 money
        // and a price of 30 give min(4, 3) = 3. With more seeds than cells the result is negative
        // and nothing is bought.
        var qty = Math.Min(cells.Count - Setup.Count(ServerItem.Crop, crop), player.Money / offer.Int("price"));
        if (qty > 0)
            Call("shop.buy", new { id = offer.Int("id"), qty });
        // Counted again after the purchase, so seeds left from earlier are sown too, and a
        // purchase cut short by money sows fewer cells.
        if (Setup.Count(ServerItem.Crop, crop) is > 0 and var seeds)
            Call("farm.seed", new { farm = 0, field = string.Join(',', cells.Take(seeds)), crop });

        // A seed that ripens too late or needs more strength counts as 0. The window is at least 4
        // minutes, so during the visits a minute apart a crop of 240 seconds still qualifies.
        int Appeal(int id) => Masters.Crops[id] is var row
            && row.GrowthMax <= Math.Max(secondsAway, 4 * Minute) && row.NeedStr <= player.Strength ? row.Value : 0;
    }

    private void TendAnimals()
    {
        Tend("love", Animals(animal => animal is { Petted: false, IsFinished: false }));
        Tend("ship", Animals(animal => animal.IsReady));
        Tend("sell_animal", Animals(animal => animal.IsFinished));
        // Buys one young animal if the quest names one, none on the farm eats the quest's crop and
        // none is in stock. Without an errand Young is null, so the lookup of Errands[_quest] is
        // reached only when the entry exists.
        if (Errands.GetValueOrDefault(_quest).Young is { } wanted
            && !Setup.ReadFarm(farm => farm.Animals.Any(animal => animal.Master.FoodId == Errands[_quest].Seed))
            && Setup.Count(ServerItem.Animal, wanted) == 0
            && ForMoney(ServerItem.Animal).FirstOrDefault(young => young.Int("item_id") == wanted) is { } offer)
        {
            Send("shop.buy", new { id = offer.Int("id"), qty = 1 });
        }

        foreach (var animal in (int[])[Calf, Lamb, Bunny, Chick])
        {
            // Looked up anew for each kind, since the animal put out just before has taken a cell.
            // Chicks are put out only before the tomato quest.
            var room = Cells(farm => farm.OpenCells.Select(cell => cell.Id)
                .Where(cell => farm.PenAround(cell) is not null && farm.AnimalAt(cell) is null));
            if (room.Count > 0 && Setup.Count(ServerItem.Animal, animal) > 0
                && (animal != Chick || _quest < TomatoQuest))
                Call("farm.graze", new { farm = 0, field = room[0], animal });
        }

        // The list is completed inside ReadFarm, before the feeding calls change the farm.
        foreach (var animal in Setup.ReadFarm(farm => farm.Animals.Where(animal => animal.Food == 0).ToList()))
        {
            var (field, crop) = (animal.FieldId, animal.Master.FoodId);
            // Takes the highest rank held. With none held it falls back to the rank of value 0,
            // and the call is sent all the same.
            var rank = Enum.GetValues<CropRank>().LastOrDefault(each => Setup.Count(ItemKinds.Crop(each), crop) > 0);
            Send("farm.food", new { farm = 0, field, crop, crop_rank = (int)rank });
        }
    }

    private IEnumerable<JsonNode> ForMoney(ServerItem kind) => Call("shop.get_product").List("products")
        .Where(product => product.Int("item_kind") == (int)kind && product.Int("payment_type") == 0);

    /// <summary>As many of the cells as there is HP for.</summary>
    private List<int> Cells(Func<ServerFarm, IEnumerable<int>> pick)
    {
        TakeQuests();
        // Quests are claimed before each choice, so _quest can move on in the middle of a visit.
        // The division rounds down: 11 HP give 2 cells, 3 HP none.
        return [.. Setup.ReadFarm(farm => pick(farm).ToList()).Take(Setup.Player().Hp / MostHpPerCell)];
    }

    /// <summary>
    /// Makes no call and returns null when no cell is chosen, which callers that read the answer
    /// must allow for.
    /// </summary>
    private JsonNode? Tend(string work, Func<ServerFarm, IEnumerable<int>> pick) =>
        Cells(pick) is { Count: > 0 } cells ? Work(work, string.Join(',', cells)) : null;

    private void TakeQuests()
    {
        // Asks again after each step, because finishing one quest can bring up the next. A waiting
        // quest that is already started is taken as ready to finish, and the loop ends only when
        // mypage carries none.
        while (Call("user.mypage")["quest"] is { } waiting)
        {
            var (qid, isNew) = (waiting.Int("id"), waiting.Int("started") == 0);
            Call(isNew ? "quest.start" : "quest.finish", new { qid });
            if (!isNew && qid == _quest)
                _quest++;
        }
    }
}

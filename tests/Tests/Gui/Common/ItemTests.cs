/*
 * Checks the names, sale values, held counts and harvest bonuses of items against a few master
 * rows. xUnit makes a new instance for each test case, so the constructor adds those rows before
 * every one. The tests then add holdings and events to the shared UserData and GameData, and an
 * event takes effect through two rows: its period and kind, and its figure for one crop or object.
 */
using Wendra.Tests.Data;

namespace Wendra.Tests.Gui.Common;

public sealed class ItemTests : PlayerFixture
{
    public ItemTests()
    {
        GameData.Masters.Crops.AddRange([new() { Id = 1, Name = "カブ", Value = 100 }, new() { Id = 2, Value = 1 }]);
        GameData.Masters.Products.Add(new() { Id = 1, Name = "たまご", Value = 100 });
        GameData.Masters.Objects.Add(new() { Id = 1, Name = "井戸", Value = 30, HarvestUp = 5 });
    }

    /// <summary>
    /// A kind without a name of its own, or a number that is no known kind, gives empty texts
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(ItemKind.Crop, "カブ ", "カブのタネ 3個")]
    [InlineData(ItemKind.CropA, "カブ Aランク", "カブ A 3個")]
    [InlineData(ItemKind.ProductB, "たまご Bランク", "たまご B3個")]
    [InlineData(ItemKind.Object, "井戸", "井戸 3個")]
    [InlineData(ItemKind.Money, "マリー", "3マリー")]
    [InlineData(ItemKind.OnerousAlgt, "限定ガチャチケット", "限定ガチャチケット 3枚")]
    [InlineData(ItemKind.GoldChip, "ダイヤのカケラ ", "ダイヤのカケラ 3個")]
    [InlineData(ItemKind.Field, "", "")]
    [InlineData((ItemKind)14, "", "")]
    public void Every_kind_has_its_name_and_reward_text(ItemKind kind, string ranked, string reward)
    {
        Assert.Equal(ranked, ItemNames.GetItemName(kind, 1, rank: true));
        Assert.Equal(reward, ItemNames.SetLoginBonusItemText(new() { ItemKind = (int)kind, ItemId = 1, ItemNum = 3 }));
    }

    /// <summary>
    /// Rank S lifts crop 1 from 100 to 150, and the event's 120 is a percentage: 150 * 120 / 100 =
    /// 180. Crop 2 has no row in the event and keeps its value. A kind that has no sale value gives
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(ItemKind.CropS, 1, 150, 180)]
    [InlineData(ItemKind.Crop, 2, 1, 1)]
    [InlineData(ItemKind.ProductB, 1, 40, 40)]
    [InlineData(ItemKind.Object, 1, 30, 30)]
    [InlineData(ItemKind.Item, 1, -1, -1)]
    public void Only_crops_sell_higher_in_a_sale_event(ItemKind kind, int id, long usual, long inEvent)
    {
        Assert.Equal(usual, ItemValues.GetItemSaleValue(kind, id));
        StartEvent(7, EventKind.CropSale);
        GameData.Events.EventCropInfo.Add(new() { EventId = 7, CropId = 1, Param0 = 120 });
        Assert.Equal(inEvent, ItemValues.GetItemSaleValue(kind, id));
    }

    [Fact]
    public void Counts_are_read_by_rank()
    {
        // The counts all differ, so a rank read from the wrong field shows. The plain Crop kind
        // reads the seeds.
        UserData.HaveCrop.Add(new() { CropId = 1, SeedCount = 1, RankBCount = 2, RankSCount = 4 });
        UserData.HaveProduct.Add(new() { Id = 1, RankBCount = 5, RankSCount = 7 });
        ItemKind[] kinds = [ItemKind.Crop, ItemKind.CropB, ItemKind.CropS, ItemKind.ProductB, ItemKind.ProductS];
        Assert.Equal([1, 2, 4, 5, 7], kinds.Select(kind => ItemValues.HeldCount(kind, 1)));
    }

    [Fact]
    public void Every_running_event_adds_to_an_objects_harvest_bonus()
    {
        StartEvent(1, EventKind.ObjectHarvest);
        StartEvent(2, EventKind.ObjectHarvest);
        StartEvent(3, EventKind.ObjectFAH);
        foreach (int eventId in new[] { 1, 2, 3, 4 })
            GameData.Events.EventObjectInfo.Add(new() { EventId = eventId, ObjectId = 1, Param0 = 50 });

        // The object's own 5 plus 50 from each of events 1 and 2. Event 3 is of another kind, and
        // event 4 has a figure but was never started.
        Assert.Equal(105, FarmFigures.GetObjectHarvestUp(1));
        Assert.True(FarmFigures.CheckObjectEffect(1, EventKind.ObjectFAH));
        Assert.False(FarmFigures.CheckObjectEffect(1, EventKind.ObjectFriendship));
        Assert.False(FarmFigures.CheckObjectEffect(2, EventKind.ObjectHarvest));
    }

    /// <summary>
    /// The period spans the test clock, so the event is running as soon as it is added.
    /// </summary>
    private static void StartEvent(int id, EventKind kind) => GameData.Events.EventInfo.Add(
        new() { Id = id, Kind = (int)kind, Start = "2024-01-01 00:00:00", End = "2025-01-01 00:00:00" });
}

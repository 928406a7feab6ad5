/*
 * Checks which boosts ActiveBoost.InForce gathers from the event tables and the values passed to
 * it, in what order and wording, and then how the pop-up pages them. The tables must be filled
 * before that call, and its result is both compared and shown.
 */
using Wendra.Game.Data.Dates;
using Wendra.Game.Farm.Arrival;

namespace Wendra.Tests.Journeys.Farm.Arrival;

/// <summary>The list of the boosts that are in force.</summary>
public sealed class BoostJourney
{
    private const string Past = "2001-01-01 00:00:00";
    private const string Future = "2099-05-01 23:59:00";

    [Fact]
    public void Boosts_in_force_are_listed_in_order_three_to_a_page()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var now = DateText.Format(ServerClock.Now);
        // Of these six only the watering, the 50 and the crop sale are expected below. The
        // watering ends at this very moment and still counts, while the seed event has yet to
        // start.
        GameData.Events.EventInfo.AddRange(
        [
            new() { Kind = (int)EventKind.AEWater, Param0 = 150, Start = Past, End = now },
            new() { Kind = (int)EventKind.AESeed, Param0 = 200, Start = Future, End = Future },
            new() { Kind = (int)EventKind.FarmActHp, Param0 = 100, Start = Past, End = Future },
            new() { Kind = (int)EventKind.FarmActHp, Param0 = 50, Start = Past, End = Future },
            new() { Kind = (int)EventKind.ObjectHarvest, Param0 = 200, Start = Past, End = Future },
            new() { Id = 7, Kind = (int)EventKind.CropSale, Start = Past, End = Future },
        ]);
        // The sale's rate stands here, tied to event 7: 200 gives twice the price for crop 1.
        GameData.Events.EventCropInfo.Add(new() { EventId = 7, CropId = 1, Param0 = 200 });

        // Object effects count in thousandths: 300 reads as 1.3 times, 125 as 12.5%. The 200 has
        // expired and is left out.
        ActiveBoost[] boosts =
        [
            .. ActiveBoost.InForce(
                300, new(200, Past), new(125, Future), new(500, Future), divorceBonusExpiry: Future),
        ];
        Assert.Equal(
            [
                new("離婚により収穫量＋１", Future),
                new("オブジェクト効果により収穫量1.3倍", ""),
                new("イベントによりＨＰ減少50％", Future),
                new("オブジェクト効果によりＨＰ減少12.5％", Future),
                new("オブジェクト効果により好感度1.5倍", Future),
                new("水やり時　牧場経験値1.5倍", now),
                new("カブの売却価格2倍", Future),
            ],
            boosts);

        // The friend list opens the list; over the farm it looks the same.
        GuiScreen.Instantiate(game.Farm.Gui, new EventStatusEffectPopup()).Show(boosts);
        // Seven boosts make pages of three, three and one, so two more taps reach the sale alone.
        game.Locate("次のページ");
        game.Screenshot("boosts");
        Assert.True(game.Shows("2099/05/01 23:59 まで") && game.Shows("1/3"));
        game.TapEach("次のページ", "次のページ");
        game.WaitForText("カブの売却価格2倍");
        Assert.False(game.Shows("離婚") || game.CanTap("次のページ"));
    }
}

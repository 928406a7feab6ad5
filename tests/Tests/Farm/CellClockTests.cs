/*
 * Checks how crops and animals develop over a given span of time, without a stage or a running
 * clock. Crop tests call FarmCropAction.Update with the elapsed time and then read the stage, worm
 * or icon; the animal test reads an AnimalClock built from the same kind of number.
 */
using Wendra.Game.Data.Player.Placements;
using Wendra.Game.Farm.Clocks;

namespace Wendra.Tests.Farm;

public sealed class CellClockTests
{
    /// <summary>
    /// With a MaxGrowth of 3600, stage 1 starts at 1080. A worm due at 300 is skipped under a guard
    /// of 600, but one due at exactly 600 gets in and holds growth there, at stage 0.
    /// </summary>
    [Theory]
    [InlineData(1079, 1800, 0, 0, false)]
    [InlineData(1080, 1800, 0, 1, false)]
    [InlineData(9000, 1800, 0, 1, true)] // The worm stops the growth for good.
    [InlineData(2160, 300, 600, 2, false)] // It was due under the guard, although the clock has jumped past that.
    [InlineData(3600, 300, 600, 3, false)]
    [InlineData(3600, 600, 600, 0, true)]
    public void A_crop_grows_until_a_worm_that_no_guard_keeps_away(
        int elapsed, int wormAt, int guard, int stage, bool hasWorm)
    {
        var crop = new UserPutCrop { MaxGrowth = 3600, CareTime = guard, WarmBreed = { wormAt } };

        var grown = FarmCropAction.Update(crop, elapsed, Weather.Sunny, scarecrowTime: 0);

        Assert.Equal((stage, hasWorm), (crop.StageAfter(grown), crop.HasWorm));
    }

    [Theory]
    [InlineData(119, "harvest_icon")]
    [InlineData(120, "bird_icon")]
    public void A_bird_settles_on_a_ripe_crop_when_the_scarecrow_wears_off(int elapsed, string icon)
    {
        var crop = new UserPutCrop { Growth = 60, MaxGrowth = 60, BirdStatus = BirdState.Yet };
        var ripe = new CropState(IsRipe: true, IsGuarded: false, IsDry: true);

        FarmCropAction.Update(crop, elapsed, Weather.Sunny, scarecrowTime: 120);

        Assert.Equal(icon, FarmCropAction.IconOf(crop, ripe, isOwner: true, isHelper: true)?.Name);
        // Being a helper is not enough: a visitor sees neither icon.
        Assert.Null(FarmCropAction.IconOf(crop, ripe, isOwner: false, isHelper: true));
    }

    /// <summary>
    /// Growth needs 300, so 299 leaves 1. Food for 200 leaves 100 however long it lasts, and with
    /// Repeat at 0 the icon is the complete one instead of a call for food.
    /// </summary>
    [Theory]
    [InlineData(299, 1000, 2, null, 1)]
    [InlineData(300, 1000, 2, "animal_ship_icon", 0)]
    [InlineData(1000, 200, 2, "animal_food_icon", 100)] // Hunger stops the growth.
    [InlineData(1000, 200, 0, "animal_complete_icon", 100)]
    public void An_animal_grows_only_while_it_has_food(int elapsed, int food, int repeat, string? icon, int left)
    {
        var animal = new UserPutAnimal { Growth = 300, Food = food, Love = 9000, Repeat = repeat };

        var clock = new AnimalClock(animal, IsChild: false, elapsed);

        Assert.Equal((icon, left), (clock.OwnersIcon?.Name, clock.GrowthRemainTime));
    }
}

/*
 * Checks how many recovery items a player may use at once and how the wait before the next return
 * gift is counted. The expected numbers pin the rounding, which is easy to shift by one.
 */
using Wendra.Game.Data.Masters;
using Wendra.Game.Friend.Present;
using Wendra.Game.Home.Items;
using Wendra.Tests.Data;

namespace Wendra.Tests.Home;

public sealed class ItemUseTests : PlayerFixture
{
    /// <summary>
    /// The limit is the whole pieces that fit the gap plus one, capped by the number owned: 100 /
    /// 20 gives 5, so 6; a gap of 90 at 28 a piece gives 3, so 4. An item that recovers nothing
    /// still allows one.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 10, 0, 6)]
    [InlineData(20, 0, 3, 0, 3)]
    [InlineData(30, 1, 10, 5, 4)]
    [InlineData(0, 0, 10, 0, 1)]
    [InlineData(20, 0, 1, 0, 1)]
    public void HP_items_go_up_to_what_the_gap_takes_and_never_below_one(
        int effect, int percentage, int owned, int hpNow, int most)
    {
        // The HP maximum is 100, or 95 for the percentage item, which then recovers 28 a piece.
        var hpMax = percentage == 0 ? 100 : 95;
        Assert.Equal(most, MyHomeWarehouseItem.MostToUse(Juice(effect, percentage), owned, hpNow, hpMax));
    }

    [Fact]
    public void More_is_offered_only_while_HP_would_stay_below_its_maximum()
    {
        var juice = Juice(20, 0);
        // Four pieces reach 80 of 100, so a fifth is offered; five reach 100 exactly, and that
        // already stops it.
        Assert.Equal([true, false], new[] { 4, 5 }.Select(count => MyHomeWarehouseItem.MayGrow(juice, count, 0, 100)));
    }

    /// <summary>
    /// The rows fit a clock at 12:00:00 and a wait of an hour, with whole minutes rounded down and
    /// one added: 59.5 gives 60, and a full 60 gives 61. A wait long over stays negative instead of
    /// stopping at 0.
    /// </summary>
    [Theory]
    [InlineData("2024-05-06 11:59:30", 60)]
    [InlineData("2024-05-06 12:00:00", 61)]
    [InlineData("2024-05-06 11:00:30", 1)]
    [InlineData("2024-05-06 10:30:00", -29)]
    public void The_wait_for_a_return_gift_reads_the_minutes_as_they_come(string lastPresent, int minutes) =>
        Assert.Equal(minutes, PresentInterval.MinutesLeft(lastPresent));

    /// <summary>
    /// A percentage other than 0 makes the effect a share of the maximum: 30 percent of 95 is 28.5,
    /// counted as 28.
    /// </summary>
    private static MasterItem Juice(int effect, int percentage) =>
        new() { Category = ItemCategory.ApRecover, Effect = effect, Percentage = percentage };
}

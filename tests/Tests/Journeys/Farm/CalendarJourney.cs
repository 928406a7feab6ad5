/*
 * Takes one farm through a week by restarting the game at later and later times. ComeBack moves
 * the clock and waits for the farm, and its delays add up: 7 hours, then 3 days and 17 hours, then
 * 1 day. The steps therefore depend on their order, as each one starts at the time the last one
 * reached.
 */
namespace Wendra.Tests.Journeys.Farm;

/// <summary>
/// A player who opens the game now and then from Monday noon meets the return time, Friday's cheaper work and the
/// weekend's sale.
/// </summary>
public sealed class CalendarJourney
{
    private const string ReturnTimeButton = "button_385";
    private const int Field = 520;

    [Fact]
    public void A_week_brings_the_return_time_the_cheaper_friday_and_the_weekend_sale()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        Assert.False(game.ShowsPicture(ReturnTimeButton));

        ComeBack(game, TimeSpan.FromHours(7));
        game.WaitForPicture(ReturnTimeButton);
        game.Screenshot("calendar-return-time");
        game.Tap(ReturnTimeButton);
        game.WaitForText("おかえりタイム");
        game.Play(1);
        game.Screenshot("calendar-return-time-notice");
        game.Tap("OK");
        game.WaitForFarm();

        // Monday noon plus 7 hours plus this delay is Friday noon.
        ComeBack(game, TimeSpan.FromDays(3) + TimeSpan.FromHours(17));
        Assert.False(game.ShowsPicture(ReturnTimeButton));
        // Read after the restart, so that only the two fields plowed below, at 1 HP each, make the
        // difference.
        var hp = game.Server.Setup.Player().Hp;
        game.TapCell(Field);
        game.WaitForText("畑1つにつきHP -1");
        game.SwipeCells(Field, Field + 1);
        game.Screenshot("calendar-friday-work");
        game.Commit("farm.plow_field");
        Assert.Equal(hp - 2, game.Server.Setup.Player().Hp);

        ComeBack(game, TimeSpan.FromDays(1));
        game.Tap("ショップ");
        game.WaitForText("6月7日～8日");
        game.Play(1);
        game.Screenshot("calendar-sale-shop");
        game.Tap("牧場");
        game.WaitForFarm();
        game.WaitForPicture("icon_036");
        game.Screenshot("calendar-sale-farm");
    }

    private static void ComeBack(TestGame game, TimeSpan later)
    {
        game.Restart(later);
        game.EnterFarm();
        game.WaitForFarm();
    }
}

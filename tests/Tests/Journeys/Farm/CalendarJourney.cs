using Wendra.Harness;
using static Wendra.Tests.Journeys.Farm.FarmScene;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>A week on the farm from Monday noon: the return time, Friday's cheaper work and the weekend's sale.</summary>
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

        game.Advance(TimeSpan.FromHours(7));
        game.WaitForPicture(ReturnTimeButton);
        game.Screenshot("calendar-return-time");
        game.Tap(ReturnTimeButton);
        game.WaitForText("おかえりタイム");
        game.Play(1);
        game.Screenshot("calendar-return-time-notice");
        game.Tap("OK");
        game.WaitForFarm();

        // Friday noon. The list of campaigns came with the title on Monday.
        game.Advance(TimeSpan.FromDays(3) + TimeSpan.FromHours(17));
        game.WaitUntil(() => !game.ShowsPicture(ReturnTimeButton));
        var hp = game.Server.Setup.Player().Hp;
        game.TapCell(Field);
        game.WaitForText("畑1つにつきHP -1");
        game.Screenshot("calendar-friday-work");
        game.Commit("farm.plow_field");
        Assert.Equal(hp - 1, game.Server.Setup.Player().Hp);

        game.Advance(TimeSpan.FromDays(1));
        game.Tap("ショップ");
        game.WaitForText("6月7日～8日");
        game.Play(1);
        game.Screenshot("calendar-sale-shop");
        game.Tap("牧場へ");
        game.WaitForFarm();
        game.WaitForPicture("icon_036");
        game.Screenshot("calendar-sale-farm");
    }
}

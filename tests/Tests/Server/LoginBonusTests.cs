using Wendra.LocalServer.Bonuses;

namespace Wendra.Tests.Server;

public sealed class LoginBonusTests : ServerTest
{
    private const int Day = 24 * 60 * 60;

    [Fact]
    public void A_missed_day_restarts_the_series_and_a_new_month_the_calendar()
    {
        SignUp();
        Setup.OfferLoginBonuses();
        Assert.Equal("1:1 2:1 3:1", ArriveAfter(days: 0));
        Assert.Equal("", ArriveAfter(days: 0));
        Assert.Equal("2:2 3:2", ArriveAfter(days: 1));
        Assert.Equal("1:3 2:1 3:3", ArriveAfter(days: 2));
        Assert.Equal("2:1 3:1", ArriveAfter(days: 20));

        var calendar = Call("user.get_login_bonus", new { type = 3 }).List("login_bonus_info").Single();
        Assert.Equal(("2025-06-30 23:59:59", 30), (calendar.Text("ed_dttm"), calendar.List("list").Length));
    }

    [Fact]
    public void Bonuses_wait_for_the_end_of_the_tutorial()
    {
        SignUp(skipTutorial: false);
        Assert.Equal("", ArriveAfter(days: 0));
        Setup.SkipTutorial();
        Assert.Equal("1:1 2:1 3:1", ArriveAfter(days: 0));
    }

    [Fact]
    public void Every_day_of_the_series_gives_seeds_or_money() => Assert.All(
        LoginBonus.All.Single(bonus => bonus.Type == LoginBonusType.Series).Rewards,
        reward => Assert.True(reward.ItemKind is ServerItem.Crop or ServerItem.Money));

    [Fact]
    public void A_daily_pack_delivers_once_a_day_until_it_is_used_up()
    {
        SignUp();
        var before = Setup.Player().Gold;
        Setup.GiveDailyPack("パック", gold: 5, days: 2);
        foreach (var (days, gained) in new[] { (0, 5), (0, 5), (3, 10), (1, 10) })
        {
            ArriveAfter(days);
            Assert.Equal(before + gained, Setup.Player().Gold);
        }
    }

    /// <summary>The bonuses that the arrival brings, each as "type:step".</summary>
    private string ArriveAfter(int days)
    {
        Wait(days * Day);
        var page = Call("user.mypage");
        var bonuses = page["login_bonus"] is null ? [] : page.List("login_bonus");
        return string.Join(' ', bonuses.Select(bonus => $"{bonus["type"]}:{bonus["step"]}"));
    }
}

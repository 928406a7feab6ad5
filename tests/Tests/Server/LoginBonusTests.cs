/*
 * Plays out a player's days at the server to check what an arrival brings: login bonuses, daily
 * packs and the comeback bonus. The base class supplies the client calls (Call, Code), the clock
 * (Wait) and Setup, which prepares or reads the world directly. A call to user.mypage is the
 * arrival that gives and tells; the check calls then report a window as shown, and until that
 * happens the same day tells it again. Two helpers at the end run this sequence and reduce its
 * answer to a short string or a tuple for comparison.
 */
using Wendra.LocalServer.Bonuses;
using Wendra.Protocol.Bonuses;

namespace Wendra.Tests.Server;

public sealed class LoginBonusTests : ServerTest
{
    /// <summary>
    /// In seconds, the unit that Wait takes.
    /// </summary>
    private const int Day = 24 * 60 * 60;

    [Fact]
    public void A_missed_day_restarts_the_series_and_a_new_month_the_calendar()
    {
        // Type 1 counts days in all, type 2 days in a row, type 3 the month's calendar. The
        // arrivals fall on days 1, 2, 4 and 24: the gap before day 4 sets type 2 back to 1 while
        // type 1 goes on to 3, and the last 20 days lead into June, so type 3 starts again.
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
    public void The_calendar_asked_before_the_days_arrival_holds_no_present_of_today_and_names_the_one_to_come()
    {
        SignUp();
        Setup.OfferLoginBonuses();
        ArriveAfter(days: 0);
        Assert.Equal("1 1 2", Calendar());

        // Past midnight, the day's present waits for the farm.
        Wait(Day);
        // Asking for the calendar is no arrival: the step stays at 1 until user.mypage is called.
        Assert.Equal("1 - 2", Calendar());
        ArriveAfter(days: 0);
        Assert.Equal("2 2 3", Calendar());

        // The step, today's present and the next, by their days.
        string Calendar()
        {
            var calendar = Call("user.get_login_bonus", new { type = 3 }).List("login_bonus_info").Single();
            // Within Calendar this function hides the constant Day. An empty list gives "-", which
            // is how a present not yet given shows.
            string Day(string list) => calendar.List(list) is [var item, ..] ? $"{item.Int("cond")}" : "-";
            return $"{calendar.Int("step")} {Day("this_items")} {Day("next_items")}";
        }
    }

    [Fact]
    public void Bonuses_wait_for_the_end_of_the_tutorial()
    {
        SignUp(skipTutorial: false);
        // An arrival during the tutorial uses up no day: the next one, on the same date, still
        // begins at step 1.
        Assert.Equal("", ArriveAfter(days: 0));
        Setup.SkipTutorial();
        Assert.Equal("1:1 2:1 3:1", ArriveAfter(days: 0));
    }

    [Fact]
    public void Every_day_of_the_series_gives_seeds_or_money() => Assert.All(
        LoginBonus.All.Single(bonus => bonus.Type == LoginBonusType.Series).Rewards,
        reward => Assert.True(reward.ItemKind is ServerItem.Crop or ServerItem.Money));

    [Fact]
    public void A_daily_pack_delivers_each_of_its_days_and_those_away_together_on_return()
    {
        SignUp();
        // Read before the pack is given, as the gains below are counted from here and not from
        // visit to visit.
        var before = Setup.Player().Gold;
        // At 5 a day, the visit after three days delivers days 2 to 4 together, 3 × 5 = 15. The
        // next three days bring 5 and not 15, because one day of the pack is left.
        Setup.GiveDailyPack("パック", gold: 5, days: 5);
        // The days waited, the delivery told on arrival, and the diamonds gained in all.
        foreach (var (days, told, gained) in new[]
            { (0, "1/5 +5", 5), (0, "", 5), (3, "4/5 +15", 20), (3, "5/5 +5", 25), (1, "", 25) })
        {
            Wait(days * Day);
            var pack = Call("user.mypage")["daily_pack_result"];
            if (pack is not null)
                Call("user.check_daily_pack");
            Assert.Equal(told, pack is null ? "" : $"{pack["cnt"]}/{pack["num"]} +{pack["gold"]}");
            Assert.Equal(before + gained, Setup.Player().Gold);
        }
    }

    [Fact]
    public void Windows_not_yet_seen_are_told_again_that_day_only_and_give_nothing_twice()
    {
        SignUp();
        Setup.OfferLoginBonuses();
        Setup.GiveDailyPack("パック", gold: 5, days: 1);
        Assert.Equal("1:1 2:1 3:1 pack:1", ArriveAfter(days: 0, seeAll: false));
        // Taken after the first arrival, which has already given the day's goods; telling them
        // again must leave both numbers as they are.
        var given = (Setup.Player().Gold, Setup.Count(ServerItem.Crop, Turnip));
        // Reporting one type silences that type alone, so 1:1 drops out below while the others and
        // the pack stay.
        Call("user.check_login_bonus", new { type = LoginBonusRequest.Total });
        Assert.Equal("2:1 3:1 pack:1", ArriveAfter(days: 0, seeAll: false));
        Assert.Equal("2:1 3:1 pack:1", ArriveAfter(days: 0));
        Assert.Equal("", ArriveAfter(days: 0));
        Assert.Equal(given, (Setup.Player().Gold, Setup.Count(ServerItem.Crop, Turnip)));

        // Yesterday's windows are past telling, as is a pack used up.
        Assert.Equal("2:2 3:2", ArriveAfter(days: 1, seeAll: false));
        Assert.Equal("1:3 2:3 3:3", ArriveAfter(days: 1));
        var me = Setup.PlayerId;
        // Six visits on three dates count as 3 days.
        Assert.Equal(3, Setup.Run(world => Attendance.Of(world.Db, world.Player(me)).DaysInAll));
    }

    [Fact]
    public void A_week_away_brings_the_comeback_bonus_once_and_tells_it_until_its_notice_is_read()
    {
        SignUp();
        Setup.OfferLoginBonuses();
        // The first arrival, a second on the same day, and one after six days, which is one day
        // short of a comeback.
        foreach (var days in new[] { 0, 0, 6 })
        {
            Wait(days * Day);
            Assert.Null(ArriveForComeback().Bonus);
        }

        var before = Setup.Player().Gold;
        Wait(7 * Day);
        var (comeback, fromLoginBonuses) = ArriveForComeback();
        Assert.NotNull(comeback);
        Assert.Equal(7, comeback.Int("distance_date"));
        // The same arrival may give diamonds through its login bonuses, so these are added to the
        // expected sum to single out the comeback's own.
        Assert.Equal(before + fromLoginBonuses + Comeback.Diamonds, Setup.Player().Gold);

        // Told again until the notice is read, and given once.
        var id = comeback.Int("notice_id");
        Assert.Equal(id, ArriveForComeback().Bonus?.Int("notice_id"));
        Assert.Equal(before + fromLoginBonuses + Comeback.Diamonds, Setup.Player().Gold);
        // Fetching the text is what marks the notice as read, and so ends the telling.
        var notice = Call("notice.text", new { id, list = 1 }).At("notice");
        Assert.Equal("おかえりなさい！", notice.Text("title"));
        Assert.Contains("7日ぶり", notice.Text("text"), StringComparison.Ordinal);
        Assert.Null(ArriveForComeback().Bonus);

        // The next day's visit is no return, and the notice has gone with its day.
        Wait(Day);
        Assert.Null(ArriveForComeback().Bonus);
        Assert.Equal(1, Code("notice.text", new { id, list = 1 }));
    }

    /// <summary>The comeback bonus that an arrival tells of, and the diamonds that its login bonuses gave.</summary>
    private (JsonNode? Bonus, int Diamonds) ArriveForComeback()
    {
        // The page has no login_bonus entry when there is nothing to tell, which counts as an
        // empty list.
        var page = Call("user.mypage");
        var bonuses = page["login_bonus"] is null ? [] : page.List("login_bonus");
        foreach (var bonus in bonuses)
            Call("user.check_login_bonus", new { type = bonus.Int("type") });
        var diamonds = bonuses.SelectMany(bonus => bonus.List("this_items"))
            .Where(item => item.Int("item_kind") == (int)ServerItem.Gold).Sum(item => item.Int("item_num"));
        return (page["comeback_bonus"], diamonds);
    }

    /// <summary>
    /// The bonuses that the arrival brings, each as "type:step", and a daily pack's delivery as "pack:day". The farm
    /// says that it has shown each, unless told not to.
    /// </summary>
    private string ArriveAfter(int days, bool seeAll = true)
    {
        Wait(days * Day);
        var page = Call("user.mypage");
        var bonuses = page["login_bonus"] is null ? [] : page.List("login_bonus");
        List<string> told = [.. bonuses.Select(bonus => $"{bonus["type"]}:{bonus["step"]}")];
        if (page["daily_pack_result"] is { } pack)
            told.Add($"pack:{pack["cnt"]}");
        if (seeAll)
        {
            // Reported by type after the list was noted down, so a further arrival on the same day
            // returns an empty string.
            foreach (var bonus in bonuses)
                Call("user.check_login_bonus", new { type = bonus.Int("type") });
            if (page["daily_pack_result"] is not null)
                Call("user.check_daily_pack");
        }

        return string.Join(' ', told);
    }
}

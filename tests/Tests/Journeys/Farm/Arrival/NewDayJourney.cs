using Wendra.Game.Farm;
using Wendra.LocalServer.Bonuses;
using Wendra.LocalServer.Weather;
using Wendra.Protocol.Bonuses;
using Wendra.Protocol.Farms;

namespace Wendra.Tests.Journeys.Farm.Arrival;

/// <summary>What a new day brings: login bonuses, daily packs and typhoons.</summary>
public sealed class NewDayJourney
{
    [Fact]
    public void A_new_day_brings_bonuses_quest_and_notices_in_order_and_once()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Edit(player => (player.Money, player.Gold) = (0, 0));
            setup.OfferLoginBonuses();
            setup.GiveDailyPack("30日パック", gold: 50, days: 30);
        });
        SeeAndClose(game, "現在1日目！", "bonus-total");
        game.WaitForText("通算ボーナス");
        AssertCountsHoldTogether(game);
        SeeAndClose(game, "通算ボーナス", "bonus-calendar", "了解");
        SeeAndClose(game, "今日はカブのタネ 12個をプレゼント！", "bonus-series");
        // The pack's own picture comes from the image host.
        game.WaitUntil(() => game.Pictures.Any(picture => picture.Contains("/billing/dailypack_s.png")));
        SeeAndClose(game, "1/30日目", "bonus-daily-pack");
        game.WaitForFarm();
        Assert.Equal(57, UserData.User.Gold);

        game.RestartAtFarm();
        Assert.Equal(12, game.Server.Setup.Count(ServerItem.Crop, Turnip));
        Assert.Equal(57, UserData.User.Gold);

        game.Advance(TimeSpan.FromDays(1));
        game.Server.Setup.OpenQuest(FirstQuest);
        game.Server.Setup.ForgetReadNotices();
        game.Farm.ChangeBasePhase();
        game.Tap("了解");
        foreach (var text in new[] { "今日はニンジンのタネ", "2/30日目", "牧場ぐらしのはじまり" })
        {
            game.WaitForText(text);
            game.Tap("OK");
        }

        SeeAndClose(game, "天気予報を見てみましょう", "new-day-notice");
        game.WaitForFarm();
        game.ReloadFarm();
    }

    /// <summary>
    /// A game quit while the day's first window shows tells the rest, the night's typhoon too, when it comes back
    /// that day, and the day is counted and its gifts given once.
    /// </summary>
    [Fact]
    public void A_game_quit_at_the_first_bonus_shows_the_others_on_return_once()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Edit(player => (player.Money, player.Gold) = (0, 0));
            setup.SetWeather(Sky.Sunny, Sky.Typhoon);
        });
        game.WaitForFarm();
        game.Server.Setup.OfferLoginBonuses();
        game.Server.Setup.GiveDailyPack("30日パック", gold: 50, days: 30, boughtDaysAgo: 0);
        game.Restart(later: TimeSpan.FromDays(1));
        game.EnterFarm();
        game.WaitForText("現在1日目！");
        game.Play(1.5);

        game.Restart();
        var totalShown = false;
        game.Stepped += () => totalShown |= game.Shows("現在1日目！");
        game.EnterFarm();
        SeeAndClose(game, "通算ボーナス", "bonus-calendar-after-quit", "了解");
        SeeAndClose(game, "今日はカブのタネ 12個をプレゼント！", "bonus-series-after-quit");
        SeeAndClose(game, "1/30日目", "bonus-daily-pack-after-quit");
        SeeAndClose(game, "台風の被害は免除！", "typhoon-after-quit");
        game.WaitForFarm();
        Assert.False(totalShown, "The window that had shown before the quit showed again.");

        game.RestartAtFarm();
        Assert.Equal(57, UserData.User.Gold);
        Assert.Equal(12, game.Server.Setup.Count(ServerItem.Crop, Turnip));
        var me = game.Server.Setup.PlayerId;
        Assert.Equal(1, game.Server.Setup.Run(world => Attendance.Of(world.Db, world.Player(me)).DaysInAll));
    }

    /// <summary>The typhoon's report rises where the bonus's OK was: a double tap there leaves it to be read.</summary>
    [Fact]
    public void A_double_tap_on_the_last_bonus_leaves_the_typhoon_report_up()
    {
        using var game = TestGame.AtFarm(setup => setup.SetWeather(Sky.Sunny, Sky.Typhoon));
        game.WaitForFarm();
        game.Server.Setup.OfferLoginBonuses();
        game.Restart(later: TimeSpan.FromDays(1));
        game.EnterFarm();
        SeeAndClose(game, "現在1日目！", "bonus-total-before-typhoon");
        SeeAndClose(game, "通算ボーナス", "bonus-calendar-before-typhoon", "了解");
        AssertDoubleTapLeavesNextUp(game, "今日はカブのタネ 12個をプレゼント！", "台風の被害は免除！");
    }

    [Fact]
    public void A_return_after_a_week_away_is_welcomed_before_the_days_bonuses_and_once()
    {
        using var game = TestGame.AtFarm(setup => setup.OfferLoginBonuses());
        SeeAndClose(game, "現在1日目！", "bonus-total-before-absence");
        SeeAndClose(game, "通算ボーナス", "bonus-calendar-before-absence", "了解");
        SeeAndClose(game, "今日はカブのタネ 12個をプレゼント！", "bonus-series-before-absence");
        game.WaitForFarm();
        var diamonds = UserData.User.Gold;

        game.Restart(later: TimeSpan.FromDays(8));
        game.EnterFarm();
        SeeAndClose(game, "8日ぶりに牧場へ来てくださって", "comeback-notice");
        SeeAndClose(game, "通算ボーナス", "bonus-calendar-after-absence", "了解");
        SeeAndClose(game, "今日はカブのタネ 12個をプレゼント！", "bonus-series-after-absence");
        game.WaitForFarm();
        Assert.Equal(diamonds + Comeback.Diamonds, UserData.User.Gold);

        game.RestartAtFarm();
        Assert.False(game.Shows("おかえりなさい！"));
        Assert.Equal(diamonds + Comeback.Diamonds, game.Server.Setup.Player().Gold);
    }

    [Fact]
    public void The_calendar_fetches_the_total_once_and_the_series_repeats_its_last_day()
    {
        using var game = TestGame.AtFarm(setup => setup.OfferLoginBonuses(daysBefore: 8));
        game.WaitForText("通算ボーナス");
        game.Play(1);
        game.Screenshot("bonus-calendar-day9");
        for (var times = 0; times < 2; times++)
        {
            PaintedAhead.AssertHeldButtonPaintsAhead(game, "通算ボーナス");
            game.WaitForText("現在9日目！");
            Assert.False(game.CanTap("了解"));
            SeeAndClose(game, "現在9日目！", "bonus-total-over-calendar");
        }

        Assert.Equal(1, game.Wire.Count("user.get_login_bonus"));
        game.Tap("了解");
        SeeAndClose(game, "明日はジャガイモのタネ", "bonus-series-day9");
        game.WaitForFarm();
    }

    /// <summary>
    /// The bonus that the arrival shows first is painted while the farm loads, so that the frame in which it rises
    /// never waits for its frame's painting.
    /// </summary>
    [Fact]
    public void The_first_login_bonus_is_painted_while_the_farm_loads()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var window = new SlowPictureWindow("window_043");
        game.RunFrame = window.RunFrame;
        game.Server.Setup.OfferLoginBonuses();
        game.Farm.ChangeBasePhase();
        game.WaitForText("現在1日目！");
        Assert.True(window.ShownPainted, $"The window's frame showed in frame {window.ShownAt}, foreseen first in " +
            $"frame {window.ToldAt}.");
    }

    [Fact]
    public void Bonuses_short_of_rewards_show_what_they_have_and_an_unknown_one_is_passed_over()
    {
        using var game = TestGame.AtFarm();
        var reward = Marie();
        Arrive(game,
            new()
            {
                Type = (int)LoginBonusType.Series, Text = "__TI__", ThisItems = [reward, reward], Rewards = [reward],
            },
            new() { Type = 9 },
            new() { Type = (int)LoginBonusType.Total });
        SeeAndClose(game, "次回の報酬はありません", "bonus-total-empty");
        SeeAndClose(game, "300マリーなど", "bonus-series-short");
        game.WaitForFarm();
    }

    /// <summary>
    /// Without a calendar, the bonus for days in a row rises after the total, its OK where the total's was: a double
    /// tap there leaves it to be read.
    /// </summary>
    [Fact]
    public void A_double_tap_on_the_total_leaves_the_bonus_for_days_in_a_row_up()
    {
        using var game = TestGame.AtFarm();
        var reward = Marie();
        Arrive(game,
            new() { Type = (int)LoginBonusType.Series, Text = "__TI__", ThisItems = [reward], Rewards = [reward] },
            new() { Type = (int)LoginBonusType.Total, Step = 1, Rewards = [reward] });
        AssertDoubleTapLeavesNextUp(game, "現在1日目！", "300マリー");
    }

    [Fact]
    public void A_typhoon_in_the_night_is_reported_once()
    {
        using var game = TestGame.AtFarm(setup => setup.SetWeather(Sky.Sunny, Sky.Typhoon));
        game.WaitForFarm();
        game.Restart(later: TimeSpan.FromDays(1));
        game.EnterFarm();
        SeeAndClose(game, "台風の被害は免除！", "typhoon-spared");
        game.WaitForFarm();
        game.ReloadFarm();

        (TyphoonReport Report, string Says)[] others =
        [
            (new() { Count = 1 }, "被害はありませんでした"),
            (new() { Count = 2, Used = 2 }, "台風は回避されました"),
            (new() { Count = 2, Used = 1, CropDamage = 3 }, "それ以上の台風"),
            (new() { Count = 1, AnimalDamage = 1 }, "おまもりがなかったため"),
        ];
        foreach (var (report, says) in others)
        {
            game.Farm.TyphoonPopup.Show(report, () => { });
            SeeAndClose(game, says, "typhoon-damage");
        }
    }

    /// <summary>The farm read the day after the forecast's first whenever the day had turned, however often.</summary>
    [Fact]
    public void A_farm_left_open_for_two_nights_takes_each_day_s_weather_from_the_forecast()
    {
        using var game = TestGame.AtFarm(setup => setup.SetWeather(Sky.Sunny, Sky.Rain, Sky.Snow));
        game.WaitForFarm();
        game.Farm.Camera.MaxPinchedIn();
        Assert.Equal(Weather.Sunny, game.Farm.Clock.Weather);
        foreach (var (sky, air) in new[] { (Weather.Rain, "#rain"), (Weather.Snow, "#snow") })
        {
            game.Advance(TimeSpan.FromDays(1));
            game.Play(1);
            Assert.Equal(sky, game.Farm.Clock.Weather);
            Assert.Contains(game.Pictures, name => name.EndsWith(air, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The calendar's small digits stand a picture's width apart, and their pictures are narrow, no wider than a digit
    /// with its white edge: a count such as 300 reads as one number, not as three figures.
    /// </summary>
    private static void AssertCountsHoldTogether(TestGame game)
    {
        var counts = game.Stage.FindAll<NumberFontTexture>()
            .Select(number => number.Owner.GetInTree<Gui3DTextureBase>().ToList())
            .Where(digits => digits is [{ ImagePath: var path }, _, ..] && path.Contains("parts_enddays_num"))
            .ToList();
        Assert.NotEmpty(counts);
        Assert.All(counts, digits =>
        {
            var steps = digits.Zip(digits.Skip(1), (left, right) => right.Position.X - left.Position.X);
            Assert.All(steps, step => Assert.Equal(digits[0].Width, step, 0.01f * digits[0].Width));
            Assert.InRange(digits[0].Width, 0.4f * digits[0].Height, 0.6f * digits[0].Height);
        });
    }

    private static RewardRow Marie() => new() { ItemKind = (int)ItemKind.Money, ItemNum = 300, Cond = 1 };

    /// <summary>Arrives at the farm again with these bonuses waiting, as the server would have told them.</summary>
    private static void Arrive(TestGame game, params LoginBonusRow[] bonuses)
    {
        game.WaitForFarm();
        game.Farm.Page.LoginBonusList.AddRange(bonuses);
        game.Farm.ChangePhase(FarmPhase.PopupInit);
    }

    /// <summary>A double tap on the OK of the window that shows leaves the window that rises after it up.</summary>
    private static void AssertDoubleTapLeavesNextUp(TestGame game, string shown, string next)
    {
        game.WaitForText(shown);
        game.Play(1.5);
        game.DoubleTapAt(game.Locate("OK"));
        game.WaitForText(next);
        game.Play(1);
        Assert.True(game.Shows(next) && game.CanTap("OK"), $"\"{next}\" went with the double tap.");
    }

    private static void SeeAndClose(TestGame game, string text, string screenshot, string button = "OK")
    {
        game.WaitForText(text);
        game.Play(1.5);
        game.Screenshot(screenshot);
        game.Tap(button);
        game.WaitForTextGone(text);
    }
}

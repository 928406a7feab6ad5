/*
 * Checks the texts and states derived from dates: last logins, time left, periods, birthdays and
 * star signs. The expected values rest on a server clock at 2024-05-06 12:00:00, so moving that
 * clock changes nearly all of them.
 */
using Wendra.Game.Data.Dates;
using Wendra.Tests.Data;

namespace Wendra.Tests.Gui.Common;

public sealed class DateTests : PlayerFixture
{
    /// <summary>
    /// Units are cut off, not rounded: 11:56:01 is 3 minutes 59 seconds ago and reads as 3. A login
    /// ahead of the clock counts as 0 minutes.
    /// </summary>
    [Theory]
    [InlineData("2024-05-06 11:56:01", "3分前", Lamp.State.In3Minute)]
    [InlineData("2024-05-06 11:56:00", "4分前", Lamp.State.Less1Day)]
    [InlineData("2024/05/05 12:01:00", "23時間前", Lamp.State.Less1Day)]
    [InlineData("2024-05-05 12:00:00", "1日前", Lamp.State.Over1Day)]
    [InlineData("2024-05-06 12:05:00", "0分前", Lamp.State.In3Minute)]
    public void A_login_is_measured_against_the_server_clock(string login, string text, Lamp.State lamp) =>
        Assert.Equal((text, lamp), (DateTexts.GetLastLoginTimeText(login), Lamp.GetState(login)));

    [Fact]
    public void Times_left_read_as_the_player_expects()
    {
        Assert.Equal("00時間01分", DateTexts.TimeLeftText("2024-05-06 12:01:30"));
        // Hours run on past a day: 4 days and 4 hours make 100.
        Assert.Equal("100時間00分", DateTexts.TimeLeftText("2024-05-10 16:00:00"));
        Assert.Equal("00時間00分", DateTexts.TimeLeftText(""));
        // A clock half way through a second has not yet used it up.
        var halfPast = new DateTime(2024, 5, 6, 12, 0, 0).AddMilliseconds(500);
        // Counted exactly, 13:00:00 would be 59 minutes 59.5 seconds away and read as 59 minutes.
        Assert.Equal(["01時間00分", "00時間00分", "100時間00分"],
            new[] { "2024-05-06 13:00:00", "2024-05-06 12:00:59", "2024-05-10 16:00:00" }
                .Select(limit => DateTexts.TimeLeftText(limit, halfPast)));
        Assert.Equal(["", "1時間", "1時間1分1秒"], new[] { 0, 3600, 3661 }.Select(DateTexts.ChangeSecondToHmsTime));
        // Of the hour from 11:04:10, 4 minutes 10 seconds are left, shown as 5.
        Assert.Equal("5", DateTexts.GetPresentIntervalTime("2024-05-06 11:04:10"));
        Assert.Equal("60", DateTexts.GetPresentIntervalTime("2024-05-06 12:00:00"));
    }

    /// <summary>
    /// An empty start means that the period does not run, an empty end that it has no limit.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("2024-05-06 12:00:00", "", true)]
    [InlineData("2024-05-06 12:00:01", "", false)]
    [InlineData("2024-01-01 00:00:00", "2024-05-06 12:00:00", true)]
    [InlineData("2024-01-01 00:00:00", "2024-05-06 11:59:59", false)]
    public void A_period_includes_both_its_ends(string start, string end, bool runs) =>
        Assert.Equal(runs, DateTexts.IsWithinPeriod(start, end));

    [Theory]
    [InlineData(2021, 2, 31, "2021-02-28", "うお座")]
    [InlineData(2020, 2, 31, "2020-02-29", "うお座")]
    [InlineData(1850, 13, 0, "1900-12-01", "いて座")]
    [InlineData(2000, 12, 22, "2000-12-22", "やぎ座")]
    [InlineData(2000, 1, 19, "2000-01-19", "やぎ座")]
    [InlineData(2000, 1, 20, "2000-01-20", "みずがめ座")]
    public void A_birthday_is_clamped_and_has_a_star_sign(int year, int month, int day, string date, string sign)
    {
        // Year, month and day are clamped in turn: 1850 becomes 1900, month 13 becomes 12, and day
        // 31 the last of February, leap years included.
        var birthday = DateTexts.SetDateOfBirth(year, month, day);
        Assert.Equal(date + " 00:00:00", DateText.Format(birthday));
        Assert.Equal(sign, DateTexts.GetConstellationName(DateTexts.GetConstellationKind(birthday)));
    }
}

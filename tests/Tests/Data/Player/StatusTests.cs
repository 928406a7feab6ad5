/*
 * Checks the player's own figures, the profiles of others, the HP cost of farm actions, the
 * wording of sale periods and the reading of worn avatar sets. Most tests parse a piece of JSON,
 * hand it to a method of UserData.Answers and read the result from UserData.User or from an object
 * passed in. Many expected values rest on the clock of the base fixture: local times are nine
 * hours ahead of UTC, and the server time of 2024-05-06 12:00:00 decides whether an event still
 * runs. Each case starts with fresh stores.
 */
using Wendra.Game.Data.Dates;
using Wendra.Game.Data.Player;
using Wendra.Game.Data.Shopping;
using Wendra.Protocol.Couples;

namespace Wendra.Tests.Data.Player;

public sealed class StatusTests : PlayerFixture
{
    [Fact]
    public void Every_answer_replaces_the_player_parameters()
    {
        UserData.Answers.SetUserParam(Figures("""
            {"user_param": {"user_id": "7", "name": "はな", "ap_now": 12, "sex": "1", "gold": "5000000000",
             "flag": 3, "couple_idx": 4, "ap_update_dttm": "1970/01/02 09:00:00"}}
            """));
        // One reference serves the whole test, because each answer fills the same User object
        // instead of replacing it.
        var me = UserData.User;
        Assert.Equal((7, "はな", 12, Gender.Woman, 5000000000), (me.Id, me.Name, me.Ap, me.Sex, me.Gold));
        // 09:00 on January 2 at UTC+9 is midnight UTC, one day or 86400 seconds after the epoch.
        Assert.Equal(86400, me.ApUpdatedAt);
        Assert.False(me.InTutorial);

        // A null section changes nothing, unlike a present section with missing keys, which resets
        // them below.
        UserData.Answers.SetUserParam(Figures("""{"user_param": null}"""));
        Assert.Equal(7, me.Id);

        UserData.Answers.SetUserParam(Figures("""
            {"user_param": {"couple_idx": null, "flag": 2, "ap_update_dttm": "0000-00-00 00:00:00"}}
            """));
        // Missing keys fall to 0 or an empty text, but a null couple becomes -1, since 0 can be a
        // real index. The zero date counts as local midnight of 1970-01-01, nine hours before the
        // epoch.
        Assert.Equal((0, "", 0, -1, -9 * 3600), (me.Id, me.Name, me.Gold, me.CoupleIndex, me.ApUpdatedAt));
        Assert.True(me.InTutorial);

        // HP is not counted from 1970 when the time comes without its seconds; an empty time is the far past.
        UserData.Answers.SetUserParam(Figures("""{"user_param": {"ap_update_dttm": "1970-01-02 09:00"}}"""));
        // With its seconds this time would give 86400; without them it falls to the same value as
        // the zero date.
        Assert.Equal(-9 * 3600, me.ApUpdatedAt);
        UserData.Answers.SetUserParam(Figures("""{"user_param": {"ap_update_dttm": ""}}"""));
        // An empty time reads as 01:01 on 1970-01-01 local time, which is 3660 seconds after the
        // value above.
        Assert.Equal(-9 * 3600 + 3660, me.ApUpdatedAt);
    }

    [Fact]
    public void A_divorce_s_share_keeps_a_sum_of_money_past_what_an_int_holds()
    {
        // Three billion is past int.MaxValue, 2147483647, so both the notice and the stored record
        // need a long.
        UserData.Answers.SetDivorce(new DivorceNotice { CoupleIdx = 4, Compensation = 3_000_000_000 });
        Assert.Equal(4, UserData.Divorce.CoupleIndex);
        Assert.Equal(3_000_000_000L, UserData.Divorce.Compensation);
    }

    /// <summary>
    /// Player is null when the answer holds a null section, and SetUserParam accepts that.
    /// </summary>
    private static PlayerFigures? Figures(string answer) => Json(answer).Deserialize(WireContext.Wire.Envelope)!.Player;

    [Theory]
    [InlineData("""{"level": 7}""", 7, 7)]
    [InlineData("""{"blevel": 4}""", 6, 4)]
    public void A_level_up_keeps_the_level_that_it_leaves_out(string section, int level, int before)
    {
        // The start at 6 shows what is kept. A missing level leaves 6 in place, while a missing
        // earlier level takes the new one, so 7 alone gives 7 and 7.
        UserData.User.Level = 6;
        UserData.Answers.SetUserLevelUp(Json(section));
        Assert.Equal((level, before), (UserData.User.Level, UserData.User.BeforeLevel));
    }

    [Theory]
    [InlineData(2, 0, "03-04", "1988-03-04 00:00:00")]
    [InlineData(2, 1, "1990-03-04", "1990-03-04 00:00:00")]
    [InlineData(1, 0, "1990-03-04", "1990-03-04 00:00:00")]
    public void Only_another_users_hidden_birthday_gets_a_year(int userId, int isPublic, string sent, string expected)
    {
        // The player is user 1, so the cases with user 2 read somebody else's profile.
        UserData.User.Id = 1;
        GameData.Navigation.SelectUserId = userId;
        var (shown, wear) = (new UserStatus(), new UserWearAvatar());
        var answer = JsonNode.Parse($$"""
            {"profile": {"user_id": {{userId}}, "code": 55, "birth_public": {{isPublic}}, "birth_dt": "{{sent}}"},
             "avatar": {"items": ["3", 1]} }
            """)!.AsObject();
        UserData.Answers.SetApiGetProfile(
            Calls.UserProfile.ReadAnswer(answer, WireContext.Wire), shown, wear, isGdata: true);

        // The year 1988 is put in front only for user 2 with birth_public 0; the other two dates
        // arrive whole and only gain a time.
        Assert.Equal(expected, shown.Birthday);
        // The code reaches the player's own record only when the profile is the player's own.
        Assert.Equal(userId == 1 ? 55 : 0, UserData.User.Code);
        Assert.Equal([3, 1], wear.ItemIds);
        Assert.Equal("0", wear.Hash);
        // The worn set goes into the object passed in; the player's own set stays empty even when
        // the profile is theirs.
        Assert.Empty(UserData.WearAvatar.ItemIds);
    }

    /// <summary>
    /// A profile that leaves out its couple, marriage state, birthday or sense reads as none of them; one without a
    /// public birthday's date gives a whole date, where a friend's row gives none. A black list, a public birthday or
    /// a present state sent as any number but 0 is yes.
    /// </summary>
    [Theory]
    [InlineData("{}", -1, MarriageStatus.None, "01-01 00:00:00", 0, false, 0, 0)]
    [InlineData("""{"birth_public": 1}""", -1, MarriageStatus.None, "1970-01-01 00:00:00", 0, false, 1, 0)]
    [InlineData("""{"birth_public":1,"kstate":2,"black":2}""", -1, MarriageStatus.Friend, "1970-01-01 00:00:00", 0,
        true, 1, 0)]
    [InlineData("""{"couple_idx": 0, "birth_public": 0, "birth_dt": "03-04", "atr": "12"}""", 0, MarriageStatus.None,
        "03-04 00:00:00", 12, false, 0, 0)]
    [InlineData("""{"black": 2, "birth_public": 3, "present_status": "2"}""", -1, MarriageStatus.None,
        "1970-01-01 00:00:00", 0, true, 1, 1)]
    [InlineData("""{"black": 0, "birth_public": "0", "present_status": 0}""", -1, MarriageStatus.None,
        "01-01 00:00:00", 0, false, 0, 0)]
    public void A_profile_reads_what_it_leaves_out_as_none_and_a_flag_from_any_number_but_0(string section,
        int coupleIndex, MarriageStatus state, string birthday, int sense, bool black, int birthPublic, int present)
    {
        // The values set here must all be overwritten. If a missing key were skipped, 5, 1990 and
        // 7 would show through.
        var shown = new UserStatus { CoupleIndex = 5, Birthday = "1990-03-04 00:00:00", Sense = 7 };
        UserData.Answers.SetUserProfile(Json(section).Deserialize(WireContext.Wire.UserProfile)!, shown);
        Assert.Equal((coupleIndex, state, birthday, DateText.None, sense),
            (shown.CoupleIndex, shown.Kstate, shown.Birthday, shown.LastLoginAt, shown.Sense));
        Assert.Equal((black, birthPublic, present), (shown.IsBlackListed, shown.BirthPublic, shown.PresentStatus));
    }

    /// <summary>
    /// In the first row 10 times 1.5 for snow is 15, half of that 7.5, and 300 in a thousand off
    /// leaves 5. In the second the event ends at the very second of the server clock, so it no
    /// longer counts and 7.5 becomes 7. The last two rows show that an action costs at least 1.
    /// </summary>
    [Theory]
    [InlineData(10, Weather.Snow, 50, 300, "2024-05-06 12:00:01", 5)]
    [InlineData(10, Weather.Snow, 50, 300, "2024-05-06 12:00:00", 7)]
    [InlineData(10, Weather.Rain, 100, 300, "", 10)]
    [InlineData(10, Weather.Sunny, 100, 1000, "2025-01-01 00:00:00", 1)]
    [InlineData(1, Weather.Sunny, 99, 0, "", 1)]
    public void An_action_costs_HP_after_snow_percentage_and_event(
        int baseCost, Weather weather, int percent, int reduction, string expiry, int cost)
    {
        GameData.Versions.ConstData.FARM_SNOW_ADD_AP = 1.5f;
        // This follows the change of the constant, so that the factor is in force before SubAP
        // runs.
        GameData.Versions.ApplyConstants();
        (UserData.Farm.EventCostDownRate, UserData.Farm.EventCostDownExpiry) = (reduction, expiry);

        // One point short must fail and take nothing, and the exact amount must pass and leave 0;
        // together they pin the cost to a single number.
        UserData.User.Ap = cost - 1;
        Assert.False(UserData.Farm.SubAP(baseCost, weather, percent));
        Assert.Equal(cost - 1, UserData.User.Ap);
        UserData.User.Ap = cost;
        Assert.True(UserData.Farm.SubAP(baseCost, weather, percent));
        Assert.Equal(0, UserData.User.Ap);
    }

    [Theory]
    [InlineData("2024-04-10 23:59:59", "3月5日～4月10日")]
    [InlineData("2024-03-09 23:59:59", "3月5日～9日")]
    [InlineData("2024-03-05 23:59:59", "3月5日")]
    public void A_sale_period_repeats_neither_month_nor_day(string end, string period)
    {
        var sale = new SaleInfo { GroupId = 2 };
        sale.SetTime("2024-03-05 00:00:00", start: true);
        // A start alone is not enough. IsOnSale turns true once the end is set as well, even
        // though the server clock is already past these ends, so it does not compare the dates
        // with the clock.
        Assert.False(sale.IsOnSale);
        sale.SetTime(end, start: false);
        Assert.Equal((true, period), (sale.IsOnSale, sale.PeriodText));
    }

    [Theory]
    [InlineData("""{"items": ["3", 1], "series": [7], "hash": "ab"}""", "3,1", "7", "ab")]
    [InlineData("""{"items": []}""", "", "", "0")]
    public void A_worn_set_reads_its_parts_series_and_hash(string json, string items, string series, string hash)
    {
        // Old values are set first to show that Read replaces them: missing series empty the list
        // and a missing hash becomes "0".
        var worn = new UserWearAvatar { ItemIds = [9], SeriesIds = [9], Hash = "old" };
        worn.Read(Json(json));
        Assert.Equal(
            (items, series, hash), (string.Join(',', worn.ItemIds), string.Join(',', worn.SeriesIds), worn.Hash));
    }

    /// <summary>
    /// The parts must be there as a list of numbers. An empty list passes above, but a missing
    /// list, a word in it or a bare number throws.
    /// </summary>
    [Theory]
    [InlineData("""{"series": [7]}""")]
    [InlineData("""{"items": ["a"]}""")]
    [InlineData("""{"items": 3}""")]
    public void A_worn_set_without_readable_parts_is_refused(string json) =>
        Assert.Throws<FormatException>(() => new UserWearAvatar().Read(Json(json)));
}

/*
 * Sets the server's clock to chosen moments of one week and checks what the calendar brings then:
 * the evening return time, the weekend's diamond sale, the campaigns, and their effect on work and
 * presents. At turns a day and an hour into a moment counted from Monday, so day 4 is Friday, 5
 * and 6 are the weekend and 7 is the next Monday. Buy sends a signed purchase, so that the gold
 * really received can be held against the list.
 */
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Weather;

namespace Wendra.Tests.Server;

/// <summary>The week of the server's clock, which begins on Monday 12 May 2025 in Tokyo.</summary>
public sealed class CalendarTests : FarmTest
{
    private static readonly DateTimeOffset Monday = new(2025, 5, 12, 0, 0, 0, TimeSpan.FromHours(9));

    /// <summary>
    /// The hours include 19:00:00 and leave out 21:00:00; null stands for an answer without a
    /// return time.
    /// </summary>
    [Theory]
    [InlineData(0, "18:59:59", null)]
    [InlineData(0, "19:00:00", "2025-05-12 19:00:00")]
    [InlineData(3, "20:59:59", "2025-05-15 19:00:00")]
    [InlineData(3, "21:00:00", null)]
    public void The_return_time_runs_each_evening_and_opens_its_notice(int day, string time, string? start)
    {
        SignUp();
        At(day, time);
        var info = Call("return_time.get_info")["return_time_info"];
        Assert.Equal(start, info?.Text("st_tm"));
        if (info is not null)
        {
            var notice = Call("notice.text", new { id = info.Int("notice_id") });
            Assert.Equal("毎晩のおかえりタイム", notice.Text("notice.title"));
        }
    }

    /// <summary>
    /// The end that is told, 23:59:59 on Sunday, still belongs to the sale; a second later it is
    /// gone.
    /// </summary>
    [Theory]
    [InlineData(4, "23:59:59", null)]
    [InlineData(5, "00:00:00", "2025-05-17 00:00:00~2025-05-18 23:59:59")]
    [InlineData(6, "23:59:59", "2025-05-17 00:00:00~2025-05-18 23:59:59")]
    [InlineData(7, "00:00:00", null)]
    public void The_diamond_sale_runs_each_weekend(int day, string time, string? period)
    {
        SignUp();
        At(day, time);
        // Outside a sale the section names no group, so that a client that knew of one lets it go.
        var sale = Call("billing.get_sale_info")["sale_info"]!;
        Assert.Equal(
            (period is null ? 0 : 1, period),
            (sale.Int("group_id"), sale["st_dttm"] is null ? null : $"{sale.Text("st_dttm")}~{sale.Text("ed_dttm")}"));
    }

    [Fact]
    public void A_pack_bought_in_the_sale_brings_a_tenth_more_as_the_pack_list_says()
    {
        SignUp();
        var before = Setup.Player().Gold;
        At(5, "10:00:00");
        var inTheSale = ListedGold();
        Buy("a", "diamond_480");
        At(7, "10:00:00");
        var after = ListedGold();
        Buy("b", "diamond_480");
        // The pack's 50 and a tenth of it make 55 on Saturday; on Monday it is 50 again, in the
        // list and in the purchase alike.
        Assert.Equal((before + 55 + 50, 55, 50), (Setup.Player().Gold, inTheSale, after));

        // The confirmation adds what the list gives to the balance: no more and no less than the purchase brings.
        int ListedGold() => Call("billing.get_item")["items"]!.AsArray().Single(item => item!.Int("id") == 2)!
            .Int("gold");
    }

    [Fact]
    public void A_pack_confirmed_in_the_sale_and_bought_as_it_ends_brings_what_the_list_promised()
    {
        SignUp();
        var before = Setup.Player().Gold;
        // The list is shown ten seconds before the sale ends and the pack bought ten seconds
        // after, so the 55 can only come from what was listed.
        At(6, "23:59:50");
        Call("billing.get_item");
        At(7, "00:00:10");
        Buy("a", "diamond_480");
        Assert.Equal(before + 55, Setup.Player().Gold);

        // A list shown once the sale is over promises no more.
        Call("billing.get_item");
        Buy("b", "diamond_480");
        Assert.Equal(before + 55 + 50, Setup.Player().Gold);
    }

    [Fact]
    public void The_campaigns_of_the_coming_week_are_listed_with_their_hours()
    {
        At(0, "09:00:00");
        var events = Call("data.get_event").List("events")
            .Select(row => $"{row.Int("kind")}:{row.Int("param_0")} {row.Text("st_dttm")}~{row.Text("ed_dttm")}");
        Assert.Equal(
            ["0:50 2025-05-16 00:00:00~2025-05-17 00:00:00", "13:200 2025-05-18 00:00:00~2025-05-19 00:00:00"],
            events);

        // By Friday noon that day's campaign is still running, Sunday's is ahead, and the next
        // Friday's has come within seven days.
        At(4, "12:00:00");
        Assert.Equal(3, Call("data.get_event").List("events").Length);
    }

    [Fact]
    public void Farm_work_in_snow_costs_half_on_friday_rounded_down()
    {
        SignUp();
        Setup.SetWeather([.. Enumerable.Repeat(Sky.Snow, 8)]);
        var costs = new List<int>();
        // Thursday and Saturday stand around Friday to show that the half holds for that day
        // alone; each day plows a field of its own.
        foreach (var (day, field) in new[] { (3, "371"), (4, "372"), (5, "373") })
        {
            At(day, "12:00:00");
            // Read anew each day, so that health regained in between doesn't blur the cost.
            var hp = Setup.Player().Hp;
            Work("plow_field", field);
            costs.Add(hp - Setup.Player().Hp);
        }

        // Snow makes 2 into 3, of which half is 1.
        Assert.Equal([3, 1, 3], costs);
    }

    [Fact]
    public void A_present_on_sunday_brings_twice_the_friendship()
    {
        var friend = SignUp("はなこ", Sex.Woman);
        SignUp();
        Setup.Befriend(friend);
        Setup.Give(ServerItem.CropS, Tomato, 2);
        var tomato = new { tuid = friend, id = Tomato, kind = (int)ServerItem.CropS };

        // Saturday's 3 is the measure: the same present to the same friend brings 6 a day later.
        At(5, "12:00:00");
        Assert.Equal(3, Call("present.send", tomato).Int("friendship"));
        At(6, "12:00:00");
        Assert.Equal(6, Call("present.send", tomato).Int("friendship"));
    }

    private void At(int day, string time) =>
        Clock.SetUtcNow(Monday.AddDays(day) + TimeSpan.Parse(time, CultureInfo.InvariantCulture));

    /// <summary>
    /// The signature is made over the very string that is sent, so data must not be altered between
    /// the two. Each purchase in a test takes an order id of its own.
    /// </summary>
    private void Buy(string order, string product)
    {
        var data = $$"""{"orderId":"{{order}}","productId":"{{product}}"}""";
        Call("billing.verify", new { id = 2, data, signature = TrialStore.Sign(data) });
    }
}

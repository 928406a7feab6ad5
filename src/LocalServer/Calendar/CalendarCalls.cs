namespace Wendra.LocalServer.Calendar;

/// <summary>Tells the client what runs now: the return time, the diamond sale and the campaigns.</summary>
internal static class CalendarCalls
{
    /// <summary>The client keeps the list for its whole run, so it learns a week ahead what is to come.</summary>
    private static readonly TimeSpan Foresight = TimeSpan.FromDays(8);

    /// <summary>Outside the return time the answer has no section, which says that none runs.</summary>
    [Api("return_time.get_info", Access.Account)]
    private static void GetReturnTime(Call call)
    {
        if (Schedule.ReturnTime.Running(call.World) is not { } period)
            return;
        call.Reply(new
        {
            return_time_info = new
            {
                id = call.World.Today.DayNumber,
                notice_id = Schedule.ReturnTimeNotice,
                effect = 0,
                st_tm = period.Start,
                ed_tm = period.End,
            },
        });
    }

    /// <summary>A sale ends on its last second, since the shop shows the days from its first to its last.</summary>
    [Api("billing.get_sale_info")]
    private static void GetSale(Call call)
    {
        var sale = Schedule.Sale.Current(call.World, call.Now);
        if (!sale.Holds(call.Now))
            return;
        var info = new { group_id = Schedule.SaleGroup, st_dttm = sale.Start, ed_dttm = sale.LastSecond };
        call.Reply(new { sale_info = info });
    }

    [Api("data.get_event", Access.Anyone)]
    private static void GetEvents(Call call)
    {
        object[] none = [];
        var events = Schedule.Campaigns
            .SelectMany(campaign => campaign.When.Within(call.World, Foresight), (campaign, period) => new
            {
                id = campaign.Id,
                kind = campaign.Kind,
                param_0 = campaign.Percent,
                param_1 = 0,
                st_dttm = period.Start,
                ed_dttm = period.End,
            })
            .OrderBy(row => row.st_dttm);
        call.Reply(new { events, crops = none, objects = none });
    }
}

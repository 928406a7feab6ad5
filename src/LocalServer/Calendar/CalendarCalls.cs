using Wendra.Protocol.Calendar;

namespace Wendra.LocalServer.Calendar;

/// <summary>Tells the client what runs now: the return time, the diamond sale and the campaigns.</summary>
internal static class CalendarCalls
{
    /// <summary>The client keeps the list for its whole run, so it learns a week ahead what is to come.</summary>
    private static readonly TimeSpan Foresight = TimeSpan.FromDays(8);

    /// <summary>Outside the return time the answer has no section, which says that none runs.</summary>
    [Api(Access.Account)]
    private static ReturnTimeAnswer GetReturnTime(Call call, ReturnTimeRequest request) =>
        Schedule.ReturnTime.Running(call.World) is { } period
            ? new()
            {
                Info = new()
                {
                    Id = call.World.Today.DayNumber,
                    NoticeId = Schedule.ReturnTimeNotice,
                    Effect = 0,
                    Start = call.Moment(period.Start),
                    End = call.Moment(period.End),
                },
            }
            : new();

    /// <summary>
    /// A sale ends on its last second, since the shop shows the days from its first to its last. Outside a sale the
    /// section names no group: a client keeps the sale it knows through an answer without one, and would go on
    /// announcing the sale that has just ended.
    /// </summary>
    [Api]
    private static SaleAnswer GetSale(Call call, SaleRequest request)
    {
        var sale = Schedule.Sale.Current(call.World, call.Now);
        return new()
        {
            Sale = sale.Holds(call.Now)
                ? new()
                {
                    GroupId = Schedule.SaleGroup,
                    Start = call.Moment(sale.Start),
                    End = call.Moment(sale.LastSecond),
                }
                : new() { GroupId = 0 },
        };
    }

    [Api(Access.Anyone)]
    private static EventsAnswer GetEvents(Call call, EventsRequest request) => new()
    {
        Events =
        [
            .. Schedule.Campaigns
                .SelectMany(campaign => campaign.When.Within(call.World, Foresight), (campaign, period) =>
                    (campaign, period))
                .OrderBy(running => running.period.Start)
                .Select(running => new CampaignRow
                {
                    Id = running.campaign.Id,
                    Kind = (int)running.campaign.Kind,
                    Param0 = running.campaign.Percent,
                    Param1 = 0,
                    Start = call.Moment(running.period.Start),
                    End = call.Moment(running.period.End),
                }),
        ],
    };
}

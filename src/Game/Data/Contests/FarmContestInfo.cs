using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Contests;

/// <summary>The farm contest as a visitor of a farm sees it.</summary>
public class FarmContestInfo
{
    public int ContestId { get; set; }

    /// <summary>Yells left.</summary>
    public int Ticket { get; set; }

    /// <summary>Diamonds for a full refill of yells.</summary>
    public int TicketPrice { get; set; }

    public int DayTicket { get; set; }
    public int Score { get; set; }

    /// <summary>Takes the contest that a farm's answer offers its visitor.</summary>
    public void From(YellContest contest) => Take(contest, contest.DayTickets, contest.Score);

    /// <summary>Takes a contest as a farm's or a room's answer tells it, with a day's yells and the score.</summary>
    protected void Take(YellTickets contest, int dayTickets, int score) =>
        (ContestId, Ticket, TicketPrice, DayTicket, Score) =
        (contest.Id, contest.Tickets, contest.TicketPrice, dayTickets, score);
}

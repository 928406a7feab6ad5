using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Contests;

/// <summary>The farm contest as a visitor of a farm sees it.</summary>
public class FarmContestInfo : IAnswerRecord
{
    public int ContestId { get; set; }

    /// <summary>Yells left.</summary>
    public int Ticket { get; set; }

    /// <summary>Diamonds for a full refill of yells.</summary>
    public int TicketPrice { get; set; }

    public int DayTicket { get; set; }
    public int Score { get; set; }

    /// <summary>Takes the contest that a farm's answer offers its visitor.</summary>
    public void From(YellContest contest) =>
        (ContestId, Ticket, TicketPrice, DayTicket, Score) =
        (contest.Id, contest.Tickets, contest.TicketPrice, contest.DayTickets, contest.Score);

    public void Read(JsonObject row)
    {
        ContestId = row.Int("id");
        Ticket = row.Int("ticket");
        TicketPrice = row.Int("ticket_price");
        DayTicket = row.Int("day_ticket", 10);
        Score = row.Int("score");
    }
}

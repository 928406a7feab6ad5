namespace Wendra.Game.Data.Contests;

/// <summary>The farm contest as a visitor of a farm sees it.</summary>
public class FarmContestInfo : IAnswerRecord
{
    public int ContestId;

    /// <summary>Yells left.</summary>
    public int Ticket;

    /// <summary>Diamonds for a full refill of yells.</summary>
    public int TicketPrice;

    public int DayTicket;
    public int Score;

    public void Read(JsonObject row)
    {
        ContestId = row.Int("id");
        Ticket = row.Int("ticket");
        TicketPrice = row.Int("ticket_price");
        DayTicket = row.Int("day_ticket", 10);
        Score = row.Int("score");
    }
}

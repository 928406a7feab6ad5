namespace Wendra.Game.Data.Contests;

/// <summary>The farm contest as a visitor of a farm sees it.</summary>
public class FarmContestInfo : IAnswerRecord
{
    public int contestId;

    /// <summary>Yells left.</summary>
    public int ticket;

    /// <summary>Diamonds for a full refill of yells.</summary>
    public int ticketPrice;

    public int day_ticket;
    public int score;

    public void Read(JsonObject row)
    {
        contestId = row.Int("id");
        ticket = row.Int("ticket");
        ticketPrice = row.Int("ticket_price");
        day_ticket = row.Int("day_ticket", 10);
        score = row.Int("score");
    }
}

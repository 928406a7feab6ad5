using Wendra.Game.Ranking.Contest;
using Wendra.Tests.Data;

namespace Wendra.Tests.Ranking;

/// <summary>How the voting screen reads the lists of a contest's entrants.</summary>
public sealed class ContestEntrantsTests : PlayerFixture
{
    /// <summary>A row that does not say which of a couple the user is, is neither, and stands for no couple.</summary>
    [Fact]
    public void An_entrant_who_does_not_say_which_of_a_couple_they_are_is_neither_husband_nor_wife()
    {
        var answer = JsonSerializer.Deserialize("""
            {"contest":{"id":1,"entry_unit":1},
             "users":[{"user_id":5,"name":"ハナ","couple_idx":3},
                      {"user_id":6,"name":"ソラ","couple_idx":4,"part":1}],
             "couples":[{"couple_idx":3,"score":2},{"couple_idx":4,"score":1}]}
            """, WireContext.Wire.EntrantsAnswer)!;
        var entrants = new ContestEntrants();
        entrants.ReadListed(answer);
        entrants.CheckCoupleUserIsActive();
        Assert.Equal([4], entrants.EntryCoupleInfoList.Select(couple => couple.CoupleIndex));
    }

    /// <summary>Entrants, friendships and voters sent as null read as nobody; the rest of the answer counts.</summary>
    [Fact]
    public void Lists_sent_as_null_read_as_nobody()
    {
        var entrants = new ContestEntrants();
        entrants.ReadListed(JsonSerializer.Deserialize("""
            {"contest":{"id":1,"name":"春"},"users":null,"friendships":null,"ticket":3}
            """, WireContext.Wire.EntrantsAnswer)!);
        Assert.Equal(("春", 3, 0), (entrants.Contest.Name, entrants.TicketCount, entrants.Entrants.Count));

        entrants.ReadVoters(JsonSerializer.Deserialize("""{"users":null,"total_pages":2}""",
            WireContext.Wire.VotersAnswer)!);
        Assert.Equal((0, 2), (entrants.Entrants.Count, entrants.TotalPages));
    }

    /// <summary>
    /// A serious yell object that names neither value keeps the offer before it; one that names either sets both,
    /// the other as 0.
    /// </summary>
    [Theory]
    [InlineData("", 10, 3)]
    [InlineData(""","serious_yell_info":{}""", 10, 3)]
    [InlineData(""","serious_yell_info":null""", 10, 3)]
    [InlineData(""","serious_yell_info":{"score":5}""", 5, 0)]
    [InlineData(""","serious_yell_info":{"price":0}""", 0, 0)]
    public void A_serious_yell_left_unsaid_keeps_the_offer_before_it(string sent, int score, int price)
    {
        var entrants = new ContestEntrants();
        entrants.ReadListed(JsonSerializer.Deserialize("""
            {"contest":{"id":1},"serious_yell_info":{"score":10,"price":3}}
            """, WireContext.Wire.EntrantsAnswer)!);
        entrants.ReadListed(JsonSerializer.Deserialize($$"""{"contest":{"id":1}{{sent}}}""",
            WireContext.Wire.EntrantsAnswer)!);
        Assert.Equal((score, price), (entrants.SeriousYell.Score, entrants.SeriousYell.Price));
    }
}

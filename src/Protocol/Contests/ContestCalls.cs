/*
 * Pairs the wire name of each contest call with its request and answer types, as one part of the
 * partial class Calls that holds every subject's calls.
 */
using Wendra.Protocol.Contests;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<VoteRequest, VoteAnswer> ContestVote = new("contest.vote");
    public static readonly Call<BuyTicketRequest, BuyTicketAnswer> ContestBuyTicket = new("contest.buy_ticket");
    public static readonly Call<EntryRequest, CallAnswer> ContestEntry = new("contest.entry");
    public static readonly Call<EntrantsRequest, EntrantsAnswer> ContestEntrants = new("contest.get_entrant");
    public static readonly Call<VotersRequest, VotersAnswer> ContestVoters = new("contest.get_voter");
    /// <summary>
    /// Its wire name sits under farm, not contest, though the answer carries contest couples and
    /// flags.
    /// </summary>
    public static readonly Call<VisitableFarmsRequest, VisitableFarmsAnswer> VisitableFarms =
        new("farm.friend_list");
}

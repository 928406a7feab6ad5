using Wendra.Protocol.Couples;
using Wendra.Protocol.Friends;
using Wendra.Protocol;

namespace Wendra.LocalServer.Couples;

/// <summary>What a player seeks, as the profile and the search show it. The numbers are those of the wire.</summary>
public enum MarriageState
{
    Courting = 1,
    Friends = 2,
    WomenFriends = 3,
    MenFriends = 4,
    FarmFriends = 5,
}

/// <summary>A player's chosen marriage status; everyone seeks friends until they choose.</summary>
[Table("marriage_states")]
public sealed class Marriage
{
    [Key]
    public int PlayerId { get; init; }

    /// <summary>What a player seeks who has not chosen.</summary>
    public const MarriageState Unchosen = MarriageState.Friends;

    public MarriageState Kstate { get; set; } = Unchosen;

    public static MarriageState StateOf(World world, Player player) =>
        world.Db.Find<Marriage>(player.Id)?.Kstate ?? Unchosen;

    /// <summary>The chosen states of any of the players who have chosen one, by id.</summary>
    public static Dictionary<int, MarriageState> StatesOf(World world, IReadOnlyCollection<int> playerIds) => world.Db
        .Where<Marriage>($"player_id IN (SELECT value FROM json_each({playerIds}))")
        .ToDictionary(marriage => marriage.PlayerId, marriage => marriage.Kstate);

    /// <summary>
    /// The friend counters with the proposal counts, the couple and a pending divorce: the "status" of the friend
    /// list and of the proposals.
    /// </summary>
    public static MarriageCounts Counts(World world, Player player)
    {
        var couple = Couple.Of(world, player);
        var pending = couple?.DivorceAppliedAt is not null;
        return UserRows.Counted(world, player, new MarriageCounts
        {
            SentProposal = Proposal.SentBy(world, player)?.StatusAt(world.Now) == ProposalStatus.Pending ? 1 : 0,
            ReceivedProposals = Proposal.Awaiting(world, player).Count,
            CoupleLove = couple?.Level ?? 0,
            DivorceAt = pending ? Wire.Moment(Divorce.Deadline(couple!), world.Zone)! : "",
            DivorceApplicant = pending ? couple!.DivorceApplicant ?? -1 : -1,
            Divorces = Divorce.CountOf(world, player),
        });
    }

    [Api]
    private static MarriageStateAnswer SetState(Call call, MarriageStateRequest request)
    {
        var state = request.State;
        RefusalException.If(!Enum.IsDefined((MarriageState)state), ResultCodes.Error);
        call.Db.FindOrAdd(new Marriage { PlayerId = call.Player.Id }).Kstate = (MarriageState)state;
        return new MarriageStateAnswer { State = state };
    }
}

using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.SavedItems;

namespace Wendra.LocalServer.Couples;

/// <summary>How a proposal stands. The numbers are those of the wire.</summary>
public enum ProposalStatus
{
    None = 0,
    Pending = 1,
    Refused = 3,
    Expired = 4,
}

/// <summary>
/// The one proposal a player has sent. A refused or expired one stays until its sender has seen it. Players and
/// residents propose and answer alike, through the methods here, which return the call's result code: 0 when done.
/// </summary>
[Table("proposals")]
public sealed class Proposal
{
    public static readonly TimeSpan AnswerWithin = TimeSpan.FromHours(24);

    /// <summary>The friendship points that the two need before one may propose.</summary>
    public static readonly long Closeness = Rules.All.GetProperty("PROPOSAL_REQUIRED_FRIENDSHIP").GetInt64();

    /// <summary>The marriage level that the one who proposes needs.</summary>
    public static readonly int MarriageLevel = Rules.All.GetProperty("PROPOSAL_REQUIRED_KONKATSU_LEVEL").GetInt32();

    [Key]
    public int FromId { get; init; }

    public int ToId { get; init; }

    public DateTimeOffset SentAt { get; init; }

    public bool Refused { get; set; }

    public DateTimeOffset Expiry => SentAt + AnswerWithin;

    public ProposalStatus StatusAt(DateTimeOffset now) =>
        Refused ? ProposalStatus.Refused : now >= Expiry ? ProposalStatus.Expired : ProposalStatus.Pending;

    public static Proposal? SentBy(World world, Player player) => world.Db.Find<Proposal>(player.Id);

    /// <summary>The proposals that still wait for the player's answer, the newest first.</summary>
    public static List<Proposal> Awaiting(World world, Player player) => world.Db
        .Where<Proposal>($"to_id = {player.Id} AND NOT refused ORDER BY sent_at DESC, from_id")
        .Where(proposal => proposal.StatusAt(world.Now) == ProposalStatus.Pending)
        .ToList();

    /// <summary>
    /// The players free to be matched, as a condition on the players table: nobody married, and nobody whose
    /// proposal, sent or received, waits for its answer.
    /// </summary>
    public static FormattableString FreeToMatch(DateTimeOffset now) => $"""
        couple_idx = {Player.NoCouple} AND id NOT IN (
          SELECT from_id FROM proposals WHERE NOT refused AND sent_at > {now - AnswerWithin}
          UNION SELECT to_id FROM proposals WHERE NOT refused AND sent_at > {now - AnswerWithin})
        """;

    public static bool IsFreeToMatch(World world, int playerId) => world.Db.Number(Conditions.Then(
        $"SELECT COUNT(*) FROM players WHERE id = {playerId} AND", FreeToMatch(world.Now))) == 1;

    public static Proposal? Between(World world, Player from, Player to) =>
        SentBy(world, from) is { } sent && sent.ToId == to.Id ? sent : null;

    public static int Send(World world, Player from, Player to)
    {
        const int ownMarried = 3, lowLevel = 4, sameSex = 5, notFriends = 6, theirMarried = 7, blacklisted = 8;
        const int alreadySent = 9, alreadyReceived = 10, notClose = 11, unseen = 12, itemsSaved = 13;
        var friendship = Friendship.Between(world, from, to);
        var sent = SentBy(world, from);
        var code = from.CoupleIdx != Player.NoCouple ? ownMarried
            : from.MarriageLevel < MarriageLevel ? lowLevel
            : from.Sex == to.Sex ? sameSex
            : friendship is null ? notFriends
            : BlacklistEntry.Has(world, to, from) ? blacklisted
            : to.CoupleIdx != Player.NoCouple ? theirMarried
            : sent?.StatusAt(world.Now) == ProposalStatus.Pending ? alreadySent
            : Between(world, to, from)?.StatusAt(world.Now) == ProposalStatus.Pending ? alreadyReceived
            : friendship.Points < Closeness ? notClose
            : sent is not null ? unseen
            : HasSavedItems(world, from) ? itemsSaved
            : 0;
        if (code != 0)
            return code;
        // Two who propose to each other at once would each find no proposal of the other's waiting.
        world.Db.Expect($"""
            SELECT COUNT(*) FROM proposals
            WHERE from_id = {to.Id} AND to_id = {from.Id} AND NOT refused AND sent_at > {world.Now - AnswerWithin}
            """, 0);
        // A wedding of either beside it takes back only the proposals that it finds.
        world.Db.Expect($"""
            SELECT COUNT(*) FROM players WHERE id IN ({from.Id}, {to.Id}) AND couple_idx <> {Player.NoCouple}
            """, 0);
        world.Db.Add(new Proposal { FromId = from.Id, ToId = to.Id, SentAt = world.Now });
        return 0;
    }

    public static int Withdraw(World world, Player from, Player to)
    {
        const int married = 1, refused = 2, notSent = 3;
        var sent = Between(world, from, to);
        var code = from.CoupleIdx != Player.NoCouple && from.CoupleIdx == to.CoupleIdx ? married
            : sent is null || sent.StatusAt(world.Now) == ProposalStatus.Expired ? notSent
            : sent.Refused ? refused
            : 0;
        if (code == 0)
            world.Db.Remove(sent!);
        return code;
    }

    /// <summary>Accepts or refuses the proposal of <paramref name="proposer"/>; a yes marries them.</summary>
    public static int Answer(World world, Player responder, Player proposer, bool accept, out Couple? couple)
    {
        const int notProposed = 1, ownMarried = 3, sameSex = 5, notFriends = 6, theirMarried = 7, itemsSaved = 13;
        couple = null;
        var proposal = Between(world, proposer, responder);
        var code = proposal?.StatusAt(world.Now) != ProposalStatus.Pending ? notProposed
            : !accept ? 0
            : responder.CoupleIdx != Player.NoCouple ? ownMarried
            : responder.Sex == proposer.Sex ? sameSex
            : Friendship.Between(world, responder, proposer) is null ? notFriends
            : proposer.CoupleIdx != Player.NoCouple ? theirMarried
            : HasSavedItems(world, responder) ? itemsSaved
            : 0;
        if (code != 0 || proposal is null)
            return code;
        if (!accept)
        {
            proposal.Refused = true;
            return 0;
        }

        world.Db.Remove(proposal);
        couple = Wedding.Hold(world, proposer, responder);
        return 0;
    }

    /// <summary>Items back from an earlier marriage must be taken in before the next one.</summary>
    private static bool HasSavedItems(World world, Player player) => SavedItemBox.Waiting(world, player).Count > 0;

    /// <summary>The sender clears a refused or expired proposal once seen.</summary>
    public static int Close(World world, Player from, Player to)
    {
        const int notSent = 1, unanswered = 2;
        var sent = Between(world, from, to);
        var code = sent is null ? notSent : sent.StatusAt(world.Now) == ProposalStatus.Pending ? unanswered : 0;
        if (code == 0)
            world.Db.Remove(sent!);
        return code;
    }

    /// <summary>
    /// How the viewer stands to each of the users in proposals, both ways, with the proposals that wait for each user:
    /// what a list needs is asked once for all the users, and then told for each.
    /// </summary>
    public static Func<int, ProposalStanding> BothWays(
        World world, Player viewer, IReadOnlyCollection<int> userIds)
    {
        var sent = SentBy(world, viewer);
        var received = world.Db
            .Where<Proposal>($"to_id = {viewer.Id} AND from_id IN (SELECT value FROM json_each({userIds}))")
            .ToDictionary(proposal => proposal.FromId);
        var counts = world.Db.Numbers($"""
            SELECT to_id, COUNT(*) FROM proposals
            WHERE to_id IN (SELECT value FROM json_each({userIds})) AND NOT refused
                AND sent_at > {world.Now - AnswerWithin}
            GROUP BY to_id
            """);
        return userId => new ProposalStanding(sent?.ToId == userId ? sent : null, received.GetValueOrDefault(userId),
            counts.GetValueOrDefault(userId));
    }
}

/// <summary>
/// How a viewer stands to a user in proposals: the viewer's own to them, theirs to the viewer, and how many wait for
/// the user.
/// </summary>
public sealed record ProposalStanding(Proposal? ToUser, Proposal? FromUser, long ToUserCount);

using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Couples;

/// <summary>
/// Residents grow fond of the players who give and visit, propose to a close single player, answer proposals after a
/// while, bless the weddings of their friends, and, as spouses long left alone, ask for a divorce.
/// </summary>
public static class MarriageMoves
{
    /// <summary>A resident answers a proposal within four hours, move and wait together; one in five says no.</summary>
    public static readonly TimeSpan AnsweredWithin = TimeSpan.FromHours(4);

    /// <summary>How often the residents look for proposals to answer.</summary>
    public const double AnswersEveryHours = 0.25;

    public static readonly Delay AnswerWait = Delay.Within(TimeSpan.FromMinutes(10), AnsweredWithin, AnswersEveryHours);

    /// <summary>Resident friends bless a wedding within two hours of hearing of it.</summary>
    public static readonly TimeSpan BlessedWithin = TimeSpan.FromHours(2);

    /// <summary>A wedding heard of just after a move waits nearly two periods for the next that finds it.</summary>
    public const double BlessingsEveryHours = 1;

    /// <summary>A resident spouse whom the player has not met for so long asks for a divorce.</summary>
    public static readonly TimeSpan LeftAlone = TimeSpan.FromDays(30);

    private const int RefusalPercent = 20;

    /// <summary>What a resident's fondness grows by a day for a friend who gave or came by.</summary>
    private const int FondnessPerDay = 30;

    [Move("couple.answer", EveryHours = AnswersEveryHours)]
    private static void Answer(Move move)
    {
        var world = move.World;
        var toResidents = world.Db.Where<Proposal>(
            $"to_id IN (SELECT id FROM players WHERE is_resident = 1) AND NOT refused ORDER BY sent_at, from_id");
        foreach (var proposal in toResidents.Where(proposal => proposal.StatusAt(move.At) == ProposalStatus.Pending))
        {
            var dice = move.DiceFor("couple.answer", proposal.ToId, proposal.SentAt);
            var wait = TimeSpan.FromMinutes(
                dice.Next((int)AnswerWait.Shortest.TotalMinutes, (int)AnswerWait.Longest.TotalMinutes + 1));
            if (proposal.SentAt + wait > move.At)
                continue;
            var (resident, proposer) = (world.Player(proposal.ToId), world.Player(proposal.FromId));
            move.Answer(resident, dice.Next(100) < RefusalPercent,
                accept => Proposal.Answer(world, resident, proposer, accept, out _));
        }
    }

    [Move("couple.propose", EveryHours = 12)]
    private static void Propose(Move move)
    {
        var world = move.World;
        // A resident takes in a no, or a proposal that ran out, as a player closes theirs once seen, and may court
        // again from the next round on.
        var answered = world.Db.Where<Proposal>($"from_id IN (SELECT id FROM players WHERE is_resident = 1)")
            .Where(proposal => proposal.StatusAt(world.Now) != ProposalStatus.Pending)
            .ToList();
        foreach (var proposal in answered)
            world.Db.Remove(proposal);
        var justAnswered = answered.Select(proposal => proposal.FromId).ToHashSet();

        move.InTurns(move.Players.Where(player => player.CoupleIdx == Player.NoCouple), player =>
        {
            if (Proposal.Awaiting(world, player).Count > 0)
                return;
            var suitors = move.ResidentFriendsOf(player)
                .Where(friend => Proposal.SentBy(world, friend) is null && !justAnswered.Contains(friend.Id))
                .ToList();
            // Send refuses whoever is not close, single, of the other sex and of the marriage level.
            foreach (var suitor in suitors.OrderBy(_ => move.Dice.Next()))
                if (Proposal.Send(world, suitor, player) == 0)
                {
                    suitor.LastLoginAt = move.At;
                    break;
                }
        });
    }

    /// <summary>Resident friends who had news of a friend's wedding come and bless it.</summary>
    [Move("couple.bless", EveryHours = BlessingsEveryHours)]
    private static void Bless(Move move)
    {
        var world = move.World;
        foreach (var notice in world.Db.Where<Wedding>($"player_id IN (SELECT id FROM players WHERE is_resident = 1)"))
        {
            world.Db.Remove(notice);
            if (world.Db.Find<Couple>(notice.CoupleIdx) is not { } couple)
                continue;
            Wedding.Bless(world, couple, world.Player(notice.PlayerId));
        }
    }

    /// <summary>
    /// A resident friend grows fond, once in each of the village's days, of a player who has played within the last
    /// day: one who plays every day sees the fondness grow by as much each day, never twice in one and not at all in
    /// the next, as a day of the epoch's, which ends in the village's morning, would have it.
    /// </summary>
    [Move("couple.fond", EveryHours = 24, ByVillageDays = true)]
    private static void GrowFond(Move move)
    {
        var world = move.World;
        move.InTurns(move.Players.Where(player => move.At - player.LastLoginAt < TimeSpan.FromDays(1)), player =>
        {
            foreach (var friend in move.ResidentFriendsOf(player))
                if (Friendship.Between(world, player, friend) is { Points: > 0 } friendship)
                    friendship.Points += FondnessPerDay;
        });
    }

    [Move("couple.leave", EveryHours = 24)]
    private static void AskForDivorce(Move move)
    {
        foreach (var (player, couple, spouse) in Couple.WithResidents(move))
        {
            if (couple.DivorceApplicant is null && move.At - player.LastLoginAt >= LeftAlone)
                Divorce.Apply(move.World, spouse);
        }
    }
}

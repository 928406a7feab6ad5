using Wendra.LocalServer.Farms;
using Wendra.LocalServer.Rankings;
using Wendra.Protocol.Contests;
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Contests;

/// <summary>Yells for the farms that a player visits, the rooms and the avatar contests' entrants.</summary>
internal static class ContestCalls
{
    private const int MarriageExpPerYell = 2;
    private const string Thanks = "エールありがとう！\nまた遊びに来てね♪";

    private static readonly Goods YellReward = new(ItemKind.Money, 0, 10);

    /// <summary>The caller's friendship with each of the players that a list of those to yell for shows.</summary>
    public static List<FriendshipRow> Friendships(Call call, IEnumerable<Player> users) =>
    [
        .. users.Select(user => new FriendshipRow
        {
            UserId = user.Id,
            Friendship = Friendship.Between(call.World, call.Player, user)?.Points ?? 0,
        }),
    ];

    [Hook]
    private static void OfferYell(World world, FarmShown shown)
    {
        var (call, farm) = shown;
        if (farm.Kind == FarmKind.Resort || farm.Owners.Contains(call.Player))
            return;
        var contest = farm.Couple is null ? Contest.SingleFarms : Contest.CoupleFarms;
        call.Reply(new FarmContestNews
        {
            Contest = new YellContest
            {
                Id = (int)contest,
                Tickets = Ballot.Today(world, contest, call.Player).Left,
                TicketPrice = Ballot.RefillPrice,
                DayTickets = Ballot.YellsPerDay,
                Score = ContestScore.Of(world.Db, contest, farm.Record.OwnerId).Score,
            },
        });
    }

    private const int NoTarget = Yells.NoTarget, OwnEntry = Yells.OwnEntry, LevelTooLow = Yells.LevelTooLow;
    private const int NotEnoughDiamonds = 9;

    [Api]
    private static VoteAnswer Vote(Call call, VoteRequest request)
    {
        if (AvatarContest.Find(call.World, request.ContestId) is { } avatarContest)
            return VoteForEntrant(call, request, avatarContest);

        var (world, player) = (call.World, call.Player);
        var ballot = FarmBallot(call, request.ContestId);
        var target = request.Target;
        var owners = Yells.OwnersOf(world, ballot.Contest, target);
        var yells = 1;
        if (ballot.Contest == Contest.Rooms && request.Serious == 1)
        {
            // A serious yell takes no yell of the day, and may go to the player's own room.
            RefusalException.If(owners is null, NoTarget);
            RefusalException.If(player.Level < Rules.BeginnerLevel, LevelTooLow);
            call.PayDiamonds(Yells.SeriousYellPrice, Purpose.ContestTicket, NotEnoughDiamonds);
            yells = Yells.SeriousYells;
        }
        else
        {
            RefusalException.IfFailed(Yells.Check(world, player, ballot, owners, target));
            ballot.Use(target);
        }

        var friendships = Yells.Count(world, player, ballot.Contest, owners!, target, yells);
        return Thank(call, friendships, ballot, yells);
    }

    /// <summary>
    /// A yell for an avatar contest's entrant, alone or a couple. A serious yell is paid in diamonds, counts as
    /// several, takes no yell of the day and may go to the player's own entry.
    /// </summary>
    private static VoteAnswer VoteForEntrant(Call call, VoteRequest request, Ranking contest)
    {
        const int outOfPeriod = 2, notACouple = 7;
        var (world, player) = (call.World, call.Player);
        RefusalException.Unless(AvatarContest.TakesYells(world, contest), outOfPeriod);
        var target = request.Target;
        var ballot = Ballot.Today(world, (Contest)contest.Id, player);
        var owners = Yells.OwnersOf(world, AvatarContest.ForCouples(contest), target);
        RefusalException.If(owners is null && AvatarContest.ForCouples(contest), notACouple);
        RefusalException.If(owners is null || !ContestEntry.HasEntered(world, contest, target), NoTarget);
        RefusalException.If(player.Level < Rules.BeginnerLevel, LevelTooLow);
        var serious = request.Serious == 1;
        if (serious)
        {
            call.PayDiamonds(Yells.SeriousYellPrice, Purpose.ContestTicket, NotEnoughDiamonds);
            ballot.UseSeriously(target);
        }
        else
        {
            RefusalException.If(owners.Contains(player), OwnEntry);
            RefusalException.IfFailed(Yells.CheckBallot(ballot, target));
            ballot.Use(target);
        }

        var yells = serious ? Yells.SeriousYells : 1;
        AvatarContest.Count(world, contest, target, yells);
        return Thank(call, Yells.Befriend(world, player, owners), ballot, yells);
    }

    /// <summary>The yell's rewards, besides the friendships it grew: marriage points and a little money.</summary>
    private static VoteAnswer Thank(Call call, List<Friendship> friendships, Ballot ballot, int yells)
    {
        call.GainMarriageExp(MarriageExpPerYell);
        call.Inventory.Give(YellReward);
        return new()
        {
            Thanks = Thanks,
            Reward = [YellReward.Row()],
            // The client adds the score to the one it shows.
            Tickets = ballot.Left,
            Score = yells,
            Friendship = friendships.Count > 0 ? Yells.FriendshipPerYell : 0,
        };
    }

    [Api]
    private static BuyTicketAnswer Refill(Call call, BuyTicketRequest request)
    {
        const int yellsLeft = 3, notEnoughDiamonds = 4;
        var ballot = BallotOf(call, request.ContestId);
        RefusalException.If(ballot.Left > 0, yellsLeft);
        call.PayDiamonds(Ballot.RefillPrice, Purpose.ContestTicket, notEnoughDiamonds);
        ballot.Refill();
        return new() { Tickets = ballot.Left };
    }

    private static Ballot BallotOf(Call call, int id)
    {
        const int outOfPeriod = 2;
        if (AvatarContest.Find(call.World, id) is not { } avatarContest)
            return FarmBallot(call, id);
        RefusalException.Unless(AvatarContest.TakesYells(call.World, avatarContest), outOfPeriod);
        return Ballot.Today(call.World, (Contest)avatarContest.Id, call.Player);
    }

    /// <summary>The player's yells of the day for the farms' or the rooms' contest, named by its fixed id.</summary>
    private static Ballot FarmBallot(Call call, int id)
    {
        const int noContest = 1;
        var contest = (Contest)id;
        RefusalException.Unless(Enum.IsDefined(contest), noContest);
        RefusalException.If(contest == Contest.Rooms && !RoomContest.IsRunning(call.World), noContest);
        return Ballot.Today(call.World, contest, call.Player);
    }
}

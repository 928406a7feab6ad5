using Wendra.LocalServer.Farms;

namespace Wendra.LocalServer.Contests;

/// <summary>Yells for the farms that a player visits.</summary>
internal static class ContestCalls
{
    private const int RefillPrice = 1;
    private const int YellsPerTarget = 2;
    private const int MarriageExpPerYell = 2;
    private const int FriendshipPerYell = 3;
    private const string Thanks = "エールありがとう！\nまた遊びに来てね♪";

    private static readonly Goods YellReward = new(ItemKind.Money, 0, 10);

    [Hook]
    private static void OfferYell(World world, FarmShown shown)
    {
        var (call, farm) = shown;
        if (farm.Kind == FarmKind.Resort || farm.Owners.Contains(call.Player))
            return;
        var contest = farm.Couple is null ? Contest.SingleFarms : Contest.CoupleFarms;
        call.Reply(new
        {
            contest = new
            {
                id = contest,
                ticket = Ballot.Today(world, contest, call.Player).Left,
                ticket_price = RefillPrice,
                day_ticket = Ballot.YellsPerDay,
                score = ContestScore.Of(world.Db, contest, farm.Record.OwnerId).Score,
            },
        });
    }

    [Api("contest.vote")]
    private static void Vote(Call call)
    {
        const int noYellsLeft = 3, noTarget = 4, ownFarm = 5, levelTooLow = 6, sameTargetTooOften = 8;
        var (world, player) = (call.World, call.Player);
        var ballot = BallotOf(call);
        var target = call.Params.Int("tid");
        var owners = ballot.Contest == Contest.CoupleFarms
            ? call.Db.Find<Couple>(target)?.Members(world)
            : world.FindPlayer(target) is { } owner ? [owner] : null;
        Refusal.If(owners is null, noTarget);
        Refusal.If(owners.Contains(player), ownFarm);
        Refusal.If(player.Level < Rules.BeginnerLevel, levelTooLow);
        Refusal.If(ballot.Left <= 0, noYellsLeft);
        Refusal.If(ballot.Yelled.Count(id => id == target) >= YellsPerTarget, sameTargetTooOften);

        ballot.Yelled = [.. ballot.Yelled, target];
        ContestScore.Of(call.Db, ballot.Contest, target).Score++;
        var friendships = owners.Select(each => Friendship.Between(world, player, each)).OfType<Friendship>().ToList();
        friendships.ForEach(friendship => friendship.Points += FriendshipPerYell);
        call.GainMarriageExp(MarriageExpPerYell);
        call.Inventory.Give(YellReward);
        call.Reply(new { thanks = Thanks, reward = new[] { YellReward } });
        // The client adds "score" to the one it shows.
        call.Reply(new { ticket = ballot.Left, score = 1, friendship = friendships.Count > 0 ? FriendshipPerYell : 0 });
    }

    [Api("contest.buy_ticket")]
    private static void Refill(Call call)
    {
        const int yellsLeft = 3, notEnoughDiamonds = 4;
        var ballot = BallotOf(call);
        Refusal.If(ballot.Left > 0, yellsLeft);
        call.PayDiamonds(RefillPrice, Purpose.ContestTicket, notEnoughDiamonds);
        ballot.Yelled = [];
        call.Reply(new { ticket = ballot.Left });
    }

    private static Ballot BallotOf(Call call)
    {
        const int noContest = 1;
        var contest = (Contest)call.Params.Int("id");
        Refusal.Unless(Enum.IsDefined(contest), noContest);
        Refusal.If(contest == Contest.Rooms && !RoomContest.IsRunning(call.World), noContest);
        return Ballot.Today(call.World, contest, call.Player);
    }
}

/*
 * Answers the calls that show a player's own page, show a chosen player's farm and enlarge a farm
 * by one level. Each opens the farm first, which ages it to the present, and describes it only
 * after its own changes to it. The two calls that show a farm then raise an event with the call
 * and the farm, so other features can react. Refusals leave as exceptions whose codes are mostly
 * numbered per call, so the same number means different things in different calls.
 */
using Wendra.Protocol.Farms;
using Wendra.Protocol;

namespace Wendra.LocalServer.Farms;

/// <summary>Raised while "user.mypage" is answered, for features that have something to show on arrival.</summary>
public sealed record MyPageShown(Call Call, Farm Farm);

/// <summary>Raised while "farm.get_status" is answered; the farm may be the caller's or someone else's.</summary>
public sealed record FarmShown(Call Call, Farm Farm);

/// <summary>Loading and enlarging a farm.</summary>
internal static class FarmPageCalls
{
    private const int FirstEnlargementPrice = 10;
    private const int EnlargementPriceStep = 5;
    private const int NotForSale = -1;

    [Api]
    private static MyPageAnswer MyPage(Call call, MyPageRequest request)
    {
        var player = call.Player;
        // Opening must come before the typhoon report is read below: ageing the farm may let a
        // typhoon strike, which writes that report. A player without a farm row gets one here, so
        // the result is never null.
        var farm = Farm.Own(call.World, player);
        var figures = Figures(farm, player);
        var answer = new MyPageAnswer
        {
            Farm = FarmJson.Describe(farm),
            Weather = Forecast(call),
            User = new MyPageUser(PlayerJson.Capacities(player))
            {
                Str = figures.Str,
                Int = figures.Int,
                FieldMax = figures.FieldMax,
                FarmPoints = figures.FarmPoints,
                BaseStr = player.BaseStr,
                BaseInt = player.BaseInt,
                StatusPoints = player.StatusPoints,
                ProposalCount = Proposal.Awaiting(call.World, player).Count,
                ReceivedRequests = FriendRequest.SentTo(call.World, player).Count,
                Code = player.Id,
                RegisteredAt = call.Moment(player.RegisteredAt),
            },
            Avatar = PlayerJson.Avatar(player),
            House = new()
            {
                Grade = player.HouseGrade,
                WarehouseSteps = player.WarehouseSteps,
                FieldSteps = player.FieldSteps,
            },
            EnlargementPrice = EnlargementPrice(farm),
            Typhoon = Typhoon.Report(call.Db, player),
        };
        // The farm section is already built, so what a handler changes on the farm does not show
        // in it.
        call.World.Raise(new MyPageShown(call, farm));
        return answer;
    }

    [Api]
    private static FarmStatusAnswer GetStatus(Call call, FarmStatusRequest request)
    {
        const int noUser = 1, noCouple = 2, noResort = 3;
        var (world, player) = (call.World, call.Player);
        var kind = Parameters.Defined<FarmKind>(request.Farm);
        var owner = call.OtherOrCaller(request.OwnerId, noUser);
        // Only a couple or a resort farm can be missing, as a player's own is created on demand.
        // That is why two codes are enough here.
        var farm = Farm.Find(world, owner, kind)
            ?? throw new RefusalException(kind == FarmKind.Couple ? noCouple : noResort);
        // Both spouses own a couple farm. When the caller asks for the spouse's, the caller takes
        // the owner's place, so that the share, figures and partner below are seen from the
        // caller's side. On other farms this changes nothing, since the sole owner is already the
        // one asked for.
        if (farm.Owners.Contains(player))
            owner = player;

        // The share comes first: it may raise the level that the rest of the answer shows.
        var share = owner == player && farm.Couple is { } own ? PayOutShare(call, own) : null;
        // The couple section stays null for visitors and on farms that belong to no couple.
        var answer = new FarmStatusAnswer
        {
            Couple = share,
            Farm = FarmJson.Describe(farm),
            Weather = Forecast(call),
            User = Figures(farm, owner),
            OwnerId = owner.Id,
            PartnerId = Couple.Of(world, owner)?.SpouseOf(owner),
            Owners = [.. farm.Owners.Select(member => PlayerJson.Summary(world, member))],
            OwnerCouple = farm.Couple?.Standing,
            IsFriend = Friendship.Between(world, player, owner) is not null,
            IsSpouse = Couple.Of(world, player)?.SpouseOf(player) == owner.Id,
        };
        world.Raise(new FarmShown(call, farm));
        return answer;
    }

    [Api]
    private static FarmChangedAnswer Enlarge(Call call, EnlargeRequest request)
    {
        const int restricted = 1, levelTooLow = 2, alreadyLargest = 3, notEnoughDiamonds = 4, noPoints = 5;
        var player = call.Player;
        // A request that names no farm means the player's own.
        var kind = request.Farm is { } wire ? Parameters.Defined<FarmKind>(wire) : FarmKind.Own;
        var farm = Farm.Find(call.World, player, kind) ?? throw new RefusalException(ResultCodes.Error);
        // Stands before both ways of paying, so a farm at its top level costs neither diamonds nor
        // points, and the level below cannot pass the top.
        RefusalException.If(farm.IsLargest, alreadyLargest);
        if (request.Purchase == true)
        {
            // Buying is closed during the tutorial and on couple farms, which grow by points
            // alone.
            RefusalException.If(player.InTutorial || farm.Couple is not null, restricted);
            RefusalException.Unless(player.MayBuyEnlargement, levelTooLow);
            // Priced at the level before the rise: going from level 2 to 3 costs 10 + 5 * 2 = 20.
            call.PayDiamonds(EnlargementPrice(farm), Purpose.FarmEnlargement, notEnoughDiamonds);
        }
        else
        {
            // A couple farm draws on the points of the couple, other farms on the caller's. The
            // count is lowered first and then judged: 1 becomes 0 and passes, 0 becomes -1 and is
            // refused.
            var pointsLeft = farm.Couple is { } couple ? --couple.FarmPoints : --player.FarmPoints;
            RefusalException.If(pointsLeft < 0, noPoints);
        }

        // Opens the cells whose level equals the new one, so the farm is described after it.
        farm.Record.Level++;
        return new() { Farm = FarmJson.Describe(farm) };
    }

    /// <summary>
    /// Level 0 gives 10, level 1 gives 15, level 3 gives 25. A farm at its top level gives -1,
    /// which is only shown and never charged.
    /// </summary>
    private static int EnlargementPrice(Farm farm) =>
        farm.IsLargest ? NotForSale : FirstEnlargementPrice + EnlargementPriceStep * farm.Record.Level;

    /// <summary>
    /// The class needs its namespace here, because this method's own name hides it.
    /// </summary>
    private static IReadOnlyList<int> Forecast(Call call) =>
        [.. Weather.Forecast.Coming(call.World).Select(sky => (int)sky)];

    /// <summary>
    /// FieldMax follows the farm, so a couple farm gives the couple's limit. FarmPoints remains the
    /// player's own, and the couple's points travel in the couple section.
    /// </summary>
    private static FarmerFigures Figures(Farm farm, Player owner) => new()
    {
        Str = owner.Strength,
        Int = owner.Intelligence,
        FieldMax = farm.FieldMax,
        FarmPoints = owner.FarmPoints,
    };

    /// <summary>
    /// Pays the caller what the spouse's work has saved up, and returns the "couple" section with the takings and the
    /// levels that the work raised, as long as the farm has not said that it shows them.
    /// </summary>
    private static CoupleShare PayOutShare(Call call, Couple couple)
    {
        var player = call.Player;
        // Runs before the couple is read, so that the levels and points below include what it
        // paid. With nothing to show, the savings are 0 and both level sections null; a level
        // before of 0 also leaves its section null.
        var shows = SpouseHarvestShows.PayOut(call.Db, player);
        return new()
        {
            Level = couple.Level,
            Exp = couple.Exp,
            ExpNext = couple.ExpNext,
            FarmPoints = couple.FarmPoints,
            FieldMax = couple.FieldMax,
            DivorceApplicant = couple.DivorceApplicant,
            DivorceAt = couple.DivorceAppliedAt is null ? "" : call.Moment(Divorce.Deadline(couple)),
            SavingsExp = shows?.Exp ?? 0,
            SavingsMoney = shows?.Money ?? 0,
            LevelUp = shows is { LevelBefore: > 0 and var before } ? PlayerJson.LevelUp(player, before) : null,
            CoupleLevelUp = shows is { CoupleLevelBefore: > 0 and var coupleBefore }
                ? couple.RisenSince(coupleBefore)
                : null,
        };
    }
}

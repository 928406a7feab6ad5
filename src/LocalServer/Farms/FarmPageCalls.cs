using Wendra.LocalServer.Weather;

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

    [Api("user.mypage")]
    private static void MyPage(Call call)
    {
        var player = call.Player;
        var farm = Farm.Own(call.World, player);
        ReplyWithFarm(call, farm, player);
        call.Reply(new { user = PlayerJson.Capacities(player) });
        call.Reply(new
        {
            user = new
            {
                base_str = player.BaseStr,
                base_int = player.BaseInt,
                status_pt = player.StatusPoints,
                code = player.Id,
                register_dttm = player.RegisteredAt,
            },
            avatar = PlayerJson.Avatar(player),
            house = new
            {
                grade = player.HouseGrade,
                ex_cap_step = player.WarehouseSteps,
                ex_field_step = player.FieldSteps,
            },
            farm_levelup_price = EnlargementPrice(farm),
            typhoon = Typhoon.TakeReport(call.Db, player),
        });
        call.World.Raise(new MyPageShown(call, farm));
    }

    [Api("farm.get_status")]
    private static void GetStatus(Call call)
    {
        const int noUser = 1, noCouple = 2, noResort = 3;
        var (world, player) = (call.World, call.Player);
        var kind = call.Params.Enum<FarmKind>("farm");
        var owner = world.FindPlayer(call.Params.Int("ouid", player.Id)) ?? throw new Refusal(noUser);
        var farm = Farm.Find(world, owner, kind) ?? throw new Refusal(kind == FarmKind.Couple ? noCouple : noResort);
        if (farm.Owners.Contains(player))
            owner = player;

        // The share comes first: it may raise the level that the rest of the answer shows.
        if (owner == player && farm.Couple is { } own)
            call.Reply(new { couple = PayOutShare(call, own) });
        ReplyWithFarm(call, farm, owner);
        call.Reply(new
        {
            owner_id = owner.Id,
            pertner_id = Couple.Of(world, owner)?.SpouseOf(owner),
            owner_user = farm.Owners.Select(member => PlayerJson.Summary(world, member)),
            owner_couple = farm.Couple is { } couple
                ? new { couple_idx = couple.Idx, couple.Level, exp_now = couple.Exp, couple.ExpNext }
                : null,
            is_friend = Friendship.Between(world, player, owner) is not null,
            is_spouse = Couple.Of(world, player)?.SpouseOf(player) == owner.Id,
        });
        world.Raise(new FarmShown(call, farm));
    }

    [Api("farm.levelup")]
    private static void Enlarge(Call call)
    {
        const int restricted = 1, levelTooLow = 2, alreadyLargest = 3, notEnoughDiamonds = 4, noPoints = 5;
        var player = call.Player;
        var farm = Farm.Find(call.World, player, call.Params.Enum<FarmKind>("farm", FarmKind.Own))
            ?? throw new Refusal(ResultCode.Error);
        Refusal.If(farm.IsLargest, alreadyLargest);
        if (call.Params.Int("purchase", 0) != 0)
        {
            Refusal.If(player.InTutorial || farm.Couple is not null, restricted);
            Refusal.Unless(player.MayBuyEnlargement, levelTooLow);
            call.PayDiamonds(EnlargementPrice(farm), Purpose.FarmEnlargement, notEnoughDiamonds);
        }
        else
        {
            var pointsLeft = farm.Couple is { } couple ? --couple.FarmPoints : --player.FarmPoints;
            Refusal.If(pointsLeft < 0, noPoints);
        }

        farm.Record.Level++;
        call.Reply(new { farm = FarmJson.Describe(farm) });
    }

    private static int EnlargementPrice(Farm farm) =>
        farm.IsLargest ? NotForSale : FirstEnlargementPrice + EnlargementPriceStep * farm.Record.Level;

    private static void ReplyWithFarm(Call call, Farm farm, Player owner) => call.Reply(new
    {
        farm = FarmJson.Describe(farm),
        weather = Forecast.Coming(call.World),
        user = new { str = owner.Str, @int = owner.Int, field_max = farm.FieldMax, farm_pt = owner.FarmPoints },
    });

    /// <summary>Pays the caller what the spouse's work has saved up, and returns the "couple" section.</summary>
    private static object PayOutShare(Call call, Couple couple)
    {
        var player = call.Player;
        var savings = SpouseSavings.Of(call.Db, player.Id);
        var levelBefore = player.Level;
        player.Money += savings.Money;
        player.GainExp(savings.Exp);
        call.Db.Remove(savings);
        return new
        {
            level = couple.Level,
            exp_now = couple.Exp,
            exp_next = couple.ExpNext,
            farm_pt = couple.FarmPoints,
            field_max = couple.FieldMax,
            divorce_user_id = couple.DivorceApplicant,
            divorce_dttm = couple.DivorceAppliedAt is null ? "" : (object)Divorce.Deadline(couple),
            savings_exp = savings.Exp,
            savings_money = savings.Money,
            levelup = PlayerJson.LevelUp(player, levelBefore),
        };
    }
}

using Wendra.LocalServer.Blacklist;
using Wendra.Protocol.Profiles;

namespace Wendra.LocalServer.Profiles;

/// <summary>A user's profile page, and what the player changes on their own.</summary>
public static class ProfileCalls
{
    private const int NoSuchUser = 1;
    private const int NothingToLower = 1, NotEnoughDiamonds = 2;

    /// <summary>The diamonds that take one divorce off the count.</summary>
    public static int DivorceDecreasePrice { get; } = Rules.Int("DEC_DIVORCE_PRICE");

    /// <summary>The profile of the user named by "tuid", or the player's own without it.</summary>
    [Api("user.get_profile")]
    private static void Profile(Call call)
    {
        var user = call.Params.Has("tuid") ? call.World.FindPlayer(call.Params.Int("tuid")) : call.Player;
        Refusal.If(user is null, NoSuchUser);
        call.Reply(new { profile = Json(call.World, call.Player, user), avatar = PlayerJson.Avatar(user) });
    }

    /// <summary>Everything the profile page shows of a user, as the viewer may see it.</summary>
    public static JsonObject Json(World world, Player viewer, Player user)
    {
        var profile = FriendJson.Profile(world, viewer, user);
        Wire.Merge(profile, new
        {
            code = user.Id,
            ap_max = user.HpMax,
            str = user.Str,
            @int = user.Int,
            exp_now = user.Exp,
            exp_next = LevelCurve.Farm.Next(user.Level),
            kexp_now = user.MarriageExp,
            kexp_next = LevelCurve.Marriage.Next(user.MarriageLevel),
            total_assets = user.Money,
            divorce_num = Divorce.CountOf(world, user),
            black = BlacklistEntry.Has(world, viewer, user) ? 1 : 0,
            status = 0,
        }, world.Zone);
        return profile;
    }

    [Api]
    private static BirthPublicAnswer SetBirthPublic(Call call, BirthPublicRequest request)
    {
        call.Player.BirthPublic = request.Public;
        return new() { Public = call.Player.BirthPublic };
    }

    [Api]
    private static LowerDivorcesAnswer LowerDivorces(Call call, LowerDivorcesRequest request)
    {
        var count = call.Db.Find<DivorceCount>(call.Player.Id);
        Refusal.If(count is not { Count: > 0 }, NothingToLower);
        call.PayDiamonds(DivorceDecreasePrice, Purpose.DivorceDecrease, NotEnoughDiamonds);
        count.Count--;
        return new() { Divorces = count.Count };
    }
}

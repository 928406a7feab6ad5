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

    /// <summary>The profile of the user named in the request, or the player's own without one.</summary>
    [Api]
    private static ProfileAnswer Profile(Call call, ProfileRequest request)
    {
        var user = call.OtherOrCaller(request.UserId, NoSuchUser);
        if (user.Id != call.Player.Id)
            Suggestion.Seen(call.World, call.Player, user);
        return new()
        {
            Profile = Of(call.World, call.Player, user), Avatar = PlayerJson.Avatar(user),
            Status = Marriage.Counts(call.World, call.Player),
        };
    }

    /// <summary>Everything the profile page shows of a user, as the viewer may see it.</summary>
    public static UserProfile Of(World world, Player viewer, Player user) =>
        FriendJson.Profile(world, viewer, user) with
        {
            Code = user.Id,
            ActionPointsMax = user.HpMax,
            Strength = user.Strength,
            Intelligence = user.Intelligence,
            Exp = user.Exp,
            ExpNext = LevelCurve.Farm.NextToReach(user.Level),
            MarriageExp = user.MarriageExp,
            MarriageExpNext = LevelCurve.Marriage.NextToReach(user.MarriageLevel),
            Assets = user.Money,
            Divorces = Divorce.CountOf(world, user),
            BlackListed = BlacklistEntry.Has(world, viewer, user),
        };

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
        RefusalException.If(count is not { Count: > 0 }, NothingToLower);
        call.PayDiamonds(DivorceDecreasePrice, Purpose.DivorceDecrease, NotEnoughDiamonds);
        count.Count--;
        return new() { Divorces = count.Count };
    }
}

using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Friends;

/// <summary>A friend liked a player's clothes; once a server day for each target.</summary>
[Table("avatar_goods")]
public sealed class AvatarGood
{
    public const int MarriagePoints = 1;
    public const int FriendshipPoints = 1;

    private const int Self = 1, NotAFriend = 2, AlreadyToday = 3;

    [Key]
    public int GiverId { get; init; }

    [Key]
    public int TargetId { get; init; }

    [Key]
    public DateOnly Day { get; init; }

    public DateTimeOffset At { get; init; }

    public static int CountFor(World world, Player target) =>
        (int)world.Db.Number($"SELECT COUNT(*) FROM avatar_goods WHERE target_id = {target.Id}");

    public static AvatarGood? Today(World world, Player giver, Player target) =>
        world.Db.Find<AvatarGood>(giver.Id, target.Id, world.Today);

    /// <summary>Whether the giver may like the target now: a friend, not the giver, not yet today.</summary>
    public static bool MayGive(World world, Player giver, Player target) =>
        giver.Id != target.Id && Friendship.Between(world, giver, target) is not null
        && Today(world, giver, target) is null;

    /// <summary>Likes the target's clothes, raising the friendship between the two. Residents do it too.</summary>
    public static Friendship Give(World world, Player giver, Player target)
    {
        RefusalException.If(giver.Id == target.Id, Self);
        var friendship = Friendship.Between(world, giver, target);
        RefusalException.If(friendship is null, NotAFriend);
        RefusalException.If(Today(world, giver, target) is not null, AlreadyToday);
        world.Db.Add(new AvatarGood { GiverId = giver.Id, TargetId = target.Id, Day = world.Today, At = world.Now });
        friendship.Points += FriendshipPoints;
        return friendship;
    }

    [Api]
    private static GoodAnswer Like(Call call, GoodRequest request)
    {
        var target = call.World.FindPlayer(request.UserId);
        RefusalException.If(target is null, NotAFriend);
        Give(call.World, call.Player, target);
        call.GainMarriageExp(MarriagePoints);
        return new() { Friendship = FriendshipPoints, GoodCount = CountFor(call.World, target) };
    }
}

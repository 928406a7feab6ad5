using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;
using PresentRules = Wendra.LocalServer.Presents.Presents;

namespace Wendra.LocalServer.Friends;

/// <summary>The shapes in which the friend answers describe players.</summary>
public static class UserRows
{
    /// <summary>A player's friend counters: the "status" of friend answers, also part of each listed user.</summary>
    public static FriendCounts Counters(World world, Player player) => Counted(world, player, new FriendCounts());

    /// <summary>Another player as searches and request lists show them, with their own counters.</summary>
    public static UserSummary Listed(World world, Player player) => Counted(world, player,
        PlayerJson.Summary(world, player) with { MarriageState = (int)Marriage.StateOf(world, player) });

    /// <summary>A row of a kind of answer, with the player's friend counters filled in.</summary>
    public static T Counted<T>(World world, Player player, T row) where T : FriendCounts
    {
        var slots = FriendSlots.Of(world, player);
        return row with
        {
            Friends = Friendship.CountOf(world, player),
            Cap = slots.Cap,
            Power = FriendSlots.PowerOf(player),
            SpaceGrade = slots.Grade,
            SentRequests = FriendRequest.SentBy(world, player).Count,
            ReceivedRequests = FriendRequest.SentTo(world, player).Count,
            CoupleIdx = player.CoupleIdx,
        };
    }

    /// <summary>The "user" of a contact: the row and how the viewer stands to them.</summary>
    public static ContactUser Contact(World world, Player viewer, Player shown)
    {
        var friendship = Friendship.Between(world, viewer, shown);
        var present = PresentRules.LastSent(world, viewer, shown);
        return new ContactUser(Listed(world, shown))
        {
            Relation = (int)FriendRequest.RelationOf(world, viewer, shown),
            Friendship = friendship?.Points ?? 0,
            FriendsSince = Wire.Moment(friendship?.Since, world.Zone),
            GoodCount = AvatarGood.CountFor(world, shown),
            MayLike = AvatarGood.MayGive(world, viewer, shown),
            LikedAt = Wire.Moment(AvatarGood.Today(world, viewer, shown)?.At, world.Zone),
            MaySendPresent = PresentRules.MaySendAfter(world, present),
            PresentSentAt = Wire.Moment(present, world.Zone),
        };
    }
}

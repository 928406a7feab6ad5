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

    /// <summary>The <see cref="Listed"/> row as an object that other keys are added to.</summary>
    public static JsonObject Row(World world, Player player)
    {
        var row = new JsonObject();
        Wire.Merge(row, Listed(world, player), world.Zone);
        return row;
    }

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
    public static JsonObject Contact(World world, Player viewer, Player shown)
    {
        var row = Row(world, shown);
        var friendship = Friendship.Between(world, viewer, shown);
        Wire.Merge(row, new
        {
            friend = FriendRequest.RelationOf(world, viewer, shown),
            friendship = friendship?.Points ?? 0,
            friend_dttm = friendship?.Since,
        }, world.Zone);
        Wire.Merge(row, FriendJson.Goods(world, viewer, shown), world.Zone);
        Wire.Merge(row, PresentRules.Status(world, viewer, shown), world.Zone);
        return row;
    }
}

using PresentRules = Wendra.LocalServer.Presents.Presents;

namespace Wendra.LocalServer.Friends;

/// <summary>The shapes in which the friend answers describe players.</summary>
public static class UserRows
{
    /// <summary>A player's friend counters: the "status" of friend answers, also part of each listed user.</summary>
    public static object Counters(World world, Player player)
    {
        var slots = FriendSlots.Of(world, player);
        return new
        {
            friend_num = Friendship.CountOf(world, player),
            friend_cap = slots.Cap,
            friend_pow = FriendSlots.PowerOf(player),
            friend_space_grade = slots.Grade,
            send_friend_request = FriendRequest.SentBy(world, player).Count,
            recv_friend_request = FriendRequest.SentTo(world, player).Count,
            couple_idx = player.CoupleIdx,
        };
    }

    /// <summary>Another player as searches and request lists show them, with their own counters.</summary>
    public static JsonObject Row(World world, Player player)
    {
        var row = new JsonObject();
        Wire.Merge(row, PlayerJson.Summary(world, player), world.Zone);
        Wire.Merge(row, Counters(world, player), world.Zone);
        Wire.Merge(row, new { kstate = Marriage.StateOf(world, player) }, world.Zone);
        return row;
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

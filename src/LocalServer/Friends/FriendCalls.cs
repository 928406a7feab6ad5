/*
 * Answers the friend list call by gathering, for the calling player, the rows of their friends and
 * the news that goes with them. The friends are read once, and that one list feeds the board news,
 * the rows and the advice. The proposal the player sent is also read beforehand, and its absence
 * becomes a null in the answer.
 */
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Presents;
using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Friends;

/// <summary>Lists a player's friends, with the player's own counts and the news that waits on the list.</summary>
internal static class FriendCalls
{
    [Api]
    private static FriendListAnswer List(Call call, FriendListRequest request)
    {
        var (world, player) = (call.World, call.Player);
        var friends = Friendship.Listed(world, player);
        var sent = Proposal.SentBy(world, player);
        // Keyed by user id and asked for the friends alone. A row whose id has no entry here, as
        // the player's own first row may not, goes out as FriendJson made it.
        var boards = BoardReading.NewsOn(world, player, [.. friends.Select(friend => friend.Id)]);
        return new FriendListAnswer
        {
            Status = Marriage.Counts(world, player) with { GoodCount = AvatarGood.CountFor(world, player) },
            NextSpace = FriendSlots.Of(world, player).NextOffer,
            Friends = [.. FriendJson.Rows(world, player, [ListedUser.Of(player, null), .. friends]).Select(row =>
                boards.TryGetValue(row.UserId, out var news)
                    ? row with { NewReplies = news.NewReplies, NewestThread = news.NewestThread }
                    : row)],
            Advice = Advice.Json(world, player, friends),
            Suggestion = Suggestion.Tell(world, player),
            AllCouples = Couple.InVillage(world),
            AllFriends = Friendship.InVillage(world),
            Wedding = Wedding.News(world, player),
            Divorce = Divorce.Json(world, player),
            Present = GiftBox.Tally(call).LatestAt ?? "",
            SentProposal = sent is null
                ? null
                : new SentProposal { Status = (int)sent.StatusAt(world.Now), Expiry = call.Moment(sent.Expiry) },
        };
    }
}

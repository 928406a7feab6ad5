/*
 * Fills a FriendUser from two server answers. From builds a new one out of a list row and ends
 * with Read, while ReadContact starts with ReadCard and overwrites an existing one in place. Both
 * store permissions as 1 or 0 and replace missing times with DateText.None or empty text.
 */
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

public sealed partial class FriendUser
{
    /// <summary>A row of the friend list, of the proposals or of another list of friends.</summary>
    public static new FriendUser From(FriendRow row)
    {
        // A missing birthday that is not public becomes "01-01 00:00:00"; one that is given keeps
        // its text and gains the midnight time.
        var friend = new FriendUser
        {
            Friendship = row.Friendship,
            LastPresentAt = row.PresentSentAt ?? DateText.None,
            PresentStatus = row.MaySendPresent ? 1 : 0,
            BefriendedAt = row.FriendsSince ?? "",
            ProposalCount = (int)row.ProposalCount,
            SendProposalStatus = row.SentProposalStatus,
            SendProposalExpiry = row.SentProposalExpiry ?? "",
            RecvProposalStatus = row.ReceivedProposalStatus,
            RecvProposalExpiry = row.ReceivedProposalExpiry ?? "",
            BirthPublic = row.BirthPublic ? 1 : 0,
            Birthday = (row.Birthday ?? (row.BirthPublic ? "" : "01-01")) + " 00:00:00",
            NewReply = row.NewReplies ?? 0,
            NewIndex = row.NewestThread ?? 0,
        };
        friend.Read(row);
        return friend;
    }

    /// <summary>Reads what a card tells of the user; the marriage stays as the list that led here told it.</summary>
    internal void ReadContact(ContactUser user)
    {
        ReadCard(user);
        Friendship = user.Friendship;
        LastPresentAt = user.PresentSentAt ?? DateText.None;
        (NewReply, NewIndex) = ((int)(user.NewReplies ?? 0), 0);
        PresentStatus = user.MaySendPresent ? 1 : 0;
        BefriendedAt = user.FriendsSince ?? "";
        NewTopic = (int)(user.NewTopics ?? 0);
        Friend = user.Relation;
        GoodCount = user.GoodCount;
        GoodGivenAt = user.LikedAt ?? DateText.None;
        GoodStatus = user.MayLike ? 1 : 0;
        // Null means the card told nothing of the room; it also clears a room read earlier.
        Interior = user.Interior is { } room ? UserPutInterior.FromRoom(room) : null;
    }
}

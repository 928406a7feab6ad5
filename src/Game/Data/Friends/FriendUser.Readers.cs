using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

public sealed partial class FriendUser
{
    /// <summary>A row of the friend list, of the proposals or of another list of friends.</summary>
    public static FriendUser From(FriendRow row) => new()
    {
        UserId = row.UserId,
        Name = row.Name,
        Level = row.Level,
        Klevel = row.MarriageLevel,
        Sex = row.Sex,
        LastLoginDttm = row.LastLogin ?? "",
        Friendship = row.Friendship,
        PresentDttm = row.PresentSentAt ?? DateText.None,
        Avatar = UserWearAvatar.From(row.Avatar),
        PresentStatus = row.MaySendPresent ? 1 : 0,
        FriendDttm = row.FriendsSince ?? "",
        Comment = row.Comment,
        CoupleIdx = row.CoupleIdx,
        ProposalCnt = (int)row.ProposalCount,
        SendProposalStatus = row.SentProposalStatus,
        SendProposalExpiry = row.SentProposalExpiry ?? "",
        RecvProposalStatus = row.ReceivedProposalStatus,
        RecvProposalExpiry = row.ReceivedProposalExpiry ?? "",
        Kstate = (MarriageStatus)row.MarriageState,
        BirthPublic = row.BirthPublic ? 1 : 0,
        BirthDttm = row.Birthday + " 00:00:00",
    };

    /// <summary>Reads what a card tells of the user; the marriage stays as the list that led here told it.</summary>
    internal void ReadContact(ContactUser user)
    {
        UserId = user.UserId;
        Name = user.Name;
        Level = user.Level;
        Klevel = user.MarriageLevel;
        Sex = user.Sex;
        LastLoginDttm = user.LastLogin ?? "";
        Friendship = user.Friendship;
        PresentDttm = user.PresentSentAt ?? DateText.None;
        (NewReply, NewIdx) = ((int)(user.NewReplies ?? 0), 0);
        Avatar = UserWearAvatar.From(user.Avatar);
        PresentStatus = user.MaySendPresent ? 1 : 0;
        FriendDttm = user.FriendsSince ?? "";
        Comment = user.Comment;
        NewTopic = (int)(user.NewTopics ?? 0);
        Friend = user.Relation;
        GoodNum = user.GoodCount;
        GoodDttm = user.LikedAt ?? DateText.None;
        GoodStatus = user.MayLike ? 1 : 0;
        Interior = user.Interior is { } room ? UserPutInterior.FromRoom(room) : null;
    }
}

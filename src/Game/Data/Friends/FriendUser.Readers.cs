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
        Avatar = row.Avatar is { } worn ? UserWearAvatar.From(worn) : new(),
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

    internal static FriendUser FromFriendList(JsonObject row)
    {
        var user = new FriendUser();
        user.ReadPerson(row);
        user.ReadMarriage(row);
        user.BirthPublic = row.Int("birth_public");
        user.BirthDttm = row.Text("birth_dt", user.BirthPublic == 0 ? "01-01" : "") + " 00:00:00";
        return user;
    }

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
        Avatar = user.Avatar is { } worn ? UserWearAvatar.From(worn) : new();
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

    private void ReadPerson(JsonObject row)
    {
        UserId = row.Int("user_id");
        Name = row.Text("name");
        Level = row.Int("level");
        Klevel = row.Int("klevel");
        Sex = row.Int("sex");
        LastLoginDttm = row.Text("last_login_dttm");
        Friendship = row.Long("friendship");
        PresentDttm = row.Text("present_dttm", DateText.None);
        NewReply = row.Int("new_reply");
        NewIdx = row.Int("new_idx");
        Avatar = row.Avatar();
        PresentStatus = row.Int("present_status");
        FriendDttm = row.Text("friend_dttm");
        Comment = row.Text("comment");
    }

    private void ReadMarriage(JsonObject row)
    {
        CoupleIdx = row.Int("couple_idx", -1);
        ProposalCnt = row.Int("proposal_cnt");
        SendProposalStatus = row.Int("send_proposal_status");
        SendProposalExpiry = row.Text("send_proposal_expiry");
        RecvProposalStatus = row.Int("recv_proposal_status");
        RecvProposalExpiry = row.Text("recv_proposal_expiry");
        Kstate = row.Enum("kstate", MarriageStatus.Friend);
    }
}

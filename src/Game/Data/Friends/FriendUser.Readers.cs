using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

public sealed partial class FriendUser
{
    /// <summary>Rebuilds the room. A damaged room must not cost the player the whole user card.</summary>
    public void SetPutInterior(JsonObject room) => Interior = UserPutInterior.ReadRoom(room);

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

    internal void ReadProposedTo(JsonObject row)
    {
        ReadPerson(row);
        ReadMarriage(row);
        NewTopic = row.Int("new_topic");
    }

    internal void ReadContact(JsonObject row)
    {
        ReadPerson(row);
        NewTopic = row.Int("new_topic");
        Friend = row.Int("friend");
        GoodNum = row.Int("good_num");
        GoodDttm = row.Text("avatar_good_dttm", DateText.None);
        GoodStatus = row.Int("avatar_good_status");
        Interior = null;
        if (row.Section("interior") is { } room)
            SetPutInterior(room);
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

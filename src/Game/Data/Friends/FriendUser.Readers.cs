namespace Wendra.Game.Data.Friends;

public sealed partial class FriendUser
{
    /// <summary>Rebuilds the room. A damaged room must not cost the player the whole user card.</summary>
    public void setPutInterior(JsonObject room) => interior = UserPutInterior.ReadRoom(room);

    internal static FriendUser FromFriendList(JsonObject row)
    {
        var user = new FriendUser();
        user.ReadPerson(row);
        user.ReadMarriage(row);
        user.birthPublic = row.Int("birth_public");
        user.birthDttm = row.Text("birth_dt", user.birthPublic == 0 ? "01-01" : "") + " 00:00:00";
        return user;
    }

    internal void ReadProposedTo(JsonObject row)
    {
        ReadPerson(row);
        ReadMarriage(row);
        new_topic = row.Int("new_topic");
    }

    internal void ReadContact(JsonObject row)
    {
        ReadPerson(row);
        new_topic = row.Int("new_topic");
        friend = row.Int("friend");
        goodNum = row.Int("good_num");
        goodDttm = row.Text("avatar_good_dttm", DateText.None);
        goodStatus = row.Int("avatar_good_status");
        interior = null;
        if (row.Section("interior") is { } room)
            setPutInterior(room);
    }

    private void ReadPerson(JsonObject row)
    {
        user_id = row.Int("user_id");
        name = row.Text("name");
        level = row.Int("level");
        klevel = row.Int("klevel");
        sex = row.Int("sex");
        last_login_dttm = row.Text("last_login_dttm");
        friendship = row.Long("friendship");
        present_dttm = row.Text("present_dttm", DateText.None);
        new_reply = row.Int("new_reply");
        new_idx = row.Int("new_idx");
        avatar = row.Avatar();
        presentStatus = row.Int("present_status");
        friend_dttm = row.Text("friend_dttm");
        comment = row.Text("comment");
    }

    private void ReadMarriage(JsonObject row)
    {
        couple_idx = row.Int("couple_idx", -1);
        proposal_cnt = row.Int("proposal_cnt");
        send_proposal_status = row.Int("send_proposal_status");
        send_proposal_expiry = row.Text("send_proposal_expiry");
        recv_proposal_status = row.Int("recv_proposal_status");
        recv_proposal_expiry = row.Text("recv_proposal_expiry");
        kstate = row.Enum("kstate", MarriageStatus.Friend);
    }
}

using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Friends;

/// <summary>A player's counts of friends, open requests, proposals and divorces.</summary>
public sealed class FriendStatus : IAnswerRecord
{
    public int friend_num;
    public int friend_pow;
    public int friend_cap;
    public int friend_space_grade;
    public int send_friend_request;
    public int recv_friend_request;
    public int send_proposal;
    public int recv_proposal;
    public int couple_idx;
    public int couple_love;
    public string divorce_dttm = "";
    public int divorce_user_id;
    public int divorce_num;

    /// <summary>Reads the counts of friends and requests; the others are reset, as no such answer holds them.</summary>
    public void Read(FriendCounts counts)
    {
        (friend_num, friend_pow, friend_cap) = (counts.Friends, counts.Power, counts.Cap);
        (friend_space_grade, send_friend_request) = (counts.SpaceGrade, counts.SentRequests);
        (recv_friend_request, couple_idx) = (counts.ReceivedRequests, counts.CoupleIdx);
        (send_proposal, recv_proposal, couple_love) = (0, 0, 0);
        (divorce_dttm, divorce_user_id, divorce_num) = ("", 0, 0);
    }

    public void Read(JsonObject row)
    {
        friend_num = row.Int("friend_num");
        friend_pow = row.Int("friend_pow");
        friend_cap = row.Int("friend_cap");
        friend_space_grade = row.Int("friend_space_grade");
        send_friend_request = row.Int("send_friend_request");
        recv_friend_request = row.Int("recv_friend_request");
        send_proposal = row.Int("send_proposal");
        recv_proposal = row.Int("recv_proposal");
        couple_idx = row.Int("couple_idx");
        couple_love = row.Int("couple_love");
        divorce_dttm = row.Text("divorce_dttm");
        divorce_user_id = row.Int("divorce_user_id");
        divorce_num = row.Int("divorce_num");
    }
}

using Wendra.Game.Data.Users;

namespace Wendra.Game.Data.Friends;

/// <summary>A friend, or a contact on the user card. Each answer that names one tells different things.</summary>
public sealed partial class FriendUser
{
    public int user_id;
    public string name = "";
    public int level;
    public int klevel;

    /// <summary>A <see cref="SexEnum"/> value.</summary>
    public int sex;

    public string last_login_dttm = "";

    /// <summary>The couple index, -1 for a single.</summary>
    public int couple_idx;

    public long friendship;

    /// <summary>When the player last sent this user a present.</summary>
    public string present_dttm = "";

    public int proposal_cnt;
    public int send_proposal_status;
    public string send_proposal_expiry = "";
    public int recv_proposal_status;
    public string recv_proposal_expiry = "";
    public int new_topic;
    public int new_reply;
    public int new_idx;
    public UserWearAvatar avatar = new();
    public string birthDttm = "";
    public int birthPublic;
    public int friend;
    public int presentStatus;
    public string friend_dttm = "";
    public int goodNum;

    /// <summary>When the player last liked this user's avatar.</summary>
    public string goodDttm = "";

    public int goodStatus;
    public string comment = "";
    public MarriageStatus kstate;

    /// <summary>What stands in the user's room, or null when the answer did not say.</summary>
    public List<UserPutInterior>? interior;

    /// <summary>A copy with an avatar of its own; the room is shared.</summary>
    public FriendUser clone()
    {
        var copy = (FriendUser)MemberwiseClone();
        copy.avatar = avatar.clone();
        return copy;
    }

    public void simpleUserCopy(SimpleUserData user)
    {
        user_id = user.userId;
        name = user.name;
        level = user.level;
        klevel = user.marriageLevel;
        sex = (int)user.sex;
        couple_idx = user.coupleIdx;
        comment = user.comment;
        last_login_dttm = user.last_login_dttm;
        avatar = user.wearAvatar.clone();
        kstate = user.kstate;
    }

    public UserStatus getUserStatus() =>
        new() { name = name, id = user_id, sex = (SexEnum)sex, lastPresentDttm = present_dttm };
}

using Wendra.Game.Data.Friends;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Users;

/// <summary>Another player as searches, requests and proposals list them. Copied by value.</summary>
public struct SimpleUserData() : IAnswerRecord
{
    public int userId;
    public string name = "";
    public int level;
    public int marriageLevel;
    public SexEnum sex;
    public UserWearAvatar wearAvatar = new();
    public string last_login_dttm = "";
    public int coupleIdx;
    public int autoDate;
    public int autoProp;
    public string comment = "";
    public MarriageStatus kstate;
    public FriendStatus friendStatus = new();

    /// <summary>A user as a search or a request list shows them.</summary>
    public static SimpleUserData From(ListedUser user)
    {
        var friendStatus = new FriendStatus();
        friendStatus.Read(user);
        return new SimpleUserData
        {
            userId = user.UserId,
            name = user.Name,
            level = user.Level,
            marriageLevel = user.MarriageLevel,
            sex = (SexEnum)user.Sex,
            wearAvatar = user.Avatar is { } worn ? UserWearAvatar.From(worn) : new(),
            last_login_dttm = user.LastLogin ?? "",
            coupleIdx = user.CoupleIdx,
            comment = user.Comment,
            kstate = (MarriageStatus?)user.MarriageState ?? MarriageStatus.Friend,
            friendStatus = friendStatus,
        };
    }

    public void Read(JsonObject row)
    {
        userId = row.Int("user_id");
        name = row.Text("name");
        level = row.Int("level");
        marriageLevel = row.Int("klevel");
        sex = row.Enum<SexEnum>("sex");
        wearAvatar = row.Avatar();
        last_login_dttm = row.Text("last_login_dttm");
        coupleIdx = row.Int("couple_idx");
        autoDate = row.Int("auto_date");
        autoProp = row.Int("auto_proposal");
        comment = row.Text("comment");
        kstate = row.Enum("kstate", MarriageStatus.Friend);
        friendStatus = row.As<FriendStatus>();
    }
}

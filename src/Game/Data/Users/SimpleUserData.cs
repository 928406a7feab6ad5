using Wendra.Game.Data.Friends;
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Users;

/// <summary>Another player as searches, requests and proposals list them. Copied by value.</summary>
public struct SimpleUserData()
{
    public int UserId;
    public string Name = "";
    public int Level;
    public int MarriageLevel;
    public Gender Sex;
    public UserWearAvatar WearAvatar = new();
    public string LastLoginDttm = "";
    public int CoupleIdx;
    public string Comment = "";
    public MarriageStatus Kstate;
    public FriendStatus FriendStatus = new();

    /// <summary>A user as a search or a request list shows them.</summary>
    public static SimpleUserData From(UserSummary user)
    {
        var friendStatus = new FriendStatus();
        friendStatus.Read(user);
        return new SimpleUserData
        {
            UserId = user.UserId,
            Name = user.Name,
            Level = user.Level,
            MarriageLevel = user.MarriageLevel,
            Sex = (Gender)user.Sex,
            WearAvatar = user.Avatar is { } worn ? UserWearAvatar.From(worn) : new(),
            LastLoginDttm = user.LastLogin ?? "",
            CoupleIdx = user.CoupleIdx,
            Comment = user.Comment,
            Kstate = (MarriageStatus?)user.MarriageState ?? MarriageStatus.Friend,
            FriendStatus = friendStatus,
        };
    }
}

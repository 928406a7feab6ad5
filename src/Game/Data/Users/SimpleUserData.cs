using Wendra.Game.Data.Friends;
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Users;

/// <summary>Another player as searches, requests and proposals list them. Copied by value.</summary>
public struct SimpleUserData()
{
    public int UserId { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int MarriageLevel { get; set; }
    public Gender Sex { get; set; }
    public UserWearAvatar WearAvatar { get; set; } = new();
    public string LastLoginDttm { get; set; } = "";
    public int CoupleIdx { get; set; }
    public string Comment { get; set; } = "";
    public MarriageStatus Kstate { get; set; }
    public FriendStatus FriendStatus { get; set; } = new();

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
            WearAvatar = UserWearAvatar.From(user.Avatar),
            LastLoginDttm = user.LastLogin ?? "",
            CoupleIdx = user.CoupleIdx,
            Comment = user.Comment,
            Kstate = (MarriageStatus?)user.MarriageState ?? MarriageStatus.Friend,
            FriendStatus = friendStatus,
        };
    }
}

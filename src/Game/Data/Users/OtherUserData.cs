using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Users;

/// <summary>A player whom a board post, a ranking, a gacha list or a notice names.</summary>
public sealed class OtherUserData
{
    public int UserId { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int MarriageLevel { get; set; }
    public Gender Sex { get; set; }

    /// <summary>The relation to the player, 0 when there is none.</summary>
    public int Friend { get; set; }

    public int CoupleIdx { get; set; }
    public UserWearAvatar Avatar { get; set; } = new();
    public string LastLoginDttm { get; set; } = "";

    /// <summary>A player as a list of the contract shows them, with how the player stands to them if it says.</summary>
    public static OtherUserData From(UserSummary user, int friend = 0) => new()
    {
        UserId = user.UserId,
        Name = user.Name,
        Level = user.Level,
        MarriageLevel = user.MarriageLevel,
        Sex = (Gender)user.Sex,
        Friend = friend,
        CoupleIdx = user.CoupleIdx,
        Avatar = UserWearAvatar.From(user.Avatar),
        LastLoginDttm = user.LastLogin ?? "",
    };

    /// <summary>A player as the friend list shows them, such as a member of a ranking's standings.</summary>
    public static OtherUserData From(FriendRow user) => new()
    {
        UserId = user.UserId,
        Name = user.Name,
        Level = user.Level,
        MarriageLevel = user.MarriageLevel,
        Sex = (Gender)user.Sex,
        CoupleIdx = user.CoupleIdx,
        Avatar = UserWearAvatar.From(user.Avatar),
        LastLoginDttm = user.LastLogin ?? "",
    };
}

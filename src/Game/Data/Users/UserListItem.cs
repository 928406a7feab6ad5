/*
 * Turns a user summary of the protocol into a flat record through From, with the avatar converted
 * by UserWearAvatar.
 */
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Users;

/// <summary>A player with avatar and place in a couple, as the couple history lists them.</summary>
public class UserListItem
{
    public int UserId { get; set; }
    public string Name { get; set; } = "";
    public Gender Sex { get; set; }
    public UserWearAvatar WearAvatar { get; set; } = new();
    public int CoupleIdx { get; set; }
    public CoupleRole Part { get; set; }
    public string LastLoginDttm { get; set; } = "";

    /// <summary>
    /// A missing last login becomes an empty text rather than null; sex and part are cast without a
    /// range check.
    /// </summary>
    public static UserListItem From(UserSummary user) => new()
    {
        UserId = user.UserId,
        Name = user.Name,
        Sex = (Gender)user.Sex,
        WearAvatar = UserWearAvatar.From(user.Avatar),
        CoupleIdx = user.CoupleIdx,
        Part = (CoupleRole)user.Part,
        LastLoginDttm = user.LastLogin ?? "",
    };
}

using Wendra.Game.Data.Users;
using Wendra.Protocol.Couples;

namespace Wendra.Game.Data.Couples;

/// <summary>A partner as the couple's room shows them.</summary>
public sealed class CoupleChatUserData : OtherUser
{
    /// <summary>When the partner was last in the room.</summary>
    public string StayedAt { get; set; } = "";

    public string UpdatedAt { get; set; } = "";

    public static CoupleChatUserData From(CoupleMember member) => new()
    {
        UserId = member.UserId,
        Name = member.Name,
        Sex = (Gender)member.Sex,
        Part = (CoupleRole)member.Part,
        StayedAt = member.StayedAt ?? DateText.None,
        UpdatedAt = member.SignedInAt ?? DateText.None,
        Avatar = UserWearAvatar.From(member.Avatar),
    };
}

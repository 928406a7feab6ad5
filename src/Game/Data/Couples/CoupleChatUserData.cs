using Wendra.Protocol.Couples;

namespace Wendra.Game.Data.Couples;

/// <summary>A partner as the couple's room shows them.</summary>
public sealed class CoupleChatUserData : IAnswerRecord
{
    public int UserId { get; set; }
    public string Name { get; set; } = "";
    public Gender Sex { get; set; }
    public CoupleRole Part { get; set; }

    /// <summary>When the partner was last in the room.</summary>
    public string StayDttm { get; set; } = "";

    public string UpdateDttm { get; set; } = "";
    public UserWearAvatar Avatar { get; set; } = new();

    public static CoupleChatUserData From(CoupleMember member) => new()
    {
        UserId = member.UserId,
        Name = member.Name,
        Sex = (Gender)member.Sex,
        Part = (CoupleRole)member.Part,
        StayDttm = member.StayedAt ?? DateText.None,
        UpdateDttm = member.SignedInAt ?? DateText.None,
        Avatar = member.Avatar is { } worn ? UserWearAvatar.From(worn) : new(),
    };

    public void Read(JsonObject row)
    {
        UserId = row.Int("user_id");
        Name = row.Text("name");
        Sex = row.Enum<Gender>("sex");
        Part = row.Enum("part", CoupleRole.None);
        StayDttm = row.Text("stay_dttm", DateText.None);
        UpdateDttm = row.Text("update_dttm", DateText.None);
        Avatar = row.Avatar();
    }
}

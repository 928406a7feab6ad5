namespace Wendra.Game.Data.Couples;

/// <summary>A partner as the couple's room shows them.</summary>
public sealed class CoupleChatUserData : IAnswerRecord
{
    public int userId;
    public string name = "";
    public SexEnum sex;
    public PartEnum part;

    /// <summary>When the partner was last in the room.</summary>
    public string stayDttm = "";

    public string updateDttm = "";
    public UserWearAvatar avatar = new();

    public void Read(JsonObject row)
    {
        userId = row.Int("user_id");
        name = row.Text("name");
        sex = row.Enum<SexEnum>("sex");
        part = row.Enum("part", PartEnum.None);
        stayDttm = row.Text("stay_dttm", DateText.None);
        updateDttm = row.Text("update_dttm", DateText.None);
        avatar = row.Avatar();
    }
}

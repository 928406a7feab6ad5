namespace Wendra.Game.Data.Users;

/// <summary>A player with avatar and place in a couple, as the couple history lists them.</summary>
public class UserListItem : IAnswerRecord
{
    public int userId;
    public string name = "";
    public SexEnum sex;
    public UserWearAvatar wearAvatar = new();
    public int coupleIdx;
    public PartEnum part;
    public string lastLoginDttm = "";

    public virtual void Read(JsonObject row)
    {
        userId = row.Int("user_id");
        name = row.Text("name");
        sex = row.Enum<SexEnum>("sex");
        wearAvatar = row.Avatar();
        coupleIdx = row.Int("couple_idx");
        part = row.Enum("part", PartEnum.None);
        lastLoginDttm = row.Text("last_login_dttm");
    }
}

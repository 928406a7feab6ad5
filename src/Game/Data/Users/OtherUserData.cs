namespace Wendra.Game.Data.Users;

/// <summary>A player whom a board post, a ranking, a gacha list or a notice names.</summary>
public sealed class OtherUserData : IAnswerRecord
{
    public int userId;
    public string name = "";
    public int level;
    public int marriageLevel;
    public SexEnum sex;

    /// <summary>The relation to the player, 0 when there is none.</summary>
    public int friend;

    public int coupleIdx;
    public UserWearAvatar avatar = new();
    public string lastLoginDttm = "";

    public void Read(JsonObject row)
    {
        userId = row.Int("user_id");
        name = row.Text("name");
        level = row.Int("level");
        marriageLevel = row.Int("klevel");
        sex = row.Enum<SexEnum>("sex");
        friend = row.Int("friend");
        coupleIdx = row.Int("couple_idx");
        avatar = row.Avatar();
        lastLoginDttm = row.Text("last_login_dttm");
    }
}

namespace Wendra.Game.Data.Friends;

/// <summary>A suggested partner.</summary>
public sealed class FriendAdvice : IAnswerRecord
{
    public int user_id;
    public string name = "";
    public SexEnum sex;

    public void Read(JsonObject row)
    {
        user_id = row.Int("user_id");
        name = row.Text("name");
        sex = row.Enum<SexEnum>("sex");
    }
}

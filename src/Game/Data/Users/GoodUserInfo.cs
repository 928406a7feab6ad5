namespace Wendra.Game.Data.Users;

/// <summary>A player who liked a board post.</summary>
public sealed class GoodUserInfo : IAnswerRecord
{
    public int userId;
    public string name = "";

    public void Read(JsonObject row)
    {
        userId = row.Int("user_id");
        name = row.Text("name");
    }
}

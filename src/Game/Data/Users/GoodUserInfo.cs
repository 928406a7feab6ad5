namespace Wendra.Game.Data.Users;

/// <summary>A player who liked a board post.</summary>
public sealed class GoodUserInfo : IAnswerRecord
{
    public int UserId;
    public string Name = "";

    public void Read(JsonObject row)
    {
        UserId = row.Int("user_id");
        Name = row.Text("name");
    }
}

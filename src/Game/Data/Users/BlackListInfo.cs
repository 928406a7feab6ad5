namespace Wendra.Game.Data.Users;

/// <summary>A player on the black list.</summary>
public sealed class BlackListInfo : IAnswerRecord
{
    public int id;
    public string name = "";

    public void Read(JsonObject row)
    {
        id = row.Int("user_id");
        name = row.Text("name");
    }
}

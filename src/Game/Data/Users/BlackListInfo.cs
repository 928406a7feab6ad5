namespace Wendra.Game.Data.Users;

/// <summary>A player on the black list.</summary>
public sealed class BlackListInfo : IAnswerRecord
{
    public int Id;
    public string Name = "";

    public void Read(JsonObject row)
    {
        Id = row.Int("user_id");
        Name = row.Text("name");
    }
}

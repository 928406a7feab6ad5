namespace Wendra.Game.Data.Logs;

/// <summary>Something that another player did which concerns the player.</summary>
public sealed class UserHistory : IAnswerRecord
{
    public int SendUserId;
    public string Text = "";
    public string Dttm = "";

    public void Read(JsonObject row)
    {
        SendUserId = row.Int("send_user_id", -1);
        Text = row.Text("text");
        Dttm = row.Text("dttm", DateText.None);
    }
}

namespace Wendra.Game.Data.Logs;

/// <summary>Something that another player did which concerns the player.</summary>
public sealed class UserHistory : IAnswerRecord
{
    public int sendUserId;
    public string text = "";
    public string dttm = "";

    public void Read(JsonObject row)
    {
        sendUserId = row.Int("send_user_id", -1);
        text = row.Text("text");
        dttm = row.Text("dttm", DateText.None);
    }
}

namespace Wendra.Game.Data.Couples;

/// <summary>One message of the couple's chat.</summary>
public sealed class CoupleChatLog : IAnswerRecord
{
    public int idx;
    public int userId;

    /// <summary>Who removed the message, if anyone did.</summary>
    public BBSStateKind status;

    public string text = "";
    public string createDttm = "";
    public int good;

    public void Read(JsonObject row)
    {
        idx = row.Int("idx");
        userId = row.Int("user_id");
        status = row.Enum<BBSStateKind>("status");
        text = row.Text("text");
        createDttm = row.ShownDate("create_dttm", "yyyy/MM/dd HH:mm:ss", DateText.None);
        good = row.Int("good");
    }
}

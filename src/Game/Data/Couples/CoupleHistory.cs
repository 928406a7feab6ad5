namespace Wendra.Game.Data.Couples;

/// <summary>One line of the couple's history.</summary>
public sealed class CoupleHistory : IAnswerRecord
{
    public int userId;
    public string text = "";
    public string dttm = "";

    public void Read(JsonObject row)
    {
        userId = row.Int("user_id");
        text = row.Text("text");
        dttm = row.ShownDate("dttm", "yyyy/MM/dd HH:mm", DateText.None);
    }
}

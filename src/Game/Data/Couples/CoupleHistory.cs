namespace Wendra.Game.Data.Couples;

/// <summary>One line of the couple's history.</summary>
public sealed class CoupleHistory : IAnswerRecord
{
    public int UserId;
    public string Text = "";
    public string Dttm = "";

    public void Read(JsonObject row)
    {
        UserId = row.Int("user_id");
        Text = row.Text("text");
        Dttm = row.ShownDate("dttm", "yyyy/MM/dd HH:mm", DateText.None);
    }
}

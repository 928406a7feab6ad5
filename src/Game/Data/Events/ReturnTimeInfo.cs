namespace Wendra.Game.Data.Events;

/// <summary>The comeback campaign. It runs only while neither id is negative.</summary>
public sealed class ReturnTimeInfo : IAnswerRecord
{
    public int Id;
    public int NoticeId;
    public int Effect;
    public string StTm = "";
    public string EdTm = "";

    public void Read(JsonObject row)
    {
        Id = row.Int("id", -1);
        NoticeId = row.Int("notice_id", -1);
        Effect = row.Int("effect");
        StTm = row.Text("st_tm");
        EdTm = row.Text("ed_tm");
    }
}

namespace Wendra.Game.Data.Events;

/// <summary>The comeback campaign. It runs only while neither id is negative.</summary>
public sealed class ReturnTimeInfo : IAnswerRecord
{
    public int id;
    public int noticeId;
    public int effect;
    public string st_tm = "";
    public string ed_tm = "";

    public void Read(JsonObject row)
    {
        id = row.Int("id", -1);
        noticeId = row.Int("notice_id", -1);
        effect = row.Int("effect");
        st_tm = row.Text("st_tm");
        ed_tm = row.Text("ed_tm");
    }
}

namespace Wendra.Game.Data.Notices;

/// <summary>One line of the list of notices.</summary>
public sealed class NoticeList : IAnswerRecord
{
    public int id;
    public string title = "";
    public int kind;
    public string stDttm = "";
    public string edDttm = "";

    /// <summary>Not 0 when the player has read it.</summary>
    public int checke;

    public void Read(JsonObject row)
    {
        id = row.Int("id");
        title = row.Text("title");
        kind = row.Int("kind");
        stDttm = row.Text("st_dttm");
        edDttm = row.Text("ed_dttm");
        checke = row.Has("checked") ? row.Int("checked") : throw new FormatException("A notice lacks its read mark.");
    }
}

namespace Wendra.Game.Data.Notices;

/// <summary>One line of the list of notices.</summary>
public sealed class NoticeList : IAnswerRecord
{
    public int Id;
    public string Title = "";
    public int Kind;
    public string StDttm = "";
    public string EdDttm = "";

    /// <summary>Not 0 when the player has read it.</summary>
    public int Checke;

    public void Read(JsonObject row)
    {
        Id = row.Int("id");
        Title = row.Text("title");
        Kind = row.Int("kind");
        StDttm = row.Text("st_dttm");
        EdDttm = row.Text("ed_dttm");
        Checke = row.Has("checked") ? row.Int("checked") : throw new FormatException("A notice lacks its read mark.");
    }
}

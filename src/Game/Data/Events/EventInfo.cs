namespace Wendra.Game.Data.Events;

/// <summary>A time-limited campaign. What its parameters mean depends on its kind.</summary>
public sealed class EventInfo : IAnswerRecord
{
    public int Id;
    public EventKind Kind;
    public int Param0;
    public int Param1;
    public string StDttm = "";
    public string EdDttm = "";

    public void Read(JsonObject row)
    {
        Id = row.Int("id");
        Kind = row.Enum("kind", EventKind.None);
        Param0 = row.Int("param_0");
        Param1 = row.Int("param_1");
        StDttm = row.Text("st_dttm", DateText.None);
        EdDttm = row.Text("ed_dttm", DateText.None);
    }

    /// <summary>The start second is inside the window, the end second is not.</summary>
    public bool RunsAt(DateTime now) => DateText.Parse(StDttm) <= now && now < DateText.Parse(EdDttm);
}

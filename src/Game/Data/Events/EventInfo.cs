namespace Wendra.Game.Data.Events;

/// <summary>A time-limited campaign. What its parameters mean depends on its kind.</summary>
public sealed class EventInfo : IAnswerRecord
{
    public int id;
    public EventKind kind;
    public int param0;
    public int param1;
    public string stDttm = "";
    public string edDttm = "";

    public void Read(JsonObject row)
    {
        id = row.Int("id");
        kind = row.Enum("kind", EventKind.None);
        param0 = row.Int("param_0");
        param1 = row.Int("param_1");
        stDttm = row.Text("st_dttm", DateText.None);
        edDttm = row.Text("ed_dttm", DateText.None);
    }

    /// <summary>The start second is inside the window, the end second is not.</summary>
    public bool RunsAt(DateTime now) => DateText.Parse(stDttm) <= now && now < DateText.Parse(edDttm);
}

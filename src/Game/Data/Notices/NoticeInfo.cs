namespace Wendra.Game.Data.Notices;

/// <summary>A notice with its text.</summary>
public sealed class NoticeInfo : LinkedInfo, IAnswerRecord
{
    public int id;
    public string title = "";

    /// <summary>The body, as HTML.</summary>
    public string text = "";

    public string stDttm = "";
    public string edDttm = "";
    public int received;

    /// <summary>Above 0 when the notice asks for a store review.</summary>
    public int review;

    public void Read(JsonObject row)
    {
        id = row.Int("id");
        title = row.Text("title");
        text = row.Text("text");
        stDttm = row.Text("st_dttm");
        edDttm = row.Text("ed_dttm");
        received = -1;
        ReadLink(row);
    }

    /// <summary>Reads a notice that was fetched alone, whose review button takes the place of any link.</summary>
    internal void ReadDetail(JsonObject row)
    {
        Read(row);
        review = row.Int("review");
        if (review != 0)
            (link, linkParam, linkParamStr) = (LinkKind.None, -1, "");
    }
}

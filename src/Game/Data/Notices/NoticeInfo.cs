namespace Wendra.Game.Data.Notices;

/// <summary>A notice with its text.</summary>
public sealed class NoticeInfo : LinkedInfo, IAnswerRecord
{
    public int Id;
    public string Title = "";

    /// <summary>The body, as HTML.</summary>
    public string Text = "";

    public string StDttm = "";
    public string EdDttm = "";
    public int Received;

    /// <summary>Above 0 when the notice asks for a store review.</summary>
    public int Review;

    public void Read(JsonObject row)
    {
        Id = row.Int("id");
        Title = row.Text("title");
        Text = row.Text("text");
        StDttm = row.Text("st_dttm");
        EdDttm = row.Text("ed_dttm");
        Received = -1;
        ReadLink(row);
    }

    /// <summary>Reads a notice that was fetched alone, whose review button takes the place of any link.</summary>
    internal void ReadDetail(JsonObject row)
    {
        Read(row);
        Review = row.Int("review");
        if (Review != 0)
            (Link, LinkParam, LinkParamStr) = (LinkKind.None, -1, "");
    }
}

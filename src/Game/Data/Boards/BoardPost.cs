namespace Wendra.Game.Data.Boards;

/// <summary>What topics and replies have in common.</summary>
public abstract class BoardPost
{
    public int idx;

    /// <summary>The writer's name, which the board screen looks up.</summary>
    public string name = "";

    public BBSStateKind state;

    /// <summary>The post, cut to one line.</summary>
    public string text = "";

    /// <summary>When it was written, as the list shows it.</summary>
    public string time = "";

    public int goodNum;

    /// <summary>Not 0 when the player has liked it.</summary>
    public int good;

    private protected void ReadPost(JsonObject row, int longestPreview)
    {
        idx = row.Int("idx");
        state = row.Enum<BBSStateKind>("status");
        var line = row.Text("text").Replace("\n", "");
        text = line.Length > longestPreview ? line[..longestPreview] : line;
        time = row.ShownDate("create_dttm", "MM/dd HH:mm");
        goodNum = row.Int("good_num");
        good = row.Int("good");
    }
}

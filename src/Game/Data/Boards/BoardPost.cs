using Wendra.Protocol.Boards;

namespace Wendra.Game.Data.Boards;

/// <summary>What topics and replies have in common.</summary>
public abstract class BoardPost
{
    public int Idx;

    /// <summary>The writer's name, which the board screen looks up.</summary>
    public string Name = "";

    public BBSStateKind State;

    /// <summary>The post, cut to one line.</summary>
    public string Text = "";

    /// <summary>When it was written, as the list shows it.</summary>
    public string Time = "";

    public int GoodNum;

    /// <summary>Not 0 when the player has liked it.</summary>
    public int Good;

    private protected void ReadPost(PostRow row, int longestPreview)
    {
        Idx = row.Id;
        State = (BBSStateKind)row.Status;
        var line = row.Text.Replace("\n", "");
        Text = line.Length > longestPreview ? line[..longestPreview] : line;
        Time = DateText.Parse(row.CreatedAt ?? "").ToString("MM/dd HH:mm", CultureInfo.InvariantCulture);
        GoodNum = (int)row.GoodCount;
        Good = row.Good;
    }
}

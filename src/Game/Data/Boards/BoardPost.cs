using Wendra.Protocol.Boards;

namespace Wendra.Game.Data.Boards;

/// <summary>What topics and replies have in common.</summary>
public abstract class BoardPost
{
    public int Index { get; set; }

    /// <summary>The writer's name, which the board screen looks up.</summary>
    public string Name { get; set; } = "";

    public BoardStateKind State { get; set; }

    /// <summary>The post, cut to one line.</summary>
    public string Text { get; set; } = "";

    /// <summary>When it was written, as the list shows it.</summary>
    public string Time { get; set; } = "";

    public int GoodCount { get; set; }

    /// <summary>Not 0 when the player has liked it.</summary>
    public int Good { get; set; }

    private protected void ReadPost(PostRow row, int longestPreview)
    {
        Index = row.Id;
        State = (BoardStateKind)row.Status;
        var line = row.Text.Replace("\n", "");
        Text = TextCutting.CutToUnits(line, longestPreview);
        Time = DateText.ShownInYear(row.CreatedAt);
        GoodCount = (int)row.GoodCount;
        Good = row.Good;
    }
}

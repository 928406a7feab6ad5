namespace Wendra.Game.Data.Notices;

/// <summary>A line that runs across the farm.</summary>
public sealed class TelopInfo : IAnswerRecord
{
    public int id;
    public string text = "";

    /// <summary>How often it may still be shown.</summary>
    public int num;

    public void Read(JsonObject row)
    {
        id = row.Int("id");
        text = row.Text("text");
        num = row.Int("limit_num", -1);
    }
}

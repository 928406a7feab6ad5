namespace Wendra.Game.Data.Notices;

/// <summary>A line that runs across the farm.</summary>
public sealed class TelopInfo : IAnswerRecord
{
    public int Id;
    public string Text = "";

    /// <summary>How often it may still be shown.</summary>
    public int Num;

    public void Read(JsonObject row)
    {
        Id = row.Int("id");
        Text = row.Text("text");
        Num = row.Int("limit_num", -1);
    }
}

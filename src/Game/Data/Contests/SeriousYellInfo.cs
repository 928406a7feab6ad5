namespace Wendra.Game.Data.Contests;

/// <summary>The paid yell, on offer only while both values are above 0.</summary>
public sealed class SeriousYellInfo : IAnswerRecord
{
    public int score;
    public int price;

    public void Read(JsonObject row)
    {
        score = row.Int("score");
        price = row.Int("price");
    }
}

namespace Wendra.Game.Data.Rankings;

/// <summary>A place in a ranking and the score that earned it.</summary>
public class RankingResultInfo : IAnswerRecord
{
    public int Rank;
    public long Score;

    public virtual void Read(JsonObject row)
    {
        Rank = row.Int("rank");
        Score = row.Long("score");
    }
}

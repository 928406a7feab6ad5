namespace Wendra.Game.Data.Rankings;

/// <summary>A place in a ranking and the score that earned it.</summary>
public class RankingResultInfo : IAnswerRecord
{
    public int rank;
    public long score;

    public virtual void Read(JsonObject row)
    {
        rank = row.Int("rank");
        score = row.Long("score");
    }
}

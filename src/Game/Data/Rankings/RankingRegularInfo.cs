namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking that starts again in every period.</summary>
public sealed class RankingRegularInfo : RankingListEntry
{
    public int Interval;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        Interval = row.Int("interval");
    }
}

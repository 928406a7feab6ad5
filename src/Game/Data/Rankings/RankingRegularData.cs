namespace Wendra.Game.Data.Rankings;

/// <summary>The head of a regular ranking's standings.</summary>
public sealed class RankingRegularData : RankingSimpleData
{
    /// <summary>0 ranks players, 1 ranks couples.</summary>
    public int unit;

    public int status;
    public int prevStatus;
    public int interval;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        unit = row.Int("unit");
        status = row.Int("status");
        prevStatus = row.Int("prev_status");
        interval = row.Int("interval");
    }
}

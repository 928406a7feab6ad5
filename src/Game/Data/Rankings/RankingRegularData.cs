namespace Wendra.Game.Data.Rankings;

/// <summary>The head of a regular ranking's standings.</summary>
public sealed class RankingRegularData : RankingSimpleData
{
    /// <summary>0 ranks players, 1 ranks couples.</summary>
    public int Unit;

    public int Status;
    public int PrevStatus;
    public int Interval;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        Unit = row.Int("unit");
        Status = row.Int("status");
        PrevStatus = row.Int("prev_status");
        Interval = row.Int("interval");
    }
}

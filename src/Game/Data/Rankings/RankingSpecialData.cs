namespace Wendra.Game.Data.Rankings;

/// <summary>The head of a special ranking's standings.</summary>
public sealed class RankingSpecialData : RankingSimpleData
{
    /// <summary>0 ranks players, 1 ranks couples.</summary>
    public int unit;

    public RankingInfoKind kind;
    public int status;
    public int avaconId;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        unit = row.Int("unit");
        kind = row.Enum("kind", RankingInfoKind.None);
        status = row.Int("status");
        avaconId = row.Int("avacon_id", -1);
    }
}

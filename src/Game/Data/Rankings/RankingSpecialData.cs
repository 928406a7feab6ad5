namespace Wendra.Game.Data.Rankings;

/// <summary>The head of a special ranking's standings.</summary>
public sealed class RankingSpecialData : RankingSimpleData
{
    /// <summary>0 ranks players, 1 ranks couples.</summary>
    public int Unit;

    public RankingInfoKind Kind;
    public int Status;
    public int AvaconId;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        Unit = row.Int("unit");
        Kind = row.Enum("kind", RankingInfoKind.None);
        Status = row.Int("status");
        AvaconId = row.Int("avacon_id", -1);
    }
}

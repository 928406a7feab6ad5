namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking that is held once, as an event.</summary>
public sealed class RankingSpecialInfo : RankingListEntry
{
    /// <summary>A <see cref="RankingInfoKind"/> value.</summary>
    public int Kind;

    /// <summary>When the results are announced.</summary>
    public string ResDttm = "";

    public int Status;

    /// <summary>The contest tied to it, -1 for none.</summary>
    public int AvaconId;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        Kind = row.Int("kind");
        ResDttm = row.Text("result_dttm");
        Status = row.Int("status");
        AvaconId = row.Int("avacon_id", -1);
    }
}

namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking that is held once, as an event.</summary>
public sealed class RankingSpecialInfo : RankingListEntry
{
    /// <summary>A <see cref="RankingInfoKind"/> value.</summary>
    public int kind;

    /// <summary>When the results are announced.</summary>
    public string resDttm = "";

    public int status;

    /// <summary>The contest tied to it, -1 for none.</summary>
    public int avaconId;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        kind = row.Int("kind");
        resDttm = row.Text("result_dttm");
        status = row.Int("status");
        avaconId = row.Int("avacon_id", -1);
    }
}

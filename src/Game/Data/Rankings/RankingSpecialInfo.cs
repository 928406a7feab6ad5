using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking that is held once, as an event.</summary>
public sealed class RankingSpecialInfo : RankingListEntry
{
    /// <summary>A <see cref="RankingInfoKind"/> value.</summary>
    public int Kind { get; set; }

    /// <summary>When the results are announced.</summary>
    public string ResDttm { get; set; } = "";

    public int Status { get; set; }

    /// <summary>The contest tied to it, -1 for none.</summary>
    public int AvaconId { get; set; }

    public static RankingSpecialInfo From(RankingRow row) => Made<RankingSpecialInfo>(row);

    protected override void Take(RankingRow row)
    {
        base.Take(row);
        Kind = row.Kind ?? 0;
        ResDttm = row.PrizesEnd ?? "";
        Status = row.Status;
        AvaconId = row.ContestId ?? -1;
    }
}

/*
 * Adds the interval to a ranking list entry, filled through Made, which calls Take on the new
 * object.
 */
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking that starts again in every period.</summary>
public sealed class RankingRegularInfo : RankingListEntry
{
    public int Interval { get; set; }

    public static RankingRegularInfo From(RankingRow row) => Made<RankingRegularInfo>(row);

    protected override void Take(RankingRow row)
    {
        base.Take(row);
        // A missing interval becomes 0, so absence and a sent 0 look alike.
        Interval = row.Interval ?? 0;
    }
}

/*
 * Carries the name, period, unit, kind, state and contest of an event ranking; From goes through
 * the inherited Made, which creates the object and calls Take.
 */
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>The head of a special ranking's standings.</summary>
public sealed class RankingSpecialData : RankingSimpleData
{
    /// <summary>0 ranks players, 1 ranks couples.</summary>
    public int Unit { get; set; }

    public RankingInfoKind Kind { get; set; }
    public int Status { get; set; }
    public int AvaconId { get; set; }

    public static RankingSpecialData From(RankingRow row) => Made<RankingSpecialData>(row);

    protected override void Take(RankingRow row)
    {
        base.Take(row);
        Unit = row.Unit;
        // A null kind becomes None; any other number is cast unchecked, so a value the enum does
        // not define passes through.
        Kind = row.Kind is { } kind ? (RankingInfoKind)kind : RankingInfoKind.None;
        Status = row.Status;
        // -1 stands for no contest, so test against it rather than 0.
        AvaconId = row.ContestId ?? -1;
    }
}

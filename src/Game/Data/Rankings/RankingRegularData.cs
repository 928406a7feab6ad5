/*
 * Carries the name, period, unit and state of a recurring ranking; From hands the row to the
 * inherited Made, which creates the object and calls the Take override here.
 */
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>The head of a regular ranking's standings.</summary>
public sealed class RankingRegularData : RankingSimpleData
{
    /// <summary>0 ranks players, 1 ranks couples.</summary>
    public int Unit { get; set; }

    public int Status { get; set; }
    public int PrevStatus { get; set; }
    public int Interval { get; set; }

    public static RankingRegularData From(RankingRow row) => Made<RankingRegularData>(row);

    protected override void Take(RankingRow row)
    {
        // The base call fills name and period, which would otherwise stay empty.
        base.Take(row);
        Unit = row.Unit;
        Status = row.Status;
        // A row without a previous status reads as 0, the same as a row that sends 0.
        PrevStatus = row.PreviousStatus ?? 0;
        Interval = row.Interval ?? 0;
    }
}

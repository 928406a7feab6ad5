using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking's name and period.</summary>
public class RankingSimpleData
{
    public string Name { get; set; } = "";
    public string StDttm { get; set; } = "";
    public string EdDttm { get; set; } = "";

    /// <summary>The ranking whose result is shown.</summary>
    public static RankingSimpleData From(RankingPeriod period) =>
        new() { Name = period.Name, StDttm = period.Start ?? "", EdDttm = period.End ?? "" };

    /// <summary>A ranking of the given kind, as a row of the list or the head of the standings tells it.</summary>
    protected static T Made<T>(RankingRow row) where T : RankingSimpleData, new()
    {
        var made = new T();
        made.Take(row);
        return made;
    }

    /// <summary>Sets every field that the row decides; a member that is left out resets its field.</summary>
    protected virtual void Take(RankingRow row)
    {
        Name = row.Name;
        StDttm = row.Start ?? "";
        EdDttm = row.End ?? "";
    }
}

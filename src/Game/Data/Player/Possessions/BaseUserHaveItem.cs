using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>What the player owns of one master row.</summary>
public abstract class BaseUserHaveItem : PlayerRecord
{
    public string UpdatedAt { get; set; } = "";

    /// <summary>The last change as a file time; a larger key is a newer record.</summary>
    public long SortUnixTimeCount { get; set; }

    /// <summary>The id of the master row, whatever the kind calls it.</summary>
    internal abstract int MasterId { get; set; }

    /// <summary>How many warehouse slots the record takes.</summary>
    internal abstract int Slots { get; }

    /// <summary>Reads everything but the id from a row of an item answer.</summary>
    internal void Read(HeldRow row)
    {
        ReadCounts(row);
        UpdatedAt = row.UpdatedAt;
        SortUnixTimeCount = ReadSortKey(row);
    }

    private protected abstract void ReadCounts(HeldRow row);

    private protected virtual long ReadSortKey(HeldRow row) => SortKeyOf(UpdatedAt);

    private protected static long SortKeyOf(string time) => time == ""
        ? throw new FormatException("A possession has no date.")
        : DateTime.SpecifyKind(DateText.Parse(time), DateTimeKind.Utc).ToFileTimeUtc();
}

/// <summary>A possession with a single count, which takes one slot while any is left.</summary>
public abstract class CountedHaveItem : BaseUserHaveItem
{
    public int Count { get; set; }

    internal override int Slots => Count > 0 ? 1 : 0;

    private protected override void ReadCounts(HeldRow row) => Count = (row as CountedRow)?.Num ?? 0;
}

/// <summary>A possession counted by rank, B, A and S: harvests and products. Each count held takes a slot.</summary>
public abstract class RankedHaveItem : BaseUserHaveItem
{
    public int RankBCount { get; set; }
    public int RankACount { get; set; }
    public int RankSCount { get; set; }

    /// <summary>Every count that the possession holds, the ranks among them.</summary>
    internal abstract int[] Counts { get; }

    internal override int Slots => Counts.Count(count => count > 0);

    private protected override void ReadCounts(HeldRow row)
    {
        if (row is RankedRow ranked)
            (RankBCount, RankACount, RankSCount) = (ranked.RankBNum, ranked.RankANum, ranked.RankSNum);
    }
}

/// <summary>A possession that the player can lock in the warehouse.</summary>
public abstract class LockableHaveItem : CountedHaveItem
{
    /// <summary>Locked, it can be neither sold nor given away.</summary>
    public bool IsLocked { get; set; }

    private protected override void ReadCounts(HeldRow row)
    {
        base.ReadCounts(row);
        IsLocked = row.Locked > 0;
    }
}

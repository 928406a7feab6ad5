using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>What the player owns of one master row.</summary>
public abstract class BaseUserHaveItem : PlayerRecord
{
    public string UpdateDttm { get; set; } = "";

    /// <summary>The last change as a file time; a larger key is a newer record.</summary>
    public long SortUnixTimeCnt { get; set; }

    /// <summary>The id of the master row, whatever the kind calls it.</summary>
    internal abstract int MasterId { get; set; }

    /// <summary>How many warehouse slots the record takes.</summary>
    internal abstract int Slots { get; }

    /// <summary>Reads everything but the id from a row of an item answer.</summary>
    internal void Read(HeldRow row)
    {
        ReadCounts(row);
        UpdateDttm = row.UpdatedAt;
        SortUnixTimeCnt = ReadSortKey(row);
    }

    private protected abstract void ReadCounts(HeldRow row);

    private protected virtual long ReadSortKey(HeldRow row) => SortKeyOf(UpdateDttm);

    private protected static long SortKeyOf(string dttm) => dttm == ""
        ? throw new FormatException("A possession has no date.")
        : DateTime.SpecifyKind(DateText.Parse(dttm), DateTimeKind.Utc).ToFileTimeUtc();
}

/// <summary>A possession with a single count, which takes one slot while any is left.</summary>
public abstract class CountedHaveItem : BaseUserHaveItem
{
    public int NumValue { get; set; }

    internal override int Slots => NumValue > 0 ? 1 : 0;

    private protected override void ReadCounts(HeldRow row) => NumValue = (row as CountedRow)?.Num ?? 0;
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

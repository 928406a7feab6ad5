/*
 * Turns one row of prize chances into a line of the list, casting kind and rarity to the client's
 * enums and keeping the rate as text.
 */
using Wendra.Protocol.Gacha;

namespace Wendra.Game.Data.Gacha;

/// <summary>One line of a prize list.</summary>
public sealed class GachaPrizeInfo
{
    public ItemKind Kind { get; set; }
    public int Id { get; set; }
    public int Count { get; set; }
    public RarityKind Rarity { get; set; }
    public int Priority { get; set; }
    public string Rate { get; set; } = "";
    public string NewStartsAt { get; set; } = "";
    public string NewEndsAt { get; set; } = "";

    /// <summary>The position in the answer, from 0.</summary>
    public int No { get; set; }

    public int HaveCount { get; set; }

    /// <summary>
    /// The caller counts the rows and passes the position; a null start or end of the new period
    /// becomes an empty string.
    /// </summary>
    public static GachaPrizeInfo From(PrizeChance row, int no) => new()
    {
        Kind = (ItemKind)row.ItemKind,
        Id = row.ItemId,
        Count = row.ItemNum,
        Rarity = (RarityKind)row.Rarity,
        Priority = row.Priority,
        Rate = row.Rate,
        NewStartsAt = row.NewFrom ?? "",
        NewEndsAt = row.NewUntil ?? "",
        No = no,
        HaveCount = (int)row.HaveNum,
    };
}

/*
 * Holds one avatar contest, which From builds out of the server's row. Its times stay text, in
 * three pairs of start and end: the contest, its entry and its vote. From turns a null time into
 * an empty string, so code that parses one has to allow for empty text.
 */
using Wendra.Protocol.Contests;

namespace Wendra.Game.Data.Contests;

/// <summary>An avatar contest.</summary>
public sealed class AvaconInfo
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int RankingId { get; set; }

    /// <summary>The avatar part that an entrant must wear.</summary>
    public int EntryItemId { get; set; }

    /// <summary>The attribute points that an entrant needs.</summary>
    public int EntryAtr { get; set; }

    public string StDttm { get; set; } = "";
    public string EdDttm { get; set; } = "";
    public string EntryStDttm { get; set; } = "";
    public string EntryEdDttm { get; set; } = "";
    public string VoteStDttm { get; set; } = "";
    public string VoteEdDttm { get; set; } = "";
    public AvaconEntryUnitKind EntryUnit { get; set; }

    /// <summary>
    /// The entry unit is cast by number, so the enum's values have to match the server's; an
    /// undefined number is kept, not rejected.
    /// </summary>
    public static AvaconInfo From(AvatarContestRow row) => new()
    {
        Id = row.Id,
        Name = row.Name,
        RankingId = row.RankingId,
        EntryItemId = row.EntryItemId,
        EntryAtr = row.EntrySense,
        StDttm = row.Start ?? "",
        EdDttm = row.End ?? "",
        EntryStDttm = row.EntryStart ?? "",
        EntryEdDttm = row.EntryEnd ?? "",
        VoteStDttm = row.VoteStart ?? "",
        VoteEdDttm = row.VoteEnd ?? "",
        EntryUnit = (AvaconEntryUnitKind)row.EntryUnit,
    };
}

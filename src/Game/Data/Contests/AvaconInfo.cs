using Wendra.Protocol.Contests;

namespace Wendra.Game.Data.Contests;

/// <summary>An avatar contest.</summary>
public sealed class AvaconInfo
{
    public int Id;
    public string Name = "";
    public int RankingId;

    /// <summary>The avatar part that an entrant must wear.</summary>
    public int EntryItemId;

    /// <summary>The attribute points that an entrant needs.</summary>
    public int EntryAtr;

    public string StDttm = "";
    public string EdDttm = "";
    public string EntryStDttm = "";
    public string EntryEdDttm = "";
    public string VoteStDttm = "";
    public string VoteEdDttm = "";
    public AvaconEntryUnitKind EntryUnit;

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

namespace Wendra.Game.Data.Contests;

/// <summary>An avatar contest.</summary>
public sealed class AvaconInfo : IAnswerRecord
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

    public void Read(JsonObject row)
    {
        Id = row.Int("id");
        Name = row.Text("name");
        RankingId = row.Int("ranking_id");
        EntryItemId = row.Int("entry_item_id");
        EntryAtr = row.Int("entry_atr");
        StDttm = row.Text("st_dttm");
        EdDttm = row.Text("ed_dttm");
        EntryStDttm = row.Text("entry_st_dttm");
        EntryEdDttm = row.Text("entry_ed_dttm");
        VoteStDttm = row.Text("vote_st_dttm");
        VoteEdDttm = row.Text("vote_ed_dttm");
        EntryUnit = row.Enum<AvaconEntryUnitKind>("entry_unit");
    }
}

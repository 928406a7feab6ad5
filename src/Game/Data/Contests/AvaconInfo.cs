namespace Wendra.Game.Data.Contests;

/// <summary>An avatar contest.</summary>
public sealed class AvaconInfo : IAnswerRecord
{
    public int id;
    public string name = "";
    public int rankingId;

    /// <summary>The avatar part that an entrant must wear.</summary>
    public int entryItemId;

    /// <summary>The attribute points that an entrant needs.</summary>
    public int entryAtr;

    public string stDttm = "";
    public string edDttm = "";
    public string entryStDttm = "";
    public string entryEdDttm = "";
    public string voteStDttm = "";
    public string voteEdDttm = "";
    public AvaconEntryUnitKind entryUnit;

    public void Read(JsonObject row)
    {
        id = row.Int("id");
        name = row.Text("name");
        rankingId = row.Int("ranking_id");
        entryItemId = row.Int("entry_item_id");
        entryAtr = row.Int("entry_atr");
        stDttm = row.Text("st_dttm");
        edDttm = row.Text("ed_dttm");
        entryStDttm = row.Text("entry_st_dttm");
        entryEdDttm = row.Text("entry_ed_dttm");
        voteStDttm = row.Text("vote_st_dttm");
        voteEdDttm = row.Text("vote_ed_dttm");
        entryUnit = row.Enum<AvaconEntryUnitKind>("entry_unit");
    }
}

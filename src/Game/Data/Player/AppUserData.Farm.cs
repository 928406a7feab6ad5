namespace Wendra.Game.Data.Player;

// The farm on show: its answer, its bonuses and its land. Rates are in thousandths.
public sealed partial class AppUserData
{
    public List<UserField> m_field { get; } = [];

    /// <summary>Seconds after the farm answer at which a bird that is due settles on a ripe crop.</summary>
    public float m_scarecrowTime { get; set; }

    public int m_farmFieldLevel { get; set; }
    public int m_harvestUpRate { get; set; }
    public int m_eventHarvestUpRate { get; set; }
    public string m_eventHarvestUpExpiry { get; set; } = "";
    public int m_eventCostDownRate { get; set; }
    public string m_eventCostDownExpiry { get; set; } = "";
    public string m_divorceBonusExpiry { get; set; } = "";

    // The own farm's bonuses, kept for display while another farm is on show.
    public int m_MYharvestUpRate { get; private set; }
    public int m_MYeventHarvestUpRate { get; private set; }
    public string m_MYeventHarvestUpExpiry { get; private set; } = "";
    public int m_MYeventCostDownRate { get; private set; }
    public string m_MYeventCostDownExpiry { get; private set; } = "";
    public string m_MYdivorceBonusExpiry { get; private set; } = "";

    /// <summary>Reads an answer's "farm". A list that it leaves out stays; a value is reset.</summary>
    public void setFarmData(JsonObject search, FarmType farmType)
    {
        if (search.Section("farm") is { } farm)
        {
            ReadPlacements(m_field, farm["land"], UserField.Read);
            ReadPlacements(m_putCrop, farm["crop"], UserPutCrop.Read);
            ReadPlacements(m_putObject, farm["object"], UserPutObject.Read);
            ReadPlacements(m_put_animal, farm["animal"], UserPutAnimal.Read);
            ReadPlacements(m_put_cage, farm["cage"], UserPutCage.Read);
            m_scarecrowTime = farm.Int("scarecrow_time");
            m_farmFieldLevel = farm.Int("level");
            m_harvestUpRate = farm.Int("harvest_up_rate");
            m_eventHarvestUpRate = farm.Int("event_harvest_up_rate");
            m_eventHarvestUpExpiry = farm.Text("event_harvest_up_expiry", DateText.None);
            m_eventCostDownRate = farm.Int("event_cost_down_rate");
            m_eventCostDownExpiry = farm.Text("event_cost_down_expiry", DateText.None);
        }
        if (farmType == FarmType.Single)
            KeepOwnFarmBonuses();
    }

    /// <summary>The live cell, or one with id -1 when the farm has no such cell.</summary>
    public UserField getUserField(int fieldId) => m_field.At(fieldId) ?? new UserField { fieldId = MissingId };

    /// <summary>How many cells are plowed.</summary>
    public int getFarmFieldNum() => m_field.Count(field => field.state == FieldEnum.Arable);

    /// <summary>True while one more field may be plowed.</summary>
    public bool checkFarmFieldOver() => getFarmFieldNum() < m_user.farmMax;

    public bool checkFieldState(int fieldId, FieldEnum state) => m_field.At(fieldId)?.state == state;

    /// <summary>Changes a cell's state, provided that it has the expected one.</summary>
    public bool setFarmFieldState(int fieldId, FieldEnum baseState, FieldEnum afterState) =>
        checkFieldState(fieldId, baseState) && m_field.Change(fieldId, field => field.state = afterState);

    private void KeepOwnFarmBonuses()
    {
        m_MYharvestUpRate = m_harvestUpRate;
        m_MYeventHarvestUpRate = m_eventHarvestUpRate;
        m_MYeventHarvestUpExpiry = m_eventHarvestUpExpiry;
        m_MYeventCostDownRate = m_eventCostDownRate;
        m_MYeventCostDownExpiry = m_eventCostDownExpiry;
    }

    /// <summary>The server sends placements as a list, or as an object keyed by field id.</summary>
    private static void ReadPlacements<T>(List<T> list, JsonNode? rows, Func<JsonObject, T> read)
    {
        if (rows is not null)
            list.Refill(rows.Rows().Select(read));
    }
}

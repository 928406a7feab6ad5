using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player;

// The farm on show: its answer, its bonuses and its land. Rates are in thousandths.
public sealed partial class AppUserData
{
    public List<UserField> Field { get; } = [];

    /// <summary>Seconds after the farm answer at which a bird that is due settles on a ripe crop.</summary>
    public float ScarecrowTime { get; set; }

    public int FarmFieldLevel { get; set; }
    public int HarvestUpRate { get; set; }
    public int EventHarvestUpRate { get; set; }
    public string EventHarvestUpExpiry { get; set; } = "";
    public int EventCostDownRate { get; set; }
    public string EventCostDownExpiry { get; set; } = "";
    public string DivorceBonusExpiry { get; set; } = "";

    // The own farm's bonuses, kept for display while another farm is on show.
    public int MYharvestUpRate { get; private set; }
    public int MYeventHarvestUpRate { get; private set; }
    public string MYeventHarvestUpExpiry { get; private set; } = "";
    public int MYeventCostDownRate { get; private set; }
    public string MYeventCostDownExpiry { get; private set; } = "";
    public string MYdivorceBonusExpiry { get; private set; } = "";

    /// <summary>Reads an answer's "farm". A list that it leaves out stays; a value is reset.</summary>
    public void SetFarmData(FarmSection? farm, FarmType farmType)
    {
        if (farm is not null)
        {
            ReadPlacements(Field, farm.Lands, UserField.From);
            ReadPlacements(PutCrop, farm.Crops, UserPutCrop.From);
            ReadPlacements(PutObject, farm.Objects, UserPutObject.From);
            ReadPlacements(PutAnimal, farm.Animals, UserPutAnimal.From);
            ReadPlacements(PutCage, farm.Pens, UserPutCage.From);
            // The server names no birds and no event bonuses: a farm answer clears whatever stood before.
            ScarecrowTime = 0;
            FarmFieldLevel = farm.Level;
            HarvestUpRate = farm.HarvestUpRate;
            EventHarvestUpRate = 0;
            EventHarvestUpExpiry = DateText.None;
            EventCostDownRate = 0;
            EventCostDownExpiry = DateText.None;
        }
        if (farmType == FarmType.Single)
            KeepOwnFarmBonuses();
    }

    /// <summary>The live cell, or one with id -1 when the farm has no such cell.</summary>
    public UserField GetUserField(int fieldId) => Field.At(fieldId) ?? new UserField { FieldId = MissingId };

    /// <summary>How many cells are plowed.</summary>
    public int GetFarmFieldNum() => Field.Count(field => field.State == FieldState.Arable);

    /// <summary>True while one more field may be plowed.</summary>
    public bool CheckFarmFieldOver() => GetFarmFieldNum() < User.FarmMax;

    public bool CheckFieldState(int fieldId, FieldState state) => Field.At(fieldId)?.State == state;

    /// <summary>Changes a cell's state, provided that it has the expected one.</summary>
    public bool SetFarmFieldState(int fieldId, FieldState baseState, FieldState afterState) =>
        CheckFieldState(fieldId, baseState) && Field.Change(fieldId, field => field.State = afterState);

    private void KeepOwnFarmBonuses()
    {
        MYharvestUpRate = HarvestUpRate;
        MYeventHarvestUpRate = EventHarvestUpRate;
        MYeventHarvestUpExpiry = EventHarvestUpExpiry;
        MYeventCostDownRate = EventCostDownRate;
        MYeventCostDownExpiry = EventCostDownExpiry;
    }

    private static void ReadPlacements<TRow, T>(List<T> list, IReadOnlyList<TRow>? rows, Func<TRow, T> read)
    {
        if (rows is not null)
            list.Refill(rows.Select(read));
    }
}

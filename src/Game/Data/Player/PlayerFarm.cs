namespace Wendra.Game.Data.Player;

/// <summary>
/// The farm on show: its land, what stands on it, its bonuses and what its actions cost in HP, with the actions
/// applied that the server has not confirmed yet. The lists always describe the farm that was loaded last, whoever
/// owns it. Rates are in thousandths.
/// </summary>
public sealed class PlayerFarm(UserStatus user)
{
    private const int MissingId = -1;
    private const int MinimumApCost = GameLimits.FarmActOwnMinAp;

    private readonly List<UserEscapeAnimal> _escapeAnimal = [];
    private bool _escapeCageReverse;

    public List<UserField> Field { get; } = [];
    public List<UserPutCrop> PutCrop { get; } = [];
    public List<UserPutObject> PutObject { get; } = [];
    public List<UserPutAnimal> PutAnimal { get; } = [];
    public List<UserPutCage> PutCage { get; } = [];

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
    public int OwnHarvestUpRate { get; private set; }
    public int OwnEventHarvestUpRate { get; private set; }
    public string OwnEventHarvestUpExpiry { get; private set; } = "";
    public int OwnEventCostDownRate { get; private set; }
    public string OwnEventCostDownExpiry { get; private set; } = "";
    public string OwnDivorceBonusExpiry { get; private set; } = "";

    /// <summary>Keeps the bonuses of the farm on show as the own farm's.</summary>
    public void KeepOwnFarmBonuses()
    {
        OwnHarvestUpRate = HarvestUpRate;
        OwnEventHarvestUpRate = EventHarvestUpRate;
        OwnEventHarvestUpExpiry = EventHarvestUpExpiry;
        OwnEventCostDownRate = EventCostDownRate;
        OwnEventCostDownExpiry = EventCostDownExpiry;
    }

    /// <summary>The server grants no divorce bonus: a farm answer ends any that stood before.</summary>
    public void ClearDivorceBonus() => DivorceBonusExpiry = OwnDivorceBonusExpiry = "";

    /// <summary>The live cell, or one with id -1 when the farm has no such cell.</summary>
    public UserField GetUserField(int fieldId) => Field.At(fieldId) ?? new UserField { FieldId = MissingId };

    /// <summary>How many cells are plowed.</summary>
    public int PlowedCount => Field.Count(cell => cell.State == FieldState.Arable);

    /// <summary>True while one more field may be plowed.</summary>
    public bool CanPlowMore() => PlowedCount < user.FarmMax;

    public bool IsFieldIn(int fieldId, FieldState state) => Field.At(fieldId)?.State == state;

    /// <summary>Changes a cell's state, provided that it has the expected one.</summary>
    public bool SetFarmFieldState(int fieldId, FieldState baseState, FieldState afterState) =>
        IsFieldIn(fieldId, baseState) && Field.Change(fieldId, field => field.State = afterState);

    public bool HasCropOn(int fieldId) => PutCrop.At(fieldId) is not null;

    /// <summary>Whether the crop has reached that share of its growth, so many seconds after the answer.</summary>
    public bool CheckCropGrowth(int fieldId, float growthPar, int elapsedTime) =>
        PutCrop.At(fieldId) is { } crop && (elapsedTime + crop.Growth) / crop.MaxGrowth >= growthPar;

    /// <summary>The live object anchored on that cell, or an all-zero record.</summary>
    public UserPutObject GetPutObjectFieldId(int fieldId) => PutObject.At(fieldId) ?? new UserPutObject();

    public bool HasObjectOn(int fieldId) => PutObject.At(fieldId) is not null;

    public UserPutAnimal? GetPutAnimalFieldId(int fieldId) => PutAnimal.At(fieldId);

    public bool HasAnimalOn(int fieldId) => PutAnimal.At(fieldId) is not null;

    public bool SetPutAnimalLoveFieldId(int fieldId) =>
        PutAnimal.Change(fieldId, animal => animal.Love = FarmLayout.MaxLoveTime);

    public bool SetPutAnimalFoodFieldId(int fieldId) =>
        PutAnimal.Change(fieldId, animal => animal.Food = FarmLayout.FoodTime);

    public UserPutAnimal AddPutAnimal(UserPutAnimal animal)
    {
        PutAnimal.Add(animal);
        return animal;
    }

    /// <summary>Moves an animal to a free cell; null when that is taken or there is no animal to move.</summary>
    public UserPutAnimal? MovePutAnimal(int sourceFieldId, int destinationFieldId, int cageFieldId)
    {
        if (HasAnimalOn(destinationFieldId))
            return null;
        var animal = PutAnimal.FindLast(candidate => candidate.FieldId == sourceFieldId);
        if (animal is not null)
            (animal.FieldId, animal.CageFieldId) = (destinationFieldId, cageFieldId);
        return animal;
    }

    public bool HasCageOn(int fieldId) => PutCage.At(fieldId) is not null;

    public bool HasAnimalInCage(int cageFieldId) => PutAnimal.Exists(animal => animal.CageFieldId == cageFieldId);

    public UserPutCage AddPutCage(UserPutCage cage)
    {
        PutCage.Add(cage);
        return cage;
    }

    public bool RemovePutCage(int fieldId) =>
        PutCage.FindLast(cage => cage.FieldId == fieldId) is { } found && PutCage.Remove(found);

    public bool HasLiftedAnimals => _escapeAnimal.Count > 0;

    /// <summary>Lifts the animals out of a pen that is about to be moved or turned.</summary>
    public void EscapePutAnimal(int cageFieldId, bool cageReverse)
    {
        var anchor = GameData.Masters.GetMasterField(GameData.Navigation.SelectFarmType, cageFieldId);
        _escapeAnimal.Clear();
        foreach (var animal in PutAnimal.Where(animal => animal.CageFieldId == cageFieldId).Reverse())
        {
            var cell = GameData.Masters.GetMasterField(GameData.Navigation.SelectFarmType, animal.FieldId);
            _escapeAnimal.Add(new UserEscapeAnimal(animal.Clone(), cell.X - anchor.X, cell.Y - anchor.Y));
        }
        PutAnimal.RemoveAll(animal => animal.CageFieldId == cageFieldId);
        _escapeCageReverse = cageReverse;
    }

    /// <summary>Puts the lifted animals back into the pen at its new place, but for any off the farm.</summary>
    public void ReturnEscapeAnimal(int cageFieldId, bool cageReverse)
    {
        var anchor = GameData.Masters.GetMasterField(GameData.Navigation.SelectFarmType, cageFieldId);
        foreach (var (animal, x, y) in _escapeAnimal)
        {
            // A turn mirrors the pen across its diagonal.
            var (dx, dy) = cageReverse == _escapeCageReverse ? (x, y) : (y, x);
            var cell = GameData.CurrentFarmFields.Find(field => field.X == anchor.X + dx && field.Y == anchor.Y + dy);
            if (cell is null)
                continue;
            (animal.FieldId, animal.CageFieldId) = (cell.Id, cageFieldId);
            PutAnimal.Add(animal);
        }
        _escapeAnimal.Clear();
    }

    /// <summary>Puts the animals of a snapshot back.</summary>
    public void StorePutAnimal(List<UserPutAnimal> list)
    {
        PutAnimal.CopyFrom(list);
        // Lifted animals are back in their pen now; keeping them would copy them into the next pen that moves.
        _escapeAnimal.Clear();
    }

    /// <summary>One action's cost now: the base cost after snow, the farm's percentage and the event.</summary>
    public int GetApCost(int subAp, Weather kind, int percent)
    {
        int cost = kind == Weather.Snow ? (int)(subAp * ServerRules.FarmSnowAddAp) : subAp;
        return Math.Max(MinimumApCost, WithEventReduction(cost * percent / 100));
    }

    /// <summary>Whether the player can pay for the action; it may take the last point.</summary>
    public bool HasApFor(int subAp, Weather kind, int percent) => user.Ap >= GetApCost(subAp, kind, percent);

    /// <summary>Pays for the action; false, with nothing paid, when HP is too low.</summary>
    public bool SubAP(int subAp, Weather kind, int percent)
    {
        if (!HasApFor(subAp, kind, percent))
            return false;
        user.Ap -= GetApCost(subAp, kind, percent);
        return true;
    }

    /// <summary>The cost less the event's reduction, while that runs.</summary>
    private int WithEventReduction(int cost)
    {
        if (EventCostDownExpiry == "" || ServerClock.Now >= DateText.Parse(EventCostDownExpiry))
            return cost;
        int reduced = cost - cost * EventCostDownRate / 1000;
        DebugLog.Info($"eventCostDownExpiry : {EventCostDownExpiry} / ({cost}) -- ({reduced})");
        return reduced;
    }
}

namespace Wendra.Game.Data.Player;

// Pens owned and placed, and carrying their animals along when they move.
public sealed partial class AppUserData
{
    private readonly List<UserEscapeAnimal> _escapeAnimal = [];
    private bool _escapeCageReverse;

    public List<UserHaveCage> HaveCage { get; } = [];
    public List<UserPutCage> PutCage { get; } = [];

    /// <summary>Warehouse slots taken.</summary>
    public int GetHaveCageNum() => HaveCage.Slots();

    public int GetHaveCageNum(int id) => HaveCage.CountOf(id);

    public bool CheckCageActionNeedStr(int cageId) => User.Str >= GameData.Masters.GetMasterCageData(cageId).NeedStr;

    public bool SubHaveCage(int cageId, int subNum) => HaveCage.Take(cageId, subNum);

    public bool AddHaveCage(int cageId, int addNum) =>
        HaveCage.Put(cageId, addNum, inMaster: GameData.Masters.GetMasterCageData(cageId).Id != MissingId);

    /// <summary>Whether the warehouse can take a placed pen back.</summary>
    public bool CheckRemoveCageWarehouse(int cageId) => HaveCage.HasRoomFor(cageId, User.CageCap);

    public bool CheckPutCageFieldId(int fieldId) => PutCage.At(fieldId) is not null;

    public bool CheckAnimalInCage(int cageFieldId) => PutAnimal.Exists(animal => animal.CageFieldId == cageFieldId);

    /// <summary>True when the pen is empty and so may be taken away.</summary>
    public bool CheckRemoveCageAnimal(int cageFieldId) => !CheckAnimalInCage(cageFieldId);

    public UserPutCage AddPutCage(UserPutCage cage)
    {
        PutCage.Add(cage);
        return cage;
    }

    public bool RemovePutCage(int fieldId) =>
        PutCage.FindLast(cage => cage.FieldId == fieldId) is { } found && PutCage.Remove(found);

    public bool IsEscapeAnimal() => _escapeAnimal.Count > 0;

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
            var cell = GameData.GetNowFarm().Find(field => field.X == anchor.X + dx && field.Y == anchor.Y + dy);
            if (cell is null)
                continue;
            (animal.FieldId, animal.CageFieldId) = (cell.Id, cageFieldId);
            PutAnimal.Add(animal);
        }
        _escapeAnimal.Clear();
    }
}

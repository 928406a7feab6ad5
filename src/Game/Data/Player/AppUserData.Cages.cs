namespace Wendra.Game.Data.Player;

// Pens owned and placed, and carrying their animals along when they move.
public sealed partial class AppUserData
{
    private readonly List<UserEscapeAnimal> m_escape_animal = [];
    private bool m_escape_cage_reverse;

    public List<UserHaveCage> m_have_cage { get; } = [];
    public List<UserPutCage> m_put_cage { get; } = [];

    /// <summary>Warehouse slots taken.</summary>
    public int GetHaveCageNum() => m_have_cage.Slots();

    public int GetHaveCageNum(int id) => m_have_cage.CountOf(id);

    public bool CheckCageActionNeedStr(int cageId) => m_user.str >= GameData.GetMasterCageData(cageId).needStr;

    public bool SubHaveCage(int cageId, int subNum) => m_have_cage.Take(cageId, subNum);

    public bool AddHaveCage(int cageId, int addNum) =>
        m_have_cage.Put(cageId, addNum, inMaster: GameData.GetMasterCageData(cageId).id != MissingId);

    /// <summary>Whether the warehouse can take a placed pen back.</summary>
    public bool CheckRemoveCageWarehouse(int cageId) => m_have_cage.HasRoomFor(cageId, m_user.cageCap);

    public bool CheckPutCage_FieldId(int fieldId) => m_put_cage.At(fieldId) is not null;

    public bool CheckAnimalInCage(int cageFieldId) => m_put_animal.Exists(animal => animal.cageFieldId == cageFieldId);

    /// <summary>True when the pen is empty and so may be taken away.</summary>
    public bool CheckRemoveCageAnimal(int cageFieldId) => !CheckAnimalInCage(cageFieldId);

    public UserPutCage AddPutCage(UserPutCage cage)
    {
        m_put_cage.Add(cage);
        return cage;
    }

    public bool RemovePutCage(int fieldId) =>
        m_put_cage.FindLast(cage => cage.fieldId == fieldId) is { } found && m_put_cage.Remove(found);

    public bool IsEscapeAnimal() => m_escape_animal.Count > 0;

    /// <summary>Lifts the animals out of a pen that is about to be moved or turned.</summary>
    public void EscapePutAnimal(int cageFieldId, bool cageReverse)
    {
        var anchor = GameData.GetMasterField(GameData.m_selectFarmType, cageFieldId);
        m_escape_animal.Clear();
        foreach (var animal in m_put_animal.Where(animal => animal.cageFieldId == cageFieldId).Reverse())
        {
            var cell = GameData.GetMasterField(GameData.m_selectFarmType, animal.fieldId);
            m_escape_animal.Add(new UserEscapeAnimal(animal.clone(), cell.x - anchor.x, cell.y - anchor.y));
        }
        m_put_animal.RemoveAll(animal => animal.cageFieldId == cageFieldId);
        m_escape_cage_reverse = cageReverse;
    }

    /// <summary>Puts the lifted animals back into the pen at its new place, but for any off the farm.</summary>
    public void ReturnEscapeAnimal(int cageFieldId, bool cageReverse)
    {
        var anchor = GameData.GetMasterField(GameData.m_selectFarmType, cageFieldId);
        foreach (var (animal, x, y) in m_escape_animal)
        {
            // A turn mirrors the pen across its diagonal.
            var (dx, dy) = cageReverse == m_escape_cage_reverse ? (x, y) : (y, x);
            var cell = GameData.getNowFarm().Find(field => field.x == anchor.x + dx && field.y == anchor.y + dy);
            if (cell is null)
                continue;
            (animal.fieldId, animal.cageFieldId) = (cell.id, cageFieldId);
            m_put_animal.Add(animal);
        }
        m_escape_animal.Clear();
    }
}

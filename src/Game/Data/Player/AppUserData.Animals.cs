namespace Wendra.Game.Data.Player;

// Animals owned and placed, and their products.
public sealed partial class AppUserData
{
    public List<UserHaveAnimal> HaveAnimal { get; } = [];
    public List<UserHaveProduct> HaveProduct { get; } = [];
    public List<UserPutAnimal> PutAnimal { get; } = [];

    /// <summary>Warehouse slots taken.</summary>
    public int GetHaveAnimalNum() => HaveAnimal.Slots();

    public int GetHaveAnimalNum(int id) => HaveAnimal.CountOf(id);

    public bool CheckAnimalActionNeedStr(int animalId) =>
        User.Str >= GameData.Masters.GetMasterAnimalData(animalId).NeedStr;

    public bool SubHaveAnimal(int animalId, int subNum) => HaveAnimal.Take(animalId, subNum);

    /// <summary>The live record, or one with id 0 when the product is not owned.</summary>
    public UserHaveProduct GetHaveProduct(int id) => HaveProduct.Owned(id, missingId: 0);

    /// <summary>Warehouse slots taken: one for each rank of each product in stock.</summary>
    public int GetHaveProductNum() => HaveProduct.Slots();

    /// <summary>The counts of rank B, A and S.</summary>
    public int[] GetProductNum(int id) => GetHaveProduct(id).Counts;

    public UserPutAnimal? GetPutAnimalFieldId(int fieldId) => PutAnimal.At(fieldId);

    public bool CheckPutAnimalFieldId(int fieldId) => PutAnimal.At(fieldId) is not null;

    public bool SetPutAnimalLoveFieldId(int fieldId) =>
        PutAnimal.Change(fieldId, animal => animal.Love = AppDefine.MaxLoveTime);

    public bool SetPutAnimalFoodFieldId(int fieldId) =>
        PutAnimal.Change(fieldId, animal => animal.Food = AppDefine.TmpFoodTime);

    public UserPutAnimal AddPutAnimal(UserPutAnimal animal)
    {
        PutAnimal.Add(animal);
        return animal;
    }

    /// <summary>Moves an animal to a free cell; null when that is taken or there is no animal to move.</summary>
    public UserPutAnimal? MovePutAnimal(int sourceFieldId, int destinationFieldId, int cageFieldId)
    {
        if (CheckPutAnimalFieldId(destinationFieldId))
            return null;
        var animal = PutAnimal.FindLast(candidate => candidate.FieldId == sourceFieldId);
        if (animal is not null)
            (animal.FieldId, animal.CageFieldId) = (destinationFieldId, cageFieldId);
        return animal;
    }
}

namespace Wendra.Game.Data.Player;

// Animals owned and placed, and their products.
public sealed partial class AppUserData
{
    public List<UserHaveAnimal> m_have_animal { get; } = [];
    public List<UserHaveProduct> m_have_product { get; } = [];
    public List<UserPutAnimal> m_put_animal { get; } = [];

    /// <summary>Warehouse slots taken.</summary>
    public int GetHaveAnimalNum() => m_have_animal.Slots();

    public int GetHaveAnimalNum(int id) => m_have_animal.CountOf(id);

    public bool CheckAnimalActionNeedStr(int animalId) => m_user.str >= GameData.GetMasterAnimalData(animalId).needStr;

    public bool SubHaveAnimal(int animalId, int subNum) => m_have_animal.Take(animalId, subNum);

    /// <summary>The live record, or one with id 0 when the product is not owned.</summary>
    public UserHaveProduct GetHaveProduct(int id) => m_have_product.Owned(id, missingId: 0);

    /// <summary>Warehouse slots taken: one for each rank of each product in stock.</summary>
    public int GetHaveProductNum() => m_have_product.Slots();

    /// <summary>The counts of rank B, A and S.</summary>
    public int[] GetProductNum(int id) => GetHaveProduct(id).Counts;

    public UserPutAnimal? GetPutAnimal_FieldId(int fieldId) => m_put_animal.At(fieldId);

    public bool CheckPutAnimal_FieldId(int fieldId) => m_put_animal.At(fieldId) is not null;

    public bool SetPutAnimalLove_FieldId(int fieldId) =>
        m_put_animal.Change(fieldId, animal => animal.love = AppDefine.MAX_LOVE_TIME);

    public bool SetPutAnimalFood_FieldId(int fieldId) =>
        m_put_animal.Change(fieldId, animal => animal.food = AppDefine.TMP_FOOD_TIME);

    public UserPutAnimal AddPutAnimal(UserPutAnimal animal)
    {
        m_put_animal.Add(animal);
        return animal;
    }

    /// <summary>Moves an animal to a free cell; null when that is taken or there is no animal to move.</summary>
    public UserPutAnimal? MovePutAnimal(int sourceFieldId, int destinationFieldId, int cageFieldId)
    {
        if (CheckPutAnimal_FieldId(destinationFieldId))
            return null;
        var animal = m_put_animal.FindLast(candidate => candidate.fieldId == sourceFieldId);
        if (animal is not null)
            (animal.fieldId, animal.cageFieldId) = (destinationFieldId, cageFieldId);
        return animal;
    }
}

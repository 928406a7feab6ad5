using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Placing;

/// <summary>
/// What a placement action keeps besides the player's lists: the thing that does not fit, and who has moved where.
/// </summary>
public sealed class Rearrangement
{
    /// <summary>The lists as the farm was last built from them.</summary>
    private FarmSnapshot? confirmed;

    /// <summary>The base cell of the object or pen that stands where it does not fit.</summary>
    private int? m_errorFieldId;
    private List<Transfer>? m_cageTransList;
    private List<Transfer>? m_animalTransList;

    /// <summary>The cell of the object, pen or animal that is being moved, if any.</summary>
    public int baseTargetFieldId { get; set; } = FarmCollider.NoField;

    public bool IsCageTransAction => m_cageTransList is not null;
    public bool IsAnimalTransAction => m_animalTransList is not null;

    /// <summary>Takes the lists as they stand for what the server has.</summary>
    public void Confirm() => confirmed = new FarmSnapshot(UserData);

    /// <summary>Forgets what the last action followed.</summary>
    public void Begin() => (m_errorFieldId, m_cageTransList, m_animalTransList) = (null, null, null);

    /// <summary>What a placement or move action has changed; null for an action that marks cells.</summary>
    public Dictionary<string, object>? Changes(FarmObject.ClassId actionClass, int actionNo) => actionClass switch
    {
        FarmObject.ClassId.OBJECT => PlacementEdit.OfObjects(confirmed?.Objects ?? [], UserData.m_putObject),
        FarmObject.ClassId.CAGE =>
            PlacementEdit.OfPens(confirmed?.Cages ?? [], UserData.m_put_cage, m_cageTransList ?? []),
        FarmObject.ClassId.ANIMAL when (Animal.ActionNo)actionNo is Animal.ActionNo.MOVE or Animal.ActionNo.REVERSE =>
            PlacementEdit.OfAnimals(m_animalTransList ?? []),
        _ => null,
    };

    public void SetTargetPutErrorInfo(int fieldId) => m_errorFieldId = fieldId;

    public void ClearTargetPutErrorInfo() => m_errorFieldId = null;

    public bool IsTargetPutError() => m_errorFieldId is not null;

    /// <summary>Whether something other than the given object or pen stands where it does not fit.</summary>
    public bool CheckTargetPutErrorInfo(int fieldId) => m_errorFieldId is { } error && error != fieldId;

    public int GetTargetPutErrorFieldId() => m_errorFieldId ?? FarmCollider.NoField;

    /// <summary>Starts following the pens that hold animals; the server must hear where those go.</summary>
    public void CageTransAction() => m_cageTransList =
    [
        .. UserData.m_put_cage
            .Where(pen => UserData.CheckAnimalInCage(pen.fieldId))
            .Select(pen => new Transfer(pen.fieldId, pen.ReversalFlag)),
    ];

    public void CageMoveAction(int _sfieldId, int _dfieldId) => Transfer.Move(m_cageTransList, _sfieldId, _dfieldId);

    public void CageReversalAction(int _fieldId, bool _revFlag) => Transfer.Turn(m_cageTransList, _fieldId, _revFlag);

    /// <summary>Starts following the animals.</summary>
    public void AnimalTransAction() => m_animalTransList =
        UserData.m_put_animal.ConvertAll(animal => new Transfer(animal.fieldId, animal.ReversalFlag));

    public void AnimalMoveAction(int _sfieldId, int _dfieldId) =>
        Transfer.Move(m_animalTransList, _sfieldId, _dfieldId);

    public void AnimalReversalAction(int _fieldId, bool _revFlag) =>
        Transfer.Turn(m_animalTransList, _fieldId, _revFlag);
}

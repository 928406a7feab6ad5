using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Placing;

/// <summary>
/// What a placement action keeps besides the player's lists: the thing that does not fit, and who has moved where.
/// </summary>
public sealed class Rearrangement
{
    /// <summary>The lists as the farm was last built from them.</summary>
    private FarmSnapshot? _confirmed;

    /// <summary>The base cell of the object or pen that stands where it does not fit.</summary>
    private int? _errorFieldId;
    private List<Transfer>? _cageTransList;
    private List<Transfer>? _animalTransList;

    /// <summary>The cell of the object, pen or animal that is being moved, if any.</summary>
    public int BaseTargetFieldId { get; set; } = FarmCollider.NoField;

    public bool IsCageTransAction => _cageTransList is not null;
    public bool IsAnimalTransAction => _animalTransList is not null;

    /// <summary>Takes the lists as they stand for what the server has.</summary>
    public void Confirm() => _confirmed = new FarmSnapshot(UserData);

    /// <summary>Forgets what the last action followed.</summary>
    public void Begin() => (_errorFieldId, _cageTransList, _animalTransList) = (null, null, null);

    /// <summary>What a placement or move action has changed; null for an action that marks cells.</summary>
    public PlacementChanges? Changes(FarmObject.ClassId actionClass, int actionNo) => actionClass switch
    {
        FarmObject.ClassId.Object => PlacementEdit.OfObjects(_confirmed?.Objects ?? [], UserData.Farm.PutObject),
        FarmObject.ClassId.Cage =>
            PlacementEdit.OfPens(_confirmed?.Cages ?? [], UserData.Farm.PutCage, _cageTransList ?? []),
        FarmObject.ClassId.Animal when (Animal.ActionNo)actionNo is Animal.ActionNo.Move or Animal.ActionNo.Reverse =>
            PlacementEdit.OfAnimals(_animalTransList ?? []),
        _ => null,
    };

    public void SetTargetPutErrorInfo(int fieldId) => _errorFieldId = fieldId;

    public void ClearTargetPutErrorInfo() => _errorFieldId = null;

    public bool HasError => _errorFieldId is not null;

    /// <summary>Whether something other than the given object or pen stands where it does not fit.</summary>
    public bool CheckTargetPutErrorInfo(int fieldId) => _errorFieldId is { } error && error != fieldId;

    public int ErrorFieldId => _errorFieldId ?? FarmCollider.NoField;

    /// <summary>Starts following the pens that hold animals; the server must hear where those go.</summary>
    public void CageTransAction() => _cageTransList =
    [
        .. UserData.Farm.PutCage
            .Where(pen => UserData.Farm.HasAnimalInCage(pen.FieldId))
            .Select(pen => new Transfer(pen.FieldId, pen.IsReversed)),
    ];

    public void CageMoveAction(int sfieldId, int dfieldId) => Transfer.Move(_cageTransList, sfieldId, dfieldId);

    public void CageReversalAction(int fieldId, bool reversed) => Transfer.Turn(_cageTransList, fieldId, reversed);

    /// <summary>Starts following the animals.</summary>
    public void AnimalTransAction() => _animalTransList =
        UserData.Farm.PutAnimal.ConvertAll(animal => new Transfer(animal.FieldId, animal.IsReversed));

    public void AnimalMoveAction(int sfieldId, int dfieldId) =>
        Transfer.Move(_animalTransList, sfieldId, dfieldId);

    public void AnimalReversalAction(int fieldId, bool reversed) =>
        Transfer.Turn(_animalTransList, fieldId, reversed);
}

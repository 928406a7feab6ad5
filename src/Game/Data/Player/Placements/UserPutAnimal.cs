namespace Wendra.Game.Data.Player.Placements;

/// <summary>An animal in a pen. Its times are seconds left, counted from the farm answer.</summary>
public sealed class UserPutAnimal : Placement
{
    /// <summary>The anchor cell of its pen.</summary>
    public int CageFieldId { get; set; }

    public int AnimalId { get; set; }
    public bool ReversalFlag { get; set; }

    /// <summary>Until it grows up or its product is ready.</summary>
    public float Growth { get; set; }

    /// <summary>Until it is hungry.</summary>
    public float Food { get; set; }

    /// <summary>Until the last petting has worn off.</summary>
    public float Love { get; set; }

    /// <summary>How many products it still gives.</summary>
    public int Repeat { get; set; }

    /// <summary>An item has fixed the rank of its product.</summary>
    public bool IsFixItem { get; set; }

    /// <summary>Its next yield is a young animal.</summary>
    public bool IsBaby { get; set; }

    internal static UserPutAnimal Read(JsonObject row) => new()
    {
        FieldId = row.Int("field_id"),
        CageFieldId = row.Int("cage_field_id"),
        AnimalId = row.Int("animal_id"),
        ReversalFlag = row.Flag("reverse"),
        Growth = row.Float("growth"),
        Food = row.Float("food"),
        Love = row.Float("love"),
        Repeat = row.Int("repeat"),
        IsFixItem = row.Bool("is_fix_item"),
        IsBaby = row.Bool("is_baby"),
    };
}

/// <summary>An animal lifted out of a pen that is being moved, with its cell's offset from the pen's anchor.</summary>
public sealed record UserEscapeAnimal(UserPutAnimal Animal, int X, int Y);

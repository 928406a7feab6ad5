namespace Wendra.Game.Data.Player.Placements;

/// <summary>An animal in a pen. Its times are seconds left, counted from the farm answer.</summary>
public sealed class UserPutAnimal : Placement
{
    /// <summary>The anchor cell of its pen.</summary>
    public int cageFieldId { get; set; }

    public int animalId { get; set; }
    public bool ReversalFlag { get; set; }

    /// <summary>Until it grows up or its product is ready.</summary>
    public float growth { get; set; }

    /// <summary>Until it is hungry.</summary>
    public float food { get; set; }

    /// <summary>Until the last petting has worn off.</summary>
    public float love { get; set; }

    /// <summary>How many products it still gives.</summary>
    public int repeat { get; set; }

    /// <summary>An item has fixed the rank of its product.</summary>
    public bool is_fix_item { get; set; }

    /// <summary>Its next yield is a young animal.</summary>
    public bool is_baby { get; set; }

    internal static UserPutAnimal Read(JsonObject row) => new()
    {
        fieldId = row.Int("field_id"),
        cageFieldId = row.Int("cage_field_id"),
        animalId = row.Int("animal_id"),
        ReversalFlag = row.Flag("reverse"),
        growth = row.Float("growth"),
        food = row.Float("food"),
        love = row.Float("love"),
        repeat = row.Int("repeat"),
        is_fix_item = row.Bool("is_fix_item"),
        is_baby = row.Bool("is_baby"),
    };
}

/// <summary>An animal lifted out of a pen that is being moved, with its cell's offset from the pen's anchor.</summary>
public sealed record UserEscapeAnimal(UserPutAnimal Animal, int x, int y);

using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player.Placements;

/// <summary>An animal in a pen. Its times are seconds left, counted from the farm answer.</summary>
public sealed class UserPutAnimal : Placement
{
    /// <summary>The anchor cell of its pen.</summary>
    public int CageFieldId { get; set; }

    public int AnimalId { get; set; }
    public bool IsReversed { get; set; }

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

    internal static UserPutAnimal From(FarmAnimal animal) => new()
    {
        FieldId = animal.FieldId,
        CageFieldId = animal.PenFieldId ?? 0,
        AnimalId = animal.AnimalId,
        IsReversed = animal.Reversed,
        Growth = animal.Growth,
        Food = animal.Food,
        Love = animal.Love,
        Repeat = animal.Repeat,
        IsFixItem = animal.RankFixed,
        IsBaby = animal.BearsYoung,
    };
}

/// <summary>An animal lifted out of a pen that is being moved, with its cell's offset from the pen's anchor.</summary>
public sealed record UserEscapeAnimal(UserPutAnimal Animal, int X, int Y);

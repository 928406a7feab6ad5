namespace Wendra.Game.Farm.Tutorial;

/// <summary>The cells of the player's own farm on which the tutorial is played.</summary>
public static class TutorialCells
{
    /// <summary>The pen's base cell.</summary>
    public const int Pen = 396;

    /// <summary>The cell that the view starts on.</summary>
    public const int Middle = 448;

    /// <summary>The line that is plowed, sown and harvested.</summary>
    public static readonly IReadOnlyList<int> Fields = [395, 420, 445, 470];

    /// <summary>The cells whose fields count towards a step: the line, and the row that it starts from.</summary>
    public static readonly IReadOnlyList<int> FieldArea = [370, 371, 372, 373, 374, 395, 420, 445, 470];

    /// <summary>How many fields a step of plowing or sowing asks for.</summary>
    public const int FieldsAsked = 4;

    /// <summary>The inside of the pen.</summary>
    public static readonly IReadOnlyList<int> Pasture = [422, 423, 447, 448];

    /// <summary>Where the first animal stands; the pasture's first cell while there is none.</summary>
    public static int AnimalFieldId =>
        Pasture.FirstOrDefault(UserData.Farm.HasAnimalOn, Pasture[0]);

    public static bool IsPlowed(int fieldId) => UserData.Farm.IsFieldIn(fieldId, FieldState.Arable);

    public static bool IsSown(int fieldId) => UserData.Farm.HasCropOn(fieldId);

    /// <summary>The cell on which a step begins, if it is played on the farm, and those that it lights up.</summary>
    public static StepCells Of(TutorialQuestKind step) => step switch
    {
        TutorialQuestKind.Plow => new(FieldThat(cell => !IsPlowed(cell)), Fields.Where(cell => !IsPlowed(cell))),
        TutorialQuestKind.Plant => new(FieldThat(cell => !IsSown(cell)), []),
        TutorialQuestKind.Harvest => new(FieldThat(IsSown), []),
        TutorialQuestKind.Cage => new(Pasture[0], [Pasture[0]]),
        TutorialQuestKind.Graze => new(Pasture[0], Pasture),
        TutorialQuestKind.Food or TutorialQuestKind.Product => new(AnimalFieldId, []),
        _ => new(null, []),
    };

    /// <summary>The second field, or another if an early OK has left it done: it would no longer answer.</summary>
    private static int FieldThat(Func<int, bool> isToDo) => Fields.Skip(1).FirstOrDefault(isToDo, Fields[0]);
}

/// <summary>The cell on which a step of the tutorial begins, if it has one, and the cells that it lights up.</summary>
public readonly record struct StepCells(int? First, IEnumerable<int> Lit);

namespace Wendra.Game.Farm.Cells;

/// <summary>The cells of the player's own farm on which the tutorial is played.</summary>
public static class TutorialCells
{
    /// <summary>The pen's base cell.</summary>
    public const int Pen = 396;

    /// <summary>The line that is plowed, sown and harvested.</summary>
    public static readonly IReadOnlyList<int> Fields = [395, 420, 445, 470];

    /// <summary>The inside of the pen.</summary>
    public static readonly IReadOnlyList<int> Pasture = [422, 423, 447, 448];

    /// <summary>Where the first animal stands; the pasture's first cell while there is none.</summary>
    public static int Animal => Pasture.FirstOrDefault(AppFunc.getUserData().CheckPutAnimal_FieldId, Pasture[0]);

    public static bool AreGuided(MainFarmBase farm) =>
        farm.Kind.Type == FarmType.Single && AppFunc.getUserData().m_user.getTutorialFlg();
}

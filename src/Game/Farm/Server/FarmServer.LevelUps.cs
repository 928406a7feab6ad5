namespace Wendra.Game.Farm.Server;

// The level-ups that answers report besides their own result.
public sealed partial class FarmServer
{
    /// <summary>Drops the shows that still wait, and reads the new answer's levels.</summary>
    private LevelUps _setResponseFarmLevelup(JsonObject answer)
    {
        parentBase.checkShow.setClear();
        if (answer.Section("levelup") is { } levelUp)
            UserData.setUserLevelUp(levelUp);
        if (answer.Section("couple_levelup") is { } coupleLevelUp)
            UserData.setFarmCoupleLevelUp(UserData.m_farmCouple, coupleLevelUp);
        return LevelUps.In(answer);
    }

    /// <summary>Ends an action: its shows run, if it has earned any, and the farm reloads.</summary>
    private void GoOn(LevelUps levelUps)
    {
        _setResultLevelUp(levelUps);
        if (levelUps == default)
            parentBase.ChangeBasePhase();
        else
            parentBase.ChangePhase(MainFarmBase.Phase.ShowInit);
    }

    private void _setResultLevelUp(LevelUps levelUps) =>
        parentBase.checkShow.QueueLevelUps(levelUps.Farm, levelUps.Couple);

    private readonly record struct LevelUps(bool Farm, bool Couple, bool Marriage = false)
    {
        public static LevelUps In(JsonObject answer) => new(answer.Has("levelup"), answer.Has("couple_levelup"));
    }
}

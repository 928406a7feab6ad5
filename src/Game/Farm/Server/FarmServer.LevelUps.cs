using Wendra.Game.Gui.Shows;
using Wendra.Protocol.Farms;

namespace Wendra.Game.Farm.Server;

// The level-ups that answers report besides their own result.
public sealed partial class FarmServer
{
    /// <summary>Drops the shows that still wait, and reads the new answer's levels.</summary>
    private LevelUps SetResponseFarmLevelup(FarmWorkAnswer answer)
    {
        parentBase.CheckShow.Clear();
        return LevelUps.Read(answer.PlayerLevelUp, answer.CoupleLevelUp);
    }

    /// <summary>Ends an action: its shows run, if it has earned any, and the farm reloads.</summary>
    private void GoOn(LevelUps levelUps, bool hasSocialGains = false)
    {
        SetResultLevelUp(levelUps);
        if (levelUps.Any || hasSocialGains)
            parentBase.ChangePhase(FarmPhase.ShowInit);
        else
            parentBase.ChangeBasePhase();
    }

    private void SetResultLevelUp(LevelUps levelUps) => parentBase.CheckShow.QueueLevelUps(levelUps);
}

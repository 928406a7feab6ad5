using Wendra.Game.Data.Player.Couple;
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Player;

// What the farm's answers tell of the player, from their records.
public sealed partial class AppUserData
{
    public void SetUserLevelUp(PlayerLevelUp levelUp, UserStatus? user = null)
    {
        user ??= User;
        user.Level = levelUp.Level;
        user.BeforeLevel = levelUp.LevelBefore;
        user.ApBase = levelUp.BaseHp;
        user.StrBase = levelUp.BaseStr;
        user.InteBase = levelUp.BaseInt;
        user.FarmMax = levelUp.FieldMax;
        user.StatusPt = levelUp.StatusPoints;
    }

    /// <summary>The server grants no divorce bonus: a farm answer ends any that stood before.</summary>
    public void ClearDivorceBonus() => DivorceBonusExpiry = MYdivorceBonusExpiry = "";

    public void SetFarmCoupleLevelUp(FarmCouple info, CoupleLevelUp levelUp)
    {
        info.Level = levelUp.Level;
        info.AddFarmPt = levelUp.AddedFarmPoints;
        info.NextFarmPtLevel = levelUp.NextFarmPointLevel;
    }
}

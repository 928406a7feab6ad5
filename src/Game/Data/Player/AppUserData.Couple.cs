using Wendra.Game.Data.Player.Couple;

namespace Wendra.Game.Data.Player;

// The couple farm and a divorce that waits to be confirmed.
public sealed partial class AppUserData
{
    public FarmCouple m_farmCouple { get; } = new();
    public DivorceInfo m_divorce { get; } = new();

    /// <summary>Reads a farm answer's "couple", with the couple's and the user's level-up when it has them.</summary>
    public void setFarmCouple(FarmCouple info, JsonObject data, UserStatus? userStatus = null)
    {
        info.Read(data);
        if (data.Section("couple_levelup") is { } coupleLevelUp)
            setFarmCoupleLevelUp(info, coupleLevelUp);
        if (data.Section("levelup") is { } levelUp)
            setUserLevelUp(levelUp, userStatus);
    }

    public void setFarmCoupleLevelUp(FarmCouple info, JsonObject data)
    {
        info.level = data.Int("level");
        info.addFarmPt = data.Int("add_farm_pt");
        info.nextFarmPtLevel = data.Int("next_farm_pt_level");
    }

    public void setFarmOwnerCouple(FarmOwnerCouple info, JsonObject data)
    {
        info.coupleIdx = data.Int("couple_idx");
        info.level = data.Int("level");
        info.expNow = data.Long("exp_now");
        info.expNext = data.Long("exp_next");
    }

    public void setDivorceInfo(DivorceInfo info, JsonObject data)
    {
        info.coupleIdx = data.Int("couple_idx");
        info.compensation = data.Int("compensation");
        info.exSpouceName = data.Text("ex_spouce_name");
    }
}

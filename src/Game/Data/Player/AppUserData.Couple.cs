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

    /// <summary>
    /// Takes the player's couple and a pending divorce from a friend answer's "status", each key only where this
    /// answer has it, so that an answer without them leaves what a fresher one said.
    /// </summary>
    public void setCoupleStatus(JsonObject status)
    {
        var user = m_user;
        if (status.Has("couple_idx"))
            user.coupleIdx = status.Int("couple_idx");
        if (status.ContainsKey("divorce_dttm"))
            user.divorceDttm = status.Text("divorce_dttm");
        if (status.Has("divorce_user_id"))
            user.divorceUserId = status.Int("divorce_user_id");
        if (status.Has("divorce_num"))
            user.divorceNum = status.Int("divorce_num");
    }

    public void setDivorceInfo(DivorceInfo info, JsonObject data)
    {
        info.coupleIdx = data.Int("couple_idx");
        info.compensation = data.Int("compensation");
        info.exSpouceName = data.Text("ex_spouce_name");
    }
}

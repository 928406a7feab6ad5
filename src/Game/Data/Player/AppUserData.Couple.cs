using Wendra.Game.Data.Player.Couple;

namespace Wendra.Game.Data.Player;

// The couple farm and a divorce that waits to be confirmed.
public sealed partial class AppUserData
{
    public FarmCouple FarmCouple { get; } = new();
    public DivorceInfo Divorce { get; } = new();

    public void SetFarmCoupleLevelUp(FarmCouple info, JsonObject data)
    {
        info.Level = data.Int("level");
        info.AddFarmPt = data.Int("add_farm_pt");
        info.NextFarmPtLevel = data.Int("next_farm_pt_level");
    }

    /// <summary>
    /// Takes the player's couple and a pending divorce from a friend answer's "status", each key only where this
    /// answer has it, so that an answer without them leaves what a fresher one said.
    /// </summary>
    public void SetCoupleStatus(JsonObject status)
    {
        var user = User;
        if (status.Has("couple_idx"))
            user.CoupleIdx = status.Int("couple_idx");
        if (status.ContainsKey("divorce_dttm"))
            user.DivorceDttm = status.Text("divorce_dttm");
        if (status.Has("divorce_user_id"))
            user.DivorceUserId = status.Int("divorce_user_id");
        if (status.Has("divorce_num"))
            user.DivorceNum = status.Int("divorce_num");
    }

    public void SetDivorceInfo(DivorceInfo info, JsonObject data)
    {
        info.CoupleIdx = data.Int("couple_idx");
        info.Compensation = data.Int("compensation");
        info.ExSpouceName = data.Text("ex_spouce_name");
    }
}

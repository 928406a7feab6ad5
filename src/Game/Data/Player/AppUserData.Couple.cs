using System.Text.Json;
using Wendra.Protocol;
using Wendra.Protocol.Common;
using Wendra.Game.Data.Player.Couple;

namespace Wendra.Game.Data.Player;

// The couple farm and a divorce that waits to be confirmed.
public sealed partial class AppUserData
{
    public FarmCouple FarmCouple { get; } = new();
    public DivorceInfo Divorce { get; } = new();

    /// <summary>Reads a farm answer's "couple", with the couple's and the user's level-up when it has them.</summary>
    public void SetFarmCouple(FarmCouple info, JsonObject data, UserStatus? userStatus = null)
    {
        info.Read(data);
        if (data.Section("couple_levelup") is { } coupleLevelUp)
            SetFarmCoupleLevelUp(info, coupleLevelUp);
        if (data.Section("levelup") is { } levelUp)
            SetUserLevelUp(levelUp, userStatus);
    }

    /// <exception cref="JsonException">A value is of the wrong form.</exception>
    public void SetFarmCoupleLevelUp(FarmCouple info, JsonObject data) =>
        SetFarmCoupleLevelUp(info, data.Deserialize(WireContext.Wire.CoupleLevelUp)!);

    public void SetFarmCoupleLevelUp(FarmCouple info, CoupleLevelUp levelUp) =>
        (info.Level, info.AddFarmPt, info.NextFarmPtLevel) =
            (levelUp.Level, levelUp.AddedFarmPoints, levelUp.NextFarmPointLevel);

    public void SetFarmOwnerCouple(FarmOwnerCouple info, JsonObject data)
    {
        info.CoupleIdx = data.Int("couple_idx");
        info.Level = data.Int("level");
        info.ExpNow = data.Long("exp_now");
        info.ExpNext = data.Long("exp_next");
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

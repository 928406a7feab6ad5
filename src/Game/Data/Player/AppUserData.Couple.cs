using System.Text.Json;
using Wendra.Protocol;
using Wendra.Protocol.Common;
using Wendra.Game.Data.Player.Couple;
using Wendra.Protocol.Couples;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Player;

// The couple farm and a divorce that waits to be confirmed.
public sealed partial class AppUserData
{
    public FarmCouple FarmCouple { get; } = new();
    public DivorceInfo Divorce { get; } = new();

    /// <exception cref="JsonException">A value is of the wrong form.</exception>
    public void SetFarmCoupleLevelUp(FarmCouple info, JsonObject data) =>
        SetFarmCoupleLevelUp(info, data.Deserialize(WireContext.Wire.CoupleLevelUp)!);

    public void SetFarmCoupleLevelUp(FarmCouple info, CoupleLevelUp levelUp) =>
        (info.Level, info.AddFarmPt, info.NextFarmPtLevel) =
            (levelUp.Level, levelUp.AddedFarmPoints, levelUp.NextFarmPointLevel);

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

    /// <summary>Reads the couple and a pending divorce from the "status" of the friend list or the proposals.</summary>
    public void SetCoupleStatus(MarriageCounts status)
    {
        var user = User;
        user.CoupleIdx = status.CoupleIdx;
        user.DivorceDttm = status.DivorceAt;
        user.DivorceUserId = status.DivorceApplicant;
        user.DivorceNum = status.Divorces;
    }

    public void SetDivorceInfo(DivorceInfo info, DivorceNotice notice)
    {
        info.CoupleIdx = notice.CoupleIdx;
        info.Compensation = (int)notice.Compensation;
        info.ExSpouceName = notice.ExSpouseName;
    }
}

using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Friend;

// The interior contest's yells for the shown user: sent at once, paid for as a serious yell, or refilled.
public sealed partial class FriendUserPopup
{
    private GUI3DTextureBase? yellBtn;

    private static RankingYellManager Yells => RankingYellManager.Instance;

    public SeriousYellConfirm seriousYellConfirm => field ??= Instantiate(Owner, new SeriousYellConfirm());

    private UserListItem Shown =>
        new() { userId = userData.user_id, name = userData.name, sex = (SexEnum)userData.sex };

    private void OnYell()
    {
        CommonFunc.loadScreenIndicator(true);
        if (YellPopups.MayYell)
            setVoteUser(serious: false);
        else
            OpenLevelNotice();
    }

    private void OnSeriousYell()
    {
        CommonFunc.loadScreenIndicator(true);
        if (!YellPopups.MayYell)
        {
            OpenLevelNotice();
            return;
        }

        seriousYellConfirm.Ask(interiorContestInfo.seriousYellInfo, () => setVoteUser(serious: true),
            staysWhenShort: true);
    }

    private void OnYellRecover()
    {
        CommonFunc.loadScreenIndicator(true);
        Yells.interiorYellRecover?.Disp(interiorContestInfo, UpdateYell);
    }

    private void OpenLevelNotice() =>
        Yells.interiorYellConfirm?.Disp(new(interiorContestInfo, userData.user_id, [Shown]), () => { }, "ok");

    private void setVoteUser(bool serious)
    {
        var info = interiorContestInfo;
        var parameters = new Dictionary<string, object> { ["id"] = info.contestId, ["tid"] = userData.user_id };
        if (serious && info.seriousYellInfo is { score: > 0, price: > 0 } offered)
        {
            parameters["serious"] = 1;
            parameters["num"] = offered.score;
        }

        var effectAt = (yellBtn ?? profileBtn)?.Position ?? Vector3.Zero;
        Api.Call("contest.vote", parameters, answer => getRequestVoteUser(answer, effectAt),
            afterError: () => Yells.interiorYellResult?.Hide());
    }

    private void getRequestVoteUser(JsonObject answer, Vector3 effectAt)
    {
        Shell.loadAndServerObjActive(false);
        Yells.contestVoteEffect?.Disp(effectAt with { Z = effectAt.Z - GuiView.DepthStep }, LayerName.PopUp);
        var info = interiorContestInfo;
        info.ticket = answer.Int("ticket", info.ticket);
        info.score = Math.Max(info.score, 0) + answer.Int("score");
        GameData.ReadSocialGains(answer);
        UpdateYell();
        host.marriageLevelUpPop.ReportGains(() => { });
    }
}

using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Board.Own;

// The yells for the owner's room while an interior contest runs: sent at once, or refilled for diamonds.
public sealed partial class BBSReply
{
    private YellBlock? yells;

    private static RankingYellManager Yells => RankingYellManager.Instance;
    private InteriorContestInfo Contest => parentBase.interiorContestInfo;

    /// <summary>The yell for the owner of the board, whose room is shown.</summary>
    private YellAim Aim => new(Contest, m_ouid,
        [new UserListItem { userId = m_ouid, name = userStatus.name, sex = userStatus.sex }]);

    private void AddYells(GuiView view, Place at) => yells = YellBlock.Add(view, at, Contest,
        Yells.LastShown, () => Contest.contestId != -1 && !IsOwnBoard ? m_ouid : null, OnYell, OnYellRecover);

    private void OnYell(Vector2 at)
    {
        CommonFunc.loadScreenIndicator(true);
        ShortMenuFunc.setShortMenuActive(true);
        if (!YellPopups.MayYell)
        {
            Yells.interiorYellConfirm?.Disp(Aim, () => { }, noTapSound: "ok");
            return;
        }

        var height = CommonFunc.ScreenSize.Y;
        Yells.contestVoteEffect?.Disp(new Vector3(at.X, 0.65f * height - height / 2, Plane.Depth - 1), LayerName.GUI);
        yells?.Jump();
        setVoteUser(Contest.contestId, m_ouid);
    }

    private void setVoteUser(int contestId, int targetIdx) => Api.Call(
        "contest.vote", new() { ["id"] = contestId, ["tid"] = targetIdx }, getRequestVoteUser,
        onRefused: _ => CommonFunc.loadScreenIndicator(false), afterError: () =>
        {
            Yells.interiorYellResult?.Hide();
            ShortMenuFunc.setShortMenuActive(true);
        });

    private void getRequestVoteUser(JsonObject answer)
    {
        CommonFunc.loadScreenIndicator(false);
        Shell.loadAndServerObjActive(false);
        DebugLog.Info("getRequestVoteUser ok");
        GameData.ReadSocialGains(answer);
        Contest.ticket = answer.Int("ticket", Contest.ticket);
        if (answer.Has("score"))
            Contest.score = Math.Max(Contest.score, 0) + answer.Int("score");
        Refresh();
        void Settle()
        {
            ShortMenuFunc.setShortMenuActive(true);
            Yells.interiorYellResult?.Hide();
        }

        if (!parentBase.marriageLevelUpPop.ReportGains(Settle))
            Settle();
    }

    private void OnYellRecover()
    {
        CommonFunc.loadScreenIndicator(true);
        Yells.interiorYellRecover?.Disp(Contest, () =>
        {
            ShortMenuFunc.setShortMenuActive(true);
            ChangePhase(Phase.SetList);
        });
    }
}

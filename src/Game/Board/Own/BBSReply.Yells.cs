using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Board.Own;

// The yells for the owner's room while an interior contest runs: sent at once, or refilled for diamonds.
public sealed partial class BBSReply
{
    /// <summary>The yell button's place: at the right of the replies, which then end short of the block.</summary>
    private static readonly Place YellsAt = (0.905, 0.66);

    /// <summary>Room kept between the yell block and the replies beside it.</summary>
    private const float YellGap = 8;

    private YellBlock? yells;

    private static RankingYellManager Yells => RankingYellManager.Instance;
    private InteriorContestInfo Contest => parentBase.interiorContestInfo;

    /// <summary>The yell for the owner of the board, whose room is shown.</summary>
    private YellAim Aim => new(Contest, m_ouid,
        [new UserListItem { userId = m_ouid, name = userStatus.name, sex = userStatus.sex }]);

    private bool OffersYells => Contest.contestId != -1 && !IsOwnBoard;

    private void AddYells(GuiView view) => yells = YellBlock.Add(view, YellsAt, Contest,
        Yells.LastShown, () => OffersYells ? m_ouid : null, OnYell, OnYellRecover);

    /// <summary>
    /// How far from their left edge the replies reach: the whole list, or, while the yell block stands over the
    /// list's right side, up to the block's widest piece, its count plate.
    /// </summary>
    private float ReplyColumn(GuiView rows)
    {
        if (!OffersYells)
            return rows.Width;
        var g = CommonFunc.ScaleGUI;
        var widest = Math.Max(YellBlock.CountScale * Pictures.Get(YellBlock.CountPlate).Size.X,
            Pictures.Get(YellBlock.TicketPlate).Size.X) * g;
        var centre = (YellsAt.Fraction.X - 0.5f) * CommonFunc.ScreenSize.X;
        return Math.Min(rows.Width, centre - widest / 2 - YellGap - rows.Bounds.Min.X);
    }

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

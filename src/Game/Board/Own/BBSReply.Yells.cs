using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;
using Wendra.Protocol;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Board.Own;

// The yells for the owner's room while an interior contest runs: sent at once, or refilled for diamonds.
public sealed partial class BBSReply
{
    /// <summary>The yell button's place: at the right of the replies, which then end short of the block.</summary>
    private static readonly Place YellsAt = (0.905, 0.66);

    /// <summary>Room kept between the yell block and the replies beside it.</summary>
    private const float YellGap = 8;

    private YellBlock? _yells;

    private static RankingYellManager Yells => RankingYellManager.Instance;
    private InteriorContestInfo Contest => parentBase.InteriorContestInfo;

    /// <summary>The yell for the owner of the board, whose room is shown.</summary>
    private YellAim Aim => new(Contest, _ouid,
        [new OtherUser { UserId = _ouid, Name = _userStatus.Name, Sex = _userStatus.Sex }]);

    private bool OffersYells => Contest.ContestId != -1 && !IsOwnBoard;

    private void AddYells(GuiView view) => _yells = YellBlock.Add(view, YellsAt, Contest,
        Yells.LastShown, () => OffersYells ? _ouid : null, OnYell, OnYellRecover);

    /// <summary>
    /// How far from their left edge the replies reach: the whole list, or, while the yell block stands over the
    /// list's right side, up to the block's widest piece, its count plate.
    /// </summary>
    private float ReplyColumn(GuiView rows)
    {
        if (!OffersYells)
            return rows.Width;
        var g = ScreenLayout.ScaleGUI;
        var widest = Math.Max(YellBlock.CountScale * Pictures.Get(YellBlock.CountPlate).Size.X,
            Pictures.Get(YellBlock.TicketPlate).Size.X) * g;
        var centre = (YellsAt.Fraction.X - 0.5f) * ScreenLayout.ScreenSize.X;
        return Math.Min(rows.Width, centre - widest / 2 - YellGap - rows.Bounds.Min.X);
    }

    private void OnYell(Vector2 at)
    {
        SceneChanges.LoadScreenIndicator(true);
        ShortMenuFunc.SetShortMenuActive(true);
        if (!YellPopups.MayYell)
        {
            Yells.InteriorYellConfirm?.Disp(Aim, () => { }, noTapSound: "ok");
            return;
        }

        var height = ScreenLayout.ScreenSize.Y;
        Yells.ContestVoteEffect?.Disp(new Vector3(at.X, 0.65f * height - height / 2, Plane.Depth - 1), LayerName.GUI);
        _yells?.Jump();
        SetVoteUser(Contest.ContestId, _ouid);
    }

    private void SetVoteUser(int contestId, int targetIdx) => Api.Call(
        Calls.ContestVote, new(contestId, targetIdx), GetRequestVoteUser,
        onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: () =>
        {
            Yells.InteriorYellResult?.Hide();
            ShortMenuFunc.SetShortMenuActive(true);
        });

    private void GetRequestVoteUser(VoteAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        // The list drawn again below takes the dimming down, as every reading of the thread does.
        Shell.LoadAndServerObjActive(false);
        Shell.LoadMaskActive(false);
        DebugLog.Info("getRequestVoteUser ok");
        GameData.Gains.ReadSocialGains(answer);
        Contest.Ticket = answer.Tickets ?? Contest.Ticket;
        if (answer.Score is { } score)
            Contest.Score = Math.Max(Contest.Score, 0) + score;
        Refresh();
        void Settle()
        {
            ShortMenuFunc.SetShortMenuActive(true);
            Yells.InteriorYellResult?.Hide();
        }

        if (!parentBase.MarriageLevelUpPop.ReportGains(Settle))
            Settle();
    }

    private void OnYellRecover()
    {
        SceneChanges.LoadScreenIndicator(true);
        Yells.InteriorYellRecover?.Disp(Contest, () =>
        {
            ShortMenuFunc.SetShortMenuActive(true);
            ChangePhase(Phase.SetList);
        });
    }
}

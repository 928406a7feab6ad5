using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;
using Wendra.Protocol;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Board.Own;

// The yells for the owner's room while an interior contest runs: sent at once, or refilled for diamonds.
public sealed partial class OwnBoardReply
{
    private YellBlock? _yells;

    private static RankingYellManager Yells => RankingYellManager.Instance;
    private InteriorContestInfo Contest => parentBase.InteriorContestInfo;

    /// <summary>The yell for the owner of the board, whose room is shown.</summary>
    private YellAim Aim => new(Contest, _ouid,
        [new OtherUser { UserId = _ouid, Name = _userStatus.Name, Sex = _userStatus.Sex }]);

    private bool OffersYells => Contest.ContestId != -1 && !IsOwnBoard;

    /// <summary>
    /// The yells stand in the top row just left of the write button, a quarter of the yell button above the write
    /// button's foot and reaching a little over its left edge, with the yells left on a plate above.
    /// </summary>
    private void AddYells(GuiView view, Gui3DTextureBase write)
    {
        var look = YellBlock.Thread;
        var size = look.ButtonSize;
        var centre = write.Bounds.Center + new Vector2(-(0.45f * size.X + write.Width / 2),
            0.25f * size.Y - write.Height / 2);
        var at = Place.At(0, 0).Plus(centre.X - view.Bounds.Min.X, centre.Y - view.Bounds.Min.Y);
        _yells = YellBlock.Add(view, look, at, Contest, Yells.LastShown, () => OffersYells ? _ouid : null, OnYell,
            OnYellRecover);
    }

    /// <summary>
    /// How far the count of the room's yells reaches down into the thread while it is offered: a short thread hangs
    /// below it, and the oldest reply of a long one scrolls clear of it.
    /// </summary>
    private float YellsHead =>
        OffersYells && _yells is { } yells && _area is { } area
            ? Math.Max(0, area.Bounds.Top - yells.CountBounds.Y)
            : 0;

    private void OnYell(Vector2 at)
    {
        SceneChanges.LoadScreenIndicator(true);
        ShortMenuFunc.SetShortMenuActive(true);
        if (!YellPopups.MayYell)
        {
            Yells.InteriorYellConfirm?.Show(Aim, () => { }, noTapSound: "ok");
            return;
        }

        var height = ScreenLayout.ScreenSize.Y;
        Yells.ContestVoteEffect?.Show(new Vector3(at.X, 0.65f * height - height / 2, Plane.Depth - 1), LayerName.Gui);
        _yells?.Jump();
        SetVoteUser(Contest.ContestId, _ouid);
    }

    private void SetVoteUser(int contestId, int targetIndex) => Api.Call(
        Calls.ContestVote, new(contestId, targetIndex), OnVoted,
        onRefused: _ => SceneChanges.LoadScreenIndicator(false), afterError: () =>
        {
            Yells.InteriorYellResult?.Hide();
            ShortMenuFunc.SetShortMenuActive(true);
        });

    private void OnVoted(VoteAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        // The list drawn again below takes the dimming down, as every reading of the thread does.
        Shell.Loading.LoadAndServerObjectActive(false);
        Shell.Loading.LoadMaskActive(false);
        DebugLog.Info("OnVoted ok");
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

        if (!parentBase.MarriageLevelUpPopup.ReportGains(Settle))
            Settle();
    }

    private void OnYellRecover()
    {
        SceneChanges.LoadScreenIndicator(true);
        Yells.InteriorYellRecover?.Show(Contest, () =>
        {
            ShortMenuFunc.SetShortMenuActive(true);
            ChangePhase(Phase.SetList);
        });
    }
}

/*
 * Runs the yells a player gives from this card. Plain and serious yells both pass the MayYell gate
 * and end in SetVoteUser, the one place that sends a vote; a serious one is confirmed first. The
 * answer is written into the shared InteriorContestInfo, then UpdateYell runs, which the refill
 * pop-up also gets as its callback.
 */
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;
using Wendra.Protocol;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Friend;

// The interior contest's yells for the shown user: sent at once, paid for as a serious yell, or refilled.
public sealed partial class FriendUserPopup
{
    private GUI3DTextureBase? _yellBtn;

    private static RankingYellManager Yells => RankingYellManager.Instance;

    /// <summary>
    /// Created on first use and kept for later asks.
    /// </summary>
    public SeriousYellConfirm SeriousYellConfirm => field ??= Instantiate(Owner, new SeriousYellConfirm());

    private UserListItem Shown =>
        new() { UserId = _userData.UserId, Name = _userData.Name, Sex = (Gender)_userData.Sex };

    private void OnYell()
    {
        SceneChanges.LoadScreenIndicator(true);
        if (YellPopups.MayYell)
            SetVoteUser(serious: false);
        else
            OpenLevelNotice();
    }

    private void OnSeriousYell()
    {
        SceneChanges.LoadScreenIndicator(true);
        if (!YellPopups.MayYell)
        {
            OpenLevelNotice();
            return;
        }

        SeriousYellConfirm.Ask(InteriorContestInfo.SeriousYellInfo, () => SetVoteUser(serious: true),
            staysWhenShort: true);
    }

    private void OnYellRecover()
    {
        SceneChanges.LoadScreenIndicator(true);
        Yells.InteriorYellRecover?.Disp(InteriorContestInfo, UpdateYell);
    }

    /// <summary>
    /// Reuses the yell confirmation with an empty action, so accepting it sends no vote.
    /// </summary>
    private void OpenLevelNotice() =>
        Yells.InteriorYellConfirm?.Disp(new(InteriorContestInfo, _userData.UserId, [Shown]), () => { }, "ok");

    private void SetVoteUser(bool serious)
    {
        var info = InteriorContestInfo;
        // Without an offer whose score and price are both above zero, a serious yell goes out as a
        // plain vote. The price is only checked here; the request carries the score.
        var request = serious && info.SeriousYellInfo is { Score: > 0, Price: > 0 } offered
            ? new VoteRequest(info.ContestId, _userData.UserId, Serious: 1, Yells: offered.Score)
            : new VoteRequest(info.ContestId, _userData.UserId);
        // Read before the call, so the effect plays where the button stood at the tap.
        var effectAt = (_yellBtn ?? _profileBtn)?.Position ?? Vector3.Zero;
        Api.Call(Calls.ContestVote, request, answer => GetRequestVoteUser(answer, effectAt),
            afterError: () => Yells.InteriorYellResult?.Hide());
    }

    private void GetRequestVoteUser(VoteAnswer answer, Vector3 effectAt)
    {
        Shell.LoadAndServerObjActive(false);
        Yells.ContestVoteEffect?.Disp(effectAt with { Z = effectAt.Z - GuiView.DepthStep }, LayerName.PopUp);
        var info = InteriorContestInfo;
        info.Ticket = answer.Tickets ?? info.Ticket;
        // The answer's score is an increment, and a negative held score counts as zero: -1 held
        // and 10 answered give 10.
        info.Score = Math.Max(info.Score, 0) + (answer.Score ?? 0);
        GameData.Gains.ReadSocialGains(answer);
        UpdateYell();
        host.MarriageLevelUpPop.ReportGains(() => { });
    }
}

/*
 * Carries taps on the profile page to the server and brings the page up to date afterwards. A
 * handler raises the loading indicator, sends its call and deals with the answer in a callback. A
 * like, a closed proposal, a new marriage status or a lowered divorce count is not patched in: the
 * page goes back to its load phase and fetches the user record again. The birthday switch edits
 * the records in place instead, and the ranking call fills two lists and opens a popup on them.
 */
using Wendra.Game.Data.Rankings;
using Wendra.Game.Friend.Marriage;

namespace Wendra.Game.Home.Profile;

// The page's own calls: the birthday's visibility, a like, closing an ended proposal, the ranking history, the
// marriage status and the divorce count. A refusal brings the player back to their own page.
public sealed partial class myHomeProfile
{
    public List<RankingRegularResultItemInfo> rankRegularResultList { get; } = [];

    public List<RankingSpecialResultItemInfo> rankSpecialResultList { get; } = [];

    private void OnBirth()
    {
        CommonFunc.loadScreenIndicator(true);
        // The wanted state is fixed before sending, so the answer applies just what was asked: 0
        // sends true and becomes 1, 1 sends false and becomes 0.
        var publish = userStatus.birthPublic == 0;
        Api.Call("user.set_birth", new() { ["bp"] = publish }, _ =>
        {
            CommonFunc.loadScreenIndicator(false);
            Shell.HideLoading();
            // No reload follows, so both the player's record and the shown one are set here, and
            // the refresh redraws the birthday from the latter.
            Player.birthPublic = userStatus.birthPublic = publish ? 1 : 0;
            Refresh();
        }, afterError: BackToOwnPage);
    }

    private void OnAvatarGood()
    {
        CommonFunc.loadScreenIndicator(true);
        Api.Call("user.good", new() { ["tuid"] = userStatus.id }, answer =>
        {
            CommonFunc.loadScreenIndicator(false);
            Shell.HideLoading();
            // The gains come with this answer and are read ahead of the report; the like count is
            // left alone until the reload brings it.
            GameData.ReadSocialGains(answer);
            parentBase.marriageLevelUpPop.ReportGains(() => { }, "アバターをグッドしました");
            ChangeSetUserPhase();
        }, afterError: BackToOwnPage);
    }

    private void OnPropApplyClose()
    {
        CommonFunc.loadScreenIndicator(true);
        // Read before the call, because a reload overwrites the record: 4 tells of an expiry, any
        // other status of a refusal.
        var expired = userStatus.sendProposeStatus == 4;
        Api.Call("friend.close_proposal", new() { ["tuid"] = userStatus.id }, _ =>
        {
            Shell.loadAndServerObjActive(false);
            Shell.RiseMessagePop(expired ? "プロポーズが期限切れになりました……" : "プロポーズが断られました……");
            ChangeSetUserPhase();
        }, afterError: ChangeSetUserPhase);
    }

    private void OnRanking()
    {
        CommonFunc.loadScreenIndicator(true);
        var selected = GameData.m_selectUserId;
        // The player's own history is asked for without an id, another user's with theirs.
        Dictionary<string, object> parameters = selected == Player.id ? [] : new() { ["ouid"] = selected };
        // The same two lists serve each request; emptied beforehand, they hold no rows of an
        // earlier user if this one is refused.
        rankRegularResultList.Clear();
        rankSpecialResultList.Clear();
        Api.Call("ranking.result_list", parameters, answer =>
        {
            CommonFunc.loadScreenIndicator(false);
            Shell.loadAndServerObjActive(false);
            GameData.setRankingRegularResultItemInfo(rankRegularResultList, answer["regular"]);
            GameData.setRankingSpecialResultItemInfo(rankSpecialResultList, answer["special"]);
            parentBase.profileRankingPopup.Disp(rankRegularResultList, rankSpecialResultList);
        }, afterError: BackToOwnPage);
    }

    /// <summary>The picker of the player's own status; a new choice is sent when it closes.</summary>
    private void OnMarriageStatus()
    {
        var picker = parentBase.marriageStatusPopup;
        picker.Disp(userStatus.kstate, MarriageStatusPopup.OwnStatus, () =>
        {
            // Closing the picker on the status already held sends nothing.
            if (picker.selectId != userStatus.kstate)
                getServerMarriageStatus(picker.selectId);
        });
    }

    public void getServerMarriageStatus(MarriageStatus selectId)
    {
        CommonFunc.loadScreenIndicator(true);
        Api.Call("user.set_kstate", new() { ["kstate"] = selectId }, _ =>
        {
            CommonFunc.loadScreenIndicator(false);
            Reload();
        }, afterError: BackToOwnPage);
    }

    private void OnDivorceLog() =>
        parentBase.myDivorceDecrease.Disp(AppDefine.DEC_DIVORCE_PRICE, userStatus.divorceNum);

    /// <summary>Sends the decrease that the divorce-count window confirmed, and shows the lowered count.</summary>
    public void getServerDivorceDecrease()
    {
        CommonFunc.loadScreenIndicator(true);
        Api.Call("user.dec_divorce", [], _ =>
        {
            CommonFunc.loadScreenIndicator(false);
            Shell.HideLoading();
            parentBase.myDivorceDecrease.Hide();
            ChangeSetUserPhase();
        }, afterError: () =>
        {
            // Going back only changes the selection and the load phase, so the window has to be
            // hidden here too.
            parentBase.myDivorceDecrease.Hide();
            BackToOwnPage();
        });
    }
}

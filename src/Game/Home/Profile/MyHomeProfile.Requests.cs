/*
 * Carries the profile page's taps to the server and brings the answers back into the page. A
 * request handler raises the loading indicator, makes one Api.Call and lowers what it raised in
 * the answer callback. The birthday's answer is written into the records at hand and redrawn; a
 * like, a closed proposal, a new marriage status and a lowered divorce count load the profile
 * again instead, so the page shows the server's values. The marriage status and divorce count go
 * through a popup before anything is sent.
 */
using Wendra.Game.Data.Rankings;
using Wendra.Game.Friend.Marriage;
using Wendra.Protocol;

namespace Wendra.Game.Home.Profile;

// The page's own calls: the birthday's visibility, a like, closing an ended proposal, the ranking history, the
// marriage status and the divorce count. A refusal brings the player back to their own page.
public sealed partial class MyHomeProfile
{
    /// <summary>
    /// OnRanking empties both result lists before it asks, so a refused request leaves them empty
    /// rather than holding another user's results.
    /// </summary>
    public List<RankingRegularResultItemInfo> RankRegularResultList { get; } = [];

    public List<RankingSpecialResultItemInfo> RankSpecialResultList { get; } = [];

    private void OnBirth()
    {
        SceneChanges.LoadScreenIndicator(true);
        // Fixed before the call, so the callback stores the value that was sent: 0 sends true and
        // becomes 1, anything else sends false and becomes 0.
        var publish = UserStatus.BirthPublic == 0;
        Api.Call(Calls.BirthPublic, new(publish), _ =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.HideLoading();
            Player.BirthPublic = UserStatus.BirthPublic = publish ? 1 : 0;
            Refresh();
        }, afterError: BackToOwnPage);
    }

    private void OnAvatarGood()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.UserGood, new(UserStatus.Id), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.HideLoading();
            GameData.Gains.ReadSocialGains(answer);
            parentBase.MarriageLevelUpPop.ReportGains(() => { }, "アバターをグッドしました");
            ChangeSetUserPhase();
        }, afterError: BackToOwnPage);
    }

    private void OnPropApplyClose()
    {
        SceneChanges.LoadScreenIndicator(true);
        // Read before the call, since the reload afterwards overwrites UserStatus. Status 4 gives
        // the expiry message, any other the refusal message. An error here reloads the same user
        // instead of going to the player's own page.
        var expired = UserStatus.SendProposeStatus == 4;
        Api.Call(Calls.CoupleCloseProposal, new(UserStatus.Id), _ =>
        {
            Shell.LoadAndServerObjActive(false);
            Shell.RiseMessagePop(expired ? "プロポーズが期限切れになりました……" : "プロポーズが断られました……");
            ChangeSetUserPhase();
        }, afterError: ChangeSetUserPhase);
    }

    private void OnRanking()
    {
        SceneChanges.LoadScreenIndicator(true);
        // The player's own id is sent as null: with Player.Id 7, a selected 7 sends null and 8
        // sends 8.
        var selected = GameData.Navigation.SelectUserId;
        RankRegularResultList.Clear();
        RankSpecialResultList.Clear();
        Api.Call(Calls.RankingResultList, new(selected == Player.Id ? null : selected), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.LoadAndServerObjActive(false);
            RankRegularResultList.AddRange(answer.Regular.Select(RankingRegularResultItemInfo.From));
            RankSpecialResultList.AddRange(answer.Special.Select(RankingSpecialResultItemInfo.From));
            parentBase.ProfileRankingPopup.Disp(RankRegularResultList, RankSpecialResultList);
        }, afterError: BackToOwnPage);
    }

    /// <summary>The picker of the player's own status; a new choice is sent when it closes.</summary>
    private void OnMarriageStatus()
    {
        var picker = parentBase.MarriageStatusPopup;
        picker.Disp(UserStatus.Kstate, MarriageStatusPopup.OwnStatus, () =>
        {
            // Choosing the status already held sends nothing.
            if (picker.SelectId != UserStatus.Kstate)
                GetServerMarriageStatus(picker.SelectId);
        });
    }

    public void GetServerMarriageStatus(MarriageStatus selectId)
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.CoupleSetState, new((int)selectId), _ =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Reload();
        }, afterError: BackToOwnPage);
    }

    private void OnDivorceLog() =>
        parentBase.MyDivorceDecrease.Disp(AppDefine.DecDivorcePrice, UserStatus.DivorceNum);

    /// <summary>Sends the decrease that the divorce-count window confirmed, and shows the lowered count.</summary>
    public void GetServerDivorceDecrease()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.LowerDivorces, new(), _ =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.HideLoading();
            parentBase.MyDivorceDecrease.Hide();
            ChangeSetUserPhase();
        }, afterError: () =>
        {
            // The window is hidden on failure as on success, so it doesn't stay open over a page
            // that is loading again.
            parentBase.MyDivorceDecrease.Hide();
            BackToOwnPage();
        });
    }
}

/*
 * Asks the player to confirm a yell, sends it as a vote and passes the outcome to a result window.
 * MayYell decides which view is built: a notice with a back button, or the question with yes and
 * no. The vote's answer closes the pop-up and is read for gains before a YellResult is made from
 * it. That result goes to the couple's or the single owner's window, with ChangeBasePhase as its
 * callback.
 */
using Wendra.Game.Data.Bonuses;
using Wendra.Game.Data.Contests;

namespace Wendra.Game.Farm.Yells;

/// <summary>Asks before a yell is sent, or tells a beginner from which level they may send one.</summary>
public sealed class FarmYellConfirm(MainFarmBase parentFarm) : SlidePopup
{
    private const int TextSize = 52;

    /// <summary>Whether the player's level allows yells.</summary>
    public static bool MayYell => Player.level >= AppDefine.PLAYER_BEGINNER_LEVEL;

    protected override PopupShape Shape => new(0.52535f, 0.47291f) { Crest = "crest_yell", Depth = 0 };

    private FarmContestInfo Contest => parentFarm.Page.farmContestInfo;
    private bool IsCouple => parentFarm.Page.farmOwnerList.Count > 1;

    protected override void InitView(GuiView view)
    {
        var level = AppDefine.PLAYER_BEGINNER_LEVEL;
        if (!MayYell)
        {
            view.Text($"牧場レベル{level}以上で \n送ることができます。", TextSize, (0.5, 0.75), Anchor.UpperCenter);
            view.Button("button_118", (0.5, 0.22), "back", OnNo);
            return;
        }

        var target = IsCouple ? "このカップルに" : "この人に";
        view.Text($"{target}エールを送ります。\nあと{Contest.ticket}回エールを送れます。\n（牧場レベル{level}以上の方のみ）",
            TextSize, (0.5, 0.82), Anchor.UpperCenter);
        view.YesNo((0.73, 0.22), OnYes, OnNo);
    }

    /// <summary>
    /// A failed vote closes the pop-up and changes the farm's phase, whereas OnNo just gives the
    /// main GUI back.
    /// </summary>
    private void OnYes() => Api.Call(
        "contest.vote", new() { ["id"] = Contest.contestId, ["tid"] = parentFarm.Page.yellIdx }, getRequestVoteUser,
        afterError: () =>
        {
            Hide();
            parentFarm.ChangeBasePhase();
        });

    private void OnNo()
    {
        Hide();
        parentFarm.EnableMainGUI();
    }

    private void getRequestVoteUser(JsonObject answer)
    {
        Shell.HideLoading();
        Hide();
        GameData.ReadSocialGains(answer);
        // False sorts before true, so the wife comes first and the others keep their order. The
        // tickets left are reckoned here, not read from the answer: 3 before the vote gives 2.
        var result = new YellResult(
            [.. parentFarm.Page.farmOwnerList.OrderBy(owner => owner.part != PartEnum.Wife)],
            answer.Int("score"),
            answer.Records<ItemInfo>("reward"),
            answer.Text("thanks"),
            Contest.ticket - 1);
        // On false the result opens at once; otherwise it waits for the callback handed over here.
        if (!parentFarm.marriageLevelUpPop.ReportGains(() => _dispYellResultPop(result)))
            _dispYellResultPop(result);
    }

    private void _dispYellResultPop(YellResult result) =>
        (IsCouple ? parentFarm.farmYellResultCouple : parentFarm.farmYellResult)
            .Disp(result, parentFarm.ChangeBasePhase);
}

/*
 * Sends one contest yell to the owner of a room, after a confirmation. The opener calls setInfo
 * before the view is built, because InitView writes the count and picks the beginner's notice or
 * the yes/no question at that moment. Yes sends contest.vote with the contest id held by the
 * manager; the answer closes this pop-up and leads to the manager's result pop-up, directly or
 * after the marriage level-up pop-up.
 */
using Wendra.Game.Data.Bonuses;
using Wendra.Game.Data.Users;
using Wendra.Game.Farm.Yells;

namespace Wendra.Game.Interior.Yells;

/// <summary>Asks before a yell goes to someone's room, or tells a beginner from which level yells go.</summary>
public sealed class InteriorYellConfirm(RankingYellManager manager) : SlidePopup
{
    private const int TextSize = 52;

    private Action? onNo;
    private int ticketNum;

    /// <summary>Who receives the yell.</summary>
    public UserStatus yellTargetUser { get; private set; } = new();

    public int m_idx => yellTargetUser.id;

    protected override PopupShape Shape =>
        new(0.52535f, 0.47291f) { Crest = "crest_yell", Depth = -10, HidesStatusButtons = true };

    private static bool MayYell => Player.level >= AppDefine.PLAYER_BEGINNER_LEVEL;

    /// <summary>The yells left and the room's owner; the text follows from the player's level.</summary>
    public void setInfo(int ticket, UserStatus targetUser) => (ticketNum, yellTargetUser) = (ticket, targetUser);

    /// <summary>What the no button does; the opener decides.</summary>
    public void ChangeNoBtnFunc(Action action) => onNo = action;

    protected override void InitView(GuiView view)
    {
        var level = AppDefine.PLAYER_BEGINNER_LEVEL;
        if (!MayYell)
        {
            view.Text($"牧場レベル{level}以上で \n送ることができます。", TextSize, (0.5, 0.85), Anchor.UpperCenter);
            // The handler is looked up at the press, so ChangeNoBtnFunc also works after the view
            // is built; with none set the button does nothing more.
            view.Button("button_118", (0.5, 0.25), "back", () => onNo?.Invoke());
            return;
        }

        view.Text($"この人にエールを送ります。\nあと{ticketNum}回エールを送れます。\n（牧場レベル{level}以上の方のみ）",
            TextSize, (0.5, 0.85), Anchor.UpperCenter);
        view.Button("button_022", (0.75, 0.25), sound: null, OnYes);
        view.Button("button_023", (0.25, 0.25), "back", () => onNo?.Invoke());
    }

    private void OnYes()
    {
        // The level is read again at the press, apart from the check that chose the view; a
        // refusal sends nothing and leaves the pop-up open.
        if (!MayYell)
        {
            Shell.RiseMessagePop(
                $"牧場レベルが足りません。エールは牧場レベル{AppDefine.PLAYER_BEGINNER_LEVEL}からできます", true, true);
            return;
        }

        SoundPlayer.playSE("ok");
        Api.Call("contest.vote", new() { ["id"] = manager.interiorContestInfo.contestId, ["tid"] = m_idx },
            getRequestVoteUser, afterError: () =>
            {
                manager.interiorYellResult?.Hide();
                Hide();
            });
    }

    private void getRequestVoteUser(JsonObject answer)
    {
        Shell.HideLoading();
        DebugLog.Info("getRequestVoteUser ok");
        Hide();
        GameData.ReadSocialGains(answer);
        var target = new FarmOwnerUser
        {
            userId = yellTargetUser.id,
            name = yellTargetUser.name,
            sex = yellTargetUser.sex,
        };
        var result = new YellResult([target], answer.Int("score"), answer.Records<ItemInfo>("reward"),
            answer.Text("thanks"), manager.interiorContestInfo.ticket - 1);
        void ShowResult() => manager.interiorYellResult?.Disp(result, () => { });
        // True leaves ShowResult to the level-up pop-up as its callback. False, or no such pop-up,
        // shows the result at once, so it must not be called in both cases.
        if (manager.marriageLevelUpPop?.ReportGains(ShowResult) != true)
            ShowResult();
    }
}

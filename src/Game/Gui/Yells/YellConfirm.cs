using Wendra.Game.Data.Bonuses;

namespace Wendra.Game.Gui.Yells;

/// <summary>Asks before a yell is sent, or tells a beginner from which level they may send one.</summary>
public sealed class YellConfirm(YellPopups set) : SlidePopup
{
    private const int TextSize = 52;

    private YellAim aim = new(new(), 0, []);
    private Action onNo = () => { };
    private string? noSound;

    protected override PopupShape Shape => new(0.52535f, 0.47291f)
    {
        Crest = "crest_yell", Depth = set.Host.Depth ?? 0, HidesStatusButtons = set.Host.HidesStatusButtons,
    };

    /// <summary>
    /// Opens for a yell. The no button, and the beginner's only button, run the opener's action with the opener's
    /// sound, if it gives one.
    /// </summary>
    public void Disp(YellAim shown, Action onNoTap, string? noTapSound = null)
    {
        (aim, onNo, noSound) = (shown, onNoTap, noTapSound);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var level = AppDefine.PLAYER_BEGINNER_LEVEL;
        if (!YellPopups.MayYell)
        {
            view.Text($"牧場レベル{level}以上で \n送ることができます。", TextSize, (0.5, 0.85), Anchor.UpperCenter);
            view.Button("button_118", (0.5, 0.25), noSound, OnNo);
            return;
        }

        var target = aim.IsCouple ? "このカップルに" : "この人に";
        view.Text($"{target}エールを送ります。\nあと{aim.Contest.ticket}回エールを送れます。\n（牧場レベル{level}以上の方のみ）",
            TextSize, (0.5, 0.85), Anchor.UpperCenter);
        view.YesNo((0.75, 0.25), OnYes, OnNo, yesSound: null, noSound: noSound);
    }

    private void OnNo()
    {
        Hide();
        onNo();
    }

    private void OnYes()
    {
        if (!YellPopups.MayYell)
        {
            Shell.RiseMessagePop(
                $"牧場レベルが足りません。エールは牧場レベル{AppDefine.PLAYER_BEGINNER_LEVEL}からできます", true, true);
            return;
        }

        SoundPlayer.playSE("ok");
        Api.Call("contest.vote", new() { ["id"] = aim.Contest.contestId, ["tid"] = aim.TargetIdx }, getRequestVoteUser,
            afterError: () =>
            {
                set.HideResults();
                Hide();
                set.Host.AfterRefusal();
            });
    }

    private void getRequestVoteUser(JsonObject answer)
    {
        Shell.HideLoading();
        DebugLog.Info("getRequestVoteUser ok");
        HandsOver = true;
        Hide();
        GameData.ReadSocialGains(answer);
        var shown = aim;
        var report = new YellReport(shown.Owners, answer.Int("score"), answer.Records<ItemInfo>("reward"),
            answer.Text("thanks"), shown.Contest.ticket - 1);
        void ShowResult() => set.ResultFor(shown).Disp(report, set.Host.AfterReport);
        if (set.Host.LevelUpPop?.ReportGains(ShowResult) != true)
            ShowResult();
    }
}

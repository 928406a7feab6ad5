/*
 * Show keeps the aim and the opener's no action in fields, which InitView and the later callbacks
 * read. InitView builds either a one-button notice or the yes/no question, depending on
 * YellPopups.MayYell. Yes sends the vote through Api.Call; an answer goes to OnVoted, which hides
 * this window and passes a report to the set's result pop-up, while an error goes to the set's
 * AfterRefusal.
 */
using Wendra.Protocol;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Gui.Yells;

/// <summary>Asks before a yell is sent, or tells a beginner from which level they may send one.</summary>
public sealed class YellConfirm(YellPopups set) : SlidePopup
{
    private const int TextSize = 52;

    private YellAim _aim = new(new(), 0, []);
    private Action _onNo = () => { };
    private string? _noSound;

    protected override PopupShape Shape => new(0.52535f, 0.47291f)
    {
        Crest = "crest_yell", Depth = set.Host.Depth ?? 0, HidesStatusButtons = set.Host.HidesStatusButtons,
    };

    /// <summary>
    /// Opens for a yell. The no button, and the beginner's only button, run the opener's action with the opener's
    /// sound, if it gives one.
    /// </summary>
    public void Show(YellAim shown, Action onNoTap, string? noTapSound = null)
    {
        (_aim, _onNo, _noSound) = (shown, onNoTap, noTapSound);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var level = ServerRules.PlayerBeginnerLevel;
        if (!YellPopups.MayYell)
        {
            view.Text($"牧場レベル{level}以上で \n送ることができます。", TextSize, (0.5, 0.85), Anchor.UpperCenter);
            view.Button("button_118", (0.5, 0.25), _noSound, OnNo);
            return;
        }

        var target = _aim.IsCouple ? "このカップルに" : "この人に";
        view.Text($"{target}エールを送ります。\nあと{_aim.Contest.Ticket}回エールを送れます。\n（牧場レベル{level}以上の方のみ）",
            TextSize, (0.5, 0.85), Anchor.UpperCenter);
        // Yes has no sound of its own, because OnYes plays one only once the level check has
        // passed.
        view.YesNo((0.75, 0.25), OnYes, OnNo, yesSound: null, noSound: _noSound);
    }

    private void OnNo()
    {
        Hide();
        _onNo();
    }

    private void OnYes()
    {
        // Checked again at the tap, since the view rests on an earlier check; a failure sends
        // nothing and leaves this window up.
        if (!YellPopups.MayYell)
        {
            Shell.RiseMessagePopup(
                $"牧場レベルが足りません。エールは牧場レベル{ServerRules.PlayerBeginnerLevel}からできます", true, true);
            return;
        }

        SoundPlayer.PlaySE("ok");
        Api.Call(Calls.ContestVote, new(_aim.Contest.ContestId, _aim.TargetIndex), OnVoted,
            afterError: () => set.AfterRefusal(this));
    }

    private void OnVoted(VoteAnswer answer)
    {
        Shell.Loading.HideLoading();
        DebugLog.Info("OnVoted ok");
        HandsOver = true;
        Hide();
        GameData.Gains.ReadSocialGains(answer);
        // Held in a local because the set reuses this pop-up: another Show would replace _aim
        // before ShowResult runs.
        var shown = _aim;
        // Yells left are counted down from the number the question showed: 3 gives 2, and 1 gives
        // 0, which YellResult words as none left.
        var report = new YellReport(shown.Owners, answer.Score ?? 0, [.. answer.Reward],
            answer.Thanks, shown.Contest.Ticket - 1);
        void ShowResult() => set.ResultFor(shown).Show(report, set.Host.AfterReport);
        // Only a true from ReportGains leaves ShowResult to the level-up pop-up; false, or no such
        // pop-up, shows the result at once.
        if (set.Host.LevelUpPopup?.ReportGains(ShowResult) != true)
            ShowResult();
    }
}

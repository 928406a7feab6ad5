using Wendra.Game.Data.Contests;

namespace Wendra.Game.Gui.Yells;

/// <summary>Offers to refill the day's yells of a contest for diamonds.</summary>
public sealed class YellRecover(YellPopups set) : SlidePopup
{
    private const int TextSize = 58;

    private FarmContestInfo contest = new();
    private Action onClose = () => { };
    private string titleText = "";
    private string? noSound;

    protected override PopupShape Shape => new(0.65535f, 0.70291f)
    {
        Crest = "crest_yell", Depth = set.Host.Depth ?? 5, HidesStatusButtons = set.Host.HidesStatusButtons,
    };

    /// <summary>The words that name the contest ahead of the offer and of the thanks; empty for none.</summary>
    private string Lead => titleText == "" ? "" : $"{titleText}の\n";

    /// <summary>
    /// Opens the offer for a contest's price. The close action runs on no, and after a refill, which has written the
    /// new count of yells into the record, so that the opener shows it. A no that has a sound of its own also turns
    /// the indicator until the window has gone; without one, the no is the opener's action alone.
    /// </summary>
    public void Disp(FarmContestInfo shown, Action onClosed, string title = "", string? noTapSound = null)
    {
        (contest, onClose, titleText, noSound) = (shown, onClosed, title, noTapSound);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var offer = view.Text($"{Lead}エールを\n{contest.ticketPrice}ダイヤで\n全回復します", TextSize, (0.5, 0.85),
            Anchor.UpperCenter);
        // A named contest's offer takes a line more, where the picture would stand.
        if (titleText == "")
            view.Picture("yell_refill", (0.5, 0.52));
        else
            offer.ShrunkToFit(0.9f * view.Width, 0.42f * view.Height);
        view.Text("よろしいですか？", TextSize, (0.5, 0.4), Anchor.UpperCenter);
        view.Button("button_022", (0.75, 0.15), sound: null, OnYes);
        view.Button("button_023", (0.25, 0.15), noSound, () =>
        {
            if (noSound is not null)
                CommonFunc.loadScreenIndicator(true);
            Close();
        });
    }

    private void Close()
    {
        Hide();
        onClose();
    }

    private void OnYes()
    {
        if (Player.gold < contest.ticketPrice)
        {
            Shell.RiseMessagePop("ダイヤが足りません");
            return;
        }

        SoundPlayer.playSE("ok");
        Api.Call("contest.buy_ticket", new() { ["id"] = contest.contestId }, getRequestVoteYellRecover,
            afterError: () =>
            {
                set.HideResults();
                Hide();
                set.Host.AfterRefusal();
            });
    }

    private void getRequestVoteYellRecover(JsonObject answer)
    {
        Shell.HideLoading();
        DebugLog.Info("RequestVoteYellRecover ok");
        contest.ticket = answer.Int("ticket", contest.ticket);
        // Turns until the window has left the screen.
        CommonFunc.loadScreenIndicator(true);
        Shell.RiseMessagePop($"{Lead}エールを回復しました");
        Close();
    }
}

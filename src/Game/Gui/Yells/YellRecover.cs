using Wendra.Game.Data.Contests;
using Wendra.Protocol;
using Wendra.Protocol.Contests;

namespace Wendra.Game.Gui.Yells;

/// <summary>Offers to refill the day's yells of a contest for diamonds.</summary>
public sealed class YellRecover(YellPopups set) : SlidePopup
{
    private const int TextSize = 58;

    private FarmContestInfo _contest = new();
    private Action _onClose = () => { };
    private string _titleText = "";
    private string? _noSound;

    protected override PopupShape Shape => new(0.65535f, 0.70291f)
    {
        Crest = "crest_yell", Depth = set.Host.Depth ?? 5, HidesStatusButtons = set.Host.HidesStatusButtons,
    };

    /// <summary>The words that name the contest ahead of the offer and of the thanks; empty for none.</summary>
    private string Lead => _titleText == "" ? "" : $"{_titleText}の\n";

    /// <summary>
    /// Opens the offer for a contest's price. The close action runs on no, and after a refill, which has written the
    /// new count of yells into the record, so that the opener shows it. A no that has a sound of its own also turns
    /// the indicator until the window has gone; without one, the no is the opener's action alone.
    /// </summary>
    public void Show(FarmContestInfo shown, Action onClosed, string title = "", string? noTapSound = null)
    {
        (_contest, _onClose, _titleText, _noSound) = (shown, onClosed, title, noTapSound);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var offer = view.Text($"{Lead}エールを\n{_contest.TicketPrice}ダイヤで\n全回復します", TextSize, (0.5, 0.85),
            Anchor.UpperCenter);
        // A named contest's offer takes a line more, where the picture would stand.
        if (_titleText == "")
            view.Picture("yell_refill", (0.5, 0.52));
        else
            offer.ShrunkToFit(0.9f * view.Width, 0.42f * view.Height);
        view.Text("よろしいですか？", TextSize, (0.5, 0.4), Anchor.UpperCenter);
        view.Button("button_022", (0.75, 0.15), sound: null, OnYes);
        view.Button("button_023", (0.25, 0.15), _noSound, () =>
        {
            if (_noSound is not null)
                SceneChanges.LoadScreenIndicator(true);
            Close();
        });
    }

    private void Close()
    {
        Hide();
        _onClose();
    }

    private void OnYes()
    {
        if (Player.Gold < _contest.TicketPrice)
        {
            SeriousYellConfirm.TellShortOfDiamonds();
            return;
        }

        SoundPlayer.PlaySE("ok");
        Api.Call(Calls.ContestBuyTicket, new(_contest.ContestId), OnTicketBought,
            afterError: () => set.AfterRefusal(this));
    }

    private void OnTicketBought(BuyTicketAnswer answer)
    {
        Shell.Loading.HideLoading();
        DebugLog.Info("RequestVoteYellRecover ok");
        _contest.Ticket = answer.Tickets ?? _contest.Ticket;
        // Turns until the window has left the screen.
        SceneChanges.LoadScreenIndicator(true);
        Shell.RiseMessagePopup($"{Lead}エールを回復しました");
        Close();
    }
}

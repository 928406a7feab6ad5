namespace Wendra.Game.Friend.Present;

/// <summary>Offers to give a present before the interval is over, for HP.</summary>
public sealed class PresentIntervalSend : SlidePopup
{
    public const string ObjectName = nameof(PresentIntervalSend);

    /// <summary>
    /// Nearer than the user card's room window, which stands three units before the card. Over the card, which has put
    /// the status bar's buttons away, the offer leaves them away.
    /// </summary>
    protected override PopupShape Shape =>
        new(0.47535f, 0.62291f) { Depth = -10, HidesStatusButtons = true, ReturnsOnlyLiveStatusButtons = true };

    /// <summary>Asks; Yes starts the slide out and runs the callback at once.</summary>
    public void Show(Action onYes) => OpenForDecision(onYes);

    protected override void InitView(GuiView view)
    {
        view.Text("プレゼント時間制限中", 60, (0.5, 0.8));
        view.Text($"HP{ServerRules.PresentForceSendAp}を使って\nプレゼントを贈りますか？", 56, (0.5, 0.55));
        view.Button("button_022", (0.75, 0.2), "tap", HideAndDecide);
        view.Button("button_023", (0.25, 0.2), "back", Hide);
    }
}

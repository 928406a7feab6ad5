/*
 * Sells a refill of the contest's yells for the price given to setInfo, which must come before the
 * view is built since InitView writes that price into the text. Yes checks the player's diamonds
 * and sends contest.buy_ticket; the answer's count goes into the manager's shared contest info
 * before OnNo returns control to the opener.
 */
namespace Wendra.Game.Interior.Yells;

/// <summary>Offers to refill the day's yells of the interior contest for diamonds.</summary>
public sealed class InteriorYellRecover(RankingYellManager manager) : SlidePopup
{
    private const int TextSize = 58;

    private Action? onNo;

    public int avaconId { get; private set; }
    public int ticketPrize { get; private set; }

    protected override PopupShape Shape =>
        new(0.65535f, 0.70291f) { Crest = "crest_yell", Depth = -10, HidesStatusButtons = true };

    public void setInfo(int contestId, int price) => (avaconId, ticketPrize) = (contestId, price);

    /// <summary>What the no button does; a refill ends with it too, so that the opener shows the new count.</summary>
    public void ChangeNoBtnFunc(Action action) => onNo = action;

    public void OnNo() => onNo?.Invoke();

    protected override void InitView(GuiView view)
    {
        view.Text($"エールを\n{ticketPrize}ダイヤで\n全回復します", TextSize, (0.5, 0.85), Anchor.UpperCenter);
        view.Picture("yell_refill", (0.5, 0.52));
        view.Text("よろしいですか？", TextSize, (0.5, 0.4), Anchor.UpperCenter);
        view.Button("button_022", (0.75, 0.15), sound: null, OnYes);
        view.Button("button_023", (0.25, 0.15), "back", OnNo);
    }

    private void OnYes()
    {
        // Having exactly the price is enough: at a price of 50, 50 diamonds go on, while 49 bring
        // the message and leave the pop-up open with nothing sent.
        if (Player.gold < ticketPrize)
        {
            Shell.RiseMessagePop("ダイヤが足りません");
            return;
        }

        SoundPlayer.playSE("ok");
        Api.Call("contest.buy_ticket", new() { ["id"] = avaconId }, answer =>
        {
            Shell.HideLoading();
            DebugLog.Info("RequestVoteYellRecover ok");
            // An answer without a ticket count keeps the one already held. This precedes OnNo,
            // whose handler may read the count.
            manager.interiorContestInfo.ticket = answer.Int("ticket", manager.interiorContestInfo.ticket);
            Hide();
            Shell.RiseMessagePop("エールを回復しました");
            OnNo();
        }, afterError: () =>
        {
            manager.interiorYellResult?.Hide();
            Hide();
        });
    }
}

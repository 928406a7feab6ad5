/*
 * Checks the player's diamonds, buys the refill from the server and takes the new ticket count
 * from the answer. Success and a failed call both end in CloseAndReload, while a refusal gives the
 * main GUI back without a change of phase.
 */
using Wendra.Game.Data.Contests;

namespace Wendra.Game.Farm.Yells;

/// <summary>Offers to refill the day's yells for diamonds.</summary>
public sealed class FarmYellRecover(MainFarmBase parentFarm) : SlidePopup
{
    private const int TextSize = 58;

    protected override PopupShape Shape => new(0.65535f, 0.70291f) { Crest = "crest_yell", Depth = 5 };

    private FarmContestInfo Contest => parentFarm.Page.farmContestInfo;

    protected override void InitView(GuiView view)
    {
        view.Text($"エールを\n{Contest.ticketPrice}ダイヤで\n全回復します", TextSize, (0.5, 0.85), Anchor.UpperCenter);
        view.Picture("yell_refill", (0.5, 0.52));
        view.Text("よろしいですか？", TextSize, (0.5, 0.4), Anchor.UpperCenter);
        // Silent by itself, because OnYes plays its sound once the balance has passed.
        view.Button("button_022", (0.75, 0.15), sound: null, OnYes);
        view.Button("button_023", (0.25, 0.15), "back", OnNo);
    }

    private void OnYes()
    {
        // The exact price is enough: at a price of 5, 5 passes and 4 stops here, with the pop-up
        // still open and nothing sent.
        if (Player.gold < Contest.ticketPrice)
        {
            Shell.RiseMessagePop("ダイヤが足りません");
            return;
        }

        SoundPlayer.playSE("ok");
        Api.Call("contest.buy_ticket", new() { ["id"] = Contest.contestId }, getRequestVoteYellRecover,
            afterError: CloseAndReload);
    }

    private void OnNo()
    {
        Hide();
        parentFarm.EnableMainGUI();
    }

    private void getRequestVoteYellRecover(JsonObject answer)
    {
        // The count held so far is the fallback for the answer's ticket value.
        Contest.ticket = answer.Int("ticket", Contest.ticket);
        Shell.RiseMessagePop("エールを回復しました");
        CloseAndReload();
    }

    private void CloseAndReload()
    {
        Hide();
        parentFarm.ChangeBasePhase();
    }
}

using Wendra.Game.Data.Contests;

namespace Wendra.Game.Gui.Popups;

/// <summary>Asks before diamonds are paid for a serious yell, which counts as several yells at once.</summary>
public sealed class SeriousYellConfirm : SlidePopup
{
    private SeriousYellInfo info = new();
    private Action onPaid = () => { };
    private bool staysWhenShort;

    protected override PopupShape Shape => new(0.55f, 0.5f)
    {
        Crest = "crest_yell", Depth = -15, SlideIn = PopupSlide.AtOnce, SlideOut = PopupSlide.AtOnce,
        HidesStatusButtons = true,
    };

    /// <summary>Keeps the price and the count to tell; a missing record changes nothing.</summary>
    public void SetInfo(SeriousYellInfo? given)
    {
        if (given is null)
            return;
        info = given;
        Refresh();
    }

    /// <summary>
    /// Opens with a price and a count. Yes closes the window and goes on when the player has the diamonds; else a
    /// toast says so, and the window closes unless it is to stay. No only closes it.
    /// </summary>
    public void Ask(SeriousYellInfo given, Action onYes, bool staysWhenShort = false)
    {
        (onPaid, this.staysWhenShort) = (onYes, staysWhenShort);
        SetInfo(given);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        view.Text(() => $"{info.price}ダイヤ消費して\n{info.score}回分の本気エールを送ります！", 56, (0.5, 0.8),
            Anchor.UpperCenter).Named("explain0");
        view.YesNo((0.75, 0.25), OnYes, Hide);
    }

    private void OnYes()
    {
        var isShort = Player.gold < info.price;
        if (!isShort || !staysWhenShort)
            Hide();
        if (isShort)
            Shell.RiseMessagePop("ダイヤが足りません");
        else
            onPaid();
    }
}

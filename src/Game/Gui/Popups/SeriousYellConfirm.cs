using Wendra.Protocol.Common;

namespace Wendra.Game.Gui.Popups;

/// <summary>Asks before diamonds are paid for a serious yell, which counts as several yells at once.</summary>
public sealed class SeriousYellConfirm : SlidePopup
{
    /// <summary>
    /// The server's refusal of a serious yell that the diamonds do not cover, which it can see where the device did
    /// not: the player is told as when the device sees it, and stays where they are.
    /// </summary>
    public const int RefusedShortOfDiamonds = 9;

    private SeriousYellOffer _info = new();
    private Action _onPaid = () => { };
    private bool _staysWhenShort;

    protected override PopupShape Shape => new(0.55f, 0.5f)
    {
        Crest = "crest_yell", Depth = -15, SlideIn = PopupSlide.AtOnce, SlideOut = PopupSlide.AtOnce,
        HidesStatusButtons = true,
    };

    /// <summary>Keeps the price and the count to tell; a missing record changes nothing.</summary>
    public void SetInfo(SeriousYellOffer? given)
    {
        if (given is null)
            return;
        _info = given;
        Refresh();
    }

    /// <summary>
    /// Opens with a price and a count. Yes closes the window and goes on when the player has the diamonds; else a
    /// toast says so, and the window closes unless it is to stay. No only closes it. The callback runs once the
    /// window has gone, whichever way.
    /// </summary>
    public void Ask(SeriousYellOffer given, Action onYes, bool staysWhenShort = false, Action? onClosed = null)
    {
        (_onPaid, _staysWhenShort) = (onYes, staysWhenShort);
        SetInfo(given);
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        view.Text(() => $"{_info.Price}ダイヤ消費して\n{_info.Score}回分の本気エールを送ります！", 56, (0.5, 0.8),
            Anchor.UpperCenter).Named("explain0");
        view.YesNo((0.75, 0.25), OnYes, Hide);
    }

    private void OnYes()
    {
        var isShort = Player.Gold < _info.Price;
        if (!isShort || !_staysWhenShort)
            Hide();
        if (isShort)
            TellShortOfDiamonds();
        else
            _onPaid();
    }

    /// <summary>The toast that tells the player their diamonds do not pay for the yell.</summary>
    public static void TellShortOfDiamonds() => Shell.RiseMessagePopup("ダイヤが足りません");
}

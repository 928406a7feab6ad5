using Wendra.Game.Data.Contests;

namespace Wendra.Game.Gui.Popups;

/// <summary>Asks before diamonds are paid for a serious yell, which counts as several yells at once.</summary>
public sealed class SeriousYellConfirm : SlidePopup
{
    private SeriousYellInfo info = new();
    private Action onYes = () => { };

    protected override PopupShape Shape => new(0.55f, 0.5f)
    {
        Crest = "crest_yell", SlideIn = PopupSlide.AtOnce, SlideOut = PopupSlide.AtOnce, HidesStatusButtons = true,
    };

    /// <summary>Keeps the price and the count to tell; a missing record changes nothing.</summary>
    public void SetInfo(SeriousYellInfo? given)
    {
        if (given is null)
            return;
        info = given;
        Refresh();
    }

    /// <summary>Opens with a price and a count; yes closes the window and goes on, no only closes it.</summary>
    public void Ask(SeriousYellInfo given, Action onYesTapped)
    {
        onYes = onYesTapped;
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
        Hide();
        onYes();
    }
}

using Wendra.Game.Data.Bonuses;
using Wendra.Protocol.Bonuses;
using Wendra.Protocol.Common;

namespace Wendra.Game.Farm.Arrival.Bonuses;

/// <summary>What the windows of the three login bonuses share.</summary>
public abstract class LoginBonusWindow : SlidePopup
{
    protected const int TextSize = 54;

    /// <summary>Where a count stands on a reward's picture.</summary>
    protected static readonly Place CountPlace = (0.8891, 0.1581);

    private Action? _onRisen;

    protected const string Frame = "window_043";

    protected override PopupShape Shape => new(0.82394f, 0.92291f, Frame) { HidesStatusBar = true };

    protected LoginBonusRow Login { get; private set; } = new();

    /// <summary>Shows a bonus. The callback runs once, when the window has left the screen.</summary>
    public void Show(LoginBonusRow bonus, Action? onClosed = null)
    {
        Login = bonus;
        _onRisen = null;
        Open(onClosed);
    }

    /// <summary>
    /// Has the window paint a bonus as it will show it, while the farm loads: its frame, the largest picture that the
    /// farm's arrival shows, was painted in the frame that first showed it.
    /// </summary>
    public void Foresee(LoginBonusRow bonus)
    {
        Login = bonus;
        ForeseeView();
    }

    /// <summary>Adds a reward's card with its picture and count, and returns the card's area.</summary>
    protected static GuiView AddReward(GuiView view, ItemRow reward, Place at, float scale, int countSize)
    {
        var card = view.Over(view.Picture("item_m", at, scale: scale));
        card.Picture("null", Place.Center).Sized(card.Size * 0.8f).ShowItem(reward.Kind, reward.ItemId);
        var count = ItemNames.HeldCountText(reward.Kind, reward.ItemNum);
        card.Text(count, countSize, CountPlace, Anchor.MiddleRight).Edged(Color.White);
        return card;
    }

    /// <summary>Adds a day's number in picture digits with the marks that follow it, centred as a whole.</summary>
    protected static void AddDay(GuiView view, Place at, string font, int day, params string[] marks)
    {
        var line = view.Group("Day");
        var digits = NumberFontTexture.Instantiate(line, font, at);
        digits.SetInfo(day, Anchor.MiddleRight);
        var marksWidth = 0f;
        foreach (var mark in marks)
            marksWidth += line.Picture(mark, at.Plus(marksWidth, 0), Anchor.MiddleLeft).Width;
        line.Root.Translate((digits.RightX - digits.LeftX - marksWidth) / 2, 0, 0);
    }

    /// <summary>Stamps a card when the window has come to rest.</summary>
    protected void StampOnArrival(GuiView card, float scale) => _onRisen = () =>
    {
        var stampEffect = AnimControl.InstantiateAnimation(PathDefine.AprefabStamp);
        card.Nearer().Put(stampEffect.Owner, Place.Center).Scale *= ScreenLayout.GuiScale * scale;
        stampEffect.Play();
    };

    protected override void OnRisen() => _onRisen?.Invoke();

    /// <summary>A tap meant for the window before must not close this one while it is still coming in.</summary>
    protected void OnYes()
    {
        if (IsAnime)
            return;
        SoundPlayer.PlaySE("tap");
        Hide();
    }
}

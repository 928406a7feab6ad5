using Wendra.Game.App.Effects;

namespace Wendra.Game.Gui.Views;

/// <summary>What changes for as long as a finger rests on a button.</summary>
public static class HeldButtons
{
    /// <summary>Calls back with true on a press, and with false when the finger lifts or leaves.</summary>
    public static void WhileHeld(this GuiElement button, Action<bool> onChange)
    {
        var before = button.OnMouse;
        button.SetOnMouseFunc(before with
        {
            OnDown = before.OnDown + (_ => onChange(true)),
            OnUp = before.OnUp + (_ => onChange(false)),
            OnExit = before.OnExit + (_ => onChange(false)),
        });
    }

    /// <summary>
    /// Has the window paint the pictures that the screen a button opens shows as it opens, for as long as the button is
    /// held, since that screen opens in the frame of the release. Those that have not shown a moment after the finger
    /// lifts or leaves are let go, as the way was refused or not taken.
    /// </summary>
    public static T LeadsTo<T>(this T button, Opening opening) where T : GuiElement
    {
        if (opening.IsEmpty)
            return button;
        button.WhileHeld(held =>
        {
            if (held)
                opening.Foresee();
            else
                opening.LetGoSoon();
        });
        return button;
    }

    /// <summary>
    /// Has the window paint the pictures that the screen a button opens shows as it opens, for as long as the button
    /// stands: a button shown for a while before its tap, as a cell's menu is, gives the window more than the frames
    /// of a press. Those that have not shown a moment after the button is gone are let go.
    /// </summary>
    public static T LeadsToWhileShown<T>(this T button, Opening opening) where T : GuiElement
    {
        if (!opening.IsEmpty)
            button.Owner.Add(new ForeseesWhileShown(opening));
        return button;
    }

    /// <summary>Makes an element blink, except while a button (the element itself, if none is given) is held.</summary>
    public static T BlinksUnlessHeld<T>(this T element, GuiElement? button = null) where T : GuiElement
    {
        var blink = element.Owner.Add<Blink>();
        blink.Init(3, trans: true, magni: 10, minA: 0);
        blink.AlphaUpdate = true;
        (button ?? element).WhileHeld(held =>
        {
            blink.AlphaUpdate = !held;
            if (held)
                blink.ResetAlpha();
        });
        return element;
    }

    private sealed class ForeseesWhileShown(Opening opening) : Component
    {
        // Every frame, so that a button of the same way, gone a moment ago, does not let these go with it.
        protected override void OnUpdate() => opening.Foresee();

        protected override void OnDestroy() => opening.LetGoSoon();
    }
}

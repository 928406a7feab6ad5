namespace Wendra.Game.Gui.Views;

/// <summary>A plus or minus button that steps once on a press and ever faster while it is held.</summary>
public static class HoldStepper
{
    private static readonly (int FromFrame, int Step)[] Speeds =
    [
        (DisplayLayout.HeldFastestFrame, DisplayLayout.HeldFastestStep),
        (DisplayLayout.HeldFasterFrame, DisplayLayout.HeldFasterStep),
        (DisplayLayout.HeldFrame, DisplayLayout.HeldStep),
        (1, 0),
        (0, DisplayLayout.PressStep),
    ];

    /// <summary>The step of a frame held so long; the walk captures nothing, as it runs at every frame held.</summary>
    private static int StepAt(int frame)
    {
        foreach (var (fromFrame, step) in Speeds)
        {
            if (frame >= fromFrame)
                return step;
        }

        return 0;
    }

    /// <summary>The two arrows that choose a count from 1 to a limit. Returns the right one.</summary>
    /// <param name="lessAt">The left arrow's place; the right one stands at its mirror image.</param>
    /// <param name="mayGrow">Whether a count below the limit may still grow, where more than the limit decides.</param>
    public static Gui3DTextureBase CountArrows(
        this GuiView view, Place lessAt, Func<int> count, int most, Action<int> choose,
        Func<int, bool>? mayGrow = null)
    {
        const float ArrowScale = 0.8f;
        var less = Arrow("button_141", lessAt, -1);
        var more = Arrow("button_142", Place.At(1 - lessAt.Fraction.X, lessAt.Fraction.Y), 1);
        view.Bind(() =>
            (less.Shown, more.Shown) = (count() > 1, count() < most && mayGrow?.Invoke(count()) != false));
        return more;

        Gui3DTextureBase Arrow(string picture, Place at, int sign) =>
            view.Picture(Pictures.Looks(picture), at, scale: ArrowScale).OnHold(step => Add(sign * step));

        void Add(int steps)
        {
            choose(Math.Max(1, Math.Min(count() + steps, most)));
            view.Refresh();
        }
    }

    /// <summary>Calls back with the size of each step, until the finger lifts or leaves the button.</summary>
    public static Gui3DTextureBase OnHold(this Gui3DTextureBase button, Action<int> step)
    {
        int? heldFrames = null;
        button.IsButton = true;
        button.SetOnMouseFunc(new()
        {
            OnDown = _ => heldFrames = 0,
            OnDrag = _ => Held(),
            OnUp = _ => heldFrames = null,
            OnExit = _ => heldFrames = null,
        });
        return button;

        void Held()
        {
            if (heldFrames++ is not { } frame)
                return;
            if (frame == 0)
                SoundPlayer.PlaySE("tap");
            if (StepAt(frame) is > 0 and var amount)
                step(amount);
        }
    }
}

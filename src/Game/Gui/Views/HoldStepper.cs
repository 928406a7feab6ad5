namespace Wendra.Game.Gui.Views;

/// <summary>A plus or minus button that steps once on a press and ever faster while it is held.</summary>
public static class HoldStepper
{
    private static readonly (int FromFrame, int Step)[] Speeds =
    [
        (AppDefine.KEEP_BTN_DOWN_FRAME_1, AppDefine.KEEP_BTN_DOWN_UP_COUNT_2),
        (AppDefine.KEEP_BTN_DOWN_FRAME_0, AppDefine.KEEP_BTN_DOWN_UP_COUNT_1),
        (AppDefine.KEEP_BTN_DOWN_FRAME, AppDefine.KEEP_BTN_DOWN_UP_COUNT_0),
        (1, 0),
        (0, AppDefine.KEEP_BTN_DOWN_UP_COUNT),
    ];

    /// <summary>Calls back with the size of each step, until the finger lifts or leaves the button.</summary>
    public static GUI3DTextureBase OnHold(this GUI3DTextureBase button, Action<int> step)
    {
        int? heldFrames = null;
        button.IsButton = true;
        button.SetOnMouseFunc(new()
        {
            onDown = _ => heldFrames = 0,
            onDrag = _ => Held(),
            onUp = _ => heldFrames = null,
            onExit = _ => heldFrames = null,
        });
        return button;

        void Held()
        {
            if (heldFrames++ is not { } frame)
                return;
            if (frame == 0)
                SoundPlayer.playSE("tap");
            if (Speeds.First(speed => frame >= speed.FromFrame).Step is > 0 and var amount)
                step(amount);
        }
    }
}

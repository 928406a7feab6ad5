namespace Wendra.Game.Tutorial;

/// <summary>A control of a tutorial screen, dimmed under its cover until a step lifts it.</summary>
public sealed record Covered(Gui3DTextureBase Button, Gui3DTextureBase Cover);

/// <summary>
/// The one way a tutorial screen waits for the player: a single control becomes live, the arrow points at it, and
/// its release plays a sound and hands the lesson on. Every other control stays locked.
/// </summary>
public static class Guided
{
    /// <summary>How far below a control's middle the arrow's tip sits, in the control's heights.</summary>
    public const float Drop = 1 / 1.5f;

    /// <summary>A button that takes no touch but the ones a step allows; its cover swallows the others.</summary>
    public static Covered Locked(GuiView view, string name, Place at, Anchor anchor = Anchor.MiddleCenter,
        float scale = 1)
    {
        var button = view.Picture(Pictures.Looks(name), at, anchor, scale).Named(name);
        var cover = view.Over(button).Nearer().Fill("button_curtain").Named($"{name}Cur").Solid();
        return new(button, cover);
    }

    /// <summary>
    /// Points at a control from its lower right, or mirrored from its lower left; a pop-up's bottom button is pointed
    /// at from in front of the status bar, which the arrow reaches down to.
    /// </summary>
    public static AnimControl PointAt(GuiView view, GuiElement target, float drop = Drop, bool mirrored = false,
        bool overStatusBar = false)
    {
        var on = overStatusBar ? view.Over(target).OverStatusBar() : view.Over(target).Nearer(2);
        var arrow = on.Pointer(Tip(target, drop, mirrored));
        arrow.HFlip = mirrored;
        return arrow;
    }

    /// <summary>
    /// Points at a cell of a scrolling list from a full-screen view in front of it, so that the arrow stands over
    /// the list's frame.
    /// </summary>
    public static AnimControl PointAtCell(GuiView screen, GuiElement cell, float drop = Drop)
    {
        var tip = screen.Over(cell).Point(Tip(cell, drop, mirrored: false)) - screen.Point(Place.Center);
        return screen.Nearer(20).Pointer(Place.Center.Plus(tip.X, tip.Y));
    }

    /// <summary>
    /// Points at a cell's lower-right corner from outside it, the tip on the corner, so that the count near the
    /// corner stays in sight; from a full-screen view in front of the list, as <see cref="PointAtCell"/> does.
    /// </summary>
    public static AnimControl PointAtCorner(GuiView screen, GuiElement cell)
    {
        var corner = screen.Over(cell).Point(Place.At(1, 0)) - screen.Point(Place.Center);
        var reach = TutorialPointer.TipOffset;
        return screen.Nearer(20).Pointer(Place.Center.Plus(corner.X + reach, corner.Y - reach));
    }

    private static Place Tip(GuiElement target, float drop, bool mirrored) =>
        Place.At(mirrored ? 0 : 1, 0.5).Plus(0, -drop * target.Height);

    /// <summary>Lifts the cover, points at the button and gives it one tap; then the cover is back.</summary>
    public static AnimControl Arm(GuiView view, Covered control, string sound, Action onTap, float drop = Drop,
        bool mirrored = false)
    {
        control.Cover.Shown = false;
        return Arm(view, control.Button, sound, () =>
        {
            control.Cover.Shown = true;
            onTap();
        }, drop, mirrored);
    }

    /// <summary>
    /// Points at a control and gives it one tap, after which it is locked again. Without
    /// <paramref name="pressLook"/> the control keeps its picture under the finger.
    /// </summary>
    public static AnimControl Arm(GuiView view, GuiElement control, string sound, Action onTap, float drop = Drop,
        bool mirrored = false, bool pressLook = true, bool overStatusBar = false)
    {
        var arrow = PointAt(view, control, drop, mirrored, overStatusBar);
        if (control is Gui3DTextureBase picture)
            picture.IsButton = pressLook;
        control.SetOnMouseFunc(default);
        control.OnTap(sound, () =>
        {
            SceneChanges.LoadScreenIndicator(false);
            control.OnMouse = default;
            control.Touchable = false;
            (control as Gui3DTextureBase)?.ChangeTexture(Gui3DTextureBase.NormalLook);
            if (arrow.Exists())
                arrow.Owner.Destroy();
            onTap();
        });
        return arrow;
    }
}

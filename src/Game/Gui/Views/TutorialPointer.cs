namespace Wendra.Game.Gui.Views;

/// <summary>The tutorial's bobbing arrow. Unturned, it points up and to the left.</summary>
public static class TutorialPointer
{
    private const float ButtonScale = 0.75f;

    /// <summary>How far the tip stands from the arrow's centre at the end of its jab, in drawn pixels.</summary>
    private const float TipReach = 60;

    /// <summary>How far the tip of an arrow of the usual size lies from its centre along each axis.</summary>
    public static float TipOffset => TipReach * ButtonScale * ScreenLayout.GuiScale / MathF.Sqrt(2);
    private const float OverStatusBarDepth = -5;

    /// <summary>Puts the arrow at a place of a view, turned anticlockwise by so many degrees.</summary>
    public static AnimControl Pointer(this GuiView view, Place at, float scale = ButtonScale, float angle = 0)
    {
        var arrow = AnimControl.InstantiateAnimation(PathDefine.AprefabArrow);
        view.Put(arrow.Owner, at);
        arrow.Owner.Scale *= ScreenLayout.GuiScale * scale;
        arrow.Owner.Rotation = angle;
        return arrow;
    }

    /// <summary>Points at a button of a pop-up from its lower right, so many button heights down.</summary>
    public static void PointAtButton(this GuiView view, GuiElement button, float drop = 0.8f) =>
        view.Over(button).OverStatusBar().Pointer((1, 0.5 - drop));

    /// <summary>
    /// The same area in front of the status bar, for an arrow that points at a pop-up's lowest buttons and so
    /// reaches down over the bar.
    /// </summary>
    public static GuiView OverStatusBar(this GuiView view) => view.AtDepth(OverStatusBarDepth, LayerName.ShortMenu);

    /// <summary>
    /// Points at a button of a screen from its right, with the button, so that any pop-up opened over the screen
    /// covers it.
    /// </summary>
    public static AnimControl PointLeftAtButton(this GuiView view, GuiElement button) =>
        view.Over(button).Nearer().Pointer((1.3, 0.5), angle: 45);
}

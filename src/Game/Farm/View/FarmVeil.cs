using Wendra.Game.Farm.Hud.Bars;

namespace Wendra.Game.Farm.View;

/// <summary>
/// Keeps out of the frame what is not ready to be seen: what the mask covers in full, and the cells and scenery that
/// wait, unseen, for the window to paint their pictures.
/// </summary>
public sealed class FarmVeil(MainFarmBase farm)
{
    /// <summary>
    /// Whether the cells of the scene's first build wait, veiled, for the window to paint them. A farm loaded from a
    /// farm is built under a mask that is still rising, and its cells showed in the frame of the answer that built
    /// them, which painted all their pictures.
    /// </summary>
    private bool _areCellsPainting;

    /// <summary>
    /// Whether the scenery, unseen until the farm's view was set, waits veiled for the window to paint it at that view
    /// while the mask is still rising. The resort reached from the own farm lies off the view that was left, and its
    /// whole ground and sky were painted in the frame that first showed them.
    /// </summary>
    private bool _isSceneryPainting;

    /// <summary>Whether the scenery is painted under the mask: the cells, which stand on it, wait with it.</summary>
    private bool IsSceneryVeiled => _isSceneryPainting && Shell.FarmHandOver.IsFarmMaskCovering;

    /// <summary>
    /// What the mask covers in full stays out of the frame, its pictures painted meanwhile: the bars too, which rise
    /// as the mask begins to fade, in a frame in which it still covers them.
    /// </summary>
    public void Refresh(HudBar[]? bars)
    {
        var hidden = Shell.FarmHandOver.IsFarmHidden;
        farm.Grid.VeilWhileHidden(hidden || _areCellsPainting || IsSceneryVeiled);
        VeilScenery();
        foreach (var bar in bars ?? [])
            bar.Owner.Veiled = hidden;
    }

    /// <summary>Keeps the scenery out of the frame while the mask hides it, or while it is painted.</summary>
    public void VeilScenery() =>
        Shell.FarmHandOver.VeilFarmScenery(
            Shell.FarmHandOver.IsFarmHidden || IsSceneryVeiled, farm.Camera.IsSet, farm.Camera.ShowsItsGround);

    /// <summary>
    /// Has the window paint the scenery at the view just set, if it waited unseen for it, and shows it once painted:
    /// at the latest as the mask turns to leave, so that the farm never shows without it.
    /// </summary>
    public void PaintSceneryAtItsView(bool wasShown)
    {
        if (wasShown || _isSceneryPainting)
            return;
        _isSceneryPainting = true;
        farm.StartRoutine(ShowSceneryOncePainted());
    }

    /// <summary>
    /// Veils the cells just built, if they are the scene's first and the mask does not hide them anyway, until the
    /// window has painted them.
    /// </summary>
    public void PaintCells(bool first)
    {
        _areCellsPainting = first && !Shell.FarmHandOver.IsFarmHidden;
        if (_areCellsPainting)
            farm.StartRoutine(ShowCellsOncePainted());
    }

    /// <summary>Shows the cells of the first build once the window has painted them, a frame or so after.</summary>
    private IEnumerator<Wait> ShowCellsOncePainted()
    {
        do
            yield return Wait.Frame;
        while (farm.Grid.IsPainting);
        _areCellsPainting = false;
        farm.VeilWhileHidden();
    }

    private IEnumerator<Wait> ShowSceneryOncePainted()
    {
        var hand = Shell.FarmHandOver;
        do
            yield return Wait.Frame;
        while (hand.IsFarmMaskCovering && ((SceneObject?[])[hand.FarmBackground, hand.FarmSkyBackground,
            hand.FarmSkyEffect]).Any(part => part is not null && farm.Stage.IsPainting(part)));
        _isSceneryPainting = false;
        farm.VeilWhileHidden();
    }
}

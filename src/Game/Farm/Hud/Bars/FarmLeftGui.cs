/*
 * Builds the left column, whose switch shows or hides the farm's markers and whose home button
 * appears only away from the single farm. The tutorial arrow is redrawn by a binding, which also
 * tells the running tutorial which cells to await.
 */
using Wendra.Game.Farm.Tutorial;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The left column: the land-level switch, the way home, and the tutorial's arrow at the first cell.</summary>
public sealed class FarmLeftGui(MainFarmBase farm) : HudBar(farm)
{
    private const float MyFarmScale = 0.85f;

    protected override void InitView(GuiView view)
    {
        var isHome = FarmType == FarmType.Single;
        var myFarmButton = Button(view, "btn_menu_001", (0, 0.15), Anchor.LowerLeft, Destinations.OwnFarm, MyFarmScale);
        myFarmButton.Shown = !isHome;

        // The hidden home button still serves as the anchor at home, so it has to be created first
        // on both kinds of farm.
        var landLevelButton = view.Over(myFarmButton)
            .Picture(Pictures.Looks("button_323"), (0, isHome ? 0.5 : 1), isHome ? Anchor.MiddleLeft : Anchor.LowerLeft)
            .Named("button_323")
            .OnTap("tap", () => Push(SwitchLandLevels));
        if (isHome)
            landLevelButton.Moved(0, -0.1f * landLevelButton.Height);
        view.Bind(() => landLevelButton.ChangeTexture(ParentFarm.Markers.AreMarkersShown ? 1 : 0));

        var guide = view.Group("Guide");
        // Bound rather than called once, so the arrow follows the tutorial's step when the
        // bindings run again.
        view.Bind(() => SetTapGuide(guide));
    }

    /// <summary>Points at the cell that the tutorial wants tapped.</summary>
    private void SetTapGuide(GuiView guide)
    {
        guide.Clear();
        // Leaves both when there is no tutorial and when its step has already been sent; the arrow
        // is gone by then.
        if (ParentFarm.TutorialFarmMain is not { IsSent: false } tutorial)
            return;
        var (first, lit) = TutorialCells.Of(GameData.Tutorial.TutorialKindId);
        tutorial.Await(TutorialFarmMain.WaitState.NoWait, lit);
        // A step may have no first cell. The tutorial then still gets its lit cells, but no arrow
        // is drawn.
        if (first is { } cell)
            guide.PointAtCell(ParentFarm, cell);
    }

    private void SwitchLandLevels()
    {
        ParentFarm.Markers.SetMarkersShown(!ParentFarm.Markers.AreMarkersShown);
        Refresh();
    }
}

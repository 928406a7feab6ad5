/*
 * Builds the left column and keeps the tutorial arrow in its own group, so that the arrow can be
 * redrawn without rebuilding the buttons. The switch flips the farm's trout view flag, passes it
 * on to the farm objects and refreshes the bar, whose binding picks the matching picture.
 */
namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The left column: the land-level switch, the way home, and the tutorial's arrow at the first cell.</summary>
public sealed class FarmLeftGUI(MainFarmBase farm) : HudBar(farm)
{
    private const float MyFarmScale = 0.85f;

    /// <summary>
    /// Null until InitView has run; SetTapGuide returns early in that case.
    /// </summary>
    private GuiView? guide;

    /// <summary>The cell on which the tutorial's present step begins.</summary>
    private static int? FirstCell => Game.m_tutorialKindId switch
    {
        TutorialQuestKind.Plow or TutorialQuestKind.Plant or TutorialQuestKind.Harvest => TutorialCells.Fields[1],
        TutorialQuestKind.Cage or TutorialQuestKind.Graze => TutorialCells.Pasture[0],
        TutorialQuestKind.Food or TutorialQuestKind.Product => TutorialCells.Animal,
        _ => null,
    };

    /// <summary>Points at the cell that the tutorial wants tapped.</summary>
    public void SetTapGuide()
    {
        if (!IsOpen || guide is null)
            return;
        // Cleared before the test, so an old arrow also goes when the present step has no cell.
        guide.Clear();
        if (TutorialCells.AreGuided(parentFarm) && FirstCell is { } cell)
            guide.PointAtCell(parentFarm, cell);
    }

    protected override void InitView(GuiView view)
    {
        var isHome = FarmType == FarmType.Single;
        var myFarmBtn = Button(view, "btn_menu_001", (0, 0.15), Anchor.LowerLeft, Destinations.OwnFarm, MyFarmScale);
        // Hidden rather than left out at home, because the switch is placed relative to this
        // button.
        myFarmBtn.Shown = !isHome;

        // At home the switch takes the hidden button's place, at half its height; elsewhere it
        // stands on the button's top edge.
        var troutBtn = view.Over(myFarmBtn)
            .Picture(Pictures.Looks("button_323"), (0, isHome ? 0.5 : 1), isHome ? Anchor.MiddleLeft : Anchor.LowerLeft)
            .Named("button_323")
            .OnTap("tap", () => Push(SwitchLandLevels));
        if (isHome)
            troutBtn.Moved(0, -0.1f * troutBtn.Height);
        view.Bind(() => troutBtn.ChangeTexture(parentFarm.isTroutViewFlag ? 1 : 0));

        guide = view.Group("Guide");
        SetTapGuide();
    }

    private void SwitchLandLevels()
    {
        // Flipped first, since the next call and the rebuilt picture both read the new value.
        parentFarm.isTroutViewFlag = !parentFarm.isTroutViewFlag;
        FarmObject.setTroutAnimatioIsActive(parentFarm, parentFarm.isTroutViewFlag);
        Refresh();
    }
}

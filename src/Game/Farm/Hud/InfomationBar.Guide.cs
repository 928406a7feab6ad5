/*
 * Matches the tutorial step against the running action and draws cell arrows only when the two
 * agree. SetTapGuide makes both arrow groups and fills the first; SetTutorialCursorToOkBtn later
 * empties that one and fills the second, so it draws nothing until SetTapGuide has run.
 */
using static Wendra.Game.Farm.Cells.FarmObject;

namespace Wendra.Game.Farm.Hud;

// The farm tutorial's arrows while an action runs: first at the cells to work, then at OK.
public sealed partial class InfomationBar
{
    private GuiView? cellGuide;
    private GuiView? okGuide;

    /// <summary>Moves the arrow from the cells, which are done, to the OK button.</summary>
    public void SetTutorialCursorToOkBtn()
    {
        if (!IsOpen)
            return;
        cellGuide?.Clear();
        // Emptied before drawing, so that a repeated call leaves one pointer rather than two.
        okGuide?.Clear();
        okGuide?.Pointer((0.9, 0.1));
    }

    private void SetTapGuide(GuiView screen, GuiView endBtn)
    {
        // Both groups are made before the check below, so the OK arrow can still be drawn after an
        // early return.
        cellGuide = screen.Group("CellGuide");
        okGuide = endBtn.Nearer().Group("OkGuide");
        if (!TutorialCells.AreGuided(parentFarm))
            return;

        var (kind, action) = (parentFarm.inActionClass, parentFarm.actionNo);
        // A step met by another action, such as Graze with an animal action other than GRAZE,
        // matches no case and leaves the cells unmarked.
        switch (AppFunc.getGameData().m_tutorialKindId)
        {
            case TutorialQuestKind.Cage when kind == ClassId.CAGE:
                cellGuide.PointAtCell(parentFarm, TutorialCells.Pen);
                break;
            case TutorialQuestKind.Graze when kind == ClassId.ANIMAL && action == (int)Animal.ActionNo.GRAZE:
                cellGuide.PointAtCell(parentFarm, TutorialCells.Pasture[0]);
                break;
            case TutorialQuestKind.Plow when kind == ClassId.SOIL:
            case TutorialQuestKind.Plant when kind == ClassId.FIELD:
            case TutorialQuestKind.Harvest when kind == ClassId.CROP && action == (int)Crop.ActionNo.HARVST:
                cellGuide.SweepCells(parentFarm, TutorialCells.Fields[0], TutorialCells.Fields[^1]);
                break;
            // Food and Product go by the action number alone, whatever kind holds.
            case TutorialQuestKind.Food when action == (int)Animal.ActionNo.FOOD:
            case TutorialQuestKind.Product when action == (int)Animal.ActionNo.SHIP:
                cellGuide.PointAtCell(parentFarm, TutorialCells.Animal);
                break;
        }
    }
}

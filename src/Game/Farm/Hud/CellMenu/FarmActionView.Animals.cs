/*
 * Builds the buttons and panels for a tapped animal, and the smaller bar shown while animals are
 * being rearranged. InitAnimalMenuUp and AnimalMoveActionMenu draw from one button table; the
 * first hands taps to the cell, the second to OnAnimalMoveActionButton, which changes the mode and
 * rebuilds the bar. Both only add to the shared view, so earlier buttons stay unless Close runs
 * first.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Cells;
using static Wendra.Game.Farm.Cells.Animal;

namespace Wendra.Game.Farm.Hud.CellMenu;

// The menus of an animal.
public sealed partial class FarmActionView
{
    private static readonly (ActionNo Action, string Picture, Slot Slot)[] AnimalButtons =
    [
        (ActionNo.Love, "b_button_011", Left(2)),
        (ActionNo.Sell, "b_button_002", Left(0)),
        (ActionNo.Food, "b_button_001", Left(1)),
        (ActionNo.Item, "button_155", Right(3)),
        (ActionNo.Reverse, "b_button_004", Right(2)),
        (ActionNo.Move, "b_button_003", Right(1)),
    ];

    public void InitAnimalMenuUp(Animal cell, ActionNo running, bool isMenuButton)
    {
        if (UserData.Farm.GetPutAnimalFieldId(cell.FieldId) is not { } animal)
            return;
        var locked = Teaches(TutorialQuestKind.Food, TutorialQuestKind.Product);
        foreach (var (action, picture, slot) in AnimalButtons)
        {
            // Love depends on MayLove alone, the others on IsKeeper: with MayLove true and
            // IsKeeper false, only the love button can appear.
            if (!isMenuButton || action == running || !(action == ActionNo.Love ? cell.MayLove : cell.IsKeeper))
                continue;
            if (action is ActionNo.Food or ActionNo.Item)
                AddMenuButton(picture, slot, () => cell.OnActionButton(action), locked);
            else
                AddButton(picture, slot, () => cell.OnActionButton(action), locked);
        }

        // The panels depend on the running action, not on isMenuButton, so they can stand without
        // buttons.
        if (running is ActionNo.Sell or ActionNo.Ship or ActionNo.Love)
            AddAnimalPanels(animal);
    }

    /// <summary>Once animals have been moved or turned, only those two modes can follow each other.</summary>
    public void AnimalMoveActionMenu(ActionNo running)
    {
        foreach (var (action, picture, slot) in AnimalButtons)
        {
            if (action != running && RearrangementPrompts.ContainsKey(action))
                AddButton(picture, slot, () => OnAnimalMoveActionButton(action));
        }
    }

    private void OnAnimalMoveActionButton(ActionNo action)
    {
        SoundPlayer.PlaySE("tap");
        parentFarm.Action.ActionNo = (int)action;
        // The view is cleared before the bar is rebuilt, or the new buttons would go with the old.
        // The tapped mode now counts as running, so its own button gives way to the other's.
        Close();
        AnimalMoveActionMenu(action);
        DropTarget();
        parentFarm.InfoBar.ChangeExplain(RearrangementPrompts[action]);
    }

    private void DropTarget()
    {
        parentFarm.HideCursor();
        parentFarm.Edit.BaseTargetFieldId = FarmCollider.NoField;
    }

    private void AddAnimalPanels(UserPutAnimal animal)
    {
        var master = GameData.Masters.GetMasterAnimalData(animal.AnimalId);
        // A grown animal with Repeat 0 gets an empty note; a child gets the time even at 0.
        var note = master.IsChild() || animal.Repeat > 0
            ? "育成完了まで " + HudText.GetFarmTimeText(GetGrowthRemainTime(animal, parentFarm))
            : "";
        AddInfoPanel(master.Name, animal.FieldId, UnderBar, note, 1.65, Anchor.MiddleRight);
        if (master.IsChild())
            return;
        var products = AddSubPanel(0.28f, centre: 0.14);
        products.Picture("b_parts038", (0.5, 0.326), scale: 0.6f);
        products.Text($"残り{animal.Repeat}回", TextSize, (0.8, 0.32), Anchor.MiddleLeft);
    }
}

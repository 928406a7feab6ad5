/*
 * Builds the menu of a placed object, pen or house, and the bar that switches between edit modes.
 * PlacedMenuUp and EditModesUp share the EditModes table, but the first starts a mode through the
 * cell's handler and the second through SwitchMode. SwitchMode records the mode in the farm's
 * Action, which EditModesUp reads back to mark the running button, and then drops the old target.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Placing;
using static Wendra.Game.Farm.Cells.PlacedCell;

namespace Wendra.Game.Farm.Hud.CellMenu;

// The menus of objects, pens and the house, and the bar of edit modes.
public sealed partial class FarmActionView
{
    private static readonly EditMode[] EditModes =
    [
        new(ActionNo.Setup, "button_007", Right(1), cell => cell.OnSetupButton()),
        new(ActionNo.Move, "button_083", Right(2), cell => cell.OnMoveButton()),
        new(ActionNo.Reverse, "button_009", Right(3), cell => cell.OnReverseButton()),
        new(ActionNo.Remove, "button_006", Left(0), cell => cell.OnRemoveButton()),
        new(ActionNo.RemoveAll, "button_370", Left(1), cell => cell.OnRemoveAllButton()),
    ];

    /// <summary>The menu of an object or a pen. With <paramref name="onlyLooks"/> the player may only look.</summary>
    public void PlacedMenuUp(PlacedCell cell, bool onlyLooks)
    {
        AddBackButton(cell);
        foreach (var mode in onlyLooks ? [] : EditModes)
            AddButton(mode.Picture, mode.Slot, () => mode.Begin(cell));

        var (kind, name, bonus) = cell is Cage ? DescribePen(cell.TargetId) : DescribeObject(cell.TargetId);
        // TrimEnd removes the joining space when the bonus text is empty.
        var effect = $"{ItemNames.GetItemKindName(kind, cell.TargetId)} {HudText.Bonus(bonus)}".TrimEnd();
        AddInfoPanel(name, cell.FieldId, AtTop, effect, 1.5, Anchor.MiddleRight);
    }

    public void HouseMenuUp(HouseObject house)
    {
        AddBackButton(house);
        AddButton("button_157", Left(0), house.OnWarehouseButton);
        if (parentFarm.Kind.Type != FarmType.Couple)
        {
            AddButton("button_156", Right(2), house.OnFieldButton);
            AddButton("button_302", Right(3), house.OnFieldLevelButton);
        }

        // The stage plate hangs under the corner's empty plate.
        var most = parentFarm.Kind.LevelCount;
        var stage = _view.Picture("parts_149_0", (0, 1), Anchor.UpperLeft);
        stage.Moved(0, -Pictures.Get("null").Height * ScreenLayout.GuiScale);
        // FarmFieldLevel counts from 0, so level 0 reads as stage 1.
        _view.Over(stage)
            .Text($"牧場拡張(現在{UserData.Farm.FarmFieldLevel + 1}段階/最大{most}段階)", TextSize, (0.5, 0.55));
    }

    /// <summary>The bar of edit modes. The running mode's button stays pressed, and takes no tap.</summary>
    public void EditModesUp(PlacementKind kind)
    {
        var locked = kind == PlacementKind.Cage && Teaches(TutorialQuestKind.Cage);
        foreach (var mode in EditModes)
        {
            var isRunning = parentFarm.Action.Is(kind.ClassId, (int)mode.Action);
            var button = AddButton(mode.Picture, mode.Slot, () => SwitchMode(kind, mode.Action), locked || isRunning);
            // A running mode is added as a locked picture, so the pressed look is put on
            // afterwards.
            if (isRunning)
                button.Solid().ChangeTexture(Gui3DTextureBase.PressedLook);
        }
    }

    /// <summary>
    /// A negative ProductUp counts as no bonus.
    /// </summary>
    private static (ItemKind Kind, string Name, int Bonus) DescribePen(int id)
    {
        var pen = GameData.Masters.GetMasterCageData(id);
        return (ItemKind.Cage, pen.Name, Math.Max(0, pen.ProductUp));
    }

    private static (ItemKind Kind, string Name, int Bonus) DescribeObject(int id)
    {
        // The harvest figure is looked up only for an object with that effect; others count as 0.
        var bonus = FarmFigures.CheckObjectEffect(id, EventKind.ObjectHarvest) ? FarmFigures.GetObjectHarvestUp(id) : 0;
        return (ItemKind.Object, GameData.Masters.GetMasterObjectData(id).Name, bonus);
    }

    private void SwitchMode(PlacementKind kind, ActionNo mode)
    {
        SoundPlayer.PlaySE("tap");
        // Both fields must be set before EditModesUp, which compares them through Action.Is;
        // otherwise the old mode would be drawn as pressed.
        parentFarm.Action.InActionClass = kind.ClassId;
        parentFarm.Action.ActionNo = (int)mode;
        Close();
        EditModesUp(kind);
        // RemoveAll starts the kind's own routine; only the other modes set their prompt here.
        if (mode == ActionNo.RemoveAll)
            kind.RemoveAll(parentFarm);
        else
            parentFarm.InfoBar.ChangeExplain(kind.Prompt((int)mode));
        InitTargetInfo();
    }

    /// <summary>
    /// Forgets the target, so that the new mode does not start with the cell chosen under the old
    /// one. The grid is cleared before the error cells are drawn, or the clearing would wipe them;
    /// an edit error thus stays marked across a switch of modes.
    /// </summary>
    private void InitTargetInfo()
    {
        DropTarget();
        parentFarm.Action.ActionTargetId = FarmAction.NoTarget;
        parentFarm.Grid.ClearGridImages();
        if (parentFarm.Edit.HasError)
            FarmObject.SetTargetErrorGridView(parentFarm, parentFarm.Edit.ErrorFieldId);
    }

    /// <summary>An edit mode, its button, and the cell's way of beginning it.</summary>
    private sealed record EditMode(ActionNo Action, string Picture, Slot Slot, Action<PlacedCell> Begin);
}

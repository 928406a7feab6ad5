/*
 * Fills the shared view with the menu for flat land, a plowed field or a crop. Each entry point
 * picks its buttons from the cell's state, the action already running or the tutorial step, and
 * passes taps to the cell's own handlers. For a crop, AddCropPanels adds the time to harvest and,
 * while it lasts, the time left for care.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Hud.CellMenu;

// The menus of flat land, plowed fields and crops. Each offers the actions other than the running one.
public sealed partial class FarmActionView
{
    /// <summary>
    /// A chore without an entry here, such as None, gets no button.
    /// </summary>
    private static readonly Dictionary<Crop.ActionNo, string> ChoreButtons = new()
    {
        [Crop.ActionNo.Watering] = "button_002",
        [Crop.ActionNo.Rid] = "button_003",
        [Crop.ActionNo.Harvest] = "button_004",
    };

    public void InitSoilMenuUp(Soil soil)
    {
        // The Plow step locks both buttons; the Cage step locks only this one and points at the
        // pen button.
        AddMenuButton(
            "button_008", Right(3), soil.OnObjectButton, Teaches(TutorialQuestKind.Plow, TutorialQuestKind.Cage));
        var pen = AddMenuButton("b_button_000", Left(0), soil.OnCageButton, Teaches(TutorialQuestKind.Plow));
        if (Teaches(TutorialQuestKind.Cage))
            _view.Over(pen).Pointer((1.1, 1.1), angle: 100);
    }

    public void InitFieldMenuUp(Field field, Field.ActionNo running)
    {
        if (running == Field.ActionNo.Plant)
        {
            AddButton("button_005", Left(0), field.OnTreadButton, Teaches(TutorialQuestKind.Plant));
            return;
        }

        var plant = _view.Over(AddMenuButton("button_001", Right(3), field.OnPlantButton));
        var costBackground = plant.Over(plant.Picture("parts_001", (1, 0), Anchor.LowerRight));
        costBackground.Text($"HP - {parentFarm.ApCost(HpCost.Sow)}", TextSize, (0.6, 0.5));
    }

    public void InitCropMenuUp(Crop crop, Crop.ActionNo running)
    {
        DebugLog.Info($"bird status : {crop.Status.BirdStatus}");
        DebugLog.Info($"warmFlag : {crop.Status.HasWorm}");
        var locked = Teaches(TutorialQuestKind.Harvest);
        var chore = crop.MostPressing;
        // An unripe crop's chore sits at Right(2), because the item button may take Right(3). A
        // ripe crop gets no item button, so its chore moves there.
        if (chore != running && ChoreButtons.TryGetValue(chore, out var picture))
            AddButton(picture, Right(crop.IsRipe ? 3 : 2), () => crop.OnActionButton(chore), locked);

        if (!crop.IsRipe && crop.OwnsLand)
        {
            if (running != Crop.ActionNo.Remove)
                AddButton("button_330", Left(0), () => crop.OnActionButton(Crop.ActionNo.Remove), locked);
            if (running != Crop.ActionNo.Item)
                AddMenuButton("button_155", Right(3), crop.OnItemButton, locked);
        }

        if (running != Crop.ActionNo.Remove && (chore != Crop.ActionNo.None || crop.OwnsLand))
            AddCropPanels(crop.Status, crop.ElapsedTime);
    }

    private void AddCropPanels(UserPutCrop crop, int elapsedTime)
    {
        // With MaxGrowth 600, Growth 200 and elapsedTime 100, 300 remain.
        var note = "収穫まで " + HudText.GetFarmTimeText((int)(crop.MaxGrowth - (elapsedTime + crop.Growth)));
        var name = GameData.Masters.GetMasterCropData(crop.CropId).Name;
        AddInfoPanel(name, crop.FieldId, UnderBar, note, 1.2, Anchor.MiddleLeft);
        if (crop.CareTime <= elapsedTime)
            return;

        var care = AddSubPanel(0.35f, centre: 0.18);
        care.Picture("b_parts042", (0.6, 0.322), scale: 0.5f);
        // The check above compares CareTime uncast. Were it 100.5 with elapsedTime 100, the check
        // would pass but the cast difference would be 0, which is raised to 1.
        var careLeft = Math.Max(1, (int)crop.CareTime - elapsedTime);
        care.Text("残り" + HudText.GetFarmTimeText(careLeft), TextSize, (1.16, 0.33));
    }
}

using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.LandLevels;
using Wendra.Game.Farm.Menus;
using Wendra.Game.Farm.Placing;

namespace Wendra.Game.Farm.Hud.CellMenu;

/// <summary>The menu of a tapped cell: buttons along both edges of the screen, and a panel about the cell.</summary>
public sealed class FarmActionView(MainFarmBase parentFarm)
{
    private const int TextSize = 40;
    private const float Depth = -3;

    // The panels at the left edge. What stands on them is placed in fractions of their left caps.
    private const float PanelWidth = 0.57f;
    private const float NameGap = 10;
    private const double NameLine = 0.46;

    /// <summary>A panel's height above the middle of the screen: under the information bar, or in its place.</summary>
    private const double UnderBar = 0.26, AtTop = 0.35;

    private static readonly Dictionary<Crop.ActionNo, string> ChoreButtons = new()
    {
        [Crop.ActionNo.Watering] = "button_002",
        [Crop.ActionNo.Rid] = "button_003",
        [Crop.ActionNo.Harvest] = "button_004",
    };

    private static readonly (Animal.ActionNo Action, string Picture, Slot Slot)[] AnimalButtons =
    [
        (Animal.ActionNo.Love, "b_button_011", Left(2)),
        (Animal.ActionNo.Sell, "b_button_002", Left(0)),
        (Animal.ActionNo.Food, "b_button_001", Left(1)),
        (Animal.ActionNo.Item, "button_155", Right(3)),
        (Animal.ActionNo.Reverse, "b_button_004", Right(2)),
        (Animal.ActionNo.Move, "b_button_003", Right(1)),
    ];

    private static readonly EditMode[] EditModes =
    [
        new(PlacedCell.ActionNo.Setup, "button_007", Right(1), cell => cell.OnSetupButton()),
        new(PlacedCell.ActionNo.Move, "button_083", Right(2), cell => cell.OnMoveButton()),
        new(PlacedCell.ActionNo.Reverse, "button_009", Right(3), cell => cell.OnReverseButton()),
        new(PlacedCell.ActionNo.Remove, "button_006", Left(0), cell => cell.OnRemoveButton()),
        new(PlacedCell.ActionNo.RemoveAll, "button_370", Left(1), cell => cell.OnRemoveAllButton()),
    ];

    private readonly GuiView _view = new(parentFarm.GuiButton, LayerName.Gui, Depth, nameof(FarmActionView));

    /// <summary>The heights of the right column's places, from the top down.</summary>
    private static ReadOnlySpan<double> RightRows => [0.61, 0.46, 0.31, 0.16];

    /// <summary>The heights of the left column's places, from the bottom up.</summary>
    private static ReadOnlySpan<double> LeftRows => [0.16, 0.31, 0.46];

    public void Close() => _view.Clear();

    public void InitSoilMenuUp(Soil soil)
    {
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

    public void InitAnimalMenuUp(Animal cell, Animal.ActionNo running, bool isMenuButton)
    {
        if (UserData.Farm.GetPutAnimalFieldId(cell.FieldId) is not { } animal)
            return;
        var locked = Teaches(TutorialQuestKind.Food, TutorialQuestKind.Product);
        foreach (var (action, picture, slot) in AnimalButtons)
        {
            if (!isMenuButton || action == running || !(action == Animal.ActionNo.Love ? cell.MayLove : cell.IsKeeper))
                continue;
            if (action is Animal.ActionNo.Food or Animal.ActionNo.Item)
                AddMenuButton(picture, slot, () => cell.OnActionButton(action), locked);
            else
                AddButton(picture, slot, () => cell.OnActionButton(action), locked);
        }

        if (running is Animal.ActionNo.Sell or Animal.ActionNo.Ship or Animal.ActionNo.Love)
            AddAnimalPanels(animal);
    }

    /// <summary>Once animals have been moved or turned, only those two modes can follow each other.</summary>
    public void AnimalMoveActionMenu(Animal.ActionNo running)
    {
        foreach (var (action, picture, slot) in AnimalButtons)
        {
            if (action != running && Animal.RearrangementPrompts.ContainsKey(action))
                AddButton(picture, slot, () => OnAnimalMoveActionButton(action));
        }
    }

    /// <summary>The menu of an object or a pen. With <paramref name="onlyLooks"/> the player may only look.</summary>
    public void PlacedMenuUp(PlacedCell cell, bool onlyLooks)
    {
        AddBackButton(cell);
        foreach (var mode in onlyLooks ? [] : EditModes)
            AddButton(mode.Picture, mode.Slot, () => mode.Begin(cell));

        var (kind, name, bonus) = cell is Cage ? DescribePen(cell.TargetId) : DescribeObject(cell.TargetId);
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
            if (isRunning)
                button.Solid().ChangeTexture(Gui3DTextureBase.PressedLook);
        }
    }

    private static Slot Right(int position) => new((1, RightRows[position]), Anchor.MiddleRight);

    private static Slot Left(int position) => new((0, LeftRows[position]), Anchor.MiddleLeft);

    /// <summary>The tutorial keeps the player to the action that it teaches.</summary>
    private static bool Teaches(params ReadOnlySpan<TutorialQuestKind> steps) =>
        steps.Contains(GameData.Tutorial.TutorialKindId);

    /// <summary>
    /// Adds a button that hands the farm on, to an action on its cells or back to the player: the cells and bars under
    /// it must not take the second tap of a double tap. The cell's handler plays the sound, as it may refuse.
    /// </summary>
    private Gui3DTextureBase AddButton(string picture, Slot slot, Action onTap, bool locked = false) => locked
        ? Locked(picture, slot)
        : _view.Button(picture, slot.At, null, parentFarm.Settling(onTap), slot.Anchor);

    /// <summary>Adds a button that opens a menu of goods in the frame of its tap: the window paints it ahead.</summary>
    private Gui3DTextureBase AddMenuButton(string picture, Slot slot, Action onTap, bool locked = false) => locked
        ? Locked(picture, slot)
        : _view.Button(picture, slot.At, null, onTap, slot.Anchor).LeadsToWhileShown(StockMenu.Rises);

    private Gui3DTextureBase Locked(string picture, Slot slot) =>
        _view.Picture(Pictures.Looks(picture), slot.At, slot.Anchor).Named(picture);

    private void AddBackButton(FarmCollider cell) =>
        AddButton("button_010", new Slot((1, 1), Anchor.UpperRight), cell.OnBackButton);

    private void AddCropPanels(UserPutCrop crop, int elapsedTime)
    {
        var note = "収穫まで " + HudText.GetFarmTimeText((int)(crop.MaxGrowth - (elapsedTime + crop.Growth)));
        var name = GameData.Masters.GetMasterCropData(crop.CropId).Name;
        AddInfoPanel(name, crop.FieldId, UnderBar, note, 1.2, Anchor.MiddleLeft);
        if (crop.CareTime <= elapsedTime)
            return;

        var care = AddSubPanel(0.35f, centre: 0.18);
        care.Picture("b_parts042", (0.6, 0.322), scale: 0.5f);
        var careLeft = Math.Max(1, (int)crop.CareTime - elapsedTime);
        care.Text("残り" + HudText.GetFarmTimeText(careLeft), TextSize, (1.16, 0.33));
    }

    private void OnAnimalMoveActionButton(Animal.ActionNo action)
    {
        SoundPlayer.PlaySE("tap");
        parentFarm.Action.ActionNo = (int)action;
        Close();
        AnimalMoveActionMenu(action);
        DropTarget();
        parentFarm.InfoBar.ChangeExplain(Animal.RearrangementPrompts[action]);
    }

    private void DropTarget()
    {
        parentFarm.HideCursor();
        parentFarm.Edit.BaseTargetFieldId = FarmCollider.NoField;
    }

    private void AddAnimalPanels(UserPutAnimal animal)
    {
        var master = GameData.Masters.GetMasterAnimalData(animal.AnimalId);
        var note = master.IsChild() || animal.Repeat > 0
            ? "育成完了まで " + HudText.GetFarmTimeText(Animal.GetGrowthRemainTime(animal, parentFarm))
            : "";
        AddInfoPanel(master.Name, animal.FieldId, UnderBar, note, 1.65, Anchor.MiddleRight);
        if (master.IsChild())
            return;
        var products = AddSubPanel(0.28f, centre: 0.14);
        products.Picture("b_parts038", (0.5, 0.326), scale: 0.6f);
        products.Text($"残り{animal.Repeat}回", TextSize, (0.8, 0.32), Anchor.MiddleLeft);
    }

    private static (ItemKind Kind, string Name, int Bonus) DescribePen(int id)
    {
        var pen = GameData.Masters.GetMasterCageData(id);
        return (ItemKind.Cage, pen.Name, Math.Max(0, pen.ProductUp));
    }

    private static (ItemKind Kind, string Name, int Bonus) DescribeObject(int id)
    {
        var bonus = FarmFigures.CheckObjectEffect(id, EventKind.ObjectHarvest) ? FarmFigures.GetObjectHarvestUp(id) : 0;
        return (ItemKind.Object, GameData.Masters.GetMasterObjectData(id).Name, bonus);
    }

    private void SwitchMode(PlacementKind kind, PlacedCell.ActionNo mode)
    {
        SoundPlayer.PlaySE("tap");
        parentFarm.Action.InActionClass = kind.ClassId;
        parentFarm.Action.ActionNo = (int)mode;
        Close();
        EditModesUp(kind);
        if (mode == PlacedCell.ActionNo.RemoveAll)
            kind.RemoveAll(parentFarm);
        else
            parentFarm.InfoBar.ChangeExplain(kind.Prompt((int)mode));
        InitTargetInfo();
    }

    private void InitTargetInfo()
    {
        DropTarget();
        parentFarm.Action.ActionTargetId = FarmAction.NoTarget;
        parentFarm.Grid.ClearGridImages();
        if (parentFarm.Edit.HasError)
            FarmObject.SetTargetErrorGridView(parentFarm, parentFarm.Edit.ErrorFieldId);
    }

    /// <summary>Adds the panel with a thing's name, a note on the same line, and the level of its land.</summary>
    private void AddInfoPanel(string name, int fieldId, double lift, string note, double noteX, Anchor noteAnchor)
    {
        var cap = AddBar("b_parts005", PanelWidth, (-0.01, 0.5 + lift));
        var noteEdge = cap.Text(note, TextSize, (noteX, NameLine), noteAnchor).Bounds.Min.X;
        var title = cap.Text(name, TextSize, (0.34, NameLine), Anchor.MiddleLeft);
        title.ShrunkToFit(noteEdge - title.Position.X - NameGap);

        var gauge = LandLevelGauge.Scale * new Vector2(0.78f, 0.55f);
        var land = UserData.Farm.GetUserField(fieldId);
        LandLevelGauge.Build(cap, Place.At(0, 0).Plus(gauge.X, gauge.Y), land, withPanel: false);
    }

    /// <summary>Adds the small panel under the first, and returns its left cap.</summary>
    private GuiView AddSubPanel(float width, double centre) => AddBar("b_parts021", width, (centre - width / 2, 0.61));

    private GuiView AddBar(string picture, float width, Place leftEnd)
    {
        var bar = _view.Over(_view.Frame(picture, new Vector2(_view.Width * width, 0), leftEnd, Anchor.MiddleLeft));
        var capWidth = AppTextureData.BordersOf(picture).Left * ScreenLayout.GuiScale;
        return bar.Part(bar.Size with { X = capWidth }, (0, 0.5), Anchor.MiddleLeft);
    }

    /// <summary>A place at the edge of the screen, and the side of a button that touches it.</summary>
    private readonly record struct Slot(Place At, Anchor Anchor);

    /// <summary>An edit mode, its button, and the cell's way of beginning it.</summary>
    private sealed record EditMode(PlacedCell.ActionNo Action, string Picture, Slot Slot, Action<PlacedCell> Begin);
}

/*
 * Turns touches on bare land into plowing, building or grazing. With no action running, a tap
 * starts plowing or, inside a pen, opens the animal menu. The menu callbacks begin an action on
 * the farm, and later taps and swipes read that shared action (its class, number and selected id)
 * and carry it out on the cell touched. For building and grazing the rules are checked at both
 * steps, since another cell may be touched and stock may have run down in between.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Painting;
using Wendra.Game.Farm.Placing;
using Wendra.Game.Farm.Tutorial;

namespace Wendra.Game.Farm.Cells;

/// <summary>Flat land with nothing on it, inside a pen or outside. It is plowed, built on and grazed.</summary>
public sealed class Soil(MainFarmBase farm, int fieldId) : FarmCollider(farm, fieldId)
{
    private const string InfoExplainPlowBase = "土地をタップ、またはスワイプで耕します。";
    private const string InfoExplainAnimalGrazeBase = "どうぶつの庭の中の空き地をタップするとどうぶつを放牧。";
    private const string Occupied = "すでにどうぶつが放牧されています";

    /// <summary>The cells that answer in the tutorial, by running action and quest.</summary>
    private static readonly Dictionary<(FarmObject.ClassId, TutorialQuestKind), IReadOnlyList<int>> Guided = new()
    {
        [(FarmObject.ClassId.None, TutorialQuestKind.Plow)] = TutorialCells.Fields,
        [(FarmObject.ClassId.None, TutorialQuestKind.Cage)] = [TutorialCells.Pasture[0]],
        [(FarmObject.ClassId.None, TutorialQuestKind.Graze)] = TutorialCells.Pasture,
        [(FarmObject.ClassId.Soil, TutorialQuestKind.Plow)] = TutorialCells.Fields,
        [(FarmObject.ClassId.Cage, TutorialQuestKind.Cage)] = [TutorialCells.Pen],
        [(FarmObject.ClassId.Animal, TutorialQuestKind.Graze)] = TutorialCells.Pasture,
    };

    /// <summary>
    /// The number is stored in the running action beside the class, so it has a meaning only
    /// together with it; Tap and Swipe match the pair.
    /// </summary>
    public enum ActionNo { Plow = 0, Object = 1 }

    /// <summary>
    /// A pair missing from the table gives an empty list, so no soil cell answers. In the Cage
    /// quest, cell 422 answers while nothing is running, and cell 396 once the Cage action runs.
    /// </summary>
    protected override bool CheckTutorialTapValid =>
        Guided.GetValueOrDefault((ParentFarm.Action.InActionClass, GameData.Tutorial.TutorialKindId), [])
            .Contains(FieldId);

    /// <summary>
    /// Matches the branch in ActionNormal: owned land inside a pen opens the animal menu, while
    /// land outside goes straight to plowing.
    /// </summary>
    protected override bool OpensMenu => OwnsLand && GetFarmActionInCage() is not null;

    private static string PlowCount =>
        $"{InfoExplainPlowBase}\n畑の数({UserData.Farm.PlowedCount}/{Player.FarmMax})";

    private bool IsFlat => UserData.Farm.IsFieldIn(FieldId, FieldState.Flat);

    /// <summary>
    /// Built anew at each read, so after a graze it shows the stock that is left.
    /// </summary>
    private string GrazeText =>
        $"{InfoExplainAnimalGrazeBase}\n{GameData.Masters.GetMasterAnimalData(ParentFarm.Action.SelectId).Name}"
        + $"の数({UserData.AnimalsHeld(ParentFarm.Action.SelectId)}) 放牧ごとにHP -{ParentFarm.ApCost(HpCost.Graze)}";

    public void OnObjectButton()
    {
        SoundPlayer.PlaySE("tap");
        ParentFarm.MakeWayForMenu();
        ParentFarm.ActMenuObject.Show(OnObjectYes, OnBackButton, OnPlowButton);
    }

    public void OnCageButton()
    {
        SoundPlayer.PlaySE("tap");
        ParentFarm.MakeWayForMenu();
        ParentFarm.ActionMenuCage.Show(OnCageYes, OnBackButton, OnPlowButton);
    }

    /// <summary>Starts plowing, or returns to it from a stock menu.</summary>
    public void OnPlowButton()
    {
        SoundPlayer.PlaySE("tap");
        ParentFarm.BeginAction(FarmObject.ClassId.Soil, (int)ActionNo.Plow);
        ParentFarm.Announce($"{PlowCount} 畑1つにつきHP -{ParentFarm.ApCost(HpCost.Plow)}");
        ParentFarm.FarmActionView.InitSoilMenuUp(this);
    }

    /// <summary>
    /// Only begins the setup. The object is put down by a later tap or swipe, which reaches SetUp.
    /// </summary>
    public void OnObjectYes() => StartSetup(PlacementKind.Object);

    public void OnCageYes() => StartSetup(PlacementKind.Cage);

    /// <summary>
    /// Begins grazing without putting an animal down; that happens in AddActionGraze on the next
    /// touch. HP is not checked here but there, for each animal.
    /// </summary>
    public void OnAnimalYes()
    {
        if (!Rule.Hold(
                ParentFarm,
                Rule.Error(UserData.AnimalsHeld(ParentFarm.Action.SelectId) < 1, "どうぶつがいません"),
                Rule.Error(!UserData.HasStrengthForAnimal(ParentFarm.Action.SelectId), "育成スキルが足りません"),
                Rule.Error(GetFarmActionInCage() is null, "どうぶつの庭の外では飼育できません"),
                Rule.Error(UserData.Farm.HasAnimalOn(FieldId), Occupied)))
            return;
        SoundPlayer.PlaySE("tap");
        ParentFarm.BeginAction(FarmObject.ClassId.Animal, (int)Animal.ActionNo.Graze);
        ParentFarm.Announce(GrazeText);
    }

    /// <summary>
    /// Handles what only a tap may do and leaves the rest to Swipe. A case whose pen condition
    /// fails also falls through to Swipe, which has no case for moves or for pen setup, so nothing
    /// happens.
    /// </summary>
    protected override void Tap()
    {
        if (!OwnsLand)
            return;
        switch (ParentFarm.Action.InActionClass, ParentFarm.Action.ActionNo)
        {
            case (FarmObject.ClassId.None, _):
                ActionNormal();
                break;
            case (FarmObject.ClassId.Object, (int)PlacedCell.ActionNo.Move) when GetFarmActionInCage() is null:
                PlacementKind.Object.TryMove(this);
                break;
            // The pen being moved is left out of the search, so it can shift onto cells it covers
            // now. With pen 396 on the move, cell 422 inside it counts as open land.
            case (FarmObject.ClassId.Cage, (int)PlacedCell.ActionNo.Move)
                when GetFarmActionInCage(except: ParentFarm.Edit.BaseTargetFieldId) is null:
                PlacementKind.Cage.TryMove(this);
                break;
            case (FarmObject.ClassId.Cage, (int)PlacedCell.ActionNo.Setup) when GetFarmActionInCage() is null:
                SetUp(PlacementKind.Cage);
                break;
            // The pen may be null here; AddActionAnimalMove then tells the player why the move is
            // refused.
            case (FarmObject.ClassId.Animal, (int)Animal.ActionNo.Move):
                AddActionAnimalMove(GetFarmActionInCage());
                break;
            default:
                Swipe();
                break;
        }
    }

    /// <summary>
    /// Covers the actions that can be repeated across cells in one stroke. Plowing and objects need
    /// a cell outside all pens, grazing one inside; other combinations are ignored.
    /// </summary>
    protected override void Swipe()
    {
        if (!OwnsLand)
            return;
        switch (ParentFarm.Action.InActionClass, ParentFarm.Action.ActionNo, GetFarmActionInCage())
        {
            case (FarmObject.ClassId.Soil, (int)ActionNo.Plow, null):
                AddActionPlow();
                MenuDown();
                ParentFarm.HideCursor();
                break;
            case (FarmObject.ClassId.Object, (int)PlacedCell.ActionNo.Setup, null):
                SetUp(PlacementKind.Object);
                break;
            case (FarmObject.ClassId.Animal, (int)Animal.ActionNo.Graze, { } pen):
                AddActionGraze(pen, bulk: null);
                break;
        }
    }

    /// <summary>
    /// Grazes this cell as one step of a bulk run. Without the graze action, ownership and a pen
    /// around the cell, it reports failure and changes nothing.
    /// </summary>
    public override BulkResult BulkAction(BulkStep step) =>
        ParentFarm.Action.Is(FarmObject.ClassId.Animal, (int)Animal.ActionNo.Graze)
        && OwnsLand && GetFarmActionInCage() is { } pen
            ? AddActionGraze(pen, step)
            : BulkResult.Failed;

    private void ActionNormal()
    {
        ParentFarm.Action.PreAction();
        if (GetFarmActionInCage() is null)
        {
            // This tap only starts the plow action; the cell itself is plowed when it is touched
            // again.
            OnPlowButton();
            ParentFarm.ShowCursor(FieldId);
            return;
        }

        ParentFarm.MakeWayForMenu();
        ParentFarm.ActionMenuAnimal.Show(OnAnimalYes, OnBackButton);
    }

    /// <summary>
    /// Returns the first pen whose area covers this cell, or null outside them all. The pen based
    /// on the excepted cell is skipped.
    /// </summary>
    private UserPutCage? GetFarmActionInCage(int except = NoField) =>
        UserData.Farm.PutCage.Find(pen => pen.FieldId != except && FarmObject.IsInside(pen, FieldId));

    private void AddActionPlow()
    {
        // PlowLand is handed over as the deed to be done, so HP is paid and the field changed
        // there and not before the rules.
        Attempt(
            bulk: null,
            PlowLand,
            NeedsHp(HpCost.Plow, "耕すために必要なHPがありません"),
            Rule.Unfit(!UserData.Farm.CanPlowMore(), "これ以上畑を増やすことはできません"),
            Rule.Unfit(!IsFlat, "畑にできる土地ではありません"),
            Limit);

        void PlowLand()
        {
            ParentFarm.Pay(HpCost.Plow);
            UserData.Farm.SetFarmFieldState(FieldId, FieldState.Flat, FieldState.Arable);
            var soil = FarmObjectImage.CreateField(ParentFarm, FieldId);
            // The new field stays hidden until the hoe effect's callback shows it, though it is
            // already recorded as arable and sorted.
            soil.SetActive(false);
            ParentFarm.Grid.CalcFarmObjectSort();
            Mark(new CellEffect("plow", PathDefine.AprefabEffectHoe), bulk: null, () => soil.SetActive(true));
            ParentFarm.Explain($"{PlowCount}畑1つにつき HP -{ParentFarm.ApCost(HpCost.Plow)}");
        }
    }

    /// <summary>
    /// Checks the selected item's stock, the land, the skill and what stands here before the action
    /// begins. The same checks serve objects and pens; the kind supplies stock, skill and texts.
    /// </summary>
    private void StartSetup(PlacementKind kind)
    {
        var id = ParentFarm.Action.SelectId;
        if (!Rule.Hold(
                ParentFarm,
                Rule.Error(kind.Stock(id) < 1, kind.Texts.Missing),
                Rule.Error(!IsFlat, kind.Texts.WrongLand),
                Rule.Error(!kind.HasSkillFor(id), kind.Texts.NoSkill),
                Rule.Error(UserData.Farm.HasObjectOn(FieldId), PlacementKind.Object.Texts.InTheWay),
                Rule.Error(UserData.Farm.HasCageOn(FieldId), PlacementKind.Cage.Texts.InTheWay)))
            return;
        SoundPlayer.PlaySE("tap");
        kind.Begin(ParentFarm, PlacedCell.ActionNo.Setup, id);
    }

    private void SetUp(PlacementKind kind)
    {
        // Land and stock are checked again, because this may be a different cell from the one
        // where the action began, and earlier placements may have used up the stock.
        if (Rule.Hold(
                ParentFarm,
                Rule.Unfit(!IsFlat, kind.Texts.WrongLand),
                Rule.Unfit(UserData.Farm.HasObjectOn(FieldId), PlacementKind.Object.Texts.InTheWay),
                Rule.Unfit(UserData.Farm.HasCageOn(FieldId), PlacementKind.Cage.Texts.InTheWay),
                Rule.Unfit(kind.Stock(ParentFarm.Action.SelectId) < 1, kind.Texts.NoneLeft),
                Rule.Unfit(ParentFarm.Edit.HasError, kind.Texts.OtherUnplaced),
                Limit))
            kind.SetUp(ParentFarm, FieldId, ParentFarm.Action.SelectId);
    }

    /// <summary>
    /// Puts one animal of the selected kind on this cell. A null bulk means a single touch;
    /// otherwise the step is passed on to Attempt and Mark.
    /// </summary>
    private BulkResult AddActionGraze(UserPutCage pen, BulkStep? bulk)
    {
        var animalId = ParentFarm.Action.SelectId;
        return Attempt(
            bulk,
            PutAnimal,
            NeedsHp(HpCost.Graze, "放牧するのに必要なHPがありません"),
            Rule.Short(UserData.AnimalsHeld(animalId) < 1, "どうぶつが不足しています"),
            Limit,
            Rule.Unfit(UserData.Farm.HasAnimalOn(FieldId), Occupied));

        void PutAnimal()
        {
            ParentFarm.Pay(HpCost.Graze);
            UserData.SubHaveAnimal(animalId, 1);
            // Growth is the time still to go: AnimalClock subtracts fed seconds, so 600 with 200
            // fed leaves 400. Love starts at the very threshold of WantsLove, so that is true from
            // the first second. Repeat 1 keeps the animal from counting as complete.
            var animal = UserData.Farm.AddPutAnimal(new UserPutAnimal
            {
                FieldId = FieldId,
                CageFieldId = pen.FieldId,
                AnimalId = animalId,
                Growth = GameData.Masters.GetMasterAnimalData(animalId).GrowthMax,
                Love = FarmLayout.InitLoveTime,
                Repeat = 1,
            });
            FarmObjectImage.CreateAnimal(ParentFarm, animal);
            // Sorting covers the whole grid, so a bulk run does not repeat it here for each
            // animal.
            if (bulk is null)
                ParentFarm.Grid.CalcFarmObjectSort();
            Mark(default, bulk);
            ForceEndActionAnim();
            ParentFarm.Explain(GrazeText);
        }
    }

    private void AddActionAnimalMove(UserPutCage? pen)
    {
        var source = ParentFarm.Edit.BaseTargetFieldId;
        // The order matters: MovePutAnimal changes the record, so it comes last, after a source is
        // known and the rules hold. The pen rule also guarantees that the pen is not null there.
        if (source == NoField || !Rule.Hold(ParentFarm, Rule.Unfit(pen is null, "どうぶつの庭の外には移動できません"), Limit)
            || UserData.Farm.MovePutAnimal(source, FieldId, pen!.FieldId) is not { } animal)
            return;
        ParentFarm.Edit.AnimalMoveAction(source, FieldId);
        Animal.Vacate(ParentFarm, source);
        FarmObjectImage.CreateAnimal(ParentFarm, animal);
        CreateAnimal(ParentFarm, animal);
        ParentFarm.Grid.CalcFarmObjectSort();

        SoundPlayer.PlaySE("tap");
        // The animal's new cell becomes the source of the next move. After 422 to 423, a tap on
        // 447 moves it on from 423.
        ParentFarm.Edit.BaseTargetFieldId = FieldId;
        ParentFarm.ShowCursor(FieldId, CellFlow.CloseBehind);
        ParentFarm.Action.ActionCount++;
    }
}

using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Painting;
using Wendra.Game.Farm.Placing;
using Wendra.Game.Farm.Tutorial;

namespace Wendra.Game.Farm.Cells;

/// <summary>Flat land with nothing on it, inside a pen or outside. It is plowed, built on and grazed.</summary>
public sealed partial class Soil(MainFarmBase farm, int fieldId) : FarmCollider(farm, fieldId)
{
    private const string infoExplainPlowBase = "土地をタップ、またはスワイプで耕します。";

    /// <summary>The cells that answer in the tutorial, by running action and quest.</summary>
    private static readonly Dictionary<(FarmObject.ClassId, TutorialQuestKind), IReadOnlyList<int>> Guided = new()
    {
        [(FarmObject.ClassId.NONE, TutorialQuestKind.Plow)] = TutorialCells.Fields,
        [(FarmObject.ClassId.NONE, TutorialQuestKind.Cage)] = [TutorialCells.Pasture[0]],
        [(FarmObject.ClassId.NONE, TutorialQuestKind.Graze)] = TutorialCells.Pasture,
        [(FarmObject.ClassId.SOIL, TutorialQuestKind.Plow)] = TutorialCells.Fields,
        [(FarmObject.ClassId.CAGE, TutorialQuestKind.Cage)] = [TutorialCells.Pen],
        [(FarmObject.ClassId.ANIMAL, TutorialQuestKind.Graze)] = TutorialCells.Pasture,
    };

    public enum ActionNo { PLOW = 0, OBJE = 1 }

    protected override bool CheckTutorialTapValid =>
        Guided.GetValueOrDefault((parentFarm.Action.inActionClass, GameData.m_tutorialKindId), []).Contains(fieldId);

    private static string PlowCount => $"{infoExplainPlowBase}\n畑の数({UserData.getFarmFieldNum()}/{Player.farmMax})";

    private bool IsFlat => UserData.checkFieldState(fieldId, FieldEnum.Flat);

    public void OnObjectBtn()
    {
        SoundPlayer.playSE("tap");
        parentFarm.MakeWayForMenu();
        parentFarm.actMenuObj.Disp(OnObjectYes, OnBackBtn, OnPlowBtn);
    }

    public void OnCageBtn()
    {
        SoundPlayer.playSE("tap");
        parentFarm.MakeWayForMenu();
        parentFarm.actionMenuCage.Disp(OnCageYes, OnBackBtn, OnPlowBtn);
    }

    /// <summary>Starts plowing, or returns to it from a stock menu.</summary>
    public void OnPlowBtn()
    {
        SoundPlayer.playSE("tap");
        parentFarm.BeginAction(FarmObject.ClassId.SOIL, (int)ActionNo.PLOW);
        parentFarm.Announce($"{PlowCount} 畑1つにつきHP -{parentFarm.ApCost(HpCost.Plow)}");
        parentFarm.farmActionView.initSoilMenuUp(this);
    }

    public void OnObjectYes() => StartSetup(PlacementKind.Object);

    public void OnCageYes() => StartSetup(PlacementKind.Cage);

    protected override void Tap()
    {
        if (!OwnsLand)
            return;
        switch (parentFarm.Action.inActionClass, parentFarm.Action.actionNo)
        {
            case (FarmObject.ClassId.NONE, _):
                _actionNormal();
                break;
            case (FarmObject.ClassId.OBJECT, (int)PlacedCell.ActionNo.MOVE) when _getFarmActionInCage() is null:
                PlacementKind.Object.TryMove(this);
                break;
            case (FarmObject.ClassId.CAGE, (int)PlacedCell.ActionNo.MOVE)
                when _getFarmActionInCage(except: parentFarm.Edit.baseTargetFieldId) is null:
                PlacementKind.Cage.TryMove(this);
                break;
            case (FarmObject.ClassId.CAGE, (int)PlacedCell.ActionNo.SETUP) when _getFarmActionInCage() is null:
                SetUp(PlacementKind.Cage);
                break;
            case (FarmObject.ClassId.ANIMAL, (int)Animal.ActionNo.MOVE) when _getFarmActionInCage() is { } pen:
                _addActionAnimalMove(pen);
                break;
            default:
                Swipe();
                break;
        }
    }

    protected override void Swipe()
    {
        if (!OwnsLand)
            return;
        switch (parentFarm.Action.inActionClass, parentFarm.Action.actionNo, _getFarmActionInCage())
        {
            case (FarmObject.ClassId.SOIL, (int)ActionNo.PLOW, null):
                addActionPlow();
                MenuDown();
                parentFarm.HideCursor();
                break;
            case (FarmObject.ClassId.OBJECT, (int)PlacedCell.ActionNo.SETUP, null):
                SetUp(PlacementKind.Object);
                break;
            case (FarmObject.ClassId.ANIMAL, (int)Animal.ActionNo.GRAZE, { } pen):
                _addActionGraze(pen, bulk: null);
                break;
        }
    }

    private void _actionNormal()
    {
        parentFarm.Action.PreAction();
        if (_getFarmActionInCage() is null)
        {
            OnPlowBtn();
            parentFarm.ShowCursor(fieldId);
            return;
        }

        parentFarm.MakeWayForMenu();
        parentFarm.actionMenuAnimal.Disp(OnAnimalYes, OnBackBtn);
    }

    private UserPutCage? _getFarmActionInCage(int except = NoField) =>
        UserData.m_put_cage.Find(pen => pen.fieldId != except && FarmObject.IsInside(pen, fieldId));

    private void addActionPlow()
    {
        Attempt(
            bulk: null,
            _addActionPlow,
            NeedsHp(HpCost.Plow, "耕すために必要なHPがありません"),
            Rule.Unfit(!UserData.checkFarmFieldOver(), "これ以上畑を増やすことはできません"),
            Rule.Unfit(!IsFlat, "畑にできる土地ではありません"),
            Limit);

        void _addActionPlow()
        {
            parentFarm.Pay(HpCost.Plow);
            UserData.setFarmFieldState(fieldId, FieldEnum.Flat, FieldEnum.Arable);
            var soil = FarmObjectImage.Create_Field(parentFarm, fieldId);
            soil.SetActive(false);
            parentFarm.Grid.calcFarmObjectSort();
            Mark(new CellEffect("plow", PathDefine.APREFAB_EFFECT_HOE), bulk: null, () => soil.SetActive(true));
            parentFarm.Explain($"{PlowCount}畑1つにつき HP -{parentFarm.ApCost(HpCost.Plow)}");
        }
    }

    private void StartSetup(PlacementKind kind)
    {
        var id = parentFarm.Action.selectId;
        if (!Rule.Hold(
                parentFarm,
                Rule.Error(kind.Stock(id) < 1, kind.Texts.Missing),
                Rule.Error(!IsFlat, kind.Texts.WrongLand),
                Rule.Error(!kind.HasSkillFor(id), kind.Texts.NoSkill),
                Rule.Error(UserData.checkFieldObject(fieldId), PlacementKind.Object.Texts.InTheWay),
                Rule.Error(UserData.CheckPutCage_FieldId(fieldId), PlacementKind.Cage.Texts.InTheWay)))
            return;
        SoundPlayer.playSE("tap");
        kind.Begin(parentFarm, PlacedCell.ActionNo.SETUP, id);
    }

    private void SetUp(PlacementKind kind)
    {
        if (Rule.Hold(
                parentFarm,
                Rule.Unfit(!IsFlat, kind.Texts.WrongLand),
                Rule.Unfit(UserData.checkFieldObject(fieldId), PlacementKind.Object.Texts.InTheWay),
                Rule.Unfit(UserData.CheckPutCage_FieldId(fieldId), PlacementKind.Cage.Texts.InTheWay),
                Rule.Unfit(kind.Stock(parentFarm.Action.selectId) < 1, kind.Texts.NoneLeft),
                Rule.Unfit(parentFarm.Edit.IsTargetPutError(), kind.Texts.OtherUnplaced),
                Limit))
            kind.SetUp(parentFarm, fieldId, parentFarm.Action.selectId);
    }
}

using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

// Flat land inside a pen, where animals are put out to graze and moved to.
public sealed partial class Soil
{
    private const string infoExplainAnimalGrazeBase = "どうぶつの庭の中の空き地をタップするとどうぶつを放牧。";
    private const string Occupied = "すでにどうぶつが放牧されています";

    private string GrazeText =>
        $"{infoExplainAnimalGrazeBase}\n{GameData.GetMasterAnimalData(parentFarm.Action.selectId).name}"
        + $"の数({UserData.GetHaveAnimalNum(parentFarm.Action.selectId)}) 放牧ごとにHP -{parentFarm.ApCost(HpCost.Graze)}";

    public void OnAnimalYes()
    {
        if (!Rule.Hold(
                parentFarm,
                Rule.Error(UserData.GetHaveAnimalNum(parentFarm.Action.selectId) < 1, "どうぶつがいません"),
                Rule.Error(!UserData.CheckAnimalActionNeedStr(parentFarm.Action.selectId), "育成スキルが足りません"),
                Rule.Error(_getFarmActionInCage() is null, "どうぶつの庭の外では飼育できません"),
                Rule.Error(UserData.CheckPutAnimal_FieldId(fieldId), Occupied)))
            return;
        SoundPlayer.playSE("tap");
        parentFarm.BeginAction(FarmObject.ClassId.ANIMAL, (int)Animal.ActionNo.GRAZE);
        parentFarm.Announce(GrazeText);
    }

    public override BulkResult BulkAction(BulkStep step) =>
        parentFarm.Action.Is(FarmObject.ClassId.ANIMAL, (int)Animal.ActionNo.GRAZE)
        && OwnsLand && _getFarmActionInCage() is { } pen
            ? _addActionGraze(pen, step)
            : BulkResult.Failed;

    private BulkResult _addActionGraze(UserPutCage pen, BulkStep? bulk)
    {
        var animalId = parentFarm.Action.selectId;
        return Attempt(
            bulk,
            _grazeAnimal,
            NeedsHp(HpCost.Graze, "放牧するのに必要なHPがありません"),
            Rule.Short(UserData.GetHaveAnimalNum(animalId) < 1, "どうぶつが不足しています"),
            Limit,
            Rule.Unfit(UserData.CheckPutAnimal_FieldId(fieldId), Occupied));

        void _grazeAnimal()
        {
            parentFarm.Pay(HpCost.Graze);
            UserData.SubHaveAnimal(animalId, 1);
            var animal = UserData.AddPutAnimal(new UserPutAnimal
            {
                fieldId = fieldId,
                cageFieldId = pen.fieldId,
                animalId = animalId,
                growth = GameData.GetMasterAnimalData(animalId).growthMax,
                love = AppDefine.INIT_LOVE_TIME,
                repeat = 1,
            });
            FarmObjectImage.Create_Animal(parentFarm, animal);
            if (bulk is null)
                parentFarm.Grid.calcFarmObjectSort();
            Mark(default, bulk);
            ForceEndActionAnim();
            parentFarm.Explain(GrazeText);
        }
    }

    private void _addActionAnimalMove(UserPutCage pen)
    {
        var source = parentFarm.Edit.baseTargetFieldId;
        if (source == NoField || !Rule.Hold(parentFarm, Limit)
            || UserData.MovePutAnimal(source, fieldId, pen.fieldId) is not { } animal)
            return;
        parentFarm.Edit.AnimalMoveAction(source, fieldId);
        Animal.Vacate(parentFarm, source);
        FarmObjectImage.Create_Animal(parentFarm, animal);
        Create_Animal(parentFarm, animal);
        parentFarm.Grid.calcFarmObjectSort();

        SoundPlayer.playSE("tap");
        parentFarm.Edit.baseTargetFieldId = fieldId;
        parentFarm.ShowCursor(fieldId, CellFlow.CloseBehind);
        parentFarm.Action.actionCount++;
    }
}

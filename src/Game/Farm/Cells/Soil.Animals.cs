/*
 * Puts animals from the player's stock on flat cells inside a pen, and moves animals already
 * there. OnAnimalYes checks the choice and starts the grazing mode; AddActionGraze then places one
 * animal per cell, singly or as a bulk step. AddActionAnimalMove instead takes the animal on
 * Edit.BaseTargetFieldId and brings it to this cell. Both change the farm data before they draw
 * the animal.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

// Flat land inside a pen, where animals are put out to graze and moved to.
public sealed partial class Soil
{
    private const string InfoExplainAnimalGrazeBase = "どうぶつの庭の中の空き地をタップするとどうぶつを放牧。";
    private const string Occupied = "すでにどうぶつが放牧されています";

    private string GrazeText =>
        $"{InfoExplainAnimalGrazeBase}\n{GameData.Masters.GetMasterAnimalData(ParentFarm.Action.SelectId).Name}"
        + $"の数({UserData.AnimalsHeld(ParentFarm.Action.SelectId)}) 放牧ごとにHP -{ParentFarm.ApCost(HpCost.Graze)}";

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

    public override BulkResult BulkAction(BulkStep step) =>
        ParentFarm.Action.Is(FarmObject.ClassId.Animal, (int)Animal.ActionNo.Graze)
        && OwnsLand && GetFarmActionInCage() is { } pen
            ? AddActionGraze(pen, step)
            : BulkResult.Failed;

    private BulkResult AddActionGraze(UserPutCage pen, BulkStep? bulk)
    {
        var animalId = ParentFarm.Action.SelectId;
        // Stock and occupancy are tested again for each animal, since every one placed uses up one
        // of the stock and fills its cell. The skill was tested when the mode began.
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
            // CageFieldId ties the animal to its pen by the pen's base cell, so it has to be kept
            // in step when the animal moves to another pen. The picture is drawn from the record
            // that AddPutAnimal returns.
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
        // Nothing happens unless an animal has been picked. The rule on pen must come before
        // MovePutAnimal, because pen! relies on it, and a null from the move ends the method
        // before any picture or cell is touched.
        if (source == NoField || !Rule.Hold(ParentFarm, Rule.Unfit(pen is null, "どうぶつの庭の外には移動できません"), Limit)
            || UserData.Farm.MovePutAnimal(source, FieldId, pen!.FieldId) is not { } animal)
            return;
        ParentFarm.Edit.AnimalMoveAction(source, FieldId);
        Animal.Vacate(ParentFarm, source);
        FarmObjectImage.CreateAnimal(ParentFarm, animal);
        CreateAnimal(ParentFarm, animal);
        ParentFarm.Grid.CalcFarmObjectSort();

        SoundPlayer.PlaySE("tap");
        // The new cell becomes the source, so the same animal can be moved on without picking it
        // again: after a move from 120 to 121, a tap on 135 moves it from 121.
        ParentFarm.Edit.BaseTargetFieldId = FieldId;
        ParentFarm.ShowCursor(FieldId, CellFlow.CloseBehind);
        ParentFarm.Action.ActionCount++;
    }
}

/*
 * Runs the chores on a crop and its removal. Each chore method hands its change and its rules to
 * DoChore, which finds cost, name and effect in the Chores table by the running action, pays HP
 * and marks the cell. Removal costs no HP and goes to Attempt directly.
 */
using Wendra.Game.Farm.Actions;

namespace Wendra.Game.Farm.Cells;

// Watering, ridding, harvesting and throwing away.
public sealed partial class Crop
{
    private const string RemoveText = "破棄";

    private static readonly Dictionary<ActionNo, Chore> Chores = new()
    {
        [ActionNo.Watering] = new(
            "水やり", HpCost.Water, "水をやるために必要なHPがありません", new("water", PathDefine.AprefabEffectRain), true),
        [ActionNo.Rid] = new(
            "虫取り", HpCost.Worm, "虫取りのために必要なHPがありません", new("rid", PathDefine.AprefabEffectExterminate)),
        [ActionNo.Bird] = new(
            "鳥払い", HpCost.Bird, "鳥払いのために必要なHPがありません", new("bird", PathDefine.AprefabEffectDriveaway)),
        [ActionNo.Harvest] = new(
            "収穫", HpCost.Harvest, "収穫のために必要なHPがありません", new("ok", PathDefine.AprefabEffectHarvest), true),
    };

    /// <summary>
    /// The table is indexed without a check, so this and HasHp may be read only while a chore is
    /// running; Remove or an item action would throw.
    /// </summary>
    private Chore Running => Chores[(ActionNo)ParentFarm.Action.ActionNo];

    private Rule HasHp => NeedsHp(Running.Cost, Running.NoHp);

    private string CostText(Chore chore) => $"{chore.Name} 1回HP -{ParentFarm.ApCost(chore.Cost)}";

    private BulkResult AddActionWater(BulkStep? bulk) => DoChore(
        bulk,
        () => ParentFarm.Grid.SoilAt(FieldId)?.SetWater(Status.Water = ServerRules.FieldWaterRecovery),
        Rule.Unfit(IsRipe),
        Rule.Unfit(Status.HasWorm, "虫が付いているので水をあげられません"),
        HasHp,
        Limit);

    private BulkResult AddActionRid(BulkStep? bulk) => DoChore(
        bulk,
        () => Status.HasWorm = false,
        HasHp,
        Rule.Unfit(!Status.HasWorm, "虫は付いていません"),
        Limit,
        Rule.Unfit(HasBird));

    private BulkResult AddActionBird() => DoChore(
        bulk: null,
        () => Status.BirdStatus = BirdState.None,
        HasHp,
        Rule.Unfit(!HasBird, "鳥は付いていません"),
        Limit);

    /// <summary>
    /// A bird stops a single harvest but not a bulk run, where bulk is not null.
    /// </summary>
    private BulkResult AddActionHarvest(BulkStep? bulk) => DoChore(
        bulk,
        Harvested,
        Rule.Unfit(!IsRipe),
        HasHp,
        Rule.Unfit(Status.HasWorm, "虫が付いているので収穫できません"),
        Rule.Unfit(HasBird && bulk is null, "鳥が付いているので収穫できません"),
        Limit);

    private BulkResult AddActionRemove()
    {
        return Attempt(bulk: null, ThrowAway, Rule.Unfit(IsRipe), Limit);

        void ThrowAway()
        {
            Mark(new CellEffect("back"), bulk: null, ClearField);
            ParentFarm.Explain(RemoveText, LargeFont);
        }
    }

    private BulkResult DoChore(BulkStep? bulk, Action result, params Rule[] rules)
    {
        return Attempt(bulk, Step, rules);

        // The running total is added only for single steps of chores marked ShowsTotal, which are
        // watering and harvesting.
        void Step()
        {
            var chore = Running;
            ParentFarm.Pay(chore.Cost);
            Mark(chore.Effect, bulk, result);
            var total = chore.ShowsTotal && bulk is null ? ParentFarm.SpentText : "";
            ParentFarm.Explain(CostText(chore) + total, LargeFont);
        }
    }

    /// <summary>A crop that bears again falls back to its last stage before ripeness.</summary>
    private void Harvested()
    {
        const int BearingStage = 2;
        var crop = Status;
        // With RepeatRem at 0 the field is emptied; with 1 or more the crop stays and only its
        // growth and picture go back.
        if (crop.RepeatRem <= 0)
        {
            ClearField();
            return;
        }

        crop.Growth = crop.MaxGrowth * FarmLayout.CropGrowthSecond;
        ParentFarm.Grid.ThingAt(FieldId)?.SetCropImage(crop.CropId, BearingStage);
    }

    private void ClearField()
    {
        ParentFarm.Grid.FarmObjectImages.Discard(FieldId);
        ParentFarm.Grid.SoilAt(FieldId)?.SetSoilImage(crop: null);
    }

    private sealed record Chore(string Name, HpCost Cost, string NoHp, CellEffect Effect, bool ShowsTotal = false);
}

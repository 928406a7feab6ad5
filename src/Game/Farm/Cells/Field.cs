/*
 * Lets the player work an empty plowed cell in one of two modes, sowing or treading. A tap with no
 * action running opens the seed menu, whose buttons start a mode through Begin. From then on taps
 * and swipes both end in Swipe, which picks AddActionPlant or AddActionTread by the running
 * ActionNo, and each of these hands a local function and its rules to Attempt. The mode and the
 * chosen seed live in ParentFarm.Action, not in the cell.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

/// <summary>A plowed field without a crop. It is sown, or trodden back to flat land.</summary>
public sealed class Field(MainFarmBase farm, int fieldId) : FarmCollider(farm, fieldId)
{
    private const string InfoExplainPlantBase = "畑をタップ、またはスワイプでタネをまきます。";
    private const string InfoExplainTreadBase = "畑をタップ、またはスワイプで平地に戻します。";
    private const string NoSeeds = "タネがありません";
    private const string WrongLand = "タネが植えられる土地ではありません";

    public enum ActionNo { Plant = 0, Tread = 1 }

    protected override bool CheckTutorialTapValid => GameData.Tutorial.TutorialKindId == TutorialQuestKind.Plant;

    private static string TreadText =>
        $"{InfoExplainTreadBase}\n畑の数({UserData.Farm.PlowedCount}/{Player.FarmMax})";

    private bool IsArable => UserData.Farm.IsFieldIn(FieldId, FieldState.Arable);

    /// <summary>Opens the seed menu.</summary>
    public void OnPlantButton()
    {
        SoundPlayer.PlaySE("tap");
        ParentFarm.MakeWayForMenu();
        ParentFarm.ActMenuCrop.Show(OnPlantYes, OnBackButton, OnTreadButton);
    }

    /// <summary>Starts sowing the chosen seed. The player then taps or swipes the fields.</summary>
    public void OnPlantYes()
    {
        // Seeds and land are tested again in AddActionPlant, because each sowing uses up a seed
        // and later taps land on other cells. The skill is tested only here, so it relies on
        // SelectId staying the same while the mode runs.
        if (!Rule.Hold(
                ParentFarm,
                Rule.Error(!UserData.HasSeeds(ParentFarm.Action.SelectId), NoSeeds),
                Rule.Error(!IsArable, WrongLand),
                Rule.Error(!UserData.HasStrengthForCrop(ParentFarm.Action.SelectId), "育成スキルが足りません")))
            return;
        Begin(ActionNo.Plant, PlantText(gap: " "));
    }

    public void OnTreadButton() => Begin(ActionNo.Tread, TreadText);

    /// <summary>
    /// Only sowing can run in bulk. During treading the answer is Failed and the cell stays as it
    /// is.
    /// </summary>
    public override BulkResult BulkAction(BulkStep step) =>
        ParentFarm.Action.Is(FarmObject.ClassId.Field, (int)ActionNo.Plant)
            ? AddActionPlant(step)
            : BulkResult.Failed;

    protected override bool OpensMenu => OwnsLand;

    protected override void Tap()
    {
        // A tap during an action is work on the cell, not a request for the menu. A tap on land
        // that is not the player's also goes to Swipe, which then returns without effect.
        if (ParentFarm.Action.InActionClass != FarmObject.ClassId.None || !OwnsLand)
        {
            Swipe();
            return;
        }

        ParentFarm.Action.PreAction();
        OnPlantButton();
    }

    protected override void Swipe()
    {
        if (ParentFarm.Action.InActionClass != FarmObject.ClassId.Field || !OwnsLand)
            return;
        if (ParentFarm.Action.ActionNo == (int)ActionNo.Tread)
            AddActionTread();
        else
            AddActionPlant(bulk: null);
        MenuDown();
    }

    private void Begin(ActionNo action, string text)
    {
        SoundPlayer.PlaySE("tap");
        ParentFarm.BeginAction(FarmObject.ClassId.Field, (int)action);
        ParentFarm.Announce(text);
        ParentFarm.FarmActionView.InitFieldMenuUp(this, action);
    }

    private string PlantText(string gap = "") =>
        $"{InfoExplainPlantBase}\n{GameData.Masters.GetMasterCropData(ParentFarm.Action.SelectId).Name}のタネまき{gap}"
        + $"{ParentFarm.Action.ActionCount}個 1個まくとHP -{ParentFarm.ApCost(HpCost.Sow)}";

    private BulkResult AddActionPlant(BulkStep? bulk)
    {
        var cropId = ParentFarm.Action.SelectId;
        return Attempt(
            bulk,
            SowSeed,
            NeedsHp(HpCost.Sow, "タネをまくために必要なHPがありません"),
            Rule.Short(!UserData.HasSeeds(cropId), NoSeeds),
            Rule.Unfit(!IsArable, WrongLand),
            Limit);

        void SowSeed()
        {
            ParentFarm.Pay(HpCost.Sow);
            UserData.SetSubCropSeed(cropId, 1);
            var growthMax = GameData.Masters.GetMasterCropData(cropId).GrowthMax;
            var crop = new UserPutCrop { CropId = cropId, FieldId = FieldId, MaxGrowth = growthMax };
            UserData.Farm.PutCrop.Add(crop);

            var sprout = FarmObjectImage.CreateCrop(ParentFarm, crop);
            // The crop is in the data at once, but its picture stays hidden until the callback
            // given to Mark runs, so the sprout does not show from the start of the seed effect.
            sprout.SetActive(false);
            ParentFarm.Grid.SoilAt(FieldId)?.SetSoilImage(crop);
            if (bulk is null)
                ParentFarm.Grid.CalcFarmObjectSort();
            Mark(new CellEffect("plant", PathDefine.AprefabEffectSeed), bulk, () => sprout.SetActive(true));
            ParentFarm.Explain(PlantText());
        }
    }

    private void AddActionTread()
    {
        Attempt(bulk: null, TreadFlat, Rule.Unfit(!IsArable, "平地に戻せる土地では有りません"), Limit);

        void TreadFlat()
        {
            // The state goes from arable to flat first, so that TreadText, which reads the plowed
            // count afresh, shows the new number below.
            UserData.Farm.SetFarmFieldState(FieldId, FieldState.Arable, FieldState.Flat);
            Mark(new CellEffect("back"), bulk: null, () => ParentFarm.Grid.FarmFieldImages.Discard(FieldId));
            ParentFarm.Markers.At(FieldId)?.SetEmpty(true);
            ParentFarm.Explain(TreadText);
        }
    }
}

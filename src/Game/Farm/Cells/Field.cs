using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

/// <summary>A plowed field without a crop. It is sown, or trodden back to flat land.</summary>
public sealed class Field(MainFarmBase farm, int fieldId) : FarmCollider(farm, fieldId)
{
    private const string infoExplainPlantBase = "畑をタップ、またはスワイプでタネをまきます。";
    private const string infoExplainTreadBase = "畑をタップ、またはスワイプで平地に戻します。";
    private const string NoSeeds = "タネがありません";
    private const string WrongLand = "タネが植えられる土地ではありません";

    public enum ActionNo { PLANT = 0, TREAD = 1 }

    protected override bool CheckTutorialTapValid => GameData.m_tutorialKindId == TutorialQuestKind.Plant;

    private static string TreadText =>
        $"{infoExplainTreadBase}\n畑の数({UserData.getFarmFieldNum()}/{Player.farmMax})";

    private bool IsArable => UserData.checkFieldState(fieldId, FieldEnum.Arable);

    /// <summary>Opens the seed menu.</summary>
    public void OnPlantBtn()
    {
        SoundPlayer.playSE("tap");
        parentFarm.MakeWayForMenu();
        parentFarm.actMenuCrop.Disp(OnPlantYes, OnBackBtn, OnTreadBtn);
    }

    /// <summary>Starts sowing the chosen seed. The player then taps or swipes the fields.</summary>
    public void OnPlantYes()
    {
        if (!Rule.Hold(
                parentFarm,
                Rule.Error(!UserData.checkCropSeedNum(parentFarm.Action.selectId), NoSeeds),
                Rule.Error(!IsArable, WrongLand),
                Rule.Error(!UserData.checkSeedActionNeedStr(parentFarm.Action.selectId), "育成スキルが足りません")))
            return;
        Begin(ActionNo.PLANT, PlantText(gap: " "));
    }

    public void OnTreadBtn() => Begin(ActionNo.TREAD, TreadText);

    public override BulkResult BulkAction(BulkStep step) =>
        parentFarm.Action.Is(FarmObject.ClassId.FIELD, (int)ActionNo.PLANT)
            ? addActionPlant(step)
            : BulkResult.Failed;

    protected override void Tap()
    {
        if (parentFarm.Action.inActionClass != FarmObject.ClassId.NONE || !OwnsLand)
        {
            Swipe();
            return;
        }

        parentFarm.Action.PreAction();
        OnPlantBtn();
    }

    protected override void Swipe()
    {
        if (parentFarm.Action.inActionClass != FarmObject.ClassId.FIELD || !OwnsLand)
            return;
        if (parentFarm.Action.actionNo == (int)ActionNo.TREAD)
            addActionTread();
        else
            addActionPlant(bulk: null);
        MenuDown();
    }

    private void Begin(ActionNo action, string text)
    {
        SoundPlayer.playSE("tap");
        parentFarm.BeginAction(FarmObject.ClassId.FIELD, (int)action);
        parentFarm.Announce(text);
        parentFarm.farmActionView.initFieldMenuUp(this, action);
    }

    private string PlantText(string gap = "") =>
        $"{infoExplainPlantBase}\n{GameData.getMasterCropData(parentFarm.Action.selectId).name}のタネまき{gap}"
        + $"{parentFarm.Action.actionCount}個 1個まくとHP -{parentFarm.ApCost(HpCost.Sow)}";

    private BulkResult addActionPlant(BulkStep? bulk)
    {
        var cropId = parentFarm.Action.selectId;
        return Attempt(
            bulk,
            _plantSeed,
            NeedsHp(HpCost.Sow, "タネをまくために必要なHPがありません"),
            Rule.Short(!UserData.checkCropSeedNum(cropId), NoSeeds),
            Rule.Unfit(!IsArable, WrongLand),
            Limit);

        void _plantSeed()
        {
            parentFarm.Pay(HpCost.Sow);
            UserData.setSubCropSeed(cropId, 1);
            var growthMax = GameData.getMasterCropData(cropId).growthMax;
            var crop = new UserPutCrop { cropId = cropId, fieldId = fieldId, maxGrowth = growthMax };
            UserData.m_putCrop.Add(crop);

            var sprout = FarmObjectImage.Create_Crop(parentFarm, crop);
            sprout.SetActive(false);
            parentFarm.Grid.SoilAt(fieldId)?.SetSoilImage(crop);
            if (bulk is null)
                parentFarm.Grid.calcFarmObjectSort();
            Mark(new CellEffect("plant", PathDefine.APREFAB_EFFECT_SEED), bulk, () => sprout.SetActive(true));
            parentFarm.Explain(PlantText());
        }
    }

    private void addActionTread()
    {
        Attempt(bulk: null, _tread, Rule.Unfit(!IsArable, "平地に戻せる土地では有りません"), Limit);

        void _tread()
        {
            UserData.setFarmFieldState(fieldId, FieldEnum.Arable, FieldEnum.Flat);
            Mark(new CellEffect("back"), bulk: null, () => parentFarm.Grid.farmFieldImages.Discard(fieldId));
            parentFarm.Markers.At(fieldId)?.setTroutEmptyFlag(true);
            parentFarm.Explain(TreadText);
        }
    }
}

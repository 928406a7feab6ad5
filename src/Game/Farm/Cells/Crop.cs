using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

/// <summary>A field with a crop on it. A tap starts what it needs most; further taps and swipes do that.</summary>
public sealed partial class Crop(MainFarmBase farm, int fieldId) : FarmCollider(farm, fieldId)
{
    private const int LargeFont = 60;
    private const string NoCrop = "ごはんがありません";

    public enum ActionNo
    {
        NONE = 0,
        WATERING = 1,
        RID = 2,
        HARVST = 3,
        REMOVE = 4,
        BIRD = 5,
        ITEM = 6,
        FERTILIZER = 7,
        GUARD = 8,
        FIXRANK = 9,
        GROWWORM = 10,
    }

    /// <summary>The crop's live record; an empty one when the crop is gone.</summary>
    public UserPutCrop status => UserData.m_putCrop.At(fieldId) ?? new UserPutCrop();

    /// <summary>The seconds since the farm answer that count for growth.</summary>
    public int elapsedTime { get; private set; }

    public bool IsRipe => status.IsRipeAfter(elapsedTime);

    protected override bool CheckTutorialTapValid => GameData.m_tutorialKindId == TutorialQuestKind.Harvest;

    private bool HasBird => status.birdStatus == BirdStateEnum.Existing;

    private bool IsFriendsFarm => parentFarm.Page.isFriend || parentFarm.Page.isSpouse;

    /// <summary>Whether the player may water the crop and remove its worms.</summary>
    private bool MayHelp => GameData.m_selectFarmType == FarmType.Friend ? IsFriendsFarm : OwnsLand;

    /// <summary>The action that a tap starts.</summary>
    public ActionNo MostPressing => this switch
    {
        { HasBird: true } => ActionNo.NONE,
        { status.warmFlag: true } => MayHelp ? ActionNo.RID : ActionNo.NONE,
        { IsRipe: true } => OwnsLand ? ActionNo.HARVST : ActionNo.NONE,
        _ => MayHelp ? ActionNo.WATERING : ActionNo.NONE,
    };

    public void OnActionBtn(ActionNo action)
    {
        SoundPlayer.playSE("tap");
        _initCropAction(action);
    }

    public override BulkResult BulkAction(BulkStep step) =>
        parentFarm.Action is { inActionClass: FarmObject.ClassId.CROP, actionNo: not (int)ActionNo.REMOVE }
        && HasCrop() && Work(step) is { } result
            ? result
            : BulkResult.Failed;

    protected override void Tap()
    {
        if (parentFarm.Action.inActionClass != FarmObject.ClassId.NONE)
        {
            Swipe();
        }
        else if (MostPressing is not ActionNo.NONE and var action)
        {
            parentFarm.Action.PreAction();
            _initCropAction(action);
        }
    }

    protected override void Swipe()
    {
        if (parentFarm.Action.inActionClass == FarmObject.ClassId.CROP && HasCrop() && Work(bulk: null) is not null)
            MenuDown();
    }

    public override void RunClock()
    {
        if (UserData.m_putCrop.At(fieldId) is not { } crop)
            return;
        var (elapsed, weather) = (parentFarm.Clock.elapsedUnixTime, parentFarm.Clock.getWeatherEnum());
        elapsedTime = FarmCropAction.update(crop, elapsed, weather, UserData.m_scarecrowTime);
        var water = FarmCropAction.calcCropWaterDry(crop, elapsed, weather);
        parentFarm.Grid.ThingAt(fieldId)?.SetCropImage(crop.cropId, crop.StageAfter(elapsedTime));
        parentFarm.Grid.SoilAt(fieldId)?.SetWater(water);

        var state = new CropState(crop.IsRipeAfter(elapsedTime), IsGuarded: crop.careTime > elapsed, IsDry: water <= 0);
        var isHelper = parentFarm.IsOwn || (GameData.m_selectFarmType != FarmType.Couple && IsFriendsFarm);
        StatusIcon.Put(parentFarm, fieldId, FarmCropAction.IconOf(crop, state, parentFarm.IsOwn, isHelper));
    }

    private bool HasCrop() => Rule.Hold(parentFarm, Rule.Unfit(!UserData.checkFieldCrop(fieldId), NoCrop));

    private void _initCropAction(ActionNo action)
    {
        Begin(action);
        parentFarm.Announce(Chores.TryGetValue(action, out var chore) ? CostText(chore) : RemoveText, LargeFont);
        parentFarm.farmActionView.initCropMenuUp(this, action);
    }

    private void Begin(ActionNo action)
    {
        parentFarm.BeginAction(FarmObject.ClassId.CROP, (int)action);
        parentFarm.Clock.isActiveUpdateFlag = false;
    }

    /// <summary>Tries the running action on this crop; null when the player may not do it here at all.</summary>
    private BulkResult? Work(BulkStep? bulk) => (ActionNo)parentFarm.Action.actionNo switch
    {
        ActionNo.WATERING => _addActionWater(bulk),
        ActionNo.RID => addActionRid(bulk),
        ActionNo.BIRD when bulk is null => addActionBird(),
        ActionNo.HARVST when OwnsLand => addActionHarvest(bulk),
        ActionNo.REMOVE when OwnsLand => addActionRemove(),
        var action when OwnsLand && ItemUses.TryGetValue(action, out var use) => UseItem(use, bulk),
        _ => null,
    };
}

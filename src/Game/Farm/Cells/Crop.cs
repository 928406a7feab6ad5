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
        None = 0,
        Watering = 1,
        Rid = 2,
        Harvest = 3,
        Remove = 4,
        Bird = 5,
        Item = 6,
        Fertilizer = 7,
        Guard = 8,
        FixRank = 9,
        GrowWorm = 10,
    }

    /// <summary>The crop's live record; an empty one when the crop is gone.</summary>
    public UserPutCrop Status => UserData.Farm.PutCrop.At(FieldId) ?? new UserPutCrop();

    /// <summary>The seconds since the farm answer that count for growth.</summary>
    public int ElapsedTime { get; private set; }

    public bool IsRipe => Status.IsRipeAfter(ElapsedTime);

    protected override bool CheckTutorialTapValid => GameData.Tutorial.TutorialKindId == TutorialQuestKind.Harvest;

    private bool HasBird => Status.BirdStatus == BirdState.Existing;

    private bool IsFriendsFarm => ParentFarm.Page.IsFriend || ParentFarm.Page.IsSpouse;

    /// <summary>Whether the player may water the crop, remove its worms and chase its bird.</summary>
    private bool MayHelp => GameData.Navigation.SelectFarmType == FarmType.Friend ? IsFriendsFarm : OwnsLand;

    /// <summary>The action that a tap starts. A bird comes first, as it blocks all other work on the crop.</summary>
    public ActionNo MostPressing => this switch
    {
        { HasBird: true } => MayHelp ? ActionNo.Bird : ActionNo.None,
        { Status.HasWorm: true } => MayHelp ? ActionNo.Rid : ActionNo.None,
        { IsRipe: true } => OwnsLand ? ActionNo.Harvest : ActionNo.None,
        _ => MayHelp ? ActionNo.Watering : ActionNo.None,
    };

    public void OnActionButton(ActionNo action)
    {
        SoundPlayer.PlaySE("tap");
        InitCropAction(action);
    }

    public override BulkResult BulkAction(BulkStep step) =>
        ParentFarm.Action is { InActionClass: FarmObject.ClassId.Crop, ActionNo: not (int)ActionNo.Remove }
        && HasCrop() && !IsPassedOver && Work(step) is { } result
            ? result
            : BulkResult.Failed;

    protected override void Tap()
    {
        if (ParentFarm.Action.InActionClass != FarmObject.ClassId.None)
        {
            Swipe();
        }
        else if (MostPressing is not ActionNo.None and var action)
        {
            ParentFarm.Action.PreAction();
            InitCropAction(action);
        }
    }

    protected override void Swipe()
    {
        if (ParentFarm.Action.InActionClass == FarmObject.ClassId.Crop && HasCrop() && Work(bulk: null) is not null)
            MenuDown();
    }

    public override void RunClock()
    {
        if (UserData.Farm.PutCrop.At(FieldId) is not { } crop)
            return;
        var (elapsed, weather) = (ParentFarm.Clock.ElapsedUnixTime, ParentFarm.Clock.Weather);
        ElapsedTime = FarmCropAction.Update(crop, elapsed, weather, UserData.Farm.ScarecrowTime);
        var water = FarmCropAction.CalcCropWaterDry(crop, elapsed, weather);
        ParentFarm.Grid.ThingAt(FieldId)?.SetCropImage(crop.CropId, crop.StageAfter(ElapsedTime));
        ParentFarm.Grid.SoilAt(FieldId)?.SetWater(water);

        var state = new CropState(crop.IsRipeAfter(ElapsedTime), IsGuarded: crop.CareTime > elapsed, IsDry: water <= 0);
        var isHelper = ParentFarm.IsOwn || (GameData.Navigation.SelectFarmType != FarmType.Couple && IsFriendsFarm);
        StatusIcon.Put(ParentFarm, FieldId, FarmCropAction.IconOf(crop, state, ParentFarm.IsOwn, isHelper));
    }

    /// <summary>A bulk run waters and harvests only crops without worms, and rids only those with them.</summary>
    private bool IsPassedOver => (ActionNo)ParentFarm.Action.ActionNo switch
    {
        ActionNo.Watering or ActionNo.Harvest => Status.HasWorm,
        ActionNo.Rid => !Status.HasWorm,
        _ => false,
    };

    private bool HasCrop() => Rule.Hold(ParentFarm, Rule.Unfit(!UserData.Farm.HasCropOn(FieldId), NoCrop));

    private void InitCropAction(ActionNo action)
    {
        Begin(action);
        ParentFarm.Announce(Chores.TryGetValue(action, out var chore) ? CostText(chore) : RemoveText, LargeFont);
        ParentFarm.FarmActionView.InitCropMenuUp(this, action);
    }

    private void Begin(ActionNo action)
    {
        ParentFarm.BeginAction(FarmObject.ClassId.Crop, (int)action);
        ParentFarm.Clock.IsRunning = false;
    }

    /// <summary>Tries the running action on this crop; null when the player may not do it here at all.</summary>
    private BulkResult? Work(BulkStep? bulk) => (ActionNo)ParentFarm.Action.ActionNo switch
    {
        ActionNo.Watering => AddActionWater(bulk),
        ActionNo.Rid => AddActionRid(bulk),
        ActionNo.Bird when bulk is null => AddActionBird(),
        ActionNo.Harvest when OwnsLand => AddActionHarvest(bulk),
        ActionNo.Remove when OwnsLand => AddActionRemove(),
        var action when OwnsLand && ItemUses.TryGetValue(action, out var use) => UseItem(use, bulk),
        _ => null,
    };
}

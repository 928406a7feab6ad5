/*
 * Handles touches, chores, items and timed upkeep for one field with a crop. A first tap starts
 * the action that MostPressing names; later taps and swipes go through Work, which picks the
 * handler for the number in ParentFarm.Action, and bulk runs reach Work through BulkAction.
 * Handlers pass a step and its rules to Attempt, with chores sharing DoChore and items sharing
 * UseItem. RunClock refreshes ElapsedTime, on which ripeness depends, and Begin halts the farm's
 * clock while an action runs.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

/// <summary>A field with a crop on it. A tap starts what it needs most; further taps and swipes do that.</summary>
public sealed class Crop(MainFarmBase farm, int fieldId) : FarmCollider(farm, fieldId)
{
    private const int LargeFont = 60;
    private const string NoCrop = "ごはんがありません";
    private const string RemoveText = "破棄";
    private const string TooRipe = "収穫が可能なためアイテムは使用できません";

    /// <summary>
    /// Holds the chores that cost HP, keyed by action. The last value marks those whose bar text
    /// also shows the running total, here watering and harvesting.
    /// </summary>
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

    private static readonly Color ItemBarColor = Color.FromRgb(0xffeb04);

    /// <summary>
    /// Work treats an action as an item only if it is listed here, so a new item action needs an
    /// entry as well as an arm in OnItemYes.
    /// </summary>
    private static readonly Dictionary<ActionNo, ItemUse> ItemUses = new()
    {
        [ActionNo.Fertilizer] = new(new("manure", PathDefine.AprefabEffectManure), CellIcon.Manure),
        [ActionNo.Guard] = new(new("guard", PathDefine.AprefabEffectGuard), CellIcon.Guard),
        [ActionNo.FixRank] = new(new("midori", PathDefine.AprefabEffectManure1), CellIcon.Rank),
        [ActionNo.GrowWorm] = new(new("manure", PathDefine.AprefabEffectManure), CellIcon.Manure),
    };

    /// <summary>
    /// These numbers are stored as integers in ParentFarm.Action and overlap with those of other
    /// cell classes, so InActionClass must be Crop before one is read as this enum.
    /// </summary>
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

    /// <summary>
    /// Depends on the ElapsedTime of the last RunClock, so it does not change between runs unless
    /// the record does. Before the first run it is judged with 0 seconds.
    /// </summary>
    public bool IsRipe => Status.IsRipeAfter(ElapsedTime);

    protected override bool CheckTutorialTapValid => GameData.Tutorial.TutorialKindId == TutorialQuestKind.Harvest;

    /// <summary>The action that a tap starts. A bird comes first, as it blocks all other work on the crop.</summary>
    public ActionNo MostPressing => this switch
    {
        { HasBird: true } => MayHelp ? ActionNo.Bird : ActionNo.None,
        { Status.HasWorm: true } => MayHelp ? ActionNo.Rid : ActionNo.None,
        { IsRipe: true } => OwnsLand ? ActionNo.Harvest : ActionNo.None,
        _ => MayHelp ? ActionNo.Watering : ActionNo.None,
    };

    private bool HasBird => Status.BirdStatus == BirdState.Existing;

    /// <summary>
    /// A spouse's page counts as a friend's here, so both allow help on farms of the Friend type.
    /// </summary>
    private bool IsFriendsFarm => ParentFarm.Page.IsFriend || ParentFarm.Page.IsSpouse;

    /// <summary>Whether the player may water the crop, remove its worms and chase its bird.</summary>
    private bool MayHelp => GameData.Navigation.SelectFarmType == FarmType.Friend ? IsFriendsFarm : OwnsLand;

    /// <summary>A bulk run waters and harvests only crops without worms, and rids only those with them.</summary>
    private bool IsPassedOver => (ActionNo)ParentFarm.Action.ActionNo switch
    {
        ActionNo.Watering or ActionNo.Harvest => Status.HasWorm,
        ActionNo.Rid => !Status.HasWorm,
        _ => false,
    };

    /// <summary>
    /// Throws for an action that is not in Chores, so only chore handlers may use it.
    /// </summary>
    private Chore Running => Chores[(ActionNo)ParentFarm.Action.ActionNo];

    private Rule HasHp => NeedsHp(Running.Cost, Running.NoHp);

    public void OnActionButton(ActionNo action)
    {
        SoundPlayer.PlaySE("tap");
        InitCropAction(action);
    }

    /// <summary>
    /// The tests run from left to right: the class first, since numbers overlap, then the crop's
    /// presence, then whether the run passes it over. A crop with worms is thus Failed in a
    /// watering run before any attempt is made.
    /// </summary>
    public override BulkResult BulkAction(BulkStep step) =>
        ParentFarm.Action is { InActionClass: FarmObject.ClassId.Crop, ActionNo: not (int)ActionNo.Remove }
        && HasCrop() && !IsPassedOver && Work(step) is { } result
            ? result
            : BulkResult.Failed;

    protected override void Tap()
    {
        // Once any action is running, a tap is no more than a swipe. Without one, a crop that
        // offers the player nothing, such as a ripe crop on another's land, ignores the tap.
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
        // The class is tested before HasCrop, so the message about a missing crop cannot appear
        // during another class's action. The menu goes down after any attempt, even a refused one,
        // and stays up when Work gives null.
        if (ParentFarm.Action.InActionClass == FarmObject.ClassId.Crop && HasCrop() && Work(bulk: null) is not null)
            MenuDown();
    }

    public override void RunClock()
    {
        // An empty field is left untouched; Status would give an empty record here and hide that
        // case.
        if (UserData.Farm.PutCrop.At(FieldId) is not { } crop)
            return;
        var (elapsed, weather) = (ParentFarm.Clock.ElapsedUnixTime, ParentFarm.Clock.Weather);
        // ElapsedTime must be set before the stage and ripeness are worked out below, as both are
        // measured with it. Weather and the scarecrow's time also go into the update.
        ElapsedTime = FarmCropAction.Update(crop, elapsed, weather, UserData.Farm.ScarecrowTime);
        var water = FarmCropAction.CalcCropWaterDry(crop, elapsed, weather);
        ParentFarm.Grid.ThingAt(FieldId)?.SetCropImage(crop.CropId, crop.StageAfter(ElapsedTime));
        ParentFarm.Grid.SoilAt(FieldId)?.SetWater(water);

        // Guarding ends at the very second of CareTime: 100 against an elapsed time of 100 is no
        // longer guarded. Water of 0 or less is dry, while 1 is not.
        var state = new CropState(crop.IsRipeAfter(ElapsedTime), IsGuarded: crop.CareTime > elapsed, IsDry: water <= 0);
        // The owner always counts as a helper. A friend or spouse does too, except on a couple's
        // farm.
        var isHelper = ParentFarm.IsOwn || (GameData.Navigation.SelectFarmType != FarmType.Couple && IsFriendsFarm);
        StatusIcon.Put(ParentFarm, FieldId, FarmCropAction.IconOf(crop, state, ParentFarm.IsOwn, isHelper));
    }

    public void OnItemButton()
    {
        SoundPlayer.PlaySE("tap");
        ParentFarm.MakeWayForMenu();
        ParentFarm.ActMenuItem.Show(ItemCategory.CropAddGrowth, OnItemYes, OnBackButton);
    }

    /// <summary>Starts using the chosen item. This crop takes none until it is tapped like any other.</summary>
    public void OnItemYes()
    {
        // The crop the menu was opened from must exist and be unripe even though it takes no item
        // yet. Nothing begins if one of these rules fails.
        if (!Rule.Hold(
                ParentFarm,
                Rule.Error(!UserData.Farm.HasCropOn(FieldId), NoCrop),
                Rule.Error(!HasChosenItem, NoItem),
                Rule.Error(IsRipe, TooRipe)))
            return;
        SoundPlayer.PlaySE("tap");
        // Plain growth items have no arm and fall to Fertilizer, as would any category not named
        // here.
        Begin(ChosenItem.Category switch
        {
            ItemCategory.CropGuard => ActionNo.Guard,
            ItemCategory.FixRank => ActionNo.FixRank,
            ItemCategory.GrowWorm => ActionNo.GrowWorm,
            _ => ActionNo.Fertilizer,
        });
        // This text replaces the cost line that other actions show, because items cost no HP.
        ParentFarm.Announce(ItemsLeftText, LargeFont, ItemBarColor);
    }

    /// <summary>
    /// Status never gives null, so handlers can't tell from it that the crop is gone. BulkAction
    /// and Swipe call this before Work for that reason.
    /// </summary>
    private bool HasCrop() => Rule.Hold(ParentFarm, Rule.Unfit(!UserData.Farm.HasCropOn(FieldId), NoCrop));

    /// <summary>
    /// The action must be running before the text and menu are made. Remove is not in Chores, so it
    /// shows its name without a cost.
    /// </summary>
    private void InitCropAction(ActionNo action)
    {
        Begin(action);
        ParentFarm.Announce(Chores.TryGetValue(action, out var chore) ? CostText(chore) : RemoveText, LargeFont);
        ParentFarm.FarmActionView.InitCropMenuUp(this, action);
    }

    /// <summary>
    /// The clock is halted so that growth and icons are not recalculated while the player works.
    /// </summary>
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

    private string CostText(Chore chore) => $"{chore.Name} 1回HP -{ParentFarm.ApCost(chore.Cost)}";

    /// <summary>
    /// Watering sets a fixed level and does not add to the old one, so a half-dry and a fully dry
    /// crop end up equal.
    /// </summary>
    private BulkResult AddActionWater(BulkStep? bulk) => DoChore(
        bulk,
        () => ParentFarm.Grid.SoilAt(FieldId)?.SetWater(Status.Water = ServerRules.FieldWaterRecovery),
        Rule.Unfit(IsRipe),
        Rule.Unfit(Status.HasWorm, "虫が付いているので水をあげられません"),
        HasHp,
        Limit);

    /// <summary>
    /// A crop with a bird on it keeps its worms until the bird is chased away.
    /// </summary>
    private BulkResult AddActionRid(BulkStep? bulk) => DoChore(
        bulk,
        () => Status.HasWorm = false,
        HasHp,
        Rule.Unfit(!Status.HasWorm, "虫は付いていません"),
        Limit,
        Rule.Unfit(HasBird));

    /// <summary>
    /// Birds are chased one tap at a time: Work has no result for this action in a bulk run.
    /// </summary>
    private BulkResult AddActionBird() => DoChore(
        bulk: null,
        () => Status.BirdStatus = BirdState.None,
        HasHp,
        Rule.Unfit(!HasBird, "鳥は付いていません"),
        Limit);

    /// <summary>
    /// A tap on a crop with a bird is refused, but a bulk run harvests it, since that rule applies
    /// only when bulk is null.
    /// </summary>
    private BulkResult AddActionHarvest(BulkStep? bulk) => DoChore(
        bulk,
        Harvested,
        Rule.Unfit(!IsRipe),
        HasHp,
        Rule.Unfit(Status.HasWorm, "虫が付いているので収穫できません"),
        Rule.Unfit(HasBird && bulk is null, "鳥が付いているので収穫できません"),
        Limit);

    /// <summary>
    /// Only unripe crops can be thrown away. No HP is paid, so this does not pass through DoChore.
    /// </summary>
    private BulkResult AddActionRemove()
    {
        return Attempt(bulk: null, ThrowAway, Rule.Unfit(IsRipe), Limit);

        void ThrowAway()
        {
            Mark(new CellEffect("back"), bulk: null, ClearField);
            ParentFarm.Explain(RemoveText, LargeFont);
        }
    }

    /// <summary>
    /// Pays before marking and builds the text last, so that SpentText is read after the payment.
    /// The caller's change is handed to Mark together with the effect.
    /// </summary>
    private BulkResult DoChore(BulkStep? bulk, Action result, params Rule[] rules)
    {
        return Attempt(bulk, Step, rules);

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
        // RepeatRem of 0 or less means this was the last harvest and the field is cleared. A crop
        // with 1 or more stays planted, and its count is only read here.
        if (crop.RepeatRem <= 0)
        {
            ClearField();
            return;
        }

        // Growth is set to a share of MaxGrowth, and the picture is set to the matching stage at
        // once because the clock is halted.
        crop.Growth = crop.MaxGrowth * FarmLayout.CropGrowthSecond;
        ParentFarm.Grid.ThingAt(FieldId)?.SetCropImage(crop.CropId, BearingStage);
    }

    /// <summary>
    /// Removes the picture and shows bare soil; used by the last harvest and by throwing away.
    /// </summary>
    private void ClearField()
    {
        ParentFarm.Grid.FarmObjectImages.Discard(FieldId);
        ParentFarm.Grid.SoilAt(FieldId)?.SetSoilImage(crop: null);
    }

    /// <summary>Uses a fertiliser or a guard: each crop takes one piece and no HP.</summary>
    private BulkResult UseItem(ItemUse use, BulkStep? bulk)
    {
        // Refuses a rank item that would not improve the crop. With FixRank at 3, items worth 1 to
        // 3 are turned down; other categories are not tested.
        var isFixed = ChosenItem.Category == ItemCategory.FixRank
            && Status.FixRank >= ParentFarm.Action.ItemFixRankVal;
        return Attempt(
            bulk,
            Use,
            Rule.OutOf(!HasChosenItem, NoItem),
            Rule.Unfit(isFixed, "すでに使っているため使用できません"),
            Rule.Unfit(IsRipe, TooRipe),
            Limit);

        // The stock falls before the text is built. Mark gets the icon as its result, so the cell
        // shows which item was used.
        void Use()
        {
            UserData.SubItem(ParentFarm.Action.SelectId, 1);
            Mark(use.Effect, bulk, () => StatusIcon.Leave(ParentFarm, FieldId, use.Icon));
            ParentFarm.Explain(ItemsLeftText, LargeFont);
        }
    }

    private sealed record Chore(string Name, HpCost Cost, string NoHp, CellEffect Effect, bool ShowsTotal = false);

    private sealed record ItemUse(CellEffect Effect, CellIcon Icon);
}

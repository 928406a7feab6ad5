using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Painting;
using Wendra.Game.Farm.Placing;

namespace Wendra.Game.Farm.Cells;

/// <summary>A cell of a pen with an animal on it. A tap starts whatever the animal needs most.</summary>
public sealed partial class Animal(MainFarmBase farm, int fieldId) : FarmCollider(farm, fieldId)
{
    public enum ActionNo { MOVE = 10, GRAZE = 20, REVERSE = 25, SELL = 26, SHIP = 27, FOOD = 28, LOVE = 29, ITEM = 30 }

    protected override bool CheckTutorialTapValid =>
        GameData.Tutorial.TutorialKindId is TutorialQuestKind.Food or TutorialQuestKind.Product;

    private AnimalClock? Clock =>
        UserData.Farm.GetPutAnimalFieldId(FieldId) is { } animal ? ClockOf(animal, ParentFarm) : null;

    public bool IsKeeper => CheckUserFarmActionAnimal(isFriend: false);

    public bool MayLove => CheckUserFarmActionAnimal(isFriend: true);

    public static int GetGrowthRemainTime(UserPutAnimal animal, MainFarmBase farm) =>
        ClockOf(animal, farm).GrowthRemainTime;

    /// <summary>The buttons of the animal's menu.</summary>
    public void OnActionButton(ActionNo action)
    {
        SoundPlayer.PlaySE("tap");
        if (action == ActionNo.ITEM)
        {
            OnItemButton();
        }
        else if (action == ActionNo.FOOD)
        {
            DispActionMenuFood();
        }
        else if (!ParentFarm.Edit.IsAnimalTransAction)
        {
            InitAnimalAction(action, withButtons: true);
            if (action is ActionNo.MOVE or ActionNo.REVERSE)
                ParentFarm.HideCursor();
        }
    }

    /// <summary>The food menu's choice: a crop of some rank or, without a rank, an item.</summary>
    public void OnFoodDecide()
    {
        var isItem = ParentFarm.Action.SelectRank == CropRank.Seed;
        var isOwned = isItem ? Rule.Error(!HasChosenItem, "すごいごはんがありません") : Rule.Error(FoodLeft < 1, "ごはんがありません");
        if (Rule.Hold(ParentFarm, isOwned))
            Begin(isItem ? ActionNo.ITEM : ActionNo.FOOD);
    }

    public void OnItemButton()
    {
        ParentFarm.MakeWayForMenu();
        ParentFarm.ActMenuItem.Disp(ItemCategory.AnimalRank, OnItemYes, OnBackButton);
    }

    public void OnItemYes()
    {
        if (!Rule.Hold(ParentFarm, Rule.Error(!HasChosenItem, NoItem)))
            return;
        SoundPlayer.PlaySE("tap");
        Begin(ActionNo.ITEM);
    }

    /// <summary>The food menu's way to selling.</summary>
    public void OnSellButton() => Begin(ActionNo.SELL);

    public override BulkResult BulkAction(BulkStep step) =>
        ParentFarm.Action is { InActionClass: FarmObject.ClassId.ANIMAL, ActionNo: not (int)ActionNo.SELL }
        && Clock is { } clock && Work(clock, step) is { } result
            ? result
            : BulkResult.Failed;

    /// <summary>Turns an animal's cell back into empty land.</summary>
    internal static void Vacate(MainFarmBase farm, int fieldId)
    {
        farm.Grid.FarmObjectEffImages.Discard(fieldId);
        farm.Grid.FarmObjectImages.Discard(fieldId);
        CreateSoil(farm, fieldId);
    }

    protected override void Tap()
    {
        if (Clock is not { } clock)
            return;
        switch (ParentFarm.Action.InActionClass, ParentFarm.Action.ActionNo)
        {
            case (FarmObject.ClassId.NONE, _):
                ActionNormal(clock);
                break;
            case (FarmObject.ClassId.CAGE, (int)PlacedCell.ActionNo.MOVE)
                when IsKeeper && ParentFarm.Edit.BaseTargetFieldId == clock.Animal.CageFieldId:
                PlacementKind.Cage.TryMove(this);
                break;
            case (FarmObject.ClassId.ANIMAL, (int)ActionNo.REVERSE) when IsKeeper:
                AddActionReverse(clock.Animal);
                break;
            case (FarmObject.ClassId.ANIMAL, (int)ActionNo.MOVE) when IsKeeper:
                ActionMoveStart();
                break;
            default:
                Swipe();
                break;
        }
    }

    protected override void Swipe()
    {
        if (ParentFarm.Action.InActionClass != FarmObject.ClassId.ANIMAL)
            return;
        if (Clock is not { } clock)
            Shell.RiseMessagePop("どうぶつがいません", isRed: true);
        else if (Work(clock, bulk: null) is not null)
            MenuDown();
    }

    public override void RunClock()
    {
        if (Clock is not { } clock)
            return;
        if (IsKeeper && clock is { IsChild: true, HasGrown: true })
            GrowUp(clock.Animal);
        var visitorsIcon = MayLove && clock.WantsLove ? CellIcon.Love : null;
        StatusIcon.Put(ParentFarm, FieldId, IsKeeper ? clock.OwnersIcon : visitorsIcon);
    }

    private static AnimalClock ClockOf(UserPutAnimal animal, MainFarmBase farm) =>
        new(animal, GameData.Masters.GetMasterAnimalData(animal.AnimalId).IsChild(), farm.Clock.LastElapsedUnixTime);

    private bool CheckUserFarmActionAnimal(bool isFriend) => GameData.Navigation.SelectFarmType switch
    {
        FarmType.Couple => IsPlayersFarm,
        FarmType.Resort => false,
        FarmType.Friend => isFriend && (ParentFarm.Page.IsFriend || ParentFarm.Page.IsSpouse),
        _ => true,
    };

    private void GrowUp(UserPutAnimal animal)
    {
        var parentId = GameData.Masters.GetMasterAnimalData(animal.AnimalId).ParentId;
        if (GameData.Masters.GetMasterAnimalData(parentId) is not { Id: not -1 } adult)
        {
            DebugLog.Warning($"animal ({animal.AnimalId}) parent ({parentId}) not found.");
            return;
        }

        animal.AnimalId = adult.Id;
        animal.Growth += adult.GrowthMax;
        animal.Repeat = Math.Max(1, animal.Repeat);
        ParentFarm.Grid.ThingAt(FieldId)?.SetAnimalImage(animal);
    }

    private void ActionNormal(AnimalClock clock)
    {
        if (!MayLove)
            return;
        ParentFarm.Action.PreAction();
        if (IsKeeper && clock.IsComplete)
            InitAnimalAction(ActionNo.SELL, withButtons: false);
        else if (IsKeeper && clock.IsReadyToShip)
            InitAnimalAction(ActionNo.SHIP, withButtons: false);
        else if (IsKeeper && clock.IsHungry)
            DispActionMenuFood();
        else
            InitAnimalAction(ActionNo.LOVE, withButtons: true);
    }

    private void DispActionMenuFood()
    {
        ParentFarm.MakeWayForMenu();
        ParentFarm.ActionMenuFood.Disp(FieldId, OnFoodDecide, OnItemButton, OnSellButton, OnBackButton);
    }

    private void InitAnimalAction(ActionNo action, bool withButtons)
    {
        Begin(action);
        ShowCursor();
        ParentFarm.FarmActionView.InitAnimalMenuUp(this, action, withButtons);
    }

    private void Begin(ActionNo action)
    {
        ParentFarm.BeginAction(FarmObject.ClassId.ANIMAL, (int)action);
        ParentFarm.Clock.IsActiveUpdateFlag = false;
        ParentFarm.Edit.BaseTargetFieldId = NoField;
        ParentFarm.Announce(BarText());
    }

    private void ShowCursor() => ParentFarm.ShowCursor(FieldId, CellFlow.CloseBehind);
}

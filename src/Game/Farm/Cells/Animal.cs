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
        GameData.m_tutorialKindId is TutorialQuestKind.Food or TutorialQuestKind.Product;

    private AnimalClock? Clock =>
        UserData.GetPutAnimal_FieldId(fieldId) is { } animal ? ClockOf(animal, parentFarm) : null;

    public bool IsKeeper => checkUserFarmActionAnimal(is_friend: false);

    public bool MayLove => checkUserFarmActionAnimal(is_friend: true);

    public static int GetGrowthRemainTime(UserPutAnimal animal, MainFarmBase farm) =>
        ClockOf(animal, farm).GrowthRemainTime;

    /// <summary>The buttons of the animal's menu.</summary>
    public void OnActionBtn(ActionNo action)
    {
        SoundPlayer.playSE("tap");
        if (action == ActionNo.ITEM)
        {
            OnItemBtn();
        }
        else if (action == ActionNo.FOOD)
        {
            _dispActionMenuFood();
        }
        else if (!parentFarm.Edit.IsAnimalTransAction)
        {
            _initAnimalAction(action, withButtons: true);
            if (action is ActionNo.MOVE or ActionNo.REVERSE)
                parentFarm.HideCursor();
        }
    }

    /// <summary>The food menu's choice: a crop of some rank or, without a rank, an item.</summary>
    public void OnFoodDecide()
    {
        var isItem = parentFarm.Action.selectRank == CropRankEnum.Seed;
        var isOwned = isItem ? Rule.Error(!HasChosenItem, "すごいごはんがありません") : Rule.Error(FoodLeft < 1, "ごはんがありません");
        if (Rule.Hold(parentFarm, isOwned))
            Begin(isItem ? ActionNo.ITEM : ActionNo.FOOD);
    }

    public void OnItemBtn()
    {
        parentFarm.MakeWayForMenu();
        parentFarm.actMenuItem.Disp(ItemCategoryEnum.AnimalRank, OnItemYes, OnBackBtn);
    }

    public void OnItemYes()
    {
        if (!Rule.Hold(parentFarm, Rule.Error(!HasChosenItem, NoItem)))
            return;
        SoundPlayer.playSE("tap");
        Begin(ActionNo.ITEM);
    }

    /// <summary>The food menu's way to selling.</summary>
    public void OnSellBtn() => Begin(ActionNo.SELL);

    public override BulkResult BulkAction(BulkStep step) =>
        parentFarm.Action is { inActionClass: FarmObject.ClassId.ANIMAL, actionNo: not (int)ActionNo.SELL }
        && Clock is { } clock && Work(clock, step) is { } result
            ? result
            : BulkResult.Failed;

    /// <summary>Turns an animal's cell back into empty land.</summary>
    internal static void Vacate(MainFarmBase farm, int fieldId)
    {
        farm.Grid.farmObjEffImages.Discard(fieldId);
        farm.Grid.farmObjImages.Discard(fieldId);
        Create_Soil(farm, fieldId);
    }

    protected override void Tap()
    {
        if (Clock is not { } clock)
            return;
        switch (parentFarm.Action.inActionClass, parentFarm.Action.actionNo)
        {
            case (FarmObject.ClassId.NONE, _):
                _actionNormal(clock);
                break;
            case (FarmObject.ClassId.CAGE, (int)PlacedCell.ActionNo.MOVE)
                when IsKeeper && parentFarm.Edit.baseTargetFieldId == clock.Animal.cageFieldId:
                PlacementKind.Cage.TryMove(this);
                break;
            case (FarmObject.ClassId.ANIMAL, (int)ActionNo.REVERSE) when IsKeeper:
                _addActionReverse(clock.Animal);
                break;
            case (FarmObject.ClassId.ANIMAL, (int)ActionNo.MOVE) when IsKeeper:
                _actionMoveStart();
                break;
            default:
                Swipe();
                break;
        }
    }

    protected override void Swipe()
    {
        if (parentFarm.Action.inActionClass != FarmObject.ClassId.ANIMAL)
            return;
        if (Clock is not { } clock)
            Shell.RiseMessagePop("どうぶつがいません", is_red: true);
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
        StatusIcon.Put(parentFarm, fieldId, IsKeeper ? clock.OwnersIcon : visitorsIcon);
    }

    private static AnimalClock ClockOf(UserPutAnimal animal, MainFarmBase farm) =>
        new(animal, GameData.GetMasterAnimalData(animal.animalId).IsChild(), farm.Clock.lastElapsedUnixTime);

    private bool checkUserFarmActionAnimal(bool is_friend) => GameData.m_selectFarmType switch
    {
        FarmType.Couple => IsPlayersFarm,
        FarmType.Resort => false,
        FarmType.Friend => is_friend && (parentFarm.Page.isFriend || parentFarm.Page.isSpouse),
        _ => true,
    };

    private void GrowUp(UserPutAnimal animal)
    {
        var parentId = GameData.GetMasterAnimalData(animal.animalId).parent_id;
        if (GameData.GetMasterAnimalData(parentId) is not { id: not -1 } adult)
        {
            DebugLog.Warning($"animal ({animal.animalId}) parent ({parentId}) not found.");
            return;
        }

        animal.animalId = adult.id;
        animal.growth += adult.growthMax;
        animal.repeat = Math.Max(1, animal.repeat);
        parentFarm.Grid.ThingAt(fieldId)?.SetAnimalImage(animal);
    }

    private void _actionNormal(AnimalClock clock)
    {
        if (!MayLove)
            return;
        parentFarm.Action.PreAction();
        if (IsKeeper && clock.IsComplete)
            _initAnimalAction(ActionNo.SELL, withButtons: false);
        else if (IsKeeper && clock.IsReadyToShip)
            _initAnimalAction(ActionNo.SHIP, withButtons: false);
        else if (IsKeeper && clock.IsHungry)
            _dispActionMenuFood();
        else
            _initAnimalAction(ActionNo.LOVE, withButtons: true);
    }

    private void _dispActionMenuFood()
    {
        parentFarm.MakeWayForMenu();
        parentFarm.actionMenuFood.Disp(fieldId, OnFoodDecide, OnItemBtn, OnSellBtn, OnBackBtn);
    }

    private void _initAnimalAction(ActionNo action, bool withButtons)
    {
        Begin(action);
        ShowCursor();
        parentFarm.farmActionView.initAnimalMenuUp(this, action, withButtons);
    }

    private void Begin(ActionNo action)
    {
        parentFarm.BeginAction(FarmObject.ClassId.ANIMAL, (int)action);
        parentFarm.Clock.isActiveUpdateFlag = false;
        parentFarm.Edit.baseTargetFieldId = NoField;
        parentFarm.Announce(BarText());
    }

    private void ShowCursor() => parentFarm.ShowCursor(fieldId, CellFlow.CloseBehind);
}

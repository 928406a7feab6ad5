using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Painting;
using Wendra.Game.Farm.Placing;

namespace Wendra.Game.Farm.Cells;

/// <summary>A cell of a pen with an animal on it. A tap starts whatever the animal needs most.</summary>
public sealed partial class Animal(MainFarmBase farm, int fieldId) : FarmCollider(farm, fieldId)
{
    public enum ActionNo { Move = 10, Graze = 20, Reverse = 25, Sell = 26, Ship = 27, Food = 28, Love = 29, Item = 30 }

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
        if (action == ActionNo.Item)
        {
            OnItemButton();
        }
        else if (action == ActionNo.Food)
        {
            ShowActionMenuFood();
        }
        else if (!ParentFarm.Edit.IsAnimalTransAction)
        {
            InitAnimalAction(action, withButtons: true);
            if (action is ActionNo.Move or ActionNo.Reverse)
                ParentFarm.HideCursor();
        }
    }

    /// <summary>The food menu's choice: a crop of some rank or, without a rank, an item.</summary>
    public void OnFoodDecide()
    {
        var isItem = ParentFarm.Action.SelectRank == CropRank.Seed;
        var isOwned = isItem ? Rule.Error(!HasChosenItem, "すごいごはんがありません") : Rule.Error(FoodLeft < 1, "ごはんがありません");
        if (Rule.Hold(ParentFarm, isOwned))
            Begin(isItem ? ActionNo.Item : ActionNo.Food);
    }

    public void OnItemButton()
    {
        ParentFarm.MakeWayForMenu();
        ParentFarm.ActMenuItem.Show(ItemCategory.AnimalRank, OnItemYes, OnBackButton);
    }

    public void OnItemYes()
    {
        if (!Rule.Hold(ParentFarm, Rule.Error(!HasChosenItem, NoItem)))
            return;
        SoundPlayer.PlaySE("tap");
        Begin(ActionNo.Item);
    }

    /// <summary>The food menu's way to selling.</summary>
    public void OnSellButton() => Begin(ActionNo.Sell);

    public override BulkResult BulkAction(BulkStep step) =>
        ParentFarm.Action is { InActionClass: FarmObject.ClassId.Animal, ActionNo: not (int)ActionNo.Sell }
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
            case (FarmObject.ClassId.None, _):
                ActionNormal(clock);
                break;
            case (FarmObject.ClassId.Cage, (int)PlacedCell.ActionNo.Move)
                when IsKeeper && ParentFarm.Edit.BaseTargetFieldId == clock.Animal.CageFieldId:
                PlacementKind.Cage.TryMove(this);
                break;
            case (FarmObject.ClassId.Animal, (int)ActionNo.Reverse) when IsKeeper:
                AddActionReverse(clock.Animal);
                break;
            case (FarmObject.ClassId.Animal, (int)ActionNo.Move) when IsKeeper:
                ActionMoveStart();
                break;
            default:
                Swipe();
                break;
        }
    }

    protected override void Swipe()
    {
        if (ParentFarm.Action.InActionClass != FarmObject.ClassId.Animal)
            return;
        if (Clock is not { } clock)
            Shell.RiseMessagePopup("どうぶつがいません", isRed: true);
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
            InitAnimalAction(ActionNo.Sell, withButtons: false);
        else if (IsKeeper && clock.IsReadyToShip)
            InitAnimalAction(ActionNo.Ship, withButtons: false);
        else if (IsKeeper && clock.IsHungry)
            ShowActionMenuFood();
        else
            InitAnimalAction(ActionNo.Love, withButtons: true);
    }

    private void ShowActionMenuFood()
    {
        ParentFarm.MakeWayForMenu();
        ParentFarm.ActionMenuFood.Show(FieldId, OnFoodDecide, OnItemButton, OnSellButton, OnBackButton);
    }

    private void InitAnimalAction(ActionNo action, bool withButtons)
    {
        Begin(action);
        ShowCursor();
        ParentFarm.FarmActionView.InitAnimalMenuUp(this, action, withButtons);
    }

    private void Begin(ActionNo action)
    {
        ParentFarm.BeginAction(FarmObject.ClassId.Animal, (int)action);
        ParentFarm.Clock.IsRunning = false;
        ParentFarm.Edit.BaseTargetFieldId = NoField;
        ParentFarm.Announce(BarText());
    }

    private void ShowCursor() => ParentFarm.ShowCursor(FieldId, CellFlow.CloseBehind);
}

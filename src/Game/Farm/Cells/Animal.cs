/*
 * Handles touches, menus and timed upkeep for one cell that holds an animal. With no action
 * running, a tap goes to ActionNormal, which picks a mode from the animal's clock; after that,
 * taps and swipes pass through Work to the handler of the running mode, and bulk runs enter the
 * same Work through BulkAction. The mode and the chosen crop or item live in ParentFarm.Action and
 * the transfer state in ParentFarm.Edit, so other cells see them too. Begin must come before menus
 * and bar text, because both depend on the running action.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Painting;
using Wendra.Game.Farm.Placing;

namespace Wendra.Game.Farm.Cells;

/// <summary>A cell of a pen with an animal on it. A tap starts whatever the animal needs most.</summary>
public sealed class Animal(MainFarmBase farm, int fieldId) : FarmCollider(farm, fieldId)
{
    private const string Finished = "せいさん完了しているどうぶつです";

    /// <summary>The two modes that may follow each other within one action, and what each asks for.</summary>
    public static readonly IReadOnlyDictionary<ActionNo, string> RearrangementPrompts =
        new Dictionary<ActionNo, string>
        {
            [ActionNo.Move] = "移動させたいどうぶつをタップ。",
            [ActionNo.Reverse] = "反転させたいどうぶつをタップ。",
        };

    /// <summary>
    /// ParentFarm.Action keeps these as plain integers, so a number has a meaning only together
    /// with InActionClass: 10 is Move for an animal but GrowWorm for a crop. Check the class before
    /// casting back.
    /// </summary>
    public enum ActionNo { Move = 10, Graze = 20, Reverse = 25, Sell = 26, Ship = 27, Food = 28, Love = 29, Item = 30 }

    protected override bool CheckTutorialTapValid =>
        GameData.Tutorial.TutorialKindId is TutorialQuestKind.Food or TutorialQuestKind.Product;

    /// <summary>
    /// The keeper's right is narrower than MayLove. The two differ only on a friend's farm, where a
    /// visitor may love an animal but not feed, ship, sell or use items, so a keeper may always
    /// love as well.
    /// </summary>
    public bool IsKeeper => CheckUserFarmActionAnimal(isFriend: false);

    public bool MayLove => CheckUserFarmActionAnimal(isFriend: true);

    /// <summary>
    /// Each read looks the record up again and builds a new clock, or gives null when the cell has
    /// no animal. Callers read it once and pass it on, so that one action is judged by one state.
    /// </summary>
    private AnimalClock? Clock =>
        UserData.Farm.GetPutAnimalFieldId(FieldId) is { } animal ? ClockOf(animal, ParentFarm) : null;

    /// <summary>
    /// Zero for Seed, the value that marks an item instead of a crop; otherwise the rank's number
    /// picks the entry in the crop's counts.
    /// </summary>
    private int FoodLeft => ParentFarm.Action.SelectRank == CropRank.Seed
        ? 0
        : UserData.GetCropCount(ParentFarm.Action.SelectId)[(int)ParentFarm.Action.SelectRank];

    private string FoodName
    {
        get
        {
            // Seed has no name of its own here and ends up in the last arm with rank B.
            var kind = ParentFarm.Action.SelectRank switch
            {
                CropRank.S => ItemKind.CropS,
                CropRank.A => ItemKind.CropA,
                _ => ItemKind.CropB,
            };
            return ItemNames.GetItemName(kind, ParentFarm.Action.SelectId, rank: true);
        }
    }

    public static int GetGrowthRemainTime(UserPutAnimal animal, MainFarmBase farm) =>
        ClockOf(animal, farm).GrowthRemainTime;

    /// <summary>The buttons of the animal's menu.</summary>
    public void OnActionButton(ActionNo action)
    {
        SoundPlayer.PlaySE("tap");
        // Item and Food only open a menu, and the action begins after a choice is made there. The
        // other buttons begin at once, but are ignored when a transfer has already started.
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
            // InitAnimalAction has just put the cursor on this animal. Moving and turning start
            // with no animal picked, so it is hidden until one is tapped.
            if (action is ActionNo.Move or ActionNo.Reverse)
                ParentFarm.HideCursor();
        }
    }

    /// <summary>The food menu's choice: a crop of some rank or, without a rank, an item.</summary>
    public void OnFoodDecide()
    {
        // Seed sends the choice down the item path. With rank A and 0 crops left the second rule
        // fails and nothing begins; with 1 left the Food action starts.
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
        // The check comes before Begin, so a refused choice leaves the running action as it was.
        if (!Rule.Hold(ParentFarm, Rule.Error(!HasChosenItem, NoItem)))
            return;
        SoundPlayer.PlaySE("tap");
        Begin(ActionNo.Item);
    }

    /// <summary>The food menu's way to selling.</summary>
    public void OnSellButton() => Begin(ActionNo.Sell);

    /// <summary>
    /// The class is tested first because action numbers overlap between classes. Selling is left
    /// out of bulk runs, and a missing animal or a null from Work, such as for Move or for a
    /// visitor who tries to feed, counts as Failed.
    /// </summary>
    public override BulkResult BulkAction(BulkStep step) =>
        ParentFarm.Action is { InActionClass: FarmObject.ClassId.Animal, ActionNo: not (int)ActionNo.Sell }
        && Clock is { } clock && Work(clock, step) is { } result
            ? result
            : BulkResult.Failed;

    /// <summary>Turns an animal's cell back into empty land.</summary>
    internal static void Vacate(MainFarmBase farm, int fieldId)
    {
        // The effect and the picture leave their slots before the soil is created, so nothing of
        // the animal stays drawn over the empty land.
        farm.Grid.FarmObjectEffImages.Discard(fieldId);
        farm.Grid.FarmObjectImages.Discard(fieldId);
        CreateSoil(farm, fieldId);
    }

    protected override void Tap()
    {
        if (Clock is not { } clock)
            return;
        // Class and number are matched as a pair. Moving and turning are handled only here, since
        // Work has no arm for them and a swipe in those modes does nothing.
        switch (ParentFarm.Action.InActionClass, ParentFarm.Action.ActionNo)
        {
            case (FarmObject.ClassId.None, _):
                ActionNormal(clock);
                break;
            // While a pen is being moved, its own animals stand on land that it may still use, so
            // a tap on one is passed on as a tap on that cell. An animal of another pen falls
            // through to Swipe, which ignores it because the running class is Cage.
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
        // Tap has already returned when there is no animal, so this message is for swipes. Any
        // result from Work lowers the menu, even that of a refused attempt; only null leaves it
        // up.
        if (Clock is not { } clock)
            Shell.RiseMessagePopup("どうぶつがいません", isRed: true);
        else if (Work(clock, bulk: null) is not null)
            MenuDown();
    }

    public override void RunClock()
    {
        if (Clock is not { } clock)
            return;
        // Growing up changes the record, so it is left to the keeper. Visitors only get an icon,
        // and only the one for love.
        if (IsKeeper && clock is { IsChild: true, HasGrown: true })
            GrowUp(clock.Animal);
        var visitorsIcon = MayLove && clock.WantsLove ? CellIcon.Love : null;
        StatusIcon.Put(ParentFarm, FieldId, IsKeeper ? clock.OwnersIcon : visitorsIcon);
    }

    /// <summary>
    /// Whether the animal is a child follows from its current AnimalId, so a clock built after
    /// GrowUp describes the adult.
    /// </summary>
    private static AnimalClock ClockOf(UserPutAnimal animal, MainFarmBase farm) =>
        new(animal, GameData.Masters.GetMasterAnimalData(animal.AnimalId).IsChild(), farm.Clock.LastElapsedUnixTime);

    /// <summary>
    /// On a couple's farm both rights follow IsPlayersFarm, and a resort gives none. A friend's
    /// farm gives only love, and only on a friend's or spouse's page. On other farm types both
    /// hold.
    /// </summary>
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
        // A null entry and one with Id -1 both count as not found; the animal then stays a child
        // and the attempt is logged.
        if (GameData.Masters.GetMasterAnimalData(parentId) is not { Id: not -1 } adult)
        {
            DebugLog.Warning($"animal ({animal.AnimalId}) parent ({parentId}) not found.");
            return;
        }

        animal.AnimalId = adult.Id;
        // The adult's maximum is added to the growth and does not replace it, so what the child
        // had is carried over: -30 with a GrowthMax of 100 gives 70.
        animal.Growth += adult.GrowthMax;
        // An adult starts with at least one repeat: 0 becomes 1, while 3 stays 3.
        animal.Repeat = Math.Max(1, animal.Repeat);
        // The image is set from the record, so this has to follow the change of AnimalId.
        ParentFarm.Grid.ThingAt(FieldId)?.SetAnimalImage(animal);
    }

    /// <summary>
    /// The order of the tests is the order of need: a complete animal is offered for sale even if
    /// it is also hungry, and one ready to ship is shipped before it is fed. A visitor skips all
    /// three tests and gets Love; without the right to love, the tap does nothing.
    /// </summary>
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

    /// <summary>
    /// No action begins here. The callbacks start one, so the menu can be closed without leaving a
    /// mode running.
    /// </summary>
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

    /// <summary>
    /// Halts the farm's clock for the length of the action and forgets any animal picked earlier,
    /// so a new move cannot start from an old target. BarText comes last because it reads the
    /// action that BeginAction has just set.
    /// </summary>
    private void Begin(ActionNo action)
    {
        ParentFarm.BeginAction(FarmObject.ClassId.Animal, (int)action);
        ParentFarm.Clock.IsRunning = false;
        ParentFarm.Edit.BaseTargetFieldId = NoField;
        ParentFarm.Announce(BarText());
    }

    private void ShowCursor() => ParentFarm.ShowCursor(FieldId, CellFlow.CloseBehind);

    /// <summary>
    /// Move and Reverse are caught by the lookup in the first arm; Item has no arm of its own and
    /// gets the last one, which shows the items left.
    /// </summary>
    private string BarText() => (ActionNo)ParentFarm.Action.ActionNo switch
    {
        var action when RearrangementPrompts.TryGetValue(action, out var prompt) => prompt,
        ActionNo.Sell => "どうぶつをタップ、またはスワイプで売却します。",
        ActionNo.Ship => $"どうぶつをタップ、またはスワイプで出荷します。\n 1回HP -{ParentFarm.ApCost(HpCost.Ship)}",
        ActionNo.Love => $"どうぶつをタップ、またはスワイプでかわいがります。\n 1回HP -{ParentFarm.ApCost(HpCost.Love)}",
        ActionNo.Food => "どうぶつをタップ、またはスワイプでごはんを与えます。\n"
            + $"{FoodName}　{FoodLeft}個　　1個につきHP-{ParentFarm.ApCost(HpCost.Food)}",
        _ => $"どうぶつをタップ、またはスワイプで使用します。\n{ItemsLeftText}",
    };

    /// <summary>Tries the running action; null when it marks no cells or the player may not do it here.</summary>
    private BulkResult? Work(AnimalClock clock, BulkStep? bulk) => (ActionNo)ParentFarm.Action.ActionNo switch
    {
        ActionNo.Love when MayLove => AddActionLove(clock, bulk),
        ActionNo.Food when IsKeeper => AddActionFood(clock, bulk),
        ActionNo.Ship when IsKeeper => AddActionShip(clock, bulk),
        ActionNo.Item when IsKeeper => AddActionItem(clock, bulk),
        ActionNo.Sell when IsKeeper => AddActionSell(clock),
        _ => null,
    };

    private BulkResult AddActionLove(AnimalClock clock, BulkStep? bulk)
    {
        // In a bulk run the cursor stays where it is instead of jumping from cell to cell.
        if (bulk is null)
            ShowCursor();
        var effect = new CellEffect("heart_v5", PathDefine.AprefabAnimalAefLove);
        return Attempt(
            bulk,
            () => Care(HpCost.Love, effect, bulk, () => UserData.Farm.SetPutAnimalLoveFieldId(FieldId)),
            Rule.Unfit(IsKeeper && clock.IsComplete, "せいさん完了しているため、かわいがることができません"),
            Rule.Unfit(IsKeeper && clock.IsReadyToShip, "出荷準備中なので、かわいがることができません"),
            Rule.Unfit(IsKeeper && clock.IsHungry, "ごはんを欲しがっているので、かわいがることができません"),
            NeedsHp(HpCost.Love, "かわいがるために必要なHPがありません"),
            Limit);
    }

    private BulkResult AddActionFood(AnimalClock clock, BulkStep? bulk)
    {
        // Each kind of animal eats one crop, named in the master data, and any other chosen crop
        // is refused.
        var itsFood = GameData.Masters.GetMasterAnimalData(clock.Animal.AnimalId).FoodId;
        return Attempt(
            bulk,
            Feed,
            Rule.Unfit(itsFood != ParentFarm.Action.SelectId, "このごはんはあげられません"),
            Rule.Unfit(clock.IsComplete, Finished),
            Rule.Unfit(clock.IsReadyToShip, "出荷準備中なので、ごはんをあげられません"),
            NeedsHp(HpCost.Food, "ごはんをあげるのに必要なHPがありません"),
            Rule.Short(FoodLeft < 1, "ごはんが不足しています"),
            Limit);

        void Feed()
        {
            // Taking the crop first lets the text built in Care show the reduced count.
            UserData.SubCrop(itsFood, ParentFarm.Action.SelectRank, 1);
            var effect = new CellEffect("eat_v1", PathDefine.AprefabAnimalAefFood);
            Care(HpCost.Food, effect, bulk, () => UserData.Farm.SetPutAnimalFoodFieldId(FieldId));
        }
    }

    private BulkResult AddActionShip(AnimalClock clock, BulkStep? bulk)
    {
        if (bulk is null)
            ShowCursor();
        return Attempt(
            bulk,
            () => Care(HpCost.Ship, new CellEffect("shipment_v4", PathDefine.AprefabAnimalAefShip), bulk, Shipped),
            Rule.Unfit(!clock.IsReadyToShip, "出荷できません"),
            NeedsHp(HpCost.Ship, "出荷するのに必要なHPがありません"),
            Limit);

        // The same record stays in use after shipping: it loses one repeat, its growth is set to
        // GrowthMax and both flags are cleared.
        void Shipped()
        {
            var animal = clock.Animal;
            animal.Repeat--;
            animal.Growth = GameData.Masters.GetMasterAnimalData(animal.AnimalId).GrowthMax;
            animal.IsFixItem = animal.IsBaby = false;
        }
    }

    private BulkResult AddActionItem(AnimalClock clock, BulkStep? bulk)
    {
        var fixesRank = ChosenItem.Category == ItemCategory.AnimalRank;
        return Attempt(
            bulk,
            Use,
            Rule.OutOf(!HasChosenItem, NoItem),
            Rule.Unfit(clock.IsComplete, Finished),
            Rule.Unfit(clock.IsReadyToShip, "出荷可能なためアイテムは使用できません"),
            Rule.Unfit(fixesRank && clock.Animal.IsFixItem, "すでに使用しています"),
            Limit);

        // Items cost no HP, so this goes around Care and has to refresh the bar itself, after the
        // item is taken.
        void Use()
        {
            UserData.SubItem(ParentFarm.Action.SelectId, 1);
            if (fixesRank)
                Mark(new CellEffect("blush_v5", PathDefine.AprefabAnimalAefSrank), bulk, ShowRank);
            else
                Mark(new CellEffect("eat_v1", PathDefine.AprefabAnimalAefSuperfood), bulk);
            ParentFarm.Explain(BarText());
        }

        void ShowRank() => StatusIcon.Leave(ParentFarm, FieldId, CellIcon.SRank);
    }

    /// <summary>The animal's record stays until the sale is confirmed.</summary>
    private BulkResult AddActionSell(AnimalClock clock)
    {
        ShowCursor();
        return Attempt(bulk: null, Sell, Rule.Unfit(clock.IsReadyToShip, "出荷できます"), Limit);

        // Only the picture is removed from its slot.
        void Sell()
        {
            Mark(new CellEffect("tap"), bulk: null, () => ParentFarm.Grid.FarmObjectImages.Discard(FieldId));
            ForceEndActionAnim();
        }
    }

    /// <summary>
    /// Shared by love, food and shipping. The caller's change travels as the result passed to Mark,
    /// and the bar is rebuilt only after HP is paid.
    /// </summary>
    private void Care(HpCost cost, CellEffect effect, BulkStep? bulk, Action result)
    {
        ParentFarm.Pay(cost);
        Mark(effect, bulk, result);
        ParentFarm.Explain(BarText() + ParentFarm.SpentText);
    }

    private void AddActionReverse(UserPutAnimal animal)
    {
        // The transfer starts even if the limit then refuses the turn, so the menu still switches
        // to the two transfer modes.
        BeginTransfer();
        if (!Rule.Hold(ParentFarm, Limit))
            return;
        SoundPlayer.PlaySE("tap");
        animal.IsReversed = !animal.IsReversed;
        ParentFarm.Edit.AnimalReversalAction(FieldId, animal.IsReversed);
        // The picture is optional here: when the cell has none, only the record and the edit list
        // are changed.
        ParentFarm.Grid.ThingAt(FieldId)?.Mirrored = animal.IsReversed;
        ParentFarm.Action.ActionCount++;
    }

    /// <summary>Picks the animal. It moves when empty land in a pen is tapped.</summary>
    private void ActionMoveStart()
    {
        BeginTransfer();
        SoundPlayer.PlaySE("tap");
        // A second pick replaces the first, which is how the player switches to another animal.
        ParentFarm.Edit.BaseTargetFieldId = FieldId;
        ParentFarm.Explain("平地をタップでどうぶつを移動。別のどうぶつをタップで切替が可能");
    }

    /// <summary>From the first animal that is moved or turned on, the menu offers only those two.</summary>
    private void BeginTransfer()
    {
        ShowCursor();
        // The menu is swapped once per transfer; without this check each tap would lower and
        // rebuild it.
        if (ParentFarm.Edit.IsAnimalTransAction)
            return;
        MenuDown();
        ParentFarm.FarmActionView.AnimalMoveActionMenu((ActionNo)ParentFarm.Action.ActionNo);
        ParentFarm.Edit.AnimalTransAction();
    }
}

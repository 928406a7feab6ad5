/*
 * Carries out the running action on one animal and builds the text for the bar. Work reads the
 * action number held in ParentFarm.Action and picks a handler, which gives Attempt a step and the
 * rules that guard it. Love, food and shipping go on through Care, which pays HP, marks the cell
 * and refreshes the bar; items and sales cost no HP and call Mark themselves. Turning and moving
 * stand apart: they begin with BeginTransfer and keep their state in ParentFarm.Edit. A null bulk
 * step means a single tap or swipe.
 */
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

// What the running action does to one animal.
public sealed partial class Animal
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
    /// Seed means that no rank is chosen, so it counts as zero. Any other rank's number is the
    /// index into the counts of the chosen crop, so the enum's order must match that array.
    /// </summary>
    private int FoodLeft => ParentFarm.Action.SelectRank == CropRank.Seed
        ? 0
        : UserData.GetCropCount(ParentFarm.Action.SelectId)[(int)ParentFarm.Action.SelectRank];

    private string FoodName
    {
        get
        {
            // Any rank other than S and A, Seed included, is named as rank B.
            var kind = ParentFarm.Action.SelectRank switch
            {
                CropRank.S => ItemKind.CropS,
                CropRank.A => ItemKind.CropA,
                _ => ItemKind.CropB,
            };
            return ItemNames.GetItemName(kind, ParentFarm.Action.SelectId, rank: true);
        }
    }

    /// <summary>
    /// Counts and costs are read while the text is built, so it has to be built after BeginAction
    /// and after the spending it should show.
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
        if (bulk is null)
            ShowCursor();
        var effect = new CellEffect("heart_v5", PathDefine.AprefabAnimalAefLove);
        // The first three rules bind only the keeper. A visitor who loves a hungry animal on a
        // friend's farm can be held back only by HP and the limit.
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

        // The crop is taken before Care runs, because Care rebuilds the bar text and that reads
        // the count left.
        void Feed()
        {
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

        // Uses up one repeat and sets growth to the GrowthMax of the animal's kind. Clearing
        // IsFixItem lets a rank item be used again, as AddActionItem refuses one while the flag is
        // set.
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
        // Only rank items are refused while IsFixItem is set; for other items this is false and
        // that rule cannot apply.
        var fixesRank = ChosenItem.Category == ItemCategory.AnimalRank;
        return Attempt(
            bulk,
            Use,
            Rule.OutOf(!HasChosenItem, NoItem),
            Rule.Unfit(clock.IsComplete, Finished),
            Rule.Unfit(clock.IsReadyToShip, "出荷可能なためアイテムは使用できません"),
            Rule.Unfit(fixesRank && clock.Animal.IsFixItem, "すでに使用しています"),
            Limit);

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
        // Selling has no bulk form: BulkAction turns it down before Work is reached, so null is
        // passed here.
        return Attempt(bulk: null, Sell, Rule.Unfit(clock.IsReadyToShip, "出荷できます"), Limit);

        void Sell()
        {
            Mark(new CellEffect("tap"), bulk: null, () => ParentFarm.Grid.FarmObjectImages.Discard(FieldId));
            ForceEndActionAnim();
        }
    }

    /// <summary>
    /// The bar text comes last so that it is built after the payment and the marking.
    /// </summary>
    private void Care(HpCost cost, CellEffect effect, BulkStep? bulk, Action result)
    {
        ParentFarm.Pay(cost);
        Mark(effect, bulk, result);
        ParentFarm.Explain(BarText() + ParentFarm.SpentText);
    }

    /// <summary>
    /// BeginTransfer runs before the limit is checked, so the cursor moves and the menu may change
    /// even for a refused turn. Two accepted taps on one animal restore its facing but add 2 to
    /// ActionCount.
    /// </summary>
    private void AddActionReverse(UserPutAnimal animal)
    {
        BeginTransfer();
        if (!Rule.Hold(ParentFarm, Limit))
            return;
        SoundPlayer.PlaySE("tap");
        animal.IsReversed = !animal.IsReversed;
        ParentFarm.Edit.AnimalReversalAction(FieldId, animal.IsReversed);
        ParentFarm.Grid.ThingAt(FieldId)?.Mirrored = animal.IsReversed;
        ParentFarm.Action.ActionCount++;
    }

    /// <summary>Picks the animal. It moves when empty land in a pen is tapped.</summary>
    private void ActionMoveStart()
    {
        BeginTransfer();
        SoundPlayer.PlaySE("tap");
        // Tapping another animal overwrites the target, so the last one picked is the one that
        // moves.
        ParentFarm.Edit.BaseTargetFieldId = FieldId;
        ParentFarm.Explain("平地をタップでどうぶつを移動。別のどうぶつをタップで切替が可能");
    }

    /// <summary>From the first animal that is moved or turned on, the menu offers only those two.</summary>
    private void BeginTransfer()
    {
        ShowCursor();
        // Once the transfer is under way, further taps only move the cursor and leave the menu as
        // it is.
        if (ParentFarm.Edit.IsAnimalTransAction)
            return;
        MenuDown();
        ParentFarm.FarmActionView.AnimalMoveActionMenu((ActionNo)ParentFarm.Action.ActionNo);
        ParentFarm.Edit.AnimalTransAction();
    }
}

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
            [ActionNo.MOVE] = "移動させたいどうぶつをタップ。",
            [ActionNo.REVERSE] = "反転させたいどうぶつをタップ。",
        };

    private int FoodLeft => parentFarm.Action.selectRank == CropRankEnum.Seed
        ? 0
        : UserData.getCropNum(parentFarm.Action.selectId)[(int)parentFarm.Action.selectRank];

    private string FoodName
    {
        get
        {
            var kind = parentFarm.Action.selectRank switch
            {
                CropRankEnum.S => ItemKind.CropS,
                CropRankEnum.A => ItemKind.CropA,
                _ => ItemKind.CropB,
            };
            return CommonFunc.getItemName(kind, parentFarm.Action.selectId, rank: true);
        }
    }

    private string BarText() => (ActionNo)parentFarm.Action.actionNo switch
    {
        var action when RearrangementPrompts.TryGetValue(action, out var prompt) => prompt,
        ActionNo.SELL => "どうぶつをタップ、またはスワイプで売却します。",
        ActionNo.SHIP => $"どうぶつをタップ、またはスワイプで出荷します。\n 1回HP -{parentFarm.ApCost(HpCost.Ship)}",
        ActionNo.LOVE => $"どうぶつをタップ、またはスワイプでかわいがります。\n 1回HP -{parentFarm.ApCost(HpCost.Love)}",
        ActionNo.FOOD => "どうぶつをタップ、またはスワイプでごはんを与えます。\n"
            + $"{FoodName}　{FoodLeft}個　　1個につきHP-{parentFarm.ApCost(HpCost.Food)}",
        _ => $"どうぶつをタップ、またはスワイプで使用します。\n{ItemsLeftText}",
    };

    /// <summary>Tries the running action; null when it marks no cells or the player may not do it here.</summary>
    private BulkResult? Work(AnimalClock clock, BulkStep? bulk) => (ActionNo)parentFarm.Action.actionNo switch
    {
        ActionNo.LOVE when MayLove => _addActionLove(clock, bulk),
        ActionNo.FOOD when IsKeeper => _addActionFood(clock, bulk),
        ActionNo.SHIP when IsKeeper => _addActionShip(clock, bulk),
        ActionNo.ITEM when IsKeeper => _addActionItem(clock, bulk),
        ActionNo.SELL when IsKeeper => _addActionSell(clock),
        _ => null,
    };

    private BulkResult _addActionLove(AnimalClock clock, BulkStep? bulk)
    {
        if (bulk is null)
            ShowCursor();
        var effect = new CellEffect("heart_v5", PathDefine.APREFAB_ANIMAL_AEF_LOVE);
        return Attempt(
            bulk,
            () => Care(HpCost.Love, effect, bulk, () => UserData.SetPutAnimalLove_FieldId(fieldId)),
            Rule.Unfit(IsKeeper && clock.IsComplete, "せいさん完了しているため、かわいがることができません"),
            Rule.Unfit(IsKeeper && clock.IsReadyToShip, "出荷準備中なので、かわいがることができません"),
            Rule.Unfit(IsKeeper && clock.IsHungry, "ごはんを欲しがっているので、かわいがることができません"),
            NeedsHp(HpCost.Love, "かわいがるために必要なHPがありません"),
            Limit);
    }

    private BulkResult _addActionFood(AnimalClock clock, BulkStep? bulk)
    {
        var itsFood = GameData.GetMasterAnimalData(clock.Animal.animalId).food_id;
        return Attempt(
            bulk,
            Feed,
            Rule.Unfit(itsFood != parentFarm.Action.selectId, "このごはんはあげられません"),
            Rule.Unfit(clock.IsComplete, Finished),
            Rule.Unfit(clock.IsReadyToShip, "出荷準備中なので、ごはんをあげられません"),
            NeedsHp(HpCost.Food, "ごはんをあげるのに必要なHPがありません"),
            Rule.Short(FoodLeft < 1, "ごはんが不足しています"),
            Limit);

        void Feed()
        {
            UserData.SubCrop(itsFood, parentFarm.Action.selectRank, 1);
            var effect = new CellEffect("eat_v1", PathDefine.APREFAB_ANIMAL_AEF_FOOD);
            Care(HpCost.Food, effect, bulk, () => UserData.SetPutAnimalFood_FieldId(fieldId));
        }
    }

    private BulkResult _addActionShip(AnimalClock clock, BulkStep? bulk)
    {
        if (bulk is null)
            ShowCursor();
        return Attempt(
            bulk,
            () => Care(HpCost.Ship, new CellEffect("shipment_v4", PathDefine.APREFAB_ANIMAL_AEF_SHIP), bulk, Shipped),
            Rule.Unfit(!clock.IsReadyToShip, "出荷できません"),
            NeedsHp(HpCost.Ship, "出荷するのに必要なHPがありません"),
            Limit);

        void Shipped()
        {
            var animal = clock.Animal;
            animal.repeat--;
            animal.growth = GameData.GetMasterAnimalData(animal.animalId).growthMax;
            animal.is_fix_item = animal.is_baby = false;
        }
    }

    private BulkResult _addActionItem(AnimalClock clock, BulkStep? bulk)
    {
        var fixesRank = ChosenItem.category == ItemCategoryEnum.AnimalRank;
        return Attempt(
            bulk,
            Use,
            Rule.OutOf(!HasChosenItem, NoItem),
            Rule.Unfit(clock.IsComplete, Finished),
            Rule.Unfit(clock.IsReadyToShip, "出荷可能なためアイテムは使用できません"),
            Rule.Unfit(fixesRank && clock.Animal.is_fix_item, "すでに使用しています"),
            Limit);

        void Use()
        {
            UserData.SubItem(parentFarm.Action.selectId, 1);
            if (fixesRank)
                Mark(new CellEffect("blush_v5", PathDefine.APREFAB_ANIMAL_AEF_SRANK), bulk, ShowRank);
            else
                Mark(new CellEffect("eat_v1", PathDefine.APREFAB_ANIMAL_AEF_SUPERFOOD), bulk);
            parentFarm.Explain(BarText());
        }

        void ShowRank() => StatusIcon.Leave(parentFarm, fieldId, CellIcon.SRank);
    }

    /// <summary>The animal's record stays until the sale is confirmed.</summary>
    private BulkResult _addActionSell(AnimalClock clock)
    {
        ShowCursor();
        return Attempt(bulk: null, Sell, Rule.Unfit(clock.IsReadyToShip, "出荷できます"), Limit);

        void Sell()
        {
            Mark(new CellEffect("tap"), bulk: null, () => parentFarm.Grid.farmObjImages.Discard(fieldId));
            ForceEndActionAnim();
        }
    }

    private void Care(HpCost cost, CellEffect effect, BulkStep? bulk, Action result)
    {
        parentFarm.Pay(cost);
        Mark(effect, bulk, result);
        parentFarm.Explain(BarText() + parentFarm.SpentText);
    }

    private void _addActionReverse(UserPutAnimal animal)
    {
        BeginTransfer();
        if (!Rule.Hold(parentFarm, Limit))
            return;
        SoundPlayer.playSE("tap");
        animal.ReversalFlag = !animal.ReversalFlag;
        parentFarm.Edit.AnimalReversalAction(fieldId, animal.ReversalFlag);
        parentFarm.Grid.ThingAt(fieldId)?.Mirrored = animal.ReversalFlag;
        parentFarm.Action.actionCount++;
    }

    /// <summary>Picks the animal. It moves when empty land in a pen is tapped.</summary>
    private void _actionMoveStart()
    {
        BeginTransfer();
        SoundPlayer.playSE("tap");
        parentFarm.Edit.baseTargetFieldId = fieldId;
        parentFarm.Explain("平地をタップでどうぶつを移動。別のどうぶつをタップで切替が可能");
    }

    /// <summary>From the first animal that is moved or turned on, the menu offers only those two.</summary>
    private void BeginTransfer()
    {
        ShowCursor();
        if (parentFarm.Edit.IsAnimalTransAction)
            return;
        MenuDown();
        parentFarm.farmActionView.AnimalMoveActionMenu((ActionNo)parentFarm.Action.actionNo);
        parentFarm.Edit.AnimalTransAction();
    }
}

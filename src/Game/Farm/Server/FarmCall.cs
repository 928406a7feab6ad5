using Wendra.Game.Farm.Cells;
using static Wendra.Game.Farm.Cells.FarmObject;

namespace Wendra.Game.Farm.Server;

/// <summary>What an action's answer holds, and so how the action ends.</summary>
public enum FarmEnding
{
    Reload,
    Experience,
    Kindness,
    Graze,
    Placement,
    Harvest,
    Shipment,
    AnimalSale,
    BirdChase,
}

/// <summary>The request that an action leads to.</summary>
/// <param name="ChoiceKey">The parameter that carries what the stock menu chose.</param>
/// <param name="OwnerOn">The farms on which the request names their owner.</param>
/// <param name="Lesson">The step of the tutorial that the request completes.</param>
/// <param name="Logged">The line that the log gives a good answer.</param>
public sealed record FarmCall(
    string Api,
    FarmEnding Ending = FarmEnding.Reload,
    string? ChoiceKey = null,
    FarmType[]? OwnerOn = null,
    TutorialQuestKind? Lesson = null,
    string? Logged = null)
{
    public static readonly FarmCall SellAnimal = new("farm.sell_animal", FarmEnding.AnimalSale);

    private static readonly FarmType[] Tended = [FarmType.Resort, FarmType.Friend];
    private static readonly FarmCall SetObject =
        new("farm.set_object", FarmEnding.Placement, Logged: "RequestSetObject ok");
    private static readonly FarmCall SetCage =
        new("farm.set_cage", FarmEnding.Placement, Lesson: TutorialQuestKind.Cage);
    private static readonly FarmCall UseItem = new("farm.use_item", ChoiceKey: "item", Logged: "RequestItemCrop ok");
    private static readonly FarmCall MoveAnimal = new("farm.move_animal");
    private static readonly FarmCall Food =
        new("farm.food", FarmEnding.Kindness, "crop", Lesson: TutorialQuestKind.Food);

    private static readonly Dictionary<Enum, FarmCall> ByAction = new()
    {
        [Soil.ActionNo.PLOW] = new("farm.plow_field", FarmEnding.Experience, Lesson: TutorialQuestKind.Plow),
        [Field.ActionNo.PLANT] = new("farm.seed", FarmEnding.Experience, "crop", Lesson: TutorialQuestKind.Plant),
        [Field.ActionNo.TREAD] = new("farm.restore_field"),
        [Crop.ActionNo.WATERING] =
            new("farm.water", FarmEnding.Kindness, OwnerOn: Tended, Logged: "RequestWaterCrop ok"),
        [Crop.ActionNo.RID] = new("farm.rid_worm", FarmEnding.Kindness, OwnerOn: Tended, Logged: "RequestRidCrop ok"),
        [Crop.ActionNo.BIRD] =
            new("farm.repel_bird", FarmEnding.BirdChase, OwnerOn: Tended, Logged: "RequestBirdCrop ok"),
        [Crop.ActionNo.HARVST] = new("farm.harvest", FarmEnding.Harvest, Lesson: TutorialQuestKind.Harvest),
        [Crop.ActionNo.REMOVE] = new("farm.remove_crop", Logged: "RequestRemoveCrop ok"),
        [Crop.ActionNo.FERTILIZER] = UseItem,
        [Crop.ActionNo.GUARD] = UseItem,
        [Crop.ActionNo.FIXRANK] = UseItem,
        [Crop.ActionNo.GROWWORM] = UseItem,
        [Animal.ActionNo.GRAZE] = new("farm.graze", FarmEnding.Graze, "animal", Lesson: TutorialQuestKind.Graze),
        [Animal.ActionNo.FOOD] = Food,
        [Animal.ActionNo.LOVE] = new("farm.love", FarmEnding.Kindness, OwnerOn: [FarmType.Friend]),
        [Animal.ActionNo.SHIP] = new("farm.ship", FarmEnding.Shipment, Lesson: TutorialQuestKind.Product),
        [Animal.ActionNo.SELL] = SellAnimal,
        [Animal.ActionNo.ITEM] = new("farm.use_animal_item", ChoiceKey: "item"),
        [Animal.ActionNo.MOVE] = MoveAnimal,
        [Animal.ActionNo.REVERSE] = MoveAnimal,
    };

    /// <summary>The request of an action; null for one that sends nothing.</summary>
    public static FarmCall? For(ClassId actionClass, int actionNo) => actionClass switch
    {
        ClassId.SOIL => ByAction.GetValueOrDefault((Soil.ActionNo)actionNo),
        ClassId.FIELD => ByAction.GetValueOrDefault((Field.ActionNo)actionNo),
        ClassId.CROP => ByAction.GetValueOrDefault((Crop.ActionNo)actionNo),
        ClassId.ANIMAL => ByAction.GetValueOrDefault((Animal.ActionNo)actionNo),
        ClassId.OBJECT => SetObject,
        ClassId.CAGE => SetCage,
        _ => null,
    };

    /// <summary>The parameters for a batch of marked cells.</summary>
    public Dictionary<string, object> Parameters(IEnumerable<int> fieldIds, int choice, CropRankEnum rank)
    {
        var parameters = new Dictionary<string, object> { ["field"] = string.Join(',', fieldIds) };
        if (ChoiceKey is not null)
            parameters[ChoiceKey] = choice;
        if (this == Food)
            parameters["crop_rank"] = rank;
        return parameters;
    }
}

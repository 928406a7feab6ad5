/*
 * Binds the wire names of farm work, building and status calls to their request and answer types.
 * Work on crops and animals mostly shares FarmWorkAnswer, while changes to the layout or size
 * share FarmChangedAnswer, so editing either record touches several calls at once. The
 * initialisers use only literals, so the order of the fields, here or across the parts of Calls,
 * does not matter.
 */
using Wendra.Protocol.Farms;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<PlowRequest, FarmWorkAnswer> FarmPlow = new("farm.plow_field");
    /// <summary>
    /// The wire name says restore_field, so a search for flatten alone misses the call's other end.
    /// </summary>
    public static readonly Call<FlattenRequest, FarmWorkAnswer> FarmFlatten = new("farm.restore_field");
    public static readonly Call<SowRequest, FarmWorkAnswer> FarmSow = new("farm.seed");
    public static readonly Call<WaterRequest, FarmWorkAnswer> FarmWater = new("farm.water");
    public static readonly Call<RidWormRequest, FarmWorkAnswer> FarmRidWorm = new("farm.rid_worm");
    public static readonly Call<RemoveCropRequest, FarmWorkAnswer> FarmRemoveCrop = new("farm.remove_crop");
    /// <summary>
    /// RepelBirdAnswer extends FarmWorkAnswer, so code that takes the common work answer can take
    /// this one too.
    /// </summary>
    public static readonly Call<RepelBirdRequest, RepelBirdAnswer> FarmRepelBird = new("farm.repel_bird");
    public static readonly Call<HarvestRequest, HarvestAnswer> FarmHarvest = new("farm.harvest");
    public static readonly Call<CropItemRequest, FarmWorkAnswer> FarmCropItem = new("farm.use_item");
    public static readonly Call<GrazeRequest, GrazeAnswer> FarmGraze = new("farm.graze");
    public static readonly Call<FeedRequest, FarmWorkAnswer> FarmFeed = new("farm.food");
    public static readonly Call<PetRequest, FarmWorkAnswer> FarmPet = new("farm.love");
    public static readonly Call<ShipRequest, ShipAnswer> FarmShip = new("farm.ship");
    public static readonly Call<SellAnimalRequest, SellAnimalAnswer> FarmSellAnimal = new("farm.sell_animal");
    /// <summary>
    /// Items for animals have their own name and request, apart from farm.use_item, which
    /// FarmCropItem uses for crops.
    /// </summary>
    public static readonly Call<AnimalItemRequest, FarmWorkAnswer> FarmAnimalItem = new("farm.use_animal_item");
    /// <summary>
    /// Typed with plain CallAnswer, unlike FarmSetObjects and FarmSetPens, which answer with
    /// FarmChangedAnswer.
    /// </summary>
    public static readonly Call<MoveAnimalsRequest, CallAnswer> FarmMoveAnimals = new("farm.move_animal");
    public static readonly Call<SetObjectsRequest, FarmChangedAnswer> FarmSetObjects = new("farm.set_object");
    public static readonly Call<SetPensRequest, FarmChangedAnswer> FarmSetPens = new("farm.set_cage");
    public static readonly Call<EnlargeRequest, FarmChangedAnswer> FarmEnlarge = new("farm.levelup");
    public static readonly Call<FarmStatusRequest, FarmStatusAnswer> FarmStatus = new("farm.get_status");
    /// <summary>
    /// Belongs to the user names on the wire, and so its field goes without the Farm prefix.
    /// </summary>
    public static readonly Call<MyPageRequest, MyPageAnswer> MyPage = new("user.mypage");
    public static readonly Call<CheckTyphoonRequest, CallAnswer> FarmCheckTyphoon = new("farm.check_typhoon");

    public static readonly Call<CheckSpouseHarvestRequest, CallAnswer> FarmCheckSpouseHarvest =
        new("farm.check_spouse_harvest");
}

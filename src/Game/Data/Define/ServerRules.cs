/*
 * Gives the game read-only access to the rules now in force. Each property goes through Run to the
 * RulesInForce of the current run and reads the value anew, so a rule replaced during play shows
 * at the next read, and a caller that keeps a value keeps the old one. Most come from the
 * ConstData in it, while the warehouse limit and the field levels sit beside that record.
 * PresentSendLimits gathers the level and time for one kind of goods, after Unranked has reduced
 * ranked kinds to the one that the switch names.
 */
namespace Wendra.Game.Data.Define;

// The rules that the server may change without a new application.
public static class ServerRules
{
    /// <summary>
    /// Fixed in the code and not read from the rules; ConstData.Read sets its own field for crops
    /// to the same 0, so change both together.
    /// </summary>
    public const int PresentSendLimitRegisterTimeCrop = 0;

    /// <summary>
    /// Kept outside ConstData, so replacing Constants leaves it alone; it starts at 999999.
    /// </summary>
    public static int WarehouseItemCountMax => Run.WarehouseItemCountMax;
    /// <summary>
    /// Whole minutes, with the rest dropped: 3600 seconds give 60, 90 give 1, and 59 give 0.
    /// </summary>
    public static int PresentIntervalMinutes => PresentIntervalTime / 60;
    /// <summary>
    /// The three level limits start at 22, 22 and 18, the lengths of the matching scroll lists in
    /// FarmLayout. A higher limit needs longer lists there.
    /// </summary>
    public static int FarmOwnFieldLevelMax => Run.OwnFieldLevels;
    public static int FarmCoupleFieldLevelMax => Run.CoupleFieldLevels;
    public static int FarmResortFieldLevelMax => Run.ResortFieldLevels;

    /// <summary>
    /// ConstData.Blank reads this limit, HouseExtendItemCapacityMaxStep and PlayerMaxField from
    /// here, so putting a blank record in force keeps these three while its other numbers are 0.
    /// </summary>
    public static int FarmActionMax => Run.Constants.FARM_ACTION_MAX;
    public static int StrengthMax => Run.Constants.STR_MAX;
    public static int IntelligenceMax => Run.Constants.INTE_MAX;
    public static int FarmFieldFromFlatAp => Run.Constants.FARM_FIELD_FROM_FLAT_AP;
    public static int FarmSowTheSeedAp => Run.Constants.FARM_SOW_THE_SEED_AP;
    public static int FarmSprinkleWaterAp => Run.Constants.FARM_SPRINKLE_WATER_AP;
    public static int FarmTakeWormAp => Run.Constants.FARM_TAKE_WARM_AP;
    public static int FarmTakeBirdAp => Run.Constants.FARM_TAKE_BIRD_AP;
    public static int FarmHarvestAp => Run.Constants.FARM_HARVST_AP;
    public static int FarmGrazeAp => Run.Constants.FARM_GRAZE_AP;
    public static int FarmFoodAp => Run.Constants.FARM_FOOD_AP;
    public static int FarmLoveAp => Run.Constants.FARM_LOVE_AP;
    public static int FarmShipAp => Run.Constants.FARM_SHIP_AP;
    /// <summary>
    /// A rate with a fraction, so a caller that needs whole action points has to round the result
    /// itself.
    /// </summary>
    public static float FarmSnowAddAp => Run.Constants.FARM_SNOW_ADD_AP;
    public static int FieldWaterRecovery => Run.Constants.FILED_WATER_RECOVERY;
    public static int FieldWaterMax => Run.Constants.FIELD_WATER_MAX;
    public static float CropRankSeed => Run.Constants.CROP_RANK_SEED;
    public static float CropRankB => Run.Constants.CROP_RANK_B;
    public static float CropRankA => Run.Constants.CROP_RANK_A;
    public static float CropRankS => Run.Constants.CROP_RANK_S;
    public static int AddWarehouseCount => Run.Constants.ADD_WAREHOUSE_NUM;
    public static int AddFieldCount => Run.Constants.ADD_FIELD_NUM;
    public static int AddWarehouseGold => Run.Constants.ADD_WAREHOUSE_GOLD;
    public static int AddFieldGold => Run.Constants.ADD_FIELD_GOLD;
    /// <summary>
    /// This interval and the next are 0 when the server's table names none, so code that divides by
    /// them must allow for that.
    /// </summary>
    public static int AddWarehouseLevelInterval => Run.Constants.ADD_WAREHOUSE_LEVEL_INTERVAL;
    public static int AddFieldLevelInterval => Run.Constants.ADD_FIELD_LEVEL_INTERVAL;
    /// <summary>
    /// Widened from the int in ConstData, so sums and comparisons with it are done in 64 bits.
    /// </summary>
    public static long ProposeFriendshipNeed => Run.Constants.PROPOSE_FRIENDSHIP_NEED;
    public static int ProposeMarriageLevelNeed => Run.Constants.PROPOSE_MARRIAGE_LEVEL_NEED;
    public static int AddFarmRequiredUserLevelForLevelupPurchase =>
        Run.Constants.ADD_FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE;
    public static int PlayerBeginnerLevel => Run.Constants.PLAYER_BEGINNER_LEVEL;
    public static int HouseExtendItemCapacityMaxStep => Run.Constants.HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP;
    public static int PlayerMaxField => Run.Constants.PLAYER_MAX_FIELD;
    public static int ApRecoverPrice => Run.Constants.AP_RECOVER_PRICE;
    /// <summary>
    /// In seconds; PresentIntervalMinutes is derived from it.
    /// </summary>
    public static int PresentIntervalTime => Run.Constants.PRESENT_INTERVAL_TIME;
    public static int PresentForceSendAp => Run.Constants.PRESENT_FORCE_SEND_AP;
    public static int PlayerMaxItemCount => Run.Constants.PLAYER_MAX_ITEM_NUM;
    public static int DivorcePrice => Run.Constants.DEC_DIVORCE_PRICE;
    /// <summary>
    /// These levels form the first half of a PresentLimit. If the rules say level 5 and 3600
    /// seconds for animals, PresentSendLimits answers (5, 3600) for ItemKind.Animal, and (0, 0), no
    /// limit, for a kind it does not list.
    /// </summary>
    public static int PresentSendLimitFarmLevelCrop => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_CROP;
    public static int PresentSendLimitFarmLevelObject => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_OBJECT;
    public static int PresentSendLimitFarmLevelAvatar => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_AVATAR;
    public static int PresentSendLimitFarmLevelItem => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_ITEM;
    public static int PresentSendLimitFarmLevelInterior => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_INTERIOR;
    public static int PresentSendLimitFarmLevelProduct => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_PRODUCT;
    public static int PresentSendLimitFarmLevelAnimal => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_ANIMAL;
    public static int PresentSendLimitFarmLevelCage => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_CAGE;
    /// <summary>
    /// After ConstData.Read, this and the register times below hold the same number; they are
    /// separate so that each kind can be asked for by itself.
    /// </summary>
    public static int PresentSendLimitRegisterTimeObject => Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_OBJECT;
    public static int PresentSendLimitRegisterTimeAvatar => Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_AVATAR;
    public static int PresentSendLimitRegisterTimeItem => Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_ITEM;
    public static int PresentSendLimitRegisterTimeInterior =>
        Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_INTERIOR;
    public static int PresentSendLimitRegisterTimeProduct =>
        Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_PRODUCT;
    public static int PresentSendLimitRegisterTimeAnimal => Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_ANIMAL;
    public static int PresentSendLimitRegisterTimeCage => Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_CAGE;

    /// <summary>
    /// The farm level from which goods of a kind may be given, and the seconds that an account must have played
    /// first; crops and products in any rank. Other kinds have neither.
    /// </summary>
    public static PresentLimit PresentSendLimits(ItemKind kind) => kind.Unranked() switch
    {
        ItemKind.Crop => new(PresentSendLimitFarmLevelCrop, PresentSendLimitRegisterTimeCrop),
        ItemKind.Object => new(PresentSendLimitFarmLevelObject, PresentSendLimitRegisterTimeObject),
        ItemKind.Avatar => new(PresentSendLimitFarmLevelAvatar, PresentSendLimitRegisterTimeAvatar),
        ItemKind.Item => new(PresentSendLimitFarmLevelItem, PresentSendLimitRegisterTimeItem),
        ItemKind.Interior => new(PresentSendLimitFarmLevelInterior, PresentSendLimitRegisterTimeInterior),
        ItemKind.ProductB => new(PresentSendLimitFarmLevelProduct, PresentSendLimitRegisterTimeProduct),
        ItemKind.Animal => new(PresentSendLimitFarmLevelAnimal, PresentSendLimitRegisterTimeAnimal),
        ItemKind.Cage => new(PresentSendLimitFarmLevelCage, PresentSendLimitRegisterTimeCage),
        _ => new(0, 0),
    };

    /// <summary>The farm level from which goods may be given, and the seconds the account must have played.</summary>
    public readonly record struct PresentLimit(int Level, int Age);

    /// <summary>
    /// Asks RunScope at each access. Keeping the object in a static field would tie the properties
    /// to whichever one was found first.
    /// </summary>
    private static RulesInForce Run => RunScope.Shared<RulesInForce>();
}

/*
 * Gives the rest of the game one place to read the rules that may change while it runs. Each
 * property is computed anew at every read: it asks Run for the shared RunDefines and takes the
 * value either from there directly or from its Constants. A caller that copies a value into a
 * field of its own therefore stops following later changes. The same Run property also serves the
 * zoom limits that this partial class declares for the farms.
 */
namespace Wendra.Game.Data.Define;

// The rules that the server may change without a new application.
public static partial class AppDefine
{
    /// <summary>
    /// A constant 0, unlike the register-time limits of the other kinds below, which come from
    /// Run.Constants; a change from the server does not reach it.
    /// </summary>
    public const int PRESENT_SEND_LIMIT_REGISTER_TIME_CROP = 0;

    /// <summary>
    /// This count and the three field level maxima are taken from RunDefines itself, not from its
    /// Constants.
    /// </summary>
    public static int WAREHOUSE_ITEM_COUNT_MAX => Run.WarehouseItemCountMax;
    /// <summary>
    /// Whole minutes of an interval kept in seconds; the division drops the remainder, so 3600
    /// gives 60, 90 gives 1 and anything from 0 to 59 gives 0.
    /// </summary>
    public static int PRESENT_INTERVAL_MINUTES => PRESENT_INTERVAL_TIME / 60;
    public static int FARM_OWN_FIELD_LEVEL_MAX => Run.OwnFieldLevels;
    public static int FARM_COUPLE_FIELD_LEVEL_MAX => Run.CoupleFieldLevels;
    public static int FARM_RESORT_FIELD_LEVEL_MAX => Run.ResortFieldLevels;

    /// <summary>
    /// From here on each property passes on the member of Run.Constants that bears the same name,
    /// so a renaming has to be made with both in view.
    /// </summary>
    public static int FARM_ACTION_MAX => Run.Constants.FARM_ACTION_MAX;
    public static int STR_MAX => Run.Constants.STR_MAX;
    public static int INTE_MAX => Run.Constants.INTE_MAX;
    public static int FARM_FIELD_FROM_FLAT_AP => Run.Constants.FARM_FIELD_FROM_FLAT_AP;
    public static int FARM_SOW_THE_SEED_AP => Run.Constants.FARM_SOW_THE_SEED_AP;
    public static int FARM_SPRINKLE_WATER_AP => Run.Constants.FARM_SPRINKLE_WATER_AP;
    public static int FARM_TAKE_WARM_AP => Run.Constants.FARM_TAKE_WARM_AP;
    public static int FARM_TAKE_BIRD_AP => Run.Constants.FARM_TAKE_BIRD_AP;
    public static int FARM_HARVST_AP => Run.Constants.FARM_HARVST_AP;
    public static int FARM_GRAZE_AP => Run.Constants.FARM_GRAZE_AP;
    public static int FARM_FOOD_AP => Run.Constants.FARM_FOOD_AP;
    public static int FARM_LOVE_AP => Run.Constants.FARM_LOVE_AP;
    public static int FARM_SHIP_AP => Run.Constants.FARM_SHIP_AP;
    /// <summary>
    /// A float, unlike the other AP values, so a sum with them becomes a float and the caller has
    /// to choose how to round it.
    /// </summary>
    public static float FARM_SNOW_ADD_AP => Run.Constants.FARM_SNOW_ADD_AP;
    public static int FILED_WATER_RECOVERY => Run.Constants.FILED_WATER_RECOVERY;
    public static int FIELD_WATER_MAX => Run.Constants.FIELD_WATER_MAX;
    public static float CROP_RANK_SEED => Run.Constants.CROP_RANK_SEED;
    public static float CROP_RANK_B => Run.Constants.CROP_RANK_B;
    public static float CROP_RANK_A => Run.Constants.CROP_RANK_A;
    public static float CROP_RANK_S => Run.Constants.CROP_RANK_S;
    public static int ADD_WAREHOUSE_NUM => Run.Constants.ADD_WAREHOUSE_NUM;
    public static int ADD_FIELD_NUM => Run.Constants.ADD_FIELD_NUM;
    public static int ADD_WAREHOUSE_GOLD => Run.Constants.ADD_WAREHOUSE_GOLD;
    public static int ADD_FIELD_GOLD => Run.Constants.ADD_FIELD_GOLD;
    public static int ADD_WAREHOUSE_LEVEL_INTERVAL => Run.Constants.ADD_WAREHOUSE_LEVEL_INTERVAL;
    public static int ADD_FIELD_LEVEL_INTERVAL => Run.Constants.ADD_FIELD_LEVEL_INTERVAL;
    /// <summary>
    /// A long, so it does not fit an int without a cast; compare friendship with it as a long.
    /// </summary>
    public static long PROPOSE_FRIENDSHIP_NEED => Run.Constants.PROPOSE_FRIENDSHIP_NEED;
    public static int PROPOSE_MARRIAGE_LEVEL_NEED => Run.Constants.PROPOSE_MARRIAGE_LEVEL_NEED;
    public static int ADD_FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE =>
        Run.Constants.ADD_FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE;
    public static int PLAYER_BEGINNER_LEVEL => Run.Constants.PLAYER_BEGINNER_LEVEL;
    public static int HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP => Run.Constants.HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP;
    public static int PLAYER_MAX_FIELD => Run.Constants.PLAYER_MAX_FIELD;
    public static int AP_RECOVER_PRICE => Run.Constants.AP_RECOVER_PRICE;
    /// <summary>
    /// Counted in seconds, as the division by 60 in PRESENT_INTERVAL_MINUTES requires.
    /// </summary>
    public static int PRESENT_INTERVAL_TIME => Run.Constants.PRESENT_INTERVAL_TIME;
    public static int PRESENT_FORCE_SEND_AP => Run.Constants.PRESENT_FORCE_SEND_AP;
    public static int PLAYER_MAX_ITEM_NUM => Run.Constants.PLAYER_MAX_ITEM_NUM;
    public static int DEC_DIVORCE_PRICE => Run.Constants.DEC_DIVORCE_PRICE;
    /// <summary>
    /// The limits on presents come in two families, farm level and register time, each with one
    /// entry for the same eight kinds; a new kind needs an entry in both.
    /// </summary>
    public static int PRESENT_SEND_LIMIT_FARM_LEVEL_CROP => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_CROP;
    public static int PRESENT_SEND_LIMIT_FARM_LEVEL_OBJECT => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_OBJECT;
    public static int PRESENT_SEND_LIMIT_FARM_LEVEL_AVATAR => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_AVATAR;
    public static int PRESENT_SEND_LIMIT_FARM_LEVEL_ITEM => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_ITEM;
    public static int PRESENT_SEND_LIMIT_FARM_LEVEL_INTERIOR => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_INTERIOR;
    public static int PRESENT_SEND_LIMIT_FARM_LEVEL_PRODUCT => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_PRODUCT;
    public static int PRESENT_SEND_LIMIT_FARM_LEVEL_ANIMAL => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_ANIMAL;
    public static int PRESENT_SEND_LIMIT_FARM_LEVEL_CAGE => Run.Constants.PRESENT_SEND_LIMIT_FARM_LEVEL_CAGE;
    public static int PRESENT_SEND_LIMIT_REGISTER_TIME_OBJECT => Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_OBJECT;
    public static int PRESENT_SEND_LIMIT_REGISTER_TIME_AVATAR => Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_AVATAR;
    public static int PRESENT_SEND_LIMIT_REGISTER_TIME_ITEM => Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_ITEM;
    public static int PRESENT_SEND_LIMIT_REGISTER_TIME_INTERIOR =>
        Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_INTERIOR;
    public static int PRESENT_SEND_LIMIT_REGISTER_TIME_PRODUCT =>
        Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_PRODUCT;
    public static int PRESENT_SEND_LIMIT_REGISTER_TIME_ANIMAL => Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_ANIMAL;
    public static int PRESENT_SEND_LIMIT_REGISTER_TIME_CAGE => Run.Constants.PRESENT_SEND_LIMIT_REGISTER_TIME_CAGE;

    /// <summary>
    /// Asked of the scope at each access and not kept in a static field, so the properties follow
    /// whichever instance the scope hands out at that moment.
    /// </summary>
    private static RunDefines Run => RunScope.Shared<RunDefines>();
}

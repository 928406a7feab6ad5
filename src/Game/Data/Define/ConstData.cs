/*
 * Holds one set of the game's rules as plain fields, filled from the server's table. Read is the
 * one place that translates the table's names into the names used here, and Defaults runs a fresh
 * table through it, so both take the same path. RulesInForce keeps the set that applies, and
 * ServerRules hands its values to the rest of the game. Blank goes the other way: it reads three
 * limits back from ServerRules, so those rules must already be reachable when it is called. The
 * fields can be written by any holder, and Copy gives a separate set.
 */
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Define;

/// <summary>The server's table of game rules, in the order of its stored file.</summary>
public sealed class ConstData
{
    public int FARM_ACTION_MAX;
    public int STATUS_LEVEL_MAX;
    public int AP_MAX;
    public int STR_MAX;
    public int INTE_MAX;
    public int FARM_FIELD_FROM_FLAT_AP;
    public int FARM_SOW_THE_SEED_AP;
    public int FARM_SPRINKLE_WATER_AP;
    public int FARM_TAKE_WARM_AP;
    public int FARM_TAKE_BIRD_AP;
    public int FARM_HARVST_AP;
    public int FARM_GRAZE_AP;
    public int FARM_FOOD_AP;
    public int FARM_LOVE_AP;
    public int FARM_SHIP_AP;
    /// <summary>
    /// A float, unlike the AP costs above, because Read fills it from the table's snow cost rate
    /// and not from a whole number of points.
    /// </summary>
    public float FARM_SNOW_ADD_AP;
    public int FILED_WATER_RECOVERY;
    public int FIELD_WATER_MAX;
    public float CROP_RANK_SEED;
    public float CROP_RANK_B;
    public float CROP_RANK_A;
    public float CROP_RANK_S;
    public int ADD_WAREHOUSE_NUM;
    public int ADD_FIELD_NUM;
    public int ADD_WAREHOUSE_GOLD;
    public int ADD_FIELD_GOLD;
    public int ADD_WAREHOUSE_LEVEL_INTERVAL;
    public int ADD_FIELD_LEVEL_INTERVAL;
    public int PROPOSE_FRIENDSHIP_NEED;
    public int PROPOSE_MARRIAGE_LEVEL_NEED;
    public int ADD_FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE;
    public int PLAYER_BEGINNER_LEVEL;
    public int HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP;
    public int PLAYER_MAX_FIELD;
    /// <summary>
    /// Start and end of the birds' period, kept as the server's text and not parsed here. Empty,
    /// not null, when the table gives none.
    /// </summary>
    public string FARM_BIRD_ST_DTTM = "";
    public string FARM_BIRD_ED_DTTM = "";
    public int AP_RECOVER_PRICE;
    /// <summary>
    /// In seconds: ServerRules divides it by 60 to get minutes.
    /// </summary>
    public int PRESENT_INTERVAL_TIME;
    public int PRESENT_FORCE_SEND_COST;
    public int PRESENT_FORCE_SEND_AP;
    public int PLAYER_MAX_ITEM_NUM;
    public int DEC_DIVORCE_PRICE;
    /// <summary>
    /// The farm level from which each kind of goods may be given; ServerRules.PresentSendLimits
    /// pairs it with the register time of the same kind below.
    /// </summary>
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_CROP;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_OBJECT;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_AVATAR;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_ITEM;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_INTERIOR;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_PRODUCT;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_ANIMAL;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_CAGE;
    /// <summary>
    /// Seconds that an account must have played before it may give goods of each kind. The table
    /// has a single time for them, which Read spreads over these fields.
    /// </summary>
    public int PRESENT_SEND_LIMIT_REGISTER_TIME_CROP;
    public int PRESENT_SEND_LIMIT_REGISTER_TIME_OBJECT;
    public int PRESENT_SEND_LIMIT_REGISTER_TIME_AVATAR;
    public int PRESENT_SEND_LIMIT_REGISTER_TIME_ITEM;
    public int PRESENT_SEND_LIMIT_REGISTER_TIME_INTERIOR;
    public int PRESENT_SEND_LIMIT_REGISTER_TIME_PRODUCT;
    public int PRESENT_SEND_LIMIT_REGISTER_TIME_ANIMAL;
    public int PRESENT_SEND_LIMIT_REGISTER_TIME_CAGE;

    /// <summary>The rules as they stand until the server's have been applied.</summary>
    public static ConstData Defaults()
    {
        // The values are those that a new ConstantsTable starts with, so a default is changed
        // there and not here. This method must not read ServerRules: RulesInForce calls it while
        // it is being built, and ServerRules needs that finished object.
        var defaults = new ConstData();
        defaults.Read(new ConstantsTable());
        return defaults;
    }

    /// <summary>A record that stands in until the table is fetched; it keeps the three limits now in force.</summary>
    public static ConstData Blank() => new()
    {
        FARM_ACTION_MAX = ServerRules.FarmActionMax,
        HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP = ServerRules.HouseExtendItemCapacityMaxStep,
        PLAYER_MAX_FIELD = ServerRules.PlayerMaxField,
    };

    /// <summary>
    /// A shallow copy is enough, since the fields are numbers and strings, and strings cannot
    /// change. A field of a mutable type, such as a list, would be shared between both records.
    /// </summary>
    public ConstData Copy() => (ConstData)MemberwiseClone();

    /// <summary>Takes the rules of the server's table.</summary>
    public void Read(ConstantsTable table)
    {
        // The fields are overwritten in place, one after another, so whoever holds this record
        // sees the new rules without fetching it again. A new rule needs a field above, a line
        // here and, for use in the game, a property in ServerRules.
        FARM_ACTION_MAX = table.FarmActionMax;
        STATUS_LEVEL_MAX = table.PlayerMaxLevel;
        STR_MAX = table.PlayerMaxStr;
        INTE_MAX = table.PlayerMaxInt;
        FARM_FIELD_FROM_FLAT_AP = table.FarmCostPlow;
        FARM_SOW_THE_SEED_AP = table.FarmCostSeed;
        FARM_SPRINKLE_WATER_AP = table.FarmCostWater;
        FARM_TAKE_WARM_AP = table.FarmCostRidWarm;
        FARM_TAKE_BIRD_AP = table.FarmCostRepelBird;
        FARM_HARVST_AP = table.FarmCostHarvest;
        FARM_GRAZE_AP = table.FarmCostGraze;
        FARM_FOOD_AP = table.FarmCostFood;
        FARM_LOVE_AP = table.FarmCostLove;
        FARM_SHIP_AP = table.FarmCostShip;
        FARM_SNOW_ADD_AP = table.FarmSnowCostRate;
        FILED_WATER_RECOVERY = table.FarmWaterAddWater;
        FIELD_WATER_MAX = table.FarmMaxWater;
        CROP_RANK_SEED = table.CropRateSeed;
        CROP_RANK_B = table.CropRateBRank;
        CROP_RANK_A = table.CropRateARank;
        CROP_RANK_S = table.CropRateSRank;
        // The amounts gained by one extension step; the costs and the levels between steps follow.
        ADD_WAREHOUSE_NUM = table.HouseAdditionalItemCapacityPerStep;
        ADD_FIELD_NUM = table.HouseAdditionalFarmFieldPerStep;
        ADD_WAREHOUSE_GOLD = table.HouseExtendItemCapacityCost;
        ADD_FIELD_GOLD = table.HouseExtendFarmFieldCost;
        // A table without a level per step gives 0 here, as does one that says 0, so the two cases
        // can't be told apart afterwards.
        ADD_WAREHOUSE_LEVEL_INTERVAL = table.HouseExtendItemCapacityRequiredLevelPerStep ?? 0;
        ADD_FIELD_LEVEL_INTERVAL = table.HouseExtendFarmFieldRequiredLevelPerStep ?? 0;
        PROPOSE_FRIENDSHIP_NEED = table.ProposalRequiredFriendship;
        PROPOSE_MARRIAGE_LEVEL_NEED = table.ProposalRequiredKonkatsuLevel;
        ADD_FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE = table.FarmRequiredUserLevelForLevelupPurchase;
        PLAYER_BEGINNER_LEVEL = table.PlayerBeginnerLevel;
        HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP = table.HouseExtendItemCapacityMaxStep;
        PLAYER_MAX_FIELD = table.PlayerMaxField;
        // The table may hold null, but these fields are declared as never null, so a missing date
        // becomes an empty text.
        FARM_BIRD_ST_DTTM = table.FarmBirdStDttm ?? "";
        FARM_BIRD_ED_DTTM = table.FarmBirdEdDttm ?? "";
        AP_RECOVER_PRICE = table.ApRecoverPrice;
        PRESENT_INTERVAL_TIME = table.PresentInterval;
        PRESENT_FORCE_SEND_COST = table.PresentForceSendCost;
        PRESENT_FORCE_SEND_AP = table.PresentForceSendAp;
        PLAYER_MAX_ITEM_NUM = table.PlayerMaxItemNum;
        DEC_DIVORCE_PRICE = table.DecDivorcePrice;
        PRESENT_SEND_LIMIT_FARM_LEVEL_CROP = table.PresentSendLimitFarmLevelCrop;
        // From here on the table's names follow another pattern than for crops, so match each line
        // by its kind and not by its prefix.
        PRESENT_SEND_LIMIT_FARM_LEVEL_OBJECT = table.PresentSendLevelObject;
        PRESENT_SEND_LIMIT_FARM_LEVEL_AVATAR = table.PresentSendLevelAvatarItem;
        PRESENT_SEND_LIMIT_FARM_LEVEL_ITEM = table.PresentSendLevelSupportItem;
        PRESENT_SEND_LIMIT_FARM_LEVEL_INTERIOR = table.PresentSendLevelInteriorItem;
        PRESENT_SEND_LIMIT_FARM_LEVEL_PRODUCT = table.PresentSendLevelProductItem;
        PRESENT_SEND_LIMIT_FARM_LEVEL_ANIMAL = table.PresentSendLevelAnimalItem;
        PRESENT_SEND_LIMIT_FARM_LEVEL_CAGE = table.PresentSendLevelCageItem;
        var registerTime = table.PresentRegisterLimitTime;
        // Crops have no waiting time, whatever the table says. With a limit of 3600 in the table,
        // crops get 0 and the seven other kinds 3600 each.
        PRESENT_SEND_LIMIT_REGISTER_TIME_CROP = 0;
        PRESENT_SEND_LIMIT_REGISTER_TIME_OBJECT = registerTime;
        PRESENT_SEND_LIMIT_REGISTER_TIME_AVATAR = registerTime;
        PRESENT_SEND_LIMIT_REGISTER_TIME_ITEM = registerTime;
        PRESENT_SEND_LIMIT_REGISTER_TIME_INTERIOR = registerTime;
        PRESENT_SEND_LIMIT_REGISTER_TIME_PRODUCT = registerTime;
        PRESENT_SEND_LIMIT_REGISTER_TIME_ANIMAL = registerTime;
        PRESENT_SEND_LIMIT_REGISTER_TIME_CAGE = registerTime;
    }
}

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
    public string FARM_BIRD_ST_DTTM = "";
    public string FARM_BIRD_ED_DTTM = "";
    public int AP_RECOVER_PRICE;
    public int PRESENT_INTERVAL_TIME;
    public int PRESENT_FORCE_SEND_COST;
    public int PRESENT_FORCE_SEND_AP;
    public int PLAYER_MAX_ITEM_NUM;
    public int DEC_DIVORCE_PRICE;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_CROP;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_OBJECT;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_AVATAR;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_ITEM;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_INTERIOR;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_PRODUCT;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_ANIMAL;
    public int PRESENT_SEND_LIMIT_FARM_LEVEL_CAGE;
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
        var defaults = new ConstData();
        defaults.Read(new JsonObject());
        return defaults;
    }

    /// <summary>A record that stands in until the table is fetched; it keeps the three limits now in force.</summary>
    public static ConstData Blank() => new()
    {
        FARM_ACTION_MAX = AppDefine.FarmActionMax,
        HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP = AppDefine.HouseExtendItemCapacityMaxStep,
        PLAYER_MAX_FIELD = AppDefine.PlayerMaxField,
    };

    public ConstData Copy() => (ConstData)MemberwiseClone();

    public void Read(JsonObject data)
    {
        FARM_ACTION_MAX = data.Int("FARM_ACTION_MAX", 500);
        STATUS_LEVEL_MAX = data.Int("PLAYER_MAX_LEVEL", 900);
        STR_MAX = data.Int("PLAYER_MAX_STR", 999);
        INTE_MAX = data.Int("PLAYER_MAX_INT", 999);
        FARM_FIELD_FROM_FLAT_AP = data.Int("FARM_COST_PLOW", 2);
        FARM_SOW_THE_SEED_AP = data.Int("FARM_COST_SEED", 2);
        FARM_SPRINKLE_WATER_AP = data.Int("FARM_COST_WATER", 2);
        FARM_TAKE_WARM_AP = data.Int("FARM_COST_RID_WARM", 4);
        FARM_TAKE_BIRD_AP = data.Int("FARM_COST_REPEL_BIRD", 4);
        FARM_HARVST_AP = data.Int("FARM_COST_HARVEST", 2);
        FARM_GRAZE_AP = data.Int("FARM_COST_GRAZE", 2);
        FARM_FOOD_AP = data.Int("FARM_COST_FOOD", 2);
        FARM_LOVE_AP = data.Int("FARM_COST_LOVE", 2);
        FARM_SHIP_AP = data.Int("FARM_COST_SHIP", 2);
        FARM_SNOW_ADD_AP = data.Float("FARM_SNOW_COST_RATE", 1);
        FILED_WATER_RECOVERY = data.Int("FARM_WATER_ADD_WATER", 3600);
        FIELD_WATER_MAX = data.Int("FARM_MAX_WATER", 3600);
        CROP_RANK_SEED = data.Float("CROP_RATE_SEED", 0.5f);
        CROP_RANK_B = data.Float("CROP_RATE_B_RANK", 0.4f);
        CROP_RANK_A = data.Float("CROP_RATE_A_RANK", 1);
        CROP_RANK_S = data.Float("CROP_RATE_S_RANK", 1.5f);
        ADD_WAREHOUSE_NUM = data.Int("HOUSE_ADDITIONAL_ITEM_CAPACITY_PER_STEP", 10);
        ADD_FIELD_NUM = data.Int("HOUSE_ADDITIONAL_FARM_FIELD_PER_STEP", 1);
        ADD_WAREHOUSE_GOLD = data.Int("HOUSE_EXTEND_ITEM_CAPACITY_COST", 5);
        ADD_FIELD_GOLD = data.Int("HOUSE_EXTEND_FARM_FIELD_COST", 5);
        ADD_WAREHOUSE_LEVEL_INTERVAL = data.Int("HOUSE_EXTEND_ITEM_CAPACITY_REQUIRED_LEVEL_PER_STEP");
        ADD_FIELD_LEVEL_INTERVAL = data.Int("HOUSE_EXTEND_FARM_FIELD_REQUIRED_LEVEL_PER_STEP");
        PROPOSE_FRIENDSHIP_NEED = data.Int("PROPOSAL_REQUIRED_FRIENDSHIP", 600);
        PROPOSE_MARRIAGE_LEVEL_NEED = data.Int("PROPOSAL_REQUIRED_KONKATSU_LEVEL", 6);
        ADD_FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE =
            data.Int("FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE", 10);
        PLAYER_BEGINNER_LEVEL = data.Int("PLAYER_BEGINNER_LEVEL", 10);
        HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP = data.Int("HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP", 2980);
        PLAYER_MAX_FIELD = data.Int("PLAYER_MAX_FIELD", 100);
        FARM_BIRD_ST_DTTM = data.Text("FARM_BIRD_ST_DTTM");
        FARM_BIRD_ED_DTTM = data.Text("FARM_BIRD_ED_DTTM");
        AP_RECOVER_PRICE = data.Int("AP_RECOVER_PRICE", 1);
        PRESENT_INTERVAL_TIME = data.Int("PRESENT_INTERVAL", 3600);
        PRESENT_FORCE_SEND_COST = data.Int("PRESENT_FORCE_SEND_COST", 20000);
        PRESENT_FORCE_SEND_AP = data.Int("PRESENT_FORCE_SEND_AP", 200);
        PLAYER_MAX_ITEM_NUM = data.Int("PLAYER_MAX_ITEM_NUM", 99999);
        DEC_DIVORCE_PRICE = data.Int("DEC_DIVORCE_PRICE", 2);
        PRESENT_SEND_LIMIT_FARM_LEVEL_CROP = data.Int("PRESENT_SEND_LIMIT_FARM_LEVEL_CROP");
        PRESENT_SEND_LIMIT_FARM_LEVEL_OBJECT = data.Int("PRESENT_SEND_LEVEL_OBJECT", 10);
        PRESENT_SEND_LIMIT_FARM_LEVEL_AVATAR = data.Int("PRESENT_SEND_LEVEL_AVATAR_ITEM", 10);
        PRESENT_SEND_LIMIT_FARM_LEVEL_ITEM = data.Int("PRESENT_SEND_LEVEL_SUPPORT_ITEM", 10);
        PRESENT_SEND_LIMIT_FARM_LEVEL_INTERIOR = data.Int("PRESENT_SEND_LEVEL_INTERIOR_ITEM", 10);
        PRESENT_SEND_LIMIT_FARM_LEVEL_PRODUCT = data.Int("PRESENT_SEND_LEVEL_PRODUCT_ITEM", 10);
        PRESENT_SEND_LIMIT_FARM_LEVEL_ANIMAL = data.Int("PRESENT_SEND_LEVEL_ANIMAL_ITEM", 10);
        PRESENT_SEND_LIMIT_FARM_LEVEL_CAGE = data.Int("PRESENT_SEND_LEVEL_CAGE_ITEM", 10);

        var registerTime = data.Int("PRESENT_REGISTER_LIMIT_TIME", 10800);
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

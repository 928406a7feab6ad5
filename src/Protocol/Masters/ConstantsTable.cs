/*
 * Carries the game's rules from the answer to Calls.DataConstants, where ConstantsAnswer.Constants
 * holds it. Deserialization first builds the record with the defaults written here and then
 * assigns the keys that the JSON holds, so a table with a few keys overrides just those. Rules
 * with a default have a set accessor and those without have init; keep to this, since a
 * source-generated JSON contract can assign init properties even when their keys are absent and so
 * wipe an initializer. Nothing here checks ranges or compares one rule with another.
 */
namespace Wendra.Protocol.Masters;

/// <summary>
/// The table of the game's rules, each under its own name. A rule the table leaves out keeps the value it has here;
/// those without one are not in the server's table.
/// </summary>
public sealed record ConstantsTable
{
    /// <summary>
    /// The attribute's text is the key on the wire and must match the server's letter for letter.
    /// By the serializer's default handling an unknown key is skipped without an error, so a
    /// misspelt one would just leave 500 in force.
    /// </summary>
    [JsonPropertyName("FARM_ACTION_MAX")]
    public int FarmActionMax { get; set; } = 500;

    [JsonPropertyName("PLAYER_MAX_LEVEL")]
    public int PlayerMaxLevel { get; set; } = 900;

    [JsonPropertyName("PLAYER_MAX_STR")]
    public int PlayerMaxStr { get; set; } = 999;

    [JsonPropertyName("PLAYER_MAX_INT")]
    public int PlayerMaxInt { get; set; } = 999;

    [JsonPropertyName("FARM_COST_PLOW")]
    public int FarmCostPlow { get; set; } = 2;

    [JsonPropertyName("FARM_COST_SEED")]
    public int FarmCostSeed { get; set; } = 2;

    [JsonPropertyName("FARM_COST_WATER")]
    public int FarmCostWater { get; set; } = 2;

    /// <summary>
    /// Defaults to 4, as does FarmCostRepelBird, while the other farm action costs default to 2.
    /// </summary>
    [JsonPropertyName("FARM_COST_RID_WARM")]
    public int FarmCostRidWarm { get; set; } = 4;

    [JsonPropertyName("FARM_COST_REPEL_BIRD")]
    public int FarmCostRepelBird { get; set; } = 4;

    [JsonPropertyName("FARM_COST_HARVEST")]
    public int FarmCostHarvest { get; set; } = 2;

    [JsonPropertyName("FARM_COST_GRAZE")]
    public int FarmCostGraze { get; set; } = 2;

    [JsonPropertyName("FARM_COST_FOOD")]
    public int FarmCostFood { get; set; } = 2;

    [JsonPropertyName("FARM_COST_LOVE")]
    public int FarmCostLove { get; set; } = 2;

    [JsonPropertyName("FARM_COST_SHIP")]
    public int FarmCostShip { get; set; } = 2;

    [JsonPropertyName("FARM_SNOW_COST_RATE")]
    public float FarmSnowCostRate { get; set; } = 1f;

    [JsonPropertyName("FARM_WATER_ADD_WATER")]
    public int FarmWaterAddWater { get; set; } = 3600;

    /// <summary>
    /// Equal to FarmWaterAddWater by default, so adding that amount once goes from 0 to the
    /// maximum; a table that sends just one of the two changes this relation.
    /// </summary>
    [JsonPropertyName("FARM_MAX_WATER")]
    public int FarmMaxWater { get; set; } = 3600;

    [JsonPropertyName("CROP_RATE_SEED")]
    public float CropRateSeed { get; set; } = 0.5f;

    /// <summary>
    /// The rank defaults rise from 0.4 for B through 1 for A to 1.5 for S. Each has its own key, so
    /// a table that sends one rank is combined with the defaults of the others.
    /// </summary>
    [JsonPropertyName("CROP_RATE_B_RANK")]
    public float CropRateBRank { get; set; } = 0.4f;

    [JsonPropertyName("CROP_RATE_A_RANK")]
    public float CropRateARank { get; set; } = 1f;

    [JsonPropertyName("CROP_RATE_S_RANK")]
    public float CropRateSRank { get; set; } = 1.5f;

    /// <summary>
    /// What one step adds, whereas ExtendWarehouseAnswer.Steps counts the steps bought: at 10 a
    /// step, 3 steps make 30.
    /// </summary>
    [JsonPropertyName("HOUSE_ADDITIONAL_ITEM_CAPACITY_PER_STEP")]
    public int HouseAdditionalItemCapacityPerStep { get; set; } = 10;

    [JsonPropertyName("HOUSE_ADDITIONAL_FARM_FIELD_PER_STEP")]
    public int HouseAdditionalFarmFieldPerStep { get; set; } = 1;

    [JsonPropertyName("HOUSE_EXTEND_ITEM_CAPACITY_COST")]
    public int HouseExtendItemCapacityCost { get; set; } = 5;

    [JsonPropertyName("HOUSE_EXTEND_FARM_FIELD_COST")]
    public int HouseExtendFarmFieldCost { get; set; } = 5;

    /// <summary>
    /// Null means that the table named no such rule, which a plain int could not tell from a level
    /// of 0.
    /// </summary>
    [JsonPropertyName("HOUSE_EXTEND_ITEM_CAPACITY_REQUIRED_LEVEL_PER_STEP")]
    public int? HouseExtendItemCapacityRequiredLevelPerStep { get; init; }

    [JsonPropertyName("HOUSE_EXTEND_FARM_FIELD_REQUIRED_LEVEL_PER_STEP")]
    public int? HouseExtendFarmFieldRequiredLevelPerStep { get; init; }

    [JsonPropertyName("PROPOSAL_REQUIRED_FRIENDSHIP")]
    public int ProposalRequiredFriendship { get; set; } = 600;

    [JsonPropertyName("PROPOSAL_REQUIRED_KONKATSU_LEVEL")]
    public int ProposalRequiredKonkatsuLevel { get; set; } = 6;

    [JsonPropertyName("FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE")]
    public int FarmRequiredUserLevelForLevelupPurchase { get; set; } = 10;

    [JsonPropertyName("PLAYER_BEGINNER_LEVEL")]
    public int PlayerBeginnerLevel { get; set; } = 10;

    /// <summary>
    /// Counts steps, not places: with the default of 10 a step, 2980 steps come to 29800.
    /// </summary>
    [JsonPropertyName("HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP")]
    public int HouseExtendItemCapacityMaxStep { get; set; } = 2980;

    [JsonPropertyName("PLAYER_MAX_FIELD")]
    public int PlayerMaxField { get; set; } = 100;

    /// <summary>
    /// Kept as the text that was sent and not parsed here, so a malformed date passes
    /// deserialization. Null when the table leaves it out.
    /// </summary>
    [JsonPropertyName("FARM_BIRD_ST_DTTM")]
    public string? FarmBirdStDttm { get; init; }

    [JsonPropertyName("FARM_BIRD_ED_DTTM")]
    public string? FarmBirdEdDttm { get; init; }

    [JsonPropertyName("AP_RECOVER_PRICE")]
    public int ApRecoverPrice { get; set; } = 1;

    [JsonPropertyName("PRESENT_INTERVAL")]
    public int PresentInterval { get; set; } = 3600;

    [JsonPropertyName("PRESENT_FORCE_SEND_COST")]
    public int PresentForceSendCost { get; set; } = 20000;

    [JsonPropertyName("PRESENT_FORCE_SEND_AP")]
    public int PresentForceSendAp { get; set; } = 200;

    [JsonPropertyName("PLAYER_MAX_ITEM_NUM")]
    public int PlayerMaxItemNum { get; set; } = 99999;

    [JsonPropertyName("DEC_DIVORCE_PRICE")]
    public int DecDivorcePrice { get; set; } = 2;

    /// <summary>
    /// Without a default of its own, so a missing key reads as 0, the same as a 0 that was sent.
    /// </summary>
    [JsonPropertyName("PRESENT_SEND_LIMIT_FARM_LEVEL_CROP")]
    public int PresentSendLimitFarmLevelCrop { get; init; }

    /// <summary>
    /// The level rules from here to PresentSendLevelCageItem share the default 10 but have separate
    /// keys, so the table can move one kind and leave the rest.
    /// </summary>
    [JsonPropertyName("PRESENT_SEND_LEVEL_OBJECT")]
    public int PresentSendLevelObject { get; set; } = 10;

    [JsonPropertyName("PRESENT_SEND_LEVEL_AVATAR_ITEM")]
    public int PresentSendLevelAvatarItem { get; set; } = 10;

    [JsonPropertyName("PRESENT_SEND_LEVEL_SUPPORT_ITEM")]
    public int PresentSendLevelSupportItem { get; set; } = 10;

    [JsonPropertyName("PRESENT_SEND_LEVEL_INTERIOR_ITEM")]
    public int PresentSendLevelInteriorItem { get; set; } = 10;

    [JsonPropertyName("PRESENT_SEND_LEVEL_PRODUCT_ITEM")]
    public int PresentSendLevelProductItem { get; set; } = 10;

    [JsonPropertyName("PRESENT_SEND_LEVEL_ANIMAL_ITEM")]
    public int PresentSendLevelAnimalItem { get; set; } = 10;

    [JsonPropertyName("PRESENT_SEND_LEVEL_CAGE_ITEM")]
    public int PresentSendLevelCageItem { get; set; } = 10;

    [JsonPropertyName("PRESENT_REGISTER_LIMIT_TIME")]
    public int PresentRegisterLimitTime { get; set; } = 10800;
}

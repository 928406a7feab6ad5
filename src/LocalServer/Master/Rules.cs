/*
 * Loads the constants' JSON once, when the class is first used, and reads the named values out of
 * it into static properties. The server's rules take those properties, while DataCalls
 * fingerprints and sends the same element, so both sides play by one set of numbers. A missing key
 * or a value of the wrong type fails the class's initialization, and with it every later use of
 * the class.
 */
using System.Text.Json;

namespace Wendra.LocalServer.Master;

/// <summary>The constant data, which the client is sent and the server plays by.</summary>
public static class Rules
{
    /// <summary>
    /// Must stay above the properties below: static initializers run in the order they are written,
    /// and those read this element.
    /// </summary>
    public static JsonElement All { get; } = Bundled.Json<JsonElement>("Master/Data/const.json");

    public static int MaxBatch { get; } = Int("FARM_ACTION_MAX");

    public static int MaxLevel { get; } = Int("PLAYER_MAX_LEVEL");

    public static int MaxFields { get; } = Int("PLAYER_MAX_FIELD");

    public static int MaxItemCount { get; } = Int("PLAYER_MAX_ITEM_NUM");

    public static int BeginnerLevel { get; } = Int("PLAYER_BEGINNER_LEVEL");

    public static int HpRecoveryPrice { get; } = Int("AP_RECOVER_PRICE");

    public static float SnowCostRate { get; } = Float("FARM_SNOW_COST_RATE");

    public static int WaterPerWatering { get; } = Int("FARM_WATER_ADD_WATER");

    public static int MaxWater { get; } = Int("FARM_MAX_WATER");

    public static float SeedRate { get; } = Float("CROP_RATE_SEED");

    public static float RankBRate { get; } = Float("CROP_RATE_B_RANK");

    public static float RankARate { get; } = Float("CROP_RATE_A_RANK");

    /// <summary>
    /// RateOf also falls back on this factor for any rank it does not name.
    /// </summary>
    public static float RankSRate { get; } = Float("CROP_RATE_S_RANK");

    public static int CapacityPerStep { get; } = Int("HOUSE_ADDITIONAL_ITEM_CAPACITY_PER_STEP");

    public static int CapacityStepPrice { get; } = Int("HOUSE_EXTEND_ITEM_CAPACITY_COST");

    public static int MaxCapacitySteps { get; } = Int("HOUSE_EXTEND_ITEM_CAPACITY_MAX_STEP");

    public static int FieldsPerStep { get; } = Int("HOUSE_ADDITIONAL_FARM_FIELD_PER_STEP");

    public static int FieldStepPrice { get; } = Int("HOUSE_EXTEND_FARM_FIELD_COST");

    public static int EnlargementPurchaseLevel { get; } = Int("FARM_REQUIRED_USER_LEVEL_FOR_LEVELUP_PURCHASE");

    /// <summary>The factor of a rank, by which a crop's worth and a ranked present's friendship are reckoned.</summary>
    public static float RateOf(CropRank rank) => rank switch
    {
        CropRank.Seed => SeedRate,
        CropRank.B => RankBRate,
        CropRank.A => RankARate,
        _ => RankSRate,
    };

    /// <summary>
    /// Looks the key up anew at each call; throws if it is absent or its number is not a whole one
    /// within int's range, such as 1.5.
    /// </summary>
    public static int Int(string key) => All.GetProperty(key).GetInt32();

    private static float Float(string key) => All.GetProperty(key).GetSingle();
}

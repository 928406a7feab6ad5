using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>What the device can tell of a purchase before it asks the server.</summary>
public static class PurchaseRules
{
    private const int Unlimited = -1;
    private const int MostSeeds = 9999;
    private const int MostOthers = 999;

    /// <summary>How many may be bought at once.</summary>
    public static int BuyMax(ShopProduct product) => product.buyable != Unlimited
        ? product.buyable
        : (int)Math.Clamp(
            AppDefine.PLAYER_MAX_ITEM_NUM - product.owned,
            0,
            product.itemKind == ItemKind.Crop ? MostSeeds : MostOthers);

    /// <summary>The skill that the product asks for, as a line of text; empty when it asks for none.</summary>
    public static string SkillLine(ShopProduct product) =>
        SkillFor(product) is var (name, need, _) ? $"必要{name}:{need}" : "";

    /// <summary>Why the product cannot be bought, or null when it can.</summary>
    public static string? Refusal(ShopProduct product)
    {
        if (ShelfFor(product.itemKind) is var (used, capacity) && used >= capacity
            && CommonFunc.getHaveItemNum(product.itemKind, product.itemId) <= 0)
            return "倉庫が一杯のため購入できません";

        var isCurrency = product.itemKind
            is ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond or ItemKind.Gold_Chip;
        if (!isCurrency && product.owned >= AppDefine.PLAYER_MAX_ITEM_NUM)
            return "これ以上購入できません";

        return SkillFor(product) is var (name, need, have) && have < need ? $"{name}が足りないので\n購入できません" : null;
    }

    private static (string Name, int Need, int Have)? SkillFor(ShopProduct product) => product.itemKind switch
    {
        ItemKind.Crop => Growing(GameData.getMasterCropData(product.itemId).needStr),
        ItemKind.Animal => Growing(GameData.GetMasterAnimalData(product.itemId).needStr),
        ItemKind.Cage => Growing(GameData.GetMasterCageData(product.itemId).needStr),
        ItemKind.Object => ("オブジェスキル", GameData.getMasterObjectData(product.itemId).needInte, Player.inte),
        _ => null,
    };

    private static (string, int, int) Growing(int need) => ("育成スキル", need, Player.str);

    private static (int Used, int Capacity)? ShelfFor(ItemKind kind) => kind.Unranked() switch
    {
        ItemKind.Crop => (UserData.getHaveCropNum(), Player.cropCap),
        ItemKind.Object => (UserData.getHaveObjectNum(), Player.objectCap),
        ItemKind.Avatar => (UserData.getHaveAvatarNum(), Player.avatarCap),
        ItemKind.Item => (UserData.getHaveItemNum(), Player.itemCap),
        ItemKind.Interior => (UserData.getHaveInteriorNum(), Player.interiorCap),
        ItemKind.ProductB => (UserData.GetHaveProductNum(), Player.productCap),
        ItemKind.Animal => (UserData.GetHaveAnimalNum(), Player.animalCap),
        ItemKind.Cage => (UserData.GetHaveCageNum(), Player.cageCap),
        _ => null,
    };
}

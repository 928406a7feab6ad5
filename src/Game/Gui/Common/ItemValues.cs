using static Wendra.Game.Data.Define.FarmLayout;
using static Wendra.Game.Data.Define.GameLimits;
using static Wendra.Game.Data.Define.ServerRules;

namespace Wendra.Game.Gui.Common;

// How many of a thing the player has, what it sells for and what it does.
public static class ItemValues
{
    public static int HeldCount(ItemKind kind, int itemId) => (kind.Unranked(), kind.Rank()) switch
    {
        (ItemKind.Crop, { } rank) => UserData.GetCropCount(itemId)[(int)rank],
        (ItemKind.ProductB, { } rank) => UserData.GetProductCount(itemId)[rank - CropRank.B],
        (ItemKind.Object, _) => UserData.GetHaveObject(itemId).Count,
        (ItemKind.Avatar, _) => UserData.GetHaveAvatar(itemId).Count,
        (ItemKind.Item, _) => UserData.GetHaveItem(itemId).Count,
        (ItemKind.Interior, _) => UserData.GetHaveInterior(itemId).Count,
        (ItemKind.Animal, _) => UserData.AnimalsHeld(itemId),
        (ItemKind.Cage, _) => UserData.CagesHeld(itemId),
        _ => 0,
    };

    /// <summary>What one piece sells for, at least 1; -1 for a kind that has no sale price.</summary>
    public static long GetItemSaleValue(ItemKind kind, int itemId)
    {
        if (kind == ItemKind.Item || Goods.Of(kind, itemId) is not { } goods)
            return -1;
        long value = RankRate(kind) is { } rate ? (long)(goods.Value * rate) : goods.Value;
        if (kind.Unranked() == ItemKind.Crop && GameData.Events.GetEventInfo(EventKind.CropSale) is { Id: not -1 } sale)
            value = value * GameData.Events.GetEventCropInfoParam0(sale.Id, itemId, 100) / 100;
        return Math.Max(1, value);
    }

    /// <summary>Whether a piece may be sold: a warehouse kind whose master row is not marked unsalable.</summary>
    public static bool IsSalable(ItemKind kind, int itemId) => Goods.Of(kind, itemId) is { Unsalable: not 1 };

    /// <summary>The HP that so many recovery items give.</summary>
    public static int GetItemRecoverCount(MasterItem data, int itemCount, int apMax)
    {
        if (data.Category != ItemCategory.ApRecover)
            return 0;
        return data.Percentage != 0 ? itemCount * apMax * data.Effect / 100 : itemCount * data.Effect;
    }

    /// <summary>How many recovery items may be used at once: the last one may overshoot.</summary>
    public static int GetItemRecoverUseMaxCount(int diffHpCount, int recoverHp) =>
        diffHpCount < 1 || recoverHp < 1 ? 0 : diffHpCount / recoverHp + 1;

    /// <summary>Whether the player's status is near enough to a good's requirement for the shop to offer it.</summary>
    public static bool CheckShopUserNeedSkill(int itemId, ItemKind kind)
    {
        var margin = kind switch
        {
            ItemKind.Crop => ShopItemViewCropSkillActive,
            ItemKind.Object => ShopItemViewObjectSkillActive,
            ItemKind.Animal => ShopItemViewAnimalSkillActive,
            ItemKind.Cage => ShopItemViewCageSkillActive,
            _ => 0,
        };
        return SkillNeeded(kind, itemId) is not { } skill || skill.Have + margin >= skill.Need;
    }

    /// <summary>
    /// The skill that goods ask for: its name, the level they need and the player's; null for a kind that asks for
    /// none.
    /// </summary>
    public static SkillNeed? SkillNeeded(ItemKind kind, int itemId) => kind switch
    {
        ItemKind.Crop => Growing(GameData.Masters.GetMasterCropData(itemId).NeedStr),
        ItemKind.Animal => Growing(GameData.Masters.GetMasterAnimalData(itemId).NeedStr),
        ItemKind.Cage => Growing(GameData.Masters.GetMasterCageData(itemId).NeedStr),
        ItemKind.Object =>
            new SkillNeed("オブジェスキル", GameData.Masters.GetMasterObjectData(itemId).NeedInte, Player.Intelligence),
        _ => null,
    };

    private static SkillNeed Growing(int need) => new("育成スキル", need, Player.Strength);

    /// <summary>A skill that goods ask for: its name, the level they need and the player's.</summary>
    public readonly record struct SkillNeed(string Name, int Need, int Have);

    /// <summary>
    /// The share of its kind's base value that a crop's or a product's rank gives it, in a sale and as a present;
    /// null for a kind without ranks.
    /// </summary>
    public static float? RankRate(ItemKind kind) => kind switch
    {
        ItemKind.Crop => CropRankSeed,
        ItemKind.CropB => CropRankB,
        ItemKind.CropA => CropRankA,
        ItemKind.CropS => CropRankS,
        ItemKind.ProductB => ProductRankBValue,
        ItemKind.ProductA => ProductRankAValue,
        ItemKind.ProductS => ProductRankSValue,
        _ => null,
    };
}

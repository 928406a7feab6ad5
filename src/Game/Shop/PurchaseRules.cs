using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>What the device can tell of a purchase before it asks the server.</summary>
public static class PurchaseRules
{
    private const int Unlimited = -1;
    private const int MostSeeds = 9999;
    private const int MostOthers = 999;

    /// <summary>How many may be bought at once.</summary>
    public static int BuyMax(ShopProduct product) => product.Buyable != Unlimited
        ? product.Buyable
        : (int)Math.Clamp(
            ServerRules.PlayerMaxItemCount - product.Owned,
            0,
            product.ItemKind == ItemKind.Crop ? MostSeeds : MostOthers);

    /// <summary>The skill that the product asks for, as a line of text; empty when it asks for none.</summary>
    public static string SkillLine(ShopProduct product) =>
        SkillFor(product) is var (name, need, _) ? $"必要{name}:{need}" : "";

    /// <summary>Why the product cannot be bought, or null when it can.</summary>
    public static string? Refusal(ShopProduct product)
    {
        if (UserData.Shelf(product.ItemKind) is var (used, capacity) && used >= capacity
            && ItemValues.HeldCount(product.ItemKind, product.ItemId) <= 0)
            return "倉庫が一杯のため購入できません";

        var isCurrency = product.ItemKind
            is ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond or ItemKind.GoldChip;
        if (!isCurrency && product.Owned >= ServerRules.PlayerMaxItemCount)
            return "これ以上購入できません";

        return SkillFor(product) is { } skill && skill.Have < skill.Need ? $"{skill.Name}が足りないので\n購入できません" : null;
    }

    private static ItemValues.SkillNeed? SkillFor(ShopProduct product) =>
        ItemValues.SkillNeeded(product.ItemKind, product.ItemId);
}

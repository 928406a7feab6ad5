using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Logs;

/// <summary>What the notice screen reads from a spending of diamonds or tickets beyond what it carries.</summary>
public static class Spendings
{
    extension(SpendingRow row)
    {
        public ItemKind Kind => (ItemKind)row.ItemKind;

        public ConsumeType Type => (ConsumeType)row.Purpose;

        /// <summary>The shop's product or the gacha bought, where the spending was on one.</summary>
        public string? ProductName =>
            row.Type is ConsumeType.ShopProduct or ConsumeType.GachaProduct or ConsumeType.GachaStep
                ? row.Bought?.Name
                : null;
    }
}

using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Logs;

/// <summary>What the notice screen reads from a spending of diamonds or tickets beyond what it carries.</summary>
public static class Spendings
{
    extension(SpendingRow row)
    {
        public ItemKind Kind => (ItemKind)row.ItemKind;

        public Purpose Type => (Purpose)row.Purpose;

        /// <summary>The shop's product or the gacha bought, where the spending was on one.</summary>
        public string? ProductName =>
            row.Type is Purpose.ShopProduct or Purpose.Gacha or Purpose.GachaStep
                ? row.Bought?.Name
                : null;
    }
}

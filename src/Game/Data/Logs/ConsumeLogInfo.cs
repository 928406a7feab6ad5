using Wendra.Protocol.Notices;

namespace Wendra.Game.Data.Logs;

/// <summary>One spending of diamonds or tickets, with the name of the product that it bought.</summary>
public sealed class ConsumeLogInfo
{
    public long Idx { get; set; }
    public int UserId { get; set; }
    public ItemKind Kind { get; set; }
    public int ItemId { get; set; }
    public Purpose Type { get; set; }
    public int Amount { get; set; }
    public string Dttm { get; set; } = "";

    /// <summary>The shop's product or the gacha bought, where the spending was on one.</summary>
    public string? ProductName { get; set; }

    public static ConsumeLogInfo From(SpendingRow row) => new()
    {
        Idx = row.Id,
        UserId = row.UserId,
        Kind = (ItemKind)row.ItemKind,
        ItemId = row.ItemId,
        Type = (Purpose)row.Purpose,
        Amount = checked((int)row.Amount),
        Dttm = row.PaidAt ?? DateText.None,
        ProductName = (Purpose)row.Purpose is Purpose.ShopProduct or Purpose.Gacha
            or Purpose.GachaStep ? row.Bought?.Name : null,
    };
}

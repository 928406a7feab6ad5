using Wendra.Protocol.Presents;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>A present that waits in the gift box.</summary>
public sealed class UserGift : PlayerRecord
{
    public int Index { get; set; }

    /// <summary>The sender's user id; -1 when it does not come from a player.</summary>
    public int SenderId { get; set; }

    public ItemKind Kind { get; set; }
    public int ItemId { get; set; }
    public int Count { get; set; }
    public string Explain { get; set; } = "";

    /// <summary>Until when it can be taken.</summary>
    public string ExpiresAt { get; set; } = "";

    /// <exception cref="OverflowException">The id is out of range.</exception>
    internal static UserGift From(WaitingPresent present) => new()
    {
        Index = checked((int)present.Id),
        SenderId = present.SenderId,
        Kind = (ItemKind)present.ItemKind,
        ItemId = present.ItemId,
        Count = present.ItemNum,
        Explain = present.Text,
        ExpiresAt = present.Expiry ?? DateText.None,
    };
}

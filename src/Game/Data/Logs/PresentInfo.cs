/*
 * Gives received and sent presents one shape: each public From picks the other player and the date
 * that fit its direction, and the private From copies the members that both kinds of row share.
 */
using Wendra.Protocol.Presents;

namespace Wendra.Game.Data.Logs;

/// <summary>A present that was received or sent.</summary>
public sealed class PresentInfo
{
    public long Idx { get; set; }

    /// <summary>The other player: the sender or the recipient.</summary>
    public int UserId { get; set; }

    public ItemKind Kind { get; set; }
    public int ItemId { get; set; }
    public int Num { get; set; }
    public string Dttm { get; set; } = "";

    public static PresentInfo From(ReceivedPresent present) =>
        From(present, present.SenderId, present.ReceivedAt);

    public static PresentInfo From(SentPresent present) => From(present, present.RecipientId, present.SentAt);

    /// <summary>
    /// A null date becomes DateText.None, so Dttm does not end up null.
    /// </summary>
    private static PresentInfo From(PresentRow present, int userId, string? at) => new()
    {
        Idx = present.Id,
        UserId = userId,
        Kind = (ItemKind)present.ItemKind,
        ItemId = present.ItemId,
        Num = present.ItemNum,
        Dttm = at ?? DateText.None,
    };
}

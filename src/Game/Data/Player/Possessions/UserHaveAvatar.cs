using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>An avatar part that the player owns.</summary>
public class UserHaveAvatar : LockableHaveItem
{
    public int AvatarId { get; set; }

    /// <summary>When the part was last worn.</summary>
    public string UsedAt { get; set; } = "";

    /// <summary>The later of the last use and the last change; empty when the server sent neither.</summary>
    public string SortTime { get; set; } = "";

    internal override int MasterId { get => AvatarId; set => AvatarId = value; }

    private protected override long ReadSortKey(HeldRow row)
    {
        UsedAt = (row as HeldAvatarItem)?.UsedAt ?? "";
        SortTime = new[] { UpdatedAt, UsedAt }.Where(time => time != "").MaxBy(SortKeyOf) ?? "";
        return SortTime == "" ? 0 : SortKeyOf(SortTime);
    }
}

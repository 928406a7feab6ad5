namespace Wendra.Game.Data.Player.Possessions;

/// <summary>An avatar part that the player owns.</summary>
public class UserHaveAvatar : LockableHaveItem
{
    public int avatarId { get; set; }

    /// <summary>When the part was last worn.</summary>
    public string useDttm { get; set; } = "";

    /// <summary>The later of the last use and the last change; empty when the server sent neither.</summary>
    public string sortDttm { get; set; } = "";

    internal override int MasterId { get => avatarId; set => avatarId = value; }

    private protected override long ReadSortKey(JsonObject row)
    {
        useDttm = row.Text("use_dttm");
        sortDttm = new[] { updateDttm, useDttm }.Where(dttm => dttm != "").MaxBy(SortKeyOf) ?? "";
        return sortDttm == "" ? 0 : SortKeyOf(sortDttm);
    }
}

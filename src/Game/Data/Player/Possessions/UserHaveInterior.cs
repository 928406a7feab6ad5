namespace Wendra.Game.Data.Player.Possessions;

/// <summary>Interior items of one kind that lie in the warehouse.</summary>
public sealed class UserHaveInterior : LockableHaveItem
{
    public int InteriorId { get; set; }

    internal override int MasterId { get => InteriorId; set => InteriorId = value; }
}

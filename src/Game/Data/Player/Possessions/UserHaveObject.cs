namespace Wendra.Game.Data.Player.Possessions;

/// <summary>Farm objects of one kind that lie in the warehouse.</summary>
public sealed class UserHaveObject : LockableHaveItem
{
    public int ObjectId { get; set; }

    internal override int MasterId { get => ObjectId; set => ObjectId = value; }
}

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>Farm objects of one kind that lie in the warehouse.</summary>
public class UserHaveObject : LockableHaveItem
{
    public int objectId { get; set; }

    internal override int MasterId { get => objectId; set => objectId = value; }
}

/// <summary>An owned object with the harvest increase by which the stock menu sorts it.</summary>
public sealed class UserHaveObjectEx : UserHaveObject
{
    public int harvestUp { get; set; }
}

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>Support items of one kind that the player owns.</summary>
public sealed class UserItem : CountedHaveItem
{
    public int ItemId { get; set; }

    internal override int MasterId { get => ItemId; set => ItemId = value; }
}

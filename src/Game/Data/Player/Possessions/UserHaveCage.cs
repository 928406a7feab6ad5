namespace Wendra.Game.Data.Player.Possessions;

/// <summary>Pens of one kind that wait in stock.</summary>
public sealed class UserHaveCage : CountedHaveItem
{
    public int Id { get; set; }

    internal override int MasterId { get => Id; set => Id = value; }
}

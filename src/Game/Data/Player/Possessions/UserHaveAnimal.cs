namespace Wendra.Game.Data.Player.Possessions;

/// <summary>Animals of one kind that wait in stock.</summary>
public sealed class UserHaveAnimal : CountedHaveItem
{
    public int Id { get; set; }

    internal override int MasterId { get => Id; set => Id = value; }
}

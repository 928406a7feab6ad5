namespace Wendra.Game.Data.Player.Possessions;

/// <summary>Pens of one kind that wait in stock.</summary>
public class UserHaveCage : CountedHaveItem
{
    public int Id { get; set; }
    public int Num { get => num; set => num = value; }

    internal override int MasterId { get => Id; set => Id = value; }
}

/// <summary>An owned pen with the product increase by which the stock menu sorts it.</summary>
public sealed class UserHaveCageEx : UserHaveCage
{
    public int ProductUp { get; set; }
}

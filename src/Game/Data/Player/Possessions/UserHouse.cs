namespace Wendra.Game.Data.Player.Possessions;

/// <summary>A house's grade, and how many times the warehouse and the fields have been extended.</summary>
public sealed class UserHouse : PlayerRecord
{
    public int grade { get; set; }
    public int warehouseCapStep { get; set; }
    public int fieldCapStep { get; set; }
}

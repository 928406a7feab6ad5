namespace Wendra.Game.Data.Player.Possessions;

/// <summary>A house's grade, and how many times the warehouse and the fields have been extended.</summary>
public sealed class UserHouse : PlayerRecord
{
    public int Grade { get; set; }
    public int WarehouseCapStep { get; set; }
    public int FieldCapStep { get; set; }
}

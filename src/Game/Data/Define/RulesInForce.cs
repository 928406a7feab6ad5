namespace Wendra.Game.Data.Define;

/// <summary>
/// The server's rules, which change while the game runs.
/// </summary>
internal sealed class RulesInForce
{
    public ConstData Constants { get; set; } = ConstData.Defaults();
    public int WarehouseItemCountMax { get; set; } = 999999;
    public int OwnFieldLevels { get; set; } = 22;
    public int CoupleFieldLevels { get; set; } = 22;
    public int ResortFieldLevels { get; set; } = 18;
}

namespace Wendra.Game.Data.Player.Couple;

/// <summary>The couple to which the owner of the farm on show belongs.</summary>
public sealed class FarmOwnerCouple
{
    public int CoupleIndex { get; set; }
    public int Level { get; set; }
    public long ExpNow { get; set; }
    public long ExpNext { get; set; }

    public void Clear() => (CoupleIndex, Level, ExpNow, ExpNext) = (-1, 0, 0, 0);
}

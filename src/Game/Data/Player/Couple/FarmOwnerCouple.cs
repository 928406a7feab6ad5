namespace Wendra.Game.Data.Player.Couple;

/// <summary>The couple to which the owner of the farm on show belongs.</summary>
public sealed class FarmOwnerCouple
{
    public int coupleIdx { get; set; }
    public int level { get; set; }
    public long expNow { get; set; }
    public long expNext { get; set; }

    public void clear() => (coupleIdx, level, expNow, expNext) = (-1, 0, 0, 0);
}

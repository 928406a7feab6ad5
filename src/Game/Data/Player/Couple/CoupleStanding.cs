using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Player.Couple;

/// <summary>A couple's level and experience towards the next.</summary>
public abstract class CoupleStanding
{
    public int Level { get; set; }
    public long ExpNow { get; set; }
    public long ExpNext { get; set; }

    /// <summary>Takes the couple's level and experience as an answer gives them now.</summary>
    public void Take(CoupleLevel standing) =>
        (Level, ExpNow, ExpNext) = (standing.Level, standing.Exp, standing.ExpNext);
}
